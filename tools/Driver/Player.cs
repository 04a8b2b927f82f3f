using System.Collections.Concurrent;
using System.Globalization;

namespace WildQuarters.Driver;

/// <summary>
/// Plays the real game, with its real server, by pointer and keys. docs/journeys.md lists the steps and targets.
/// </summary>
public sealed class Player : IDisposable
{
    private const int StepsRecalled = 30;

    /// <summary>What the game shows, and lets nothing be pressed through, while it loads what is to open next.</summary>
    private const string LoadingGear = "PfUILoadingGears";

    private readonly PlayerOptions mOptions;
    private readonly ConcurrentQueue<string> mTranscript = [];
    private GameProcess mGame;

    public Player(PlayerOptions? options = null)
    {
        mOptions = options ?? new PlayerOptions();
        DataFolder = mOptions.DataFolder ?? Directory.CreateTempSubdirectory("wildquarters-").FullName;
        mGame = Launch(TimeSpan.Zero);
    }

    public string DataFolder { get; }

    public string ServerAddress => Get("Application.Settings[ServerAddress]");

    /// <summary>Takes one step, written as in a script, and returns its answer.</summary>
    public string Do(string step)
    {
        Print($"> {step}");
        if (Words.Split(step) is ["restart", .. var after])
        {
            mGame.Dispose();
            mGame = Launch(after is [var time] ? TimeSpan.Parse(time, CultureInfo.InvariantCulture) : TimeSpan.Zero);
            return "";
        }

        (bool done, string answer) = mGame.Send(step);
        Print(done ? answer : $"FAILED: {answer}");
        return done ? answer : throw new JourneyException(string.Join('\n', mTranscript.TakeLast(StepsRecalled)));
    }

    /// <summary>Waits until the target is on screen and on top, then presses and releases there.</summary>
    public void Click(string target) => Step("click", target);

    public void DoubleClick(string target) => Step("doubleclick", target);

    public void Hold(string target, float seconds) => Step("hold", target, seconds);

    public void Drag(string from, string to, float seconds = 0.5f) => Step("drag", from, to, seconds);

    public void Wheel(string over, float notches) => Step("wheel", over, notches);

    public void Type(string text) => Step("type", text);

    public void Key(string chord) => Step("key", chord);

    public void Wait(float seconds) => Step("wait", seconds);

    /// <summary>Waits until the target is on screen.</summary>
    public void See(string target, float within = 30) => Step("see", target, within);

    public void SeeGone(string target, float within = 30) => Step("gone", target, within);

    public void WaitUntil(string path, object value, float within = 30) => Step("until", path, value, within);

    /// <summary>Looks once, without waiting.</summary>
    public bool Sees(string target) => bool.Parse(Step("sees", target));

    public bool CanClick(string target) => bool.Parse(Step("reaches", target));

    /// <summary>
    /// Takes the bubble that keeps an animal of the zoo from a press, as a child who wants the animal does: the animal's
    /// bubble where it hides the animal, or, where something else hides it wholly, the level or the coins that it stands
    /// still for until they are taken. What taking it brings, a close-up, a fact card and the animal's card after it, a
    /// new rank, is put away again.
    /// </summary>
    public void TakeBubbleOver(string thing)
    {
        for (int press = 0; press < 3 && Step("bubbleover", thing) is { Length: > 0 } pixel; press++)
        {
            Click(pixel);

            // A bubble's place keeps its press for half a second after it has gone.
            Wait(0.6f);
            PutAwayWhatABubbleBrought();
        }
    }

    /// <summary>
    /// Waits, for up to a minute of the game's clock, until a press would land on a thing of the zoo that walks. A keeper at
    /// work keeps a bubble over one spot of the pen for hours, and a trough's bubble stands over the pen: an animal that
    /// rests under one is hidden by it until it walks out, as it does; but one that comes to stand still there for a
    /// bubble of its own, as an animal does when it reaches its next level while it is hidden, walks out only once that
    /// bubble is taken, which <see cref="TakeBubbleOver"/> does at each look.
    /// </summary>
    public void AwaitInTheOpen(string thing)
    {
        for (int look = 0; look < 120 && !CanClick(thing); look++)
        {
            TakeBubbleOver(thing);
            Wait(0.5f);
        }
    }

    /// <summary>
    /// Closes what a bubble's press opened, one screen after another as each comes, until nothing more has come for two
    /// seconds of the game's clock: a card comes only once its picture has loaded, which takes longer on a busy machine.
    /// </summary>
    private void PutAwayWhatABubbleBrought()
    {
        string[] waysBack =
            ["PfUIFunFactCard/BtnClose", "UIAnimalInfoCard/BtnClose", "UIZuvERRankUp/BtnOK", "BtnExitZoom"];
        for (int quiet = 0, look = 0; quiet < 4 && look < 120; look++)
        {
            if (Array.Find(waysBack, CanClick) is { } button)
            {
                Click(button);
                quiet = 0;
            }
            else if (!Sees(LoadingGear))
            {
                quiet++;
            }

            Wait(0.5f);
        }
    }

    /// <summary>The texts shown in the target, joined by " | ".</summary>
    public string TextOf(string target) => Step("text", target);

    public string Get(string path) => Step("get", path);

    public T Get<T>(string path) where T : IParsable<T> => T.Parse(Get(path), CultureInfo.InvariantCulture);

    /// <summary>Quits and starts again on the same data, with the server's clock moved on.</summary>
    public void Restart(TimeSpan after = default) => Step("restart", after);

    /// <summary>Ends the game and its server without warning, as a power cut would.</summary>
    public void Kill() => mGame.Kill();

    public void Dispose()
    {
        mGame.Dispose();
        if (mOptions.DataFolder is null)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    private string Step(params object[] words) => Do(Words.Join(words));

    private GameProcess Launch(TimeSpan after) => new(
        [
            mOptions.HasWindow ? "window" : "headless", mOptions.Level ?? "Startup", "--dev", "--data", DataFolder,
            .. mOptions.Server is { } server ? ["--server", server] : new[] { "--clock-ahead", $"{after:c}" },
        ],
        Print);

    private void Print(string text)
    {
        if (text.Length > 0)
        {
            mTranscript.Enqueue(text);
            mOptions.Echo?.Invoke(text);
        }
    }
}

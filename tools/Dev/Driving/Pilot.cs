using System.Globalization;
using WildQuarters.App;
using WildQuarters.Driver;
using WildQuarters.Engine.Desktop;

namespace WildQuarters.Dev.Driving;

/// <summary>
/// Carries out a journey's steps in the running game, as fast as the server's answers allow. See docs/journeys.md.
/// </summary>
internal sealed class Pilot(GameSession session, DesktopWindow? window, JourneyClock clock)
{
    private const float FrameTime = 1 / 60f;
    private const float Patience = 30;

    /// <summary>How many times a thing that keeps walking from under the finger is pressed before the step fails.</summary>
    private const int WalkerPresses = 5;

    /// <summary>A little longer than the while in which an animal takes a tap as the second of two.</summary>
    private const float BetweenWalkerPresses = 0.5f;

    private readonly List<LogEntry> mLog = [];

    /// <summary>
    /// The control that the last click pressed, if it was switched off, for a failure to name: such a press does nothing,
    /// and what the journey waits for next never comes. A journey may press one on purpose, so the press itself fails
    /// nothing.
    /// </summary>
    public string? SwitchedOffPress { get; set; }
    private LogEntry? mFailure;

    private static Handheld Hand => Handheld.Current;

    private DesktopWindow Window => window ?? throw new JourneyException("This journey has no window.");

    /// <summary>Draws every frame in the window, as the game does, rather than only the screenshots.</summary>
    public bool DrawsEachFrame { get; init; }

    public void Begin(string level)
    {
        Log.Received += Note;
        Application.UrlRequested += url => Log.Info($"Opened {url}");
        window?.Capture();
        session.Begin(level);
    }

    public string Do(string[] words)
    {
        if (IsLookOrGesture(words))
        {
            Settle();
        }

        string? answer = Ask(words);
        if (answer is null)
        {
            (FindGesture(words) ?? FindWait(words) ?? FindChange(words)
                ?? throw new JourneyException($"Unknown step {words[0]}."))();
        }

        return answer ?? "";
    }

    /// <summary>Lets the answers that the game still awaits arrive, so that nothing is left in flight when it quits.</summary>
    public void End() => Settle();

    /// <summary>
    /// A step that acts on the screen, or looks at it to choose the next gesture. The waits watch the game over time and may
    /// mean to see what it shows while an answer is awaited; a reading or a change of a value is for the journey to time.
    /// Letting go of a key or the pointer ends a hold that the journey timed, so it comes at once: frames run while an
    /// answer is awaited would lengthen the hold by however long the server takes, and a keeper would run further on a
    /// busy machine than on an idle one.
    /// </summary>
    private static bool IsLookOrGesture(string[] words) => words is
        ["click" or "doubleclick" or "press" or "move" or "hold" or "drag" or "wheel" or "type" or "key" or "keydown"
            or "sees" or "reaches" or "bubbleover" or "text" or "where" or "list", ..];

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private string? Ask(string[] words) => words switch
    {
        ["list"] => Sight.List(),
        ["tree", var name] =>
            Sight.Tree(new Target(name).Candidates().FirstOrDefault() ?? throw new JourneyException($"There is no {name}.")),
        ["sees", var name] => $"{new Target(name).FindVisible() is not null}",
        ["reaches", var name] => $"{new Target(name).FindPoint() is not null}",
        ["bubbleover", var name] => new Target(name).BubbleToTake() ?? "",
        ["where", var name] => Target.Describe(new Target(name).FixedPoint() ?? Reach(name)),
        ["text", var name] => Sight.TextOf(WaitToSee(name, Patience)),
        ["get", var path] => Inspector.Describe(new Inspector(path).Read()),
        ["log"] => string.Join('\n', mLog.Select(entry => $"{entry.Severity}: {entry.Message}")),
        _ => null,
    };

    private Action? FindGesture(string[] words) => words switch
    {
        ["click", var name] => () => Click(name, times: 1),
        ["doubleclick", var name] => () => Click(name, times: 2),
        ["press", var name] => () => Press(Reach(name)),
        ["move", var name, .. var rest] => () => Glide(Aim(name), rest is [var time] ? Number(time) : 0.5f),
        ["release"] => Release,
        ["hold", var name, var time] => () => Stroke(Reach(name), () => Run(Number(time))),
        ["drag", var from, var to, .. var rest] => () => Stroke(Reach(from), () => Do(["move", to, .. rest])),
        ["wheel", var name, var notches] => () => Wheel(Aim(name), Number(notches)),
        ["type", .. var text] => () => Then(() => Hand.Type(string.Join(' ', text))),
        ["key", var chord] => () => Chord([.. chord.Split('+').Select(ReadKey)]),
        ["keydown", var key] => () => Then(() => Hand.PressKey(ReadKey(key))),
        ["keyup", var key] => () => Then(() => Hand.ReleaseKey(ReadKey(key))),
        _ => null,
    };

    private Action? FindWait(string[] words) => words switch
    {
        ["wait", var time] => () => Run(Number(time)),
        ["see", var name, .. var rest] => () => WaitToSee(name, LimitIn(rest)),
        ["gone", var name, .. var rest] => () =>
            WaitUntil(() => new Target(name).FindVisible() is null, LimitIn(rest), $"{name} is still shown"),
        ["until", var path, var value, .. var rest] => () => WaitUntil(
            () => Inspector.Describe(new Inspector(path).Read()) == value, LimitIn(rest), $"{path} is not {value}"),
        _ => null,
    };

    private Action? FindChange(string[] words) => words switch
    {
        ["shot", var file] => () => Window.SaveScreenshot(file),
        ["size", var width, var height] => () => Resize((int)Number(width), (int)Number(height)),
        ["skip", var time] => () => clock.Advance(TimeSpan.Parse(time, CultureInfo.InvariantCulture)),
        ["set", var path, var value] => () => Then(() => new Inspector(path).Write(value)),
        ["server", "stop"] => session.StopServer,
        ["server", "start"] => session.ResumeServer,
        ["minimise", var time] => () => Minimise(Number(time)),
        _ => null,
    };

    private static float LimitIn(string[] rest) => rest is [var limit] ? Number(limit) : Patience;

    private static Key ReadKey(string name) => KeyNames.Find(name) is var key and not Key.None ? key
        : KeyNames.Find($"left {name}") is var left and not Key.None ? left
        : throw new JourneyException($"There is no key {name}.");

    private void Note(LogEntry entry)
    {
        mLog.Add(entry);
        mFailure ??= entry.Severity == LogSeverity.Exception ? entry : null;
        if (entry.Severity is LogSeverity.Warning or LogSeverity.Error)
        {
            Console.WriteLine($"{entry.Severity}: {entry.Message}");
        }
    }

    private void Step(float seconds = FrameTime)
    {
        MainThread.AwaitAnswer(TimeSpan.FromSeconds(FrameTime));
        clock.Advance(TimeSpan.FromSeconds(seconds));
        if (DrawsEachFrame && window != null)
        {
            window.Step(seconds);
        }
        else
        {
            if (window?.FollowWithoutStepping() == true)
            {
                Settle(window);
            }

            session.World.Step(seconds);
        }

        if (mFailure is { } failure)
        {
            mFailure = null;
            throw new JourneyException($"{failure.Message}\n{failure.StackTrace}");
        }
    }

    /// <summary>
    /// Runs frames while the game awaits a server's answer, so that a step acts on what the answers brought and not on a
    /// screen that is about to change. A server that never answers is for the step to find out.
    /// </summary>
    private void Settle()
    {
        for (float waited = 0; MainThread.IsWaiting && waited < Patience; waited += FrameTime)
        {
            Step();
        }
    }

    private void Run(float seconds)
    {
        for (int frames = Maths.CeilToInt(seconds / FrameTime); frames > 0; frames--)
        {
            Step();
        }
    }

    private void Then(Action input)
    {
        input();
        Run(3 * FrameTime);
    }

    private void WaitUntil(Func<bool> condition, float seconds, string complaint)
    {
        for (float waited = 0; !condition(); waited += 4 * FrameTime)
        {
            Run(waited < seconds ? 4 * FrameTime : throw new JourneyException($"After {seconds} s, {complaint}."));
        }
    }

    private SceneObject WaitToSee(string name, float seconds)
    {
        var target = new Target(name);
        WaitUntil(() => target.FindVisible() is not null, seconds, $"{name} is not on screen");
        return target.FindVisible()!;
    }

    /// <summary>Waits until a press would land on the target, and it has stopped sliding about.</summary>
    private Vector2 Reach(string name)
    {
        var target = new Target(name);
        Vector2? point = null;
        try
        {
            WaitUntil(HasSettled, Patience, $"{name} is not on screen and on top");
        }
        catch (JourneyException) when (target.CoverOfPoint() is { } cover)
        {
            throw new JourneyException($"After {Patience} s, {name} is not to be pressed: on top at its middle lies {cover} ({target.WhyNotAtMiddle()}).");
        }

        return point!.Value;

        bool HasSettled()
        {
            (Vector2? before, point) = (point, target.FindPoint());
            return before is { } old && point is { } now && Vector2.Distance(old, now) < 4;
        }
    }

    /// <summary>A place to move to, which may be covered by what is being dragged.</summary>
    private Vector2 Aim(string name) => new Target(name).FixedPoint() ?? Target.AreaOf(WaitToSee(name, Patience)).Center;

    private void Press(Vector2 point)
    {
        Hand.MovePointer(point);
        Then(Hand.PressPointer);
    }

    private void Release() => Then(Hand.ReleasePointer);

    private void Stroke(Vector2 start, Action meanwhile)
    {
        Press(start);
        meanwhile();
        Release();
    }

    /// <summary>
    /// Clicks the target as often as asked. Something that walks is pressed where it is when the press goes, for it need
    /// never stand still; if it then walks from under the finger before the lift, or a keeper or its bubble passes over
    /// it, the lift comes down on something else and clicks nothing, so it is pressed again where it has got to, as a
    /// child would tap again. A lift that misses a thing which stood still, under something that is not passing by, such
    /// as a message, misses for another reason and fails the step. Of two clicks only the first must hold: the zoo gives
    /// a second tap beside an animal to that animal.
    /// </summary>
    private void Click(string name, int times)
    {
        var target = new Target(name);
        if (target.FixedPoint() is not null || !target.Walks)
        {
            Click(Reach(name), times);
            return;
        }

        for (int press = 1; ; press++)
        {
            (SceneObject thing, Vector2 point) = ReachWalker(target, name);
            Vector2 middle = Target.AreaOf(thing).Center;
            Press(point);
            bool held = Target.LiesUnder(thing, point);
            Vector2 walked = Target.AreaOf(thing).Center - middle;
            Release();
            if (held)
            {
                Click(Target.PointOn(thing) ?? point, times - 1);
                return;
            }

            if (walked.Length() < 1 && !Target.IsPassingAt(point))
            {
                throw new JourneyException(
                    $"The press at {Target.Describe(point)} reached {name}, which stood still, but its lift came down on {Target.TopOf(point)}.");
            }

            if (press == WalkerPresses)
            {
                throw new JourneyException(
                    $"{name} was pressed {press} times, and each time it walked from under the finger, or something passed over it, before the lift; the last lift came down on {Target.TopOf(point)}.");
            }

            Run(BetweenWalkerPresses);
        }
    }

    /// <summary>Waits until a press would land on something that walks, wherever it is just now.</summary>
    private (SceneObject Thing, Vector2 Point) ReachWalker(Target target, string name)
    {
        (SceneObject, Vector2)? found = null;
        try
        {
            WaitUntil(() => (found = target.FindThingAndPoint()) is not null, Patience, $"{name} is not on screen and on top");
        }
        catch (JourneyException) when (target.CoverOfPoint() is { } cover)
        {
            throw new JourneyException($"After {Patience} s, {name} is not to be pressed: on top at its middle lies {cover} ({target.WhyNotAtMiddle()}).");
        }

        return found!.Value;
    }

    private void Click(Vector2 point, int times)
    {
        SwitchedOffPress = PointerTargets.Nearest<IClickTarget>(EventSystem.Current.TopAt(point)?.SceneObject) is { } control
            && Sight.IsSwitchedOff(control) ? Sight.ShortPath(control) : null;

        for (int i = 0; i < times; i++)
        {
            Press(point);
            Release();
        }
    }

    private void Glide(Vector2 to, float seconds)
    {
        Vector2 from = Hand.PointerPosition;
        int frames = Maths.CeilToInt(seconds / FrameTime);
        for (int frame = 1; frame <= frames; frame++)
        {
            Hand.MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
            Step();
        }
    }

    private void Wheel(Vector2 point, float notches)
    {
        Then(() => Hand.MovePointer(point));
        Hand.TurnWheel(notches);
        Run(1);
    }

    private void Chord(Key[] keys)
    {
        Array.ForEach(keys, key => Then(() => Hand.PressKey(key)));
        Array.ForEach([.. Enumerable.Reverse(keys)], key => Then(() => Hand.ReleaseKey(key)));
    }

    private void Resize(int width, int height)
    {
        window?.Resize(width, height);
        Screen.SetWindowSize(width, height);
        for (int i = 0; i < 10; i++)
        {
            window?.Step(0);
            Step();
        }
    }

    /// <summary>A window that has switched to or from full screen takes its new size once it has shown a few frames.</summary>
    private static void Settle(DesktopWindow window)
    {
        for (int i = 0; i < 10; i++)
        {
            window.Step(0);
        }
    }

    private void Minimise(float seconds)
    {
        Application.IsPaused = true;
        clock.Advance(TimeSpan.FromSeconds(seconds));
        session.World.StandStill(seconds);
        Application.IsPaused = false;
    }
}

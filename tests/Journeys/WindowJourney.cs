/*
 * Starts the real program as its own process and works it from outside: xdotool moves and clicks
 * the pointer, and import reads single pixels back as colours. Because the program carries no
 * driver, a headless Player is asked beforehand where the tick box and button lie. The theory
 * starts the program with bad arguments and no display, and expects a failing exit code with one
 * line of output. Outside programs that must finish go through Run, which caps their time, while
 * the game under test is held in mGame until Dispose.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace WildQuarters.Journeys;

/// <summary>Runs the player's own program, with no driver in it, on the X display that ./test provides.</summary>
/// <remarks>
/// It moves the display's one pointer, so it runs while no other journey's window can rise over it and take the click.
/// </remarks>
[Collection(nameof(WindowJourney))]
public sealed class WindowJourney : IDisposable
{
    /// <summary>
    /// Limits both WaitUntil and the life of a process started by Run.
    /// </summary>
    private static readonly TimeSpan mPatience = TimeSpan.FromSeconds(120);

    private readonly string mData = Directory.CreateTempSubdirectory("wildquarters-").FullName;
    private Process? mGame;

    /// <summary>
    /// The game is killed and waited for before its data folder is deleted, since a running game
    /// may still use the files. In the bad-start cases mGame stays null and just the folder goes.
    /// </summary>
    public void Dispose()
    {
        mGame?.Kill();
        mGame?.WaitForExit();
        mGame?.Dispose();
        Directory.Delete(mData, recursive: true);
    }

    [Fact]
    public void ARealClickTicksTheAgreementAndLightsUpItsButton()
    {
        (string box, string button) = FindAgreement();
        mGame = Process.Start("dotnet", [Programs.PathOf("App"), "--data", mData]);
        // With --sync xdotool waits for a match to appear, and with --all a window must fit both
        // the process id and the name. The trimmed output is the window id that the later commands
        // use.
        string window = Run("xdotool", "search", "--sync", "--onlyvisible", "--all", "--pid", $"{mGame.Id}", "--name", "Wild")
            .Output.Trim();
        // A pixel such as 255,250,220 passes as cream. Pure white fails, because its blue of 255
        // is not below 245.
        WaitUntil(() => ColorAt(window, "640,360") is ( > 240, > 230, > 200 and < 245), "The cream dialog never showed.");
        Assert.False(IsGreen(ColorAt(window, button)));

        // The spread turns a box of "500,400" into the two arguments 500 and 400, which --window
        // makes relative to the game's window and not to the screen.
        Run("xdotool", ["windowraise", window, "mousemove", "--window", window, .. box.Split(','), "sleep", "0.5"]);
        Run("xdotool", "mousedown", "1", "sleep", "0.5", "mouseup", "1");
        WaitUntil(() => IsGreen(ColorAt(window, button)), "The button never turned green.");

        (int code, string complaint) = Run("dotnet", Programs.PathOf("App"), "--data", mData);
        // The first game still runs on mData here, so the second start must give up with code 1
        // and name the folder.
        Assert.Equal((1, $"Another game is using {mData}."), (code, complaint.Trim()));
    }

    [Theory]
    [InlineData("--fly", "Unknown option --fly")]
    [InlineData("--clock-ahead 1.00:00:00", "goes only with --dev")]
    [InlineData("--server ftp://zoo", "no http or https address")]
    [InlineData("serve --data /dev/null/zoo", "cannot be written to")]
    [InlineData("--data /dev/null/zoo", "display")]
    public void ABadStartEndsWithOneClearLine(string arguments, string complaint)
    {
        (int code, string output) =
            Run("env", ["-u", "DISPLAY", "-u", "WAYLAND_DISPLAY", "dotnet", Programs.PathOf("App"), .. arguments.Split(' ')]);

        Assert.NotEqual(0, code);
        // Output joins both streams, so a stack trace or a second message on either one fails
        // Assert.Single.
        Assert.Contains(complaint, Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>Asks a headless game where the tick box is, and for a spot on the button beside its text.</summary>
    private static (string Box, string Button) FindAgreement()
    {
        using var scout = new Player();
        string box = scout.Do("where BtnAgreeTerms");
        string[] middle = scout.Do("where UIUserAgreement/BtnOK").Split(',');
        // The spot keeps the button's height but moves 60 pixels left of its middle, so "700,500"
        // becomes "640,500".
        return (box, $"{int.Parse(middle[0]) - 60},{middle[1]}");
    }

    /// <summary>
    /// Green must lead both red and blue by more than 50: 60,160,70 passes, while 200,230,190 does
    /// not, as green leads red by just 30.
    /// </summary>
    private static bool IsGreen((int R, int G, int B) color) => color.G > color.R + 50 && color.G > color.B + 50;

    /// <summary>
    /// Crops the window to one pixel and has import print it as text, where "#FFFADC" becomes 255,
    /// 250, 220. Without a six-digit colour in the text the match is empty, the array has no bytes,
    /// and the exception carries what import printed.
    /// </summary>
    private static (int R, int G, int B) ColorAt(string window, string pixel)
    {
        string crop = $"1x1+{pixel.Replace(',', '+')}";
        string text = Run("import", "-silent", "-window", window, "-crop", crop, "-depth", "8", "txt:-").Output;
        byte[] color = Convert.FromHexString(Regex.Match(text, "#([0-9A-F]{6})").Groups[1].Value);
        return color is [var r, var g, var b] ? (r, g, b) : throw new InvalidOperationException($"No screenshot: {text}");
    }

    /// <summary>
    /// The condition is tested before the clock, so one that already holds returns at once.
    /// Otherwise it is tried again every quarter of a second until mPatience runs out and the
    /// complaint fails the test.
    /// </summary>
    private static void WaitUntil(Func<bool> condition, string complaint)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(250))
        {
            Assert.True(waited.Elapsed < mPatience, complaint);
        }
    }

    private static (int Code, string Output) Run(string program, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Killing a process that hangs closes its streams, which lets the reads below come to an
        // end.
        using var watchdog = new Timer(_ => process.Kill(), null, mPatience, Timeout.InfiniteTimeSpan);
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}

/// <summary>
/// The name must equal the one in the Collection attribute on WindowJourney, or xUnit would not
/// apply the ban on running in parallel to it.
/// </summary>
[CollectionDefinition(nameof(WindowJourney), DisableParallelization = true)]
public sealed class WindowJourneyCollection;

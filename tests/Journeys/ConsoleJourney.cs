/*
 * Drives the developer console through its window as a person would, by typed lines, prompts,
 * drags and clicks, and judges each command by the text the window shows. The constructor writes a
 * settings file with the password's digest into a temporary folder and launches the game on it, so
 * each test begins with the console locked. Tests that run commands must enter the password first,
 * and those that restart the game check what was kept on disk or by the server.
 */
using WildQuarters.Driver;
using WildQuarters.Engine;
using WQZoo;

namespace WildQuarters.Journeys;

public sealed class ConsoleJourney : IDisposable
{
    private const string Password = "open sesame";
    /// <summary>
    /// Goes into the settings while the password itself is typed, so the two must be changed
    /// together.
    /// </summary>
    private const string PasswordDigest = "549f68a2ef83c237b3e074efe5839326";

    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-console-").FullName;
    private readonly Player mPlayer;

    public ConsoleJourney()
    {
        // Written before the player is created, so that the game finds the digest when it starts.
        File.WriteAllText(
            Path.Combine(mFolder, "settings.json"), $$"""{ "ConsolePasswordDigest": "{{PasswordDigest}}" }""");
        mPlayer = new Player(new PlayerOptions { DataFolder = mFolder });
        mPlayer.AwaitProductConfig();
    }

    /// <summary>
    /// Read from the screen at every use, so it holds whatever the window shows at that moment;
    /// most checks therefore look at its end.
    /// </summary>
    private string Output => mPlayer.TextOf("TxtOutput");

    public void Dispose()
    {
        mPlayer.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public void ADeveloperUnlocksTheConsoleRunsCommandsAndCollectsTheLog()
    {
        mPlayer.Key("Ctrl+Shift+BackQuote");
        Enter("Crash");
        Assert.Equal("Console locked.  Please enter correct password.", Output);
        Enter(Password);
        Assert.EndsWith("Console unlocked.", Output);
        Enter("?");
        Assert.Contains("Command List:", Output);
        Assert.Contains("Servertime", Output);

        // The line is built from a typed beginning and two picked prompts, then run by the button
        // instead of Enter.
        mPlayer.Type("De");
        mPlayer.Click("Prompts/'Debug'");
        mPlayer.Click("Prompts/'50'");
        mPlayer.Click("BtnExecute");
        Assert.EndsWith("Debug Level = 50", Output);

        // Up brings back the last line, and deleting its last word takes off the 50, so that
        // typing 10 completes the same command.
        mPlayer.Key("Up");
        mPlayer.Click("BtnDeleteWord");
        Enter("10");
        Assert.EndsWith("Debug Level = 10", Output);
        Enter("Fly");
        Assert.EndsWith("Invalid Command", Output);
        Enter("Servertime show");
        DateTime before = ShownTime();
        Enter("Servertime add 0:0:1");
        // The argument 0:0:1 adds one day; the five seconds allow for the clock running on between
        // the two readings.
        Assert.Equal(before.AddDays(1), ShownTime(), TimeSpan.FromSeconds(5));

        mPlayer.Type("Load DevR");
        mPlayer.Click("Prompts/'DevRailway'");
        mPlayer.Click("BtnExecute");
        mPlayer.See("PfUILoadScreen");
        mPlayer.SeeGone("PfUILoadScreen");
        Assert.Equal("DevRailway", mPlayer.Level);
        Enter("Log all");

        mPlayer.Restart();
        mPlayer.AwaitProductConfig();
        // The restart comes first because the finished session's log is read under its "Prev"
        // name.
        string log = File.ReadAllText(Path.Combine(mFolder, "DeviceLog_Prev.txt"));
        Assert.Contains("Build Type : CDN", log);
        Assert.DoesNotContain(Password, log);
    }

    [Fact]
    public void AFingerTraceOpensTheWindowWhichCanBeResizedAndPutAway()
    {
        // One held press passes through all four corners of the screen in a Z, and only then lets
        // go.
        foreach (string step in new[] { "press 64,36", "move 1216,36", "move 64,684", "move 1216,684", "release" })
            mPlayer.Do(step);

        mPlayer.Drag("BtnResize", "650,100");
        Assert.Equal(560, mPlayer.Get<float>("$Console.Transform.SizeDelta.X"));
        int top = int.Parse(mPlayer.Do("where Console/BtnClose").Split(',')[1]);
        mPlayer.Drag("420,92", "420,300");
        // The drag runs from y 92 to y 300, so the close button must move down by the same 208
        // pixels.
        Assert.Equal(top + 208, int.Parse(mPlayer.Do("where Console/BtnClose").Split(',')[1]));

        mPlayer.Click("Console/BtnClose");
        // Dragging the launch button must not open the console; only a click does.
        mPlayer.Drag("BtnLaunch", "600,400");
        Assert.False(mPlayer.Sees("CommandInput"));
        mPlayer.Click("BtnLaunch");
        mPlayer.See("CommandInput");
    }

    [Fact]
    public void InAZooTheConsoleChangesBalancesAndMarksSlidesSeen()
    {
        const string Topics = $"{nameof(TutorialWindowSlidesConfig)}.{nameof(TutorialWindowSlidesConfig.pInstance)}.{nameof(TutorialWindowSlidesConfig.pInstance.Topics)}";
        // Read from the game's own slides before arrival, since the new player has to be set up
        // with this topic unseen.
        string topic = mPlayer.Get($"{Topics}[0].Name");
        mPlayer.ArriveAsNewPlayer(unseenTopics: [topic]);
        (int coins, int gems) = (mPlayer.Coins, Gems);
        mPlayer.Key("Ctrl+Shift+BackQuote");
        Enter(Password);

        Enter("Currency Add ZC 100");
        mPlayer.AwaitBalance("ZC", coins + 100);
        mPlayer.Wait(1);
        Assert.EndsWith($"New Money Total is {coins + 100}", Output);
        Enter("Currency Subtract CC 5");
        mPlayer.AwaitBalance("CC", gems - 5);
        Enter("Currency Add ZC -3");
        Assert.EndsWith("Something went wrong", Output);
        Enter("Mystery Open");
        Assert.EndsWith("ERROR: Container Id cannot be empty", Output);

        Enter($"Tutorial Complete {topic}");
        // Waits for the mark to take effect, as the second Complete must find the topic already
        // seen.
        mPlayer.WaitUntil(GamePath.Of(nameof(UITutorialWindow.IsTutorialPlayed)).Call(topic), true);
        Enter($"Tutorial Complete {topic}");
        Assert.EndsWith($"{topic} is already marked as completed", Output);

        // What the server confirmed is there after a restart.
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        // The refused -3 must have changed nothing, so only the 100 added and the 5 subtracted
        // show.
        Assert.Equal((coins + 100, gems - 5), (mPlayer.Coins, Gems));
    }

    private int Gems => mPlayer.Balance("CC");

    /// <summary>
    /// Parses the last line of the output, so it must be called straight after a command that ends
    /// by printing the time.
    /// </summary>
    private DateTime ShownTime() => DateTime.Parse(
        Output.Split('\n')[^1].Replace("Current Time : ", ""), System.Globalization.CultureInfo.InvariantCulture);

    private void Enter(string line)
    {
        mPlayer.Type(line);
        mPlayer.Key("Enter");
    }
}

/*
 * Checks the debug filter, the console commands that steer it, and the log console that writes
 * messages to a file. A VTDebug call passes by its priority against a level or by its bits against
 * a mask, and an override can turn what passes into an error. These settings, the command list and
 * the exception count are static, so tests set what they depend on first. Commands report through
 * OnWritingLine, while Messages returns what reached the engine log at a given severity.
 */
using static WildQuarters.Engine.LogSeverity;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class LoggingTests() : GameTest(options => options with { ContentFolder = GameContent })
{
    [Fact]
    public void TheConsoleCommandsOpenTheFilter()
    {
        // Adding the console registers the Debug and DebugMask commands, so it has to come before
        // any line is executed.
        Add<DebugConsole>();
        VTDebug.LogError("closed");
        // A failed assertion is reported even though the filter is still closed, whereas the error
        // logged just before it is dropped.
        VTDebug.Assert(false);

        // Setting 12 turns on bits 4 and 8, and clearing 8 leaves 4. "debug" in lower case still
        // finds the command.
        Array.ForEach(["debug 50", "DebugMask 12 1", "DebugMask 8 0"], line => VTConsole.Execute(line));
        VTDebug.Log("at the level");
        VTDebug.Log("above the level", 51);
        // 31 shares bit 4 with the mask and passes; 8 shares nothing with it and is dropped, as is
        // priority 51 against level 50.
        VTDebug.LogFastM(31, "shares ", 1, " bit");
        VTDebug.Log("cleared bit", 8u);
        VTConsole.Execute("Debug showerror true");
        VTDebug.LogWarning("raised");

        Assert.Equal(["at the level", "shares 1 bit"], Messages(Info));
        Assert.Equal(["ASSERT FAILED: --NO MESSAGE--", "raised"], Messages(Error));
    }

    /// <summary>Rows: the level, the mask and the error override set, the call made, and the severity it comes out with (none when filtered).</summary>
    [Theory]
    [InlineData(0, 0u, false, "Error", null)]
    [InlineData(0, 0u, false, "Log", null)]
    [InlineData(0, 0u, false, "Warning 0", Warning)]
    [InlineData(0, 0u, false, "Error 0", Error)]
    [InlineData(50, 0u, false, "Log", Info)]
    [InlineData(50, 0u, false, "Warning", Warning)]
    [InlineData(50, 0u, false, "Log 51", null)]
    [InlineData(-20, 0u, false, "Log -20", Info)]
    [InlineData(-20, 0u, false, "Log 0", null)]
    [InlineData(50, 0u, true, "Log", Error)]
    [InlineData(50, 0u, true, "Warning", Error)]
    [InlineData(0, 0u, true, "Warning", null)]
    [InlineData(0, 0u, true, "Error", null)]
    [InlineData(0, 4u, false, "Mask 4", Info)]
    [InlineData(0, 4u, false, "Mask 31", Info)]
    [InlineData(0, 4u, false, "Mask 8", null)]
    [InlineData(0, uint.MaxValue, false, "Mask 0", null)]
    [InlineData(0, 4u, true, "FastM 4", Error)]
    [InlineData(50, 0u, false, "FastP 100", null)]
    [InlineData(100, 0u, false, "FastP 100", Info)]
    public void AMessagePassesByItsPriorityOrItsMaskAndTheOverrideMakesItAnError(int level, uint mask, bool toError, string call, LogSeverity? severity)
    {
        (VTDebug._Level, VTDebug._Mask, VTDebug._IsOverridenToError) = (level, mask, toError);
        string[] words = call.Split(' ');
        // The 50 is a filler for calls written without a number; those take the overload with no
        // priority, so the value goes unused.
        int number = words.Length > 1 ? int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture) : 50;
        switch (words[0])
        {
            case "Log" when words.Length == 1: VTDebug.Log("m"); break;
            case "Log": VTDebug.Log("m", number); break;
            // The cast selects the overload that takes a mask; an int here would be read as a
            // priority.
            case "Mask": VTDebug.Log("m", (uint)number); break;
            case "Warning" when words.Length == 1: VTDebug.LogWarning("m"); break;
            case "Warning": VTDebug.LogWarning("m", number); break;
            case "Error" when words.Length == 1: VTDebug.LogError("m"); break;
            case "Error": VTDebug.LogError("m", number); break;
            case "FastP": VTDebug.LogFastP(number, "m", "", null); break;
            default: VTDebug.LogFastM((uint)number, "m"); break;
        }

        // The override is static and would turn later messages into errors, so it is switched off
        // as soon as the call has been made.
        VTDebug._IsOverridenToError = false;
        LogSeverity[] all = [Info, Warning, Error];
        // Compares all three severities at once: the message must appear exactly once under the
        // expected one and nowhere else. A null severity matches none of them, so three empty
        // lists are expected.
        Assert.Equal(all.Select(each => each == severity ? ["m"] : Array.Empty<string>()), all.Select(each => Messages(each).ToArray()));
    }

    // Malformed arguments are ignored in silence, while "4" alone just reports the mask. A level
    // may carry a thousands separator or zero decimals, so "1,000" gives 1000 and "5.00" gives 5,
    // but "2.5" is refused. For showerror any word that is not true, such as "yes", reports False.
    [Theory]
    [InlineData("DebugMask", "4 1", new[] { "DebugMask 4 added", "DebugMask is 4" })]
    [InlineData("DebugMask", "4 0", new[] { "DebugMask 4 cleared", "DebugMask is 0" })]
    [InlineData("DebugMask", "4", new[] { "DebugMask is 0" })]
    [InlineData("DebugMask", "four 1", new string[0])]
    [InlineData("Debug", "showerror yes", new[] { "Debug Logs overriden to error: False" })]
    [InlineData("Debug", "1,000", new[] { "Debug Level = 1000" })]
    [InlineData("Debug", "2.5", new string[0])]
    [InlineData("Debug", "-5", new[] { "Debug Level = -5" })]
    [InlineData("Debug", "5.00", new[] { "Debug Level = 5" })]
    [InlineData("Debug", "SHOWERROR true", new[] { "Debug Logs overriden to error: True" })]
    [InlineData("Debug", "show true", new string[0])]
    [InlineData("DebugMask", "12 1", new[] { "DebugMask 12 added", "DebugMask is 12" })]
    [InlineData("Debug", "", new string[0])]
    [InlineData("Debug", "10 20", new string[0])]
    public void ADebuggingCommandWritesWhatItChanged(string name, string arguments, string[] written)
    {
        // The expected lines quote the whole mask after the change, so it has to start from zero.
        VTDebug._Mask = 0;
        Command command = name == "Debug" ? new DebugCommand() : new DebugMaskCommand();
        List<string> lines = [];
        command.OnWritingLine += lines.Add;

        // Splitting an empty string gives one empty word, so the row with "" tests a blank
        // argument and not an empty argument list.
        command.Execute(arguments.Split(' '));

        Assert.Equal(written, lines);
    }

    [Fact]
    public void TheDebuggingCommandsAreRegisteredInTheirOrderAndOfferLevelsForAnEmptyWord()
    {
        Add<DebugConsole>();
        Assert.Equal(["Debug", "DebugMask", "Crash"], CommandsList.pCommands.Select(command => command.pName));
        Command debug = CommandsList.pCommands[0], crash = CommandsList.pCommands[2];
        Assert.Equal(["0", "10", "50", "100"], debug.GetPrompts([""]));
        // The second call runs only if the first returned null, so this passes only when both a
        // started word and a second word get no prompts.
        Assert.Null(debug.GetPrompts(["5"]) ?? debug.GetPrompts(["", ""]));
        Assert.Equal(("DebugMask <mask> <1|0>", "Crash"), (CommandsList.pCommands[1].Help(), crash.Help()));

        List<string> lines = [];
        crash.OnWritingLine += lines.Add;
        crash.Execute([]);
        Assert.Equal(["GenerateTestCrash called."], lines);
    }

    [Fact]
    public void ACommandNameLosesItsSpacesAndPromptsAreFilteredByTheirStart()
    {
        VTDebug._Level = 50;
        // The name is repaired rather than refused: the space is removed and an error names the
        // result. The base Help puts a space after the name even when there are no arguments to
        // list.
        var command = new Command("My Cmd");
        Assert.Equal(["Command names must not have spaces in them. The command name is now MyCmd"], Messages(Error));
        Assert.Equal(("MyCmd", "MyCmd "), (command.pName, command.Help()));

        List<string> prompts = ["stale"];
        // The list passed in is emptied before it is filled, so "stale" goes. Matching ignores
        // case and looks at the start, which leaves out "clear" although it contains an a.
        Command.GetFilteredPrompts(["clear", "new", "all", "Alpha"], "A", prompts);
        Assert.Equal(["all", "Alpha"], prompts);
    }

    /// <summary>
    /// The log command's one argument chooses, by its letters, which kinds of message the file takes; "m" adds the manifest
    /// warnings alone, and a wrong count of arguments changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "E" }, "e", "")]
    [InlineData(new[] { "lews" }, "lews", "")]
    [InlineData(new[] { "sw" }, "ws", "")]
    [InlineData(new[] { "m" }, "ewsm", "")]
    [InlineData(new[] { "ALL" }, "lewsm", "Logging everything")]
    [InlineData(new[] { "e", "w" }, "ews", "Invalid arguments")]
    [InlineData(new string[0], "ews", "Invalid arguments")]
    public void TheLogCommandChoosesTheKindsOfMessageByLetter(string[] args, string kinds, string written)
    {
        // The command finds the console by its object name, so it must be created under exactly
        // that name. A new console starts with errors, warnings and stack traces on, as the rows
        // with a wrong argument count show.
        var console = Add<LogConsole>(LogConsole.OBJECT_NAME);
        var command = new LogCommand();
        var lines = new List<string>();
        command.OnWritingLine = lines.Add;

        command.Execute(args);

        // Spells the flags in the fixed order l, e, w, s, m, so the expected value does not depend
        // on the order of letters in the argument. Letters replace the earlier choice, except "m",
        // which adds to it.
        string shown = (console._ShowLog ? "l" : "") + (console._ShowError ? "e" : "") + (console._ShowWarning ? "w" : "")
            + (console._ShowStackTrace ? "s" : "") + (console._ShowManifestWarning ? "m" : "");
        Assert.Equal((kinds, written), (shown, string.Concat(lines)));
    }

    /// <summary>Without the log's object the command says so.</summary>
    [Fact]
    public void TheLogCommandSaysWhenThereIsNoLog()
    {
        var command = new LogCommand();
        var lines = new List<string>();
        command.OnWritingLine = lines.Add;
        command.Execute(["lews"]);
        Assert.Equal(["PfLogConsole object not found."], lines);
    }

    [Fact]
    public void ARunsFileHoldsWhatWasAskedForAndSurvivesTheNextRun()
    {
        var console = Add<LogConsole>(LogConsole.OBJECT_NAME);
        // A warning containing a listed text counts as a manifest warning, which is left out until
        // that kind is switched on. "chatter" is left out as well, since plain messages are off at
        // this point.
        console._ManifestWarningList = ["manifest"];
        Log.Info("chatter");
        Log.Warning("manifest noise");
        Log.Warning("low on food");
        // From here every kind is taken, and the next message gets through in spite of its
        // priority of 200.
        VTConsole.Execute("Log all");
        VTDebug.Log("detail", 200);
        console.OnUnresolvedExceptionHandler(null, new UnhandledExceptionEventArgs(new FormatException("bad date"), true));

        // Destroying the console and adding another plays the part of a restart: the first file's
        // contents move to DeviceLog_Prev.txt. Clearing the log afterwards must leave that copy
        // alone.
        EngineObject.DestroyNow(console.SceneObject);
        Add<LogConsole>(LogConsole.OBJECT_NAME);
        VTConsole.Execute("Log clear");

        string[] previous = File.ReadAllLines(Path.Combine(Application.DataFolder, "DeviceLog_Prev.txt"));
        Assert.StartsWith("Kinet Version : ", previous[0]);
        // "Platform : " is 11 characters long. Off Linux the line is compared with its own
        // remainder, so just the prefix is checked there.
        Assert.Equal($"Platform : {(OperatingSystem.IsLinux() ? "Linux" : previous[1][11..])}", previous[1]);
        // Skips the header up to the first line that begins with a dash, then drops blank lines
        // and lines made purely of dashes, leaving the messages in the order they were written.
        Assert.Equal(
            ["low on food", "detail", "UnhandledException", "bad date"],
            previous.SkipWhile(line => !line.StartsWith('-')).Where(line => line.Trim('-') != ""));
        // The count is static and outlives the console that raised it, so the exception from the
        // first run is still seen here.
        Assert.Equal(1, LogConsole.pNumExceptions);
    }

    [Theory]
    [InlineData("NullReferenceException in the pen", 1)]
    [InlineData("SocketException: refused", 0)]
    [InlineData("FileNotFoundException: DeviceLog.txt", 0)]
    public void TheSecondWriterLeavesLostConnectionsAndMissingFilesUncounted(string message, int counted)
    {
        var console = Add<LogConsole>(LogConsole.OBJECT_NAME);
        console.CreateLogFile();
        // The message is written in each case; what differs is the count, which passes over texts
        // naming a SocketException or a FileNotFoundException.
        console.HandleLog(message, "at Pen.Feed()", LogSeverity.Error);
        EngineObject.DestroyNow(console.SceneObject);

        Assert.Equal(counted, LogConsole.pNumExceptions);
        Assert.Contains(message, File.ReadAllLines(Path.Combine(Application.DataFolder, "DeviceLog.txt")));
        Assert.False(console._UniqueFile);
    }
}

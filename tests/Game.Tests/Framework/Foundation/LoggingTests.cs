using static WildQuarters.Engine.LogSeverity;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class LoggingTests() : GameTest(options => options with { ContentFolder = GameContent })
{
    [Fact]
    public void TheConsoleCommandsOpenTheFilter()
    {
        Add<DebugConsole>();
        VTDebug.LogError("closed");
        VTDebug.Assert(false);

        Array.ForEach(["debug 50", "DebugMask 12 1", "DebugMask 8 0"], line => VTConsole.Execute(line));
        VTDebug.Log("at the level");
        VTDebug.Log("above the level", 51);
        VTDebug.LogFastM(31, "shares ", 1, " bit");
        VTDebug.Log("cleared bit", 8u);
        VTConsole.Execute("Debug showerror true");
        VTDebug.LogWarning("raised");

        Assert.Equal(["at the level", "shares 1 bit"], Messages(Info));
        Assert.Equal(["ASSERT FAILED: --NO MESSAGE--", "raised"], Messages(Error));
    }

    [Fact]
    public void ARunsFileHoldsWhatWasAskedForAndSurvivesTheNextRun()
    {
        var console = Add<LogConsole>(LogConsole.OBJECT_NAME);
        console._ManifestWarningList = ["manifest"];
        Log.Info("chatter");
        Log.Warning("manifest noise");
        Log.Warning("low on food");
        VTConsole.Execute("Log all");
        VTDebug.Log("detail", 200);
        console.OnUnresolvedExceptionHandler(null, new UnhandledExceptionEventArgs(new FormatException("bad date"), true));

        EngineObject.DestroyNow(console.SceneObject);
        Add<LogConsole>(LogConsole.OBJECT_NAME);
        VTConsole.Execute("Log clear");

        string[] previous = File.ReadAllLines(Path.Combine(Application.DataFolder, "DeviceLog_Prev.txt"));
        Assert.StartsWith("Kinet Version : ", previous[0]);
        Assert.Equal($"Platform : {(OperatingSystem.IsLinux() ? "Linux" : previous[1][11..])}", previous[1]);
        Assert.Equal(
            ["low on food", "detail", "UnhandledException", "bad date"],
            previous.SkipWhile(line => !line.StartsWith('-')).Where(line => line.Trim('-') != ""));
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
        console.HandleLog(message, "at Pen.Feed()", LogSeverity.Error);
        EngineObject.DestroyNow(console.SceneObject);

        Assert.Equal(counted, LogConsole.pNumExceptions);
        Assert.Contains(message, File.ReadAllLines(Path.Combine(Application.DataFolder, "DeviceLog.txt")));
        Assert.False(console._UniqueFile);
    }
}

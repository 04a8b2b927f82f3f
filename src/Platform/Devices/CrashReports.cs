using System.Diagnostics;

namespace WildQuarters.Platform.Devices;

/// <summary>Stands in for a crash-reporting service: reports go to a file in the data folder, and the game runs on.</summary>
public static class CrashReports
{
    public static string FilePath => Path.Combine(Application.DataFolder, "crash-reports.txt");

    public static void ReportTestCrash() =>
        File.AppendAllLines(
            FilePath, [$"{World.Current.Options.DeviceClock.GetUtcNow():u} Test crash", new StackTrace().ToString()]);
}

using WildQuarters.Platform.Devices;

namespace ZUVoriv.Console;

/// <summary>Checks that crash reports arrive.</summary>
public class CrashCommand() : Command("Crash")
{
    public override string Help() => "Crash";

    public override void Execute(string[] args)
    {
        CrashReports.ReportTestCrash();
        WriteLine("GenerateTestCrash called.");
    }
}

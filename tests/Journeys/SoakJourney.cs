using System.Diagnostics;
using System.Text;

namespace WildQuarters.Journeys;

/// <summary>A short, repeatable run of each of ./dev soak's trials. The full soak is run by hand.</summary>
public sealed class SoakJourney
{
    /// <summary>
    /// How long a soak may go without a word before it is taken to be stuck: each trial and each stretch says how it went
    /// as it ends. A busy machine slows every trial alike, so the whole run is given no limit of its own.
    /// </summary>
    private static readonly TimeSpan mPatience = TimeSpan.FromMinutes(4);

    [Theory]
    [InlineData("kill", 4, 12)]
    [InlineData("kill", 22153, 1)] // A pet with no name yet, killed before it was named, and named after the restart.
    [InlineData("faults", 0, 6)]
    [InlineData("clicks", 5, 1500)]
    [InlineData("hostile", 1, 600)]
    [InlineData("levels", 2, 12)]
    public async Task ATrialMeetsNoFault(string trial, int seed, int count)
    {
        using var soak = Process.Start(new ProcessStartInfo(
            "dotnet", [Programs.PathOf("Dev"), "soak", trial, "--seed", $"{seed}", "--trials", $"{count}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        using var watchdog = new Timer(_ => soak.Kill(entireProcessTree: true), null, mPatience, Timeout.InfiniteTimeSpan);
        Task<string> complaints = soak.StandardError.ReadToEndAsync();
        var said = new StringBuilder();
        while (await soak.StandardOutput.ReadLineAsync() is { } line)
        {
            watchdog.Change(mPatience, Timeout.InfiniteTimeSpan);
            said.AppendLine(line);
        }

        string output = said + await complaints;
        await soak.WaitForExitAsync();

        Assert.True(soak.ExitCode == 0, output);
        Assert.Contains($"{trial}: {count} trials, 0 failures, seed {seed}", output);
    }
}

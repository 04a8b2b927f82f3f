using System.Diagnostics;

namespace WildQuarters.Dev.Soak;

/// <summary>Counts one trial's runs and failures, and prints how to repeat each failure.</summary>
internal sealed class SoakReport(string trial, int seed, Action<string> print)
{
    /// <summary>How often a long trial says how far it has come, so that one stopped early can still be counted.</summary>
    private static readonly TimeSpan mProgressEvery = TimeSpan.FromMinutes(1);

    private readonly Stopwatch mWatch = Stopwatch.StartNew();
    private TimeSpan mLastProgress;

    public int Trials { get; private set; }
    public int Failures { get; private set; }

    public void Print(string text) => print($"  {text}");

    public void Passed()
    {
        Trials++;
        Progress();
    }

    /// <summary>A trial from a fresh state repeats alone; one that goes on from the last repeats with all before it.</summary>
    public void Failed(int number, string what, bool repeatsAlone)
    {
        Trials++;
        Failures++;
        string repeat = repeatsAlone ? $"--seed {seed} --trial {number}" : $"--seed {seed} --trials {number + 1}";
        print($"  FAILED trial {number} (./dev soak {trial} {repeat}): {what.ReplaceLineEndings("\n    ")}");
        Progress();
    }

    public string Summary => $"{trial}: {Trials} trials, {Failures} failures, seed {seed}, {Taken}";

    private string Taken => $"{mWatch.Elapsed.TotalMinutes:0.0} minutes";

    private void Progress()
    {
        if (mWatch.Elapsed - mLastProgress < mProgressEvery)
        {
            return;
        }

        mLastProgress = mWatch.Elapsed;
        Print($"so far {Trials} trials, {Failures} failures, {Taken}");
    }
}

using System.Diagnostics;

namespace WildQuarters.Driver;

/// <summary>One run of the game in a process of its own, since the game keeps static state.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan mLongestStep = TimeSpan.FromMinutes(4);

    private readonly Process mProcess;
    private readonly Action<string> mPrint;

    public GameProcess(IEnumerable<string> arguments, Action<string> print)
    {
        mPrint = print;
        // The game ends by itself when this process goes, however it goes.
        string[] pilot = [.. arguments.Take(2), "--driver", $"{Environment.ProcessId}", .. arguments.Skip(2)];
        mProcess = Process.Start(new ProcessStartInfo("dotnet", [Programs.PathOf("Dev"), "pilot", .. pilot])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        mProcess.ErrorDataReceived += (_, line) => print(line.Data ?? "");
        mProcess.BeginErrorReadLine();
    }

    public (bool Done, string Answer) Send(string step)
    {
        using var watchdog = new Timer(_ => Kill(), null, mLongestStep, Timeout.InfiniteTimeSpan);
        mProcess.StandardInput.WriteLine(step);
        while (mProcess.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Reply.Done, StringComparison.Ordinal) || line.StartsWith(Reply.Failed, StringComparison.Ordinal))
            {
                return (line.StartsWith(Reply.Done, StringComparison.Ordinal), Reply.Unfold(line));
            }

            mPrint(line);
        }

        mProcess.WaitForExit();
        return (false, $"The game ended with code {mProcess.ExitCode}.");
    }

    public void Kill() => mProcess.Kill();

    /// <summary>Lets the game quit as it would when its window is closed.</summary>
    public void Dispose()
    {
        if (!mProcess.HasExited)
        {
            mProcess.StandardInput.Close();
            _ = mProcess.StandardOutput.ReadToEndAsync();
        }

        if (!mProcess.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            Kill();
        }

        mProcess.Dispose();
    }
}

using System.Diagnostics;
using System.Globalization;
using WildQuarters.Dev.Benchmarks.Zoo;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// The keeper's lodge, each measurement in a process of its own from a starter zoo: it draws at 45 frames a second with
/// the keeper and a pet walking, its logic takes a tenth of a 60 Hz frame, and entering it takes at most twice as long
/// as entering the world watch. Over a round of the whole yard on foot, by clicks, swimming and riding, the camera never
/// stands inside anything nor loses the keeper behind something, and never turns more than 20 degrees in a frame.
/// </summary>
internal sealed class LodgeBenchmark : IBenchmark
{
    private const double FrameMs = 1000 / 60.0;

    public IEnumerable<Figure> Measure()
    {
        var frames = Once("frames");
        yield return new Figure("lodge-keeper-walked", frames["keeper-walked-metres"], 5, IsLeast: true);
        yield return new Figure("lodge-fps", 1000 / frames["frame-ms"], Limit: 45, IsLeast: true);
        yield return new Figure("lodge-triangles-drawn", frames["triangles-drawn"], Limit: 100_000);

        var logic = Once("logic");
        yield return new Figure("lodge-pet-walked", logic["pet-walked-metres"], 5, IsLeast: true);
        yield return new Figure("lodge-logic-share", logic["frame-ms"] / FrameMs, Limit: 0.10);

        var camera = Once("camera");
        yield return new Figure("lodge-camera-hidden", camera["camera-hidden"], Limit: 0);
        yield return new Figure("lodge-camera-swing", camera["camera-swing"], Limit: 20);

        var start = Once("start");
        yield return new Figure("lodge-start", start["lodge-seconds"] / start["world-watch-seconds"], Limit: 2);
    }

    private static Dictionary<string, double> Once(string what)
    {
        string folder = ZooFixture.Starter();
        try
        {
            var figures = new Dictionary<string, double>();
            using var process = Process.Start(new ProcessStartInfo("dotnet", [Programs.PathOf("Dev"), "lodge-run", what, folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            var errors = new List<string>();
            process.ErrorDataReceived += (_, line) => errors.Add(line.Data ?? "");
            process.BeginErrorReadLine();
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("figure ", StringComparison.Ordinal) && line["figure ".Length..].Split(' ') is [var name, var value])
                {
                    figures[name] = double.Parse(value, CultureInfo.InvariantCulture);
                }
            }

            process.WaitForExit();
            return process.ExitCode == 0
                ? figures
                : throw new InvalidOperationException($"The lodge's process ended with code {process.ExitCode}:\n{string.Join('\n', errors.TakeLast(40))}");
        }
        finally
        {
            ZooFixture.Discard(folder);
        }
    }
}

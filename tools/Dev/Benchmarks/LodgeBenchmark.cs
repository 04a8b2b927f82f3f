using System.Diagnostics;
using System.Globalization;
using WildQuarters.Dev.Benchmarks.Zoo;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// The keeper's lodge, each measurement in a process of its own from a starter zoo: played as a child plays it, the owlet
/// named and following, the keeper walked by keys and by clicks, it draws at 45 frames a second, its logic takes a tenth
/// of a 60 Hz frame, and entering it, the first time in a session or later, takes at most twice as long as entering the
/// world watch. Over a round of the whole yard on foot, by clicks, swimming and riding, the camera never
/// stands inside anything nor loses the keeper behind something, and never turns more than 20 degrees in a frame.
/// </summary>
internal sealed class LodgeBenchmark : IBenchmark
{
    private const double FrameMs = 1000 / 60.0;

    // A frame that takes more than three 60 Hz frames is a hitch that a child sees.
    private const double FrameP99Ms = 50;

    /// <summary>
    /// Bytes a frame that a fade may allocate beyond the same view unfaded: what else the yard does from one frame to the
    /// next moves that much; a see-through copy of one tree's materials each frame is ten times as much.
    /// </summary>
    private const double FadeGarbage = 64;

    public IEnumerable<Figure> Measure()
    {
        // The lodge as it is played: the owlet named through its naming screen and following, the keeper walked by the
        // keys and by clicks on the ground, and no dialog over the view.
        var frames = Once("frames");
        string quality = Figure.QualityNamed(frames["quality-level"]);
        yield return new Figure("lodge-keeper-walked", frames["keeper-walked-metres"], 5, IsLeast: true);
        yield return new Figure("lodge-keeper-by-keys", frames["keeper-by-keys-metres"], 5, IsLeast: true);
        yield return new Figure("lodge-keeper-by-clicks", frames["keeper-by-clicks-metres"], 5, IsLeast: true);
        yield return new Figure("lodge-pet-walked", frames["pet-walked-metres"], 5, IsLeast: true);
        yield return new Figure("lodge-pet-following", frames["pet-following-frames"], 1, IsLeast: true);
        yield return new Figure("lodge-dialog-frames", frames["dialog-frames"], Limit: 0);
        // Its frames as the game ships them: held to its frame rate and drawn at the quality its governor settled on.
        yield return new Figure("lodge-fps", 1000 / frames["frame-ms"], Limit: 45, IsLeast: true) { Quality = quality };
        yield return new Figure("lodge-frame-ms-p99", frames["frame-ms-p99"], Limit: FrameP99Ms) { Quality = quality };
        yield return new Figure("lodge-frames-over-50-ms", frames["frames-over-50-ms"], Limit: 0.02) { Quality = quality };
        yield return new Figure("lodge-quality-changes", frames["quality-changes"], Limit: 1) { Quality = quality };
        yield return new Figure("lodge-triangles-drawn", frames["triangles-drawn"], Limit: 100_000) { Quality = quality };

        var logic = Once("logic");
        yield return new Figure("lodge-logic-pet-walked", logic["pet-walked-metres"], 5, IsLeast: true);
        yield return new Figure("lodge-logic-share", logic["frame-ms"] / FrameMs, Limit: 0.10);

        var camera = Once("camera");
        yield return new Figure("lodge-camera-hidden", camera["camera-hidden"], Limit: 0);
        yield return new Figure("lodge-camera-swing", camera["camera-swing"], Limit: 20);
        // While the owlet is stroked and while the keeper walks to a click towards the camera, the view keeps still.
        yield return new Figure("lodge-camera-turn-a-second", camera["camera-turn-a-second"], Limit: 30);
        // On foot, the camera never looks down on the keeper's head more steeply than 72 degrees: that shows her hat.
        yield return new Figure("lodge-camera-steep", camera["camera-steep"], Limit: 0);
        yield return new Figure("lodge-camera-wheel-unheeded", camera["camera-wheel-unheeded"], Limit: 0);
        yield return new Figure("lodge-keeper-stuck", camera["keeper-stuck"], Limit: 0);

        // A fade under the pink tree, the camera looking at the keeper through its leaves: its frames against the same view
        // with the tree drawn whole, and the garbage a frame over that view's, while the fade holds and while it changes.
        var fade = Once("fade");
        yield return new Figure("lodge-fade-frame", fade["fade-frame-ms"] / fade["unfaded-frame-ms"], Limit: 1.25);
        yield return new Figure("lodge-fade-changing-frame", fade["fade-changing-frame-ms"] / fade["unfaded-frame-ms"], Limit: 1.25);
        yield return new Figure("lodge-fade-garbage-bytes", fade["fade-garbage-bytes"] - fade["unfaded-garbage-bytes"], Limit: FadeGarbage);
        yield return new Figure(
            "lodge-fade-changing-garbage-bytes", fade["fade-changing-garbage-bytes"] - fade["unfaded-garbage-bytes"], Limit: FadeGarbage);

        // Entering the lodge over entering the world watch: the first entry of a session, which loads the content cold,
        // and a later one, with it cached.
        var start = Once("start");
        yield return new Figure("lodge-start-first", start["lodge-first-seconds"] / start["world-watch-first-seconds"], Limit: 2);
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
                else if (line.StartsWith("place ", StringComparison.Ordinal))
                {
                    // The camera's figures place by place, to tell where the round's totals come from.
                    Console.WriteLine(line);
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

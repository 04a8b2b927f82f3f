using System.Diagnostics;
using System.Globalization;
using WildQuarters.App;
using WildQuarters.Dev.Driving;
using WildQuarters.Engine.Desktop;
using WildQuarters.Engine.Rendering;
using WQZoo;
using WQZoo.Staff;
using WQZoo.VisitorSystem;
using ZUVoriv.DevTools;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// The process in which a zoo is measured, since the game keeps static state: it opens the zoo in a data folder, brings in
/// the crowd and prints each measurement as a line "figure NAME VALUE".
/// </summary>
internal sealed class ZooRunCommand : IDevCommand
{
    public string Usage =>
        "zoo-run frames|pan|returning|logic|load|start|bare|levels DIR [DAYS-AWAY] [CROWD] [--quality LEVEL] | zoo-run hour DIR [--minutes N] | zoo-run trials DIR SWITCH[,SWITCH...] | zoo-run garbage DIR SECONDS   (started by bench)";

    public int Run(string[] arguments)
    {
        // A developer's option for pairs of builds on a busy machine, where the governor settles at a different level in
        // each process: the quality is held at the level named, and the governor left out.
        string? heldQuality = TakeOption(ref arguments, "--quality");
        int heldLevel = heldQuality == null ? -1 : QualitySettings.Names.ToList().IndexOf(heldQuality);
        if (heldQuality != null && heldLevel < 0)
        {
            Console.Error.WriteLine($"No quality level \"{heldQuality}\": {string.Join(", ", QualitySettings.Names)}.");
            return 2;
        }

        string what = arguments[0];
        string? trial = what is "trials" or "garbage" ? arguments[2] : null;
        int days = trial == null && arguments.Length > 2 && arguments[2] != "--minutes" ? int.Parse(arguments[2], CultureInfo.InvariantCulture) : 0;
        var options = new LaunchOptions { DataFolder = arguments[1], ClockAhead = TimeSpan.FromDays(days) };
        int crowd = trial == null && arguments.Length > 3 && arguments[2] != "--minutes" ? int.Parse(arguments[3], CultureInfo.InvariantCulture) : 0;
        _ = Installation.IncludeGameTypes();
        using DesktopWindow? window = what is "frames" or "pan" or "returning" or "trials" or "start" or "bare" or "hour" or "garbage"
            ? DesktopWindow.Open(Installation.Title, silent: true)
            : null;
        if (what == "bare")
        {
            // The program and its window alone, for the start to be told against.
            Report("bare-seconds", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
            return 0;
        }

        var clock = new JourneyClock(options.DataFolder, options.ClockAhead);
        long began = Stopwatch.GetTimestamp();
        var session = new GameSession(options, clock, seed: 1);
        if (what == "hour")
        {
            int at = Array.IndexOf(arguments, "--minutes");
            double minutes = at >= 0 ? double.Parse(arguments[at + 1], CultureInfo.InvariantCulture) : 60;
            PlayAnHour(session, window!, clock, minutes);
            return 0;
        }

        var zoo = new ZooUnderTest(session, window, clock);
        zoo.Open();
        Report("load-seconds", Stopwatch.GetElapsedTime(began).TotalSeconds);
        Report("since-process-start-seconds", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
        if (what is "load" or "start")
        {
            session.Dispose();
            return 0;
        }

        if (heldLevel >= 0)
        {
            GrFPS._AutoDegradeActive = false;
            QualitySettings.Current.Level = heldLevel;
        }

        zoo.BringCrowd(crowd);
        Report("animals", Animal.pAll.Count);
        Report("habitats", Habitat.pAllHabitats.Count);
        Report("visitors", SceneObject.FindComponents<Visitor>().Length);
        Report("keepers", SceneObject.FindComponents<Staff>().Count(keeper => keeper.pHiredStaffData != null));
        Report("segments", ZooSegmentManager.pInstance.GetUnlockedZooSegmentsCount());
        if (window != null && what is "pan" or "returning")
        {
            // The pointer is the benchmark's, not the display's.
            window.TakesInput = false;
        }

        if (what == "garbage")
        {
            // Where the frames' garbage comes from, largest first: bytes a frame by thread and type.
            foreach (var (source, bytes) in GarbageSources.Measure(zoo, window!, double.Parse(trial!, CultureInfo.InvariantCulture)))
            {
                Console.WriteLine(FormattableString.Invariant($"garbage {bytes,10:F1} {source}"));
            }

            session.Dispose();
            return 0;
        }

        var pan = what == "pan" ? new Pan() : null;
        foreach (var (name, value) in what switch
        {
            "frames" => zoo.MeasureFrames(garbageSeconds: ZooUnderTest.WorkCycleSeconds),
            "pan" => zoo.MeasureFrames(pan!.Step),
            "returning" => ReturningZoo.MeasureFrames(zoo),
            "trials" => trial!.Split(',').SelectMany(name => SwitchInTurns.Measure(name, window!, zoo.DrawFrame, pairs: 61)),
            "logic" => zoo.MeasureLogic(),
            _ => zoo.MeasureLevelChanges(),
        })
        {
            Report(name, value);
        }

        if (what == "frames")
        {
            Report("cameras-drawing-pictures", Camera.All.Count(camera => camera.Target != null));
            Report("cameras-drawing-screen", Camera.All.Count(camera => camera.Target == null));
            Report("overlay-kept-quads", window!.KeptOverlayQuads);
            Report("overlay-kept-share-of-view", window.KeptOverlayPixels / (double)(Screen.Width * Screen.Height));
        }

        // The frames as shipped are drawn at the level the governor settled on, which a busy machine lowers; the frame over
        // its still triangles is timed at one level whatever the load, the one the game starts at, with the governor left
        // out: at another level both the zoo and the still mesh draw differently, and the three processes' figures would
        // mix levels.
        int settled = QualitySettings.Current.Level;
        if (what == "frames")
        {
            GrFPS._AutoDegradeActive = false;
            QualitySettings.Current.Level = heldLevel >= 0 ? heldLevel : new QualitySettings().Level;
        }

        var still = what == "frames" ? StillView.Capture(Screen.Height, QualitySettings.Current.Active.FineMeshPixels) : null;
        if (still != null)
        {
            Report("in-turns-quality-level", QualitySettings.Current.Level);
            var (ratio, processorRatio, stillMs, zooThreads, stillThreads) =
                still.MeasureInTurns(window!, session.World, zoo.DrawFrame, pairs: 31);
            Report("frame-over-still-in-turns", ratio);
            Report("frame-over-still-processor-in-turns", processorRatio);
            Report("still-ms-in-turns", stillMs);
            foreach (var (name, value) in zooThreads.Figures("zoo-in-turns").Concat(stillThreads.Figures("still-in-turns")))
            {
                Report(name, value);
            }
        }

        if (pan != null)
        {
            Report("pan-metres", pan.CameraTravel);
        }

        Report("quality-level", settled);
        session.Dispose();
        if (still != null)
        {
            Report("still-triangles", still.TriangleCount);
            Report("still-ms", still.MeasureMilliseconds(window!, frames: 300));
        }

        return 0;
    }

    private static void PlayAnHour(GameSession session, DesktopWindow window, JourneyClock clock, double minutes)
    {
        window.TakesInput = false;
        var pilot = new Pilot(session, window, clock) { DrawsEachFrame = true };
        pilot.Begin("Startup");
        pilot.Do(["until", "Levels.Active.Name", "WQZoo", "600"]);
        pilot.Do(["gone", "PfUILoadScreen", "600"]);
        foreach (var (name, value) in new HourOfPlay(pilot, minutes).Play())
        {
            Report(name, value);
        }

        session.Dispose();
    }

    private static string? TakeOption(ref string[] arguments, string name)
    {
        int at = Array.IndexOf(arguments, name);
        if (at < 0 || at + 1 >= arguments.Length)
        {
            return null;
        }

        string value = arguments[at + 1];
        arguments = [.. arguments[..at], .. arguments[(at + 2)..]];
        return value;
    }

    private static void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"figure {name} {value}"));
}

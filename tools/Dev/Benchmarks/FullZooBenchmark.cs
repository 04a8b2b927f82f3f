using WildQuarters.Dev.Benchmarks.Zoo;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// A full zoo, each measurement in a process of its own: every segment, 33 pens, 132 animals, six keepers and the largest
/// crowd, in a 1280 x 720 window under whatever rasteriser the display offers.
/// </summary>
internal sealed class FullZooBenchmark : IBenchmark
{
    private const double FrameMs = 1000 / 60.0;
    private const int Growth = 4;

    // Days that the returning player was away: long enough for animals to fall sick.
    private const int DaysAway = 3;

    // A frame that takes more than three 60 Hz frames is a hitch that a child sees.
    private const double FrameP99Ms = 50;

    // The frames are timed in this many processes, and each zoo's logic in as many pairs, the two zoos taking turns.
    private const int Runs = 3;
    private const int LogicPairs = 5;

    public IEnumerable<Figure> Measure()
    {
        // What a zoo happens to be doing in one process moves its logic by half again, so each figure of the logic is the
        // median of the processes' figures.
        var plainRuns = new List<Dictionary<string, double>>();
        var crowdedRuns = new List<Dictionary<string, double>>();
        for (int run = 0; run < LogicPairs; run++)
        {
            plainRuns.Add(InFull("logic"));
            int crowd = (int)plainRuns[0]["visitors"] * Growth;
            crowdedRuns.Add(InFull("logic", animalsPerPen: ZooFixture.AnimalsPerPen * Growth, crowd: crowd));
        }

        var logic = MedianOf(plainRuns);
        var crowded = MedianOf(crowdedRuns);
        yield return new Figure("zoo-segments", logic["segments"], 9, IsLeast: true);
        yield return new Figure("zoo-habitats", logic["habitats"], 30, IsLeast: true);
        yield return new Figure("zoo-animals", logic["animals"], 120, IsLeast: true);
        yield return new Figure("zoo-keepers", logic["keepers"], 6, IsLeast: true);
        yield return new Figure("zoo-visitors", logic["visitors"], 40, IsLeast: true);
        yield return new Figure("logic-share-median", logic["logic-ms"] / FrameMs, Limit: 0.10);
        yield return new Figure("logic-share-p99", logic["logic-ms-p99"] / FrameMs, Limit: 0.30);
        yield return new Figure("growth-animals", crowded["animals"] / logic["animals"], Growth, IsLeast: true);
        yield return new Figure("growth-visitors", crowded["visitors"] / logic["visitors"], Growth, IsLeast: true);
        // Timed by the game thread's own processor time, which a busy spell stretches less than the time on the wall, and
        // by the quickest of each zoo's five processes: a busy machine only ever slows a process, so the quickest is the
        // nearest to what the logic itself costs.
        double growth = crowdedRuns.Min(run => run["logic-processor-ms"]) / plainRuns.Min(run => run["logic-processor-ms"]);
        yield return new Figure("growth-logic", growth, Limit: 4.5);

        // Which animals and visitors are in view in a process moves the frame's figures too: each counts by the median of
        // the processes' figures.
        var frames = MedianOf([.. Enumerable.Range(0, Runs).Select(_ => InFull("frames"))]);
        string quality = Figure.QualityNamed(frames["quality-level"]);
        string inTurnsQuality = Figure.QualityNamed(frames["in-turns-quality-level"]);
        yield return new Figure("frame-over-still-mesh", frames["frame-over-still-in-turns"], Limit: 1.25)
        {
            Quality = inTurnsQuality,
        };

        // The same pairs by the processor time of the whole process, which counts the work done rather than the waiting
        // for a processor that a busy machine adds to one way of drawing more than to the other.
        yield return new Figure(
            "frame-over-still-processor", frames["frame-over-still-processor-in-turns"], Limit: 1.25)
        { Quality = inTurnsQuality };
        yield return new Figure("frame-triangles-in-view", frames["still-triangles"], Limit: 0, IsLeast: true)
        {
            Quality = inTurnsQuality,
        };

        // The frames as the game ships them: held to its frame rate and drawn at the quality its governor settled on.
        yield return new Figure("fps", 1000 / frames["frame-ms"], Limit: 45, IsLeast: true) { Quality = quality };
        yield return new Figure("frame-ms-p99", frames["frame-ms-p99"], Limit: FrameP99Ms) { Quality = quality };
        yield return new Figure("frames-over-33-ms", frames["frames-over-33-ms"], Limit: 0.05) { Quality = quality };
        yield return new Figure("frames-over-50-ms", frames["frames-over-50-ms"], Limit: 0.02) { Quality = quality };
        yield return new Figure("quality-changes", frames["quality-changes"], Limit: 1) { Quality = quality };

        // The mean over the frames, on every thread: most frames allocate nothing, and a median hides those that do.
        yield return new Figure("idle-frame-garbage-bytes", frames["frame-garbage-bytes"], Limit: 1024) { Quality = quality };
        yield return new Figure("idle-frames-allocating", frames["frames-allocating"], Limit: 0.6) { Quality = quality };
        yield return new Figure("resident-mb", frames["resident-mb"], Limit: 550) { Quality = quality };

        // The camera panned over the full zoo by a drag on the ground, to and fro, as a child looks round it.
        var pan = InFull("pan");
        string panQuality = Figure.QualityNamed(pan["quality-level"]);
        yield return new Figure("pan-camera-metres", pan["pan-metres"], 20, IsLeast: true);
        yield return new Figure("pan-fps", 1000 / pan["frame-ms"], Limit: 45, IsLeast: true) { Quality = panQuality };
        yield return new Figure("pan-frame-ms-p99", pan["frame-ms-p99"], Limit: FrameP99Ms) { Quality = panQuality };
        yield return new Figure("pan-frames-over-50-ms", pan["frames-over-50-ms"], Limit: 0.02) { Quality = panQuality };

        // The full zoo that its player comes back to after days away: sick animals, their bubbles, a full hospital.
        var returning = InFull("returning", daysAway: DaysAway);
        string returningQuality = Figure.QualityNamed(returning["quality-level"]);
        yield return new Figure("returning-sick-animals", returning["sick-animals"], 10, IsLeast: true);
        yield return new Figure("returning-hospital-patients", returning["hospital-patients"], ReturningZoo.Patients, IsLeast: true);
        yield return new Figure("returning-bubbles-shown", returning["bubbles-shown"], ReturningZoo.Neglected / 2, IsLeast: true);
        yield return new Figure("returning-fps", 1000 / returning["frame-ms"], Limit: 45, IsLeast: true) { Quality = returningQuality };
        yield return new Figure("returning-frame-ms-p99", returning["frame-ms-p99"], Limit: FrameP99Ms) { Quality = returningQuality };
        yield return new Figure("returning-frames-over-50-ms", returning["frames-over-50-ms"], Limit: 0.02) { Quality = returningQuality };

        var levels = InFull("levels");
        double heapGrowth = levels["heap-mb-after-20"] / levels["heap-mb-after-2"];
        yield return new Figure("heap-after-20-levels-over-2", heapGrowth, Limit: 1.1);
    }

    private static Dictionary<string, double> MedianOf(List<Dictionary<string, double>> runs) =>
        runs[0].Keys.ToDictionary(
            name => name, name => runs.Select(run => run[name]).Order().ElementAt(runs.Count / 2));

    private static Dictionary<string, double> InFull(
        string what, int animalsPerPen = ZooFixture.AnimalsPerPen, int crowd = 0, int daysAway = 0)
    {
        string folder = ZooFixture.Full(animalsPerPen);
        try
        {
            return ZooProcess.Run(what, folder, daysAway, crowd);
        }
        finally
        {
            ZooFixture.Discard(folder);
        }
    }
}

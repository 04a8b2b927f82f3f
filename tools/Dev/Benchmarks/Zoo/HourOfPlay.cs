using System.Diagnostics;
using WildQuarters.Dev.Benchmarks.Lodge;
using WildQuarters.Dev.Driving;
using WildQuarters.Driver;
using WildQuarters.Engine.Desktop.Drawing;
using ZUVoriv.Resource;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// An hour of real play by pointer in the full zoo, every frame drawn in real time: over and over, a photo round and back,
/// the store, the pen's card, the profile and the daily tasks, a visit to the lodge that goes into the wardrobe and the
/// den and out again, and a stretch of watching the zoo. It weighs the process after five real minutes and every five
/// minutes after, the managed heap and the rest of the process apart, and keeps the most that it weighed.
/// </summary>
internal sealed class HourOfPlay(Pilot pilot, double minutes)
{
    private const double SampleMinutes = 5;
    private const float WatchingSeconds = 15;
    private const string Patience = "120";

    private static readonly string[][] mRounds =
    [
        [
            "doubleclick PfWQZZebraGrevysFemale", "wait 1", "click BtnPhoto", "see Mode1 60", "wait 2", "click BtnBack",
            "click BtnAnswer0", $"until Levels.Active.Name WQZoo {Patience}", $"gone PfUILoadScreen {Patience}",
        ],
        ["click BtnStore", "wait 1", "key Escape"],
        ["click PfPenSmall", "wait 1", "key Escape"],
        ["click UIToolbar/BtnProfile", "wait 1", "key Escape"],
        ["click UIToolbar/BtnDailies", "wait 1", "key Escape"],
        [
            "click UILodgeDoor/BtnLodge", $"until Levels.Active.Name Lodge {Patience}", $"gone PfUILoadScreen {Patience}",
            "wait 3", "name-the-owl", "click LodgeWardrobeDoor/Door", $"until Levels.Active.Name Wardrobe {Patience}",
            $"gone PfUILoadScreen {Patience}", "see UIWardrobe/BtnDone 60", "wait 2", "click UIWardrobe/BtnDone",
            $"until Levels.Active.Name Lodge {Patience}", $"gone PfUILoadScreen {Patience}", "wait 2", "click DenDoor",
            $"until Levels.Active.Name LodgeDenRoom {Patience}", $"gone PfUILoadScreen {Patience}", "wait 3",
            "click UIDen/BtnBack", $"until Levels.Active.Name Lodge {Patience}", $"gone PfUILoadScreen {Patience}",
            "click UILodge/BtnGate", $"until Levels.Active.Name WQZoo {Patience}", $"gone PfUILoadScreen {Patience}",
        ],
    ];

    /// <summary>What each round of <see cref="mRounds"/> is, and last the watching that ends each turn of them.</summary>
    public static readonly string[] RoundNames =
        ["the photo round", "the store", "the pen's card", "the profile", "the daily tasks", "the lodge visit", "watching"];

    private readonly Stopwatch mPlayed = Stopwatch.StartNew();
    private readonly List<(double Minutes, Weight Weight)> mSamples = [];
    private Weight mPeak;

    /// <summary>The round after which the peak was weighed, counted from 0; the count of rounds for the watching.</summary>
    private int mPeakAfter;

    public IEnumerable<(string, double)> Play()
    {
        int done = 0;
        int missed = 0;
        while (mPlayed.Elapsed.TotalMinutes < minutes)
        {
            for (int round = 0; round < mRounds.Length; round++)
            {
                (done, missed) = TryPlay(mRounds[round]) ? (done + 1, missed) : (done, missed + 1);
                Weigh(round);
            }

            Watch();
            Weigh(mRounds.Length);
            Weight now = Weight.Now();
            Console.Error.WriteLine(FormattableString.Invariant(
                $"{mPlayed.Elapsed.TotalMinutes:F1} min of play: {now.ResidentMb:F0} MB, {now.ManagedMb:F0} MB managed, {done} rounds played, {missed} missed"));
        }

        Weight end = Weight.Now();
        mSamples.Add((mPlayed.Elapsed.TotalMinutes, end));
        KeepPeak(end, mRounds.Length);
        Weight baseline = mSamples[0].Weight;
        yield return ("hour-minutes-played", mPlayed.Elapsed.TotalMinutes);
        yield return ("hour-rounds-played", done);
        yield return ("hour-rounds-missed", missed);
        yield return ("resident-mb-after-5-minutes", baseline.ResidentMb);
        yield return ("resident-mb-after-hour", end.ResidentMb);
        yield return ("resident-mb-peak", mPeak.ResidentMb);
        yield return ("managed-mb-at-peak", mPeak.ManagedMb);
        yield return ("native-mb-at-peak", mPeak.NativeMb);
        yield return ("peak-after-round", mPeakAfter);
        yield return ("managed-mb-after-5-minutes", baseline.ManagedMb);
        yield return ("managed-mb-after-hour", end.ManagedMb);
        yield return ("native-mb-after-5-minutes", baseline.NativeMb);
        yield return ("native-mb-after-hour", end.NativeMb);
        yield return ("resident-mb-slope-per-hour", Slope(mSamples.Select(sample => (sample.Minutes, sample.Weight.ResidentMb))) * 60);
        yield return ("samples", mSamples.Count);
    }

    /// <summary>The least-squares slope of the values over the minutes, in megabytes a minute; 0 for fewer than two.</summary>
    internal static double Slope(IEnumerable<(double Minutes, double Mb)> samples)
    {
        var points = samples.ToList();
        if (points.Count < 2)
        {
            return 0;
        }

        double meanX = points.Average(point => point.Minutes);
        double meanY = points.Average(point => point.Mb);
        double across = points.Sum(point => (point.Minutes - meanX) * (point.Minutes - meanX));
        return across == 0 ? 0 : points.Sum(point => (point.Minutes - meanX) * (point.Mb - meanY)) / across;
    }

    /// <summary>Keeps the peak and the round it followed, and takes a sample at five minutes and every five after.</summary>
    private void Weigh(int after)
    {
        Weight now = Weight.Now();
        KeepPeak(now, after);
        Console.Error.WriteLine(FormattableString.Invariant(
            $"  {DateTime.UtcNow:HH:mm:ss.f} {mPlayed.Elapsed.TotalMinutes:F2} min, after {RoundNames[after]}: {now.ResidentMb:F0} MB, {now.ManagedMb:F0} MB managed, {GC.GetTotalMemory(false) / 1e6:F0} MB in use now{CHeap(NativeHeap.Account())}"));
        double due = SampleMinutes * (mSamples.Count + 1);
        if (mPlayed.Elapsed.TotalMinutes >= due)
        {
            mSamples.Add((mPlayed.Elapsed.TotalMinutes, now));
        }
    }

    /// <summary>The C heap's account for a round's line: blocks in use, free space inside its arenas, blocks mapped apart.</summary>
    private static string CHeap(HeapAccount? account) =>
        account is { } heap
            ? FormattableString.Invariant(
                $", C heap {heap.InUseBytes / 1e6:F0} MB in use, {heap.FreeBytes / 1e6:F0} MB free, {heap.MappedBytes / 1e6:F0} MB in {heap.MappedBlocks} mappings")
            : "";

    private void KeepPeak(Weight now, int after)
    {
        if (now.ResidentMb > mPeak.ResidentMb)
        {
            (mPeak, mPeakAfter) = (now, after);
        }
    }

    private bool TryPlay(string[] steps)
    {
        try
        {
            foreach (string step in steps)
            {
                if (step == "name-the-owl")
                {
                    LodgeRunCommand.NameTheOwl(pilot);
                }
                else
                {
                    pilot.Do(Words.Split(step));
                }
            }

            return true;
        }
        catch (JourneyException)
        {
            // A bubble or a speech may have come in the way: put away what is open, go back to the zoo if the round left
            // it, and go on with the next round.
            pilot.Do(["key", "Escape"]);
            pilot.Do(["wait", "1"]);
            if (Levels.Active.Name != "WQZoo")
            {
                ResourceManager.LoadLevel("WQZoo");
                pilot.Do(["until", "Levels.Active.Name", "WQZoo", Patience]);
                pilot.Do(["gone", "PfUILoadScreen", Patience]);
            }

            return false;
        }
    }

    private void Watch() => pilot.Do(["wait", $"{WatchingSeconds}"]);

    /// <summary>
    /// What the process holds: all that is resident, the managed heap's committed memory, and the rest, which is native:
    /// the graphics driver's, the sound's, the runtime's own and the code.
    /// </summary>
    private readonly record struct Weight(double ResidentMb, double ManagedMb)
    {
        public double NativeMb => ResidentMb - ManagedMb;

        public static Weight Now()
        {
            using var process = Process.GetCurrentProcess();
            return new Weight(process.WorkingSet64 / 1e6, GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6);
        }
    }
}

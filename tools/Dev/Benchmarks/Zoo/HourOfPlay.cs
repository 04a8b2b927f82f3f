using System.Diagnostics;
using WildQuarters.Dev.Driving;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// An hour of the game's clock played by pointer in the starter zoo, every frame drawn: over and over, a photo round and
/// back, the store, the pen's card, the profile and the daily tasks, and a stretch of watching the zoo, which runs at
/// twenty times the speed so that the hour takes minutes. It weighs the process after five minutes and after the hour.
/// </summary>
internal sealed class HourOfPlay(Pilot pilot)
{
    private const float Early = 5 * 60;
    private const float Hour = 60 * 60;
    private const float WatchingFrames = 15;
    private const string WatchingSpeed = "20";

    private static readonly string[][] mRounds =
    [
        [
            "doubleclick PfWQZZebraGrevysFemale", "wait 1", "click BtnPhoto", "see Mode1 60", "wait 2", "click BtnBack",
            "click BtnAnswer0", "until Levels.Active.Name WQZoo 60", "gone PfUILoadScreen 60",
        ],
        ["click BtnStore", "wait 1", "key Escape"],
        ["click PfPenSmall", "wait 1", "key Escape"],
        ["click UIToolbar/BtnProfile", "wait 1", "key Escape"],
        ["click UIToolbar/BtnDailies", "wait 1", "key Escape"],
    ];

    public IEnumerable<(string, double)> Play()
    {
        double early = 0;
        int done = 0;
        int missed = 0;
        while (Time.Now < Hour)
        {
            foreach (string[] round in mRounds)
            {
                (done, missed) = TryPlay(round) ? (done + 1, missed) : (done, missed + 1);
                early = early == 0 && Time.Now >= Early ? ResidentMb() : early;
            }

            Watch();
            early = early == 0 && Time.Now >= Early ? ResidentMb() : early;
            Console.Error.WriteLine($"{Time.Now:F0} s of play: {ResidentMb():F0} MB, {done} rounds played, {missed} missed");
        }

        yield return ("hour-rounds-played", done);
        yield return ("hour-rounds-missed", missed);
        yield return ("resident-mb-after-5-minutes", early);
        yield return ("resident-mb-after-hour", ResidentMb());
    }

    private static double ResidentMb()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / 1e6;
    }

    private bool TryPlay(string[] steps)
    {
        try
        {
            Array.ForEach(steps, step => pilot.Do(Words.Split(step)));
            return true;
        }
        catch (JourneyException)
        {
            // A bubble or a speech may have come in the way: put away what is open and go on with the next round.
            pilot.Do(["key", "Escape"]);
            pilot.Do(["wait", "1"]);
            return false;
        }
    }

    private void Watch()
    {
        pilot.Do(["set", "Time.Scale", WatchingSpeed]);
        pilot.Do(["wait", $"{WatchingFrames}"]);
        pilot.Do(["set", "Time.Scale", "1"]);
    }
}

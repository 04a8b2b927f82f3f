using System.Globalization;
using System.Text;

namespace WildQuarters.Dev.Driving;

/// <summary>A date that moves with the game's frames, and goes on in the next run from where it stopped.</summary>
internal sealed class JourneyClock : TimeProvider
{
    /// <summary>A morning far from the end of its month, so that a journey crosses a day only when it means to.</summary>
    private static readonly DateTimeOffset mFirstRun = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);

    /// <summary>Where the clock of a new data folder starts.</summary>
    public static DateTimeOffset FirstRun => mFirstRun;

    private readonly string mFile;
    private long mTicks;

    public JourneyClock(string dataFolder, TimeSpan ahead)
    {
        mFile = Path.Combine(dataFolder, "journey-clock");
        mTicks = ahead.Ticks + (File.Exists(mFile) ? long.Parse(
            File.ReadAllText(mFile), CultureInfo.InvariantCulture) : mFirstRun.Ticks);
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref mTicks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref mTicks, time.Ticks);

    public void Save() => AtomicFile.Write(mFile, Encoding.ASCII.GetBytes($"{mTicks}"), durable: false);
}

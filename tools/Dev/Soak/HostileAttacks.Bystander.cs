using System.Diagnostics;

namespace WildQuarters.Dev.Soak;

/// <summary>What the attacks that hold the server busy measure of another player meanwhile.</summary>
internal sealed partial class HostileAttacks
{
    /// <summary>How much longer than when the server is idle another player may wait beside an attack.</summary>
    private static readonly TimeSpan BeyondIdle = TimeSpan.FromMilliseconds(50);

    /// <summary>Another player's waits, one after another, for a spell, or while the condition holds within it.</summary>
    private List<double> BystanderWaits(TimeSpan spell, Func<bool>? going = null)
    {
        var waits = new List<double>();
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < spell && (going?.Invoke() ?? true))
        {
            waits.Add(bystander().TotalMilliseconds);
        }

        return waits;
    }
}

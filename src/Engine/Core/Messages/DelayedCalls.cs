/*
 * Keeps calls bound to a component until the game clock reaches their due time. RunDue makes each
 * due call at most once per pass, then sweeps out those that are over or whose target is
 * destroyed.
 */
namespace WildQuarters.Engine;

/// <summary>Methods waiting to be called by name at a game time.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Call> mCalls = [];

    /// <summary>
    /// The method is looked up now, so a wrong name throws here and not when the call falls due.
    /// </summary>
    public void Add(Component target, string method, float delay, float? interval) =>
        mCalls.Add(
            new Call(target, method, Messages.Require(target, method, null), interval) { Due = World.Current.Clock.Now + delay });

    public void Cancel(Component target, string? method)
    {
        foreach (Call call in mCalls)
        {
            // Only marked, since a running call may cancel while RunDue walks the list by index. A
            // null method matches every call of the target.
            call.IsOver |= call.Matches(target, method);
        }
    }

    public void RunDue(double now)
    {
        // Calls added during the pass wait for the next one, even with no delay.
        for (int i = 0, count = mCalls.Count; i < count; i++)
        {
            if (mCalls[i] is { IsOver: false, Target.IsDestroyed: false } call && call.Due <= now)
            {
                call.Run(now);
            }
        }

        mCalls.RemoveAll(static call => call.IsOver || call.Target.IsDestroyed);
    }

    private sealed record Call(Component Target, string Method, Receiver Receiver, float? Interval)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }

        public bool Matches(Component target, string? method) => ReferenceEquals(Target, target) && (method ?? Method) == Method;

        public void Run(double now)
        {
            // Set before the call, so that a repeating method can cancel itself.
            IsOver = Interval is not > 0;
            // Due at 10 with interval 2, run at 10.5, it is next due at 12; run at 15, it is due
            // at 15 again, so missed turns do not pile up.
            Due = Math.Max(Due + (Interval ?? 0), now);
            try
            {
                Receiver.Call(Target, null);
            }
            catch (Exception error)
            {
                Log.Exception(error, Target);
            }
        }
    }
}

using System.Collections.Concurrent;

namespace WildQuarters.Engine;

/// <summary>Holds work from other threads, and timers, until the start of a frame.</summary>
internal sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> mPosted = [];
    private readonly PriorityQueue<TaskCompletionSource, double> mTimers = new();

    public int Outstanding { get; set; }

    public bool HasPosted => !mPosted.IsEmpty;

    public void Post(Action work) => mPosted.Enqueue(work);

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    public void AddTimer(TaskCompletionSource timer, double due) => mTimers.Enqueue(timer, due);

    /// <summary>What the delivered work posts in its turn waits for the next frame.</summary>
    public void Deliver(double realNow)
    {
        for (int left = mPosted.Count; left > 0 && mPosted.TryDequeue(out Action? work); left--)
        {
            Log.Guard(work);
        }

        while (mTimers.TryPeek(out _, out double due) && due < realNow)
        {
            mTimers.Dequeue().TrySetResult();
        }
    }
}

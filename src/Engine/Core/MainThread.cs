namespace WildQuarters.Engine;

/// <summary>The way back to the game's one thread. Everything arrives at the start of a later frame.</summary>
public static class MainThread
{
    /// <summary>
    /// True while work handed to <see cref="When"/> is under way, so that a host can keep from running ahead of it.
    /// </summary>
    public static bool IsWaiting => World.Current.Queue.Outstanding > 0;

    public static void Post(Action work) => World.Current.Queue.Post(work);

    /// <summary>Calls back with the finished task, however it ended.</summary>
    public static void When<TTask>(TTask task, Action<TTask> finished) where TTask : Task
    {
        MainThreadQueue queue = World.Current.Queue;
        queue.Outstanding++;
        task.ContinueWith(_ => queue.Post(Finish), TaskContinuationOptions.ExecuteSynchronously);

        void Finish()
        {
            queue.Outstanding--;
            finished(task);
        }
    }

    /// <summary>For a host that steps faster than real time: blocks while an answer is awaited, up to a limit.</summary>
    public static void AwaitAnswer(TimeSpan limit)
    {
        MainThreadQueue queue = World.Current.Queue;
        SpinWait.SpinUntil(() => queue.Outstanding == 0 || queue.HasPosted, limit);
    }

    /// <summary>A delay on the engine's real-time clock, which a test can run fast.</summary>
    public static Task Delay(TimeSpan time, CancellationToken cancel = default)
    {
        var timer = new TaskCompletionSource();
        World.Current.Queue.AddTimer(timer, World.Current.Clock.RealNow + time.TotalSeconds);
        return timer.Task.WaitAsync(cancel);
    }
}

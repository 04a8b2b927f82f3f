namespace ZUVoriv.Startup;

/// <summary>Calls its subscribers at a fixed interval, on the main thread, for as long as it has any.</summary>
public sealed class TaskScheduler : IDisposable
{
    private const TaskContinuationOptions SAME_THREAD = TaskContinuationOptions.ExecuteSynchronously;

    private readonly float mInterval;
    private event Action? OnElapsed;
    private bool mIsRunning;

    /// <param name="interval">In seconds.</param>
    public TaskScheduler(int interval)
    {
        mInterval = interval;
        StartLoop();
    }

    public void Subscribe(Action? onElapsedCallback, bool callImmediatelyOnSubscription = false)
    {
        if (!IsGiven(onElapsedCallback))
        {
            return;
        }

        if (callImmediatelyOnSubscription)
        {
            onElapsedCallback!();
        }

        OnElapsed += onElapsedCallback;
        StartLoop();
    }

    public void Unsubscribe(Action? onElapsedCallback)
    {
        if (IsGiven(onElapsedCallback))
        {
            OnElapsed -= onElapsedCallback;
        }
    }

    /// <summary>The loop ends when it next wakes.</summary>
    public void Dispose() => OnElapsed = null;

    private static bool IsGiven(Action? callback)
    {
        if (callback == null)
        {
            VTDebug.LogError("Null argument passed!");
        }

        return callback != null;
    }

    private void StartLoop()
    {
        if (!mIsRunning)
        {
            mIsRunning = true;
            MainThread.Delay(TimeSpan.FromSeconds(mInterval)).ContinueWith(_ => MainThread.Post(OnWake), SAME_THREAD);
        }
    }

    private void OnWake()
    {
        mIsRunning = false;
        if (OnElapsed is { } subscribers)
        {
            // Armed first, so that a subscriber that throws does not end the polling.
            StartLoop();
            subscribers();
        }
    }
}

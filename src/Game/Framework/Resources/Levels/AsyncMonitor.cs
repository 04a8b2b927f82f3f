/*
 * Polls one level's Operation in OnUpdate and turns its state into PROGRESS and COMPLETE events
 * for the callback given to AddTarget. The instance is made on the first use of pInstance and held
 * in the state of the current World.
 */
namespace ZUVoriv.Resource;

/// <summary>Watches one level load at a time and reports it as resource events. It outlives the levels it watches.</summary>
public class AsyncMonitor : Component
{
    private const float ProgressStep = 0.25f;

    private static AsyncMonitor? mInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    private Operation? mLoader;
    private string mLevel = "";
    private ResourceEventHandler? mEventDelegate;
    private float mPrevious;

    public static AsyncMonitor pInstance
    {
        get
        {
            if (mInstance == null)
            {
                mInstance = new SceneObject("PfAsyncMonitor").AddComponent<AsyncMonitor>();
                KeepAcrossLevels(mInstance);
            }

            return mInstance;
        }
    }

    public void AddTarget(Operation newTarget, string level, ResourceEventHandler? inCallback)
    {
        // While a load is being watched a second target is refused, and its callback hears
        // nothing.
        if (mLoader != null)
        {
            VTDebug.LogError("AddNewTarget failed");
            return;
        }

        mLoader = newTarget;
        mLevel = level;
        mEventDelegate = inCallback;
        mPrevious = 0;
    }

    protected override void OnUpdate()
    {
        if (mLoader is { IsDone: true })
        {
            // Cleared before the callback runs, so that the callback can itself add the next
            // target.
            mLoader = null;
            mEventDelegate?.Invoke(mLevel, ResourceLoadEvent.COMPLETE, 1, null, null);
        }
        else if (mLoader?.Progress > mPrevious + ProgressStep)
        {
            // Reached only when progress has risen by more than 0.25 since the last report: after
            // one at 0.3, the next comes above 0.55.
            mPrevious = mLoader.Progress;
            mEventDelegate?.Invoke(mLevel, ResourceLoadEvent.PROGRESS, mPrevious, null, null);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public AsyncMonitor? Instance { get; set; }
    }
}

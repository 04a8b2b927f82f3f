namespace ZUVoriv.Resource;

/// <summary>Watches one level load at a time and reports it as resource events. It outlives the levels it watches.</summary>
public class AsyncMonitor : Component
{
    private const float ProgressStep = 0.25f;

    private Operation? mLoader;
    private string mLevel = "";
    private ResourceEventHandler? mEventDelegate;
    private float mPrevious;

    public static AsyncMonitor pInstance
    {
        get
        {
            if (Own.Instance == null)
            {
                Own.Instance = new SceneObject("PfAsyncMonitor").AddComponent<AsyncMonitor>();
                KeepAcrossLevels(Own.Instance);
            }

            return Own.Instance;
        }
    }

    public void AddTarget(Operation newTarget, string level, ResourceEventHandler? inCallback)
    {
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
            mLoader = null;
            mEventDelegate?.Invoke(mLevel, ResourceLoadEvent.COMPLETE, 1, null, null);
        }
        else if (mLoader?.Progress > mPrevious + ProgressStep)
        {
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

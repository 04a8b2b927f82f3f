using System.Collections;
using ZUVoriv.Audio;
using ZUVoriv.Core;
using ZUVoriv.Cursor;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace ZUVoriv;

/// <summary>Readies a level: waits for its services, tasks and objects, lifts the load screen, runs the wait list.</summary>
public class CommonLevel : Component
{
    private const string LOAD_SCREEN_TASK = "CommonLevel";
    private const float VOICE_OVER_REDUCTION = 0.8f;

    // Long enough for the player to see the bar full, however long the frames take: five frames at 60 a second.
    private const float PROGRESS_FULL_SECONDS = 5 / 60f;

    private static readonly (string Name, Func<bool> IsReady)[] SERVICES =
    [
        ("ProductConfig", () => ProductConfig.pIsReady),
        ("UserState", () => UserState.pIsReady),
        ("ServerTime", () => ServerTime.pIsReady),
        ("LocaleData", () => LocaleData.pIsReady),
        ("GameDataConfig", () => GameDataConfig.pIsReady),
    ];

    /// <summary>Names of objects that receive "OnActivate" whenever a level becomes ready.</summary>
    public static List<string> _ActivateObjectsOnLoad => Own.ActivateObjectsOnLoad;

    /// <summary>The level waits for the <see cref="ObjectStatus"/> of each of these.</summary>
    public List<SceneObject> _CheckReadyStatusList = [];

    /// <summary>These receive "OnLevelReady".</summary>
    public List<SceneObject?> _ObjectNotifyList = [];

    /// <summary>Each carries a <see cref="UserNotify"/>; they run in turn once the level is ready.</summary>
    public List<SceneObject?> _WaitList = [];

    /// <summary>These receive "OnWaitListCompleted".</summary>
    public List<SceneObject?> _WaitListCompletedNotifyList = [];
    public bool _SaveSceneWhenVisited = true;

    /// <summary>Carried for the level's designer; nothing reads it.</summary>
    public AchievementOnVisit? _AchievementOnVisit;

    /// <summary>The sound pools that the music and sound switches act on in this level.</summary>
    public PoolInfo[] m_TurnOffPoolInfo = [];

    private readonly Progress mProgress = new();
    private CommonLevelTask[] mTasks = [];
    private bool mRecalcProgress;
    private int mWaitIndex;
    /// <summary>
    /// Real seconds since the bar filled, added up frame by frame: two readings of a clock that has long been running are
    /// rounded, and their difference would make the full bar show a frame longer for some starting times than others.
    /// </summary>
    private float? mShownFullFor;

    public static event Action? WaitListCompleted
    {
        add => Own.WaitListCompleted += value;
        remove => Own.WaitListCompleted -= value;
    }

    /// <summary>The level is ready and its load screen gone.</summary>
    public bool pInitialized { get; private set; }
    public bool pWaitListCompleted => mWaitIndex >= _WaitList.Count;

    public bool IsWaitListCompleted() => pWaitListCompleted;

    public bool UpdateProgress(string task, bool ready)
    {
        if (ready && mProgress.pTasks.GetValueOrDefault(task) != 1f)
        {
            mProgress.UpdateTask(task, 1f, false);
            mRecalcProgress = true;
        }

        return ready;
    }

    /// <summary>The running entry of the wait list has ended.</summary>
    public void OnWaitEnd()
    {
        mWaitIndex++;
        ContinueWaitList();
    }

    protected override void OnCreate()
    {
        mTasks = [.. GetComponents<CommonLevelTask>()];
        Init();
        SoundChannel.AddToTurnOffPools(m_TurnOffPoolInfo);
    }

    protected override void OnStart()
    {
        if (!PlatformUtil.IsRealTimeShadowEnabled())
        {
            Util.SetRealTimeShadowDisabled();
        }

        SoundChannel.SetGlobalVolumeReduction("VO_Pool", "VOChannel", VOICE_OVER_REDUCTION);
        StartRoutine(StartTasksAtEndOfFrame());
    }

    protected override void OnUpdate()
    {
        if (pInitialized)
        {
            return;
        }

        mShownFullFor += Time.RealDelta;
        ReportProgress();
        if (!CheckReadyStatusObjects())
        {
            return;
        }

        if (CheckProgressCompletion() && mShownFullFor >= PROGRESS_FULL_SECONDS)
        {
            BecomeReady();
        }
        else if (mProgress.pComplete)
        {
            mShownFullFor ??= 0;
        }
    }

    protected virtual void Init()
    {
        Array.ForEach(mTasks, task => task.Init());
        ProductConfig.Init();
        UserState.Init();
        ServerTime.Init(false);
        LocaleData.Init();
        GameDataConfig.Init();
        InitProgress();
    }

    protected virtual void InitProgress()
    {
        IEnumerable<string> names = SERVICES.Select(service => service.Name)
            .Concat(mTasks.Select(task => task._Name))
            .Concat(_CheckReadyStatusList.Where(item => item.GetComponent<ObjectStatus>() != null).Select(item => item.Name));
        foreach (string name in names)
        {
            mProgress.AddTask(name);
        }
    }

    protected virtual bool CheckProgressCompletion()
    {
        foreach ((string name, Func<bool> isReady) in SERVICES)
        {
            if (!UpdateProgress(name, isReady()))
            {
                return false;
            }
        }

        foreach (CommonLevelTask task in mTasks)
        {
            if (!UpdateProgress(task._Name, task.IsReady()))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Called when a level's props have loaded; a level that needs to know overrides it.</summary>
    protected virtual void OnPropLoaderDone()
    {
    }

    private static void SendToAll(IEnumerable<SceneObject?> receivers, string message)
    {
        foreach (SceneObject? receiver in receivers)
        {
            if (receiver != null)
            {
                receiver.SendMessage(message);
            }
        }
    }

    private IEnumerator StartTasksAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Array.ForEach(mTasks, task => task.OnLevelStart());
    }

    private void ReportProgress()
    {
        if (mRecalcProgress)
        {
            mRecalcProgress = false;
            mProgress.Recalculate();
            ResourceManager.UpdateLoadProgress(LOAD_SCREEN_TASK, mProgress.pProgress);
        }
    }

    private bool CheckReadyStatusObjects()
    {
        foreach (SceneObject item in _CheckReadyStatusList)
        {
            if (!UpdateProgress(item.Name, item.GetComponent<ObjectStatus>() is { pIsReady: true }))
            {
                return false;
            }
        }

        return true;
    }

    private void BecomeReady()
    {
        ResourceManager.DestroyLoadScreen();
        pInitialized = true;
        SendToAll(_ActivateObjectsOnLoad.Where(name => name.Length > 0).Select(name => SceneObject.Find(name)), "OnActivate");
        if (_SaveSceneWhenVisited && UserState.GetSavedScene() != ResourceManager.pCurrentLevel)
        {
            UserState.SaveScene(ResourceManager.pCurrentLevel);
        }

        SendToAll(_ObjectNotifyList, "OnLevelReady");
        ContinueWaitList();
    }

    private void ContinueWaitList()
    {
        for (; mWaitIndex < _WaitList.Count; mWaitIndex++)
        {
            if (BeginWaitEntry(_WaitList[mWaitIndex]))
            {
                return;
            }
        }

        CursorManager.SetCursor("Arrow", true);
        SendToAll(_WaitListCompletedNotifyList, "OnWaitListCompleted");
        Own.WaitListCompleted?.Invoke();
    }

    private bool BeginWaitEntry(SceneObject? entry)
    {
        if (entry == null)
        {
            VTDebug.LogError("Null object in _WaitList!!! " + SceneObject.Name);
            return false;
        }

        if (entry.GetComponent<UserNotify>() is not { } notification)
        {
            VTDebug.LogError("Null Component in _WaitList!!! " + entry.Name);
            return false;
        }

        notification.OnWaitBegin(SceneObject);
        return true;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public List<string> ActivateObjectsOnLoad { get; } = [];
        public Action? WaitListCompleted { get; set; }
    }
}

using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Runs the zoo's clock: catches up on the time away, and then moves everything on at a steady beat.</summary>
public sealed class TimeSimulationManager : Singleton<TimeSimulationManager>
{
    private const int EveryQueuedCall = -1;

    /// <summary>Seconds in one step.</summary>
    public float m_UpdateInterval = 5;

    /// <summary>Seconds from one saving step to the next.</summary>
    public float m_SaveInterval = 30;

    /// <summary>Catching up happens within one frame, so after a long absence the steps grow longer instead of more.</summary>
    public int m_MaxCatchUpSteps = 5000;

    private float mUpdateTimer;
    private float mSaveTimer;
    private bool mCanSimulate;

    public List<ITimeSimulatorObject> pTimeSimulatorObjects { get; } = [];

    /// <summary>Time stands still in the zoo of the friend whom every player has.</summary>
    public static bool IsNPCPlayer() =>
        PlayerInfo.pPlayerId != ""
        && TitleInfo.pTitleData?.GetValueOrDefault("DefaultFriend")?.Contains(PlayerInfo.pPlayerId) == true;

    public static void AddTimeSimulatorObject(ITimeSimulatorObject timeSimulatorObject)
    {
        if (pInstance != null && !IsNPCPlayer() && !VisitManager.pIsVisiting)
        {
            pInstance.pTimeSimulatorObjects.Add(timeSimulatorObject);
        }
    }

    public static void RemoveTimeSimulatorObject(ITimeSimulatorObject timeSimulatorObject)
    {
        if (pInstance != null)
        {
            pInstance.pTimeSimulatorObjects.Remove(timeSimulatorObject);
        }
    }

    public void Init()
    {
        OnLevelReady();
        if (TryGetComponent(out ObjectStatus? status))
        {
            status.pIsReady = true;
        }
    }

    public void OnLevelReady()
    {
        SimulateOfflineGameplay();
        mCanSimulate = true;
    }

    public void SimulateOfflineGameplay()
    {
        var now = ServerTime.pCurrentTime;
        var stepping = pTimeSimulatorObjects.ToList();
        var start = stepping.Select(each => each.GetSimulationStartTime()).Append(now).Min();
        var stride = TimeSpan.FromSeconds(Math.Max(m_UpdateInterval, (now - start).TotalSeconds / m_MaxCatchUpSteps));
        for (var step = start + stride; step < now; step += stride)
        {
            foreach (var straggler in stepping.FindAll(each => !each.CanProcessSimulation()))
            {
                straggler.Simulate(offlineGameplay: true, now, save: true, batchCall: false);
                stepping.Remove(straggler);
            }

            SimulateTime(stepping, offlineGameplay: true, step, save: false);
        }

        SimulateTime(stepping, offlineGameplay: true, now, save: true);
    }

    /// <summary>One pass. An object may unregister itself or another while it runs.</summary>
    public void SimulateTime(
        List<ITimeSimulatorObject> timeSimulatorObjects, bool offlineGameplay, DateTime simulateEndTime, bool save)
    {
        foreach (var each in timeSimulatorObjects.ToArray())
        {
            if (IsAlive(each))
            {
                each.Simulate(offlineGameplay, simulateEndTime, save, batchCall: true);
            }
        }

        ApiCallBatchManager.Execute(EveryQueuedCall);
    }

    protected override void OnUpdate()
    {
        if (!mCanSimulate || pTimeSimulatorObjects.Count == 0)
        {
            return;
        }

        mSaveTimer += Time.Delta;
        mUpdateTimer += Time.Delta;
        if (mUpdateTimer > m_UpdateInterval)
        {
            bool save = mSaveTimer > m_SaveInterval;
            (mUpdateTimer, mSaveTimer) = (0, save ? 0 : mSaveTimer);
            SimulateTime(pTimeSimulatorObjects, offlineGameplay: false, ServerTime.pCurrentTime, save);
        }
    }
}

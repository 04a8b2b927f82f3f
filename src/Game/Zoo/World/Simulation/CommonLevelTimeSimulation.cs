using System.Collections;
using WQZoo.Staff;

namespace WQZoo.Simulation;

/// <summary>Starts the zoo's clock once map and keepers are in place; the level waits until it has caught up.</summary>
public sealed class CommonLevelTimeSimulation : CommonLevelTask
{
    public ZooSegmentManager m_ZooSegmentManager = null!;
    public StaffManager? m_StaffManager;
    public TimeSimulationManager m_TimeSimulationManager = null!;

    private ObjectStatus? mTimeSimulationObjectStatus;

    public override void OnLevelStart()
    {
        mTimeSimulationObjectStatus = m_TimeSimulationManager.GetComponent<ObjectStatus>();
        StartRoutine(WaitForInit());
    }

    public override bool IsReady() => mTimeSimulationObjectStatus is { pIsReady: true };

    private IEnumerator WaitForInit()
    {
        yield return Wait.Until(() => m_ZooSegmentManager.pIsReady && (m_StaffManager == null || m_StaffManager.pIsReady));
        m_TimeSimulationManager.Init();
    }
}

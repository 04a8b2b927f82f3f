using HexTileMap;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>
/// An owned keeper, who goes round from free to working to resting. The state is kept in the keeper's inventory item.
/// </summary>
public sealed class HiredStaffData : StaffData
{
    private const string StateKey = "StaffState";
    private const string HoursKey = "StaffScheduledTime";
    private const string RestStartKey = "StaffRestingStartTime";

    public HiredStaffData(ItemInstance item, StaffConfig config) : base(CatalogManager.GetItem(item.ItemId)!, config)
    {
        pItemInstance = item;
        SetStaffState();
    }

    public event Action<HiredStaffData>? OnScheduled;
    public event Action<HiredStaffData>? OnScheduleCompleted;
    public event Action<HiredStaffData>? OnScheduleCancelled;
    public event Action<HiredStaffData>? OnRestingCompleted;

    /// <summary>All four of the above.</summary>
    public event Action<HiredStaffData> OnStateChanged
    {
        add
        {
            OnScheduled += value;
            OnScheduleCompleted += value;
            OnScheduleCancelled += value;
            OnRestingCompleted += value;
        }

        remove
        {
            OnScheduled -= value;
            OnScheduleCompleted -= value;
            OnScheduleCancelled -= value;
            OnRestingCompleted -= value;
        }
    }

    public ItemInstance pItemInstance { get; }
    public StaffState pStaffState { get; private set; }

    /// <summary>The hours of the present shift, or of the last.</summary>
    public float pScheduledTime { get; private set; }

    /// <summary>When the shift or the rest began.</summary>
    public DateTime pStateStartTime { get; private set; }

    public DateTime pShiftEnd => pStateStartTime.AddHours(pScheduledTime);
    public List<HexCell>? pPreviousWorkingArea { get; private set; }
    public List<HexCell>? pWorkingArea { get; private set; }
    public VirtualCurrency pSchedulingCost => pCatalogItem.GetAttribute("sc", mStaffConfig._SchedulingCost);
    public VirtualCurrency pForceSchedulingCost => pCatalogItem.GetAttribute("fsc", mStaffConfig._ForceSchedulingCost);

    public void ScheduleStaff(
        float numberOfHours, int costMultiplier, bool forceSchedule, Vector3 workingAreaPosition, int workingAreaRotation)
    {
        UICursorManager.ShowExclusiveLoadingGear(true);
        var request = new ScheduleStaffRequest
        {
            StaffId = pItemInstance.ItemInstanceId,
            CostMultiplier = costMultiplier,
            ForceSchedule = forceSchedule,
            ScheduledHours = numberOfHours,
            Position = workingAreaPosition,
            Rotation = workingAreaRotation,
        };
        StaffService.ScheduleStaff(request, OnStaffScheduled, null);
    }

    public bool CheckScheduleComplete() => pStaffState == StaffState.Active && ServerTime.pCurrentTime >= pShiftEnd;

    /// <summary>The player has seen that the shift is over.</summary>
    public void CompleteSchedule() => BeginRest(OnScheduleCompleted);

    public void CancelSchedule() => BeginRest(OnScheduleCancelled);

    /// <summary>When the rest ends.</summary>
    public DateTime GetRestDuration() => pStateStartTime.AddHours(mStaffConfig.GetStaffRestDuration(pStaffRank, pScheduledTime));

    /// <summary>Ends a rest that is over, and tells whether it did.</summary>
    public bool CheckRestingComplete()
    {
        if (pStaffState != StaffState.Resting || ServerTime.pCurrentTime < GetRestDuration())
        {
            return false;
        }

        SaveState(StaffState.Schedule, OnRestingCompleted, ifRefused: StaffState.Schedule);
        return true;
    }

    private T Read<T>(string key, T defaultValue) => pItemInstance.GetAttribute(ZooConfig.GetKeyData(key), defaultValue);

    private void SetStaffState()
    {
        pStaffState = Read(StateKey, StaffState.Schedule);
        pScheduledTime = Read(HoursKey, 0f);
        pStateStartTime =
            Read(pStaffState == StaffState.Resting ? RestStartKey : "StaffActiveStartTime", ServerTime.pCurrentTime);
        if (pStaffState == StaffState.Active)
        {
            ComputeWorkingArea(Read("StaffWorkingPosition", Vector3.Zero), Read("StaffWorkingRotation", 0));
        }
    }

    private void ComputeWorkingArea(Vector3 centre, int rotation)
    {
        var grids = ZooSegmentManager.pInstance.GetAllZooSegments().SelectMany(segment => segment._HexGrids);
        if (grids.Select(grid => grid.FindCellAt(centre)).FirstOrDefault(cell => cell != null) is { } cell)
        {
            pPreviousWorkingArea = pWorkingArea;
            pWorkingArea = HexUtility.GetSelectedHexCells(cell, rotation, pWorkingRange);
        }
    }

    private void OnStaffScheduled(string serviceType, ServiceEventType eventType, object? response, object? userData)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (eventType != ServiceEventType.COMPLETE)
        {
            return;
        }

        SetStaffState();
        OnScheduled?.Invoke(this);
        AnalyticAgent.LogEvent(AnalyticEvent.STAFF_ASSIGNED, new Dictionary<string, object>
        {
            [AnalyticConstants.StaffID] = pCatalogItem.ItemId,
            [AnalyticConstants.Duration] = pScheduledTime,
        });
    }

    private void BeginRest(Action<HiredStaffData>? onSaved)
    {
        if (pStaffState == StaffState.Active)
        {
            pItemInstance.SetAttribute(ZooConfig.GetKeyData(RestStartKey), ServerTime.pCurrentTime);
            SaveState(StaffState.Resting, onSaved, ifRefused: StaffState.Active);
        }
    }

    private void SaveState(StaffState state, Action<HiredStaffData>? onSaved, StaffState ifRefused)
    {
        Enter(state);
        UICursorManager.ShowExclusiveLoadingGear(true);
        pItemInstance.SaveAttributes(OnAttributeSaved, new StateSave(onSaved, ifRefused));
    }

    /// <summary>
    /// Tells those who listened when the save was sent. A refused save puts the keeper back as it was, so that the card
    /// and the zoo do not show a change that the server does not hold.
    /// </summary>
    private void OnAttributeSaved(string serviceType, ServiceEventType eventType, object? response, object? userData)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        var save = (StateSave)userData!;
        if (eventType != ServiceEventType.COMPLETE)
        {
            Enter(save.IfRefused);
            return;
        }

        SetStaffState();
        save.OnSaved?.Invoke(this);
    }

    private void Enter(StaffState state)
    {
        pStaffState = state;
        pItemInstance.SetAttribute(ZooConfig.GetKeyData(StateKey), (int)state);
    }

    /// <summary>The listeners of a state change as they were when its save was sent, and the state to fall back to.</summary>
    private sealed record StateSave(Action<HiredStaffData>? OnSaved, StaffState IfRefused);
}

using System.Collections;
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>
/// A keeper in the zoo: at work in an area under a count-down, or strolling from one service building to another.
/// </summary>
public sealed partial class Staff : ZooCharacter
{
    /// <summary>The chance of heading for a habitat, and then of heading for a place to work in it.</summary>
    public float m_HabitatProbablity;

    /// <summary>
    /// The chance, from 0 to 1, that a keeper walks to one of the biome's markers rather than anywhere in the pen.
    /// </summary>
    public float m_MarkerProbablity;

    /// <summary>Seconds that a keeper spends on a chore before it walks on.</summary>
    public float m_ActionAnimationWaitDuration = 3;

    public List<RendererSet> _RendererSets = [];

    private readonly StaffNavigationData mStaffNavData = new();
    private bool mIsStrolling;
    private bool mMoveToMarker;
    private UIBubbleWidget? mUIBubbleWidget;
    private StaticBuilding? mPreviousVisitedBuilding;

    public event Action<Staff>? OnScheduledTimeOver;
    public event Action<HiredStaffData>? OnClicked;

    public StaffData pStaffData { get; private set; } = null!;
    public HiredStaffData? pHiredStaffData => pStaffData as HiredStaffData;

    /// <summary>The places of the keeper's working area.</summary>
    internal StaffNavigationData pNavigationData => mStaffNavData;

    public void Initialize(HiredStaffData hiredStaffData)
    {
        HiredStaffData keeper = hiredStaffData;
        pStaffData = keeper;
        pItemInstance = keeper.pItemInstance;
        mStaffNavData.Init(keeper.pWorkingArea);
        SetAgentPosition(GetDestination() ?? Transform.Position);
        mMoveToMarker = false;
        if (keeper.CheckScheduleComplete())
        {
            FinishWork();
            return;
        }

        EnableMovement(true);
        RegisterTimeObject();
        keeper.OnScheduleCancelled += OnScheduleCancelled;
        mUIBubbleWidget = Bubbles.Create(this, BubbleType.StaffWorking, OnClick);
        if (mUIBubbleWidget != null && mUIBubbleWidget.GetComponentInChildren<UITimerWidget>() is { } countdown)
        {
            countdown.CheckTimerCompletion(
                (keeper.pShiftEnd - keeper.pStateStartTime).TotalSeconds, keeper.pStateStartTime, null);
        }

        StartRoutine(WaitForEndOfShift(keeper));
    }

    public void StartWandering(StaffData staffData)
    {
        pStaffData = staffData;
        mIsStrolling = staffData.pIsWandering = true;
        InfoCards.SetClickable(this, false);
        if (GetDestination() is { } start)
        {
            SetAgentPosition(start);
            EnableMovement(true);
        }
    }

    /// <summary>Takes the keeper off duty, and hands in the coins collected so far.</summary>
    public void Callback()
    {
        Bubbles.Remove(ref mUIBubbleWidget);
        CreditCoins();
    }

    /// <summary>A tap on the working bubble.</summary>
    public void OnClick()
    {
        if (pHiredStaffData is { } keeper)
        {
            OnClicked?.Invoke(keeper);
        }
    }

    /// <summary>A tap on the shift-complete bubble sends the keeper to rest; its collections start afresh.</summary>
    public void OnCompleteBubbleSelected()
    {
        ForgetCollections();
        pHiredStaffData!.CompleteSchedule();
    }

    /// <summary>A shift called off takes the working bubble away at once.</summary>
    public void OnScheduleCancelled(HiredStaffData record)
    {
        record.OnScheduleCancelled -= OnScheduleCancelled;
        Bubbles.Remove(ref mUIBubbleWidget);
    }

    protected override void OnDestroy()
    {
        if (pHiredStaffData is { } keeper)
        {
            keeper.OnScheduleCancelled -= OnScheduleCancelled;
        }

        UnRegisterTimeObject();
        Bubbles.Remove(ref mUIBubbleWidget);
        base.OnDestroy();
    }

    protected override Vector3? GetDestination() => mIsStrolling ? FindNextBuilding() : GetDestinationPosition();

    protected override void OnDestinationReached()
    {
        if (mIsStrolling)
        {
            GoIndoors();
        }
        else if (mMoveToMarker)
        {
            StartRoutine(WorkAtMarker());
        }
        else
        {
            base.OnDestinationReached();
        }
    }

    private Vector3? GetDestinationPosition()
    {
        bool toHabitat = Rand.Value < m_HabitatProbablity && mStaffNavData.pHabitatAssigned;
        if (!toHabitat && mStaffNavData.GetRandomHex() is { } tile)
        {
            return GetRandomPositionOnNavMesh(tile.Transform.Position);
        }

        var habitat = mStaffNavData.GetRandomHabitat();
        if (habitat == null)
        {
            return GetRandomPositionOnNavMesh(Transform.Position);
        }

        var marker = Rand.Value < m_MarkerProbablity && habitat.pBiome != null ? habitat.pBiome.GetRandomMarkerPosition() : null;
        mMoveToMarker = marker != null;
        return marker ?? GetRandomPositionOnNavMesh(habitat.Transform.Position);
    }

    private Vector3? FindNextBuilding()
    {
        mStaffNavData.InitStaticBuildingArea();
        mPreviousVisitedBuilding = mStaffNavData.GetRandomStaticBuilding(mPreviousVisitedBuilding);
        var door = mPreviousVisitedBuilding != null
            ? GetRandomPositionOnNavMesh(mPreviousVisitedBuilding.Transform.Position)
            : null;
        if (door == null)
        {
            GoIndoors();
        }

        return door;
    }

    private void GoIndoors()
    {
        pStaffData.pIsWandering = false;
        Destroy(SceneObject);
    }

    private IEnumerator WorkAtMarker()
    {
        PlayIdleAnim();
        PlayFidgetAnim();
        yield return Wait.Seconds(m_ActionAnimationWaitDuration);
        (mDestinationPosition, mMoveToMarker) = (null, false);
    }

    private IEnumerator WaitForEndOfShift(HiredStaffData keeper)
    {
        yield return Wait.Until(keeper.CheckScheduleComplete);
        OnScheduledTimeOver?.Invoke(this);
        FinishWork();
    }

    private void FinishWork()
    {
        Bubbles.Remove(ref mUIBubbleWidget);
        mUIBubbleWidget = Bubbles.Create(this, BubbleType.StaffWorkCompleted, OnCompleteBubbleSelected);
        EnableMovement(false);
        PlayIdleAnim();
        CollectRestOfShift(pHiredStaffData!);
    }
}

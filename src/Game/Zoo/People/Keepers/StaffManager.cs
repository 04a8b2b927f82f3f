/*
 * Builds the list of keepers from the player's inventory and the store's offers, then moves hired
 * keepers between work and rest as their events arrive. WaitForInit waits for the zoo's segments,
 * UpdateStaffList takes on the owned keepers, and the store's answer adds the offers and starts
 * the strolling. A shift runs from OnScheduled through PutToWork and OnScheduleTimeOver to
 * OnShiftEnded. On a visit to another zoo none of this is started.
 */
using System.Collections;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;

namespace WQZoo.Staff;

/// <summary>Knows every keeper, sends their characters into the zoo, and follows their shifts and rests.</summary>
public sealed partial class StaffManager : Component
{
    public ZooSegmentManager m_ZooSegmentManager = null!;
    public ComponentReference m_StaffBuilding = null!;
    public ComponentReference m_MainGate = null!;
    public StaffConfig m_StaffConfig = null!;
    public UIStaffView m_UIStaffView = null!;
    public UIHiredStaffIDCard m_UIHiredStaffIDCard = null!;

    /// <summary>Where the bubble of a finished shift floats, from the keeper.</summary>
    public Vector3 m_ScheduleCompleteBubbleOffset;

    public string m_StaffStoreId = "";

    /// <summary>Seconds between one strolling keeper and the next.</summary>
    public MinMax m_StaffSpawnInterval = new();

    /// <summary>
    /// Holds both kinds: plain StaffData for keepers on offer, HiredStaffData for owned ones.
    /// </summary>
    private readonly List<StaffData> mStaffList = [];
    private readonly List<HiredStaffData> mRestingStaffList = [];
    /// <summary>
    /// Characters join only once their model has loaded, so this list can lag behind
    /// pActiveStaffDataList.
    /// </summary>
    private readonly List<Staff> mActiveStaffList = [];
    private UIBubbleWidget? mScheduleCompleteBubbleWidget;

    public static StaffManager? pInstance => OneInstance<StaffManager>.Current;

    public bool pIsReady { get; private set; }
    /// <summary>
    /// A keeper stays here after its time is up, until the shift is completed or cancelled; check
    /// CheckScheduleComplete to tell the two apart.
    /// </summary>
    public List<HiredStaffData> pActiveStaffDataList { get; } = [];
    public bool pReadyForWork => mStaffList.Exists(IsFree);
    public bool pHasHired => mStaffList.Exists(static keeper => keeper is HiredStaffData);

    private StaffBuilding? pBuilding => m_StaffBuilding.m_Component as StaffBuilding;

    protected override void OnCreate() => OneInstance<StaffManager>.Take(this);

    protected override void OnStart()
    {
        if (VisitManager.pIsVisiting)
        {
            // Set even though no keepers are loaded, so that code waiting for the manager can go
            // on.
            pIsReady = true;
            return;
        }

        StartRoutine(WaitForInit());
    }

    /// <summary>
    /// A keeper leaves the list in the same pass in which its rest is found complete, so it is not
    /// asked again until its next rest.
    /// </summary>
    protected override void OnUpdate() => mRestingStaffList.RemoveAll(static keeper => keeper.CheckRestingComplete());

    /// <summary>
    /// The event is static and would go on calling a destroyed manager. Removing a handler that was
    /// not added, as after a visit, does nothing.
    /// </summary>
    protected override void OnDestroy() => Habitat.OnPlacementCompleted -= OnHabitatPlacementCompleted;

    /// <summary>
    /// An offered keeper is not free in this sense: only a hired one can be given a shift.
    /// </summary>
    private static bool IsFree(StaffData keeper) => keeper is HiredStaffData { pStaffState: StaffState.Schedule };

    private IEnumerator WaitForInit()
    {
        yield return Wait.Until(() => m_ZooSegmentManager.pIsReady);
        if (pBuilding != null)
        {
            pBuilding.OnStaffBuildingSelected += _ => m_UIStaffView.Show();
        }

        Habitat.OnPlacementCompleted += OnHabitatPlacementCompleted;
        UpdateStaffList();
        // Needs the filled list, because the highlight depends on whether any keeper in it is
        // free.
        UpdateBuildingBubbleHighlight();
    }

    private void UpdateStaffList()
    {
        var kinds = CatalogManager.GetItemsByCategory(m_StaffConfig._StaffCategoryID);
        // OfType drops the nulls, so kinds without an item in the inventory are left to the
        // store's offers.
        foreach (var item in kinds.Select(kind => PlayerInfo.Inventory.GetItem(kind.ItemId)).OfType<ItemInstance>())
        {
            TakeOn(item);
        }

        StoreManager.GetStore(m_StaffStoreId, OnStoreDataLoaded);
        m_UIStaffView.pStaffDataList = mStaffList;
        // Does not wait for the store's answer, so offers may still be missing when this turns
        // true.
        pIsReady = true;
    }

    private void TakeOn(ItemInstance item)
    {
        var keeper = new HiredStaffData(item, m_StaffConfig);
        mStaffList.Add(keeper);
        // Subscribed before the keeper is put to work, so that no event of its shift is missed.
        SubscribeHiredStaffEvents(keeper);
        if (keeper.pStaffState == StaffState.Active)
        {
            PutToWork(keeper);
        }
        else if (keeper.pStaffState == StaffState.Resting)
        {
            mRestingStaffList.Add(keeper);
        }
    }

    private void OnStoreDataLoaded(StoreResult? store, object? userData)
    {
        // The answer can arrive after the manager has been destroyed.
        if (this == null)
        {
            return;
        }

        // A missing store counts as an empty one, and strolling still starts with the hired
        // keepers.
        foreach (var kind in (store?.Store ?? []).Select(offer => CatalogManager.GetItem(offer.ItemId)).OfType<CatalogItem>())
        {
            // Skips kinds that the player already owns, as well as an offer listed twice. This
            // relies on the owned keepers being in the list by now.
            if (!mStaffList.Exists(keeper => keeper.pCatalogItem == kind))
            {
                var keeper = new StaffData(kind, m_StaffConfig);
                keeper.OnPurchased += OnStaffPurchased;
                mStaffList.Add(keeper);
            }
        }

        StartRoutine(DeployIdleStaffs());
    }

    private void OnStaffPurchased(StaffData offered, PurchaseResult? result)
    {
        offered.OnPurchased -= OnStaffPurchased;
        if (result == null)
        {
            return;
        }

        // The offer makes way for the hired keeper built from the bought item; otherwise the same
        // keeper would be listed twice.
        mStaffList.Remove(offered);
        result.Items.ForEach(TakeOn);
        UpdateBuildingBubbleHighlight();
        AudioClips.pInstance?._StaffHiredSFX?.Play();
    }

    private void SubscribeHiredStaffEvents(HiredStaffData keeper)
    {
        keeper.OnScheduled += OnScheduled;
        keeper.OnScheduleCompleted += OnScheduledCompleted;
        keeper.OnScheduleCancelled += OnScheduleCancelled;
        keeper.OnRestingCompleted += OnRestingCompleted;
    }

    private void OnScheduledCompleted(HiredStaffData keeper) => OnShiftEnded(keeper);

    private void OnScheduleCancelled(HiredStaffData keeper) => OnShiftEnded(keeper);

    private void OnRestingCompleted(HiredStaffData keeper) => UpdateBuildingBubbleHighlight();

    /// <summary>A tap on a keeper at work opens its card.</summary>
    private void OnStaffClicked(HiredStaffData keeper) => m_UIHiredStaffIDCard.Load(keeper);

    private void OnScheduled(HiredStaffData keeper)
    {
        mRestingStaffList.Remove(keeper);
        // Must come before PutToWork: removal goes by the keeper's id and would strip the new
        // shift's modifiers as well.
        RemoveAttributeModifiers(keeper);
        PutToWork(keeper);
        UpdateBuildingBubbleHighlight();
        AudioClips.pInstance?._StaffScheduledSFX?.Play();
    }

    private void PutToWork(HiredStaffData keeper)
    {
        // The keeper counts as working, and its modifiers apply, from here on; the character
        // follows when its model has loaded.
        pActiveStaffDataList.Add(keeper);
        ApplyAttributeModifiers(keeper);
        DeployStaff(keeper, character => StartWork(character, keeper));
        ToggleScheduleCompleteBubble();
    }

    private void OnScheduleTimeOver(Staff character)
    {
        ToggleScheduleCompleteBubble();
        // The effects end with the shift's time, while the keeper stays in pActiveStaffDataList so
        // that the bubble can still find it.
        RemoveAttributeModifiers(character.pHiredStaffData!);
    }

    /// <summary>
    /// Shared by completed and cancelled shifts. For a cancelled one this is where the modifiers
    /// go, since OnScheduleTimeOver may not have run. The bubble is checked last because it looks
    /// at the list that has just been shortened.
    /// </summary>
    private void OnShiftEnded(HiredStaffData keeper)
    {
        CallbackStaff(keeper);
        RemoveAttributeModifiers(keeper);
        pActiveStaffDataList.Remove(keeper);
        mRestingStaffList.Add(keeper);
        ToggleScheduleCompleteBubble();
    }

    /// <summary>
    /// One bubble over the building stands for all finished shifts, and goes once none is left in
    /// the active list.
    /// </summary>
    private void ToggleScheduleCompleteBubble()
    {
        if (pBuilding != null && pActiveStaffDataList.Exists(keeper => keeper.CheckScheduleComplete()))
        {
            Bubbles.Show(
                ref mScheduleCompleteBubbleWidget, pBuilding, BubbleType.StaffWorkCompleted, OnScheduleCompleteBubbleSelected,
                m_ScheduleCompleteBubbleOffset);
        }
        else
        {
            Bubbles.Remove(ref mScheduleCompleteBubbleWidget);
        }
    }

    private void OnScheduleCompleteBubbleSelected() =>
        pActiveStaffDataList.FindAll(keeper => keeper.CheckScheduleComplete()).ForEach(keeper => keeper.CompleteSchedule());

    private void UpdateBuildingBubbleHighlight()
    {
        if (pBuilding != null && pBuilding.pBubble != null)
        {
            pBuilding.pBubble.SetHighlight(pReadyForWork);
        }
    }
}

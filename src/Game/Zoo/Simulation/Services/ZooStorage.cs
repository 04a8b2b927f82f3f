/*
 * Measures how much of the storage's room the player's unplaced items take up, and tells whether
 * another fits. UpdateStats recounts from the inventory rather than keeping a running sum; it runs
 * from Init, whenever items are added or removed, and when the card reports an update. The room is
 * the level times the slot size from the title data. OnCreate makes the subscriptions and
 * OnDestroy undoes them.
 */
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Holds the animals, or the buildings and enrichments, that the player owns and has not placed.</summary>
public partial class ZooStorage : StaticBuilding
{
    /// <summary>The name of the scene object that holds this storage's card.</summary>
    public string _InfoCardName = "";

    private string m_TutorialSlot = "";
    private ZooStorageType m_ZooStorageType;
    private ComponentReference m_ComponentReference = null!;

    private UIInfoCard? m_ZooStorageInfoCard;
    private ZooStorageData? mZooStorageData;

    public int pOccupiedSize { get; private set; }
    public int pMaxSize => GetUpgradeSlotSize() * pLevel;

    /// <summary>
    /// Kept once found; until then each read looks again. While it is missing the slot size is 0,
    /// so pMaxSize is 0 and CanOccupy refuses everything.
    /// </summary>
    private ZooStorageData? pZooStorageData => mZooStorageData ??=
        TitleInfo.Read<List<ZooStorageData>>(ZooStorageData.TitleDataKey)?.Find(data => data.Type == m_ZooStorageType);

    public override void Init()
    {
        base.Init();
        // The base class checks the upgrade only when it applies an item state. This storage's
        // upgrade lives in attributes, so it is checked here in any case.
        CheckUpgradeStatus();
        UpdateStats();
    }

    public virtual bool IsType(ZooStorageType zooStorageType) => m_ZooStorageType == zooStorageType;

    public int GetUpgradeSlotSize() => pZooStorageData?.SlotSize ?? 0;

    /// <summary>
    /// With 30 places and 28 taken, size 2 fits and size 3 does not. Nothing fits while an upgrade
    /// runs, nor does a size below 1.
    /// </summary>
    public bool CanOccupy(int size) => size >= 1 && pUpgradeCompleted && pMaxSize >= pOccupiedSize + size;

    public void UpdateStats()
    {
        var config = ZooConfig.pInstance;
        var categories = IsType(ZooStorageType.ANIMAL_STORAGE) ? config._AnimalCategories : config._BuildingCategories;
        // An item whose catalog entry gives no size takes up one place.
        pOccupiedSize = PlayerInfo.Inventory.GetItemsByCategory(categories).Where(IsStored)
            .Sum(item => item.GetCatalogAttribute(ZooKeys.ZooObjectSize, 1));
        RefreshUI();
    }

    public override void RefreshUI()
    {
        if (pBubble != null)
        {
            pBubble.pText = pOccupiedSize + "/" + pMaxSize;
        }

        InfoCards.Refresh(m_ZooStorageInfoCard);
    }

    public override void OnSelected()
    {
        if (!VisitManager.pIsVisiting && !FTUEController.pIsUnderFTUE)
        {
            UITutorialWindow.ShowTutorial(m_TutorialSlot, () => InfoCards.Open(m_ZooStorageInfoCard, this), true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ZooStorageInfoCard = SceneObject.Find(_InfoCardName) is { } holder ? holder.GetComponent<UIInfoCard>() : null;
        // The card is optional: without one the storage still counts its items and updates its
        // bubble.
        if (m_ZooStorageInfoCard != null)
        {
            m_ZooStorageInfoCard.SceneObject.SendMessage("SetZooStorage", this);
            m_ZooStorageInfoCard.OnUpdated += UpdateStats;
        }

        m_ComponentReference.SetComponent(this);
        Inventory.OnItemsAdded += OnInventoryChanged;
        Inventory.OnItemsRemoved += OnInventoryChanged;
    }

    protected override void OnDestroy()
    {
        if (m_ZooStorageInfoCard != null)
        {
            m_ZooStorageInfoCard.OnUpdated -= UpdateStats;
        }

        // Without this, a change to the inventory would still call a storage that has been
        // destroyed.
        Inventory.OnItemsAdded -= OnInventoryChanged;
        Inventory.OnItemsRemoved -= OnInventoryChanged;
        base.OnDestroy();
    }

    /// <summary>
    /// An item is stored when it has no position on the map and is neither in the hospital nor
    /// waiting in the mailbox.
    /// </summary>
    private static bool IsStored(ItemInstance item) => item.GetAttribute(ItemKeys.PositionId, "").Length == 0
        && !item.GetAttribute(ZooKeys.Hospitalized, false) && !item.GetAttribute(ItemKeys.MailBox, false);

    private void OnInventoryChanged(object items) => UpdateStats();
}

/*
 * Walks the player through selling or storing an object: one page for each group of contents that
 * isn't empty, then a price page for a sale or a room check for storing. Each answer marks its
 * group as stored or not and moves the index on; when no group is left, the decision goes to the
 * server in a single call. An item from storage skips the groups and opens on the price page. The
 * dialog is reused, so each opening first clears what the last one left. Subclasses replace single
 * steps of this walk.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Sells or stores an object, after asking what is to become of each group of things inside it.</summary>
public partial class UIZooObjectSell : UI
{
    /// <summary>
    /// Sorts objects between the animal storage and the building storage, and tells animals from
    /// other items in the release report.
    /// </summary>
    public const string AnimalCategory = "Animals";

    protected UIButton m_BtnSell = null!;
    protected UIButton? m_BtnStore;
    protected UIButton? m_BtnCancel;
    protected UIButton? m_BtnRelease;
    protected UIButton? m_BtnCancelSell;
    protected UIWidget? m_TxtTitle;
    protected UIWidget? m_TxtSellPrice;
    protected UIWidget? m_TxtStoreSellTitle;
    protected UIWidget? m_IcoPreview;

    /// <summary>Looked for in the level when left unset.</summary>
    protected ZooGridManager? m_ZooGridManager;

    /// <summary>The page that confirms the sale.</summary>
    protected SceneObject m_SellConfirmationDB = null!;

    /// <summary>The groups of contents, each of which is stored or sold as a whole.</summary>
    protected List<StoreSellData> m_StoreSellData = [];

    /// <summary>The page that asks about one group.</summary>
    protected SceneObject? m_StoreSellDB;
    protected UIMenu? m_ItemsMenu;
    protected UIMenu? m_RewardsMenu;

    protected ItemInstance? mItemInstance;
    protected IZooObject? mZooObject;
    protected int mRewardValueOnSell;
    /// <summary>
    /// False means that the object itself is stored, and so counts towards the room needed.
    /// </summary>
    protected bool mSell;

    /// <summary>
    /// Called only when the object is stored through the zoo, not after the server call of this
    /// dialog.
    /// </summary>
    private Action<ZooObject?>? OnRemove;
    private Action<ZooObject?>? OnClose;
    private Action<ZooObject?>? OnSell;
    private Action<ItemInstance>? OnSellUserItemData;

    /// <summary>Kept for the caller's sake: an item that leaves from storage is never taken out in pieces.</summary>
    private Action<ItemInstance>? OnRemoveUserItemData;
    private Action? OnCloseSellUserItemData;
    /// <summary>
    /// Stands at -1 before the first group and at the number of groups once all have been dealt
    /// with; pCurrentGroup is null at both ends.
    /// </summary>
    private int mCurrentStoreSellDataIndex = -1;
    private ZooStorage? mAnimalStorage;
    private ZooStorage? mBuildingStorage;

    /// <summary>
    /// Null for an item from storage.
    /// </summary>
    public ZooObject? pZooObject => mZooObject as ZooObject;

    protected CatalogItem? pCatalogItem => CatalogManager.GetItem(mItemInstance?.ItemId);

    protected StoreSellData? pCurrentGroup => m_StoreSellData.ElementAtOrDefault(mCurrentStoreSellDataIndex);

    /// <summary>Opens the dialog for an object that stands in the zoo.</summary>
    public virtual void Show(
        IZooObject zooObject, bool sell, Action<ZooObject?>? removeCallback, Action<ZooObject?>? sellCallback,
        Action<ZooObject?>? cancelCallback)
    {
        // Has to come first, as it would otherwise wipe the callbacks and contents of this
        // opening.
        ForgetLastOpening();
        (mZooObject, mSell) = (zooObject, sell);
        (OnRemove, OnSell, OnClose) = (removeCallback, sellCallback, cancelCallback);
        Initialize(zooObject.pItemInstance);
        // Comes last because it may already send the request or close the dialog.
        SetupStoreSellData(zooObject);
    }

    /// <summary>Opens the dialog for an item in storage, which has no contents to ask about.</summary>
    public virtual void Show(
        ItemInstance itemInstance, bool sell, Action<ItemInstance>? removeCallback, Action<ItemInstance>? sellCallback,
        Action? cancelCallback)
    {
        ForgetLastOpening();
        (mSell, OnRemoveUserItemData, OnSellUserItemData, OnCloseSellUserItemData) =
            (sell, removeCallback, sellCallback, cancelCallback);
        Initialize(itemInstance);
        ShowSellCostDB();
    }

    public void OnCloseSelected()
    {
        // Close clears these three, so they are copied first; the callbacks then find the dialog
        // already closed and may open it again.
        var (zooObject, onClose, onItemClose) = (pZooObject, OnClose, OnCloseSellUserItemData);
        Close();
        onItemClose?.Invoke();
        onClose?.Invoke(zooObject);
    }

    /// <summary>
    /// The sell and remove callbacks are left alone, because they are called after closing. The
    /// next opening clears them.
    /// </summary>
    public virtual void Close()
    {
        this.SetOpen(false);
        (mZooObject, mItemInstance, OnClose, OnCloseSellUserItemData) = (null, null, null, null);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton || widget == m_BtnCancelSell || widget == m_BtnCancel)
        {
            OnCloseSelected();
        }
        else if (widget == m_BtnSell)
        {
            OnSellOk();
        }
        else if (widget == m_BtnRelease)
        {
            OnReleaseSelected();
        }
        else if (widget == m_BtnStore)
        {
            OnStoreSelected();
        }
    }

    protected virtual void Initialize(ItemInstance? itemInstance)
    {
        FindStorages();
        // The picture and the price below are both looked up through this field.
        mItemInstance = itemInstance;
        m_IcoPreview.ShowPictureOf(pCatalogItem);
        CalculateSellRewardHandler();
        this.SetOpen(true);
    }

    protected virtual void CalculateSellRewardHandler() => mRewardValueOnSell = GetTotalSellPrice();

    protected virtual int GetTotalSellPrice() => pCatalogItem is { } item ? GetSellingPrice(item) : 0;

    protected virtual int GetSellingPrice(CatalogItem catalogItem) => ItemConfig.GetSellingPrice(catalogItem)._Amount;

    protected virtual void SetupStoreSellData(IZooObject zooObject)
    {
        ZooObject[] candidates = zooObject is ZooObject whole ? whole.GetComponentsInChildren<ZooObject>() : [];
        foreach (StoreSellData group in m_StoreSellData)
        {
            // An object whose categories fit two groups is listed in both.
            group.pZooObjects = [.. candidates.Where(each => each.pCatalogItem?.HasCategory(group._Categories) == true)];
        }

        ShowNextStoreSellDB();
    }

    protected virtual void ShowNextStoreSellDB()
    {
        // Skips empty groups. With groups of 0, 3 and 0 objects the first call stops at index 1,
        // and the next runs on to 3, where there is no group and the walk ends.
        do
        {
            mCurrentStoreSellDataIndex++;
        }
        while (pCurrentGroup is { pZooObjects.Count: 0 });

        if (pCurrentGroup is { } group)
        {
            ShowStoreSellDB(group);
        }
        else if (mSell)
        {
            OnSellSelected();
        }
        else if (!RefuseForLackOfRoom())
        {
            SellOrStoreItems();
        }
    }

    protected virtual void ShowStoreSellDB(StoreSellData storeSellData)
    {
        m_TxtStoreSellTitle.SetTextIfPresent(GetTitle(storeSellData));
        m_BtnStore.SetTextIfPresent(storeSellData._StoreButtonText.GetLocalizedString());
        m_BtnRelease.SetTextIfPresent(storeSellData._SellButtonText.GetLocalizedString());
        if (m_ItemsMenu != null)
        {
            m_ItemsMenu.ClearChildren();
        }

        storeSellData.pZooObjects.ForEach(AddStoreSellMenuItem);
        m_SellConfirmationDB.SetActive(false);
        m_StoreSellDB.SetActiveIfPresent(true);
    }

    protected virtual void AddStoreSellMenuItem(ZooObject zooObject)
    {
        if (m_ItemsMenu != null)
        {
            UIWidget row = m_ItemsMenu.AddWidget(zooObject.pName);
            row.pText = zooObject.pName;
            row.ShowPictureOf(zooObject.pCatalogItem);
        }
    }

    /// <summary>A reward is known by its currency's code or its rank track's name. Any other has no picture to show.</summary>
    protected virtual void SetRewards(Dictionary<string, int> rewards)
    {
        if (m_RewardsMenu == null)
        {
            return;
        }

        m_RewardsMenu.SceneObject.SetActive(rewards.Count > 0);
        m_RewardsMenu.ClearChildren();
        foreach ((string key, int amount) in rewards)
        {
            // The pass points' rank name differs from the name of the reward type, so it is
            // translated before parsing. A key that matches no reward type gets no row.
            if (Enum.TryParse(key == RankType.PassPoints ? nameof(RewardType.PassPoint) : key, out RewardType type))
            {
                ((UIRewardWidget)m_RewardsMenu.AddWidget(key)).Initialize(type, amount);
            }
        }
    }

    protected virtual void ShowSellCostDB()
    {
        m_StoreSellDB.SetActiveIfPresent(false);
        m_SellConfirmationDB.SetActive(true);
        if (m_TxtSellPrice != null && pCatalogItem is { } item)
        {
            // Only the currency comes from the configured price; the amount is the calculated one,
            // so a subclass that overrides the calculation changes what is shown.
            m_TxtSellPrice.ShowPrice(new VirtualCurrency(ItemConfig.GetSellingPrice(item)._Type, mRewardValueOnSell));
        }
    }

    protected virtual void OnSellOk() => SellOrStoreItems();

    /// <summary>Every group has been seen and selling was chosen: the price is shown for a last word.</summary>
    protected virtual void OnSellSelected() => ShowSellCostDB();

    protected virtual void OnReleaseSelected()
    {
        // Without a current group the assignment is skipped.
        pCurrentGroup?.pIsStore = false;
        ShowNextStoreSellDB();
    }

    protected virtual void OnStoreSelected()
    {
        // Marked before the check, so that this group's sizes are counted. If room is lacking, the
        // page stays and the index does not move, and the next answer sets the mark anew.
        pCurrentGroup?.pIsStore = true;
        if (FindShortage() is { } shortage)
        {
            shortage.Storage.PromptUpgrade(shortage.Size);
        }
        else
        {
            ShowNextStoreSellDB();
        }
    }

    protected string GetTitle(StoreSellData group) =>
        ZooConfig.GetTextByID(mSell ? group._SellTitleTextKey : group._StoreTitleTextKey);

    /// <summary>For an object without contents, which needs no call of the dialog's own.</summary>
    protected void StoreThroughZoo()
    {
        // A refusal has already closed the dialog and called the cancel callback.
        if (RefuseForLackOfRoom() || pZooObject is not { } zooObject)
        {
            return;
        }

        // The object is held in a local, since Close clears the field behind pZooObject.
        Close();
        OnRemove?.Invoke(zooObject);
        zooObject.OnStore();
    }

    /// <summary>
    /// Unlike a shortage met on a group's page, this one ends the dialog: it closes as cancelled
    /// before the upgrade is offered.
    /// </summary>
    private bool RefuseForLackOfRoom()
    {
        if (FindShortage() is not { } shortage)
        {
            return false;
        }

        OnCloseSelected();
        shortage.Storage.PromptUpgrade(shortage.Size);
        return true;
    }

    /// <summary>The storage that cannot take what has been chosen for it so far, if there is one.</summary>
    private (ZooStorage Storage, int Size)? FindShortage()
    {
        // Animals of sizes 2 and 3 ask the animal storage for 5. With no buildings the other sum
        // is 0, which is never a shortage.
        ILookup<bool, int> sizes = GetObjectsToStore().ToLookup(IsAnimal, each => each.GetSize());
        // The animal storage goes first, so if both are too small only that one is reported.
        return ShortageOf(mAnimalStorage, sizes[true].Sum()) ?? ShortageOf(mBuildingStorage, sizes[false].Sum());

        static bool IsAnimal(ZooObject each) => each.pCatalogItem?.HasCategory(AnimalCategory) == true;

        // A storage that was not found counts as no shortage.
        static (ZooStorage, int)? ShortageOf(ZooStorage? storage, int size) =>
            size > 0 && storage != null && !storage.CanOccupy(size) ? (storage, size) : null;
    }

    private IEnumerable<ZooObject> GetObjectsToStore()
    {
        IEnumerable<ZooObject> contents = m_StoreSellData.Where(group => group.pIsStore).SelectMany(group => group.pZooObjects);
        // On a sale only the contents marked for storage are listed; on storing, the object itself
        // joins them. Distinct keeps an object that is in several groups from being counted or
        // sent twice.
        return (mSell || pZooObject == null ? contents : contents.Append(pZooObject)).Distinct();
    }

    private void ForgetLastOpening()
    {
        (mZooObject, OnRemove, OnSell, OnClose, OnSellUserItemData, OnCloseSellUserItemData) =
            (null, null, null, null, null, null);
        OnRemoveUserItemData = null;
        mCurrentStoreSellDataIndex = -1;
        // The groups outlive an opening, so their contents and answers are emptied here. An item
        // from storage therefore has nothing to store along with it.
        foreach (StoreSellData group in m_StoreSellData)
        {
            (group.pZooObjects, group.pIsStore) = ([], false);
        }
    }

    private void FindStorages()
    {
        if (m_ZooGridManager == null)
        {
            m_ZooGridManager = SceneObject.FindComponent<ZooGridManager>();
        }

        // If either storage is missing, both are looked up again at each opening.
        if (mAnimalStorage == null || mBuildingStorage == null)
        {
            var storages = SceneObject.FindComponents<ZooStorage>();
            mAnimalStorage = storages.FirstOrDefault(each => each.IsType(ZooStorageType.ANIMAL_STORAGE));
            mBuildingStorage = storages.FirstOrDefault(each => each.IsType(ZooStorageType.BUILDING_AND_ENRICHMENT_STORAGE));
        }
    }
}

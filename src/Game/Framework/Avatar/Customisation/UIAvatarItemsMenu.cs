using System.Globalization;
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace ZUVoriv.Avatar;

/// <summary>The wardrobe's list of items for one part: those of its stores, then those the player owns.</summary>
public class UIAvatarItemsMenu : UIMenu
{
    public int[] _StoreIDs = [];
    public bool _MultiInstance;
    public AvatarPartTab? _CurrentSelectedTab;
    public List<ItemInfo> mItems = [];
    public int mCurrentCategoryID;
    public int mCurrentStoreIndex;

    /// <summary>Counts the lists asked for, so that a store's late answer for an earlier list is passed over.</summary>
    private int mRequest;

    /// <summary>The rows of the list that the stores gave, which a copy the player owns of the same thing takes over.</summary>
    private readonly HashSet<ItemInfo> mOffered = [];

    public void SetCategoryFromPart(string partType) => SetCategory(AvatarData.GetCategoryID(partType));

    public void SetCategory(int categoryID)
    {
        mItems.Clear();
        mOffered.Clear();
        mCurrentCategoryID = categoryID;
        mCurrentStoreIndex = 0;
        int request = ++mRequest;
        if (_StoreIDs.Length == 0)
        {
            FinishMenuItems(false);
            return;
        }

        LoadStore(request);
    }

    /// <summary>
    /// Lists one store's items of the category. A store that did not load lists nothing but still counts, so the
    /// list is finished with what the other stores gave.
    /// </summary>
    public void OnStoreLoaded(StoreData? sd) => OnStoreLoaded(sd, mRequest);

    public void FinishMenuItems(bool addParentItems)
    {
        ClearChildren();
        if (CommonInventoryData.pIsReady)
        {
            AddOwned(CommonInventoryData.pInstance.GetItems(mCurrentCategoryID));
        }

        if (addParentItems && ParentData.pIsReady)
        {
            AddOwned(ParentData.pInstance?.pInventory?.pData?.GetItems(mCurrentCategoryID));
        }

        foreach (ItemInfo info in mItems)
        {
            if (_MultiInstance)
            {
                for (int i = 0; i < info._Quantity; i++)
                {
                    AddInventoryMenuWidget(info._Item, 1, info._UserInventoryID);
                }
            }
            else
            {
                AddInventoryMenuWidget(info._Item, info._Quantity, info._UserInventoryID);
            }
        }

        _CurrentSelectedTab?.OnItemReady(mItems.Count, pParentUI);
    }

    public virtual void OnItemLoaded(AvatarItemData idata) { }

    public virtual void AddInventoryMenuWidget(ItemData item, int quantity, int userInventoryID)
    {
        var data = new AvatarItemData(this, item, quantity, userInventoryID);
        UIWidget row = AddWidget("inventoryItem");
        row.SceneObject.SetActive(true);
        row.pData = data;
        data.pWidget = row;
        row.SceneObject.Name = item.ItemID.ToString(CultureInfo.InvariantCulture);
        row.pText = item.ItemName ?? "";
        data.ShowLoadingItem(true);
        row.pVisible = true;
        AddWidget(row);
        data.LoadResource();
    }

    public bool IsInList(int itemID) => mItems.Any(info => info._Item.ItemID == itemID);

    public virtual bool AllowDuplicateItems() => _CurrentSelectedTab is { _DisplayDuplicateItems: true };

    protected override void OnHover(UIWidget widget, bool isHovering, PointerEvent eventData)
    {
        base.OnHover(widget, isHovering, eventData);
        if (CommonInventoryData.pShowItemID && widget.FindWidget("TxtItemID") is { } label)
        {
            label.pVisible = isHovering;
            if (widget.pData is AvatarItemData data)
            {
                label.pText = data._ItemID.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    private void LoadStore(int request) =>
        ItemStoreDataLoader.Load(_StoreIDs[mCurrentStoreIndex], store => OnStoreLoaded(store, request), -1);

    private void OnStoreLoaded(StoreData? sd, int request)
    {
        if (request != mRequest)
        {
            return;
        }

        if (sd?.FindCategoryData(mCurrentCategoryID) is not { _Items: { } items })
        {
            Log.Error("Store doesnt have item in category : " + mCurrentCategoryID.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            foreach (ItemData item in items)
            {
                if (!item.IsSubPart() && !IsInList(item.ItemID) && AvatarGenerator.PrereqCheck(item))
                {
                    var offered = new ItemInfo(item, 1);
                    mItems.Add(offered);
                    mOffered.Add(offered);
                }
            }
        }

        if (mCurrentStoreIndex >= _StoreIDs.Length - 1)
        {
            FinishMenuItems(false);
            return;
        }

        mCurrentStoreIndex++;
        LoadStore(request);
    }

    /// <summary>
    /// Appends what the player owns of the category. The shop sells, under its own names, things that the wardrobe's
    /// stores offer as well, so an owned thing that dresses the keeper as a store's row does takes that row over, in its
    /// place, and is listed once under the name it was bought by; a second copy of it is not listed again.
    /// </summary>
    private void AddOwned(UserItemData[]? owned)
    {
        foreach (UserItemData entry in owned ?? [])
        {
            if (entry.Item.IsSubPart())
            {
                continue;
            }

            var info = new ItemInfo(entry.Item, entry.Quantity, entry.UserInventoryID);
            if (AllowDuplicateItems())
            {
                mItems.Add(info);
            }
            else if (!IsInList(entry.Item.ItemID))
            {
                TakeOverOrAdd(info);
            }
        }
    }

    private void TakeOverOrAdd(ItemInfo owned)
    {
        int same = mItems.FindIndex(listed => AvatarItemLook.IsSame(listed._Item, owned._Item));
        if (same < 0)
        {
            mItems.Add(owned);
        }
        else if (mOffered.Remove(mItems[same]))
        {
            mItems[same] = owned;
        }
    }

    /// <summary>One listed item: the catalogue item, how many, and the player's own copy when it is one.</summary>
    public sealed class ItemInfo
    {
        public ItemData _Item;
        public int _Quantity = 1;
        public int _UserInventoryID = -1;

        public ItemInfo(ItemData item, int quantity) => (_Item, _Quantity) = (item, quantity);

        public ItemInfo(ItemData item, int quantity, int userInventoryID) => (_Item, _Quantity, _UserInventoryID) = (item, quantity, userInventoryID);

        /// <summary>The part of the first of the item's categories that names one.</summary>
        public static string GetItemPartType(ItemData item)
        {
            string type = AvatarData.GetItemPartType(item);
            if (type.Length == 0)
            {
                Log.Error(" Item is not one of the avatar part type");
            }

            return type;
        }
    }
}

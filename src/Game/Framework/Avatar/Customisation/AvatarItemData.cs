/*
 * Fills a wardrobe row from a catalogue item and reports to the menu when its downloads are done.
 * The constructor copies what the row needs and hands the icon and voice names to the base class;
 * OnAllDownloaded ends the loading mark, shows the quantity and only then calls the menu.
 */
using System.Globalization;
using ZUVoriv.Item;
using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>The data behind one row of the wardrobe's item list: the item, its icon and voice, its quantity.</summary>
public class AvatarItemData : BundleUIItemData
{
    public string _PrefResName = "";
    public string _TextResName = "";
    public int _Quantity;
    public UIAvatarItemsMenu? mAvatarItemsMenu;
    public int _ItemID = -1;
    public ItemData? mItem;
    public int _UserInventoryID = -1;

    public AvatarItemData(UIAvatarItemsMenu? menu, ItemData item, int quantity, int userInventoryID)
        : base(item.IconName, item.Rollover is { } rollover ? rollover.Bundle + "/" + rollover.DialogName : "")
    {
        mItem = item;
        mAvatarItemsMenu = menu;
        _PrefResName = item.AssetName ?? "";
        // Only the first texture is kept; an item with none gives an empty name.
        _TextResName = item.Texture is [var first, ..] ? first.TextureName : "";
        _Quantity = quantity;
        _ItemID = item.ItemID;
        _UserInventoryID = userInventoryID;
    }

    public bool mPixelPerfect => mMakePixelPerfect;

    public void SetPixelPerfect(bool inPixelPerfect) => mMakePixelPerfect = inPixelPerfect;

    public override void ShowLoadingItem(bool show)
    {
        base.ShowLoadingItem(show);
        if (pWidget is UIAvatarItemWidget row)
        {
            row.pIsLoading = show;
        }
    }

    public override void OnAllDownloaded()
    {
        ShowLoadingItem(false);
        base.OnAllDownloaded();
        // A quantity of 3 shows as "3", while 0 or 1 leaves the label untouched, as does a menu
        // with _MultiInstance set.
        if (_Quantity > 1 && mAvatarItemsMenu is { _MultiInstance: false } && pWidget is UIAvatarItemWidget row)
        {
            row.pQuantityText = _Quantity.ToString(CultureInfo.InvariantCulture);
            row.pIsQuantityVisible = true;
        }

        mAvatarItemsMenu?.OnItemLoaded(this);
    }
}

using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The items of one category, each with its currency and its rank lock.</summary>
public class UIStoreCategoryItemsMenuWQ : UIMenu
{
    /// <summary>Told of an item that is to be placed in the zoo.</summary>
    public Action<StoreItemData>? OnItemSelected { get; set; }

    public Animal.Gender pSelectedAnimalGender { get; set; }

    /// <summary>A scene's own currency icons; the rows take theirs from the zoo's currency list.</summary>
    public List<CurrencyIcon> _Icons = [];

    public void PopulateItems(List<StoreItem> items, bool disableDrag)
    {
        ClearChildren();
        items.ForEach(item => AddItemToStoreMenu(item, disableDrag));
    }

    protected virtual void AddItemToStoreMenu(StoreItem item, bool disableDrag)
    {
        if (item.HasCategory(Category.Animals)
            && !item.ItemId.StartsWith(pSelectedAnimalGender.ToString(), StringComparison.Ordinal))
        {
            return;
        }

        var data = new StoreItemData(item, disableDrag);
        UIButton row = CreateWidget(data);
        if (row.FindWidget("IconCurrency") is { } currency)
        {
            currency.pSprite = Prices.IconOf(item.GetDefaultCurrency());
            currency.pVisible = currency.pSprite != null;
        }

        if (row.FindWidget("IcoRankLocked") is { } rankLock)
        {
            rankLock.pVisible = data.IsRankLocked(out int rank);
            rankLock.pText = rank > 0 ? rank.ToString() : "";
        }

        data.LoadResource();
    }

    protected virtual UIButton CreateWidget(StoreItemData storeItemData)
    {
        var row = (UIButton)AddWidget(storeItemData._StoreItem.ItemData?.DisplayName ?? storeItemData._StoreItem.ItemId);
        row.pData = storeItemData;
        storeItemData.pWidget = row;
        return row;
    }

    protected override void LoadWidget(UIWidget widget) => (widget.pData as StoreItemData)?.LoadResource();
}

/// <summary>The icon of one currency.</summary>
public sealed class CurrencyIcon
{
    public WildQuarters.Protocol.Currency.Type _Type;
    public Sprite? _Icon;
}

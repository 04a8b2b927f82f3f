using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>
/// The store's preview panel: how it chooses to show an item (on the keeper, on the pet or on its own), and the count
/// and total it keeps when the store buys without its buy pop-up.
/// </summary>
public sealed class StorePreviewPanelTests : WebTest
{
    private const int Hat = 19, Saddle = 380, Lamp = 777;

    private readonly UIStorePreview mPanel;

    public StorePreviewPanelTests()
    {
        CommonInventoryData.ReInit();
        var holder = SceneObject.Create<RectTransform>("Preview");
        holder.SetActive(false);
        mPanel = holder.AddComponent<UIStorePreview>();
        (mPanel._Quantity, mPanel._TotalPrice) = (StoreWidgets.Label("Count"), StoreWidgets.Label("Total"));
        (mPanel._BtnQuantityPlus, mPanel._BtnQuantityMinus, mPanel._BtnBuy) = (StoreWidgets.Button("Plus"), StoreWidgets.Button("Minus"), StoreWidgets.Button("Buy"));
        mPanel._ShowBuyPopup = false;
        holder.SetActive(true);
        Step();
    }

    /// <summary>Clothes show on the keeper first; a pet's gear, or anything for a pet type of 0 or more, on the pet; the rest alone.</summary>
    [Theory]
    [InlineData(new[] { Hat }, null, "Avatar")]
    [InlineData(new[] { Hat, Saddle }, null, "Avatar")]
    [InlineData(new[] { Saddle }, null, "RaisedPet")]
    [InlineData(new[] { Lamp }, "0", "RaisedPet")]
    [InlineData(new[] { Lamp }, "-1", "Normal3D")]
    [InlineData(new[] { Lamp }, null, "Normal3D")]
    public void AnItemIsShownOnTheKeeperOnThePetOrAlone(int[] categories, string? petType, string shown)
    {
        var item = new ItemData
        {
            ItemID = 5,
            Category = [.. categories.Select(id => new ItemDataCategory { CategoryId = id })],
            Attribute = petType == null ? null : [new() { Key = "PetTypeID", Value = petType }],
        };

        Assert.Equal(shown, $"{mPanel.GetPreviewCategory(item)}");
    }

    /// <summary>
    /// While the chosen thing's details are on their way, the row's picture stands in only for a thing that shows alone:
    /// a hat goes on the keeper and a saddle on the pet, and a picture over either would show the thing twice.
    /// </summary>
    [Theory]
    [InlineData(Hat, false)]
    [InlineData(Saddle, false)]
    [InlineData(Lamp, true)]
    public void TheRowsPictureShowsOnlyForAThingShownAlone(int category, bool pictured)
    {
        mPanel._ChosenIcon = StoreWidgets.Label("Picture");
        mPanel._ChosenIcon.pVisible = false;
        var item = new ItemData { ItemID = 56, ItemName = "Thing", Category = [new ItemDataCategory { CategoryId = category }] };

        mPanel.PreviewSelectedItem(new StoreItemData(item, 3) { pWidget = StoreWidgets.Label("Row") }, null);

        Assert.Equal(pictured, mPanel._ChosenIcon.pVisible);
    }

    /// <summary>
    /// The count starts at 1 with each item, plus stops where what is owned would reach the most that may be owned, minus
    /// at 1 does nothing, and Buy hands the count on; the panel hidden clears the texts.
    /// </summary>
    [Fact]
    public void TheCountAndTotalFollowTheChosenItem()
    {
        (int Count, bool Popup)? bought = null;
        mPanel.OnBuyButtonClicked += (count, popup) => bought = (count, popup);
        var lamp = new ItemData { ItemID = 55, ItemName = "Lamp", Cost = 4, InventoryMax = 4, Category = [new ItemDataCategory { CategoryId = Lamp }] };
        ItemData.AddToCache(lamp);
        CommonInventoryData.pInstance.AddItem(new UserItemData { Item = lamp }, false, 1);

        mPanel.PreviewSelectedItem(new StoreItemData(lamp, 3), null);
        Assert.Equal("1 4 INTERACTIVE DISABLED", Shown());
        Click(mPanel._BtnQuantityMinus!);
        Assert.Equal("1 4 INTERACTIVE DISABLED", Shown());
        Click(mPanel._BtnQuantityPlus!);
        Click(mPanel._BtnQuantityPlus!);
        Assert.Equal("3 12 DISABLED INTERACTIVE", Shown());
        Click(mPanel._BtnBuy);
        Assert.Equal((3, false), bought);

        mPanel.PreviewSelectedItem(new StoreItemData(lamp, 3), null);
        Assert.Equal("1 4 INTERACTIVE DISABLED", Shown());

        mPanel.pVisible = false;
        Assert.Equal("  DISABLED DISABLED", Shown());
    }

    /// <summary>With the buy pop-up doing the choosing, the panel's count and total are never written.</summary>
    [Fact]
    public void WithTheBuyPopUpThePanelLeavesItsCountAlone()
    {
        mPanel._ShowBuyPopup = true;
        (mPanel._Quantity!.pText, mPanel._TotalPrice!.pText) = ("x", "y");
        var lamp = new ItemData { ItemID = 55, Cost = 4 };
        ItemData.AddToCache(lamp);

        mPanel.PreviewSelectedItem(new StoreItemData(lamp, 3), null);
        mPanel.pVisible = false;

        Assert.Equal(("x", "y"), (mPanel._Quantity.pText, mPanel._TotalPrice.pText));
    }

    private string Shown() =>
        $"{mPanel._Quantity!.pText} {mPanel._TotalPrice!.pText} {mPanel._BtnQuantityPlus!.pState} {mPanel._BtnQuantityMinus!.pState}";

    private void Click(UIWidget widget) => mPanel.pEventReceiver.TriggerOnClick(widget, null);

}

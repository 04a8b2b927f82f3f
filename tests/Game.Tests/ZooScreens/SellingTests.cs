using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

public sealed class SellingTests : ZooScreenTest
{
    private readonly UIHabitatSell mDialog;

    public SellingTests() => mDialog = Open<UIHabitatSell>();

    [Fact]
    public void StoredItemsAreSoldOneAfterAnotherWithoutTheChoicesOfAnEarlierOpening()
    {
        ZooObject pen = Own<ZooObject>("Pen");
        ZooObject ball = Own<ZooObject>("Ball", pen.Transform);
        mDialog.Show(pen, true, null, _ => Heard.Add("sold the placed pen"), _ => Heard.Add("kept"));
        Assert.True(Shows(mDialog, "Ball"));
        Click(mDialog, "BtnStore");
        Assert.Equal("12", Text(mDialog, "TxtSellPrice"));
        Click(mDialog, "BtnKeep");

        foreach (ZooObject stored in new[] { ball, pen })
        {
            mDialog.Show(stored.pItemInstance!, true, null, item => Heard.Add("sold " + item.ItemId), null);
            Click(mDialog, "BtnSell");
            Settle();
        }

        Assert.Equal(["kept", "sold Ball", "sold Pen"], Heard);
        Assert.Equal(100 + 5 + 12, Coins);
        Assert.Empty(PlayerInfo.Inventory._Items);
    }

    [Fact]
    public void ARefusedSaleSaysSoAndGivesTheScreenBack()
    {
        var unknown = new ItemInstance { ItemId = "Pen", ItemInstanceId = "unknown" };
        mDialog.Show(unknown, true, null, _ => Heard.Add("sold"), Hear("kept"));
        Click(mDialog, "BtnSell");
        Settle();
        Click(Message!, "BtnOK");

        Assert.Equal(["kept"], Heard);
        Assert.Equal((100, null), (Coins, UI._GlobalExclusiveUI));
    }

    [Fact]
    public void AStorageListsOnlyWhatIsNowhereElse()
    {
        Give("MaleLion").SetAttribute(ItemKeys.Name, "<b>Leo</b>");
        Give("MaleLion").SetAttribute(ItemKeys.Hospitalized, true);
        Give("MaleLion").SetAttribute(ItemKeys.PositionId, 7);
        Give("MaleLion").SetAttribute(ItemKeys.MailBox, true);
        Give("Pen");
        UIZooStorageMenu list = Open<UIAnimalStorage>()._ZooStorageMenu;

        list.PopulateMenu([Category.Animals]);

        UIWidget name = Find(Assert.Single(list.pChildWidgets), "TxtName");
        Assert.Equal(("<b>Leo</b>", false), (name.pText, name._Text!.RichText));
    }
}

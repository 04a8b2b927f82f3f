using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

public sealed class ChestTests() : ZooScreenTest("""
    { "Catalogue": {
        "Ball": { "DisplayName": "Ball" }, "Rope": {}, "Log": {},
        "Purse": { "DisplayName": "Purse", "Bundle": { "Currencies": { "ZC": 50 } } },
        "Hamper": { "Bundle": { "Items": ["Rope", "Rope"], "Currencies": { "CC": 7 } } },
        "Chest": { "Container": { "Items": ["Ball", "Purse"], "Tables": ["Toys", "Treats"], "Currencies": { "FI": 4 } } } },
      "Tables": { "Toys": { "Ball": 1, "Log": 9999 }, "Treats": { "Hamper": 9999, "Purse": 1 } } }
    """)
{
    [Fact]
    public void EveryRewardIsShownOnceAndCreditedOnce()
    {
        var (screen, chest) = Start(Give("Chest"));
        Click(screen, "Mask");
        while (chest.pStatus < ChestStatus.RewardsCollected)
        {
            Click(screen.pChildWidgets.Find(tile => tile.Name == "RewardTile" && tile.pVisible)!);
            Run(3);
        }

        var collected = screen.GetComponentsInChildren<UIMysteryChestReward>().Select(tile => tile.pText);
        Assert.Equal(["1", "50", "1", "2", "7", "4"], collected);
        Assert.Equal((50, 7, 4), (Coins, PlayerInfo.GetCurrency("CC"), PlayerInfo.GetCurrency("FI")));
        Assert.Equal(["Ball", "Log", "Rope", "Rope"], PlayerInfo.Inventory._Items.Select(item => item.ItemId).Order());
        AssertCanLeave(screen);
    }

    [Fact]
    public void AChestThatTheServerRefusesSaysSoAndCanBeLeft()
    {
        var unknown = new ItemInstance { ItemId = "Chest", ItemInstanceId = "gone" };
        PlayerInfo.Inventory.AddItem(unknown);
        var (screen, _) = Start(unknown);
        Click(Message!, "BtnOK");
        AssertCanLeave(screen);
    }

    [Fact]
    public void AGrantOfTheRewardsIsOnlyReported()
    {
        var (screen, chest) = Start(Give("Chest"));
        ChestStatus before = chest.pStatus;
        VTDebug._Level = 100;
        screen.OnRewardGranted("", ServiceEventType.ERROR, null, null);
        screen.OnRewardGranted("", ServiceEventType.COMPLETE, null, null);

        Assert.Equal(["Failed to reward the user"], Messages(LogSeverity.Error));
        Assert.Single(Messages(LogSeverity.Info), message => message == "Chest rewards are granted to user");
        Assert.Equal(before, chest.pStatus);
    }

    [Theory]
    [InlineData(30, 70, 0, 30)]
    [InlineData(1, 7, 0, 12)]
    [InlineData(40, 60, 160, 13)]
    [InlineData(0, 0, 0, 0)]
    public void AChanceCountsEveryTableThatListsTheItem(int weight, int rest, int restOfSecondTable, float expected)
    {
        var ball = new MysteryChestItemData("Ball", weight);
        List<MysteryChestData> tables =
        [
            new("A", [ball, new("Log", rest)]),
            new("B", restOfSecondTable > 0 ? [ball, new("Log", restOfSecondTable)] : [new("Log", 500)]),
        ];
        Assert.Equal(expected, UIChestRewards.ChanceOf(ball, tables));
    }

    [Fact]
    public void ThePreviewNamesAnEntryAndGivesAChanceOnlyToADraw()
    {
        var preview = Open<UIChestRewards>();
        preview.Show(CatalogManager.GetItem("Chest"));
        Settle();
        var entries = preview.GetComponentsInChildren<RewardItemWidget>().ToList();
        Assert.Equal(["1", "50", "1", "1", "50", "7"], entries.Select(entry => entry.pText));

        Run(0.5f);
        Click(entries[1]);
        Assert.Equal(("50", false), (Text(preview, "TxtCount"), Shows(preview, "TxtChance")));
        Click(preview.GetComponentInChildren<UIRewardPreview>()!, "BtnClose");
        Click(entries[3]);
        Assert.Equal("100%", Text(preview, "TxtChance"));
    }

    private (UIMysteryChest, MysteryChest) Start(ItemInstance item)
    {
        Bundle chests = LoadGameBundle("data/chests");
        var chest = EngineObject.Instantiate(chests.Get<SceneObject>("PfWoodenChest")!).GetComponent<MysteryChest>()!;
        var screen = EngineObject.Instantiate(chests.Get<SceneObject>("PfUIMysteryChest")!).GetComponent<UIMysteryChest>()!;
        screen.StartMysteryChestSequence(new MysteryChestInfo(CatalogManager.GetItem("Chest")!) { _ItemInstance = item }, chest);
        Click(screen, "Chest");
        RunUntil(() => chest.pStatus != ChestStatus.Opened);
        Settle();
        Step(3);
        return (screen, chest);
    }

    private void AssertCanLeave(UIMysteryChest screen)
    {
        Run(1);
        Assert.Equal("Tap anywhere to exit", Text(screen, "TxtMessage"));
        Click(screen, "Mask");
        Assert.True(screen == null && UI._GlobalExclusiveUI == null);
    }
}

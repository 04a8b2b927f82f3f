using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.MailBox;
using WQZoo.Reward;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>What the mailbox does with the server's answer to a claim, over the game's own catalogue.</summary>
public sealed class MailClaimTests : ZooScreenTest
{
    private const string Tab = """
        Tab:
          rect: { anchor: stretch }
          components:
            Canvas: {}
            UIMailBoxRewardsController:
              m_ClaimAllRewardsButton: $ClaimAll
              m_NewItemNotificationBadgeCount: $Badge
              m_LoadingImg: $Waiting
              m_TxtNoReward: $Empty
              m_ZooStorageManager: $Storages
          children:
            Storages: { components: { ZooStorageManager: { m_AnimalStorageReference: {}, m_BuildingAndEnrichmentStorage: {} } } }
            ClaimAll: { rect: {}, components: { NonDrawableGraphic: {}, UIButton: {} } }
            Badge: { rect: {}, components: { UINotificationBadgeWidget: {} } }
            Waiting: { rect: {} }
            Empty: { rect: {} }
        """;

    public MailClaimTests()
        : base(null)
    {
        LogIn();
        LoadGameBundle("data/chests");
    }

    /// <summary>
    /// Amounts of one kind are granted as one sum; a chest claimed on its own is shown opening, one among everything
    /// claimed at once is not; an item that had to go back to the mailbox is named; a refused claim changes nothing.
    /// </summary>
    [Theory]
    [InlineData(200, true, "FI 5, FI 7, ZC 3", "BouncyBall false", 12, 3, true, "FI 12, ZC 3", "")]
    [InlineData(200, false, "FI 5, FI 7, ZC 3", "BouncyBall false", 12, 3, false, "", "")]
    [InlineData(200, true, "", "", 0, 0, true, "", "")]
    [InlineData(200, false, "CC 4, Item 2", "BouncyBall true", 0, 0, false, "", "BouncyBall was sent to the mailbox")]
    [InlineData(217, true, "FI 5, ZC 3", "BouncyBall false", 0, 0, false, "", "")]
    public void AClaimGrantsWhatTheServerSentAndOpensAChestClaimedOnItsOwn(
        int code, bool chestClaimedAlone, string amounts, string items, int foodAdded, int coinsAdded, bool opens,
        string chestAmounts, string notice)
    {
        MysteryChestManager.ExitMysteryChestSequence();
        var toast = EngineObject.Instantiate((SceneObject)ResourceManager.LoadAssetFromResources("PfUIMoveToMailBoxNotification")!)
            .GetComponent<UIMoveToMailBoxNotification>()!;
        var tab = EngineObject.Instantiate(LoadContent(Tab).Get<SceneObject>("Tab")!).GetComponent<UIMailBoxRewardsController>()!;
        Step(3);
        (int food, int coins, int gems) = (Food, Coins, Gems);
        tab.MarkChest(chestClaimedAlone, "WoodenChest");
        var answer = new ClaimRewardResponse
        {
            responseCode = code,
            pResponseData = new()
            {
                claimRewardList = new()
                {
                    nonRewardedItemList = [.. Split(amounts).Select(each => new NonRewardedItems
                {
                    rewardType = Enum.Parse<RewardType>(each[0]), rewardCount = int.Parse(each[1]),
                })],
                    rewardedItemsList = [.. Split(items).Select(each => new ItemInstance
                {
                    ItemId = each[0], ItemInstanceId = each[0] + "1", DisplayName = each[0], CustomData = { ["mailBox"] = each[1] },
                })],
                }
            },
        };

        tab.OnRewardClaimedSuccess(answer);
        MysteryChestInfo? opened = ChestOnShow;
        Settle();
        Step(3);

        int granted = items == "" ? 0 : 1;
        int gemsAdded = amounts.Contains("CC 4") ? 4 : 0;
        Assert.Equal((food + foodAdded, coins + coinsAdded, gems + gemsAdded), (Food, Coins, Gems));
        Assert.Equal(code == 200 && items != "", PlayerInfo.Inventory._Items.Any(item => item.ItemInstanceId == "BouncyBall1"));
        Assert.Equal(
            opens ? $"WoodenChest {granted} [{chestAmounts}]" : "",
            opened == null ? "" : $"{opened._MysteryChestItem.ItemId} {opened._RewardList.Count} [{Amounts(opened._VirtualCurrency)}]");
        Assert.Equal((notice != "", notice), (toast.pVisible, notice == "" ? "" : toast.m_TxtItemName.Text));
        Assert.Equal(code != 200, Message != null);

        // Only a granted claim clears the chest mark: the next claim, of everything, opens a chest only after a refusal.
        MysteryChestManager.ExitMysteryChestSequence();
        tab.OnRewardClaimedSuccess(new ClaimRewardResponse { responseCode = 200, pResponseData = new() });
        Assert.Equal(chestClaimedAlone && code != 200, ChestOnShow != null);
    }

    /// <summary>The amounts a chest shows beside its items: coins, food and gems only, those of one kind added up.</summary>
    [Theory]
    [InlineData("ZC 3, FI 2, CC 1", "CC 1, FI 2, ZC 3")]
    [InlineData("ZC 3, ZC 4, Item 1, PassPoint 5, ZuvER 6", "ZC 7")]
    [InlineData("", "")]
    public void AChestShowsTheCoinsFoodAndGemsThatCameWithIt(string amounts, string shown) => Assert.Equal(
        shown,
        Amounts(UIMailBoxRewardsController.GetVirtualCurrency(Split(amounts).Select(each => new NonRewardedItems
        {
            rewardType = Enum.Parse<RewardType>(each[0]),
            rewardCount = int.Parse(each[1]),
        }))));

    /// <summary>The chest whose opening is on show, from the moment it is asked for until the show ends.</summary>
    private static MysteryChestInfo? ChestOnShow => World.Current.Get<MysteryChestManagerState>().mMysteryChestInfo;

    private static string Amounts(Dictionary<string, int> amounts) =>
        string.Join(", ", amounts.OrderBy(each => each.Key, StringComparer.Ordinal).Select(each => $"{each.Key} {each.Value}"));

    private static int Food => PlayerInfo.GetCurrency("FI");

    private static int Gems => PlayerInfo.GetCurrency("CC");

    private static IEnumerable<string[]> Split(string list) =>
        list.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(each => each.Split(' '));
}

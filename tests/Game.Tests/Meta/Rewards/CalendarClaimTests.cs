using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.Calendar;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Rewards;

/// <summary>What the calendar does with the rewards that the server says it has handed out.</summary>
public sealed class CalendarClaimTests : ZooScreenTest
{
    /// <summary>
    /// Amounts of one kind are added up; an item that went to the mailbox is named in a notice, and every item, that
    /// one too, is in the inventory at once.
    /// </summary>
    [Theory]
    [InlineData("ZC 5, CC 2, ZC 7", "", 12, 2, "")]
    [InlineData("", "", 0, 0, "")]
    [InlineData("CC 3", "Ball false", 0, 3, "")]
    [InlineData("", "Ball true, Pen false", 0, 0, "Ball was sent to the mailbox")]
    public void AmountsOfOneKindAreAddedUpAndParkedItemsAreNamed(
        string amounts, string items, int coinsAdded, int gemsAdded, string notice)
    {
        var toast = EngineObject.Instantiate((SceneObject)ResourceManager.LoadAssetFromResources("PfUIMoveToMailBoxNotification")!)
            .GetComponent<UIMoveToMailBoxNotification>()!;
        Step();
        (int coins, int gems, int owned) = (Coins, Gems, PlayerInfo.Inventory._Items.Count);
        var added = new List<int>();
        Inventory.OnItemsAdded += each => added.Add(each.Count);
        var claimed = new ClaimedRewardList
        {
            nonRewardedItemList = [.. Split(amounts).Select(each => new NonRewardedItems
            {
                rewardType = Enum.Parse<RewardType>(each[0]), rewardCount = int.Parse(each[1]),
            })],
            rewardedItemsList = [.. Split(items).Select(each => new ItemInstance
            {
                ItemId = each[0], ItemInstanceId = each[0] + "1", DisplayName = each[0],
                CustomData = { ["mailBox"] = each[1] },
            })],
        };

        UICalendar.UpdateVirtualCurrencyAndRank(claimed);

        int itemCount = claimed.rewardedItemsList.Count;
        Assert.Equal((coins + coinsAdded, gems + gemsAdded), (Coins, Gems));
        Assert.Equal(owned + itemCount, PlayerInfo.Inventory._Items.Count);
        Assert.Equal(itemCount == 0 ? [] : [itemCount], added);
        Assert.Equal((notice != "", notice), (toast.pVisible, notice == "" ? "" : toast.m_TxtItemName.Text));
    }

    /// <summary>A day's chest at every pass level, in the order of the levels; a level that no row has has no rewards.</summary>
    [Theory]
    [InlineData(2, "1:Wood 2:Silver 3:Gold", "Silver")]
    [InlineData(5, "", null)]
    [InlineData(4, "", null)]
    public void ADaysChestIsListedForEveryPassLevel(int day, string chests, string? levelTwoChest)
    {
        CalendarPassItem[] rows = [Row(1, "Wood"), Row(2, "Silver"), Row(3, "Gold")];

        Assert.Equal(chests, string.Join(' ', rows.GetChestDetailByPassLevel(day).Select(each => $"{each.passLevel}:{each.contentId}")));
        Assert.Equal(levelTwoChest, rows.GetRewardByPassLevel(2)!.FirstOrDefault(reward => reward.day == day)?.contentId);
        Assert.Null(rows.GetRewardByPassLevel(day + 2));
        Assert.Null(rows.GetRewardByPassLevel(0));

        static CalendarPassItem Row(int level, string chest) => new(level,
            [new() { day = 1, contentId = "Coins" }, new() { day = 2, contentId = chest }, new() { day = 3, contentId = "Food" }]);
    }

    private static int Gems => PlayerInfo.GetCurrency(Currency.Types.Gems);

    private static IEnumerable<string[]> Split(string list) =>
        list.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(each => each.Split(' '));
}

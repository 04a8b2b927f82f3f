using WildQuarters.Game.Tests.ZooScreens;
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

    private static int Gems => PlayerInfo.GetCurrency(Currency.Types.Gems);

    private static IEnumerable<string[]> Split(string list) =>
        list.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(each => each.Split(' '));
}

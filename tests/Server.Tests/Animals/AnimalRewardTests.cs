/*
 * Checks the rewards around animals: fun fact cards, their videos and photos of an owned animal.
 * Saving and Watching build the request bodies, Call expects success and Refused expects the
 * server to turn the request down. Results are read back from the player's stored data and coins.
 */
namespace WildQuarters.Server.Tests;

public sealed class AnimalRewardTests : ServerTest
{
    private const string Lion = "WQZLionAfrican";

    private List<UnlockFFC> Cards =>
        WireJson.Read<List<UnlockFFC>>(Me.Read(player => player.UserData[UserDataKeys.FunFactCards])) ?? [];

    [Fact]
    public void CardLevelsOnlyRiseStayWithinTheDeckAndUseUpTheirItem()
    {
        ItemInstance item = Me.Give("FunFactCard");
        Assert.True((bool)Me.Call("SaveFFCAndRevokeItem", Saving(2, item))["success"]!);
        Assert.DoesNotContain(Me.Items, each => each.ItemId == "FunFactCard");

        // A lower level is accepted but changes nothing, while a used item or one of another kind
        // is refused. The card therefore stays at 2.
        Me.Call("SaveFFCAndRevokeItem", Saving(1));
        Me.Refused("SaveFFCAndRevokeItem", Saving(3, item));
        Me.Refused("SaveFFCAndRevokeItem", Saving(3, Me.Give("Male" + Lion)));
        Assert.Equal(2, Assert.Single(Cards).CardLevel);

        // 99 is cut to 6, the top level of the deck.
        Me.Call("SaveFFCAndRevokeItem", Saving(99));
        Assert.Equal(6, Assert.Single(Cards).CardLevel);
    }

    [Fact]
    public void AVideoPaysOnceAndOnlyWhenItsCardIsOwned()
    {
        Me.Refused("getFFCVideoReward", Watching(1));
        Me.Call("SaveFFCAndRevokeItem", Saving(3));
        // Owning the card at level 3 opens video 1 but not yet video 2.
        Me.Refused("getFFCVideoReward", Watching(2));
        int coins = Me.Coins;

        Me.Call("getFFCVideoReward", Watching(1));
        // Raising the card must keep its list of watched videos, or the next call would pay a
        // second 100 coins.
        Me.Call("SaveFFCAndRevokeItem", Saving(4));
        Me.Call("getFFCVideoReward", Watching(1));

        Assert.Equal(coins + 100, Me.Coins);
        Assert.Equal([1], Assert.Single(Cards).VideoWatchedIds);
    }

    [Theory]
    [InlineData(0, 25)]
    [InlineData(610, 60)]
    [InlineData(1_000_000, 250)]
    public void APhotoOfAnOwnAnimalPaysByRank(int points, int reward)
    {
        Me.Arrange(player => player.Statistics.Add(RankType.ZuvER, points));
        // Refused because the player doesn't own the animal yet.
        Me.Refused("DeliverARModeReward", new { animalID = Lion });
        Me.Give("Female" + Lion);
        int coins = Me.Coins;

        // The id is sent in lower case to show that its case doesn't matter.
        Assert.True((bool)Me.Call("DeliverARModeReward", new { animalID = Lion.ToLowerInvariant() })["Success"]!);
        Assert.Equal(coins + reward, Me.Coins);
    }

    /// <summary>
    /// The card list is JSON text inside another JSON text, so it is written twice. Without an item
    /// the id is null, and only the level is saved.
    /// </summary>
    private static object Saving(int level, ItemInstance? item = null) => new
    {
        attributes = WireJson.Write(new { FFC = WireJson.Write(new[] { new UnlockFFC(Lion, level) }) }),
        itemInstanceId = item?.ItemInstanceId,
    };

    private static object Watching(int video) => new { request = WireJson.Write(new VideoRewardRequest(Lion, video)) };
}

/*
 * Tests the mailbox that holds rewards the warehouse has no room for. A waiting reward already
 * belongs to the player and carries the MailBox attribute, which claiming clears once there is
 * room. One test follows a single toy through this, and the other checks the order in which mail
 * is listed.
 */
namespace WildQuarters.Server.Tests;

public sealed class OverflowMailTests : ServerTest
{
    private const int Ok = 200;
    private const int NoRoom = 218;

    [Fact]
    public void AChestToyWithoutRoomWaitsInTheMailboxAndComesInOnceThereIsRoom()
    {
        Me.Arrange(player => player.Statistics.Add(RankType.ZuvER, 400));
        List<ItemInstance> bales = [];
        // Full means here that no further HayBale fits. The bales are kept so that one can be
        // taken out later.
        while (Me.Read(player => player.Storage.HasRoomFor("HayBale")))
        {
            bales.Add(Me.Give("HayBale"));
        }

        int mailBefore = MailCount();

        var claimed = Me.Call<ChestClaimData>("chestClaim", new { chestType = 1, missionType = 0, chestLevel = 1 });
        ItemInstance ball = Assert.Single(claimed.claimedRewardList ?? [], item => item.ItemId == "BouncyBall");
        Assert.True(ball.GetAttribute(ItemKeys.MailBox, false));
        Assert.Equal(mailBefore + 1, MailCount());

        // Collecting it while the warehouse is still full is refused, and it stays waiting.
        Assert.Equal(NoRoom, Me.CodeOf("claimReward", new { itemId = ball.ItemInstanceId }));
        Assert.Equal(mailBefore + 1, MailCount());
        Assert.True(Me.Item(ball.ItemInstanceId).GetAttribute(ItemKeys.MailBox, false));

        // One bale less makes just enough room for the ball, so the warehouse is full again at the
        // end.
        Me.Arrange(player => player.Inventory.Remove(player.Inventory.Get(bales[0].ItemInstanceId)));
        Assert.Equal(Ok, Me.CodeOf("claimReward", new { itemId = ball.ItemInstanceId }));
        Assert.False(Me.Item(ball.ItemInstanceId).GetAttribute(ItemKeys.MailBox, false));
        Assert.Equal(mailBefore, MailCount());
        Assert.False(Me.Read(player => player.Storage.HasRoomFor("HayBale")));
    }

    [Fact]
    public void MailOfTheSameSecondIsListedNewestFirstAndKeepsItsPlaceFromOneLookToTheNext()
    {
        Me.Call("debugAddRewardsToMailBox");
        string[] first = MailIds();
        // The batches lie less than a second apart, so whole seconds alone may not tell which is
        // newer.
        Advance(TimeSpan.FromMilliseconds(400));
        Me.Call("debugAddRewardsToMailBox");

        string[] both = MailIds();
        Assert.Equal(2 * first.Length, both.Length);
        // The older batch must follow the newer one, with its own order unchanged.
        Assert.Equal(first, both[first.Length..]);
        Assert.Equal(both, MailIds());
    }

    /// <summary>
    /// The mail test fills the mailbox with a debug function, so the server is set up as a
    /// developer's; this holds for both tests.
    /// </summary>
    protected override ServerOptions Configure(ServerOptions options) => options with { Dev = true };

    private string[] MailIds() => [.. Me.Call<RewardList>("getRewardList").rewardList.Select(mail => mail.itemId)];

    private int MailCount() => Me.Call<LikeBulletinNewsResponseData>("getMailBoxUpdates").pRewardCount;
}

/*
 * Tests friend requests between Me and a second player by the code that each call returns. The
 * calls build on one another, so their order matters. Asking is refused at first and works once
 * both players have been given ZuvER, which is why each test grants it before the steps it is
 * about.
 */
namespace WildQuarters.Server.Tests;

public sealed class FriendTests : ServerTest
{
    private const int Ok = 200;

    [Fact]
    public void FriendshipTakesARequestAndItsAnswerAndABlockKeepsFurtherRequestsOut()
    {
        TestPlayer other = NewPlayer();
        Assert.NotEqual(Ok, Act(Me, "sendFriendRequest", other));
        Me.Arrange(player => player.Statistics.Add(RankType.ZuvER, 400));
        other.Arrange(player => player.Statistics.Add(RankType.ZuvER, 400));

        Assert.NotEqual(Ok, Act(other, "acceptFriendRequest", Me));
        Assert.Equal(Ok, Act(Me, "sendFriendRequest", other));
        // The sender cannot accept their own request; only the player who was asked can.
        Assert.NotEqual(Ok, Act(Me, "acceptFriendRequest", other));
        Assert.Equal(Ok, Act(other, "acceptFriendRequest", Me));
        Restart();
        Assert.Equal(Ok, Act(Me, "removeFriend", other));
        // One removal ends the friendship for both, so the other has nothing left to remove.
        Assert.NotEqual(Ok, Act(other, "removeFriend", Me));

        Assert.Equal(Ok, Act(Me, "sendFriendRequest", other));
        Assert.Equal(Ok, Act(other, "blockRequest", Me));
        Assert.NotEqual(Ok, Act(Me, "sendFriendRequest", other));
        Assert.NotEqual(Ok, Act(other, "acceptFriendRequest", Me));
    }

    [Fact]
    public void AskingAndCancellingOverAndOverReachesTheOtherOnlyAFewTimesADay()
    {
        TestPlayer other = NewPlayer();
        other.Send(new PushRegistrationRequest("Android", "device-token"));
        Me.Arrange(player => player.Statistics.Add(RankType.ZuvER, 400));
        other.Arrange(player => player.Statistics.Add(RankType.ZuvER, 400));

        // Cancelling leaves no request pending, so the refusal after the loop comes from the day's
        // count and not from a duplicate.
        for (int round = 0; round < FriendFunctions.AsksPerDay; round++)
        {
            Assert.Equal(Ok, Act(Me, "sendFriendRequest", other));
            Assert.Equal(Ok, Act(Me, "cancelFriendRequest", other));
        }

        Assert.Equal(SocialCodes.TooSoon, Act(Me, "sendFriendRequest", other));
        // Neither the cancellations nor the refused request may add a message.
        Assert.Equal(FriendFunctions.AsksPerDay, other.Send(new NotificationsRequest()).Messages.Count);
        Advance(TimeSpan.FromDays(1));
        Assert.Equal(Ok, Act(Me, "sendFriendRequest", other));
    }

    private static int Act(TestPlayer player, string function, TestPlayer other) =>
        player.CodeOf(function, new { friendPlayFabId = other.Id });
}

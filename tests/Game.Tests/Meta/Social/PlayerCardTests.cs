using WQZoo;
using WQZoo.Social;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>Another keeper's card, opened in the world watch's level against the real server, and used with the pointer.</summary>
public sealed class PlayerCardTests : SocialLevelTest
{
    private static readonly string[] Choices = ["BtnOK", "BtnAddFriend", "BtnAccept", "BtnReject", "BtnCancel", "BtnBlock", "BtnUnblock"];

    private static UISocialFriendInfoDialog Card => SceneObject.FindComponent<UISocialFriendInfoDialog>(includeInactive: true)!;

    /// <summary>
    /// From the world watch the card takes its kind from how the two keepers stand: a stranger may be asked, a keeper
    /// already asked may be un-asked, and a friend gets only the OK.
    /// </summary>
    [Theory]
    [InlineData(0, "BtnAddFriend", "Would you like to be friends with Ada?")]
    [InlineData(2, "BtnCancel", "You asked Ada to be your friend at *.")]
    [InlineData(1, "BtnOK", "You and Ada are friends.")]
    public void FromTheWorldWatchACardOffersWhatFitsTheKeepers(int relation, string offered, string line)
    {
        Relate(PlayerInfo.pPlayerId, Other, relation);
        Open(PlayerInfoDialogType.WorldWatch);
        Assert.Equal([offered], Shown());
        Assert.Matches("^" + System.Text.RegularExpressions.Regex.Escape(line).Replace(@"\*", ".+") + "$", Words(Card, "TxtDetails").Text);
    }

    /// <summary>What each kind of card offers; the kinds that only tell something offer none of the seven answers.</summary>
    [Theory]
    [InlineData(PlayerInfoDialogType.General, "BtnOK")]
    [InlineData(PlayerInfoDialogType.AddFriend, "BtnAddFriend")]
    [InlineData(PlayerInfoDialogType.RandomFriend, "BtnAddFriend")]
    [InlineData(PlayerInfoDialogType.ReceivedRequest, "BtnAccept BtnReject BtnBlock")]
    [InlineData(PlayerInfoDialogType.PendingRequest, "BtnCancel")]
    [InlineData(PlayerInfoDialogType.BlockedRequest, "BtnUnblock")]
    [InlineData(PlayerInfoDialogType.HelpingFriend, "")]
    [InlineData(PlayerInfoDialogType.ShareFood, "")]
    [InlineData(PlayerInfoDialogType.WorldWatch, "")]
    public void EachKindOfCardOffersItsOwnAnswers(PlayerInfoDialogType kind, string offered)
    {
        Card.SetButtons(PlayerInfoDialogType.ReceivedRequest);
        Card.SetButtons(kind);
        Assert.Equal(offered.Split(' ', StringSplitOptions.RemoveEmptyEntries), Shown());
    }

    [Theory]
    [InlineData(1, PlayerInfoDialogType.AddFriend)]
    [InlineData(2, PlayerInfoDialogType.General)]
    [InlineData(3, PlayerInfoDialogType.PendingRequest)]
    [InlineData(0, PlayerInfoDialogType.General)]
    [InlineData(4, PlayerInfoDialogType.General)]
    public void AStatusGivesTheKindOfCard(int status, PlayerInfoDialogType kind) =>
        Assert.Equal(kind, UISocialGlobalDialogController.GetDialogTypeFromStatus(status));

    /// <summary>
    /// Accepting marks the button done, closes the card half a second later, and sets the button back, so that the
    /// next request's card can be accepted too.
    /// </summary>
    [Fact]
    public void AnAcceptedRequestClosesTheCardAndTheNextCanBeAcceptedAgain()
    {
        Relate(Other, PlayerInfo.pPlayerId, 2);
        Open(PlayerInfoDialogType.ReceivedRequest);
        Assert.Equal(("Ada", "Ada would like to be your friend!"), (Words(Card, "TxtName").Text, Words(Card, "TxtDetails").Text));
        var accept = Find(Card, "BtnAccept");

        Click(accept);
        Settle();
        Assert.Equal(("Friends!", WidgetState.DISABLED, true), (accept.pText, accept.pState, Card.pVisible));
        Run(0.6f);
        Assert.False(Card.pVisible);
        Assert.Equal(("Accept", WidgetState.INTERACTIVE), (accept.pText, accept.pState));
        Assert.Equal(2, Status());
    }

    /// <summary>
    /// Asking a keeper met in the world watch marks the button done once the server has it; a keeper whose rank is still
    /// too low is told why, and may press again.
    /// </summary>
    [Theory]
    [InlineData(true, "Invite sent!", WidgetState.DISABLED, 3, false)]
    [InlineData(false, "Add friend", WidgetState.INTERACTIVE, 1, true)]
    public void AskingAKeeperFromTheWorldWatchMarksTheButtonOnlyOnceTheServerHasIt(
        bool rankReached, string caption, WidgetState state, int status, bool told)
    {
        if (rankReached)
        {
            OnServer(player => player.Statistics.Add("ZuvER", 100_000));
        }

        Open(PlayerInfoDialogType.WorldWatch);
        var add = Find(Card, "BtnAddFriend");
        Click(add);
        Settle();

        Assert.Equal((caption, state), (add.pText, add.pState));
        Assert.Equal(status, Status());
        Assert.Equal(told, SceneObject.FindComponents<UIGenericDB>().Any());
    }

    [Fact]
    public void AFriendWhoCanBeHelpedNowIsToldToVisitAndOffersNoAnswer()
    {
        Relate(PlayerInfo.pPlayerId, Other, 1);
        Relate(Other, PlayerInfo.pPlayerId, 1);
        Open(PlayerInfoDialogType.HelpingFriend);
        Assert.Equal(("Visit your friend's zoo and help out to earn keys!", 0), (Words(Card, "TxtDetails").Text, Shown().Length));
    }

    private int Status()
    {
        int status = -1;
        SocialAPIHandler.pInstance.GetFriendDetails(Other, answer => status = answer.responseData!.status, _ => { });
        Settle();
        return status;
    }

    private void Open(PlayerInfoDialogType kind)
    {
        UISocialGlobalDialogController._Instance!.ShowFriendInfoDialog(Other, kind);
        Settle();
        Step(2);
        Assert.True(Card.pVisible);
    }

    private string[] Shown() => [.. Choices.Where(name => Find(Card, name).pVisible)];
}

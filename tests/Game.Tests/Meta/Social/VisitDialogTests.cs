/*
 * Hands the visit dialog a friend-details answer built in the test and checks which panel, button
 * state and helped mark follow from the status and the help wait. VisitManager._VisitedPlayer is
 * static and shared with the dialog, so it is set before SetOtherPlayerValues and read back
 * afterwards.
 */
using WildQuarters.Protocol;
using WQZoo;
using WQZoo.Social;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>The dialog over another keeper's zoo: friend or stranger, helped or not.</summary>
public sealed class VisitDialogTests : SocialLevelTest
{
    private static UISocialVisitZooDialog Dialog =>
        SceneObject.FindComponent<UISocialVisitZooDialog>(includeInactive: true)!;

    // A friend shows the friends' panel, with the thanks and the wait for helping again once helped; a stranger, or one
    // already asked, shows the add-friend button, green and live until asked.
    [Theory]
    [InlineData(FriendStatus.ALREADY_FRIEND_STATUS, 0, "friend")]
    [InlineData(FriendStatus.ALREADY_FRIEND_STATUS, 1, "friend helped")]
    [InlineData(FriendStatus.ALREADY_FRIEND_STATUS, 7200, "friend helped")]
    [InlineData(FriendStatus.NOT_FRIEND_STATUS, 0, "stranger button")]
    [InlineData(FriendStatus.REQUEST_SENT_STATUS, 0, "stranger")]
    public void TheDialogShowsWhatTheKeepersAreToEachOther(int status, int helpWait, string shown)
    {
        VisitManager._VisitedPlayer = new VisitedPlayerData { _Id = Other, _Friend = status == FriendStatus.ALREADY_FRIEND_STATUS };
        Dialog.SetOtherPlayerValues(new FriendDetailsResponse
        {
            responseCode = 200,
            responseData = new FriendDetailsInfo
            {
                name = "Ada",
                friendPlayFabId = Other,
                zuvErRank = 7,
                status = status,
                timeRemainingForNextHelp = helpWait,
            },
        });
        Step();

        // The words are flags: "friend helped" expects ForFriends, Thanks and HelpAgain to be
        // active and ForStrangers not, while "stranger" without "button" expects the stranger's
        // panel with an add-friend button that is not interactive.
        string[] parts = shown.Split(' ');
        Assert.Equal(parts.Contains("friend"), Part("ForFriends").ActiveSelf);
        Assert.Equal(parts.Contains("stranger"), Part("ForStrangers").ActiveSelf);
        // The test leaves _HasHelped unset, so a true value comes from the dialog: a wait of 1
        // counts as helped just as 7200 does, and 0 does not.
        Assert.Equal(parts.Contains("helped"), VisitManager._VisitedPlayer!._HasHelped);
        if (parts.Contains("friend"))
        {
            Assert.Equal((parts.Contains("helped"), parts.Contains("helped")), (Part("Thanks").ActiveSelf, Part("HelpAgain").ActiveSelf));
        }

        Assert.Equal("7", Words(Dialog, "Rank").Text);
        if (parts.Contains("stranger"))
        {
            var button = Part("BtnAddFriendRequest").GetComponent<UIButton>()!;
            Assert.Equal(parts.Contains("button"), button.pState == WidgetState.INTERACTIVE);
        }
    }

    /// <summary>
    /// Inactive children are included because a hidden panel must still be found to prove that it
    /// is hidden; an unknown name makes First throw.
    /// </summary>
    private static SceneObject Part(string name) =>
        Dialog.GetComponentsInChildren<Transform>(includeInactive: true).First(part => part.Name == name).SceneObject;
}

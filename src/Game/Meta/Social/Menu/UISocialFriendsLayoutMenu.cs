/*
 * Adds removal to the list of friends. A click on a row's delete button stores the friend's id and
 * opens a question; OnYesClicked then sends the deletion, and an accepted answer fetches the
 * friends and requests anew.
 */
using ZUVoriv.Analytics;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;
using static WQZoo.Social.SocialFriendDialogLocalization;

namespace WQZoo.Social;

/// <summary>The friends page, where a friend can also be removed.</summary>
public sealed class UISocialFriendsLayoutMenu : PlayerMenu
{
    // An id, because the rows may be rebuilt while the question is open.
    private string mFriendToRemove = "";

    protected override PlayerInfoDialogType pDialogType => PlayerInfoDialogType.HelpingFriend;

    public void OnYesClicked()
    {
        // Copied because the field changes if another delete button is clicked before the answer
        // arrives, and the event must name the friend who was removed.
        string friendId = mFriendToRemove;
        SocialAPIHandler.pInstance.DeleteFriend(
            friendId,
            answer =>
            {
                if (this.Accepts(answer))
                {
                    UISocialManager._Instance!.FetchFriendsAndFriendRequests();
                    SocialScreens.LogFriendEvent(AnalyticEvent.FRIEND_REMOVED, friendId);
                }
            },
            SocialScreens.ShowFailure);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // The base handler opens a player's dialog only for a click on the row itself, so its
        // delete button leads just to the question.
        if (widget is { Name: "BtnDeleteFriend", pParentWidget: UIFriendLayoutItem row })
        {
            mFriendToRemove = row.pFriendID;
            // Nothing is sent yet. The handlers are passed by name, so the deletion waits for
            // OnYesClicked.
            UIUtil.DisplayGenericDB(
                "PfUIGenericDB",
                GetString(SocialFriendDialog.ConfirmationMsgForRemovingFriend, row.pFriendName),
                GetString(SocialFriendDialog.RemoveFriendMessage),
                SceneObject,
                okMessage: null,
                yesMessage: nameof(OnYesClicked),
                noMessage: "OnNoClicked");
        }
    }
}

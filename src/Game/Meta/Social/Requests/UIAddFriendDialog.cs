/*
 * Sends a friend request to a typed code, and shows the player's own code and a QR panel. The send
 * button starts the Invite routine, which blocks further sends through mIsInviteSending, posts the
 * request and empties the box after a fixed wait. The answer reaches OnInvited on its own path,
 * where success refreshes the friend lists and removes the invited player from the
 * recommendations, both through UISocialManager.
 */
using System.Collections;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo.Social;

/// <summary>Shows the player's own friend code, and invites the owner of another.</summary>
public sealed class UIAddFriendDialog : UI
{
    private const string EmptyIdText = "Friend ID Empty";

    private UIEditBox m_InviteByIDEditBox = null!;
    private UI m_QRDialogPanel = null!;
    private UIWidget m_SelfPlayFabId = null!;

    /// <summary>
    /// True while Invite runs. Sends in that time are ignored, so a double tap makes one request.
    /// </summary>
    private bool mIsInviteSending;

    public void SentInviteByID()
    {
        if (!mIsInviteSending)
        {
            // The code is sent in upper case without outer spaces: " ab12 " becomes "AB12". A box
            // with only spaces becomes empty and ends in the error branch of Invite.
            StartRoutine(Invite(m_InviteByIDEditBox.pText.Trim().ToUpperInvariant()));
        }
    }

    public void SetFriendID(string friendIDToInvite) => m_InviteByIDEditBox.pText = friendIDToInvite;

    public void ToggleQRPanel(bool enable) => m_QRDialogPanel.pVisible = enable;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        switch (widget.Name)
        {
            case "BtnSendInviteByID":
                SentInviteByID();
                break;
            case "BtnShowQRDialog":
                ToggleQRPanel(true);
                break;
            case "BtnRefresh":
                UISocialManager._Instance!.pFriendDialogController.StartPopulatingRandomFriends();
                break;
        }
    }

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
        base.OnVisibleInHierarchyChanged(newVisibleInHierarchy);
        if (newVisibleInHierarchy)
        {
            m_SelfPlayFabId.pText = PlayerInfo.pPlayerId;
        }
    }

    private IEnumerator Invite(string friendId)
    {
        mIsInviteSending = true;
        if (friendId.Length == 0)
        {
            VTDebug.LogError(EmptyIdText);
            // The box itself carries the error for one second, until it is emptied below.
            m_InviteByIDEditBox.pText = EmptyIdText;
            yield return Wait.Seconds(1);
        }
        else
        {
            SocialAPIHandler.pInstance.SendFriendRequest(
                friendId, answer => OnInvited(friendId, answer), SocialScreens.ShowFailure);
            // The wait is not tied to the answer, which may come before or after the box is
            // emptied. That is why the callback captures friendId and does not read the box again.
            yield return Wait.Seconds(2);
        }

        m_InviteByIDEditBox.pText = "";
        mIsInviteSending = false;
    }

    private void OnInvited(string friendId, FriendOperationResponse answer)
    {
        if (this.Accepts(answer))
        {
            UIUtil.DisplayGenericDB(
                "PfUIGenericDB", SocialMainLocalization.GetString(SocialMain.InviteSent), "", SceneObject, "OnOK");
            UISocialManager._Instance!.FetchFriendsAndFriendRequests();
            // A player asked by code may be among the keepers to meet, and is asked already.
            UISocialManager._Instance.pFriendDialogController.RemoveRandomFriend(friendId);
            // Redraws from the list that the line above may have shortened, so the removal has to
            // come first.
            UISocialManager._Instance.pFriendDialogController.StartPopulatingRandomFriends();
        }
        else
        {
            VTDebug.Log($"Cannot send Invite to Friend: {friendId}, error code: {answer.responseCode}");
        }
    }
}

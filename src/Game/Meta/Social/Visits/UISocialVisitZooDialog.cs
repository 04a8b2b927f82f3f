/*
 * Fills the visit dialog from the server's answer about one player and switches it between a
 * friend's view and a stranger's. Fetch shows the dialog and asks for the details;
 * SetOtherPlayerValues receives them and picks the panel by friendship status. A friend goes on to
 * SetFriendHelped, anyone else to the request button. Sending a friend request loops back through
 * Fetch, so the server's status decides what is shown.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>Says whose zoo this is and whether they can be helped or befriended, and leads home.</summary>
public sealed class UISocialVisitZooDialog : UI
{
    private Label m_PlayerZooName = null!;
    private Label m_PlayerRankCount = null!;
    private Label? m_HelpedTimer;
    private UIWidget m_PlayerDPImage = null!;
    private UIButton m_SendButtonRequest = null!;
    private SceneObject m_HelpMark = null!;
    private SceneObject m_FriendOperationsPanel = null!;
    private SceneObject m_HelpAgainTimerPanel = null!;
    private SceneObject m_VisitorOperationsPanel = null!;
    private UITimerWidget m_VisitZooTimerWidget = null!;

    /// <summary>Tells the visitor how to help, until they have.</summary>
    private SceneObject m_HelpHint = null!;

    /// <summary>
    /// Taken from the last accepted answer, not from Fetch's argument; the friend request and the
    /// fetch after it both use it.
    /// </summary>
    private string mVisitedPlayerId = "";

    public void Fetch(string playerId)
    {
        // Shown before the answer, so that there is a way home even if none comes.
        pParentUI!.pVisible = pVisible = true;
        SocialAPIHandler.pInstance.GetFriendDetails(playerId, SetOtherPlayerValues, SocialScreens.ShowFailure);
    }

    public void SetOtherPlayerValues(FriendDetailsResponse friendDetailsResponse)
    {
        // A refused or empty answer changes nothing: the dialog stays open with the texts and
        // panels it had.
        if (!this.Accepts(friendDetailsResponse) || friendDetailsResponse.responseData is not { } owner)
        {
            return;
        }

        mVisitedPlayerId = owner.friendPlayFabId;
        m_PlayerZooName.Text = SocialMainLocalization.GetString(SocialMain.SomeonesZoo, owner.name);
        m_PlayerRankCount.Text = owner.zuvErRank.ToString();
        UISocialManager.SetImage(owner.profilePicture, m_PlayerDPImage);
        // A status outside the three tested here leaves both panels as they were.
        if (owner.status == FriendStatus.ALREADY_FRIEND_STATUS)
        {
            TogglePanel(true);
            SetFriendHelped(owner.timeRemainingForNextHelp);
        }
        else if (owner.status is FriendStatus.NOT_FRIEND_STATUS or FriendStatus.REQUEST_SENT_STATUS)
        {
            TogglePanel(false);
            UpdateAddFriendButton(owner.status == FriendStatus.REQUEST_SENT_STATUS);
        }
    }

    /// <summary>
    /// Exactly one of the two panels is active afterwards. The bubble follows the friend's side,
    /// and is skipped while it has no instance.
    /// </summary>
    public void TogglePanel(bool isFriend)
    {
        m_FriendOperationsPanel.SetActive(isFriend);
        m_VisitorOperationsPanel.SetActive(!isFriend);
        if (UIZooObjectBubble.pInstance != null)
        {
            UIZooObjectBubble.pInstance.pVisible = isFriend;
        }
    }

    /// <summary>The green button turns grey by being disabled.</summary>
    public void UpdateAddFriendButton(bool requestSent) =>
        UISocialManager.UpdateAddFriendButton(m_SendButtonRequest, requestSent);

    public void SetFriendHelped(int helpTimeSec)
    {
        // Whole seconds until help is possible again: 3600 turns on the mark and the timer and
        // hides the hint, while 0 or less does the reverse and adds the helping actions.
        bool helped = helpTimeSec >= 1;
        VisitManager._VisitedPlayer?._HasHelped = helped;
        m_HelpMark.SetActive(helped);
        m_HelpAgainTimerPanel.SetActive(helped);
        m_HelpHint.SetActive(!helped);
        if (helped)
        {
            m_VisitZooTimerWidget.CheckTimerCompletion(helpTimeSec, ServerTime.pCurrentTime, null);
        }
        else
        {
            UISocialManager._Instance!.AddHelpingActions();
        }
    }

    public void SetHelpedTime(string remainingTime)
    {
        if (m_HelpedTimer != null)
        {
            m_HelpedTimer.Text = remainingTime;
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget == _BackButton)
        {
            VTDebug.Log("Going back to own zoo");
            VisitManager.pInstance!.BackToOwnZoo();
            pVisible = false;
        }
        else if (widget.Name == "BtnAddFriendRequest")
        {
            SocialAPIHandler.pInstance.SendFriendRequest(mVisitedPlayerId, OnRequestSent, SocialScreens.ShowFailure);
        }
    }

    private void OnRequestSent(FriendOperationResponse answer)
    {
        if (this.Accepts(answer))
        {
            // Asks again rather than greying the button here; an answer of REQUEST_SENT_STATUS
            // then does so through UpdateAddFriendButton.
            Fetch(mVisitedPlayerId);
        }
    }
}

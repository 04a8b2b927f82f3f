/*
 * Shows one other player in a dialog and carries out what its buttons offer: sending, answering or
 * withdrawing a friend request, or visiting. The caller first hands over the record with
 * SetFriendInfoValues; then SetPlayerInfoDetails fills the texts and SetButtons chooses the
 * buttons. OnClick passes the shown player's id to the matching action. An accepted answer marks
 * the button as done and, for all but a newly sent request, closes the dialog after a short wait.
 * Closing sets the buttons back for the next opening.
 */
using System.Collections;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using static WQZoo.Social.SocialFriendDialog;
using static WQZoo.Social.SocialFriendDialogLocalization;
using Type = WQZoo.Social.PlayerInfoDialogType;

namespace WQZoo.Social;

/// <summary>Another player's picture, name and rank, with the buttons that fit how the two stand to each other.</summary>
public sealed class UISocialFriendInfoDialog : UI
{
    private const float SecondsBeforeClosing = 0.5f;

    private UIWidget m_PlayerDp = null!;
    private Label m_PlayerName = null!;
    private Label m_PlayerRank = null!;
    private Label m_PlayerDetails = null!;
    private UIButton m_OkButton = null!;
    private UIButton m_AddFriendButton = null!;
    private UIButton m_AcceptButton = null!;
    private UIButton m_RejectButton = null!;
    private UIButton m_CancelButton = null!;
    private UIButton m_BlockButton = null!;
    private UIButton m_UnblockButton = null!;

    /// <summary>Shown only for a player whose zoo can be visited.</summary>
    private UIButton? m_VisitButton;

    /// <summary>
    /// This record and the next are kept side by side, and the dialog type decides which one is
    /// shown. Both start as empty objects, so reading them before the first opening does not meet
    /// null.
    /// </summary>
    private FriendDetailsInfo mPlayerDetailsInfo = new();
    private RandomFriendData mRandomFriendData = new();
    private bool mIsRandomFriendDialog;

    /// <summary>What the dialog was last opened for.</summary>
    private Type mLastDialogType;

    private static SocialAPIHandler pServer => SocialAPIHandler.pInstance;

    /// <summary>
    /// Goes by the flag that SetPlayerInfoDetails sets, so that method must have run for the
    /// present opening before a click is handled. SetButtons does not set the flag, which is why
    /// CanVisit goes by the dialog type instead.
    /// </summary>
    private string pShownId => mIsRandomFriendDialog ? mRandomFriendData.playFabId : mPlayerDetailsInfo.friendPlayFabId;

    public void SetFriendInfoValues(FriendDetailsInfo friendData)
    {
        mPlayerDetailsInfo = friendData;
        // A request that was sent earlier shows as done at once. That path also fetches the friend
        // lists, so it needs a live social screen.
        UISocialManager.UpdateAddFriendButton(m_AddFriendButton, friendData.status == FriendStatus.REQUEST_SENT_STATUS);
    }

    /// <summary>
    /// Does not touch the add button, which relies on ResetButtons having set it back after the
    /// last use.
    /// </summary>
    public void SetFriendInfoValues(RandomFriendData randomFriendData) => mRandomFriendData = randomFriendData;

    /// <summary>Hides all seven answers; the visit button is the layout's to show.</summary>
    public void DisableButtons()
    {
        foreach (UIButton button in (ReadOnlySpan<UIButton>)
            [m_OkButton, m_AddFriendButton, m_AcceptButton, m_RejectButton, m_CancelButton, m_BlockButton, m_UnblockButton])
        {
            button.pVisible = false;
        }
    }

    public void SetButtons(Type dialogType)
    {
        DisableButtons();
        // Remembered for ResetButtons, which runs at closing and is not told the type.
        mLastDialogType = dialogType;
        // HelpingFriend, ShareFood and WorldWatch match none of the lines below, so they show no
        // answer button and at most the visit button.
        m_OkButton.pVisible = dialogType == Type.General;
        m_AddFriendButton.pVisible = dialogType is Type.AddFriend or Type.RandomFriend;
        m_BlockButton.pVisible = m_AcceptButton.pVisible = m_RejectButton.pVisible = dialogType == Type.ReceivedRequest;
        m_CancelButton.pVisible = dialogType == Type.PendingRequest;
        m_UnblockButton.pVisible = dialogType == Type.BlockedRequest;
        // Compares the shown player's id with the player's own, so the record must be set before
        // SetButtons is called. A layout may have no visit button at all.
        m_VisitButton?.pVisible = CanVisit(dialogType);
    }

    public void SetPlayerInfoDetails(Type dialogType)
    {
        // Set before anything else, since pShownId and with it each later click depend on it.
        mIsRandomFriendDialog = dialogType == Type.RandomFriend;
        if (mIsRandomFriendDialog)
        {
            RandomFriendData player = mRandomFriendData;
            string lastPlayed = GetString(LastPlayedMessage, player.name, Utility.GetDateFromEpoch(player.lastPlayedDate));
            Show(player.profilePicture, player.name, player.zuvErRank, lastPlayed);
        }
        else
        {
            FriendDetailsInfo player = mPlayerDetailsInfo;
            Show(player.profilePicture, player.name, player.zuvErRank, Describe(player, dialogType));
        }
    }

    /// <summary>Sets back to undone exactly the buttons that the last opening showed.</summary>
    public void ResetButtons()
    {
        // Types not listed here show no button that can be marked as done, so they have nothing to
        // set back.
        switch (mLastDialogType)
        {
            case Type.AddFriend or Type.RandomFriend:
                UISocialManager.UpdateAddFriendButton(m_AddFriendButton, false);
                break;
            case Type.ReceivedRequest:
                UISocialManager.UpdateAcceptRequestButton(m_AcceptButton, false);
                UISocialManager.UpdateRejectRequestButton(m_RejectButton, false);
                UISocialManager.UpdateBlockRequestButton(m_BlockButton, false);
                break;
            case Type.PendingRequest:
                UISocialManager.UpdateCancelRequestButton(m_CancelButton, false);
                break;
            case Type.BlockedRequest:
                UISocialManager.UpdateUnblockRequestButton(m_UnblockButton, false);
                break;
        }

        // Setting a button to undone fetches nothing, so the lists are renewed once here,
        // whichever type was shown.
        if (UISocialManager._Instance != null)
        {
            UISocialManager._Instance.FetchFriendsAndFriendRequests();
        }
    }

    /// <summary>
    /// CloseAfter runs the inner action only for an accepted answer, so a refused one is neither
    /// marked nor logged as a new friend.
    /// </summary>
    public void AcceptRequest(string playerFriendId) => pServer.AcceptFriendRequest(
        playerFriendId,
        CloseAfter(() =>
        {
            UISocialManager.UpdateAcceptRequestButton(m_AcceptButton, true);
            SocialScreens.LogFriendEvent(AnalyticEvent.FRIEND_ADDED, playerFriendId);
        }),
        SocialScreens.ShowFailure);

    public void RejectRequest(string playerFriendId) => pServer.RejectFriendRequest(
        playerFriendId, CloseAfter(
            () => UISocialManager.UpdateRejectRequestButton(m_RejectButton, true)), SocialScreens.ShowFailure);

    public void BlockRequest(string playerFriendId) => pServer.BlockFriendRequest(
        playerFriendId, CloseAfter(
            () => UISocialManager.UpdateBlockRequestButton(m_BlockButton, true)), SocialScreens.ShowFailure);

    public void CancelRequest(string playerFriendId) => pServer.CancelFriendRequest(
        playerFriendId, CloseAfter(
            () => UISocialManager.UpdateCancelRequestButton(m_CancelButton, true)), SocialScreens.ShowFailure);

    /// <summary>
    /// Like the other answers, it differs only in the server call and the button it marks; the
    /// check of the answer and the closing are left to CloseAfter.
    /// </summary>
    public void UnblockRequest(string playerFriendId) => pServer.UnblockFriendRequest(
        playerFriendId, CloseAfter(
            () => UISocialManager.UpdateUnblockRequestButton(m_UnblockButton, true)), SocialScreens.ShowFailure);

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        // The back button is known by reference and the rest by name. A widget with any other name
        // gives null, and the click does nothing more.
        Action<string>? action = widget == _BackButton ? _ => pVisible = false : widget.Name switch
        {
            "BtnOK" => _ => pVisible = false,
            "BtnVisit" => Visit,
            "BtnAddFriend" => SendRequest,
            "BtnAccept" => AcceptRequest,
            "BtnReject" => RejectRequest,
            "BtnBlock" => BlockRequest,
            "BtnCancel" => CancelRequest,
            "BtnUnblock" => UnblockRequest,
            _ => null,
        };
        // The id is read once, at the click. The answer comes later and still works with this id,
        // even if the dialog has been given another player by then.
        action?.Invoke(pShownId);
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        this.SortInFront(newVisible, UISocialGlobalDialogController.USER_INFO_DIALOG_CANVAS_ORDER);
        if (!newVisible)
        {
            // Ends a CloseDialogBox that is still waiting. Otherwise, a dialog closed by hand and
            // opened again within the half second would be shut by the old routine.
            StopAllRoutines();

            // The buttons' words are the social screen's, which a level that is closing may have taken away already.
            if (UISocialManager._Instance != null)
            {
                ResetButtons();
            }
        }
    }

    /// <summary>
    /// The first arm that fits wins, so what the dialog is for comes before how the two players
    /// stand. HelpingFriend always ends in one of its two arms: a remaining time of 0 invites to
    /// help, 1 tells when help was last given. ShareFood with a last date of 0 has nothing to tell
    /// and falls through to the status arms, where a friend gets the already-friend text.
    /// </summary>
    private static string Describe(FriendDetailsInfo player, Type dialogType) => (dialogType, player.status) switch
    {
        (Type.ReceivedRequest, _) => GetString(RequestReceivedMessage, player.name),
        (Type.PendingRequest, _) => GetString(RequestSentMessage, player.name, When(player.requestSentDate)),
        (Type.BlockedRequest, _) => GetString(RequestBlockMessage, player.name),
        (Type.HelpingFriend, _) when player.timeRemainingForNextHelp < 1 => GetString(VisitZooHelpMessage),
        (Type.HelpingFriend, _) => GetString(LastHelpedInformationMessage, When(player.lastHelpedDate)),
        (Type.ShareFood, _) when player.lastFoodSentDate > 0 =>
            GetString(LastSharedFoodMessage, player.name, When(player.lastFoodSentDate)),
        (_, FriendStatus.NOT_FRIEND_STATUS) => GetString(SendRequestMsgForNonFriend, player.name),
        (_, FriendStatus.ALREADY_FRIEND_STATUS) => GetString(SendRequestMsgForAlreadyFriend, player.name),
        (_, FriendStatus.REQUEST_SENT_STATUS) => GetString(SendRequestMsgForAlreadySentRequest, player.name),
        _ => GetString(ErrorMsgForWrongPlayer, player.status),
    };

    /// <summary>
    /// Not a player who has been blocked, nor one who has yet to answer a request: a zoo is for a friend to visit, or
    /// for a player met in the world watch or among those to meet. One's own zoo is home, not a visit.
    /// </summary>
    private bool CanVisit(Type dialogType) =>
        dialogType is not (Type.PendingRequest or Type.BlockedRequest)
        && (dialogType == Type.RandomFriend ? mRandomFriendData.playFabId : mPlayerDetailsInfo.friendPlayFabId)
            != PlayerInfo.pPlayerId;

    private static string When(int date) => Utility.GetDateTimeFromEpoch(date);

    private void Show(string picture, string name, int rank, string details)
    {
        UISocialManager.SetImage(picture, m_PlayerDp);
        (m_PlayerName.Text, m_PlayerRank.Text, m_PlayerDetails.Text) = (name, rank.ToString(), details);
    }

    private void Visit(string playerId)
    {
        // Hidden before the visit starts, so the buttons are set back while the social screen is
        // still there.
        pVisible = false;
        UISocialManager._Instance!.StartVisit(playerId);
    }

    /// <summary>
    /// Unlike the answers below, this leaves the dialog open with its button marked as done.
    /// </summary>
    private void SendRequest(string playerId) => pServer.SendFriendRequest(
        playerId,
        answer =>
        {
            if (this.Accepts(answer))
            {
                UISocialManager.UpdateAddFriendButton(m_AddFriendButton, true);
                // Removed before the list is filled again, so that the player just invited does
                // not come back as a row.
                UISocialManager._Instance!.pFriendDialogController.RemoveRandomFriend(playerId);
                UISocialManager._Instance.pFriendDialogController.StartPopulatingRandomFriends();
            }
        },
        SocialScreens.ShowFailure);

    /// <summary>Closing sets the buttons back, so an answer that finds the dialog closed must not mark one as done.</summary>
    private Action<FriendOperationResponse> CloseAfter(Action markDone) => answer =>
    {
        // After a refusal the dialog stays open with its buttons unchanged, and the player can try
        // again.
        if (!this.Accepts(answer))
        {
            return;
        }

        // Runs even if the dialog is closed, because marking also fetches the friend lists.
        // Example: the player taps accept and closes at once; the late answer marks the button,
        // and the else branch below takes the mark back.
        markDone();
        if (pVisible)
        {
            StartRoutine(CloseDialogBox());
        }
        else
        {
            ResetButtons();
        }
    };

    private IEnumerator CloseDialogBox()
    {
        // The done text stays in view for this half second. Closing by hand in the meantime stops
        // the routine.
        yield return Wait.Seconds(SecondsBeforeClosing);
        pVisible = false;
    }
}

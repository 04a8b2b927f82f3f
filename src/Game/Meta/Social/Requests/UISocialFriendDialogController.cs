using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>The dialog with recommended players on one page and friend requests on the other.</summary>
public sealed class UISocialFriendDialogController : UI
{
    [Runtime]
    public List<RandomFriendData>? _RandomFriendListData;

    private UI m_AddFriendCanvas = null!;
    private UI m_FriendRequestsCanvas = null!;
    private UISocialFriendListMenu m_FriendListMenu = null!;
    private UISocialPendingRequestsMenu m_FriendRequestPendingMenu = null!;
    private UISocialReceivedRequestsMenu m_FriendRequestReceivedMenu = null!;
    private UISocialBlockedRequestsMenu m_FriendRequestBlockedMenu = null!;
    private UIToggleButton m_AddFriendTab = null!;
    private UIToggleButton m_FriendRequestTab = null!;

    private bool mShouldExclusive;

    public void ToggleMainFriendDialog(bool enable)
    {
        ToggleAddFriendCanvas(enable);
        ToggleFriendRequestCanvas(false);
        pVisible = enable;
        UISocialGlobalDialogController? dialogs = UISocialGlobalDialogController._Instance;
        if (enable && (dialogs == null || !dialogs.m_SocialFriendInfoDialog.pVisible))
        {
            mShouldExclusive = true;
            SetExclusive();

            // A player's own dialog has to open in front of this one.
            pCanvas.OverrideSorting = false;
        }
        else if (!enable && mShouldExclusive)
        {
            mShouldExclusive = false;
            RemoveExclusive();
        }
    }

    public void ShowAddFriendCanvas()
    {
        ToggleAddFriendCanvas(true);
        ToggleFriendRequestCanvas(false);
        StartPopulatingRandomFriends();
    }

    public void ShowFriendRequestCanvas()
    {
        ToggleAddFriendCanvas(false);
        ToggleFriendRequestCanvas(true);
        UISocialManager._Instance!.FetchFriendsAndFriendRequests();
    }

    public void ToggleAddFriendCanvas(bool enable) => m_AddFriendCanvas.pVisible = m_AddFriendTab.pChecked = enable;

    public void ToggleFriendRequestCanvas(bool enable) => m_FriendRequestsCanvas.pVisible = m_FriendRequestTab.pChecked = enable;

    /// <summary>Shows the recommended players in a new order. Before the first answer there are none to show.</summary>
    public void StartPopulatingRandomFriends()
    {
        if (_RandomFriendListData is { } players)
        {
            players.Shuffle();
            m_FriendListMenu.Populate("Friend", players, (UIFriendListItem row, RandomFriendData each) => row.SetValues(each));
        }
    }

    /// <summary>Takes out the first recommendation of that player, if there is one.</summary>
    public void RemoveRandomFriend(string friendId)
    {
        int index = _RandomFriendListData?.FindIndex(player => player.playFabId == friendId) ?? -1;
        if (index >= 0)
        {
            _RandomFriendListData!.RemoveAt(index);
        }
    }

    public void StartPopulatingPendingRequests() =>
        Populate(m_FriendRequestPendingMenu, "Pending Request", UISocialManager._Instance?.pPendingRequestsList);

    /// <summary>Also sets every counter of new requests to the number of received requests not yet seen.</summary>
    public void StartPopulatingReceivedRequests()
    {
        List<FriendDetailsInfo>? received = UISocialManager._Instance?.pReceivedRequestsList;
        Populate(m_FriendRequestReceivedMenu, "Received Request", received);
        int newRequests = received?.Count(request => request.newRequest) ?? 0;
        UISocialManager social = UISocialManager._Instance!;
        social.SetFriendRequestNotificationCount(newRequests);
        social.SetTotalFriendNotificationCount(newRequests);
        social.SetTotalSocialNotificationCount(newRequests);
    }

    public void StartPopulatingBlockedRequests() =>
        Populate(m_FriendRequestBlockedMenu, "Blocked Request", UISocialManager._Instance?.pBlockedRequestsList);

    private static void Populate(PlayerMenu menu, string rowPrefix, List<FriendDetailsInfo>? requests)
    {
        menu.Populate(rowPrefix, requests ?? []);
        VTDebug.Log("<color=magenta>Friend Requests Populated</color>");
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget == _BackButton)
        {
            ToggleMainFriendDialog(false);
        }
        else if (widget.Name == "TabAddFriend")
        {
            ShowAddFriendCanvas();
        }
        else if (widget.Name == "TabFriendRequest")
        {
            ShowFriendRequestCanvas();
        }
    }

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
        base.OnVisibleInHierarchyChanged(newVisibleInHierarchy);
        if (newVisibleInHierarchy && UISocialManager._Instance != null)
        {
            UISocialManager._Instance.FetchFriendsAndFriendRequests();
        }
    }
}

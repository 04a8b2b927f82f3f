/*
 * Runs a dialog with two pages, of which the tabs show one at a time. Recommended players come
 * from _RandomFriendListData, held here and redrawn in a new order on request. The pending,
 * received and blocked requests belong to UISocialManager: this class asks it to fetch them, and
 * the StartPopulating methods read its lists. Each of those methods first builds a pool of rows
 * for the list's length and then fills the rows. Filling the received requests also updates the
 * manager's notification counters.
 */
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>The dialog with recommended players on one page and friend requests on the other.</summary>
public sealed class UISocialFriendDialogController : UI
{
    /// <summary>
    /// Null until the recommendations have been supplied from outside this class. Redrawing
    /// shuffles this same list, so its order carries no meaning.
    /// </summary>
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

    /// <summary>
    /// True only while this dialog holds the exclusivity it took itself, so that closing gives back
    /// no more than that, and a second close does nothing further.
    /// </summary>
    private bool mShouldExclusive;

    /// <summary>
    /// Opening starts on the recommendations page, whichever page was shown last. Closing hides
    /// both pages.
    /// </summary>
    public void ToggleMainFriendDialog(bool enable)
    {
        ToggleAddFriendCanvas(enable);
        ToggleFriendRequestCanvas(false);
        pVisible = enable;
        UISocialGlobalDialogController? dialogs = UISocialGlobalDialogController._Instance;
        // Exclusivity is not taken while a player's details are already open. If the global
        // controller does not exist, no such dialog can be open, and exclusivity is taken.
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
        // The requests are fetched anew on each visit to this page, whereas the other page only
        // redraws the players it already holds.
        UISocialManager._Instance!.FetchFriendsAndFriendRequests();
    }

    /// <summary>
    /// The chained assignment gives the page and its tab button the same value, so that they can't
    /// drift apart.
    /// </summary>
    public void ToggleAddFriendCanvas(bool enable) => m_AddFriendCanvas.pVisible = m_AddFriendTab.pChecked = enable;

    public void ToggleFriendRequestCanvas(bool enable) => m_FriendRequestsCanvas.pVisible = m_FriendRequestTab.pChecked = enable;

    /// <summary>Shows the recommended players in a new order. Before the first answer there are none to show.</summary>
    public void StartPopulatingRandomFriends()
    {
        // Drawn at once: the answer that brings the players draws them again, so no redraw is ever left waiting.
        if (_RandomFriendListData is { } players)
        {
            PopulateRandomFriendList(players);
        }
    }

    public void PopulateRandomFriendList(List<RandomFriendData> list)
    {
        // The pool is built here, so callers of this method need not do it, unlike with the three
        // request lists, whose pools have methods of their own.
        PopulateRandomFriendListPool(list);
        // Shuffles the caller's list in place, not a copy.
        list.Shuffle();
        m_FriendListMenu.Fill(list, (UIFriendListItem row, RandomFriendData each) => row.SetValues(each));
    }

    public void PopulateRandomFriendListPool(List<RandomFriendData> list) => m_FriendListMenu.BuildPool("Friend", list.Count);

    /// <summary>
    /// Fills the rows only. StartPopulatingPendingRequests shows the order to keep: pool first,
    /// then rows.
    /// </summary>
    public void PopulatePendingFriendRequests(List<FriendDetailsInfo> list) => Fill(m_FriendRequestPendingMenu, list);

    public void PopulatePendingRequestsListPool(List<FriendDetailsInfo> list) =>
        m_FriendRequestPendingMenu.BuildPool("Pending Request", list.Count);

    /// <summary>Also sets every counter of new requests to the number of received requests not yet seen.</summary>
    public void PopulateReceivedFriendRequests(List<FriendDetailsInfo> list)
    {
        Fill(m_FriendRequestReceivedMenu, list);
        // The count is taken afresh from the whole list and replaces the old numbers: five
        // requests with two unseen set all three counters to 2. An empty list sets them to 0.
        int newRequests = list.Count(request => request.newRequest);
        if (UISocialManager._Instance is { } social)
        {
            social.SetFriendRequestNotificationCount(newRequests);
            social.SetTotalFriendNotificationCount(newRequests);
            social.SetTotalSocialNotificationCount(newRequests);
        }
    }

    public void PopulateReceivedRequestsListPool(List<FriendDetailsInfo> list) =>
        m_FriendRequestReceivedMenu.BuildPool("Received Request", list.Count);

    public void PopulateBlockedFriendRequests(List<FriendDetailsInfo> list) => Fill(m_FriendRequestBlockedMenu, list);

    public void PopulateBlockedRequestsListPool(List<FriendDetailsInfo> list) =>
        m_FriendRequestBlockedMenu.BuildPool("Blocked Request", list.Count);

    /// <summary>Takes out the first recommendation of that player, if there is one.</summary>
    public void RemoveRandomFriend(string friendId)
    {
        // A missing list gives -1 just as an unknown player does, so an index of 0 or more proves
        // that the list exists.
        int index = _RandomFriendListData?.FindIndex(player => player.playFabId == friendId) ?? -1;
        if (index >= 0)
        {
            // Only the data changes here; the rows stay as they are until
            // StartPopulatingRandomFriends draws them again.
            _RandomFriendListData!.RemoveAt(index);
        }
    }

    public void StartPopulatingPendingRequests()
    {
        // Without a manager the list is empty, and both steps still run with a count of zero.
        List<FriendDetailsInfo> requests = UISocialManager._Instance?.pPendingRequestsList ?? [];
        PopulatePendingRequestsListPool(requests);
        PopulatePendingFriendRequests(requests);
    }

    public void StartPopulatingReceivedRequests()
    {
        List<FriendDetailsInfo> requests = UISocialManager._Instance?.pReceivedRequestsList ?? [];
        PopulateReceivedRequestsListPool(requests);
        PopulateReceivedFriendRequests(requests);
    }

    public void StartPopulatingBlockedRequests()
    {
        List<FriendDetailsInfo> requests = UISocialManager._Instance?.pBlockedRequestsList ?? [];
        PopulateBlockedRequestsListPool(requests);
        PopulateBlockedFriendRequests(requests);
    }

    private static void Fill(PlayerMenu menu, List<FriendDetailsInfo> requests)
    {
        // SetValues is virtual, so a UIFriendRequestItem row also sets its alert for new requests,
        // although the lambda names only PlayerRow.
        menu.Fill(requests, (PlayerRow row, FriendDetailsInfo each) => row.SetValues(each));
        VTDebug.Log("<color=magenta>Friend Requests Populated</color>");
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        // The back button is recognised by reference, the tabs by widget name, so renaming a tab's
        // widget would disconnect it from its page.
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
            // Runs whenever the dialog comes into view, so the lists are refreshed on opening as
            // well as on a change to the requests page.
            UISocialManager._Instance.FetchFriendsAndFriendRequests();
        }
    }
}

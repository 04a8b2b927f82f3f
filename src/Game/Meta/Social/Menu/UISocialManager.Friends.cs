/*
 * Keeps the player's friend data and feeds it to the friend and share-food layouts and the request
 * dialogs. The server answers with one mixed list, which ShowFriends splits by type into the
 * public lists before it has the screens filled. Opening a menu does not fetch by itself here;
 * FetchFriendsAndFriendRequests is the way to renew the lists. ShareWithAll works from the lists
 * last fetched, and from the gift size that ReadShareAmount takes from the title data.
 */
using System.Collections;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;
using static WildQuarters.Protocol.FriendListType;
using static WQZoo.SocialScreens;

namespace WQZoo.Social;

public sealed partial class UISocialManager
{
    private Label? m_FriendRequestNotificationCount;
    private Label? m_TotalFriendNotificationCount;
    private Label? m_TotalSocialNotificationCount;
    private UISocialFriendsLayoutMenu m_FriendLayoutMenu = null!;
    private UISocialShareFoodLayoutMenu m_ShareFoodLayoutMenu = null!;

    /// <summary>
    /// Names and ids taken from pFriendsDetailsList; ShowFriends rebuilds both together, so they
    /// hold the same friends in the same order.
    /// </summary>
    public List<UIAchievementMain.FriendInfo> pFriendsInfoList { get; private set; } = [];

    public List<FriendDetailsInfo> pFriendsDetailsList { get; private set; } = [];

    public List<FriendDetailsInfo> pPendingRequestsList { get; private set; } = [];

    public List<FriendDetailsInfo> pReceivedRequestsList { get; private set; } = [];

    public List<FriendDetailsInfo> pBlockedRequestsList { get; private set; } = [];

    /// <summary>The food that one gift holds.</summary>
    public int pShareFoodItems { get; private set; }

    public void FetchFriendsAndFriendRequests() => pServer.GetFriendList(
        answer =>
        {
            if (this.Accepts(answer))
            {
                // An accepted answer without a list counts as no players, so it empties the lists
                // rather than keeping the old ones.
                ShowFriends(answer.responseData?.userList ?? []);
            }
        },
        ShowFailure);

    public void FetchRandomFriends() => pServer.GetRandomFriendList(
        answer =>
        {
            if (this.Accepts(answer))
            {
                m_FriendDialogController._RandomFriendListData = answer.responseData?.userList ?? [];
                m_FriendDialogController.StartPopulatingRandomFriends();
            }
        },
        ShowFailure);

    /// <summary>The counter on the requests tab.</summary>
    public void SetFriendRequestNotificationCount(int count) => ShowCount(m_FriendRequestNotificationCount, count);

    /// <summary>The counter on the add-friends button.</summary>
    public void SetTotalFriendNotificationCount(int count) => ShowCount(m_TotalFriendNotificationCount, count);

    /// <summary>The counter on the social button.</summary>
    public void SetTotalSocialNotificationCount(int count) => ShowCount(m_TotalSocialNotificationCount, count);

    public void PopulateFriendLayout()
    {
        m_FriendLayoutMenu.Populate("Friend", pFriendsDetailsList);
        string? defaultFriend = TitleInfo.pTitleData?.GetValueOrDefault("DefaultFriend");
        // The default friend from the title data does not count: three friends with that one among
        // them give 2, and that one alone gives 0, which is not reported. Without such an entry
        // the id is null and real friends all count.
        int friendsCount = pFriendsDetailsList.Count(friend => friend.friendPlayFabId != defaultFriend);
        if (friendsCount > 0)
        {
            StartRoutine(ReportFriendCount(friendsCount));
        }
    }

    public void PopulateShareFoodLayout() => m_ShareFoodLayoutMenu.Populate("Share", pFriendsDetailsList);

    /// <summary>
    /// Puts new lists in place of the old ones, so code that kept an earlier list still holds the
    /// earlier state. A player whose type is none of the four lands in no list.
    /// </summary>
    internal void ShowFriends(List<FriendDetailsInfo> players)
    {
        pFriendsDetailsList = players.FindAll(player => player.type == FRIENDS_USER_LIST);
        pPendingRequestsList = players.FindAll(player => player.type == PENDING_REQUESTS_LIST);
        pReceivedRequestsList = players.FindAll(player => player.type == RECEIVED_REQUESTS_LIST);
        pBlockedRequestsList = players.FindAll(player => player.type == BLOCKED_REQUESTS_LIST);
        pFriendsInfoList = pFriendsDetailsList.ConvertAll(
            friend => new UIAchievementMain.FriendInfo(friend.name, friend.friendPlayFabId));

        // Every row is about to be replaced, and brings a new count-down.
        pCountDowns.Clear();
        PopulateFriendLayout();
        PopulateShareFoodLayout();
        m_FriendDialogController.StartPopulatingPendingRequests();
        m_FriendDialogController.StartPopulatingReceivedRequests();
        m_FriendDialogController.StartPopulatingBlockedRequests();
    }

    private static void ShowCount(Label? counter, int count)
    {
        if (counter != null)
        {
            counter.Text = count.ToString();
            // Switches the label's parent, so whatever else sits under it goes with the number; at
            // 0 the whole of it is hidden. The label must have a parent.
            counter.Transform.Parent!.SceneObject.SetActive(count > 0);
        }
    }

    private static IEnumerator ReportFriendCount(int friendsCount)
    {
        // Friends can arrive before the achievements are loaded, so the report waits for both the
        // manager and its data. The count is the one from when the routine began.
        yield return Wait.Until(
            () => AchievementManager._Instance != null && AchievementManager._Instance.pUserAchievementsData != null);
        AchievementManager._Instance!.UpdateHaveFriendsAchievement(friendsCount);
    }

    private void ReadShareAmount()
    {
        if (!int.TryParse(TitleInfo.pTitleData?.GetValueOrDefault("FoodShareCount"), out int amount))
        {
            VTDebug.LogError("Fail to find FoodShareCount from title data");
        }

        // A missing or unreadable entry has left amount at 0, which ShareWithAll then turns into a
        // refusal.
        pShareFoodItems = amount;
    }

    private void ShareWithAll()
    {
        ReadShareAmount();
        // Only friends whose wait is over: a remaining time of 0 lets a friend in, 1 still keeps
        // them out.
        string[] eligible =
            [.. pFriendsDetailsList.Where(friend => friend.timeRemainingForNextFoodShare < 1)
                .Select(each => each.friendPlayFabId)];
        // The order decides the message. Without friends the eligible list is empty too, so that
        // case has to be asked first, or the player would read that everyone has been served.
        string? refusal = pFriendsDetailsList.Count == 0 ? "You have no friends to share food."
            : eligible.Length == 0 ? "You have already shared food to all your friends"
            : pShareFoodItems == 0 ? "You have no food items to share"
            : null;
        if (refusal != null)
        {
            UIUtil.DisplayGenericDB("PfUIGenericDB", refusal, "Share Food", SceneObject, "OK");
        }
        else
        {
            m_ShareFoodDialogController.ShowShareFoodDialog(pShareFoodItems, "", eligible, sendFoodToAll: true);
        }
    }
}

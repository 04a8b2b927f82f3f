/*
 * Shows one player's achievements with a choice of filter and of player. When the page becomes
 * visible it lists both choices and calls UpdateAchievements, which takes the list from the hub or
 * fetches it, and then InitUI fills the rows and applies the filter. mSelectedPlayerId says whose
 * list is wanted, and late answers are checked against it; hiding the page clears it together with
 * the hub's data on friends. GetString and SetImage also serve other classes.
 */
using System.Collections;
using WQZoo.Social;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The profile's page of achievements, the player's own or a friend's.</summary>
public sealed class UIAchievementMain : UI
{
    private UIAchievementMenu m_AchievementMenu = null!;
    private UIWidget m_LoadingImg = null!;
    private UIDropDown m_FilterDropDown = null!;
    private UIDropDown m_FriendNamesDropDown = null!;

    /// <summary>Opens the device's own achievement service.</summary>
    private UIWidget m_AchievementButton = null!;

    private List<AchievementMainLocalisation> m_AchievementMainLocalizedStrings = [];

    /// <summary>
    /// The filter last applied, which a refresh without reset applies again.
    /// </summary>
    private AchievementTextType mFilter;
    private string mSelectedPlayerId = "";

    public static UIAchievementMain? pInstance => OneInstance<UIAchievementMain>.Current;

    /// <summary>
    /// Usable only once the manager exists, which is why OnVisibleInHierarchyChanged checks for it
    /// before anything else.
    /// </summary>
    private static AchievementManager pHub => AchievementManager._Instance!;

    private bool pShowsOwnList => mSelectedPlayerId == PlayerInfo.pPlayerId;

    private IEnumerable<UIAchievementItemWidget> pRows => m_AchievementMenu.pChildWidgets.OfType<UIAchievementItemWidget>();

    /// <summary>
    /// The texts belong to the page's instance, so without a page, or without an entry of that
    /// type, the result is an empty text.
    /// </summary>
    public static string GetString(AchievementTextType type) => pInstance == null
        ? ""
        : pInstance.m_AchievementMainLocalizedStrings.Find(entry => entry._Type == type)?._Text.GetLocalizedString() ?? "";

    public static void SetImage(string? itemImageUrl, UIWidget targetWidget)
    {
        if (string.IsNullOrEmpty(itemImageUrl))
        {
            // Widgets are reused, so having no image must clear the picture left by the previous
            // content.
            targetWidget.pSprite = null;
        }
        else
        {
            targetWidget.SetImage(itemImageUrl);
        }
    }

    /// <summary>Shows the player's latest progress, unless a friend's list is being looked at.</summary>
    public void Refresh(bool reset)
    {
        if (pVisibleInHierarchy && pShowsOwnList && pHub.pUserAchievementsData is { } own)
        {
            InitUI(own, reset);
        }
    }

    public void ResetAchievementsMenu(int achievementId)
    {
        // The list may have to be fetched first, so the scrolling runs as a routine that waits for
        // the rows.
        UpdateAchievements(PlayerInfo.pPlayerId);
        StartRoutine(FocusAchievementItemWidget(achievementId));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIAchievementMain>.TakeIfFree(this);
    }

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
        base.OnVisibleInHierarchyChanged(newVisibleInHierarchy);
        if (AchievementManager._Instance == null)
        {
            return;
        }

        if (newVisibleInHierarchy)
        {
            // Both choosers must be filled before UpdateAchievements, which looks in them for the
            // rows to mark as chosen.
            ListFilters();
            ListPlayers();
            UpdateAchievements(PlayerInfo.pPlayerId);
        }
        else
        {
            pHub.ResetOtherUserData();
            mSelectedPlayerId = "";
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget == m_AchievementButton)
        {
            ShowNativeAchievements();
        }
        else if (widget.Name.StartsWith("Filter", StringComparison.Ordinal) && widget.pData is AchievementTextType filter)
        {
            // ListFilters gives these rows both the name's prefix and the filter in pData, so the
            // two must change together.
            FilterAchievements(filter);
            m_AchievementMenu.ResetScrollRect();
        }
        else if (widget.Name.StartsWith("F_DD", StringComparison.Ordinal) && widget is FriendDropdownItem player)
        {
            UpdateAchievements(player.pFriendId);
        }
    }

    private static void ShowNativeAchievements()
    {
        VTDebug.Log("<color=blue> Showing Native Achievement </color>");
        NativeAchievementManager.ShowAchievement();
    }

    private static void AddChoice(UIDropDown dropDown, string name, string text, object value)
    {
        UIWidget row = dropDown._Menu.AddWidget(name);
        (row.pText, row.pData) = (text, value);
    }

    private static void Choose(UIDropDown dropDown, object value)
    {
        var rows = dropDown._Menu.pChildWidgets;
        // Equals compares the boxed values; == on two objects would compare references, and no
        // filter would match.
        UIWidget? chosen = rows.Find(row => value.Equals(row.pData));

        // Choosing closes the menu: a refresh that keeps the choice must leave a menu the player has opened alone.
        if (chosen == dropDown.pSelectedWidget)
        {
            return;
        }

        dropDown.pSelectedWidget = chosen;
        foreach (var row in rows.OfType<UIDropDownWidget>())
        {
            row.pIsSelected = row == dropDown.pSelectedWidget;
        }
    }

    private void ListFilters()
    {
        m_FilterDropDown._Menu.ClearChildren();
        // Relies on the four filters standing first and unbroken in the enum, 0 to 3; a text added
        // among them would become a filter.
        for (var filter = AchievementTextType.FILTER_ALL; filter <= AchievementTextType.FILTER_INCOMPLETE; filter++)
        {
            AddChoice(m_FilterDropDown, "Filter " + GetString(filter), GetString(filter), filter);
        }
    }

    private void ListPlayers()
    {
        m_FriendNamesDropDown._Menu.ClearChildren();
        // Without the social manager the chooser still offers the player's own list.
        List<FriendInfo> friends = UISocialManager._Instance != null ? UISocialManager._Instance.pFriendsInfoList : [];
        // The player goes before the friends, so "F_DD 0" is the player's own row. OnClick knows
        // these rows by that prefix.
        foreach (var (index, player) in friends.Prepend(new(PlayerInfo.pDisplayName, PlayerInfo.pPlayerId)).Index())
        {
            var row = (FriendDropdownItem)m_FriendNamesDropDown._Menu.AddWidget("F_DD " + index);
            row.SetValues(player._FriendName, player._FriendId);
        }
    }

    /// <summary>The row of that player becomes the choice and alone shows its tick.</summary>
    private void HighLightNameFilter(string playerId)
    {
        var rows = m_FriendNamesDropDown._Menu.pChildWidgets.OfType<FriendDropdownItem>().ToList();
        FriendDropdownItem? chosen = rows.Find(row => row.pFriendId == playerId);

        // Choosing closes the menu: a refresh that keeps the choice must leave a menu the player has opened alone.
        if (chosen != m_FriendNamesDropDown.pSelectedWidget)
        {
            m_FriendNamesDropDown.pSelectedWidget = chosen;
        }

        rows.ForEach(row => row.pIsSelected = row == chosen);
    }

    private void UpdateAchievements(string playerId)
    {
        mSelectedPlayerId = playerId;
        HighLightNameFilter(playerId);
        // Fixed at the time of the request, since the selection may have changed when OnFetched
        // runs.
        bool isOwn = pShowsOwnList;
        if (isOwn && pHub.pUserAchievementsData is { } own)
        {
            InitUI(own, resetMenu: true);
            return;
        }

        // A friend's list fetched earlier is shown again without a request, until hiding the page
        // resets the hub's store.
        if (!isOwn && pHub.pOtherUserAchievementData.GetValueOrDefault(playerId) is { } cached)
        {
            VTDebug.Log("Loading from cached data " + playerId);
            InitUI(cached, resetMenu: true);
            return;
        }

        // Removes the previous player's rows, so that they don't stand under the new name during
        // the fetch.
        m_AchievementMenu.ClearChildren();
        ToggleLoading(true);
        AchievementsAPIHandler.pInstance.GetUserAchievementsData(isOwn ? "" : playerId, OnFetched, () => ToggleLoading(false));

        void OnFetched(UserAchievementsDataResponse answer)
        {
            if (isOwn)
            {
                pHub.UpdateUserAchievementData(answer);
            }
            else
            {
                pHub.OtherUserData(playerId, answer);
            }

            // The hub keeps the answer in either case, but only the player still selected is
            // drawn. If friend A is chosen and then B, A's late answer must not replace B's rows.
            if (this != null && mSelectedPlayerId == playerId)
            {
                InitUI(answer, resetMenu: true);
            }
        }
    }

    private void InitUI(UserAchievementsDataResponse data, bool resetMenu)
    {
        var achievements = data.responseData.achievementList;
        // An equal count lets the rows be refilled in place, which keeps their state, such as a
        // claim under way. Any other count rebuilds them.
        if (m_AchievementMenu.pChildWidgets.Count != achievements.Count)
        {
            m_AchievementMenu.ClearChildren();
        }

        foreach (var (index, achievement) in achievements.Index())
        {
            // After a clearing there is no widget at the index, so a row is added, named from 1:
            // index 0 becomes "Achieve 1".
            UIWidget row = m_AchievementMenu.GetWidgetAt(index) is { } old
                ? old
                : m_AchievementMenu.AddWidget($"Achieve {index + 1}");
            ((UIAchievementItemWidget)row).SetValues(pHub, achievement, pShowsOwnList);
        }

        // The filter is applied even when it is unchanged, because the new data may have changed a
        // row's status, as after a claim.
        FilterAchievements(resetMenu ? AchievementTextType.FILTER_ALL : mFilter);
        if (resetMenu)
        {
            m_AchievementMenu.ResetScrollRect();
        }

        ToggleLoading(false);
    }

    private void FilterAchievements(AchievementTextType filter)
    {
        VTDebug.Log("Filter: " + filter);
        mFilter = filter;
        Choose(m_FilterDropDown, filter);
        foreach (var row in pRows)
        {
            // The filter's number is compared with the row's status: FILTER_IN_PROGRESS is 2, so
            // only rows of status 2 stay visible.
            row.pVisible = filter == AchievementTextType.FILTER_ALL || row.pProgressStatus == (int)filter;
        }
    }

    private void ToggleLoading(bool enable)
    {
        // A failed fetch can report back after the page is gone.
        if (this != null)
        {
            m_LoadingImg.pVisible = enable;
        }
    }

    /// <summary>Scrolls until the achievement is the second row in view, or as near to that as the list's ends allow.</summary>
    private IEnumerator FocusAchievementItemWidget(int achievementId)
    {
        // UpdateAchievements may have cleared the rows for a fetch, so there may be nothing to
        // measure yet.
        yield return Wait.Until(() => m_AchievementMenu.pChildWidgets.Count > 0);
        // Brings the layout up to date, so that the heights read below include the rows just
        // added.
        LayoutSystem.Flush();
        ScrollView view = m_AchievementMenu.pScrollRect!;
        float height = view.Content.Rect.Size.Y;
        // Takes the rows as equally high and the id as the row's place, counted from 1. With 10
        // rows in a height of 1000, id 5 gives 100 * 3 = 300, which leaves one row above it in
        // view.
        float above = height / m_AchievementMenu.pChildWidgets.Count * (achievementId - 2);
        // Position 1 is the top and 0 the bottom. In a view 400 high, 300 / 600 gives 0.5. Max
        // avoids a division by zero or less when the content fits the view, and Clamp holds the
        // first and last rows at the ends.
        view.VerticalPosition = 1 - Math.Clamp(above / Math.Max(1, height - view.ViewRect.Rect.Size.Y), 0, 1);
    }

    /// <summary>A player whose list can be chosen.</summary>
    public readonly record struct FriendInfo(string _FriendName, string _FriendId);
}

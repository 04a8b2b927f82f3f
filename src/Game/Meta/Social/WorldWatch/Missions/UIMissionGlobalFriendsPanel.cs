/*
 * Runs a mission card from two buttons. The board button leads to OpenLeaderBoardPanel, which asks
 * for the helpers when the board is about to open and then flips the panel; the answer comes later
 * and Fill turns it into rows. The quest button leads to OpenQuest, which relies on
 * mFieldMissionData and mHasUserContributed having been set from outside.
 * mShouldLeaderBoardPanelOpen links one click to the next: it holds what the next click will do,
 * not what shows now.
 */
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>
/// One card for either mission, chosen by <see cref="m_MissionType"/>. Its helpers show and hide at once rather than slide,
/// and the player's own entry is shown apart, on the card's own texts, rather than among the rows.
/// </summary>
public sealed class UIMissionGlobalFriendsPanel : UI
{
    public Enums.missionType m_MissionType = Enums.missionType.Global;
    public UI m_PanelMissionLeaderBoard = null!;
    public UIToggleButton m_BtnLeaderBoard = null!;
    public UIWidget m_BtnQuest = null!;
    public UIWidget m_LoadingImg = null!;
    public UIMenu? m_GlobalRankMenu;
    public UIMenu? m_FriendsRankMenu;
    public UIWidget m_TxtCurrUserName = null!;
    public UIWidget m_TxtCurrUserRank = null!;
    public UIWidget m_TxtCurrUserCount = null!;
    public UIContributorPromptPanel? m_PanelContributorPrompt;

    public bool mShouldLeaderBoardPanelOpen { get; private set; } = true;

    /// <summary>The missions whose reward the card offers; the card's reward button does nothing without them.</summary>
    public UserFieldMissionData? mFieldMissionData { get; set; }

    public bool mHasUserContributed { get; set; }

    /// <summary>The latest helpers' board.</summary>
    public LeaderBoardData? mFieldMissionLeaderBoardData { get; private set; }

    public void ShowMissionRank(Enums.missionType missionType)
    {
        m_LoadingImg.pVisible = true;
        WorldWatchAPIHandler.pInstance.GetMissionLeaderBoardUserDataFromServer(this, missionType, board =>
        {
            m_LoadingImg.pVisible = false;
            // Null stands for a refusal or a failure, whose error has already been shown; the
            // earlier board and rows stay as they were.
            if (board is null)
            {
                return;
            }

            mFieldMissionLeaderBoardData = board;
            // Goes by the type that was asked for, not by m_MissionType, so an answer fills the
            // menu its own request was meant for.
            if (missionType == Enums.missionType.Friends)
            {
                InitFriendsMissionLeaderBoardData(board);
            }
            else
            {
                InitGlobalMissionLeaderBoardData(board);
            }
        });
    }

    public void InitGlobalMissionLeaderBoardData(LeaderBoardData data) => Fill(m_GlobalRankMenu, data);

    public void InitFriendsMissionLeaderBoardData(LeaderBoardData data)
    {
        VTDebug.Log("Pool Prepare");
        Fill(m_FriendsRankMenu, data);
    }

    public void ToggleLeaderBoardPanel(bool active)
    {
        (m_BtnLeaderBoard.pChecked, m_PanelMissionLeaderBoard.pVisible) = (active, active);
        // Kept opposite to the state just set: after a call with true it is false, so the next
        // click closes the board and fetches nothing.
        mShouldLeaderBoardPanelOpen = !active;
    }

    /// <summary>
    /// Makes the next click an opening one, with its fetch, and leaves the panel and the button's
    /// check as they are.
    /// </summary>
    public void ResetBool() => mShouldLeaderBoardPanelOpen = true;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        VTDebug.Log("Widget: " + widget.Name);
        if (widget == m_BtnLeaderBoard)
        {
            OpenLeaderBoardPanel();
        }
        else if (widget == m_BtnQuest)
        {
            VTDebug.Log("Widget: " + widget.Name);
            OpenQuest();
        }
    }

    private void OpenLeaderBoardPanel()
    {
        // Must be read before the toggle below, which flips the flag; tested after it, the fetch
        // would run on closing instead of opening.
        if (mShouldLeaderBoardPanelOpen)
        {
            ShowMissionRank(m_MissionType);
        }

        ToggleLeaderBoardPanel(mShouldLeaderBoardPanelOpen);
        if (UIBiomePanel.pInstance is { } homes)
        {
            homes.ToggleBiomePanel(false);
            homes.ResetBool();
        }
    }

    private void OpenQuest()
    {
        GlobalMissionData? mission = m_MissionType == Enums.missionType.Friends
            ? mFieldMissionData?.friendMission
            : mFieldMissionData?.globalMission;
        if (mission != null && m_PanelContributorPrompt != null)
        {
            m_PanelContributorPrompt.SetRewardParameters(mission.contentId);
            m_PanelContributorPrompt.OfferRewards(mHasUserContributed);
        }
    }

    /// <summary>The player's own entry goes on the card's own texts; each other entry gets a row, named by its place in the list.</summary>
    private void Fill(UIMenu? rows, LeaderBoardData data)
    {
        // Hidden here as well as in ShowMissionRank, since the public Init methods can bring a
        // board without going through that request.
        m_LoadingImg.pVisible = false;
        // Tested before anything is cleared, so a board without a list leaves the earlier rows and
        // the player's texts standing.
        if (rows == null || data.leaderboardList is not { } entries)
        {
            return;
        }

        rows.ClearChildren();
        // The own entry is taken out before rows are numbered: from A, self, B come row "0" for A
        // and row "1" for B. The rank shown still comes from the entry, so B keeps its true place.
        List<LeaderBoardRankData> others = entries.FindAll(entry => !entry.isSelf);
        // When the player is not in the list, the three texts keep what they last showed.
        if (entries.Find(entry => entry.isSelf) is { } self)
        {
            (m_TxtCurrUserName.pText, m_TxtCurrUserRank.pText, m_TxtCurrUserCount.pText) = (self.name, $"{self.rank}", $"{self.count}");
        }

        List<UIWidget> pool = [.. others.Select((_, index) => rows.AddWidget($"{index}"))];
        // Both lists have the same length, one row for each other entry, so Zip drops nothing. The
        // menu must make its rows as RankRowWidget, or the cast throws.
        foreach ((UIWidget row, LeaderBoardRankData entry) in pool.Zip(others))
        {
            ((RankRowWidget)row).Show(entry.playFabId, entry.name, entry.rank, entry.count);
        }
    }
}

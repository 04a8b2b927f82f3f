/*
 * Fits the shared mission card to the global mission and adds the panel of chests.
 * InitGlobalMissionData shows the mission, then gives the reward panel the mission's own chest,
 * then the brackets.
 */
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The mission of the whole world, with the chests that each range of final places wins.</summary>
public sealed class UIMissionGlobalPanel : UIMissionCard
{
    public UIPanelRankGlobalMenu m_GlobalRankMenu = null!;

    public UIRewardPanel m_MenuMissionRewards = null!;
    public UIWidget m_LoadingImgLBRewards = null!;

    protected override UIMenu pRankMenu => m_GlobalRankMenu;

    protected override Enums.missionType MissionType => Enums.missionType.Global;

    public void InitGlobalMissionData(UserFieldMissionData data)
    {
        ShowMission(data);
        // The panel keeps this id and flag for later taps: a tap that is not on a bracket's row
        // offers this chest.
        m_MenuMissionRewards.SetContributorRewardContentId(data.globalMission.contentId, mHasUserContributed);
        InitContributorRewardData(data);
    }

    public void InitContributorRewardData(UserFieldMissionData data)
    {
        // Hidden without looking at the data, so the sign goes even when no brackets came and the
        // reward panel keeps its old rows.
        m_LoadingImgLBRewards.pVisible = false;
        m_MenuMissionRewards.InitContributorRewardData(data);
    }

    public void OpenPossibleRewardsPanel() => OpenQuest();

    public void InitGlobalMissionLeaderBoardData(LeaderBoardData data) => FillRanks(data);

    protected override void InitMissionLeaderBoardData(LeaderBoardData data) => InitGlobalMissionLeaderBoardData(data);

    protected override GlobalMissionData MissionOf(UserFieldMissionData data) => data.globalMission;
}

/*
 * Fits the shared mission card to the friends' mission. The overrides hand the base card its rank
 * menu, its mission type and the friendMission half of the data, while the public methods only
 * forward to the base's ShowMission, OpenQuest and FillRanks.
 */
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The mission that the player shares with their friends.</summary>
public sealed class UIMissionFriendsPanel : UIMissionCard
{
    public UIPanelRankFriendsMenu m_FriendsRankMenu = null!;

    protected override UIMenu pRankMenu => m_FriendsRankMenu;

    protected override Enums.missionType MissionType => Enums.missionType.Friends;

    public void InitFriendsMissionData(UserFieldMissionData data) => ShowMission(data);

    public void OpenRewardPanel() => OpenQuest();

    public void InitFriendsMissionLeaderBoardData(LeaderBoardData data) => FillRanks(data);

    protected override void InitMissionLeaderBoardData(LeaderBoardData data) => InitFriendsMissionLeaderBoardData(data);

    protected override GlobalMissionData MissionOf(UserFieldMissionData data) => data.friendMission;
}

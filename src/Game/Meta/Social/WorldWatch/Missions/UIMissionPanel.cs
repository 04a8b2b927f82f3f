using ZUVoriv.UI;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo.WorldWatch;

/// <summary>The two field missions, fetched again each time they are renewed.</summary>
public sealed class UIMissionPanel : UI
{
    /// <summary>So that a server which always says "now" is not asked again without a pause.</summary>
    private const int ShortestWait = 5;

    public UIMissionGlobalPanel m_PanelMissionGlobal = null!;
    public UIMissionFriendsPanel m_PanelMissionFriends = null!;
    public UIWidget m_LoadingImg = null!;
    public UIWidget m_LoadingImgLBRewards = null!;
    public UITimerWidget m_MissionTimerWidget = null!;

    private UserFieldMissionData? mUserMissionData;
    private int mNextMissionUpdateTime;

    public static UIMissionPanel pInstance => OneInstance<UIMissionPanel>.Current!;

    /// <summary>Seconds from the latest answer until the missions are renewed; never less than a short pause.</summary>
    public int pNextMissionUpdateTime => mNextMissionUpdateTime;

    public void ShowMissionData()
    {
        m_LoadingImg.pVisible = m_LoadingImgLBRewards.pVisible = true;
        WorldWatchAPIHandler.pInstance.GetFieldMissionDataFromServer(this, OnMissionData);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIMissionPanel>.Take(this);
    }

    /// <summary>
    /// The first answer stands until the missions are renewed. A refusal keeps nothing, so the next answer is heard.
    /// </summary>
    private void OnMissionData(UserFieldMissionData? data)
    {
        m_LoadingImg.pVisible = false;
        if (mUserMissionData is null && data is not null)
        {
            InitMissionData(mUserMissionData = data);
        }
    }

    public void InitMissionData(UserFieldMissionData data)
    {
        mNextMissionUpdateTime = Math.Max(data.nextMissionUpdateTime, ShortestWait);
        m_PanelMissionGlobal.InitGlobalMissionData(data);
        m_PanelMissionFriends.InitFriendsMissionData(data);
        m_MissionTimerWidget.CheckTimerCompletion(mNextMissionUpdateTime, ServerTime.pCurrentTime, OnTimeOverFieldMission);
    }

    private void OnTimeOverFieldMission(UITimerWidget widget)
    {
        mUserMissionData = null;
        ShowMissionData();
        UIMissionLeaderboardPanel.pInstance.RefreshLeaderBoardData();
        if (WorldWatchRewardHandler.pInstance != null)
        {
            WorldWatchRewardHandler.pInstance.CheckWorldWatchInfo();
        }
    }
}

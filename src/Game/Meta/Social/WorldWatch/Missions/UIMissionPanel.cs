using ServerTime = ZUVoriv.PlayFabServices.ServerTime;
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The two field missions, fetched again each time they are renewed.</summary>
public sealed class UIMissionPanel : UI
{
    /// <summary>So that a server which always says "now" is not asked without a pause.</summary>
    private const int ShortestWait = 5;

    public UIMissionGlobalFriendsPanel m_PanelMissionGlobal = null!;
    public UIMissionGlobalFriendsPanel m_PanelMissionFriends = null!;
    public UIRewardPanel m_PanelRewards = null!;
    public UIWidget m_LoadingImg = null!;
    public UITimerWidget m_MissionTimerWidget = null!;

    /// <summary>Opens the panel about the animals' homes.</summary>
    public UIWidget m_BtnBiome = null!;

    public UIWidget m_PanelBiome = null!;

    public static UIMissionPanel pInstance { get; private set; } = null!;

    public void ShowMissionData()
    {
        m_LoadingImg.pVisible = true;
        WorldWatchAPIHandler.pInstance.GetFieldMissionDataFromServer(this, InitMissionData);
    }

    /// <summary>The side panels share one place, so opening one closes the others.</summary>
    public void CloseSidePanels()
    {
        m_PanelBiome.pVisible = false;
        m_PanelMissionGlobal.ToggleLeaderBoardPanel(false);
        m_PanelMissionFriends.ToggleLeaderBoardPanel(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        pInstance = this;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnBiome)
        {
            bool open = !m_PanelBiome.pVisible;
            CloseSidePanels();
            m_PanelBiome.pVisible = open;
        }
    }

    private void InitMissionData(UserFieldMissionData? data)
    {
        m_LoadingImg.pVisible = false;
        if (data is null)
        {
            return;
        }

        m_PanelMissionGlobal.Show(data.globalMission);
        m_PanelMissionFriends.Show(data.friendMission);
        m_PanelRewards.InitContributorRewardData(data);
        m_MissionTimerWidget.CheckTimerCompletion(
            Math.Max(data.nextMissionUpdateTime, ShortestWait), ServerTime.pCurrentTime, OnTimeOverFieldMission);
    }

    private void OnTimeOverFieldMission(UITimerWidget widget)
    {
        CloseSidePanels();
        ShowMissionData();
        UIMissionLeaderboardPanel.pInstance.RefreshLeaderBoardData();
        WorldWatchRewardHandler.pInstance!.CheckWorldWatchInfo();
    }
}

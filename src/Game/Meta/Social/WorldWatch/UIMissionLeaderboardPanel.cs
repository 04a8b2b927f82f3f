using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>Switches between the missions and the boards.</summary>
public sealed class UIMissionLeaderboardPanel : UI
{
    public UIToggleButton m_BtnMission = null!;
    public UIMissionPanel m_PanelMission = null!;
    public UIToggleButton m_BtnLeaderboard = null!;
    public UILeaderboardPanel m_PanelLeaderBoard = null!;

    public static UIMissionLeaderboardPanel pInstance { get; private set; } = null!;

    public void ShowGlobalBoard()
    {
        ShowTab(missions: false);
        m_PanelLeaderBoard.OpenLeaderboardPanel(m_PanelLeaderBoard.m_BtnGlobal);
    }

    public void RefreshLeaderBoardData() => m_PanelLeaderBoard.RefreshVisibleBoard();

    protected override void OnCreate()
    {
        base.OnCreate();
        pInstance = this;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnMission)
        {
            ShowTab(missions: true);
        }
        else if (widget == m_BtnLeaderboard)
        {
            ShowTab(missions: false);
            GlobeSystem.pInstance.ToggleGlobeCollider(true);
            GlobeSystem.pInstance.MoveGlobeToPoint(GlobeSystem.pInstance.mCurrAnimalId);
            RefreshLeaderBoardData();
        }
    }

    private void ShowTab(bool missions)
    {
        (m_PanelMission.pVisible, m_PanelLeaderBoard.pVisible) = (missions, !missions);
        (missions ? m_BtnMission : m_BtnLeaderboard).pChecked = true;
    }
}

using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The three boards of relocations, one at a time.</summary>
public sealed class UILeaderboardPanel : UI
{
    public UIToggleButton m_BtnGlobal = null!;
    public UIToggleButton m_BtnFriends = null!;
    public UIToggleButton m_BtnPersonal = null!;
    public UILeaderBoardPlayersPanel m_PanelGlobal = null!;
    public UILeaderBoardPlayersPanel m_PanelFriends = null!;
    public UILeaderBoardPersonalPanel m_PanelPersonal = null!;
    public UIWidget m_TxtTotalRelocated = null!;

    public static UILeaderboardPanel pInstance { get; private set; } = null!;

    public UILeaderBoardPlayersPanel[] pPlayerBoards => [m_PanelGlobal, m_PanelFriends];

    public void OpenLeaderboardPanel(UIToggleButton tab)
    {
        (m_PanelGlobal.pVisible, m_PanelFriends.pVisible, m_PanelPersonal.pVisible) =
            (tab == m_BtnGlobal, tab == m_BtnFriends, tab == m_BtnPersonal);
        tab.pChecked = true;
        RefreshVisibleBoard();
    }

    public void RefreshVisibleBoard() =>
        Array.Find<UILeaderBoardBase>(
            [m_PanelGlobal, m_PanelFriends, m_PanelPersonal], board => board.pVisibleInHierarchy)?.Refresh();

    public void ShowTotal(int total) => m_TxtTotalRelocated.pText = $"Total Relocated: {total}";

    protected override void OnCreate()
    {
        base.OnCreate();
        pInstance = this;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnGlobal || widget == m_BtnFriends || widget == m_BtnPersonal)
        {
            OpenLeaderboardPanel((UIToggleButton)widget);
        }
    }
}

/*
 * Switches between the global, friends' and personal boards and holds the one total text they
 * share. A click on a tab goes to OpenLeaderboardPanel, which sets each board's visibility
 * together with its tab's check mark, then asks for a refresh. The boards call back through
 * pInstance to write their total.
 */
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The three boards of relocations, one at a time.</summary>
public sealed class UILeaderboardPanel : UI
{
    public UIToggleButton m_BtnGlobal = null!;
    public UIToggleButton m_BtnFriends = null!;
    public UIToggleButton m_BtnPersonal = null!;
    public UILeaderBoardGlobalPanel m_PanelGlobalLeaderBoard = null!;
    public UILeaderBoardFriendsPanel m_PanelFriendLeaderBoard = null!;
    public UILeaderBoardPersonalPanel m_PanelPersonalLeaderBoard = null!;
    public UIWidget m_TxtTotalRelocated = null!;

    public static UILeaderboardPanel pInstance => OneInstance<UILeaderboardPanel>.Current!;

    /// <summary>
    /// The personal board is left out, as it lists species and has no choice of animal.
    /// </summary>
    public UILeaderBoardPlayersPanel[] pPlayerBoards => [m_PanelGlobalLeaderBoard, m_PanelFriendLeaderBoard];

    public void ToggleGlobalPanel(bool active) => Toggle(m_PanelGlobalLeaderBoard, m_BtnGlobal, active);

    public void ToggleFriendsPanel(bool active) => Toggle(m_PanelFriendLeaderBoard, m_BtnFriends, active);

    public void TogglePersonalPanel(bool active) => Toggle(m_PanelPersonalLeaderBoard, m_BtnPersonal, active);

    /// <summary>Opens the board of a sub-tab, which always asks the server afresh.</summary>
    public void OpenLeaderboardPanel(UIWidget tab)
    {
        ToggleGlobalPanel(tab == m_BtnGlobal);
        ToggleFriendsPanel(tab == m_BtnFriends);
        TogglePersonalPanel(tab == m_BtnPersonal);
        // Comes after the toggles, because a players' board writes the shared total only while it
        // is visible.
        UIMissionLeaderboardPanel.pInstance.RefreshLeaderBoardData();
    }

    public void ShowTotal(int total) => m_TxtTotalRelocated.pText = $"Total Relocated: {total}";

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UILeaderboardPanel>.Take(this);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnGlobal || widget == m_BtnFriends || widget == m_BtnPersonal)
        {
            OpenLeaderboardPanel(widget);
        }
    }

    private static void Toggle(UILeaderBoardBase board, UIToggleButton tab, bool active) =>
        (board.pVisible, tab.pChecked) = (active, active);
}

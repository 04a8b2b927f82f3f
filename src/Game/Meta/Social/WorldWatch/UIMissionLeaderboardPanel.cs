/*
 * Works as a pair of tabs. A click passes from OnClick to ManageMissionLeaderboardPanel, which
 * shows one panel, hides the other and sets both buttons' checks to match. Choosing the boards
 * also turns the globe to the current animal and asks for fresh entries, and UIMissionPanel calls
 * the same refresh when the missions' time is over.
 */
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>Switches between the missions and the boards.</summary>
public sealed class UIMissionLeaderboardPanel : UI
{
    public UIToggleButton m_BtnMission = null!;
    public UIMissionPanel m_PanelMission = null!;
    public UIToggleButton m_BtnLeaderboard = null!;
    public UILeaderboardPanel m_PanelLeaderBoard = null!;
    public UILeaderBoardGlobalPanel m_PanelGlobalLeaderBoard = null!;
    public UILeaderBoardFriendsPanel m_PanelFriendsLeaderBoard = null!;
    public UILeaderBoardPersonalPanel m_PanelPersonalLeaderBoard = null!;

    /// <summary>
    /// The null-forgiving mark checks nothing: the instance is registered in OnCreate, so callers
    /// must come after that.
    /// </summary>
    public static UIMissionLeaderboardPanel pInstance => OneInstance<UIMissionLeaderboardPanel>.Current!;

    public void ToggleMissionPanel(bool active) => (m_PanelMission.pVisible, m_BtnMission.pChecked) = (active, active);

    public void ToggleLeaderboardPanel(bool active) =>
        (m_PanelLeaderBoard.pVisible, m_BtnLeaderboard.pChecked) = (active, active);

    /// <summary>
    /// A widget other than the two buttons changes nothing, so OnClick can pass on whatever was
    /// clicked.
    /// </summary>
    public void ManageMissionLeaderboardPanel(UIWidget widget)
    {
        if (widget == m_BtnMission)
        {
            ToggleMissionPanel(true);
            ToggleLeaderboardPanel(false);
        }
        else if (widget == m_BtnLeaderboard)
        {
            ToggleMissionPanel(false);
            ToggleLeaderboardPanel(true);
            GlobeSystem.pInstance.ToggleGlobeCollider(true);
            GlobeSystem.pInstance.MoveGlobeToPoint(GlobeSystem.pInstance.mCurrAnimalId);
            // Must follow the toggle above, because the refresh picks its board by
            // pVisibleInHierarchy and a board inside a hidden panel would be passed over. If
            // several show, global goes before friends, and friends before personal.
            RefreshLeaderBoardData();
        }
    }

    /// <summary>The first board that shows asks again, for its own period and species.</summary>
    public void RefreshLeaderBoardData() =>
        Array.Find<UILeaderBoardBase>(
            [m_PanelGlobalLeaderBoard, m_PanelFriendsLeaderBoard, m_PanelPersonalLeaderBoard],
            board => board.pVisibleInHierarchy)?.Refresh();

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIMissionLeaderboardPanel>.Take(this);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        ManageMissionLeaderboardPanel(widget);
    }
}

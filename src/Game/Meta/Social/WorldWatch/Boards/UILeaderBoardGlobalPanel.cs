/*
 * Supplies the list and board type for the board of all players, and registers itself on creation
 * so that other code can reach it through pInstance.
 */
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>Every player's relocations.</summary>
public sealed class UILeaderBoardGlobalPanel : UILeaderBoardPlayersPanel
{
    public static UILeaderBoardGlobalPanel pInstance => OneInstance<UILeaderBoardGlobalPanel>.Current!;

    public UIMenu m_RankMenu = null!;

    public override UIMenu pRankMenu => m_RankMenu;

    protected override Enums.leaderboardType BoardType => Enums.leaderboardType.Global;

    public void ShowGlobalLeaderBoardData(Enums.leaderboardType leaderBoardType, Enums.RECORDTYPE recordType, string animalId) =>
        AskFor(leaderBoardType, recordType, animalId);

    /// <summary>Brings up the boards with this one showing.</summary>
    public void UpdatePanels()
    {
        UIMissionLeaderboardPanel.pInstance.ToggleMissionPanel(false);
        UIMissionLeaderboardPanel.pInstance.ToggleLeaderboardPanel(true);
        // Passing the global tab's own button shows this board, hides the other two and starts a
        // refresh, just as a click on that tab does.
        UILeaderboardPanel.pInstance.OpenLeaderboardPanel(UILeaderboardPanel.pInstance.m_BtnGlobal);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UILeaderBoardGlobalPanel>.Take(this);
    }
}

using WQZoo.Social;
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>
/// A row of any board: a place, a name and a count. It stands for a player, or on the personal board for a species.
/// </summary>
public sealed class RankRowWidget : UIButton
{
    public Label m_TxtName = null!;
    public Label m_TxtRank = null!;
    public Label m_TxtCount = null!;
    public Color m_OwnColor = Color.Green;

    public string pId { get; private set; } = "";

    /// <summary>A board without a list leaves the rows as they were.</summary>
    public static void Fill(UIMenu rows, RankRowWidget ownRow, LeaderBoardData board)
    {
        if (board.leaderboardList is not { } players)
        {
            return;
        }

        rows.ClearChildren();
        foreach ((int i, LeaderBoardRankData player) in players.Index())
        {
            ((RankRowWidget)rows.AddWidget($"Name {i + 1}")).Show(player);
            if (player.isSelf)
            {
                ownRow.Show(player);
            }
        }
    }

    public void Show(string id, string name, int rank, int count) =>
        (pId, m_TxtName.Text, m_TxtRank.Text, m_TxtCount.Text) = (id, name, $"{rank}", $"{count}");

    public void ShowPlayerInfo() =>
        UISocialGlobalDialogController._Instance!.ShowFriendInfoDialog(pId, PlayerInfoDialogType.WorldWatch);

    private void Show(LeaderBoardRankData player)
    {
        Show(player.playFabId, player.name, player.rank, player.count);
        if (player.isSelf)
        {
            pState = WidgetState.NOT_INTERACTIVE;
            m_TxtName.Color = m_TxtRank.Color = m_TxtCount.Color = m_OwnColor;
        }
    }
}

using WQZoo.Social;
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>
/// A row of any board: a place, a name and a count. It stands for a player, or on the personal board for a species. Each
/// board has its own kind of row, which names the three texts.
/// </summary>
public abstract class RankRowWidget : UIButton
{
    public Color m_OwnColor = Color.Green;

    /// <summary>
    /// On the player's own row apart from the list: the list's row for the player. While that one is in sight this one
    /// stays hidden, so that the player is not shown twice.
    /// </summary>
    private RankRowWidget? mListedSelf;

    /// <summary>The row is a board's own row, apart from its list.</summary>
    private bool mIsApart;

    public string pId { get; private set; } = "";

    protected abstract Label pNameText { get; }

    protected abstract Label pRankText { get; }

    protected abstract Label pCountText { get; }

    /// <summary>A board without a list leaves the rows as they were.</summary>
    public static void Fill(UIMenu rows, RankRowWidget ownRow, LeaderBoardData board)
    {
        if (board.leaderboardList is not { } players)
        {
            return;
        }

        rows.ClearChildren();
        (ownRow.mIsApart, ownRow.mListedSelf) = (true, null);
        foreach ((int i, LeaderBoardRankData player) in players.Index())
        {
            var row = (RankRowWidget)rows.AddWidget($"Name {i + 1}");
            row.Show(player);
            if (player.isSelf)
            {
                ownRow.Show(player);
                ownRow.mListedSelf = row;
            }
        }
    }

    public void Show(string id, string name, int rank, int count) =>
        (pId, pNameText.Text, pRankText.Text, pCountText.Text) = (id, name, $"{rank}", $"{count}");

    public void ShowPlayerInfo() =>
        UISocialGlobalDialogController._Instance!.ShowFriendInfoDialog(pId, PlayerInfoDialogType.WorldWatch);

    /// <summary>Late, once the list has been laid out and scrolled.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!mIsApart)
        {
            return;
        }

        bool isListedInSight = mListedSelf != null && IsInSight(mListedSelf);
        if (pVisible == isListedInSight)
        {
            pVisible = !isListedInSight;
        }
    }

    /// <summary>Whole within the window of its list.</summary>
    private static bool IsInSight(RankRowWidget row)
    {
        RectMask? window = row.GetComponentInParent<RectMask>();
        if (!row.pVisibleInHierarchy || window == null)
        {
            return false;
        }

        Rect shown = row.pRectTransform.ScreenRect;
        Rect view = window.RectTransform.ScreenRect;
        return shown.X >= view.X - 1 && shown.Y >= view.Y - 1 && shown.XMax <= view.XMax + 1 && shown.YMax <= view.YMax + 1;
    }

    protected void Show(LeaderBoardRankData player)
    {
        Show(player.playFabId, player.name, player.rank, player.count);
        if (player.isSelf)
        {
            pState = WidgetState.NOT_INTERACTIVE;
            pNameText.Color = pRankText.Color = pCountText.Color = m_OwnColor;
        }
    }
}

using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>A list of other players; a click on a row opens that player's dialog.</summary>
public abstract class PlayerMenu : UIMenu
{
    /// <summary>Says that the list is empty.</summary>
    private SceneObject? m_EmptyNote;

    protected abstract PlayerInfoDialogType pDialogType { get; }

    public void Populate(string rowName, List<FriendDetailsInfo> players) =>
        Populate<PlayerRow, FriendDetailsInfo>(rowName, players, (row, player) => row.SetValues(player));

    public void Populate<TRow, TPlayer>(string rowName, List<TPlayer> players, Action<TRow, TPlayer> fill) where TRow : PlayerRow
    {
        BuildPool(rowName, players.Count);
        Fill(players, fill);
    }

    /// <summary>Drops every row and makes one hidden row for each player, named by its place counting from 1.</summary>
    public void BuildPool(string rowName, int count)
    {
        ClearChildren();
        for (int index = 0; index < count; index++)
        {
            AddWidget($"{rowName} {index + 1}").SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the rows in order, one for each player, and hides the rows left over.</summary>
    public void Fill<TRow, TPlayer>(List<TPlayer> players, Action<TRow, TPlayer> fill) where TRow : PlayerRow
    {
        foreach ((int index, UIWidget row) in pChildWidgets.Index())
        {
            row.SceneObject.SetActive(index < players.Count);
            row.pVisible = true;
            if (index < players.Count)
            {
                fill((TRow)row, players[index]);
            }
        }

        if (m_EmptyNote != null)
        {
            m_EmptyNote.SetActive(players.Count == 0);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget is PlayerRow row && UISocialGlobalDialogController._Instance != null)
        {
            UISocialGlobalDialogController._Instance.ShowFriendInfoDialog(row.pFriendID, pDialogType);
        }
    }
}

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
        ClearChildren();
        foreach (var (index, player) in players.Index())
        {
            fill((TRow)AddWidget($"{rowName} {index + 1}"), player);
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

/*
 * Fills a row from a player's details and remembers the id, by which clicks on the row find the
 * player. Subclasses extend SetValues, or call Show when their data comes in another form.
 */
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>A row with another player's picture, name and rank.</summary>
public abstract class PlayerRow : UIButton
{
    private Label m_PlayerName = null!;
    private Label m_PlayerLevel = null!;

    public string pFriendID { get; private set; } = "";

    public string pFriendName => m_PlayerName.Text;

    public virtual void SetValues(FriendDetailsInfo player) =>
        Show(player.friendPlayFabId, player.name, player.zuvErRank, player.profilePicture);

    protected void Show(string id, string name, int rank, string picture)
    {
        pFriendID = id;
        m_PlayerName.Text = name;
        m_PlayerLevel.Text = rank.ToString();
        UISocialManager.SetImage(picture, this);
    }
}

using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A player whose achievements can be looked at, in the chooser of players; ticked while chosen.</summary>
public sealed class FriendDropdownItem : UIWidget
{
    private SceneObject m_SelectImage = null!;
    private Label m_PlayerName = null!;

    public string pFriendId { get; private set; } = "";

    public bool pIsSelected
    {
        get => m_SelectImage.ActiveSelf;
        set => m_SelectImage.SetActive(value);
    }

    public void SetValues(string friendInfo_FriendName, string friendInfo_FriendId)
    {
        m_PlayerName.Text = friendInfo_FriendName;
        (pFriendId, pData) = (friendInfo_FriendId, friendInfo_FriendId);
    }
}

namespace WQZoo.Social;

/// <summary>A recommended player's row.</summary>
public sealed class UIFriendListItem : PlayerRow
{
    public void SetValues(RandomFriendData player) =>
        Show(player.playFabId, player.name, player.zuvErRank, player.profilePicture);
}

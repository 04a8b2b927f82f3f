namespace WQZoo.Social;

/// <summary>A recommended player's row.</summary>
public sealed class UIFriendListItem : PlayerRow
{
    /// <summary>The recommended player this row shows.</summary>
    public RandomFriendData? pRandomFriendData { get; private set; }

    public void SetValues(RandomFriendData player)
    {
        pRandomFriendData = player;
        Show(player.playFabId, player.name, player.zuvErRank, player.profilePicture);
    }
}

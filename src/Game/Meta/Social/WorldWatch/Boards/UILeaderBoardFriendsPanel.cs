namespace WQZoo.WorldWatch;

/// <summary>The relocations of the player and their friends.</summary>
public sealed class UILeaderBoardFriendsPanel : UILeaderBoardPlayersPanel
{
    public static UILeaderBoardFriendsPanel pInstance { get; private set; } = null!;

    protected override Enums.leaderboardType BoardType => Enums.leaderboardType.Friend;

    protected override void OnCreate()
    {
        base.OnCreate();
        pInstance = this;
    }
}

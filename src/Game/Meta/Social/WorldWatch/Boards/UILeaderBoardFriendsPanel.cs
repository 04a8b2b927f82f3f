/*
 * Supplies the friends' list and board type to the shared players' board, which does the asking
 * and filling; the board type is what Refresh sends.
 */
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The relocations of the player and their friends.</summary>
public sealed class UILeaderBoardFriendsPanel : UILeaderBoardPlayersPanel
{
    public UIMenu m_rankMenu = null!;

    public override UIMenu pRankMenu => m_rankMenu;

    protected override Enums.leaderboardType BoardType => Enums.leaderboardType.Friend;

    public void ShowFriendsLeaderBoardData(Enums.leaderboardType leaderBoardType, Enums.RECORDTYPE recordType, string animalId) =>
        AskFor(leaderBoardType, recordType, animalId);
}

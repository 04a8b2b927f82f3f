using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>A player's row on a relocation board: name, place and the animals taken home.</summary>
public abstract class PlayerRankRow : RankRowWidget
{
    public Label m_PlayerName = null!;
    public Label m_Rank = null!;
    public Label m_Count = null!;

    protected override Label pNameText => m_PlayerName;

    protected override Label pRankText => m_Rank;

    protected override Label pCountText => m_Count;
}

/// <summary>A player's row on the board of everyone.</summary>
public sealed class LeaderBoardGlobalWidget : PlayerRankRow
{
    /// <summary>The player the row stands for.</summary>
    public string m_PlayfabId => pId;

    public void InitGlobalRankData(LeaderBoardRankData data) => Show(data);
}

/// <summary>A player's row on the friends' board.</summary>
public sealed class LeaderBoardFriendsWidget : PlayerRankRow
{
    /// <summary>The player the row stands for.</summary>
    public string _PlayfabId => pId;

    public void InitFriendsRankData(LeaderBoardRankData data) => Show(data);
}

/// <summary>A species' row on the player's own board: the player's place among those who took it home, and how many.</summary>
public sealed class LeaderBoardPersonalWidget : RankRowWidget
{
    public Label m_TxtAnimalName = null!;
    public Label m_TxtRank = null!;
    public Label m_Txtcount = null!;

    /// <summary>The species the row stands for.</summary>
    public string animalId => pId;

    protected override Label pNameText => m_TxtAnimalName;

    protected override Label pRankText => m_TxtRank;

    protected override Label pCountText => m_Txtcount;

    public void InitPersonalRankData(PersonalLeaderboardList data) => Show(data.animalId, data.animalName, data.rank, data.count);
}

/// <summary>A helper's row beside a mission.</summary>
public abstract class MissionRankRow : RankRowWidget
{
    public Label m_TxtName = null!;
    public Label m_TxtRank = null!;
    public Label m_TxtCount = null!;

    /// <summary>The helper the row stands for.</summary>
    public string m_PlayfabId => pId;

    protected override Label pNameText => m_TxtName;

    protected override Label pRankText => m_TxtRank;

    protected override Label pCountText => m_TxtCount;
}

/// <summary>A helper's row beside the global mission.</summary>
public sealed class MissionGlobalRankWidget : MissionRankRow;

/// <summary>A helper's row beside the friends' mission.</summary>
public sealed class MissionFriendsRankWidget : MissionRankRow;

/// <summary>The rows of the player's own board, one to a species.</summary>
public sealed class UILBPersonalMenu : UIMenu;

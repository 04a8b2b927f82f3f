namespace WildQuarters.Protocol;

/// <summary>The choices of the world watch's calls. Boards and missions number their two kinds the other way round.</summary>
public static class Enums
{
    public enum leaderboardType
    {
        Global = 1,
        Friend = 2,
    }

    public enum missionType
    {
        Friends = 1,
        Global = 2,
    }

    public enum RECORDTYPE
    {
        None,
        AllTime,
        Weekly,
        Monthly,
    }
}

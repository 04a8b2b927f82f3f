namespace WildQuarters.Protocol;

/// <summary>A board of players, with the sum of all their counts.</summary>
public sealed record LeaderBoardData(int totalRelocated, List<LeaderBoardRankData>? leaderboardList);

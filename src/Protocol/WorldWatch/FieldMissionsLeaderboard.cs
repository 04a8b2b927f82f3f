namespace WildQuarters.Protocol;

/// <summary>
/// The helpers of one field mission, best first, with the caller's own row wherever it is. The percentage says how far
/// up the caller stands among all helpers (1 at the top, 100 at the bottom, 0 before they have helped).
/// </summary>
public sealed record FieldMissionsLeaderboard(int playerRankPercentage, List<FieldMissionLeaderBoardData>? leaderboardList);

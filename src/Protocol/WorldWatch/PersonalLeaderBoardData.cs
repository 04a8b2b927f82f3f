/*
 * Pairs a total with the player's rows on the species boards; the list may be null.
 */
namespace WildQuarters.Protocol;

public sealed record PersonalLeaderBoardData(int totalRelocated, List<PersonalLeaderboardList>? leaderboardList);

namespace WildQuarters.Protocol;

/// <summary>One player's row on a board.</summary>
public sealed record LeaderBoardRankData(string playFabId, string name, int rank, int count, bool isSelf);

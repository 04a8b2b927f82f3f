namespace WildQuarters.Protocol;

/// <summary>One helper's row beside a field mission: how much they have done for it.</summary>
public sealed record FieldMissionLeaderBoardData(string playFabId, string name, int rank, int count, bool isSelf);

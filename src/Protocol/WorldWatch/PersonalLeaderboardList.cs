namespace WildQuarters.Protocol;

/// <summary>The player's place on one species' board.</summary>
public sealed record PersonalLeaderboardList(string animalId, string animalName, int rank, int count);

namespace WildQuarters.Protocol;

/// <summary>One value of a player's user data.</summary>
public sealed record UserDataRecord(
    string Value, DateTime LastUpdated = default, DataPermission Permission = DataPermission.Public);

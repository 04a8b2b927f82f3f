namespace WildQuarters.Protocol;

/// <summary>User data by key.</summary>
public sealed record UserDataResult(Dictionary<string, UserDataRecord> Data);

namespace WildQuarters.Protocol;

/// <summary>What only the player may know of their account. A guest has no user name.</summary>
public sealed record AccountInfo(DateTime Created, string? UserName, string? Email, bool AppleLinked);

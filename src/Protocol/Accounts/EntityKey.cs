namespace WildQuarters.Protocol;

/// <summary>Names the holder of a profile.</summary>
public sealed record EntityKey(string Id, string Type);

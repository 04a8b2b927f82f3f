namespace WildQuarters.Server;

/// <summary>One step of a web-service rank table, from the data "WebRanks".</summary>
public sealed record WebRank(int PointType, string Name, int Points, Dictionary<string, string>? Attributes);

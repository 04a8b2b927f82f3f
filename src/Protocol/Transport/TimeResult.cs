namespace WildQuarters.Protocol;

/// <summary>The server's clock, in UTC.</summary>
public sealed record TimeResult(DateTime Time);

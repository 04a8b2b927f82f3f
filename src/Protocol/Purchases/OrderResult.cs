namespace WildQuarters.Protocol;

/// <summary>An open order.</summary>
public sealed record OrderResult(string OrderId);

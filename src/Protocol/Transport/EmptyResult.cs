namespace WildQuarters.Protocol;

/// <summary>The answer of a request that only has to succeed.</summary>
public sealed record EmptyResult;

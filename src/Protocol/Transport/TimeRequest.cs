namespace WildQuarters.Protocol;

/// <summary>Asks for the server's clock.</summary>
public sealed record TimeRequest : IBackendRequest<TimeResult>;

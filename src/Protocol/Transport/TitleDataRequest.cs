namespace WildQuarters.Protocol;

/// <summary>Asks for all the tuning values.</summary>
public sealed record TitleDataRequest : IBackendRequest<TitleDataResult>;

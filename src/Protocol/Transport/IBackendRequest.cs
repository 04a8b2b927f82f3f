namespace WildQuarters.Protocol;

/// <summary>A request that the backend answers with a <typeparamref name="TResult"/>.</summary>
public interface IBackendRequest<TResult>;

namespace WildQuarters.Protocol;

/// <summary>
/// Runs a server function. The members of the parameter object are the function's arguments. Without a revision the
/// server runs its default one.
/// </summary>
public sealed record FunctionRequest(
    string FunctionName, object? Parameters = null, bool RecordEvent = true, FunctionRevision? Revision = null)
    : IBackendRequest<FunctionAnswer>;

namespace WildQuarters.Protocol;

/// <summary>Runs a server function. The members of the parameter object are the function's arguments.</summary>
public sealed record FunctionRequest(string FunctionName, object? Parameters = null, bool RecordEvent = true)
    : IBackendRequest<FunctionAnswer>;

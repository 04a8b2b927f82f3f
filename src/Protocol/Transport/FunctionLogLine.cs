namespace WildQuarters.Protocol;

/// <summary>A line that a server function logged for its caller.</summary>
public sealed record FunctionLogLine(string Level, string Message);

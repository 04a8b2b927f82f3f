namespace WildQuarters.Engine;

/// <summary>One message of the log. Only errors and exceptions carry a stack trace.</summary>
public sealed record LogEntry(LogSeverity Severity, string Message, string StackTrace, Exception? Exception = null);

/*
 * Sorts log entries by kind, numbered from 0 to 3.
 */
namespace WildQuarters.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Exception,
}

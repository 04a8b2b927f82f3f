/*
 * Turns each message into a LogEntry and passes it at once to the listeners, which are held in the
 * current world and so start empty with each new one. The severity methods all end in Write, which
 * drops the entry while no world exists.
 */
using System.Diagnostics;

namespace WildQuarters.Engine;

/// <summary>The engine's log. It keeps nothing: the host and the game listen and write where they like.</summary>
public static class Log
{
    public static event Action<LogEntry>? Received
    {
        add => World.Current.Get<Listeners>().All += value;
        remove => World.Current.Get<Listeners>().All -= value;
    }

    public static void Info(string message, EngineObject? about = null) => Write(LogSeverity.Info, message, about, "");

    public static void Warning(string message, EngineObject? about = null) => Write(LogSeverity.Warning, message, about, "");

    /// <summary>
    /// Skipping one frame leaves this method out, so the trace begins at its caller.
    /// </summary>
    public static void Error(string message, EngineObject? about = null) =>
        Write(LogSeverity.Error, message, about, new StackTrace(1, fNeedFileInfo: true).ToString());

    public static void Exception(Exception error, EngineObject? about = null) =>
        Write(LogSeverity.Exception, $"{error.GetType().Name}: {error.Message}", about, error.StackTrace ?? "", error);

    /// <summary>Runs a callback whose failure must not stop its caller.</summary>
    public static void Guard(Action callback, EngineObject? about = null)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            // The exception goes no further than this log entry, and the caller of Guard carries
            // on.
            Exception(error, about);
        }
    }

    private static void Write(LogSeverity severity, string message, EngineObject? about, string trace, Exception? error = null)
    {
        // Names the owner's path, or the object's own name when it has no owner: "Lost" about an
        // object at path Yard reads "Lost [Yard]".
        string place = about is null ? "" : $" [{EngineObject.OwnerOf(about)?.Path ?? about.Name}]";
        if (World.Exists)
        {
            World.Current.Get<Listeners>().All?.Invoke(new LogEntry(severity, message + place, trace, error));
        }
    }

    private sealed class Listeners : WorldSystem
    {
        public Action<LogEntry>? All { get; set; }
    }
}

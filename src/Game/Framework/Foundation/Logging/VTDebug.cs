/*
 * Filters the game's messages and passes them to the engine's log, which has an alias here because
 * the method Log hides the class of that name. A message passes either by priority, when _Level is
 * at least as high, or by mask, when it shares a bit with _Mask. The settings belong to the
 * current world. Information goes through WriteInformation, where _IsOverridenToError can raise it
 * to an error, as it does for warnings.
 */
using EngineLog = WildQuarters.Engine.Log;

namespace ZUVoriv.Console;

/// <summary>The game's one logging entry: filters by priority (smaller is more important) or by module mask.</summary>
public static class VTDebug
{
    public const uint LOG_MASK_NONE = 0;
    public const uint LOG_MASK_ALL = uint.MaxValue;

    /// <summary>
    /// The level starts at 0, so messages of this priority, errors included, stay silent until it
    /// is raised to 50 or more.
    /// </summary>
    private const int DEFAULT_PRIORITY = 50;

    public static int _Level
    {
        get => Own.Level;
        set => Own.Level = value;
    }

    /// <summary>
    /// Raised messages reach the engine as errors, so LogConsole files them under _ShowError.
    /// </summary>
    public static bool _IsOverridenToError
    {
        get => Own.IsOverridenToError;
        set => Own.IsOverridenToError = value;
    }

    public static uint _Mask
    {
        get => Own.Mask;
        set => Own.Mask = value;
    }

    public static void Log(object? message, int priority = DEFAULT_PRIORITY)
    {
        if (_Level >= priority)
            WriteInformation(message);
    }

    /// <summary>
    /// The type of the second argument picks the filter: 4 is a priority and 4u is a mask.
    /// </summary>
    public static void Log(object? message, uint mask)
    {
        // One shared bit is enough: mask 6 passes when _Mask is 2, while mask 4 does not. With
        // LOG_MASK_NONE, the starting value, no mask passes.
        if ((mask & _Mask) != 0)
            WriteInformation(message);
    }

    /// <summary>Joins the parts only when the priority passes.</summary>
    public static void LogFastP(int priority, params ReadOnlySpan<object?> parts)
    {
        // The arguments themselves are evaluated before the call, so only the joining is saved. A
        // null part adds nothing, whereas a null message to Log is written as "Null".
        if (_Level >= priority)
            WriteInformation(string.Concat(parts));
    }

    /// <summary>Joins the parts only when the mask passes.</summary>
    public static void LogFastM(uint mask, params ReadOnlySpan<object?> parts)
    {
        if ((mask & _Mask) != 0)
            WriteInformation(string.Concat(parts));
    }

    public static void LogWarning(object? message, int priority = DEFAULT_PRIORITY)
    {
        if (_Level < priority)
            return;
        if (_IsOverridenToError)
            EngineLog.Error(TextOf(message));
        else
            EngineLog.Warning(TextOf(message));
    }

    public static void LogError(object? message, int priority = DEFAULT_PRIORITY)
    {
        if (_Level >= priority)
            EngineLog.Error(TextOf(message));
    }

    /// <summary>Reports a false condition whatever the level, and carries on.</summary>
    public static void Assert(bool condition, string message = "--NO MESSAGE--")
    {
        // Goes straight to the engine, past _Level.
        if (!condition)
            EngineLog.Error("ASSERT FAILED: " + message);
    }

    private static void WriteInformation(object? message)
    {
        if (_IsOverridenToError)
            EngineLog.Error(TextOf(message));
        else
            EngineLog.Info(TextOf(message));
    }

    private static string TextOf(object? message) => message?.ToString() ?? "Null";

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public int Level { get; set; }
        public bool IsOverridenToError { get; set; }
        public uint Mask { get; set; } = LOG_MASK_NONE;
    }
}

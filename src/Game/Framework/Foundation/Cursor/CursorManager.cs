/*
 * Gives static access to the iCursor last passed to Init. The reference is kept in the current
 * World's State and not in a static field, so it belongs to that World. Until Init has run,
 * queries answer false or null.
 */
namespace ZUVoriv.Cursor;

/// <summary>Forwards to the installed cursor; without one every call does nothing.</summary>
public static class CursorManager
{
    private static iCursor? mCursor
    {
        get => Own.Cursor;
        set => Own.Cursor = value;
    }

    /// <summary>
    /// Passing null takes the cursor out again.
    /// </summary>
    public static void Init(iCursor? cursor) => mCursor = cursor;

    public static bool IsCursorAvaialable() => mCursor != null;

    /// <summary>
    /// Also false without a cursor, so ask IsCursorAvaialable to tell that from a visible one.
    /// </summary>
    public static bool IsCursorHidden() => mCursor?.IsCursorHidden() ?? false;

    public static void SetHoverAutoHide(bool set) => mCursor?.SetHoverAutoHide(set);

    public static void SetToDefaultCursor(bool set) => mCursor?.SetToDefaultCursor(set);

    public static void ShowExclusiveLoadingGear(bool show) => mCursor?.ShowExclusiveLoadingGear(show);

    public static void SetCursor(string cursorName, bool showHideSystemCursor = true) =>
        mCursor?.SetCursor(cursorName, showHideSystemCursor);

    public static object? GetCursorItem() => mCursor?.GetCursorItem();

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public iCursor? Cursor { get; set; }
    }
}

namespace ZUVoriv.Cursor;

/// <summary>Forwards to the installed cursor; without one every call does nothing.</summary>
public static class CursorManager
{
    public static void Init(iCursor? cursor) => Own.Cursor = cursor;

    public static bool IsCursorAvaialable() => Own.Cursor != null;

    public static bool IsCursorHidden() => Own.Cursor?.IsCursorHidden() ?? false;

    public static void SetHoverAutoHide(bool set) => Own.Cursor?.SetHoverAutoHide(set);

    public static void SetToDefaultCursor(bool set) => Own.Cursor?.SetToDefaultCursor(set);

    public static void ShowExclusiveLoadingGear(bool show) => Own.Cursor?.ShowExclusiveLoadingGear(show);

    public static void SetCursor(string cursorName, bool showHideSystemCursor = true) =>
        Own.Cursor?.SetCursor(cursorName, showHideSystemCursor);

    public static object? GetCursorItem() => Own.Cursor?.GetCursorItem();

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public iCursor? Cursor { get; set; }
    }
}

/*
 * Lists what a cursor must offer; CursorManager forwards to some of these members, and the others,
 * such as InitLoadingGear and SetCursorText, are reached only through the cursor itself.
 */
namespace ZUVoriv.Cursor;

/// <summary>A pointer cursor that can be installed behind <see cref="CursorManager"/>.</summary>
public interface iCursor
{
    bool IsCursorHidden();
    bool MouseMoved();
    void SetCustomCursor(string text, Sprite? sprite, Font? font, int offX, int offY);
    void SetCursorText(string text, Font? font, int offX, int offY);
    void SetCursorTexture(Sprite? sprite, int offX, int offY);
    void HandleCursor(string cursorName);
    void SetCursor(string cursorName, bool showHideSystemCursor);
    void InitLoadingGear();
    void ShowLoadingGear(bool inShow);
    void ShowExclusiveLoadingGear(bool inShow);
    Vector2 GetCursorPosition();
    string GetCursorName();
    /// <summary>
    /// May be null, which CursorManager also returns when no cursor is installed.
    /// </summary>
    object? GetCursorItem();
    object? FindCursorItem(string cName);
    void SetAutoHide(bool t);
    void SetToDefaultCursor(bool set);
    void SetHoverAutoHide(bool t);
}

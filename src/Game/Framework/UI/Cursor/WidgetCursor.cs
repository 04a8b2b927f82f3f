/*
 * Adapts the static methods of UICursorManager to iCursor, so that callers can reach them through
 * CursorManager without naming a UI type. OnCreate registers this component only if no cursor is
 * available yet, and OnDestroy unregisters only a component that did register. Most calls pass
 * straight through; SetToDefaultCursor decides here whether to act.
 */
using ZUVoriv.Cursor;

namespace ZUVoriv.UI;

/// <summary>Installs the cursors and the loading gear of <see cref="UICursorManager"/> for code that knows no screens.</summary>
public sealed class WidgetCursor : Component, iCursor
{
    private const string DefaultCursor = "Arrow";

    private bool mIsInstalled;

    /// <summary>A resting cursor that has faded away still points at things.</summary>
    public bool IsCursorHidden() => false;

    public bool MouseMoved() => UICursorManager.MouseMoved();

    public void SetCustomCursor(string text, Sprite? sprite, Font? font, int offX, int offY) =>
        UICursorManager.SetCustomCursor(text, sprite, font, offX, offY);

    public void SetCursorText(string text, Font? font, int offX, int offY) =>
        UICursorManager.SetCursorText(text, font, offX, offY);

    public void SetCursorTexture(Sprite? sprite, int offX, int offY) => UICursorManager.SetCursorTexture(sprite, offX, offY);

    public void HandleCursor(string cursorName) => UICursorManager.SetCursor(cursorName);

    public void SetCursor(string cursorName, bool showHideSystemCursor) =>
        UICursorManager.SetCursor(cursorName, showHideSystemCursor);

    /// <summary>
    /// Passing false hides a gear that exists and gives up its hold on input; it does not load one.
    /// </summary>
    public void InitLoadingGear() => UICursorManager.ShowExclusiveLoadingGear(false);

    public void ShowLoadingGear(bool inShow) => UICursorManager.ShowLoadingGear(inShow);

    public void ShowExclusiveLoadingGear(bool inShow) => UICursorManager.ShowExclusiveLoadingGear(inShow);

    /// <summary>
    /// Read from the device, so it works before any manager has started.
    /// </summary>
    public Vector2 GetCursorPosition() => DeviceInput.MousePosition;

    public string GetCursorName() => UICursorManager.GetCursorName();

    public object? GetCursorItem() => UICursorManager.GetCursorItem();

    public object? FindCursorItem(string cName) => UICursorManager.FindCursorItem(cName);

    public void SetAutoHide(bool t) => UICursorManager.SetAutoHide(t);

    public void SetHoverAutoHide(bool t) => UICursorManager.SetHoverAutoHide(t);

    /// <summary>Heeded only for a rollover cursor: the end of a hover must not take away somebody's gear.</summary>
    public void SetToDefaultCursor(bool set)
    {
        // Skips the case of no cursor, the default itself and "Loading"; a name such as "Custom"
        // goes back to "Arrow".
        if (set && GetCursorName() is not ("" or DefaultCursor or "Loading"))
        {
            UICursorManager.SetCursor(DefaultCursor);
        }
    }

    protected override void OnCreate()
    {
        // Must be asked before Init, which registers this object. A second component in a later
        // level finds the first one and stays passive.
        mIsInstalled = !CursorManager.IsCursorAvaialable();
        if (mIsInstalled)
        {
            CursorManager.Init(this);
            KeepAcrossLevels(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        // A passive duplicate must not clear the registration of the component in use.
        if (mIsInstalled)
        {
            CursorManager.Init(null);
        }
    }
}

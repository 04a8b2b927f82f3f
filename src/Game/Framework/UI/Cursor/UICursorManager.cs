/*
 * Keeps one child widget as the current cursor, attached to the pointer, and manages a loading
 * gear that is created on demand. The static methods share state held per world and reach the
 * widgets through pCursorManager, which OnStart sets; without it no cursor widget changes.
 * SetCursor updates the forced-visibility flag and the gear, then SelectCursor drops the old
 * widget and picks up the new one. OnUpdate then shows or hides the current widget according to
 * the input mode.
 */
using ZUVoriv.Input;
using ZUVoriv.Resource;

namespace ZUVoriv.UI;

/// <summary>Holds the named cursor widgets, and owns the loading gear that blocks input while the game waits.</summary>
public sealed class UICursorManager : UI
{
    private const string ArrowCursor = "Arrow";
    private const string LoadingCursor = "Loading";
    private const string CustomCursor = "Custom";
    private const string GearTemplate = "PfUILoadingGears";

    private static readonly Color InvisibleBlocker = new(1, 1, 1, 0);

    private static bool mVisibility
    {
        get => Own.Visibility;
        set => Own.Visibility = value;
    }

    private static UI? mLoadingGear
    {
        get => Own.LoadingGear;
        set => Own.LoadingGear = value;
    }

    /// <summary>An idle mouse cursor hides only while this and the next switch are both on.</summary>
    public bool _GlobalAutoHideCursor = true;

    /// <summary>The pointer hides itself when it has not moved for a while.</summary>
    public bool _AutoHideCursor;

    /// <summary>Seconds without a move before the pointer hides.</summary>
    public float _AutoHideCursorTime = 2;

    /// <summary>The cursor to start with; empty means "Arrow".</summary>
    public string _DefaultCursorName = "";

    /// <summary>
    /// Starts on, so idle hiding depends on the two public switches until a hover turns this off.
    /// </summary>
    private bool mHoverAutoHideCursor = true;
    private float mHideCursorTimer;
    private Vector2 mPrevMousePos;
    private bool mMouseMoved;
    private UIWidget? mCurrentCursor;
    /// <summary>
    /// Whether the system pointer was wanted when the application lost focus; written back when
    /// focus returns.
    /// </summary>
    private bool mIsSystemCursorVisible;

    /// <summary>The manager whose scene started last.</summary>
    public static UICursorManager? pCursorManager
    {
        get => Own.CursorManager;
        private set => Own.CursorManager = value;
    }

    /// <summary>Keeps the cursor widget visible in touch mode too.</summary>
    public static bool pIsForceCursorVisibility
    {
        get => Own.IsForceCursorVisibility;
        set => Own.IsForceCursorVisibility = value;
    }

    /// <summary>Whether cursors show, and whether <see cref="SetCursor"/> may show the gear. Off behind a load screen.</summary>
    public static bool pVisibility
    {
        get => mVisibility;
        set
        {
            // Stored even without a manager, because OnStart applies it to the one that comes
            // later.
            mVisibility = value;
            if (pCursorManager != null)
            {
                pCursorManager.pVisible = value;
            }
        }
    }

    /// <summary>In touch mode "Loading" shows the gear and any other name hides it.</summary>
    public static void SetCursor(string? cursorName, bool showHideSystemCursor = true)
    {
        // While cursors are off the flag keeps its last value; otherwise "Custom" sets it and any
        // other name clears it.
        if (mVisibility)
        {
            pIsForceCursorVisibility = cursorName == CustomCursor;
        }

        // Runs before the manager check, so the gear works without cursor widgets. In mouse mode
        // the argument is false for "Loading" too, so a call here also takes down a gear that was
        // shown directly.
        ShowExclusiveLoadingGear(mVisibility && cursorName == LoadingCursor && VTInput.pInstance.pInputMode == InputMode.TOUCH);
        if (pCursorManager != null)
        {
            pCursorManager.SelectCursor(cursorName, showHideSystemCursor);
        }
    }

    /// <summary>Shows the gear above every screen, on a blocker that takes all input and darkens nothing.</summary>
    public static void ShowExclusiveLoadingGear(bool inShow)
    {
        // Must come first, since it may create the gear that is made exclusive below. The gear is
        // still null after a hide that no show preceded, or when the template does not load.
        ShowLoadingGear(inShow);
        if (mLoadingGear == null)
        {
            return;
        }

        if (inShow)
        {
            mLoadingGear.SetExclusive(InvisibleBlocker);
        }
        else
        {
            mLoadingGear.RemoveExclusive();
        }
    }

    public static void ShowLoadingGear(bool inShow)
    {
        // The gear is made on the first show only. It is kept across levels and reused, and hiding
        // one that does not exist loads nothing.
        if (inShow && mLoadingGear == null && ResourceManager.LoadAssetFromResources(GearTemplate) is SceneObject template)
        {
            SceneObject gear = Instantiate(template);
            gear.Name = GearTemplate;
            KeepAcrossLevels(gear);
            mLoadingGear = gear.GetComponent<UI>();
        }

        if (mLoadingGear != null)
        {
            mLoadingGear.SceneObject.SetActive(inShow);
        }
    }

    public static void SetCustomCursor(string? text, Sprite? sprite, Font? font, float offX, float offY)
    {
        if (pCursorManager == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(text) && sprite == null)
        {
            VTDebug.LogError("Cannot set Custom Cursor without a Text or a Texture Field");
            return;
        }

        // Each of the two calls ignores an empty argument, and the check above makes sure that at
        // least one of them selects the custom cursor.
        SetCursorText(text, font, offX, offY);
        SetCursorTexture(sprite, offX, offY);
        if (GetCursorItem() is { _Background: { } picture })
        {
            // With text alone the background is switched off, so a picture from an earlier call
            // does not stay behind the text.
            picture.Enabled = sprite != null;
        }

        // SetCursor raises the flag only while cursors are on; this raises it for a sprite in
        // either case, and a missing sprite leaves it alone.
        pIsForceCursorVisibility |= sprite != null;
    }

    public static void SetCursorText(string? text, Font? font, float offX, float offY)
    {
        // Empty text selects nothing, so the current cursor stays.
        if (!string.IsNullOrEmpty(text) && SelectCustomCursor(offX, offY) is { } cursor)
        {
            cursor.pText = text;
            if (font != null && cursor._Text != null)
            {
                cursor._Text.Font = font;
            }
        }
    }

    public static void SetCursorTexture(Sprite? sprite, float offX, float offY)
    {
        if (sprite != null && SelectCustomCursor(offX, offY) is { } cursor)
        {
            cursor.pSprite = sprite;
        }
    }

    public static void SetAutoHide(bool t)
    {
        if (pCursorManager != null)
        {
            pCursorManager._AutoHideCursor = t;
        }
    }

    public static void SetHoverAutoHide(bool t)
    {
        if (pCursorManager != null)
        {
            pCursorManager.mHoverAutoHideCursor = t;
        }
    }

    public static UIWidget? FindCursorItem(string cName) => pCursorManager != null ? pCursorManager.FindWidget(cName) : null;

    public static UIWidget? GetCursorItem() => pCursorManager != null ? pCursorManager.mCurrentCursor : null;

    public static string GetCursorName() => GetCursorItem() is { } cursor ? cursor.Name : "";

    /// <summary>
    /// Answers true without a manager, since nothing then tracks the pointer.
    /// </summary>
    public static bool MouseMoved() => pCursorManager == null || pCursorManager.mMouseMoved;

    public void HideCursor(bool t)
    {
        if (mCurrentCursor != null)
        {
            mCurrentCursor.pVisible = !t;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        pState = WidgetState.NOT_INTERACTIVE;
        foreach (UIWidget cursor in mChildWidgets)
        {
            // The parts of a cursor sit under the pointer, so they must not react to input meant
            // for the widgets below. Every cursor starts hidden, and SetCursor shows the chosen
            // one.
            cursor.pChildWidgets.ForEach(part => part.pState = WidgetState.NOT_INTERACTIVE);
            cursor.pVisible = false;
        }

        // Must precede SetCursor below, which reaches this object only through this property.
        pCursorManager = this;
        mHideCursorTimer = _AutoHideCursorTime;
        pVisible = mVisibility;
        DeviceInput.SystemPointerWanted = false;
        SetCursor(_DefaultCursorName.Length > 0 ? _DefaultCursorName : ArrowCursor);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Compared before the stored position is replaced; the other way round it would never
        // report a move.
        mMouseMoved = DeviceInput.MousePosition != mPrevMousePos;
        mPrevMousePos = DeviceInput.MousePosition;
        // Touch mode sets the visibility again each frame from the forced flag. Input modes other
        // than these two leave it as it is.
        if (VTInput.pInstance.pInputMode == InputMode.TOUCH)
        {
            HideCursor(!pIsForceCursorVisibility);
        }
        else if (VTInput.pInstance.pInputMode == InputMode.MOUSE)
        {
            HideIdleCursor();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            DeviceInput.SystemPointerWanted = mIsSystemCursorVisible;
        }
        else
        {
            mIsSystemCursorVisible = DeviceInput.SystemPointerWanted;
        }
    }

    private static UIWidget? SelectCustomCursor(float offX, float offY)
    {
        if (pCursorManager == null)
        {
            return null;
        }

        // Makes the custom widget current before it is fetched. If it is current already,
        // SelectCursor returns early, and the attachment below still applies the new offset.
        SetCursor(CustomCursor);
        UIWidget? cursor = GetCursorItem();
        if (cursor != null)
        {
            cursor.AttachToPointer(new Vector2(offX, offY), -1);
        }

        return cursor;
    }

    private void SelectCursor(string? cursorName, bool showHideSystemCursor)
    {
        // Choosing the same cursor again keeps its attachment, its visibility and the system
        // pointer unchanged.
        if (mCurrentCursor != null && mCurrentCursor.Name == cursorName)
        {
            return;
        }

        // A cursor that has hidden itself stays hidden when it changes.
        bool wasVisible = mCurrentCursor == null || mCurrentCursor.pVisible;
        // Must follow the reading of the old visibility, because it hides the old widget.
        DropCursor();
        // An empty name means no pointer at all: no widget, and no system pointer whatever
        // showHideSystemCursor says.
        if (string.IsNullOrEmpty(cursorName))
        {
            DeviceInput.SystemPointerWanted = false;
            return;
        }

        PickUpCursor(cursorName, wasVisible);
        if (showHideSystemCursor)
        {
            // The system pointer stands in when no widget has the name; PickUpCursor then leaves
            // the field null.
            DeviceInput.SystemPointerWanted = mCurrentCursor == null;
        }
    }

    private void DropCursor()
    {
        if (mCurrentCursor != null)
        {
            mCurrentCursor.pVisible = false;
            mCurrentCursor.DetachFromPointer();
        }

        mCurrentCursor = null;
    }

    private void PickUpCursor(string cursorName, bool visible)
    {
        mCurrentCursor = FindWidget(cursorName);
        if (mCurrentCursor == null)
        {
            VTDebug.LogWarning("Cursor [" + cursorName + "] doesn't exist!");
            return;
        }

        mCurrentCursor.pVisible = visible;
        mCurrentCursor.AttachToPointer(-1);
    }

    private void HideIdleCursor()
    {
        bool autoHides = _AutoHideCursor && mHoverAutoHideCursor && _GlobalAutoHideCursor;
        // A move, a press of button 0 or any switch that is off shows the cursor and restarts the
        // countdown.
        if (!autoHides || mMouseMoved || VTInput.GetMouseButtonDown(0))
        {
            mHideCursorTimer = _AutoHideCursorTime;
            HideCursor(false);
            return;
        }

        mHideCursorTimer -= Time.Delta;
        // The test is strict: with 2 seconds and idle frames of 0.5, the timer reaches 0 on the
        // fourth frame and hides the cursor on the fifth. It then restarts, so the hiding repeats
        // while the pointer rests.
        if (mHideCursorTimer < 0)
        {
            mHideCursorTimer = _AutoHideCursorTime;
            HideCursor(true);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        /// <summary>
        /// Starts false, so the manager stays invisible and "Loading" brings up no gear until
        /// pVisibility is set.
        /// </summary>
        public bool Visibility { get; set; }
        public UI? LoadingGear { get; set; }
        public UICursorManager? CursorManager { get; set; }
        public bool IsForceCursorVisibility { get; set; }
    }
}

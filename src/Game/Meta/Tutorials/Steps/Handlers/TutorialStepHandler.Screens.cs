/*
 * Applies a step's changes to screens and their widgets, and keeps the list of elements that
 * blink. ProcessInterface finds each named screen, and ProcessUInterface applies the screen's
 * action and then those of its items. Both routes end in Apply, which sets state, visibility or
 * membership of the blink list. SetUIVisibility gives the listed elements one beat, and
 * StopBlinking shows them again and empties the list when the step finishes.
 */
using ZUVoriv;
using ZUVoriv.UI;

public partial class TutorialStepHandler
{
    /// <summary>
    /// An element may be destroyed while it is listed, hence the null check at each beat.
    /// </summary>
    private readonly List<UIBase> mBlinkUI = [];
    private bool mIsBlinkedOff;

    /// <summary>Finds the screen of an active object, given as "object" or "object/ComponentType".</summary>
    public static UI? ResolveInterface(string? interfaceID)
    {
        if (string.IsNullOrEmpty(interfaceID))
        {
            return null;
        }

        // The last slash splits off the type, so the object's path may hold slashes itself:
        // "Hud/Panel/Shop" looks for a Shop under "Hud/Panel". A path with a slash therefore needs
        // the type at its end.
        int slash = interfaceID.LastIndexOf('/');
        string path = slash < 0 ? interfaceID : interfaceID[..slash];
        if (SceneObject.Find(path) is not { } owner)
        {
            VTDebug.LogWarning("Couldn't find the object of an interface: " + path);
            return null;
        }

        UI[] screens = owner.GetComponentsInChildren<UI>();
        // No match gives -1, which the next line raises to 0, so an unknown type falls back to the
        // first screen found. With no screens at all the result is null.
        int typed = slash < 0 ? -1 : Array.FindIndex(screens, screen => IsOfType(screen.GetType(), interfaceID[(slash + 1)..]));
        return screens.ElementAtOrDefault(Math.Max(typed, 0));
    }

    /// <summary>One beat of the blinking.</summary>
    public void SetUIVisibility(bool isVisible)
    {
        // Remembered so that StopBlinking knows whether the last beat left the elements hidden.
        mIsBlinkedOff = !isVisible;
        foreach (UIBase blinking in mBlinkUI)
        {
            if (blinking != null)
            {
                blinking.pVisible = isVisible;
            }
        }
    }

    /// <summary>Finds "widget" or "parent/widget".</summary>
    protected static UIWidget? FindWidget(UI ui, string path) => path.Split('/') is [var parent, var child]
        ? ui.FindWidget(parent) is { } owner ? owner.FindWidget(child) : null
        : ui.FindWidget(path);

    protected virtual void ProcessInterface(TutorialInterface[] interfaces)
    {
        foreach (TutorialInterface change in interfaces.Where(change => change._Interface != ""))
        {
            if (ResolveInterface(change._Interface) is { } ui)
            {
                ProcessUInterface(ui, change);
            }
            else
            {
                VTDebug.Log("Couldn't find either a UiInterface or a ui. Skipping interface: " + change._Interface);
            }
        }
    }

    protected virtual void ProcessUInterface(UI ui, TutorialInterface tutInterface)
    {
        // The screen goes first so that an item can depart from it: DISABLE_ALL_ITEMS with one
        // item set to ENABLE leaves just that widget usable.
        ApplyToScreen(tutInterface._Action, ui);
        foreach (TutorialItem item in tutInterface._Items)
        {
            // A widget that isn't found is skipped without a message.
            if ((tutInterface._MenuInterface ? FindMenuItem(ui, item._Button) : FindWidget(ui, item._Button)) is { } widget)
            {
                ApplyToWidget(item._Action, widget);
            }
        }
    }

    /// <summary>
    /// Climbs the base types, so a screen also matches the name of a class it derives from.
    /// </summary>
    private static bool IsOfType(Type? type, string name) =>
        type != null && (type.Name == name || type.FullName == name || IsOfType(type.BaseType, name));

    /// <summary>
    /// Text that isn't a whole number finds nothing.
    /// </summary>
    private static UIWidget? FindMenuItem(UI ui, string index) => int.TryParse(index, out int at) ? ui.GetWidgetAt(at) : null;

    /// <summary>Whatever still blinks when the step ends must not be left hidden.</summary>
    private void StopBlinking()
    {
        if (mIsBlinkedOff)
        {
            SetUIVisibility(true);
        }

        mBlinkUI.Clear();
    }

    private void ApplyToScreen(TutorialActions action, UI ui)
    {
        // The four actions for all items become their single-widget forms and go to the screen's
        // child widgets, not to the screen itself. Any other action goes to the screen.
        TutorialActions? forEachItem = action switch
        {
            TutorialActions.ENABLE_ALL_ITEMS => TutorialActions.ENABLE,
            TutorialActions.DISABLE_ALL_ITEMS => TutorialActions.DISABLE,
            TutorialActions.SHOW_ALL_ITEMS => TutorialActions.VISIBLE,
            TutorialActions.HIDE_ALL_ITEMS => TutorialActions.INVISIBLE,
            _ => null,
        };
        if (forEachItem is { } itemAction)
        {
            ui.pChildWidgets.ForEach(widget => Apply(itemAction, widget));
        }
        else
        {
            Apply(action, ui);
        }
    }

    private void ApplyToWidget(TutorialActions action, UIWidget widget)
    {
        // Handles state, visibility and blinking; the switch below adds what only a widget has,
        // its 2D animation.
        Apply(action, widget);
        switch (action)
        {
            case TutorialActions.FLASH or TutorialActions.SHOW when widget.pAnim2D != null:
                widget.pAnim2D.Play(action == TutorialActions.FLASH ? "Flash" : "Normal");
                break;
            case TutorialActions.STOP_FLASH when widget.pAnim2D != null:
                widget.pAnim2D.Stop();
                break;
            case TutorialActions.BLINK_OFF:
                // Apply has just taken the widget off the blink list. If that happened on a hidden
                // beat, no later beat would show it again.
                widget.pVisible = true;
                break;
        }
    }

    /// <summary>
    /// Actions without a case here, such as NONE or FLASH, leave the element as it is.
    /// </summary>
    private void Apply(TutorialActions action, UIBase element)
    {
        switch (action)
        {
            case TutorialActions.ENABLE or TutorialActions.DISABLE:
                element.pState = action == TutorialActions.ENABLE ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
                break;
            case TutorialActions.VISIBLE or TutorialActions.INVISIBLE:
                element.pVisible = action == TutorialActions.VISIBLE;
                break;
            case TutorialActions.BLINK_ON:
                mBlinkUI.Add(element);
                break;
            case TutorialActions.BLINK_OFF:
                mBlinkUI.Remove(element);
                break;
        }
    }
}

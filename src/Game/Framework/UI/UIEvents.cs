/*
 * Decouples widgets from the code that reacts to them: a widget calls a Trigger method, and that
 * runs the handlers of the matching event at once, on the caller's stack, in the order they
 * subscribed. An event without subscribers does nothing. Nothing is queued or caught, so a handler
 * that throws keeps the later ones from running and its exception reaches the caller. The hub
 * keeps a reference to each subscriber, so a listener that should go away before the hub does has
 * to unsubscribe.
 */
namespace ZUVoriv.UI;

/// <summary>The event hub of one screen: its widgets raise their events here, and the screen and others listen.</summary>
public sealed class UIEvents
{
    public event Action<UIWidget, int>? OnAnimEnd;

    public event Action<UIWidget, PointerEvent>? OnDrag;

    public event Action<UIWidget, PointerEvent>? OnDrop;

    public event Action<UIWidget, PointerEvent>? OnBeginDrag;

    public event Action<UIWidget, PointerEvent>? OnEndDrag;

    /// <summary>A click made by the Escape key has no pointer event.</summary>
    public event Action<UIWidget, PointerEvent?>? OnClick;

    /// <summary>
    /// The flag is true for a press and false for a release.
    /// </summary>
    public event Action<UIWidget, bool, PointerEvent>? OnPress;

    public event Action<UIWidget>? OnPressRepeated;

    public event Action<UIWidget, bool, PointerEvent>? OnHover;

    public event Action<UIEditBox, string>? OnEndEdit;

    public event Action<UIEditBox, string>? OnValueChanged;

    /// <summary>
    /// A toggle button raises this only when its state really changes, after its checkmark, effect
    /// and group are up to date.
    /// </summary>
    public event Action<UIToggleButton, bool>? OnCheckedChanged;

    /// <summary>A cleared selection has no widget.</summary>
    public event Action<UIWidget?, UI>? OnSelected;

    public void TriggerOnAnimEnd(UIWidget widget, int animIndex) => OnAnimEnd?.Invoke(widget, animIndex);

    public void TriggerOnDrag(UIWidget widget, PointerEvent eventData) => OnDrag?.Invoke(widget, eventData);

    public void TriggerOnDrop(UIWidget widget, PointerEvent eventData) => OnDrop?.Invoke(widget, eventData);

    public void TriggerOnBeginDrag(UIWidget widget, PointerEvent eventData) => OnBeginDrag?.Invoke(widget, eventData);

    public void TriggerOnEndDrag(UIWidget widget, PointerEvent eventData) => OnEndDrag?.Invoke(widget, eventData);

    /// <summary>
    /// Passes a null event on unchanged, so handlers must test it before they read the pointer.
    /// </summary>
    public void TriggerOnClick(UIWidget widget, PointerEvent? eventData) => OnClick?.Invoke(widget, eventData);

    public void TriggerOnPress(UIWidget widget, bool isPressed, PointerEvent eventData) =>
        OnPress?.Invoke(widget, isPressed, eventData);

    public void TriggerOnPressRepeated(UIWidget widget) => OnPressRepeated?.Invoke(widget);

    public void TriggerOnHover(UIWidget widget, bool isHovering, PointerEvent eventData) =>
        OnHover?.Invoke(widget, isHovering, eventData);

    public void TriggerOnEdit(UIEditBox editBox, string text) => OnEndEdit?.Invoke(editBox, text);

    public void TriggerOnValueChanged(UIEditBox editBox, string text) => OnValueChanged?.Invoke(editBox, text);

    public void TriggerOnCheckedChanged(UIToggleButton toggleButton, bool isChecked) =>
        OnCheckedChanged?.Invoke(toggleButton, isChecked);

    public void TriggerOnSelected(UIWidget? widget, UI fromUI) => OnSelected?.Invoke(widget, fromUI);
}

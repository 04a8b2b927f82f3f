/*
 * Passes pointer events to the widget's pEventTarget through GetListener, which gives none for an
 * invalid pointer or a widget that cannot be interacted with.
 */
namespace ZUVoriv.UI;

/// <summary>Reports drags of the widget on its object, and drops on it, to the widget's screen.</summary>
[Requires(typeof(UIWidget))]
public sealed class UIWidgetDraggable : Component, IDragTarget, IDropTarget
{
    private UIWidget Widget => field ??= GetComponent<UIWidget>()!;

    public void OnBeginDrag(PointerEvent pointer) => GetListener(pointer)?.TriggerOnBeginDrag(Widget, pointer);

    public void OnDrag(PointerEvent pointer)
    {
        MarkDragging(pointer, true);
        GetListener(pointer)?.TriggerOnDrag(Widget, pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        MarkDragging(pointer, false);
        GetListener(pointer)?.TriggerOnEndDrag(Widget, pointer);
    }

    public void OnDrop(PointerEvent pointer) => GetListener(pointer)?.TriggerOnDrop(Widget, pointer);

    private UIEvents? GetListener(PointerEvent pointer) =>
        UIWidget.IsPointerValid(pointer) && Widget.pInteractableInHierarchy ? Widget.pEventTarget : null;

    /// <summary>
    /// Does not ask whether the widget is interactable, unlike GetListener, so a widget disabled in
    /// the middle of a drag still has its dragging state cleared at the end.
    /// </summary>
    private void MarkDragging(PointerEvent pointer, bool isDragging)
    {
        if (UIWidget.IsPointerValid(pointer))
        {
            Widget.SetDragging(isDragging);
        }
    }
}

namespace WildQuarters.Engine.Gui;

/// <summary>Hears a drag that ends over its object or a descendant, just before the dragged object does.</summary>
public interface IDropTarget
{
    void OnDrop(PointerEvent pointer);
}

namespace WildQuarters.Engine.Gui;

/// <summary>Hears a drag that starts on its object or a descendant.</summary>
public interface IDragTarget
{
    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}

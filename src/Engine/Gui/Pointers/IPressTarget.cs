namespace WildQuarters.Engine.Gui;

/// <summary>Hears a press on its object or a descendant, and the release wherever that happens.</summary>
public interface IPressTarget
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

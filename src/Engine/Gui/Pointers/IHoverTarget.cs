namespace WildQuarters.Engine.Gui;

/// <summary>
/// Hears a finger come over its object or a descendant, and leave. A press enters first; a release leaves last.
/// </summary>
public interface IHoverTarget
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

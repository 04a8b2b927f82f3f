namespace WildQuarters.Engine.Gui;

/// <summary>Hears a press and a release that were both on its object, unless another object took them as a drag.</summary>
public interface IClickTarget
{
    void OnPointerClick(PointerEvent pointer);
}

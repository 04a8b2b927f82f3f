/*
 * Passes a click on to the listeners of Clicked, but only when Accepts lets the pointer through.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>Raises a signal when clicked.</summary>
public class Button : Selectable, IClickTarget
{
    public Signal Clicked = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Clicked.Raise();
        }
    }
}

namespace WildQuarters.Engine.Gui;

/// <summary>A component that a canvas draws, in hierarchy order.</summary>
public interface IGuiDrawable
{
    void Draw(Painter painter);
}

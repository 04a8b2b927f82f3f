namespace WildQuarters.Engine.Gui;

/// <summary>Content that knows how much room it would like.</summary>
public interface ILayoutContent
{
    float Measure(int axis);
}

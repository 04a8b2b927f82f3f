namespace WildQuarters.Engine.Gui;

/// <summary>Sizes or places rectangles in the layout pass. Axis 0 is horizontal and is settled before axis 1.</summary>
public interface ILayoutArranger
{
    void Arrange(int axis);
}

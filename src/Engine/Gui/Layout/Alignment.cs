namespace WildQuarters.Engine.Gui;

/// <summary>Where content sits in a rectangle that has room to spare.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

namespace WildQuarters.Engine.Gui;

/// <summary>The way a filled image grows. The round ways start at the top.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    Anticlockwise,
}

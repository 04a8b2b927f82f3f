namespace WildQuarters.Engine.Gui;

/// <summary>What gives way when the screen's shape is not the reference's.</summary>
public enum ScreenMatch
{
    WidthOrHeight,

    /// <summary>The canvas is never smaller than the reference, so everything designed stays in view.</summary>
    Expand,
    Shrink,
}

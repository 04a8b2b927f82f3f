namespace WildQuarters.Engine.Gui;

/// <summary>How a sprite covers its rectangle.</summary>
public enum ImageMode
{
    Simple,

    /// <summary>The sprite's border keeps its size and the middle stretches.</summary>
    Sliced,

    /// <summary>Only the fill amount is shown.</summary>
    Filled,
}

namespace WildQuarters.Engine.Gui;

/// <summary>A letter in the atlas, and the pixels it covers measured from its origin on the baseline.</summary>
internal readonly record struct PaintedGlyph(Picture Picture, Rect Box);

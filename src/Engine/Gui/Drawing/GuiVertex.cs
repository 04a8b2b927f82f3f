namespace WildQuarters.Engine.Gui;

/// <summary>
/// A corner of a quad, in pixels from the screen's bottom-left corner. Alpha is not multiplied into its colour.
/// </summary>
internal readonly record struct GuiVertex(Vector2 Position, Vector2 Uv, Rgba Color);

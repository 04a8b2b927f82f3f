namespace WildQuarters.Engine.Gui;

/// <summary>A highlighted span of a label's text, as indices into it. An empty span is a caret.</summary>
internal readonly record struct TextMark(int Start, int End, Color Color);

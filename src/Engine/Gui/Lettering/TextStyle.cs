namespace WildQuarters.Engine.Gui;

/// <summary>The look of a run of letters. Without a colour they take their label's.</summary>
internal readonly record struct TextStyle(float Size, FontWeight Weight, bool Italic, bool Underline, Color? Color);

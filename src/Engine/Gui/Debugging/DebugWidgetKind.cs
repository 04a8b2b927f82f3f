namespace WildQuarters.Engine.Gui;

/// <summary>The pieces that a developer panel is made of.</summary>
internal enum DebugWidgetKind
{
    Label,
    Button,
    TextField,
    Area,
}

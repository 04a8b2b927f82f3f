namespace WildQuarters.Engine.Gui;

/// <summary>Which button made a pointer event. A finger is the primary one.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}

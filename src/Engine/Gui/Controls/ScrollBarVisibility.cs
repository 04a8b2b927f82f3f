namespace WildQuarters.Engine.Gui;

/// <summary>When a scroll view shows a bar.</summary>
public enum ScrollBarVisibility
{
    Permanent,
    WhenNeeded,
}

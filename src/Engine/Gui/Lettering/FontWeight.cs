namespace WildQuarters.Engine.Gui;

/// <summary>How heavy letters are.</summary>
public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    Bold = 700,
}

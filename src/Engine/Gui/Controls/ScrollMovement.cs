namespace WildQuarters.Engine.Gui;

/// <summary>What happens when scrolled content reaches its end.</summary>
public enum ScrollMovement
{
    Unrestricted,
    Elastic,
    Clamped,
}

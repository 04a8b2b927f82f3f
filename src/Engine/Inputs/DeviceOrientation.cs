namespace WildQuarters.Engine.Inputs;

/// <summary>How the player holds the device.</summary>
public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}

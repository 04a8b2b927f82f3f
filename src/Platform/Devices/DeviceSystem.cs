namespace WildQuarters.Platform.Devices;

/// <summary>The system a build of the game is made for.</summary>
public enum DeviceSystem
{
    Android,
    Ios,
    Desktop,
}

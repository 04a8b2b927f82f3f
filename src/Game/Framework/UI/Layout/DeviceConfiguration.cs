namespace ZUVoriv.UI.MultiResolution;

/// <summary>The layout for one device.</summary>
public sealed class DeviceConfiguration
{
    public string _DeviceName = "";
    public TextAsset _Config = null!;
}

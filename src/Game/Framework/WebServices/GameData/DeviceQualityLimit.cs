using System.Xml.Serialization;
using WildQuarters.Platform.Devices;

namespace ZUVoriv.Product;

/// <summary>A quality level, and what a device needs in order to use it.</summary>
public sealed class DeviceQualityLimit
{
    public string MaxQualityLevel = "";
    public int MinShaderLevel;
    public bool SupportsShadows;

    /// <summary>The device must have more than this many megabytes.</summary>
    public int GraphicsMemorySize;

    /// <summary>The models that the limit is for; none means every model.</summary>
    [XmlElement] public List<string> DeviceName = [];

    internal int pLevel => Util.GetQualityByName(MaxQualityLevel);

    internal bool AppliesToThisDevice() =>
        Device.Current.ShaderLevel >= MinShaderLevel
        && (!SupportsShadows || Device.Current.SupportsShadows)
        && GraphicsMemorySize < Device.Current.GraphicsMemoryMegabytes
        && (DeviceName.Count == 0 || DeviceName.Contains(PlatformUtil.GetDeviceModel()));
}

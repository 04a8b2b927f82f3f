using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>A class of devices and what the game may ask of them.</summary>
public sealed class PlatformSettings
{
    [XmlAttribute] public string? Name;

    /// <summary>Fragments of the platform names that the class serves; none means every device.</summary>
    [XmlElement] public List<string> Platform = [];
    [XmlElement] public List<string> LowEndGPU = [];
    public MaxMMOData? MaxMMOData;
    public bool IsLowPerformance;
    public bool IsLowMemory;
    public bool MMODefaultState;

    /// <summary>The class's bundle folder, which takes the place of "Mid" in content addresses.</summary>
    public string Bundles = "";
    public int DownloadTextureSize;
    [XmlElement("RealTimeShadow")] public bool IsRealTimeShadow;
}

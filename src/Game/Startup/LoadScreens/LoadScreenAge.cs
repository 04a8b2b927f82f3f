using System.Xml.Serialization;

namespace ZUVoriv.Startup;

/// <summary>The ages that a load-screen picture is meant for.</summary>
public sealed class LoadScreenAge
{
    [XmlAttribute("min")] public int Min = -1;
    [XmlAttribute("max")] public int Max = -1;
}

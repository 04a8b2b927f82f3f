using System.Xml.Serialization;

namespace ZUVoriv.Service;

/// <summary>A transport check for the addresses that contain a text.</summary>
[XmlRoot("rule")]
public class Rule
{
    [XmlElement("urlContains")] public string? UrlContains { get; set; }
    [XmlElement("enableAll")] public bool EnableAll { get; set; }
    [XmlElement("enable")] public List<string>? Enable { get; set; }
}

using System.Xml.Serialization;

namespace ZUVoriv.Item;

/// <summary>A free key and value of a catalogue item.</summary>
[XmlRoot("AT")]
public sealed class ItemAttribute
{
    [XmlElement("k")] public string Key = "";
    [XmlElement("v")] public string Value = "";
}

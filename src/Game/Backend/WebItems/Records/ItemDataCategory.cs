using System.Xml.Serialization;

namespace ZUVoriv.Item;

/// <summary>A category that a catalogue item is in.</summary>
[XmlRoot("IC")]
public sealed class ItemDataCategory
{
    [XmlElement("cid")] public int CategoryId;
    [XmlElement("cn")] public string? CategoryName;
    [XmlElement("i")] public string? IconName;
}

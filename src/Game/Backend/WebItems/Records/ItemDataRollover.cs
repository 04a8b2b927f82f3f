using System.Xml.Serialization;

namespace ZUVoriv.Item;

/// <summary>The voice that is played over an item.</summary>
[XmlRoot("IRO")]
public sealed class ItemDataRollover
{
    [XmlElement("d")] public string? DialogName;
    [XmlElement("b")] public string? Bundle;
}

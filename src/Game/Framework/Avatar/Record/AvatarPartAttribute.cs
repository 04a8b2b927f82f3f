using System.Xml.Serialization;

namespace ZUVoriv.Avatar;

/// <summary>A key and value of the item that a part came from.</summary>
[XmlRoot("Attribute")]
public sealed class AvatarPartAttribute
{
    [XmlElement("K")] public string? Key;
    [XmlElement("V")] public string? Value;

    public AvatarPartAttribute() { }

    public AvatarPartAttribute(string? key, string? value) => (Key, Value) = (key, value);
}

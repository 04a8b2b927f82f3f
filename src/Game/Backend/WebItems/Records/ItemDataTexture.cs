/*
 * Holds one named texture; the names start as "", and the offsets stay null when the XML has none.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Item;

/// <summary>One of an item's textures.</summary>
[XmlRoot("IT")]
public sealed class ItemDataTexture
{
    [XmlElement("n")] public string TextureName = "";
    [XmlElement("t")] public string TextureTypeName = "";
    [XmlElement("x")] public float? OffsetX;
    [XmlElement("y")] public float? OffsetY;
}

using System.Xml.Serialization;

namespace ZUVoriv.Pet;

/// <summary>One of a pet's colours, by its index; colours carry no alpha.</summary>
[XmlRoot("RPC")]
public sealed class RaisedPetColor
{
    [XmlElement("o")] public int Order;
    [XmlElement("r")] public float Red;
    [XmlElement("g")] public float Green;
    [XmlElement("b")] public float Blue;
}

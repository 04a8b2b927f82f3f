using System.Xml.Serialization;

namespace ZUVoriv.Pet;

/// <summary>The stored value of one of a pet's meters, by the meter's name.</summary>
[XmlRoot("RPST")]
public sealed class RaisedPetState
{
    [XmlElement("k")] public string? Key;
    [XmlElement("v")] public float Value;
}

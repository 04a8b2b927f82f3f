using System.Xml.Serialization;

namespace ZUVoriv.Pet;

/// <summary>A named value of a pet, kept as text with the type to read it as.</summary>
[XmlRoot("RPAT")]
public sealed class RaisedPetAttribute
{
    [XmlElement("k")] public string? Key;
    [XmlElement("v")] public string? Value;
    [XmlElement("dt")] public DataType Type = DataType.STRING;
}

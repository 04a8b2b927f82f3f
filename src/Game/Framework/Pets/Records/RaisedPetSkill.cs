using System.Xml.Serialization;

namespace ZUVoriv.Pet;

/// <summary>How far a pet has come in one skill, and when that last changed.</summary>
[XmlRoot("RPSK")]
public sealed class RaisedPetSkill
{
    [XmlElement("k")] public string? Key;
    [XmlElement("v")] public float Value;
    [XmlElement("ud")] public DateTime UpdateDate;
}

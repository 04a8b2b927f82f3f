using System.Xml.Serialization;

namespace ZUVoriv.Pet;

/// <summary>What the server made of a pet's save.</summary>
public enum RaisedPetSetResult
{
    [XmlEnum("1")] Success = 1,
    [XmlEnum("2")] Failure = 2,
    [XmlEnum("3")] Invalid = 3,
    [XmlEnum("4")] InvalidPetName = 4,
}

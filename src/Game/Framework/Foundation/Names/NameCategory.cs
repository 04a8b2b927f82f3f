using System.Xml.Serialization;

namespace ZUVoriv.NameValidation;

/// <summary>What a name is for.</summary>
public enum NameCategory
{
    [XmlEnum("1")] Avatar = 1,
    [XmlEnum("2")] Pet = 2,
    [XmlEnum("3")] Group = 3,
    [XmlEnum("4")] Default = 4,
}

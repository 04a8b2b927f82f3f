using System.Xml.Serialization;

namespace ZUVoriv.User;

/// <summary>The gender on a user's record.</summary>
public enum Gender
{
    [XmlEnum("0")] Unknown,
    [XmlEnum("1")] Male,
    [XmlEnum("2")] Female,
}

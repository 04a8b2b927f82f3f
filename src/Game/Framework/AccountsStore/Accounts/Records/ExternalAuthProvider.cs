using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>Who vouches for an external login, by number on the wire.</summary>
public enum ExternalAuthProvider
{
    [XmlEnum("1")] Facebook = 1,
    [XmlEnum("2")] VK = 2,
    [XmlEnum("3")] Kongregate = 3,
}

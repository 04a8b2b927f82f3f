using System.Xml.Serialization;

namespace ZUVoriv.Token;

/// <summary>The authentication service's verdict on a user token.</summary>
public enum ApiTokenStatus
{
    [XmlEnum("1")] TokenValid = 1,
    [XmlEnum("2")] TokenExpired = 2,
    [XmlEnum("3")] TokenNotFound = 3,
    [XmlEnum("4")] UserLoggedInFromAnotherLocation = 4,
    [XmlEnum("5")] ApiKeyInvalid = 5,
}

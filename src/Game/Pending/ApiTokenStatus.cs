/*
 * Maps the codes 1 to 5 in the service's XML to token states.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Service;

public enum ApiTokenStatus
{
    [XmlEnum("1")] TokenValid = 1,
    /// <summary>
    /// Counts on from TokenValid, giving 2, in step with its XML code.
    /// </summary>
    [XmlEnum("2")] TokenExpired,
    [XmlEnum("3")] TokenNotFound,
    [XmlEnum("4")] UserLoggedInFromAnotherLocation,
    [XmlEnum("5")] ApiKeyInvalid,
}

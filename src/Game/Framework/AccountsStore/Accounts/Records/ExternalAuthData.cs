using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>What an external provider's login carries; sent as text inside a parent's login.</summary>
[XmlRoot("ExternalAuthData")]
public class ExternalAuthData
{
    [XmlElement(IsNullable = true)] public string? AccessToken;
}

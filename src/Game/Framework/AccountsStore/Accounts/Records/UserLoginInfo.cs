using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>A user as a login answers: names, tokens and id.</summary>
[XmlRoot("UserLoginInfo")]
public class UserLoginInfo
{
    [XmlElement(IsNullable = true)] public string? UserName;
    [XmlElement(IsNullable = true)] public string? FirstName;
    [XmlElement(IsNullable = true)] public string? LastName;
    [XmlElement(IsNullable = true)] public string? Email;
    [XmlElement(IsNullable = true)] public string? ApiToken;
    [XmlElement(IsNullable = true)] public string? UserID;
    [XmlElement(IsNullable = true)] public string? VeskoToken;
}

using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>The credentials of a login.</summary>
[XmlRoot("LoginData")]
public class LoginData
{
    public string? UserName;
    public string? Password;
    public string? Locale;
}

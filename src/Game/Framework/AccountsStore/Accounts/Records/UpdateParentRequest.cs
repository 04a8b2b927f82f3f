using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>Changes to a parent's account. It holds passwords: it is for no log.</summary>
[XmlRoot("UPD")]
public class UpdateParentRequest
{
    [XmlElement("UN")] public string? UserName;
    [XmlElement("NUN", IsNullable = true)] public string? NewUserName;
    [XmlElement("CP")] public string? CurrentPassword;
    [XmlElement("NP")] public string? NewPassword;
    [XmlElement("FN")] public string? FirstName;
    [XmlElement("LN")] public string? LastName;
    public string? Gender;
    public string? Locale;
    [XmlElement("UI")] public string? UserId;
}

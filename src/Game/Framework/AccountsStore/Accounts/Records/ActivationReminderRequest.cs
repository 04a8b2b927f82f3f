using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>Asks for the account's activation message again.</summary>
[XmlRoot("ActivationReminderRequest")]
public class ActivationReminderRequest
{
    public string? Email;
    public string? Pwd;
}

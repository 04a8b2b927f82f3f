using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>The outcome of a registration.</summary>
[XmlRoot("RegistrationResult")]
public class RegistrationResult
{
    public string? ParentLoginInfo;
    public string? UserID;
    public MembershipUserStatus Status;
    public string? ApiToken;
    [XmlElement(IsNullable = true)] public SuggestionResult? Suggestions;
}

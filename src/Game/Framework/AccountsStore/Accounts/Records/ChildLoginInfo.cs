using System.Xml.Serialization;
using ZUVoriv.Token;

namespace ZUVoriv.Login;

/// <summary>A child's login answer: the child's token, and what became of the parent's.</summary>
[XmlRoot("ChildLoginInfo")]
public class ChildLoginInfo
{
    public string? ApiToken;
    [XmlElement(IsNullable = true)] public string? VeskoToken;
    public ApiTokenStatus ParentTokenStatus;
}

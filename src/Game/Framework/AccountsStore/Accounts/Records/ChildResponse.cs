using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>Whether one child profile changed, and why not.</summary>
[XmlRoot("CResponse")]
public class ChildResponse
{
    [XmlElement("CUID")] public Guid ChildUserID;
    [XmlElement("S")] public bool Status;
    [XmlElement("R")] public string? Reason;
}

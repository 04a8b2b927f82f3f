using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>The outcome of each change to a child profile.</summary>
[XmlRoot("UpdateChildResponse")]
public class UpdateChildResponse
{
    [XmlElement("LCResponse")] public List<ChildResponse> ChildResponse = [];
}

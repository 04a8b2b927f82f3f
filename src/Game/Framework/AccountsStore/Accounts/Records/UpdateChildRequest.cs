using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>Changes to child profiles.</summary>
[XmlRoot("RCR")]
public class UpdateChildRequest
{
    [XmlElement("PGID")] public int ProductGroupID;
    [XmlElement("LCR")] public List<ChildRequest> ChildRequest = [];
}

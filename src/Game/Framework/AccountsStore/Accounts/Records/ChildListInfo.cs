using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>The names of a parent's children.</summary>
[XmlRoot("ArrayOfString")]
public class ChildListInfo
{
    [XmlElement("string")] public List<string> ChildInfo = [];
}

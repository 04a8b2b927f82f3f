using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>The new name, birth date and gender of one child profile.</summary>
[XmlRoot("CR")]
public class ChildRequest
{
    [XmlElement("CUID")] public Guid ChildUserID;
    [XmlElement("CN")] public string? ChildName;
    [XmlElement("CFN")] public string? ChildFirstName;
    [XmlElement("CLN")] public string? ChildLastName;
    [XmlElement("CDOB")] public DateTime ChildDOB;
    [XmlElement("CG")] public string? ChildGender;
}

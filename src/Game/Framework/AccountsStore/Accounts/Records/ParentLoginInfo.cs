using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>A parent's or guest's login answer: the parent, the outcome and one entry per child profile.</summary>
[XmlRoot("ParentLoginInfo")]
public class ParentLoginInfo : UserLoginInfo
{
    [XmlElement("LoginStatus")] public MembershipUserStatus Status;
    [XmlElement("ChildList")] public List<UserLoginInfo> ChildList = [];
    [XmlElement(IsNullable = true)] public bool? SendActivationReminder;
    [XmlElement(IsNullable = true)] public bool? UnAuthorized;
}

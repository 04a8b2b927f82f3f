using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>A guest's login by the device's identity.</summary>
[XmlRoot("GuestLoginData")]
public class GuestLoginData : LoginData
{
    public int SubscriptionID;
    [XmlElement(IsNullable = true)] public UserPolicy? UserPolicy;
}

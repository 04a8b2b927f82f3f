using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>A parent's login, by e-mail and password or by an external provider.</summary>
[XmlRoot("ParentLoginData")]
public class ParentLoginData : LoginData
{
    public Guid? ChildUserID;
    public long? FaceBookUserId;
    public string? FacebookAccessToken;
    public int? LoginDuration;
    public string? LoginHash;
    public string? ClientIP;
    [XmlElement(IsNullable = true)] public ExternalAuthProvider? ExternalAuthProvider;
    [XmlElement(IsNullable = true)] public string? ExternalUserID;
    [XmlElement(IsNullable = true)] public string? ExternalAuthData;
    [XmlElement(IsNullable = true)] public UserPolicy? UserPolicy;

    public bool ShouldSerializeChildUserID() => ChildUserID.HasValue;

    public bool ShouldSerializeFaceBookUserId() => FaceBookUserId.HasValue;

    public bool ShouldSerializeLoginDuration() => LoginDuration.HasValue;
}

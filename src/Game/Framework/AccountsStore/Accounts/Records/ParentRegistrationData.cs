using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>A new parent account with its first children.</summary>
[XmlRoot("ParentRegistrationData")]
public class ParentRegistrationData
{
    public string? Email;
    public string? FirstName;
    public string? LastName;
    public string? Password;
    public string? Locale;
    public DateTime BirthDate;
    public bool ReceivesEmail;
    public int SubscriptionID;
    [XmlElement("ChildList")] public List<ChildRegistrationData> ChildList = [];
    public string? FromApiKey;
    public string? ToApiKey;
    public Guid? ApiToken;
    public bool? HasAcquisitionSource;
    public long? FaceBookUserId;
    public string? FacebookAccessToken;
    [XmlElement(IsNullable = true)] public int? FavouriteTeamID;
    [XmlElement(IsNullable = true)] public Guid? GroupID;
    [XmlElement(IsNullable = true)] public bool? SendActivationEmail;
    [XmlElement(IsNullable = true)] public bool? AutoActivate;
    [XmlElement(IsNullable = true)] public bool? SendWelcomeEmail;
    [XmlElement(IsNullable = true)] public bool? IsAnonymous;
    [XmlElement(IsNullable = true)] public bool? RequiredLogin;
    [XmlElement(IsNullable = true)] public bool? LinkUserToFaceBook;
    [XmlElement(IsNullable = true)] public string? ClientIP;
    public ExternalAuthProvider? ExternalAuthProvider;
    [XmlElement(IsNullable = true)] public string? ExternalUserID;
    [XmlElement(IsNullable = true)] public string? ExternalAuthData;
    [XmlElement(IsNullable = true)] public UserPolicy? UserPolicy;

    public bool ShouldSerializeApiToken() => ApiToken.HasValue;

    public bool ShouldSerializeHasAcquisitionSource() => HasAcquisitionSource.HasValue;

    public bool ShouldSerializeFaceBookUserId() => FaceBookUserId.HasValue;

    public bool ShouldSerializeExternalAuthProvider() => ExternalAuthProvider.HasValue;
}

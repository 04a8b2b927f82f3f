using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>A child profile to register, or the device's guest account to carry over.</summary>
[XmlRoot("ChildRegistrationData")]
public class ChildRegistrationData
{
    public int? Age;
    public DateTime BirthDate;
    public string? ChildName;
    public string? Gender;
    public string? GuestUserName;
    public bool? IsGuest;
    public string? Password;
    public bool? IsSuggestAvatarName;
    public bool? MultiplayerEnabled;
    [XmlElement("isGenerateAvatar")] public bool? IsGenerateAvatar;
    public string? Locale;
    [XmlElement("Lock", IsNullable = true)] public bool? isLocked;
    public int Grade;

    public bool ShouldSerializeAge() => Age.HasValue;

    public bool ShouldSerializeIsGuest() => IsGuest.HasValue;

    public bool ShouldSerializeIsSuggestAvatarName() => IsSuggestAvatarName.HasValue;

    public bool ShouldSerializeMultiplayerEnabled() => MultiplayerEnabled.HasValue;

    public bool ShouldSerializeIsGenerateAvatar() => IsGenerateAvatar.HasValue;
}

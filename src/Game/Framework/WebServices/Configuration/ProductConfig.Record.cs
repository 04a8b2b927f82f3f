using System.Xml.Serialization;

namespace ZUVoriv.Product;

// The elements of the product configuration file.
public sealed partial class ProductConfig
{
    public string ContentServerURL = "";
    public string ContentServerV2URL = "";
    public string ContentServerV3URL = "";
    public string AnalyticsServerURL = "";
    public string AuthenticationServerURL = "";
    public string AuthenticationServerV3URL = "";
    public string MembershipServerURL = "";
    public string ConfigurationServerURL = "";
    public string AvatarWebServiceURL = "";
    public string MessagingServerURL = "";
    public string AchievementServerURL = "";
    public string AchievementServerV2URL = "";
    public string ItemStoreServerURL = "";
    public string MissionServerURL = "";
    public string FacebookServerURL = "";
    public string RatingServerURL = "";
    public string RatingServerV2URL = "";
    public string ScoreServerURL = "";
    public string TrackServerURL = "";
    public string LocaleServerURL = "";
    public string LocaleServerV2URL = "";
    public string UserServerURL = "";
    public string MessageServerURL = "";
    public string MessageServerV2URL = "";
    public string ChatServerURL = "";
    public string ChallengeServerURL = "";
    public string RegistrationServerV3URL = "";
    public string RegistrationServerV4URL = "";
    public string InviteServerV2URL = "";
    public string PushNotificationURL = "";
    public string GroupServerURL = "";
    public string GroupServerV2URL = "";
    public string PrizeCodeServerURL = "";
    public string VeskoUserURL = "";
    public string VeskoAuthenticationURL = "";

    public LocaleString TokenExpiredText = new("");
    public LocaleString LoginFromOtherLocationText = new("");
    [XmlElement] public string[] Manifests = [];

    [XmlElement] public string[] RootURL = [];
    [XmlElement] public string[] ContentDataURL = [];
    [XmlElement] public string[] DataURL = [];
    [XmlElement] public string[] SceneURL = [];
    [XmlElement] public string[] SoundURL = [];
    [XmlElement] public string[] MoviesURL = [];
    [XmlElement] public string[] LocalRootURL = [];
    [XmlElement] public string[] LocalContentDataURL = [];
    [XmlElement] public string[] LocalDataURL = [];
    [XmlElement] public string[] LocalSceneURL = [];
    [XmlElement] public string[] LocalSoundURL = [];
    [XmlElement] public string[] LocalMoviesURL = [];
    public string AppURL = "";

    public string? Token;
    public string? ConsolePassword;
    public bool? DisableCache;
    [XmlElement] public PlatformSettings[] PlatformSettings = [];
    [XmlElement] public Locale[] Locale = [];
    public string? StagingUsernamePrefix;
    public string? StagingUsernameSuffix;
    public string? PlayFabTitleId;

    /// <summary>Elements meant for other products that share the file format, such as their multiplayer settings.</summary>
    [XmlAnyElement] public System.Xml.XmlElement[]? OtherElements;
}

/*
 * Holds the values of the product configuration file, which ProductConfig.Read decrypts and
 * deserializes into this class. A field's name is the name of its XML element, so renaming one
 * stops it from being filled, and an element that the file lacks leaves the starting value given
 * here. Adopt then completes some of the addresses in place, and WebService.Init fills its address
 * table from the record.
 */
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
    [XmlElement] public List<string> Manifests = [];

    /// <summary>
    /// XmlElement on a list reads repeated elements that stand directly under the root, with no
    /// wrapping element. The entries of one list are alternatives, of which PickServed chooses one
    /// by the path's key. They may hold "{Version}", filled in by FillVersion, and "/Mid/",
    /// replaced by the device's folder at each read.
    /// </summary>
    [XmlElement] public List<string> RootURL = [];
    [XmlElement] public List<string> ContentDataURL = [];
    [XmlElement] public List<string> DataURL = [];
    [XmlElement] public List<string> SceneURL = [];
    [XmlElement] public List<string> SoundURL = [];
    [XmlElement] public List<string> MoviesURL = [];
    /// <summary>
    /// In these lists and in AppURL a "." marks the packaged content folder; FillPackagedAddresses
    /// replaces every dot it finds.
    /// </summary>
    [XmlElement] public List<string> LocalRootURL = [];
    [XmlElement] public List<string> LocalContentDataURL = [];
    [XmlElement] public List<string> LocalDataURL = [];
    [XmlElement] public List<string> LocalSceneURL = [];
    [XmlElement] public List<string> LocalSoundURL = [];
    [XmlElement] public List<string> LocalMoviesURL = [];
    public string AppURL = "";

    /// <summary>
    /// When null or empty, the token already held stays in force.
    /// </summary>
    public string? Token;
    public string? ConsolePassword;
    public bool? DisableCache;
    /// <summary>
    /// Order matters, as the first entry that fits the device is used.
    /// </summary>
    [XmlElement] public List<PlatformSettings> PlatformSettings = [];
    [XmlElement] public List<Locale> Locale = [];
    public string? StagingUsernamePrefix;
    public string? StagingUsernameSuffix;
    public string? PlayFabTitleId;

    /// <summary>Elements meant for other products that share the file format, such as their multiplayer settings.</summary>
    [XmlAnyElement] public System.Xml.XmlElement[]? OtherElements;
}

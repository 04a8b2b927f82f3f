/*
 * Gives the path of each web service twice: as a constant for code that needs one service, and in
 * All, paired with its configuration element. Paths begin and end with a slash, so a host goes in
 * front without a trailing slash and an operation's name follows directly: Score and an operation
 * X give /ContentServer/ScoreWebService.asmx/X. All is built from the constants, so a changed path
 * reaches both, but a new constant appears in the list only once a pair is added there. Constants
 * are copied into the assemblies that use them, so those must be rebuilt after a change.
 */
namespace WildQuarters.Protocol;

/// <summary>
/// Where each web service lives on a server. An operation's address is its service's path followed by its name.
/// </summary>
public static class WebServicePaths
{
    /// <summary>
    /// The versions of a service are separate entries with separate elements, so a caller picks one
    /// by constant, and changing one path leaves the others as they were.
    /// </summary>
    public const string Content = "/ContentServer/ContentWebService.asmx/";
    public const string ContentV2 = "/ContentServer/V2/ContentWebService.asmx/";
    public const string ContentV3 = "/ContentServer/V3/ContentWebService.asmx/";
    public const string Analytics = "/AnalyticsWebService.asmx/";
    public const string Authentication = "/Common/AuthenticationWebService.asmx/";
    public const string AuthenticationV3 = "/Common/V3/AuthenticationWebService.asmx/";
    public const string Membership = "/Common/MembershipWebService.asmx/";
    public const string Configuration = "/Common/ConfigurationWebService.asmx/";
    /// <summary>
    /// Written with a small "common", unlike the entries above; a comparison that minds case treats
    /// the two spellings as different folders.
    /// </summary>
    public const string Avatar = "/common/AvatarWebService.asmx/";
    public const string Messaging = "/Common/MessagingWebService.asmx/";
    public const string Achievement = "/Achievement/AchievementWebService.asmx/";
    public const string AchievementV2 = "/Achievement/V2/AchievementWebService.asmx/";
    public const string ItemStore = "/ItemStoreMission/ItemStoreWebService.asmx/";
    public const string Mission = "/ItemStoreMission/MissionWebService.asmx/";
    public const string Facebook = "/facebookwebservice.asmx/";
    public const string Rating = "/ContentServer/RatingWebService.asmx/";
    /// <summary>
    /// Its folder and service name are cased differently from Rating's, so this path can't be had
    /// by inserting "V2/" into that one.
    /// </summary>
    public const string RatingV2 = "/Contentserver/V2/Ratingwebservice.asmx/";
    public const string Score = "/ContentServer/ScoreWebService.asmx/";
    /// <summary>
    /// The same text as Content, so two elements in All lead to one address. A dictionary keyed by
    /// path would meet a duplicate here; the element names are distinct.
    /// </summary>
    public const string Track = "/ContentServer/ContentWebService.asmx/";
    public const string Locale = "/ItemStoreMission/LocaleService.asmx/";
    /// <summary>
    /// Besides the V2 folder, the service name changes from LocaleService to LocaleWebService.
    /// </summary>
    public const string LocaleV2 = "/ItemStoreMission/V2/LocaleWebService.asmx/";
    /// <summary>
    /// Listed in All under UserServerURL, so the element can't be derived from the constant's name.
    /// </summary>
    public const string Profile = "/User/ProfileWebService.asmx/";
    public const string Message = "/Messaging/MessageWebService.asmx/";
    public const string MessageV2 = "/Messaging/v2/MessageWebService.asmx/";
    public const string Chat = "/common/ChatWebService.asmx/";
    public const string Challenge = "/ContentServer/ChallengeWebService.asmx/";
    public const string RegistrationV3 = "/Common/V3/RegistrationWebService.asmx/";
    public const string RegistrationV4 = "/Common/V4/RegistrationWebService.asmx/";
    public const string InviteV2 = "/ContentServer/V2/InviteFriendWebService.asmx/";
    public const string PushNotification = "/PushNotification/RegistrationWebService.asmx/";
    public const string Group = "/Groups/GroupWebService.asmx/";
    public const string GroupV2 = "/Groups/V2/GroupWebService.asmx/";
    public const string PrizeCode = "/Common/PrizeCodeWebService.asmx/";
    /// <summary>
    /// This path and the next have no .asmx segment, so code can't rely on that ending to recognise
    /// a service path.
    /// </summary>
    public const string VeskoUser = "/Vesko.Application/Vesko.WebAPI/api/v1/user/";
    public const string VeskoAuthentication = "/Vesko.Application/Vesko.WebAPI/auth/v1/";

    /// <summary>Every service under the element that names it in the product configuration file.</summary>
    public static IReadOnlyList<(string Element, string Path)> All { get; } =
    [
        ("ContentServerURL", Content),
        ("ContentServerV2URL", ContentV2),
        ("ContentServerV3URL", ContentV3),
        ("AnalyticsServerURL", Analytics),
        ("AuthenticationServerURL", Authentication),
        ("AuthenticationServerV3URL", AuthenticationV3),
        ("MembershipServerURL", Membership),
        ("ConfigurationServerURL", Configuration),
        ("AvatarWebServiceURL", Avatar),
        ("MessagingServerURL", Messaging),
        ("AchievementServerURL", Achievement),
        ("AchievementServerV2URL", AchievementV2),
        ("ItemStoreServerURL", ItemStore),
        ("MissionServerURL", Mission),
        ("FacebookServerURL", Facebook),
        ("RatingServerURL", Rating),
        ("RatingServerV2URL", RatingV2),
        ("ScoreServerURL", Score),
        ("TrackServerURL", Track),
        ("LocaleServerURL", Locale),
        ("LocaleServerV2URL", LocaleV2),
        ("UserServerURL", Profile),
        ("MessageServerURL", Message),
        ("MessageServerV2URL", MessageV2),
        ("ChatServerURL", Chat),
        ("ChallengeServerURL", Challenge),
        ("RegistrationServerV3URL", RegistrationV3),
        ("RegistrationServerV4URL", RegistrationV4),
        ("InviteServerV2URL", InviteV2),
        ("PushNotificationURL", PushNotification),
        ("GroupServerURL", Group),
        ("GroupServerV2URL", GroupV2),
        ("PrizeCodeServerURL", PrizeCode),
        ("VeskoUserURL", VeskoUser),
        ("VeskoAuthenticationURL", VeskoAuthentication),
    ];
}

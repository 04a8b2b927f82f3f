/*
 * Holds the address of each web service as a static property over Own. A getter asks Own for the
 * address by the service's path constant, and a setter hands Own the new value. CopyAddresses
 * fills all of the properties from a ProductConfig in one pass, going through the same setters. A
 * new service therefore needs a path constant, a property and a line in CopyAddresses.
 */
using WildQuarters.Protocol;
using ZUVoriv.Product;

namespace ZUVoriv.Service;

public static partial class WebService
{
    /// <summary>
    /// The getter asks Own on each read, but a ServiceRequest joins its address when it is built,
    /// so a request made before a change keeps the old one. That join adds no separator: an address
    /// passed as serviceURL must end so that the operation name can follow directly, as "a/" and
    /// "GetX" give "a/GetX".
    /// </summary>
    public static string mContentURL
    {
        get => Own.Address(WebServicePaths.Content);
        set => Own.SetAddress(value);
    }

    /// <summary>
    /// Versions of a service are separate properties with separate path constants and separate
    /// config entries, so moving a caller to another version means reading another property.
    /// </summary>
    public static string mContentV2URL
    {
        get => Own.Address(WebServicePaths.ContentV2);
        set => Own.SetAddress(value);
    }

    public static string mContentV3URL
    {
        get => Own.Address(WebServicePaths.ContentV3);
        set => Own.SetAddress(value);
    }

    public static string mAnalyticsURL
    {
        get => Own.Address(WebServicePaths.Analytics);
        set => Own.SetAddress(value);
    }

    public static string mAuthenticationURL
    {
        get => Own.Address(WebServicePaths.Authentication);
        set => Own.SetAddress(value);
    }

    public static string mAuthenticationV3URL
    {
        get => Own.Address(WebServicePaths.AuthenticationV3);
        set => Own.SetAddress(value);
    }

    public static string mMembershipURL
    {
        get => Own.Address(WebServicePaths.Membership);
        set => Own.SetAddress(value);
    }

    public static string mConfigurationURL
    {
        get => Own.Address(WebServicePaths.Configuration);
        set => Own.SetAddress(value);
    }

    public static string mAvatarURL
    {
        get => Own.Address(WebServicePaths.Avatar);
        set => Own.SetAddress(value);
    }

    /// <summary>
    /// Not to be confused with mMessageURL: this one uses the Messaging path and
    /// MessagingServerURL, the other the Message path and MessageServerURL.
    /// </summary>
    public static string mMessagingURL
    {
        get => Own.Address(WebServicePaths.Messaging);
        set => Own.SetAddress(value);
    }

    public static string mAchievementURL
    {
        get => Own.Address(WebServicePaths.Achievement);
        set => Own.SetAddress(value);
    }

    public static string mAchievementV2URL
    {
        get => Own.Address(WebServicePaths.AchievementV2);
        set => Own.SetAddress(value);
    }

    public static string mItemStoreURL
    {
        get => Own.Address(WebServicePaths.ItemStore);
        set => Own.SetAddress(value);
    }

    public static string mMissionURL
    {
        get => Own.Address(WebServicePaths.Mission);
        set => Own.SetAddress(value);
    }

    public static string mFacebookURL
    {
        get => Own.Address(WebServicePaths.Facebook);
        set => Own.SetAddress(value);
    }

    public static string mRatingURL
    {
        get => Own.Address(WebServicePaths.Rating);
        set => Own.SetAddress(value);
    }

    public static string mRatingV2URL
    {
        get => Own.Address(WebServicePaths.RatingV2);
        set => Own.SetAddress(value);
    }

    public static string mScoreURL
    {
        get => Own.Address(WebServicePaths.Score);
        set => Own.SetAddress(value);
    }

    public static string mTrackURL
    {
        get => Own.Address(WebServicePaths.Track);
        set => Own.SetAddress(value);
    }

    public static string mLocaleURL
    {
        get => Own.Address(WebServicePaths.Locale);
        set => Own.SetAddress(value);
    }

    public static string mLocaleV2URL
    {
        get => Own.Address(WebServicePaths.LocaleV2);
        set => Own.SetAddress(value);
    }

    /// <summary>
    /// The config calls this service by another name: the value comes from UserServerURL.
    /// </summary>
    public static string mProfileURL
    {
        get => Own.Address(WebServicePaths.Profile);
        set => Own.SetAddress(value);
    }

    public static string mMessageURL
    {
        get => Own.Address(WebServicePaths.Message);
        set => Own.SetAddress(value);
    }

    public static string mMessageV2URL
    {
        get => Own.Address(WebServicePaths.MessageV2);
        set => Own.SetAddress(value);
    }

    public static string mChatURL
    {
        get => Own.Address(WebServicePaths.Chat);
        set => Own.SetAddress(value);
    }

    public static string mChallengeURL
    {
        get => Own.Address(WebServicePaths.Challenge);
        set => Own.SetAddress(value);
    }

    /// <summary>
    /// Registration has only V3 and V4 here, with no unversioned property to fall back on.
    /// </summary>
    public static string mRegistrationV3URL
    {
        get => Own.Address(WebServicePaths.RegistrationV3);
        set => Own.SetAddress(value);
    }

    public static string mRegistrationV4URL
    {
        get => Own.Address(WebServicePaths.RegistrationV4);
        set => Own.SetAddress(value);
    }

    /// <summary>
    /// Invitations likewise exist only as V2.
    /// </summary>
    public static string mInviteV2URL
    {
        get => Own.Address(WebServicePaths.InviteV2);
        set => Own.SetAddress(value);
    }

    public static string mPushNotificationURL
    {
        get => Own.Address(WebServicePaths.PushNotification);
        set => Own.SetAddress(value);
    }

    public static string mGroupURL
    {
        get => Own.Address(WebServicePaths.Group);
        set => Own.SetAddress(value);
    }

    public static string mGroupV2URL
    {
        get => Own.Address(WebServicePaths.GroupV2);
        set => Own.SetAddress(value);
    }

    public static string mPrizeCodeURL
    {
        get => Own.Address(WebServicePaths.PrizeCode);
        set => Own.SetAddress(value);
    }

    public static string mVeskoUserURL
    {
        get => Own.Address(WebServicePaths.VeskoUser);
        set => Own.SetAddress(value);
    }

    public static string mVeskoAuthenticationURL
    {
        get => Own.Address(WebServicePaths.VeskoAuthentication);
        set => Own.SetAddress(value);
    }

    /// <summary>
    /// Joins the two texts as they are, so the slash between them has to come from the server
    /// address or from the path: "host" and "a" would give "hosta".
    /// </summary>
    private static string OnOwnServer(string path) => Deployment.pServerAddress + path;

    /// <summary>
    /// Assigns every address property of this class, so values set earlier are handed over again
    /// from the config. Nothing is checked here: an entry that is empty in the config goes to its
    /// setter like any other. The config itself must not be null.
    /// </summary>
    private static void CopyAddresses(ProductConfig config)
    {
        mContentURL = config.ContentServerURL;
        mContentV2URL = config.ContentServerV2URL;
        mContentV3URL = config.ContentServerV3URL;
        mAnalyticsURL = config.AnalyticsServerURL;
        mAuthenticationURL = config.AuthenticationServerURL;
        mAuthenticationV3URL = config.AuthenticationServerV3URL;
        mMembershipURL = config.MembershipServerURL;
        mConfigurationURL = config.ConfigurationServerURL;
        // Most entries follow the pattern of service name plus ServerURL; this one, the profile,
        // the push notifications and the last two do not, so match them by hand when editing.
        mAvatarURL = config.AvatarWebServiceURL;
        mMessagingURL = config.MessagingServerURL;
        mAchievementURL = config.AchievementServerURL;
        mAchievementV2URL = config.AchievementServerV2URL;
        mItemStoreURL = config.ItemStoreServerURL;
        mMissionURL = config.MissionServerURL;
        mFacebookURL = config.FacebookServerURL;
        mRatingURL = config.RatingServerURL;
        mRatingV2URL = config.RatingServerV2URL;
        mScoreURL = config.ScoreServerURL;
        mTrackURL = config.TrackServerURL;
        mLocaleURL = config.LocaleServerURL;
        mLocaleV2URL = config.LocaleServerV2URL;
        // The profile address is the one kept under the user server's name.
        mProfileURL = config.UserServerURL;
        // Message and messaging entries differ by a few letters and have the same type, so the
        // compiler would not notice a swap.
        mMessageURL = config.MessageServerURL;
        mMessageV2URL = config.MessageServerV2URL;
        mChatURL = config.ChatServerURL;
        mChallengeURL = config.ChallengeServerURL;
        mRegistrationV3URL = config.RegistrationServerV3URL;
        mRegistrationV4URL = config.RegistrationServerV4URL;
        mInviteV2URL = config.InviteServerV2URL;
        mPushNotificationURL = config.PushNotificationURL;
        mGroupURL = config.GroupServerURL;
        mGroupV2URL = config.GroupServerV2URL;
        mPrizeCodeURL = config.PrizeCodeServerURL;
        mVeskoUserURL = config.VeskoUserURL;
        mVeskoAuthenticationURL = config.VeskoAuthenticationURL;
    }
}

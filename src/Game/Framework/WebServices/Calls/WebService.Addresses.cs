using WildQuarters.Protocol;
using ZUVoriv.Product;

namespace ZUVoriv.Service;

public static partial class WebService
{
    public static string mContentURL = OnOwnServer(WebServicePaths.Content);
    public static string mContentV2URL = OnOwnServer(WebServicePaths.ContentV2);
    public static string mContentV3URL = OnOwnServer(WebServicePaths.ContentV3);
    public static string mAnalyticsURL = OnOwnServer(WebServicePaths.Analytics);
    public static string mAuthenticationURL = OnOwnServer(WebServicePaths.Authentication);
    public static string mAuthenticationV3URL = OnOwnServer(WebServicePaths.AuthenticationV3);
    public static string mMembershipURL = OnOwnServer(WebServicePaths.Membership);
    public static string mConfigurationURL = OnOwnServer(WebServicePaths.Configuration);
    public static string mAvatarURL = OnOwnServer(WebServicePaths.Avatar);
    public static string mMessagingURL = OnOwnServer(WebServicePaths.Messaging);
    public static string mAchievementURL = OnOwnServer(WebServicePaths.Achievement);
    public static string mAchievementV2URL = OnOwnServer(WebServicePaths.AchievementV2);
    public static string mItemStoreURL = OnOwnServer(WebServicePaths.ItemStore);
    public static string mMissionURL = OnOwnServer(WebServicePaths.Mission);
    public static string mFacebookURL = OnOwnServer(WebServicePaths.Facebook);
    public static string mRatingURL = OnOwnServer(WebServicePaths.Rating);
    public static string mRatingV2URL = OnOwnServer(WebServicePaths.RatingV2);
    public static string mScoreURL = OnOwnServer(WebServicePaths.Score);
    public static string mTrackURL = OnOwnServer(WebServicePaths.Track);
    public static string mLocaleURL = OnOwnServer(WebServicePaths.Locale);
    public static string mLocaleV2URL = OnOwnServer(WebServicePaths.LocaleV2);
    public static string mProfileURL = OnOwnServer(WebServicePaths.Profile);
    public static string mMessageURL = OnOwnServer(WebServicePaths.Message);
    public static string mMessageV2URL = OnOwnServer(WebServicePaths.MessageV2);
    public static string mChatURL = OnOwnServer(WebServicePaths.Chat);
    public static string mChallengeURL = OnOwnServer(WebServicePaths.Challenge);
    public static string mRegistrationV3URL = OnOwnServer(WebServicePaths.RegistrationV3);
    public static string mRegistrationV4URL = OnOwnServer(WebServicePaths.RegistrationV4);
    public static string mInviteV2URL = OnOwnServer(WebServicePaths.InviteV2);
    public static string mPushNotificationURL = OnOwnServer(WebServicePaths.PushNotification);
    public static string mGroupURL = OnOwnServer(WebServicePaths.Group);
    public static string mGroupV2URL = OnOwnServer(WebServicePaths.GroupV2);
    public static string mPrizeCodeURL = OnOwnServer(WebServicePaths.PrizeCode);
    public static string mVeskoUserURL = OnOwnServer(WebServicePaths.VeskoUser);
    public static string mVeskoAuthenticationURL = OnOwnServer(WebServicePaths.VeskoAuthentication);

    private static string OnOwnServer(string path) => Deployment.pServerAddress + path;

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
        mProfileURL = config.UserServerURL;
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

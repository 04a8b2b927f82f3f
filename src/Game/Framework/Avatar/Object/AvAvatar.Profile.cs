using ZUVoriv.Profile;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>The link between the keeper's object and the player's saved profile.</summary>
public static partial class AvAvatar
{
    /// <summary>
    /// Hears the profile and rank answers. Every level asks, so the handlers are taken off before they are put on:
    /// however many levels have started, one profile answer rebuilds the keeper once.
    /// </summary>
    public static void Init()
    {
        UserProfile.OnDistributeData -= DistributeData;
        UserProfile.OnDistributeData += DistributeData;
        UserRankData.OnUpdateRank -= UpdateRank;
        UserRankData.OnUpdateRank += UpdateRank;
        Own.Subscribed = true;
    }

    public static void Destroy()
    {
        UserProfile.OnDistributeData -= DistributeData;
        UserRankData.OnUpdateRank -= UpdateRank;
        Own.Subscribed = false;
        EngineObject.Destroy(Own.Object);
        pObject = null;
    }

    /// <summary>
    /// The profile's keeper becomes the local keeper's record, with the country and mood pictures. A login asks for the
    /// profile alone, so until the catalogue of questions has come the pictures are the defaults, taken without a
    /// look-up that would report the missing catalogue as an error on every login.
    /// </summary>
    public static void DistributeData(UserProfileData profileData)
    {
        if (UserProfile.pQuestionData is { Lists.Count: > 0 })
        {
            AvatarData.Init(profileData.AvatarInfo?.AvatarData, profileData.GetCountryURL(Own.Object), profileData.GetMoodURL());
            return;
        }

        string country = Own.Object != null && Own.Object.TryGetComponent(out UserProperties? properties) ? properties._DefaultCountryURL : "";
        AvatarData.Init(profileData.AvatarInfo?.AvatarData, country, "");
    }

    /// <summary>A new rank's picture; the keeper wears no rank picture in this game, so nothing changes.</summary>
    public static void UpdateRank(string url) => _ = url;

    /// <summary>Dresses the local keeper in the record, or in the default look, making the keeper when none exists.</summary>
    public static void CreateDefault(AvatarData? record)
    {
        AvatarData.InstanceInfo builder = AvatarData.mInstanceInfo;
        builder.mInstance = record ?? AvatarData.CreateDefault(Gender.Unknown);
        AvatarData.pInitialized = true;
        if (Own.Object == null)
        {
            pObject = InstantiateAvatar();
        }

        builder.mAvatar = Own.Object;
        if (Own.Object != null && !builder.mLoading)
        {
            builder.LoadBundlesAndUpdateAvatar();
        }
    }

    /// <summary>The keeper for the local record; called only while there is no keeper.</summary>
    public static void SpawnAvatar()
    {
        if (AvatarData.mInstanceInfo.mInstance != null && Own.Object == null)
        {
            pObject = InstantiateAvatar();
        }
    }

    /// <summary>Whether the facade is hearing profile and rank answers.</summary>
    internal static bool IsSubscribed => Own.Subscribed;
}

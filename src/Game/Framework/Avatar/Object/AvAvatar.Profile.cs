using ZUVoriv.PlayFabServices;
using ZUVoriv.Profile;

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
        RankManager.OnRankUpdated -= OnRankUpdated;
        RankManager.OnRankUpdated += OnRankUpdated;
        Own.Subscribed = true;
    }

    public static void Destroy()
    {
        UserProfile.OnDistributeData -= DistributeData;
        RankManager.OnRankUpdated -= OnRankUpdated;
        Own.Subscribed = false;
        EngineObject.Destroy(Own.Object);
        pObject = null;
    }

    /// <summary>The profile's keeper becomes the local keeper, and the keeper in the world is dressed again.</summary>
    public static void DistributeData(UserProfileData profileData)
    {
        if (Own.Object != null)
        {
            Own.Object.BroadcastMessage("OnUpdateAvatar");
        }
    }

    public static void UpdateRank(string? url)
    {
        if (!string.IsNullOrEmpty(url) && Own.Object != null)
        {
            Own.Object.SendMessage("OnRankChanged");
        }
    }

    /// <summary>The keeper for the local player; made when none exists yet.</summary>
    public static void CreateDefault()
    {
        if (Own.Object == null)
        {
            pObject = InstantiateAvatar();
        }
    }

    public static void SpawnAvatar()
    {
        if (Own.Object == null)
        {
            pObject = InstantiateAvatar();
        }
    }

    /// <summary>Whether the facade is hearing profile and rank answers.</summary>
    internal static bool IsSubscribed => Own.Subscribed;

    private static void OnRankUpdated(UserRankData rank) => UpdateRank(rank.Name);
}

using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    /// <summary>
    /// Saves the local record. Only a record fetched from the service (or taken from the profile) is saved: after a
    /// failed fetch the builder wears the default keeper, and saving that would overwrite the keeper the player made.
    /// </summary>
    public static void Save()
    {
        if (!pIsReady || mInstanceInfo.mInstance == null)
        {
            return;
        }

        if (!mInstanceInfo.mFetched)
        {
            Log.Warning("The keeper's look was not fetched, so it is not saved over the one the service keeps.");
            return;
        }

        AvatarService.SetAvatar(mInstanceInfo.mInstance, mInstanceInfo.ServiceEventHandler, null);
        (mInstanceInfo.mInitializedFromPreviousSave, mInstanceInfo.mAwaitsPlayersGender) = (true, false);
        mInstanceInfo.mSaveCount++;
    }

    /// <summary>Gives a builder another user's record: from the cache, from the local record, or by one shared fetch.</summary>
    public static void Load(InstanceInfo inInfo, string inUserID)
    {
        inInfo.mBundleLoader = null;
        inInfo.mBundlesReady = false;
        inInfo.mInitializedFromPreviousSave = false;
        inInfo.mLoading = true;
        // The player's own keeper is the local record as it is now, dressed since the fetch or not, and never the copy
        // that the cache took when the record came.
        string key = inUserID + CACHE_SUFFIX;
        if (UserInfo.pInstance?.UserID is { Length: > 0 } own && own == inUserID)
        {
            AvatarData? local = pInstance;
            DataCache.Set(key, local);
            inInfo.ServiceEventHandler(AvatarService.GET_AVATAR_BY_USER_ID, ServiceEvent.COMPLETE, 1, local, null);
            return;
        }

        if (DataCache.Get(key, out AvatarData? cached))
        {
            inInfo.ServiceEventHandler(AvatarService.GET_AVATAR_BY_USER_ID, ServiceEvent.COMPLETE, 1, cached, null);
            return;
        }

        Dictionary<string, ServiceEventHandler> waiting = Local.GetAvatarCache;
        if (waiting.TryGetValue(inUserID, out ServiceEventHandler? handler))
        {
            waiting[inUserID] = handler + inInfo.ServiceEventHandler;
            return;
        }

        waiting[inUserID] = inInfo.ServiceEventHandler;
        AvatarService.GetAvatarByUserID(inUserID, ServiceEventHandler, inUserID);
    }

    public static void Load(InstanceInfo inInfo, AvatarData inAvatarData)
    {
        inInfo.mInstance = inAvatarData;
        inInfo.mBundleLoader = null;
        inInfo.mBundlesReady = false;
        inInfo.mLoading = true;
        inInfo.mInitializedFromPreviousSave = true;
        inInfo.OnLoadBundlesAndUpdateAvatar();
    }

    /// <summary>Hands one fetch's answer to every builder that waits for that user.</summary>
    public static void ServiceEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        string userId = inUserData as string ?? "";
        if (!Local.GetAvatarCache.TryGetValue(userId, out ServiceEventHandler? handler))
        {
            return;
        }

        if (inEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR)
        {
            Local.GetAvatarCache.Remove(userId);
        }

        if (inEvent == ServiceEvent.COMPLETE)
        {
            DataCache.Set(userId + CACHE_SUFFIX, inObject as AvatarData);
        }

        handler(inType, inEvent, inProgress, inObject, null);
    }

    public static Gender GetGender() => mInstanceInfo.mInstance?.GenderType ?? Gender.Female;

    public static void SetGender(Gender g) => pInstance?.GenderType = g;

    /// <summary>A head colour of the local record; white when there is none.</summary>
    public static Color GetColor(int index) =>
        mInstanceInfo.mInstance?.FindPartOfType(pPartSettings.AVATAR_PART_HEAD)?.Offsets is { } offsets && index >= 0 && index < offsets.Count
            ? new Color(offsets[index].X, offsets[index].Y, offsets[index].Z, 1)
            : Color.White;

    public static void SetDisplayName(string inName) => mInstanceInfo.mInstance?.DisplayName = inName;

    public static void SetDisplayName(SceneObject? inAvatar, string inName) => _ = (inAvatar, inName);

    public static bool HasItemOfCategory(int categoryID, string partType) =>
        pInstance?.Part?.Any(part => part != null && (partType.Length == 0 || part.PartType == partType)
            && CommonInventoryData.pInstance.GetItemDataFromGeometry(part.Geometries?.OfType<string>().ToArray() ?? [], categoryID) != null) == true;

    public static void AttachRightHandProp(int itemID) => mInstanceInfo.SetPartsByItemIDs([itemID], true);
}

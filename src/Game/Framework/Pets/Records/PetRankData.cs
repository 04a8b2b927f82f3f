/*
 * Keeps the pets' rank records of the current world in a cache and fills it from the achievement
 * service. InitAchievementInfo asks for all of the user's pets at once, while the LoadUser methods
 * ask for one pet and answer from the cache when they may. Replies come back through the public
 * handlers, which pick a pet-track record, cache it and then run the callback carried in
 * PetInfoCallBackData. AddPoints changes the cached record in place and sends scene messages when
 * the rank rises. The plain getters never load anything, so they show only what an earlier load or
 * AddPoints has stored.
 */
using ZUVoriv.Achievement;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// Each pet's place on the pets' rank track, keyed by its entity id. Points are added here as a pet earns them; the
/// server keeps its own count, from the achievements that the game reports.
/// </summary>
public static class PetRankData
{
    /// <summary>
    /// Looked up at each use rather than held in a static field, so the state follows whichever
    /// world is current.
    /// </summary>
    private static PetRankDataState Own => World.Current.Get<PetRankDataState>();

    /// <summary>
    /// Must equal the operation name that the service passes back as inType, or
    /// MultipleAchievementsInfoHandler drops the reply.
    /// </summary>
    private const string GET_PET_ACHIEVEMENTS = "GetPetAchievementsByUserID";

    /// <summary>
    /// Tells that the load for all pets was answered, not that it brought records: a failed load
    /// sets it too. The getters do not check it.
    /// </summary>
    public static bool pIsReady { get => Own.IsReady; private set => Own.IsReady = value; }

    public static void InitAchievementInfo(PetAchievementInfoReady? callback)
    {
        // Stored before the load starts, because without a user id the answer comes back inside
        // the next call.
        Own.Callback = callback;
        LoadUserAchievementInfoForAllPets(UserInfo.pInstance?.UserID, OnAllPetAchievementsReady, null);
    }

    /// <summary>
    /// The list goes unused here, since ProcessAchievementInfoArray has already cached its records
    /// by the time this runs.
    /// </summary>
    public static void OnAllPetAchievementsReady(List<UserAchievementInfo>? achievementInfo, object? userData)
    {
        pIsReady = true;
        Own.Callback?.Invoke();
    }

    public static void LoadUserAchievementInfoForAllPets(string? userID, UserAchievementInfoForAllPetsReady? callback, object? inUserData)
    {
        if (string.IsNullOrEmpty(userID))
        {
            callback?.Invoke(null, inUserData);
            return;
        }

        // The callback and its user data travel as the request's user data, which is how the
        // static handler finds them again.
        AchievementService.GetPetAchievementsByUserID(userID, MultipleAchievementsInfoHandler, new PetInfoCallBackData(callback, inUserData));
    }

    public static void MultipleAchievementsInfoHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        // Other events, such as progress, are passed over, so the callback runs only on a final
        // outcome.
        if (inType != GET_PET_ACHIEVEMENTS || inEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR))
        {
            return;
        }

        // An error still reaches the callback, with a null list, so the caller is not left
        // waiting.
        List<UserAchievementInfo>? list = inEvent == ServiceEvent.COMPLETE ? ProcessAchievementInfoArray(inObject as ArrayOfUserAchievementInfo) : null;
        var context = inUserData as PetInfoCallBackData;
        context?._AllPetsAchievementsCallback?.Invoke(list, context._UserData);
    }

    /// <summary>One record a pet, its pet-track record winning over any other; every record is cached.</summary>
    public static List<UserAchievementInfo>? ProcessAchievementInfoArray(ArrayOfUserAchievementInfo? achievementInfoArray)
    {
        // A missing reply and an empty one both give null, so a returned list has at least one
        // record.
        if (achievementInfoArray?.UserAchievementInfo is not { Length: > 0 } entries)
        {
            return null;
        }

        var list = new List<UserAchievementInfo>();
        foreach (UserAchievementInfo entry in entries)
        {
            // A pet may have several records. If one pet's entries come as other track, pet track,
            // other track, the second replaces the first and the third is skipped. Without a
            // pet-track record the last entry stays.
            int found = list.FindIndex(other => other.UserID == entry.UserID);
            if (found >= 0 && list[found].PointTypeID == UserRankType.PetRank)
            {
                continue;
            }

            if (found >= 0)
            {
                list.RemoveAt(found);
            }

            list.Add(entry);
        }

        foreach (UserAchievementInfo entry in list)
        {
            // A pet with no pet-track record starts that track at 0 points and rank 1. The entry
            // itself is rewritten, so points from another track are not taken for pet points.
            if (entry.PointTypeID != UserRankType.PetRank)
            {
                (entry.AchievementPointTotal, entry.PointTypeID, entry.RankID) = (0, UserRankType.PetRank, 1);
            }

            CacheAchievementInfo(entry.UserID, entry);
        }

        return list;
    }

    public static void CacheAchievementInfo(Guid? petID, UserAchievementInfo info)
    {
        if (petID != null)
        {
            // The object is stored itself, not a copy, and replaces any earlier record of the same
            // pet.
            Own.mPetAchievementInfo[Key(petID.Value)] = info;
        }
    }

    public static UserAchievementInfo? GetUserAchievementInfo(RaisedPetData? petData) => GetUserAchievementInfo(petData?.EntityID);

    /// <summary>
    /// Null means either no id or nothing cached yet; no request is made.
    /// </summary>
    public static UserAchievementInfo? GetUserAchievementInfo(Guid? petID) =>
        petID == null ? null : Own.mPetAchievementInfo.GetValueOrDefault(Key(petID.Value));

    public static UserRank GetUserRank(RaisedPetData? petData) => GetUserRank(petData?.EntityID);

    /// <summary>
    /// A pet without a cached record counts as rank 1.
    /// </summary>
    public static UserRank GetUserRank(Guid? petID) =>
        UserRankData.GetUserRankByType(UserRankType.PetRank, GetUserAchievementInfo(petID)?.RankID ?? 1);

    public static void LoadUserAchievementInfo(RaisedPetData? petData, UserAchievementInfoForPetReady? callback, bool forceLoad, object? inUserData)
    {
        if (petData == null)
        {
            callback?.Invoke(null, inUserData);
            return;
        }

        LoadUserAchievementInfo(petData.EntityID, callback, forceLoad, inUserData);
    }

    /// <summary>
    /// No id gives null at once, and a cached record is handed over before this method returns.
    /// Only a missing record or forceLoad sends a request, so callers must cope with both an
    /// immediate and a later callback.
    /// </summary>
    public static void LoadUserAchievementInfo(Guid? petID, UserAchievementInfoForPetReady? callback, bool forceLoad, object? inUserData)
    {
        if (petID == null)
        {
            callback?.Invoke(null, inUserData);
        }
        else if (!forceLoad && GetUserAchievementInfo(petID) is { } cached)
        {
            callback?.Invoke(cached, inUserData);
        }
        else
        {
            AchievementService.GetAchievementsByUserID(Key(petID.Value), LoadUserAchievementHandler, new PetInfoCallBackData(petID, callback, inUserData));
        }
    }

    public static void LoadUserAchievementHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR && inUserData is PetInfoCallBackData context)
        {
            context._AchievementCallback?.Invoke(OnePet(inEvent, inObject, context), context._UserData);
        }
    }

    public static void LoadUserRank(RaisedPetData? petData, UserRankForPetReady? callback, bool forceLoad, object? inUserData)
    {
        if (petData == null)
        {
            // Unlike the record loader, which answers null, this gives the rank for level 1, as
            // the callback takes a rank that is not null.
            callback?.Invoke(UserRankData.GetUserRankByType(UserRankType.PetRank, 1), inUserData);
            return;
        }

        LoadUserRank(petData.EntityID, callback, forceLoad, inUserData);
    }

    public static void LoadUserRank(Guid? petID, UserRankForPetReady? callback, bool forceLoad, object? inUserData)
    {
        if (petID == null)
        {
            callback?.Invoke(UserRankData.GetUserRankByType(UserRankType.PetRank, 1), inUserData);
        }
        else if (!forceLoad && GetUserAchievementInfo(petID) is { } cached)
        {
            callback?.Invoke(UserRankData.GetUserRankByType(UserRankType.PetRank, cached.RankID), inUserData);
        }
        else
        {
            // The same request as for a record, but with a handler that turns the reply into a
            // rank. OnePet caches the record on the way.
            AchievementService.GetAchievementsByUserID(Key(petID.Value), LoadUserRankHandler, new PetInfoCallBackData(petID, callback, inUserData));
        }
    }

    public static void LoadUserRankHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR && inUserData is PetInfoCallBackData context)
        {
            // A failed or empty reply falls back to rank 1 and leaves the cache as it was.
            int rank = OnePet(inEvent, inObject, context)?.RankID ?? 1;
            context._RankCallback?.Invoke(UserRankData.GetUserRankByType(UserRankType.PetRank, rank), context._UserData);
        }
    }

    public static void AddPoints(RaisedPetData? petData, int points) => AddPoints(petData?.EntityID, points);

    /// <summary>Adds points on this device, and tells whoever cares of a new rank.</summary>
    public static void AddPoints(Guid? petID, int points)
    {
        if (petID == null || !UserRankData.pIsReady)
        {
            return;
        }

        UserAchievementInfo info = GetUserAchievementInfo(petID) ?? Fresh(petID.Value);
        // Cached before the change, so that a fresh record is kept too. The cache holds this same
        // object, and the changes below show in it without a second store.
        CacheAchievementInfo(petID, info);
        info.AchievementPointTotal = (info.AchievementPointTotal ?? 0) + points;
        UserRank rank = UserRankData.GetUserRankByTypeAndValue(UserRankType.PetRank, info.AchievementPointTotal.Value);
        // With rank 2 and 90 points, adding 20 gives 110; if the table puts 110 at rank 3, the
        // record moves to 3 and the messages go out. The rank is never lowered here, even when
        // points are negative.
        if (rank.RankID > info.RankID)
        {
            info.RankID = rank.RankID;
            Tell("PfCheckUserMessages", "ForceUserMessageUpdate", null);
            Tell("PfMissionManager", "OnNextRank", rank.RankID);
            Tell("PfSanctuaryManager", "OnNextRank", new Dictionary<string, object> { ["PetID"] = petID.Value, ["Rank"] = rank.RankID });
        }

        // Sent on every call that gets this far, whether or not the rank rose.
        Tell(SanctuaryManager.TOOLBAR_NAME, "OnUpdateRank", null);
    }

    public static void ResetCache()
    {
        // The callback from InitAchievementInfo is kept; only the records and the ready flag go.
        Own.mPetAchievementInfo.Clear();
        pIsReady = false;
    }

    private static UserAchievementInfo? OnePet(ServiceEvent inEvent, object? inObject, PetInfoCallBackData context)
    {
        if (inEvent != ServiceEvent.COMPLETE || inObject is not ArrayOfUserAchievementInfo { UserAchievementInfo.Length: > 0 } reply)
        {
            return null;
        }

        // A reply that has records but none on the pet track yields a fresh one for the pet that
        // was asked about, whose id comes from the context.
        UserAchievementInfo info = UserRankData.GetUserAchievementInfoByType(reply.UserAchievementInfo, UserRankType.PetRank)
            ?? Fresh(context._EntityID ?? Guid.Empty);
        CacheAchievementInfo(info.UserID, info);
        return info;
    }

    private static UserAchievementInfo Fresh(Guid petID) =>
        new() { UserID = petID, AchievementPointTotal = 0, PointTypeID = UserRankType.PetRank, RankID = 1 };

    /// <summary>
    /// One text form serves both as the cache key and as the id sent to the service, so the two
    /// must change together.
    /// </summary>
    private static string Key(Guid id) => id.ToString("D");

    private static void Tell(string objectName, string message, object? argument)
    {
        // The message is dropped when no object of that name is found.
        if (SceneObject.Find(objectName) is { } receiver && receiver != null)
        {
            receiver.SendMessage(message, argument);
        }
    }
}

/*
 * Requests the rank tables, the user's achievements and the rank attributes, and stores the
 * answers in the world's UserRankDataState. Init sends what is still needed, and the answers come
 * back through WsGetEventHandler, which picks a Take method by operation name. Tables and
 * achievements may arrive in either order, so both paths try AnnounceRank, which waits until the
 * two are there.
 */
using ZUVoriv.Achievement;
using ZUVoriv.Service;

namespace ZUVoriv.User;

// The three requests that fill the rank data, and their answers.
public static partial class UserRankData
{
    public static void Init()
    {
        if (!Own.Initialized)
        {
            Own.Initialized = true;
            _ = new LogoutListener();
            AchievementService.GetAllRanks(WsGetEventHandler, null);
            TempServices.GetRankAttributeData(WsGetEventHandler, null);
        }

        if (Own.Achievements == null)
        {
            AchievementService.GetUserAchievements(WsGetEventHandler, null);
        }
    }

    public static void Init(ArrayOfUserAchievementInfo? userAchievementInfo) => Init(userAchievementInfo?.UserAchievementInfo);

    public static void Init(IEnumerable<UserAchievementInfo>? userAchievementInfo)
    {
        // The list is stored before Init runs, so that Init finds it and does not request
        // achievements. A null argument becomes an empty list, which counts as loaded.
        Own.Achievements = [.. userAchievementInfo ?? []];
        Init();
    }

    public static void ReInit()
    {
        Reset();
        Own.RankAnnounced = false;
        AchievementService.GetUserAchievements(WsGetEventHandler, null);
    }

    /// <summary>Forgets the user's points; the tables are the same for everyone and stay.</summary>
    public static void Reset() => Own.Achievements = null;

    public static void WsGetEventHandler(
        string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        // Progress reports stop here. Errors go on, so that Checked can log them and the Take
        // methods can settle on a fallback.
        if (inEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR))
        {
            return;
        }

        switch (inType)
        {
            case "GetAllRanks":
                // A failed answer becomes an empty set of tables, not null: pIsReady can still
                // turn true, and rank lookups then return their blank default rank.
                TakeRanks(Checked((inObject as ArrayOfUserRank)?.UserRank, "GetAllRanks", inEvent) ?? []);
                break;
            case "GetUserAchievements":
                TakeAchievements(Checked(inObject as ArrayOfUserAchievementInfo, "UserAchievementInfo", inEvent));
                break;
            case "GetRankAttributeData":
                TakeAttributes(Checked(inObject as ArrayOfRankAttributeData, "GetRankAttibuteData", inEvent));
                break;
        }
    }

    private static T? Checked<T>(T? answer, string name, ServiceEvent outcome) where T : class
    {
        if (answer == null)
        {
            VTDebug.LogError($"WEB SERVICE CALL {name} {(outcome == ServiceEvent.ERROR ? "FAILED" : "RETURNED NO DATA")}!!!");
        }

        return answer;
    }

    private static void TakeRanks(UserRank[] ranks)
    {
        // Grouping keeps the order of the answer, and RankID is overwritten with the place in each
        // group: point types 1, 1, 8 get RankIDs 1, 2, 1. GetUserRankByType relies on this when it
        // looks up rank - 1.
        Own.mRanks = ranks.GroupBy(rank => rank.PointTypeID).ToDictionary(table => table.Key, table => table.ToList());
        foreach ((int index, UserRank rank) in Own.mRanks.Values.SelectMany(table => table.Index()))
        {
            rank.RankID = index + 1;
        }

        if (!Own.RankAnnounced)
        {
            AnnounceRank();
        }
    }

    private static void TakeAchievements(ArrayOfUserAchievementInfo? answer)
    {
        // A failed answer leaves the list as it was; if that is null, the next Init asks again.
        if (answer != null)
        {
            Own.Achievements = [.. answer.UserAchievementInfo ?? []];
            AnnounceRank();
        }
    }

    /// <summary>
    /// Of several entries for one rank the first is kept, since ToDictionary throws on a duplicate
    /// key.
    /// </summary>
    private static void TakeAttributes(ArrayOfRankAttributeData? answer) =>
        Own.mRankAttributeData = (answer?.RankAttributeData ?? [])
            .DistinctBy(data => data.RankID)
            .ToDictionary(data => data.RankID, data => data.Attributes);

    private static void AnnounceRank()
    {
        if (Own.Achievements == null || Own.mRanks == null)
        {
            return;
        }

        // The flag is set once both parts are present, even if the user has no record of the main
        // rank type and nothing is raised. It keeps TakeRanks from announcing again;
        // TakeAchievements announces regardless.
        Own.RankAnnounced = true;
        if (pInstance is { } info)
        {
            Own.OnUpdateRank?.Invoke(GetUserRank(info.RankID).Image ?? "");
        }
    }

    private sealed class LogoutListener : LogoutAwareRecord
    {
        public override void OnUserLogout() => Reset();
    }
}

using ZUVoriv.Achievement;
using ZUVoriv.Service;

namespace ZUVoriv.User;

/// <summary>The user's points of each type, the rank tables that they climb, and the attributes that come with ranks.</summary>
public static partial class UserRankData
{
    private static UserRankDataState Own => World.Current.Get<UserRankDataState>();

    /// <summary>Raised with the picture of the user's rank when it is known, and with the empty text after a rank-up.</summary>
    public static event Action<string>? OnUpdateRank
    {
        add => Own.OnUpdateRank += value;
        remove => Own.OnUpdateRank -= value;
    }

    public static bool pIsReady => Own.Achievements != null && Own.mRanks != null && Own.mRankAttributeData != null;
    public static UserAchievementInfo? pInstance => GetUserAchievementInfoByType(UserRankType.UserRank);

    public static UserAchievementInfo? GetUserAchievementInfoByType(int rankType) =>
        Own.Achievements?.Find(info => info.PointTypeID == rankType);

    /// <summary>The first record of the list on that rank type; none for no list.</summary>
    public static UserAchievementInfo? GetUserAchievementInfoByType(IEnumerable<UserAchievementInfo>? achievementInfo, int rankType) =>
        achievementInfo?.FirstOrDefault(info => info.PointTypeID == rankType);

    public static UserRank GetUserRank(int rank) => GetUserRankByType(UserRankType.UserRank, rank);

    /// <summary>The user's current rank of a type.</summary>
    public static UserRank GetUserRankByType(int rankType) =>
        GetUserRankByType(rankType, GetUserAchievementInfoByType(rankType)?.RankID ?? 1);

    public static UserRank GetUserRankByType(int rankType, int rank) =>
        TableOf(rankType)?.ElementAtOrDefault(rank - 1) ?? new UserRank { PointTypeID = rankType, RankID = 1 };

    public static UserRank GetUserRankByValue(int value) => GetUserRankByTypeAndValue(UserRankType.UserRank, value);

    public static UserRank GetUserRankByTypeAndValue(int rankType, int value) =>
        GetUserRankByType(rankType, Math.Max(1, TableOf(rankType)?.TakeWhile(rank => rank.Value <= value).Count() ?? 0));

    public static UserRank GetNextRank(int rank) => GetNextRankByType(UserRankType.UserRank, rank);

    public static UserRank GetNextRankByType(int rankType, int rank) =>
        GetUserRankByType(rankType, Math.Min(rank + 1, TableOf(rankType)?.Count ?? 0));

    public static T GetAttribute<T>(int rank, string attribute, T defaultValue, bool orLower = false) =>
        GetAttribute(UserRankType.UserRank, rank, attribute, defaultValue, orLower);

    /// <summary>An integer, float, bool, text or colour of a rank or, if asked, of the nearest below that has one.</summary>
    public static T GetAttribute<T>(int rankType, int rank, string attribute, T defaultValue, bool orLower = false)
    {
        int firstGlobalID = GetUserRankByType(rankType, 1).GlobalRankID;
        for (int step = rank; step > 0 && (orLower || step == rank); step--)
        {
            foreach (RankAttribute candidate in Own.mRankAttributeData?.GetValueOrDefault(firstGlobalID + step - 1) ?? [])
            {
                if (candidate.Key == attribute && Convert(candidate.Value, defaultValue) is T value)
                {
                    return value;
                }
            }
        }

        return defaultValue;
    }

    public static Color GetColorFromAttribute(string? attributeData, Color defaultColor) =>
        attributeData?.Split(',') is [var red, var green, var blue]
            ? new Color(StringUtil.Parse(red, 1f), StringUtil.Parse(green, 1f), StringUtil.Parse(blue, 1f), defaultColor.A)
            : defaultColor;

    public static void AddPoints(int points) => AddPoints(UserRankType.UserRank, points);

    /// <summary>Adds points on this device only, and announces a rank-up.</summary>
    public static void AddPoints(int rankType, int points)
    {
        if (!pIsReady)
        {
            return;
        }

        if (rankType == UserRankType.PetRank)
        {
            VTDebug.LogError("Pet XP should be added using PetRankData.AddPoints()");
            return;
        }

        UserAchievementInfo info = GetUserAchievementInfoByType(rankType) ?? StartAchievement(rankType);
        info.AchievementPointTotal += points;
        int rank = info.AchievementPointTotal is { } total ? GetUserRankByTypeAndValue(rankType, total).RankID : info.RankID;
        if (rank > info.RankID)
        {
            info.RankID = rank;
            AnnounceRankUp(rank);
        }
    }

    private static List<UserRank>? TableOf(int rankType) => Own.mRanks?.GetValueOrDefault(rankType);

    /// <summary>Null for a text that is no truth value, so that the search goes on.</summary>
    private static object? Convert<T>(string text, T defaultValue) => defaultValue switch
    {
        bool => StringUtil.Parse(text, true) == StringUtil.Parse(text, false) ? StringUtil.Parse(text, false) : null,
        Color color => GetColorFromAttribute(text, color),
        _ => typeof(T) == typeof(string) ? text : StringUtil.Parse(text, defaultValue),
    };

    private static UserAchievementInfo StartAchievement(int rankType)
    {
        var info = new UserAchievementInfo { PointTypeID = rankType, RankID = 1, AchievementPointTotal = 0 };
        Own.Achievements!.Add(info);
        return info;
    }

    private static void AnnounceRankUp(int rank)
    {
        if (SceneObject.Find("PfCheckUserMessages") is { } messages)
        {
            messages.SendMessage("ForceUserMessageUpdate");
        }

        if (SceneObject.Find("PfMissionManager") is { } missions)
        {
            missions.SendMessage("OnNextRank", rank);
        }

        Own.OnUpdateRank?.Invoke("");
    }
}

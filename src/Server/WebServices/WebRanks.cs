using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>The web services' rank tables, and each user's points in them.</summary>
public static class WebRanks
{
    /// <summary>A user's points and rank of each type, as elements of the given name.</summary>
    public static IEnumerable<XElement> Achievements(Call call, string userId, string element) =>
        from table in Ranks(call).GroupBy(rank => rank.PointType)
        let points = call.Db.Scalar<int>($"SELECT points FROM web_points WHERE user_id = {userId} AND point_type = {table.Key}")
        select new XElement(
            element,
            new XElement("u", userId),
            new XElement("a", points),
            new XElement("r", Math.Max(1, table.Count(rank => rank.Points <= points))),
            new XElement("p", table.Key));

    public static int PointsOf(Call call, string userId, int pointType) => call.Db.Scalar<int>(
        $"SELECT points FROM web_points WHERE user_id = {userId} AND point_type = {pointType}");

    /// <summary>The user's rank of a type, from 1, as <see cref="Achievements"/> tells it.</summary>
    public static int RankOf(Call call, string userId, int pointType) =>
        RankOf(call, pointType, PointsOf(call, userId, pointType));

    /// <summary>The rank, from 1, that so many points reach on one type's table.</summary>
    public static int RankOf(Call call, int pointType, int points) =>
        Math.Max(1, Ranks(call).Count(rank => rank.PointType == pointType && rank.Points <= points));

    /// <summary>Ascending within each type; a rank's place in this list, from 1, is its global id.</summary>
    private static IEnumerable<WebRank> Ranks(Call call) =>
        call.Data.Get<Tables>("WebRanks").Ranks.OrderBy(rank => rank.PointType).ThenBy(rank => rank.Points);

    [WebOperation(WebServicePaths.Achievement, "GetAllRanks")]
    private static XElement GetAllRanks(WebCall call) =>
        new("ArrayOfUserRank", Ranks(call.Call).Select((rank, index) => new XElement(
            "UserRank",
            new XElement("RankID", index + 1),
            new XElement("Name", rank.Name),
            new XElement("Value", rank.Points),
            new XElement("PointTypeID", rank.PointType),
            new XElement("GlobalRankID", index + 1))));

    [WebOperation(WebServicePaths.ItemStore, "GetRankAttributeData")]
    private static XElement GetAttributes(WebCall call) => new(
        "ArrayOfRankAttributeData",
        Ranks(call.Call).Select((rank, index) => new XElement(
            "RankAttributeData",
            new XElement("r", index + 1),
            rank.Attributes?.Select(pair => new XElement("a", new XElement("k", pair.Key), new XElement("v", pair.Value))))));

    [WebOperation(WebServicePaths.Achievement, "GetUserAchievements")]
    private static XElement GetUserAchievements(WebCall call) =>
        new("ArrayOfUserAchievementInfo", Achievements(call.Call, call.UserId, "UserAchievementInfo"));

    private sealed record Tables(WebRank[] Ranks);
}

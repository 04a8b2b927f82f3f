/*
 * Turns a game score or an achievement id into rewards and credits them to the caller. A score
 * goes through Earned, which picks one row of the game's table, while an achievement's list is
 * looked up by its id. Both lists then go to Grant, which applies the rewards one by one and
 * reports them as XML. GetPayout stops after the lookup, so it credits nothing. The remaining
 * operations only read points, of the user or of pets.
 */
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>What scores and achievements earn on the web services, from the data "WebPayouts".</summary>
internal static class WebPayouts
{
    /// <summary>
    /// The point types with their own handling in Grant. The same numbers stand in the payout data
    /// and go out in "p", so they must change together.
    /// </summary>
    private const int Coins = 2;
    private const int Cash = 5;
    private const int Item = 6;
    private const int PetPoints = 8;

    /// <summary>
    /// Only coin rewards are summed: a row with 10 coins, 5 coins and an item gives 15, and a score
    /// that reaches no row gives 0.
    /// </summary>
    [WebOperation(WebServicePaths.Mission, "GetPayout")]
    private static XElement GetPayout(WebCall call) =>
        WebXml.Of(Earned(call).Where(reward => reward.PointType == Coins).Sum(reward => reward.Amount));

    [WebOperation(WebServicePaths.Achievement, "ApplyPayout", Signed = ["ModuleName", "points"])]
    private static XElement ApplyPayout(WebCall call) => Grant(call, Earned(call));

    [WebOperation(WebServicePaths.Achievement, "SetUserAchievementAndGetReward", Signed = ["achievementID"])]
    private static XElement Achieve(WebCall call) => Grant(
        call, DataOf(call).Achievements.GetValueOrDefault(call.Value<int>("achievementID"))
            ?? throw new Refusal("There is no such achievement."));

    /// <summary>A user's points, or a pet's when the id is one of the caller's own pets' entity ids.</summary>
    [WebOperation(WebServicePaths.Achievement, "GetAchievementsByUserID")]
    private static XElement GetPoints(WebCall call) => new(
        "ArrayOfUserAchievementInfo",
        PetPointsOf.OwnPet(call, call.Text("userID")) is { } pet ? [PetPointsOf.Describe(call.Call, pet)] : PointsOf(call));

    [WebOperation(WebServicePaths.Achievement, "GetPetAchievementsByUserID")]
    private static XElement GetPetPoints(WebCall call) => new(
        "ArrayOfUserAchievementInfo",
        RaisedPets.Of(call.Call, call.RequireSelf("userID"), released: false).Select(pet => PetPointsOf.Describe(call.Call, pet)));

    private static IEnumerable<XElement> PointsOf(WebCall call) =>
        WebRanks.Achievements(call.Call, call.RequireSelf("userID"), "UserAchievementInfo");

    /// <summary>The best row that the score reaches.</summary>
    private static List<Reward> Earned(WebCall call)
    {
        var rows = DataOf(call).Modules.GetValueOrDefault(call.Text("ModuleName"))
            ?? throw new Refusal("There is no such game.");
        // Rows may stand in any order, and the rewards of lower rows are not added. With rows at
        // 0, 100 and 250, 180 points earn the row at 100 alone. A score below the lowest row earns
        // an empty list, not a refusal.
        return rows.Where(row => row.Score <= call.Value<int>("points")).MaxBy(row => row.Score)?.Rewards ?? [];
    }

    private static XElement Grant(WebCall call, List<Reward> rewards)
    {
        rewards.ForEach(reward => Grant(call, reward));
        // Reports the amounts granted, not the balances that result.
        return new XElement("ArrayOfAchievementReward", rewards.Select(reward => new XElement(
            "AchievementReward", new XElement("a", reward.Amount), new XElement("p", reward.PointType),
            new XElement("ii", reward.ItemId))));
    }

    private static void Grant(WebCall call, Reward reward)
    {
        var (type, amount, itemId) = reward;
        if (type is Coins or Cash)
        {
            WebWallet.Add(call.Call, call.UserId, type == Coins ? amount : 0, type == Cash ? amount : 0);
        }
        else if (type == Item)
        {
            new WebInventory(call.Call, call.UserId).Add(itemId, amount);
        }
        else if (type == PetPoints)
        {
            PetPointsOf.Add(call, amount);
        }
        else
        {
            // Any other type is a running total per user and type: 30 and then 20 leaves 50. The
            // upsert relies on a uniqueness constraint in web_points.
            call.Db.Execute($"""
                INSERT INTO web_points VALUES ({call.UserId}, {type}, {amount})
                ON CONFLICT DO UPDATE SET points = points + {amount}
                """);
        }
    }

    private static Data DataOf(WebCall call) => call.Call.Data.Get<Data>("WebPayouts");

    private sealed record Data(Dictionary<string, List<ScoreRow>> Modules, Dictionary<int, List<Reward>> Achievements);

    private sealed record ScoreRow(int Score, List<Reward> Rewards);

    /// <summary>
    /// ItemId matters only for item rewards; others may omit it and are reported with 0.
    /// </summary>
    private sealed record Reward(int PointType, int Amount, int ItemId = 0);
}

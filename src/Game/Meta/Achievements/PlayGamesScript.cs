using System.Globalization;
using WildQuarters.Platform;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>Signs in to the device's achievement service when its scene starts, and offers that service's own calls.</summary>
public sealed class PlayGamesScript : Component
{
    /// <summary>The service's id of the first achievement, given when the game was registered with it.</summary>
    private const string FirstAchievementId = "WQZFIRSTRANK000001";

    private readonly Dictionary<string, long> mBestScores = [];

    /// <summary>The service's id of an achievement's level: the id in hexadecimal, and the level with an X.</summary>
    public static string GetAchievementUniqueId(int achievementId, int level) => achievementId == 1
        ? FirstAchievementId
        : string.Format(CultureInfo.InvariantCulture, "{0:X8}-{1:000}X", achievementId, level);

    public void SignIn() => DeviceTrophyCase.SignIn();

    public void UnlockAchievement(string id) => DeviceTrophyCase.Report(id, 100.0);

    public void IncrementAchievement(string id, int stepsToIncrement) => DeviceTrophyCase.Increment(id, stepsToIncrement);

    public void ShowAchievements() => NativeAchievementManager.ShowTrophies();

    public void AddScoreToLeaderboard(string leaderboardId, long score) =>
        mBestScores[leaderboardId] = DeviceTrophyCase.ReportScore(leaderboardId, score);

    /// <summary>The best score of each board reported from here.</summary>
    public void ShowLeaderBoards() => UIUtil.DisplayGenericDB(
        "PfUIGenericDB", string.Join("\n", mBestScores.Select(board => $"{board.Key}: {board.Value}")), "", null, "DummyMessage");

    protected override void OnStart() => SignIn();
}

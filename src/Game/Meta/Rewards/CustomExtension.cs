/*
 * Finds a pass level's rewards, and goes the other way from a reward's day or id to the levels
 * that hold it.
 */
using WQZoo.Reward;

namespace WQZoo;

/// <summary>Look-ups over the rows of pass rewards, of which there is one to each pass level.</summary>
public static class CustomExtension
{
    /// <summary>
    /// The search stops at the first row with the level, and gives null when there is none.
    /// </summary>
    public static CalendarItemSubData[]? GetRewardByPassLevel(this CalendarPassItem[] passRows, int level) =>
        Array.Find(passRows, row => row.passLevel == level)?.rewards;

    public static RewardInfo[]? GetRewardByPassLevel(this ZooPassRewardInfo[] passRows, int level) =>
        Array.Find(passRows, row => row.passLevel == level)?.rewards;

    /// <summary>
    /// Each matching reward gives one entry, so a row with two matches gives its level twice; no
    /// match gives an empty list.
    /// </summary>
    public static List<ChestDetail> GetChestDetailByPassLevel(this CalendarPassItem[] passRows, int day) =>
        [.. from row in passRows from reward in row.rewards where reward.day == day select Detail(
            row.passLevel, reward.contentId)];

    public static List<ChestDetail> GetChestDetailByPassLevel(this ZooPassRewardInfo[] passRows, int rewardId) =>
        [.. from row in passRows from reward in row.rewards where reward.rewardId == rewardId select Detail(
            row.passLevel, reward.contentId)];

    private static ChestDetail Detail(int level, string chest) => new() { passLevel = level, contentId = chest };
}

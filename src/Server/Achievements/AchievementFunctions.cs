/*
 * Answers the game's achievement calls from two sources: the master list in the server's data,
 * which holds levels, goals and rewards, and an AchievementStanding saved for each player and
 * achievement. Update raises the stored progress, Claim marks the next level as paid and grants
 * its rewards, and GetUserList joins both sources for display. Progress alone pays nothing; a
 * claim has to follow it.
 */
namespace WildQuarters.Server;

/// <summary>Lists, counts and pays achievements.</summary>
public static class AchievementFunctions
{
    private const int FriendNotFound = 206;
    private const int AlreadyClaimed = 208;
    private const int NotEarned = 219;

    [ServerFunction("getAchievementsMasterList", AnswerForm.Coded)]
    private static MasterAchievementsData GetMasterList(Call call) => call.Data.Get<MasterAchievementsData>("Achievements");

    [ServerFunction("getUserAchievementsList", AnswerForm.Coded)]
    private static UserAchievementsData GetUserList(Call call, string? friendPlayFabId)
    {
        // Without an id the caller gets their own list; the null check below can then only fail
        // for a friend's id.
        Player? player = string.IsNullOrEmpty(friendPlayFabId) ? call.Player : call.FindPlayer(friendPlayFabId);
        Refusal.Unless(player != null, "There is no such player.", FriendNotFound);
        return new() { achievementList = GetMasterList(call).achievementList.ConvertAll(each => Describe(player, each)) };
    }

    [ServerFunction("updateAchievement", AnswerForm.Coded)]
    private static UpdateAchievementData Update(Call call, int achievementId, int count)
    {
        Refusal.Unless(count > 0, "Progress only goes up.");
        var levels = LevelsOf(call, achievementId);
        var standing = call.Player.Load<AchievementStanding>(KeyOf(achievementId));
        // Adds as long, so that a huge count cannot overflow int, then caps at the last level's
        // goal: progress 90 plus a count of 20, with a last goal of 100, is stored as 100.
        standing.Progress = (int)Math.Min((long)standing.Progress + count, levels[^1].maxProgress);
        call.Player.Save(KeyOf(achievementId), standing);
        return new()
        {
            achievementId = achievementId,
            count = count,
            progress = standing.Progress,
            achievementLevels = levels.ConvertAll(each => new UpdateAchievementLevel
            {
                level = each.level,
                maxProgress = each.maxProgress,
                isClaimed = each.level <= standing.ClaimedLevel,
            }),
        };
    }

    [ServerFunction("claimAchievement", AnswerForm.Coded)]
    private static ClaimAchievementData Claim(Call call, int achievementId, int level)
    {
        var claimed = LevelsOf(call, achievementId).Find(each => each.level == level) ?? throw new Refusal("No such level.");
        var standing = call.Player.Load<AchievementStanding>(KeyOf(achievementId));
        // Tested before the next rule so that a repeated claim gets its own code: with level 2
        // paid, claiming level 1 answers 208, not 219.
        Refusal.Unless(level > standing.ClaimedLevel, "That level has been claimed.", AlreadyClaimed);
        // Levels cannot be skipped: with ClaimedLevel 1 only level 2 passes, and only once
        // progress has reached its goal. A claim leaves Progress as it is, so goals are measured
        // from the start, not from the level before.
        Refusal.Unless(level == standing.ClaimedLevel + 1 && standing.Progress >= claimed.maxProgress, "Not earned.", NotEarned);
        standing.ClaimedLevel = level;
        Bulletins.Post(call, call.Player, BulletinType.EARNED_ACHIEVEMENT, achievementId);
        call.Player.Save(KeyOf(achievementId), standing);

        var grant = call.Player.Reward();
        claimed.achievementItemRewards.ForEach(reward => grant.Add(reward.rewardType, reward.rewardCount, reward.contentId));
        return new() { claimedRewardList = grant.Claimed };
    }

    private static UserAchievementItem Describe(Player player, MasterAchievementsItem achievement)
    {
        var standing = player.Load<AchievementStanding>(KeyOf(achievement.achievementId));
        var levels = achievement.achievementLevels;
        // Shows the first level not yet claimed. Once all are claimed, Find gives null and the
        // last level is shown instead, with isClaimed true.
        var current = levels.Find(each => each.level > standing.ClaimedLevel) ?? levels[^1];
        var entry = new UserAchievementLevel
        {
            level = current.level,
            progress = standing.Progress,
            maxProgress = current.maxProgress,
            isClaimed = current.level <= standing.ClaimedLevel,
            progressStatus = AchievementStatus.Of(standing.Progress, current.maxProgress),
            achievementItemRewards = current.achievementItemRewards,
        };
        return new() { achievementId = achievement.achievementId, achievementLevels = [entry] };
    }

    private static List<AchievementLevel> LevelsOf(Call call, int achievementId) =>
        GetMasterList(call).achievementList.Find(each => each.achievementId == achievementId)?.achievementLevels
        ?? throw new Refusal("No such achievement.");

    /// <summary>
    /// Part of the stored data: with another format, standings already saved would no longer be
    /// found.
    /// </summary>
    private static string KeyOf(int achievementId) => $"Achievement{achievementId}";
}

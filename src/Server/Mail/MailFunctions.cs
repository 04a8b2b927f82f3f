/*
 * Counts what waits for a player in the mailbox, and lets developers add rewards, mail and
 * bulletins for testing. The debug functions go through the same grant and post calls as real
 * rewards, so their results show up in the counters and lists as usual.
 */
namespace WildQuarters.Server;

/// <summary>The mailbox's counters, and the developers' ways to fill it.</summary>
internal static class MailFunctions
{
    private const int TestAmount = 25;
    private const int MaxItems = 50;

    /// <summary>
    /// The initialisers run from top to bottom, so missions are settled before the waiting rewards
    /// are counted; keep Settle first.
    /// </summary>
    [ServerFunction("getMailBoxUpdates", AnswerForm.Coded)]
    private static LikeBulletinNewsResponseData Count(Call call) => new()
    {
        pGlobalMissionRewardInMailbox = MissionRewards.Settle(call).Global,
        pNewsCount = News.For(call).Count(item => !item.pIsRead),
        pRewardCount = RewardMail.Waiting(call).Count,
        pBulletinCount = Bulletins.CountUnread(call),
    };

    /// <summary>An item is granted as any reward is, so that what its storage has no room for goes to the mailbox.</summary>
    [ServerFunction("debugAddRewards", AnswerForm.Coded, DevOnly = true)]
    private static ResponseDatum[] AddReward(Call call, RewardType rewardType, int rewardCount, string? rewardContentId = null)
    {
        bool isItem = rewardType == RewardType.Item;
        Refusal.Unless(
            rewardType is >= RewardType.CC and <= RewardType.ZuvER || isItem, "Only currencies, points and items can be added.");
        // Only items have a bounded count, as each one is granted separately: 50 passes, 0 and 51
        // do not. A missing id is looked up as empty text and refused if the catalogue lacks it.
        Refusal.Unless(
            !isItem || (rewardCount is >= 1 and <= MaxItems && call.Catalogue.Find(rewardContentId ?? "") != null),
            $"Name an item of the catalogue, and 1 to {MaxItems} of it.");
        call.Player.Reward().Add(rewardType, rewardCount, isItem ? rewardContentId : null);
        return [new() { RewardType = (long)rewardType, RewardCount = rewardCount, RewardContentId = isItem ? rewardContentId : null }];
    }

    /// <summary>One mail of each currency and kind of points, and a chest.</summary>
    [ServerFunction("debugAddRewardsToMailBox", AnswerForm.Coded, DevOnly = true)]
    private static void AddMail(Call call)
    {
        // Walks the enum by value, so a kind added between CC and ZuvER gets a mail too.
        for (RewardType type = RewardType.CC; type <= RewardType.ZuvER; type++)
        {
            RewardMail.Post(call, call.Player, type, TestAmount);
        }

        RewardMail.PostChest(call, call.Player, SocialRules.Of(call).Chests[0].chestId);
    }

    /// <summary>
    /// Uses the first neighbour as the subject and a random type. Being addressed to the caller,
    /// the bulletin is on no one else's board.
    /// </summary>
    [ServerFunction("debugAddBulletinEvent", AnswerForm.Coded, DevOnly = true)]
    private static void AddBulletin(Call call) => Bulletins.Post(
        call, Neighbours.All(call)[0], call.Random.GetItems(
            Enum.GetValues<BulletinType>(), 1)[0], value: 1, onlyFor: call.Player);
}

namespace WildQuarters.Server;

/// <summary>The mailbox's counters, and the developers' ways to fill it.</summary>
internal static class MailFunctions
{
    private const int TestAmount = 25;

    [ServerFunction("getMailBoxUpdates", AnswerForm.Coded)]
    private static LikeBulletinNewsResponseData Count(Call call) => new()
    {
        pGlobalMissionRewardInMailbox = MissionRewards.Settle(call).Global,
        pNewsCount = News.For(call).Count(item => !item.pIsRead),
        pRewardCount = RewardMail.Waiting(call).Count,
        pBulletinCount = Bulletins.CountUnread(call),
    };

    [ServerFunction("debugAddRewards", AnswerForm.Coded, DevOnly = true)]
    private static ResponseDatum[] AddReward(Call call, RewardType rewardType, int rewardCount)
    {
        Refusal.Unless(rewardType is >= RewardType.CC and <= RewardType.ZuvER, "Only currencies and points can be added.");
        call.Player.Reward().Add(rewardType, rewardCount);
        return [new() { RewardType = (long)rewardType, RewardCount = rewardCount }];
    }

    /// <summary>One mail of each currency and kind of points, and a chest.</summary>
    [ServerFunction("debugAddRewardsToMailBox", AnswerForm.Coded, DevOnly = true)]
    private static void AddMail(Call call)
    {
        for (RewardType type = RewardType.CC; type <= RewardType.ZuvER; type++)
        {
            RewardMail.Post(call, call.Player, type, TestAmount);
        }

        RewardMail.PostChest(call, call.Player, SocialRules.Of(call).Chests[0].chestId);
    }

    [ServerFunction("debugAddBulletinEvent", AnswerForm.Coded, DevOnly = true)]
    private static void AddBulletin(Call call) => Bulletins.Post(
        call, Neighbours.All(call)[0], call.Random.GetItems(
            Enum.GetValues<BulletinType>(), 1)[0], value: 1, onlyFor: call.Player);
}

/*
 * Turns a running total of keys into chest levels that repeat in rounds. The stored total is not
 * reset when a round ends: progress within the round is its remainder, and the chests still to
 * open are those the total has earned less those counted as opened. Claiming raises the opened
 * count and leaves the keys alone.
 */
namespace WildQuarters.Server;

/// <summary>The chests that keys earn. The last level's keys complete a round, and the levels then begin again.</summary>
internal static class FriendshipChests
{
    private const string Key = "friendshipChests";

    public static void AddKeys(Call call, int keys)
    {
        var ledger = call.Player.Load<Ledger>(Key);
        ledger.Keys += keys;
        call.Player.Save(Key, ledger);
    }

    [ServerFunction("getFriendshipChestMasterData", AnswerForm.Coded)]
    private static FriendshipChestMasterData Levels(Call call) =>
        new() { keysCollected = call.Player.Load<Ledger>(Key).Keys % RoundOf(call), chestList = SocialRules.Of(call).Chests };

    [ServerFunction("getFriendshipChestDetails", AnswerForm.Coded)]
    private static FriendshipChestInfo Details(Call call)
    {
        (var ledger, var chests) = (call.Player.Load<Ledger>(Key), SocialRules.Of(call).Chests);
        int keys = ledger.Keys % RoundOf(call);
        // With levels at 10, 30 and 100 keys and 130 keys in all, keys is 30, reached is 30 and
        // next is the level at 100, so progress reads 0 of 70. Below the first level, reached is
        // 0.
        int reached = chests.FindLast(chest => chest.requiredKeyCount <= keys)?.requiredKeyCount ?? 0;
        // The remainder stays below the last level's count, so a level is found whenever the
        // counts ascend.
        FriendshipChestMasterInfo next = chests.First(chest => chest.requiredKeyCount > keys);
        return new()
        {
            chestLevel = next.chestLevel,
            currentProgress = keys - reached,
            maxProgress = next.requiredKeyCount - reached,
            totalProgress = ledger.Keys,
            keysCollected = keys,
            earnedChests = chests.ConvertAll(
                chest => new EarnedChestData { level = chest.chestLevel, count = Waiting(call, ledger, chest) }),
        };
    }

    /// <summary>A field mission's chest is never claimed here: it comes by mail.</summary>
    [ServerFunction("chestClaim", AnswerForm.Coded)]
    private static ChestClaimData Claim(Call call, int chestType, int chestLevel)
    {
        var ledger = call.Player.Load<Ledger>(Key);
        var chest = SocialRules.Of(call).Chests.Find(each => each.chestLevel == chestLevel);
        // An unknown level is refused here too, which is why chest is used below without a null
        // check.
        Refusal.Unless(
            chestType == ClaimedChestType.FRIENDSHIP_CHEST_TYPE && chest != null && Waiting(call, ledger, chest) > 0,
            "You have not earned that chest.",
            SocialCodes.ChestUnavailable);
        ledger.Opened[chestLevel] = ledger.Opened.GetValueOrDefault(chestLevel) + 1;
        call.Player.Save(Key, ledger);
        return new() { claimedRewardList = call.Player.Reward().AddContentsOf(chest.chestId).Claimed.rewardedItemsList };
    }

    /// <summary>
    /// The last chest sets the length of a round, so the list must not be empty and its last count,
    /// a divisor, must not be zero.
    /// </summary>
    private static int RoundOf(Call call) => SocialRules.Of(call).Chests[^1].requiredKeyCount;

    /// <summary>
    /// Adding a round before dividing counts the first time the level is reached. With a round of
    /// 100 and a chest at 30, 29 keys give 99 / 100 = 0 and 130 keys give 200 / 100 = 2, less those
    /// already opened.
    /// </summary>
    private static int Waiting(Call call, Ledger ledger, FriendshipChestMasterInfo chest) =>
        ((ledger.Keys - chest.requiredKeyCount + RoundOf(call)) / RoundOf(call)) - ledger.Opened.GetValueOrDefault(
            chest.chestLevel);

    /// <summary>Every key ever earned, and how many chests of each level have been opened.</summary>
    private sealed class Ledger
    {
        public int Keys { get; set; }
        public Dictionary<int, int> Opened { get; set; } = [];
    }
}

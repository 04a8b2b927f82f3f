/*
 * Runs a round of timed chests, with one free row and a pass row for each level. Each call loads
 * the player's record into a new object, from which the rows and their locks are worked out.
 * Describe shows those rows; Collect checks the chosen chest against them, saves the change and
 * grants the contents.
 */
namespace WildQuarters.Server;

/// <summary>
/// A round of chests. Collecting a free one starts the wait for the next; a pass chest unlocks with its free twin.
/// </summary>
internal sealed class GiftChests
{
    private const string Key = "gifts";

    /// <summary>The game's count-down may end a moment before ours.</summary>
    private const int GraceSeconds = 2;

    private readonly Call mCall;
    private readonly PassHolding mPass;
    private readonly Rules mRules;
    private readonly Record mRecord;

    private GiftChests(Call call)
    {
        (mCall, mPass, mRules) = (call, call.Player.Pass, call.Data.Get<Rules>("GiftChests"));
        mRecord = call.Player.Load<Record>(Key);
        // A round restarts only when the wait after its last free chest is over, which leaves that
        // time for its pass chests. The fresh record stays in memory until a collection saves it.
        if (mRecord.Collected >= mRules.Free.Length && SecondsLeft == 0)
        {
            mRecord = new Record();
        }
    }

    /// <summary>
    /// Two seconds or less count as none, while 2.4 are shown as 3. A new record's NextAt lies far
    /// in the past, so its first chest is open at once.
    /// </summary>
    private int SecondsLeft =>
        (mRecord.NextAt - mCall.Now).TotalSeconds is var left and > GraceSeconds ? (int)Math.Ceiling(left) : 0;

    /// <summary>
    /// With 2 collected, chest 3 joins the unlocked ones when the wait ends.
    /// </summary>
    private int Unlocked => mRecord.Collected + (SecondsLeft == 0 ? 1 : 0);

    [ServerFunction("getShortTermLoginBonusList", AnswerForm.Coded)]
    private static ShortTermBonusResponse List(Call call) => new GiftChests(call).Describe();

    [ServerFunction("claimShortTermLoginBonusReward", AnswerForm.Coded)]
    private static ClaimedRewardResponseData Claim(Call call, bool isZooPassReward, int rewardId) =>
        new GiftChests(call).Collect(isZooPassReward, rewardId);

    private ShortTermBonusResponse Describe() =>
        new(SecondsLeft, FreeRow(),
            [.. Enumerable.Range(1, mRules.Pass.Length).Select(level => new ZooPassRewardInfo(level, PassRow(level)))]);

    private ClaimedRewardResponseData Collect(bool isPassChest, int id)
    {
        RewardInfo? chest = Array.Find(isPassChest ? PassRow(mPass.Level) : FreeRow(), each => each.rewardId == id);
        // Among free chests only the one after the last collected can pass, so storing its id
        // moves Collected on by exactly one.
        Refusal.Unless(chest is { isUnlocked: true, isClaimed: false }, "That chest cannot be collected now.");
        if (isPassChest)
        {
            mRecord.PassCollected.Add(id);
        }
        else
        {
            (mRecord.Collected, mRecord.NextAt) = (id, mCall.Now.AddMinutes(mRules.MinutesAfter[id - 1]));
        }

        mCall.Player.Save(Key, mRecord);
        return new ClaimedRewardResponseData(SecondsLeft, mCall.Player.Reward().AddContentsOf(chest.contentId).Claimed);
    }

    private RewardInfo[] FreeRow() => Row(mRules.Free, Unlocked, id => id <= mRecord.Collected);

    /// <summary>
    /// Levels beyond the last configured row use that row. Rows of other levels appear locked and
    /// unclaimed.
    /// </summary>
    private RewardInfo[] PassRow(int level) => Row(
        mRules.Pass[Math.Min(level, mRules.Pass.Length) - 1],
        mPass.IsHeld && level == mPass.Level ? Unlocked : 0,
        id => level == mPass.Level && mRecord.PassCollected.Contains(id));

    private static RewardInfo[] Row(string[] chests, int unlocked, Func<int, bool> isClaimed) =>
        [.. chests.Select((chest, i) =>
            new RewardInfo { rewardId = i + 1, contentId = chest, isUnlocked = i < unlocked, isClaimed = isClaimed(i + 1) })];

    private sealed record Rules(string[] Free, string[][] Pass, int[] MinutesAfter);

    private sealed class Record
    {
        public int Collected;
        public DateTime NextAt;
        /// <summary>
        /// Ids without their level: a chest collected at one level stays collected if the level
        /// rises during the round.
        /// </summary>
        public List<int> PassCollected = [];
    }
}

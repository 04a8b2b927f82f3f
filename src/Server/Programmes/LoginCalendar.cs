namespace WildQuarters.Server;

/// <summary>
/// One player's month of daily rewards. Each day on which they come moves it on by one; missed days can be made up.
/// </summary>
internal sealed class LoginCalendar
{
    private const string Key = "calendar";

    private readonly Call mCall;
    private readonly PassHolding mPass;
    private readonly Rules mRules;
    private readonly Record mRecord;

    public LoginCalendar(Call call)
    {
        (mCall, mPass, mRules) = (call, call.Player.Pass, call.Data.Get<Rules>("Calendar"));
        int month = PassHolding.MonthNumber(call.Now);
        mRecord = call.Player.Load<Record>(Key) is { } saved && saved.Month == month ? saved : new Record { Month = month };
    }

    public int DayReached => mRecord.DayReached;

    private int Today => mCall.Now.Day;

    public int PriceOf(int days) =>
        days is > 0 and <= 31 ? days * mRules.GemsPerDay : throw new Refusal("There are no such days to make up.");

    /// <summary>Grants today's reward the first time, and any pass rewards that a new pass has opened.</summary>
    public CalendarData Visit()
    {
        bool isNewDay = mRecord.LastVisit < Today;
        mRecord.LastVisit = Math.Max(mRecord.LastVisit, Today);
        ClaimedRewardList granted = GrantUpTo(isNewDay ? Math.Min(DayReached + 1, Today) : DayReached);
        return Describe(granted);
    }

    public ClaimedRewardList Recover(int day)
    {
        Refusal.Unless(day > DayReached && day <= Today, "That day has not been missed.");
        return GrantUpTo(day);
    }

    /// <summary>For developers: starts the month afresh with the day reached.</summary>
    public void JumpTo(int day) => (mRecord.DayReached, mRecord.PassDayReached, mRecord.LastVisit) = (day, day, 0);

    public CalendarData Describe(ClaimedRewardList granted) => new()
    {
        timeLeftInCurrentDay = (int)Math.Ceiling((mCall.Now.Date.AddDays(1) - mCall.Now).TotalSeconds),
        realDay = Today,
        currentDay = DayReached,
        isSentToMailBox = granted.rewardedItemsList.Exists(item => item.GetAttribute(ItemKeys.MailBox, false)),
        claimedRewardList = granted,
        freeRewards = FreeRow(),
        passRewards = [.. Enumerable.Range(1, mRules.Pass.Length).Select(level => new CalendarPassItem(level, PassRow(level)))],
    };

    private ClaimedRewardList GrantUpTo(int day)
    {
        IEnumerable<CalendarItemSubData> rewards = mPass.IsHeld ? FreeRow().Concat(PassRow(mPass.Level)) : FreeRow();
        RewardGrant grant = mCall.Player.Reward();
        foreach (CalendarItemSubData due in rewards.Where(reward => reward.day <= day && !reward.isClaimed))
        {
            grant.Add(due.rewardType, due.rewardCount, due.contentId);
        }

        mRecord.DayReached = day;
        mRecord.PassDayReached = mPass.IsHeld ? day : mRecord.PassDayReached;
        mCall.Player.Save(Key, mRecord);
        return grant.Claimed;
    }

    private CalendarItemSubData[] FreeRow()
    {
        int pointsFactor = mPass.Has(PassBenefitType.DoublePassPoints) ? 2 : 1;
        return Array.ConvertAll(Row(mRules.Free, DayReached), reward =>
            reward.rewardType == RewardType.PassPoint ? reward with { rewardCount = reward.rewardCount * pointsFactor } : reward);
    }

    private CalendarItemSubData[] PassRow(int level) =>
        Row(mRules.Pass[Math.Min(level, mRules.Pass.Length) - 1], mRecord.PassDayReached);

    /// <summary>A list shorter than the month starts over.</summary>
    private CalendarItemSubData[] Row(CalendarItemSubData[] cycle, int claimedUpTo) =>
    [
        .. Enumerable.Range(1, DateTime.DaysInMonth(mCall.Now.Year, mCall.Now.Month))
            .Select(day => cycle[(day - 1) % cycle.Length] with { day = day, isClaimed = day <= claimedUpTo }),
    ];

    private sealed record Rules(int GemsPerDay, CalendarItemSubData[] Free, CalendarItemSubData[][] Pass);

    private sealed class Record
    {
        public int Month;
        public int DayReached;
        public int PassDayReached;
        public int LastVisit;
    }
}

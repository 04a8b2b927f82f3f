namespace WildQuarters.Server;

/// <summary>
/// One player's month of daily rewards. Each day on which they come moves it on by one; missed days can be made up.
/// A newcomer's first month starts on the day they first came: the days before it were not theirs to miss.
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
        Record saved = call.Player.Load<Record>(Key);
        mRecord = saved.Month == month ? saved : Record.Starting(month, firstDay: saved.Month == 0 ? Today : 1);
    }

    public int DayReached => mRecord.DayReached;

    private int Today => mCall.Now.Day;

    /// <summary>Records kept before newcomers started late have no first day: theirs is the first of the month.</summary>
    private int FirstDay => Math.Max(mRecord.FirstDay, 1);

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
    public void JumpTo(int day) =>
        (mRecord.FirstDay, mRecord.DayReached, mRecord.PassDayReached, mRecord.LastVisit) = (1, day, day, 0);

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
        foreach (CalendarItemSubData due in rewards.Where(reward => reward.day >= FirstDay && reward.day <= day && !reward.isClaimed))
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

    /// <summary>A list shorter than the month starts over. Days before the first day stay unclaimed and cannot be had.</summary>
    private CalendarItemSubData[] Row(CalendarItemSubData[] cycle, int claimedUpTo) =>
    [
        .. Enumerable.Range(1, DateTime.DaysInMonth(mCall.Now.Year, mCall.Now.Month)).Select(day =>
            cycle[(day - 1) % cycle.Length] with { day = day, isClaimed = day >= FirstDay && day <= claimedUpTo }),
    ];

    private sealed record Rules(int GemsPerDay, CalendarItemSubData[] Free, CalendarItemSubData[][] Pass);

    private sealed class Record
    {
        public int Month;
        public int FirstDay;
        public int DayReached;
        public int PassDayReached;
        public int LastVisit;

        /// <summary>A month whose days before the first are neither reached nor missed.</summary>
        public static Record Starting(int month, int firstDay) => new()
        {
            Month = month,
            FirstDay = firstDay,
            DayReached = firstDay - 1,
            PassDayReached = firstDay - 1,
        };
    }
}

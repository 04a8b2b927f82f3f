/*
 * Tests the rewards that depend on time: the login calendar, the monthly pass, the gift chests and
 * the gems for watching a video. The tests move Clock and compare the player's coins, gems or
 * points before and after. Asking for the calendar also claims the day's reward, so a call of
 * Calendar can change what later lines see.
 */
namespace WildQuarters.Server.Tests;

public sealed class RewardProgrammeTests : ServerTest
{
    private const int Success = 200;

    /// <summary>
    /// At 23:00 one hour of the 29th is left, which the calendar test expects as 3600 seconds.
    /// </summary>
    public RewardProgrammeTests() => Clock.Now = new DateTime(2026, 12, 29, 23, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void TheCalendarPaysOnceADayAndStartsAgainInTheNewYear()
    {
        int before = Me.Coins;
        // Four requests at once must pay only one time. The rewards are indexed from zero, so
        // index 28 below is day 29.
        CalendarData[] atOnce = [.. Enumerable.Range(0, 4).AsParallel().Select(_ => Calendar())];
        Assert.Single(atOnce, answer => answer.claimedRewardList.nonRewardedItemList.Count > 0);
        Assert.Equal(before + atOnce[0].freeRewards[28].rewardCount, Me.Coins);
        Assert.Equal((29, 29, 3600, 31),
            (atOnce[0].realDay, atOnce[0].currentDay, atOnce[0].timeLeftInCurrentDay, atOnce[0].freeRewards.Length));

        // A newcomer has missed none of the days before they came, and has had none of them.
        Assert.Equal([29], atOnce[0].freeRewards.Where(reward => reward.isClaimed).Select(reward => reward.day));
        Me.Arrange(player => player.Wallet.Add(Currency.Types.Gems, 100));
        // The gems would cover the price, but a day before the player's first cannot be bought
        // back.
        Assert.NotEqual(Success, Me.CodeOf("recoverMissedLongTermReward", new { recoveryType = Recover_Type.GEMS, day = 28, value = 3 }));

        Advance(TimeSpan.FromHours(1));
        Assert.Equal(30, Calendar().currentDay);

        // In the months after the first, the first of the month is missed like any other day.
        Advance(TimeSpan.FromDays(2));
        Me.LogIn();
        Assert.Equal([1], Calendar().freeRewards.Where(reward => reward.isClaimed).Select(reward => reward.day));
    }

    /// <summary>
    /// On the 29th the calendar stands at day 2, and a day made up costs 3 gems. Reaching day 4
    /// makes up days 3 and 4 for 6 gems, so an offer of 3 is refused. A video makes up one day, so
    /// it reaches 3 but not 4. Day 2 is already reached, and day 30 is still to come, even at its
    /// full 28 x 3 = 84.
    /// </summary>
    [Theory]
    [InlineData(Recover_Type.GEMS, 4, 6, true)]
    [InlineData(Recover_Type.ADVERTISEMENT, 3, 0, true)]
    [InlineData(Recover_Type.GEMS, 4, 3, false)]
    [InlineData(Recover_Type.GEMS, 2, 0, false)]
    [InlineData(Recover_Type.GEMS, 30, 84, false)]
    [InlineData(Recover_Type.ADVERTISEMENT, 4, 0, false)]
    public void OnlyMissedDaysAreMadeUpAndOnlyAtTheirPrice(Recover_Type recoveryType, int day, int value, bool allowed)
    {
        Clock.Now = new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);
        Calendar();
        Advance(TimeSpan.FromDays(28));
        Me.LogIn();
        Assert.Equal(2, Calendar().currentDay);
        Me.Arrange(player => player.Wallet.Add(Currency.Types.Gems, 100));
        int gems = Me.Gems;

        Assert.Equal(allowed, Me.CodeOf("recoverMissedLongTermReward", new { recoveryType, day, value }) == Success);
        Assert.NotEqual(Success, Me.CodeOf("recoverMissedLongTermReward", new { recoveryType, day, value }));
        Assert.Equal(allowed ? (day, gems - value) : (2, gems), (Calendar().currentDay, Me.Gems));
    }

    [Fact]
    public void APassMustBePaidForAndLastsItsOwnMonth()
    {
        int fullPrice = FirstPrice();
        Calendar();
        Assert.NotEqual(Success, BuyPass(12));

        Me.Give(Pass().ProductFor(Pass().passDetails[0]));
        // Buying the same month again answers Success, but the points must stand at 100 after both
        // calls.
        Assert.Equal((Success, Success), (BuyPass(12), BuyPass(12)));
        Assert.Equal(100, Me.Read(player => player.Statistics[RankType.PassPoints]));
        Assert.Equal(fullPrice * 9 / 10, FirstPrice());
        // The day's free reward was claimed before the pass was bought, so this entry appears only
        // because the pass is now held.
        Assert.Single(Calendar().claimedRewardList.nonRewardedItemList);
        Assert.Equal("ZooPassJanuary", Pass().ProductFor(Pass().passDetails[1]));

        // This leads to 24 December of the next year: the same month number, but last year's pass
        // and its tenth off the price no longer hold.
        Advance(TimeSpan.FromDays(360));
        Me.LogIn();
        Assert.Equal((12, false, fullPrice), (Pass().currentMonth, Pass().CurrentMonthZooPassPurchased(), FirstPrice()));
    }

    [Fact]
    public void GiftChestsOpenInTurnAndOnlyOnce()
    {
        // The list is evaluated from left to right: chest 2 is out of turn, 1 opens, 1 is already
        // spent, and 2 must still wait.
        Assert.Equal([false, true, false, false], [Collect(2), Collect(1), Collect(1), Collect(2)]);
        Assert.False(Collect(1, isZooPassReward: true));

        Me.Give("ZooPassDecember");
        BuyPass(12);
        Assert.Equal([true, false, false],
            [Collect(1, isZooPassReward: true), Collect(1, isZooPassReward: true), Collect(2, isZooPassReward: true)]);

        // After chest 4 the round begins again at 1, and each chest opens as soon as the announced
        // wait has passed.
        foreach (int next in new[] { 2, 3, 4, 1 })
        {
            Advance(TimeSpan.FromSeconds(Data<ShortTermBonusResponse>("getShortTermLoginBonusList").timeLeftToUnlock));
            Assert.True(Collect(next));
        }
    }

    [Fact]
    public void TheBillboardsGemsKeepToTheirCoolDown()
    {
        var video = new { eventType = AdEventType.EARN_GEMS };
        int before = Me.Gems;
        int paid = (int)Me.Call("DeliverAdVideoReward", video)["CC"]!;
        Assert.Contains("too soon", Me.Refused("DeliverAdVideoReward", video));

        Advance(TimeSpan.FromHours(1));
        Me.Call("DeliverAdVideoReward", video);
        Assert.Equal(before + (2 * paid), Me.Gems);
    }

    private T Data<T>(string function) => WireJson.Read<T>(Me.Call(function)["responseData"])!;

    private CalendarData Calendar() => Data<CalendarData>("getLongTermLoginRewardList");

    private ZooPassData Pass() => Data<ZooPassData>("getUserZooPassDetails");

    private int BuyPass(int month) => Me.CodeOf("buyZooPass", new { purchasedMonths = new[] { month } });

    private int FirstPrice() => Me.Send(new StoreRequest("Habitat")).Store[0].VirtualCurrencyPrices.Values.First();

    private bool Collect(int rewardId, bool isZooPassReward = false) =>
        Me.CodeOf("claimShortTermLoginBonusReward", new { rewardId, isZooPassReward }) == Success;
}

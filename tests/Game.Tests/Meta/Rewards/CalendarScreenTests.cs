using WQZoo;
using WQZoo.Calendar;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Rewards;

/// <summary>The month's calendar as the zoo's level draws it, from a month that the test makes up.</summary>
public sealed class CalendarScreenTests : ZooLevelTest
{
    private const int Days = 30;

    private static UICalendarPanel Panel => SceneObject.FindComponent<UICalendarPanel>(includeInactive: true)!;

    /// <summary>
    /// Each day shows its locks, ticks, markers and the offer to make up a missed day, by the day reached, today, whether
    /// the pass is held and whether another pass level is being looked at.
    /// </summary>
    [Theory]
    // day, reached, today, held, other level, free had, pass had → locks, ticks, markers, and the offer,
    // made by gems here, where no advert network stands ready
    [InlineData(5, 5, 9, true, false, true, true, "open open", "ticked ticked", "reached", "")]
    [InlineData(6, 5, 9, true, false, false, false, "locked locked", "- -", "normal", "gems")]
    [InlineData(6, 5, 6, true, false, false, false, "locked locked", "- -", "today", "gems")]
    [InlineData(6, 5, 5, true, false, false, false, "locked locked", "- -", "normal", "")]
    [InlineData(7, 5, 9, true, false, false, false, "locked locked", "- -", "normal", "")]
    [InlineData(5, 5, 9, false, false, true, false, "open locked", "ticked -", "reached", "")]
    [InlineData(9, 9, 9, true, false, false, false, "open open", "- -", "reached today", "")]
    [InlineData(9, 5, 9, true, false, false, false, "locked locked", "- -", "today", "")]
    [InlineData(4, 5, 9, true, true, true, true, "locked locked", "- -", "normal", "")]
    [InlineData(6, 5, 9, true, true, false, false, "locked locked", "- -", "normal", "")]
    public void EachDayShowsWhatItHolds(
        int day, int reached, int today, bool held, bool otherLevel, bool freeHad, bool passHad,
        string locks, string ticks, string markers, string offer)
    {
        var calendar = Month(reached, today, freeHad, passHad);
        var widget = new CalendarItemWidgetData(
            calendar.freeRewards[day - 1], calendar.passRewards[0].rewards[day - 1], [], reached, today);
        var shown = (CalendarItemWidget)Panel.m_Days.AddWidget("probe");

        shown.Init(widget, held, otherLevel, isLastItem: false);

        Assert.Equal(locks, $"{State(shown.m_Free.m_Lock, "locked", "open")} {State(shown.m_Pass.m_Lock, "locked", "open")}");
        Assert.Equal(ticks, $"{State(shown.m_Free.m_Check, "ticked", "-")} {State(shown.m_Pass.m_Check, "ticked", "-")}");
        Assert.Equal(markers, string.Join(' ', new[] { ("reached", shown.m_ReachedMarker), ("today", shown.m_TodayMarker),
            ("normal", shown.m_NormalMarker) }.Where(each => each.Item2.pVisible).Select(each => each.Item1)));
        Assert.Equal(offer, shown.m_BtnPlayAd.pVisible ? "film" : shown.m_BtnGems.pVisible ? "gems" : "");
        Assert.Equal($"{day}", shown.m_TodayMarker.pText);

        // The rewards fill the row to its end, but for the room that the offer takes when there is one.
        Step();
        (Rect row, Rect pass) = (shown.pRectTransform.ScreenRect, shown.m_Pass.pRectTransform.ScreenRect);
        UIWidget? catchUp = shown.m_BtnPlayAd.pVisible ? shown.m_BtnPlayAd : shown.m_BtnGems.pVisible ? shown.m_BtnGems : null;
        float end = catchUp?.pRectTransform.ScreenRect.X ?? row.XMax;
        Assert.InRange(end - pass.XMax, 0, row.Width / 50);
    }

    /// <summary>
    /// In the last two days of the month a warning says how many are left; the drop-down lists every pass level; the
    /// buy button shows only without this month's pass.
    /// </summary>
    [Theory]
    [InlineData(29, true, "Days left this month: 1.", false)]
    [InlineData(28, false, "Days left this month: 2.", true)]
    [InlineData(27, true, "", false)]
    public void TheMonthIsDrawnWithItsWarningLevelsAndBuyButton(int today, bool held, string warning, bool buyShown)
    {
        var pass = new ZooPassData { currentMonth = 4, passPurchasedMonths = held ? [4] : [] };
        Panel.Init(Month(today - 1, today), pass);
        Step();

        var warningScreen = UICalendar.pInstance.m_Warning;
        Assert.Equal(warning, warningScreen.pVisible ? warningScreen.m_Text.pText[..warning.Length] : "");
        Assert.Equal(["Level1", "Level2", "Level3"], Panel.m_Levels._Menu.pChildWidgets.Select(each => each.Name));
        Assert.Equal("Level 2", Panel.m_Levels._Menu.pChildWidgets[1].pText);
        Assert.Equal(buyShown, Panel.m_BtnBuyPass.pVisible);
        Assert.Equal("April", Panel.m_TxtMonth.pText);
        Assert.False(Panel.m_Loading.pVisible);
    }

    /// <summary>The list slides down to the day reached from the third day on; before that the list stays where the player left it.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(20, true)]
    public void TheListSlidesToTheDayReached(int reached, bool slides)
    {
        var pass = new ZooPassData { currentMonth = 4 };
        Panel.pVisible = true;
        Panel.Init(Month(1, 1), pass);
        Step(2);
        Panel.m_Scroll.VerticalPosition = 0.5f;
        Step();
        float top = Panel.m_Scroll.ContentBounds.Max.Y;
        Panel.Init(Month(reached, reached), pass);
        Run(3);

        Assert.Equal(slides, Math.Abs(Panel.m_Scroll.ContentBounds.Max.Y - top) > 1);
    }

    /// <summary>
    /// Making up the day right after the day reached offers a video and gems; a later day offers only gems, for every day
    /// up to it, and says so.
    /// </summary>
    [Fact]
    public void AMissedDayOffersAVideoOnlyForTheNextDayAndPricesEveryDayUpToIt()
    {
        var dialog = UICalendar.pInstance.m_RecoveryDay;
        string Offered(int day, int reached)
        {
            UICalendar.pInstance.ShowRecoverDay(day, reached);
            RunUntil(() => !dialog.m_Loading.pVisible);
            return $"{dialog.m_TxtInfo.pText} | {(dialog.m_BtnWatchAd.pVisible ? "film" : "-")} {dialog.m_BtnSpendGems.pText}";
        }

        string next = Offered(6, 5);
        int perDay = int.Parse(next[(next.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal($"{dialog.m_FirstDayText.GetLocalizedString()} | film {perDay}", next);
        Assert.Equal($"{dialog.m_LaterDayText.GetLocalizedString()} | - {3 * perDay}", Offered(8, 5));
        Assert.NotEqual(dialog.m_FirstDayText.GetLocalizedString(), dialog.m_LaterDayText.GetLocalizedString());
        Assert.True(perDay > 0);
    }

    private static string State(UIWidget widget, string shown, string hidden) => widget.pVisible ? shown : hidden;

    private static CalendarData Month(int reached, int today, bool freeHad = false, bool passHad = false) => new()
    {
        currentDay = reached,
        realDay = today,
        freeRewards = [.. Enumerable.Range(1, Days).Select(day => Reward(day, day <= reached && freeHad))],
        passRewards = [.. Enumerable.Range(1, 3).Select(level => new CalendarPassItem(level,
            [.. Enumerable.Range(1, Days).Select(day => Reward(day, day <= reached && passHad))]))],
    };

    private static CalendarItemSubData Reward(int day, bool had) =>
        new() { day = day, rewardType = RewardType.ZC, rewardCount = 10 * day, isClaimed = had };
}

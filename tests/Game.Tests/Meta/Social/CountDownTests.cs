/*
 * Runs the friends' rows' countdowns by hand, without waiting for real time: Register adds a wait
 * and Pass advances the routine by one step, which takes a minute off each wait. Rows report their
 * hours and minutes into mShown, and endings run through a separate callback. Registering already
 * shows a wait once, so tests clear mShown before they look at what a pass shows.
 */
using System.Collections;
using WQZoo.Social;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>The waits on the friends' rows: what each row shows as the minutes pass, and when each wait ends.</summary>
public sealed class CountDownTests : GameTest
{
    private readonly CountDowns mCountDowns = new();
    private readonly List<string> mShown = [];
    /// <summary>
    /// Kept between passes, since a new enumerator would start the routine again from its
    /// beginning.
    /// </summary>
    private IEnumerator? mRoutine;

    /// <summary>
    /// 3725 seconds is one hour and 125 seconds over, so 2 minutes show and the last 5 seconds are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(3725, "1h 2m")]
    [InlineData(3600, "1h 0m")]
    [InlineData(119, "0h 1m")]
    [InlineData(59, "0h 0m")]
    public void AWaitShowsWholeHoursAndTheMinutesLeftOver(int seconds, string shown)
    {
        Register(seconds, 1, "Row");
        Assert.Equal([$"Row {shown}"], mShown);
    }

    [Fact]
    public void EachPassTakesAMinuteAndAWaitAtNothingLeavesAndRunsItsEnding()
    {
        List<string> ended = [];
        Register(60, 1, "A", () => ended.Add("A"));
        Register(120, 2, "B", () => ended.Add("B"));
        Register(120, 3, "C", () => ended.Add("C"));
        mShown.Clear();

        Pass();
        // A shows zero before it leaves. The lines are sorted because the order of rows within a
        // pass is not being tested.
        Assert.Equal(["A 0h 0m", "B 0h 1m", "C 0h 1m"], mShown.Order());
        Assert.Equal(["A"], ended);
        Assert.Equal(2, mCountDowns.pCount);

        Pass();
        Assert.Equal(["A", "B", "C"], ended.Order());
        Assert.Equal(0, mCountDowns.pCount);
    }

    [Fact]
    public void ASecondWaitForTheSameRowTakesThePlaceOfTheFirst()
    {
        // The row number 7 identifies the wait, not its name; had Old survived, it would show 9
        // minutes after the pass.
        Register(600, 7, "Old");
        Register(300, 7, "New");
        Register(300, 8, "Other");
        mShown.Clear();

        Pass();
        Assert.Equal(["New 0h 4m", "Other 0h 4m"], mShown.Order());
        Assert.True(new TimerInfoComparer().Equals(
            new TimerInfo(1, (_, _) => { }, () => { }, 7, "x"), new TimerInfo(2, (_, _) => { }, () => { }, 7, "y")));
        Assert.False(new TimerInfoComparer().Equals(null, new TimerInfo(1, (_, _) => { }, () => { }, 7, "x")));
        Assert.True(new TimerInfoComparer().Equals(null, null));
    }

    [Fact]
    public void ARowThatCannotShowItsWaitLeavesTheOthersTicking()
    {
        bool broken = false;
        List<string> ended = [];
        mCountDowns.AddTimeElement(new TimerInfo(
            120, (_, _) => { if (broken) { throw new InvalidOperationException("gone"); } }, () => { }, 1, "Broken"));
        Register(120, 2, "Fine", () => ended.Add("Fine"));
        // Adding a wait calls its display at once, so the failure is switched on only after both
        // are registered.
        broken = true;

        Pass();
        Pass();
        Assert.Equal(["Fine"], ended);
        Assert.Contains(Messages(LogSeverity.Warning), message => message.Contains("Broken") && message.Contains("gone"));
        // Fine has run out after two passes of 120 seconds, while the row that threw is still
        // counted.
        Assert.Equal(1, mCountDowns.pCount);
    }

    private void Register(int seconds, int row, string name, Action? ended = null) =>
        mCountDowns.AddTimeElement(new TimerInfo(
            seconds, (hours, minutes) => mShown.Add($"{name} {hours}h {minutes}m"), ended ?? (() => { }), row, name));

    private void Pass()
    {
        mRoutine ??= mCountDowns.UpdateTimerRoutine();
        Assert.True(mRoutine.MoveNext());
    }
}

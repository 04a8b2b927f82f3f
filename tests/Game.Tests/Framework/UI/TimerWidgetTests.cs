/*
 * Checks a widget that counts down a wait, or counts up to a target, against the server clock. The
 * constructor sets that clock and opens one timer with a progress bar; each test then binds a wait
 * or a counter, lets time run and looks at the text, the bar, the visibility and the number of
 * callbacks. Several tests switch the timer's object off for a while, to show that progress
 * follows the clock and not the frames it was active for.
 */
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Screens;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

public sealed class TimerWidgetTests : UITest
{
    private readonly UITimerWidget mTimer;
    /// <summary>
    /// Counts the calls to CountEnd. xUnit makes a new instance for each test case, so it starts at
    /// zero every time.
    /// </summary>
    private int mEnds;

    public TimerWidgetTests()
    {
        // The clock is static, so it is set before the timer opens, to give every case the same
        // starting point.
        ServerTime.pServerTime = DateTime.UnixEpoch;
        Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Timer:
                  use: TestWidget
                  components: { UITimerWidget: { replaces: UIButton, m_ProgressBar: $Bar } }
                  children:
                    Bar: { use: TestWidget, components: { UIProgressBar: { replaces: UIButton, _FillImage: $self/Face } } }
            """);
        mTimer = Find<UITimerWidget>("Timer");
    }

    // A count-down over a keeper's head has no callback, and goes on all the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACountDownKeepsItsTimeWhileItsCardIsClosedAndEndsOnce(bool callsBack)
    {
        // Of the 10 seconds, 2 + 3 have passed at the first check, so the bar is near half and a
        // little under 5 seconds are left, which is why the text holds a 4. At about 9.5 s nothing
        // has ended; at 10.5 s it has.
        mTimer.CheckTimerCompletion(10, ServerTime.pCurrentTime, callsBack ? CountEnd : null, "in ", "!");
        Run(2);
        SwitchOffFor(3);

        Assert.Equal(0.5f, mTimer.m_ProgressBar!.pProgress, 1);
        Assert.Matches(@"^in .*4.*!$", mTimer.pText);
        Run(4.5f);
        Assert.Equal(0, mEnds);
        Run(1);
        SwitchOffFor(1);
        Assert.Equal((callsBack ? 1 : 0, false), (mEnds, mTimer.pVisible));
    }

    [Fact]
    public void ACounterKeepsItsTargetWhileSwitchedOff()
    {
        // A rate of 60 a minute is one a second: 6 after six seconds, and past the target of 10
        // after twelve.
        mTimer.CheckCounterCompletion(10, 60, ServerTime.pCurrentTime, CountEnd);
        SwitchOffFor(6);

        Assert.Equal(("6", 0), (mTimer.pText, mEnds));
        Run(6);
        Assert.Equal(1, mEnds);
    }

    [Fact]
    public void AWaitThatIsOverCallsBackOnceHoweverOftenItIsBound()
    {
        // The wait began six seconds ago and lasts five, so it is over as it is bound. Binding it
        // again must not call back again.
        mTimer.CheckTimerCompletion(5, ServerTime.pCurrentTime.AddSeconds(-6), CountEnd);
        mTimer.CheckTimerCompletion(5, ServerTime.pCurrentTime.AddSeconds(-6), CountEnd);

        Assert.Equal((1, false), (mEnds, mTimer.pVisible));
    }

    [Fact]
    public void TheCallbackCanBindTheNextWaitAndStoppingCallsNothing()
    {
        // The first callback binds a second wait instead of counting, so the single end counted
        // comes at about 2 s.
        mTimer.CheckTimerCompletion(
            1, ServerTime.pCurrentTime, _ => mTimer.CheckTimerCompletion(1, ServerTime.pCurrentTime, CountEnd));
        Run(2.5f);
        Assert.Equal(1, mEnds);

        mTimer.CheckTimerCompletion(1, ServerTime.pCurrentTime, CountEnd);
        mTimer.StopProgress();
        Run(2);
        Assert.Equal(1, mEnds);
    }

    /// <summary>
    /// A counter, which grows by its rate each minute, shows its count with the bar filled by what is left of it; one whose target is already reached ends as it is
    /// bound, and one that does not move never ends.
    /// </summary>
    [Theory]
    [InlineData(10, 120f, 3f, "6", 0.4f, 0)]
    [InlineData(0, 120f, 0f, null, 0f, 1)]
    [InlineData(5, 0f, 30f, "0", 1f, 0)]
    public void ACounterShowsItsCountAndEndsAtItsTarget(int total, float rate, float seconds, string? text, float bar, int ends)
    {
        // In the first row 120 a minute is 2 a second, so 3 s give 6, and the bar shows the
        // remaining (10 - 6) / 10 = 0.4. The row without text has ended and is hidden, so its text
        // and bar are not checked.
        mTimer.CheckCounterCompletion(total, rate, ServerTime.pCurrentTime, CountEnd);
        Run(seconds);

        Assert.Equal((ends, ends == 0), (mEnds, mTimer.pVisible));
        if (text != null)
        {
            Assert.Equal(text, mTimer.pText);
            Assert.Equal(bar, mTimer.m_ProgressBar!.pProgress, 0.05f);
        }
    }

    private void CountEnd(UITimerWidget timer) => mEnds++;

    private void SwitchOffFor(float seconds)
    {
        mTimer.SceneObject.SetActive(false);
        Run(seconds);
        mTimer.SceneObject.SetActive(true);
        // One active frame lets the timer catch up with the time that passed before the caller
        // looks at it.
        Step();
    }
}

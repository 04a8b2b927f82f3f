/*
 * Checks the server clock, the repeating timer, the stopwatch and the register of platform
 * requests against simulated time. The world is built with a FixedClock that returns the same
 * instant on each call, and Run lets game time pass. Any progress a test sees therefore comes from
 * the run and not from the device's clock.
 */
using ZUVoriv.Events;
using ZUVoriv.Timer;
using ServerTime = ZUVoriv.Core.ServerTime;
using Timer = ZUVoriv.Core.Timer;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class ClockTests() : GameTest(options => options with { DeviceClock = new FixedClock() })
{
    private static readonly DateTime DeviceNow = new(2031, 2, 3, 4, 5, 6, DateTimeKind.Utc);

    [Fact]
    public void WithoutABaseTheClockIsTheDevicesAsTheWorldWasGivenIt()
    {
        Run(30);

        Assert.False(ServerTime.pIsReady);
        // Thirty seconds of running change nothing, because the time is taken straight from the
        // device's clock, which stands still here.
        Assert.Equal(DeviceNow, ServerTime.pCurrentTime);
        ServerTime.AddOffsetTime(60);
        Assert.Equal(DeviceNow.AddMinutes(1), ServerTime.pCurrentTime);
    }

    [Fact]
    public void OnceStartedTheClockFollowsRealTimeAndItsOffset()
    {
        ServerTime.Init();
        DateTime start = ServerTime.pCurrentTime;

        Run(2);
        ServerTime.AddOffsetTime("0:x:1:2");
        // Two seconds come from the run and 93600 from the text: 1 counts as a day (86400) and 2
        // as hours (7200), while the unreadable x adds nothing.
        Assert.Equal(93602, (ServerTime.pCurrentTime - start).TotalSeconds, 0.1);

        ServerTime.AddOffsetTime(-1e9);
        // Year 1 is the lowest a DateTime can hold; the huge step back ends there instead of
        // throwing.
        Assert.Equal(1, ServerTime.pCurrentTime.Year);
    }

    [Fact]
    public void ATimerFiresOnceAnIntervalHoweverOftenItIsRestarted()
    {
        int fired = 0;
        var timer = new Timer(500) { Elapsed = _ => fired++ };

        timer.Start();
        timer.Stop();
        timer.Start();
        timer.Start();
        Run(1.2f);
        // At 500 milliseconds, 1.2 seconds hold two intervals. Had each Start added a timer of its
        // own, the count would be higher.
        Assert.Equal(2, fired);

        // Start must work again after the manager object is gone: 0.6 seconds add one firing, and
        // the second after Stop adds none.
        EngineObject.DestroyNow(SceneObject.Find("TimerManager")!);
        timer.Start();
        Run(0.6f);
        timer.Stop();
        Run(1);
        Assert.Equal(3, fired);
    }

    [Fact]
    public void TheStopwatchLeavesOutTheTimeSpentMinimised()
    {
        Add<EventManager>();
        using var watch = new TimerHandler();
        // A stopwatch that has not been started reads -1, which sets it apart from one that stands
        // at 0.
        Assert.Equal(-1, watch.ElapsedTime);

        watch.Start(reset: true);
        Run(1.5f);
        (Application.IsFocused, Application.IsPaused) = (false, true);
        Run(10);
        (Application.IsPaused, Application.IsFocused) = (false, true);
        Run(1.2f);

        // 1.5 and 1.2 seconds make 2.7, given as 2 whole seconds; with the ten seconds away it
        // would be 12. Once the time has been read, the watch no longer runs.
        Assert.Equal(2, watch.ElapsedTime);
        Assert.False(watch.IsRunning());

        // Stopped before the player looked away, it stays stopped when they come back.
        watch.Start(reset: true);
        Run(1);
        watch.Stop();
        (Application.IsFocused, Application.IsPaused) = (false, true);
        Run(1);
        (Application.IsPaused, Application.IsFocused) = (false, true);
        Run(1);
        Assert.False(watch.IsRunning());
        Assert.Equal(1, watch.ElapsedTime);
    }

    [Fact]
    public void APendingPlatformRequestIsNotReplacedByASecondOfItsType()
    {
        var first = new ZUVoriv.Platform.ServiceRequest("ClockTests.Pending", null, "first");
        // Creating a request registers it under its type, so the second object exists but does not
        // take the first one's place.
        _ = new ZUVoriv.Platform.ServiceRequest("ClockTests.Pending", null, "second");

        Assert.Same(first, ZUVoriv.Platform.ServiceRequest.GetValue("ClockTests.Pending"));
        Assert.True(ZUVoriv.Platform.ServiceRequest.RemoveValue("ClockTests.Pending"));
        Assert.False(ZUVoriv.Platform.ServiceRequest.RemoveValue("ClockTests.Pending"));
    }

    private sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DeviceNow;
    }
}

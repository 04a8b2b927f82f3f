/*
 * Drives AsyncMonitor with hand-moved operations and compares the events its listeners hear. A
 * load is registered with AddTarget, moved or finished by the test, and noticed by the monitor
 * when a frame runs, so each change needs a Step before the next. The monitor is one shared
 * instance that watches a single load at a time.
 */
using ZUVoriv.Resource;

namespace WildQuarters.Game.Tests.Framework.Resources;

/// <summary>The watcher that turns a level's loading into progress and completion reports.</summary>
public class LevelLoadWatchTests : GameTest
{
    /// <summary>Rows: the load's progress frame by frame, and what its listener hears. A step of more than a quarter
    /// is reported; a step of exactly a quarter is not.</summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.3f, 0.9f }, "PROGRESS 0.3, PROGRESS 0.9, COMPLETE 1")]
    [InlineData(new[] { 0.25f, 0.5f }, "PROGRESS 0.5, COMPLETE 1")]
    [InlineData(new float[0], "COMPLETE 1")]
    public void ALevelLoadIsReportedInQuartersAndThenOnceAsComplete(float[] progress, string heard)
    {
        // A step is measured from the last report, not from the last frame. In the first row 0.1
        // is silent, 0.3 is 0.3 above the start and is told, and 0.9 is 0.6 above that.
        var load = new Load();
        List<string> told = [];
        AsyncMonitor.pInstance.AddTarget(load, "Park", (level, loadEvent, fraction, _, _) =>
            told.Add(FormattableString.Invariant($"{loadEvent} {fraction}")));

        foreach (float fraction in progress)
        {
            load.Move(fraction);
            Step();
        }

        load.Finish();
        Step(3);

        Assert.Equal(heard, string.Join(", ", told));
    }

    [Fact]
    public void ASecondLoadWhileOneIsWatchedIsRefusedAndTheNextIsWatchedFromItsStart()
    {
        VTDebug._Level = 50;
        var (first, second, third) = (new Load(), new Load(), new Load());
        List<string> told = [];
        AsyncMonitor.pInstance.AddTarget(first, "Park", (level, loadEvent, _, _, _) => told.Add($"{level} {loadEvent}"));
        // The second load is refused with a logged error, and its listener hears nothing even when
        // that load finishes.
        AsyncMonitor.pInstance.AddTarget(second, "Pond", (level, loadEvent, _, _, _) => told.Add($"{level} {loadEvent}"));
        first.Move(0.9f);
        Step();
        first.Finish();
        second.Finish();
        Step(2);

        AsyncMonitor.pInstance.AddTarget(third, "Lodge", (level, loadEvent, _, _, _) => told.Add($"{level} {loadEvent}"));
        // The listener hears 0.3 because the count starts again from zero; measured from Park's
        // 0.9 it would be no step forward.
        third.Move(0.3f);
        Step();

        Assert.Equal(["Park PROGRESS", "Park COMPLETE", "Lodge PROGRESS"], told);
        Assert.Equal(["AddNewTarget failed"], Messages(LogSeverity.Error));
        Assert.Same(AsyncMonitor.pInstance, SceneObject.Find("PfAsyncMonitor")!.GetComponent<AsyncMonitor>());
    }

    /// <summary>
    /// Opens the operation's progress and completion to the test, so that they change only when the
    /// test says so.
    /// </summary>
    private sealed class Load : Operation
    {
        public void Move(float fraction) => Progress = fraction;

        public void Finish() => Complete();
    }
}

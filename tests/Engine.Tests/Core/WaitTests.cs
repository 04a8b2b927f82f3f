using System.Collections;

namespace WildQuarters.Engine.Tests.Core;

public sealed class WaitTests : EngineTest
{
    [Fact]
    public void PausingForSecondsInARoutineAllocatesNothingAndKeepsEachPausesLength()
    {
        Quiet host = Add<Quiet>("A");
        var resumed = new List<double>(6);
        int pauses = 0;
        Routine routine = host.StartRoutine(Pauses());
        Run(3);
        Assert.Equal([0.25, 0.5, 0.75, 1.5, 1.75, 2], [.. resumed.Take(6).Select(at => Math.Round(at * 4) / 4)]);

        // The frames themselves allocate a little; what matters is what the pauses add to them.
        int before = pauses;
        long pausing = AllocatedOver(600);
        int paused = pauses - before;
        routine.Stop();
        long still = AllocatedOver(600);
        Assert.True(paused > 20, $"{paused} pauses");
        Assert.True(pausing - still < paused * 8, $"{pausing - still} bytes more for {paused} pauses");

        // Three quarters, each noted, then a half: the quarters after the half are not stretched to it.
        IEnumerator Pauses()
        {
            while (true)
            {
                for (int i = 0; i < 3; i++)
                {
                    yield return Wait.Seconds(0.25f);
                    pauses++;
                    if (resumed.Count < 6)
                    {
                        resumed.Add(World.Clock.Now);
                    }
                }

                yield return Wait.Seconds(0.5f);
            }
        }
    }

    [Fact]
    public void ARoutineThatHasEndedAndBeenLetGoOfTakesNewStepsWithNothingMadeAndAnyOtherGivesWayToANewOne()
    {
        Quiet host = Add<Quiet>("A");
        var log = new List<string>(64);
        Routine first = host.StartRoutine(Steps("one", 0.5f));
        Routine second = host.StartRoutine(Steps("two", 0.25f), first);
        Assert.NotSame(first, second);
        Run(1);
        Assert.Equal(["one", "two", "two", "one"], log);

        IEnumerator steps = Steps("three", 0.25f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Routine again = host.StartRoutine(steps, first);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);
        Run(1);
        Assert.Equal(["three", "three"], log[4..]);

        // Ended by its object's rest, and let go of: it runs again once the object is back.
        _ = host.StartRoutine(Steps("four", 1), first);
        host.SceneObject.SetActive(false);
        Step();
        host.SceneObject.SetActive(true);
        Assert.Same(first, host.StartRoutine(Steps("five", 0.25f), first));
        Run(1);
        Assert.Equal(["four", "five", "five"], log[6..]);

        // Stopped but still held until the next pass, or another's: a new routine, and the old one stays stopped.
        Routine stopped = host.StartRoutine(Steps("six", 1));
        stopped.Stop();
        Assert.NotSame(stopped, host.StartRoutine(Steps("seven", 0.25f), stopped));
        Assert.False(stopped.IsRunning);
        Assert.NotSame(first, Add<Quiet>("B").StartRoutine(Steps("eight", 0.25f), first));
        Run(1);
        Assert.Equal(["six", "seven", "eight", "seven", "eight"], log[9..]);

        IEnumerator Steps(string name, float seconds)
        {
            log.Add(name);
            yield return Wait.Seconds(seconds);
            log.Add(name);
        }
    }

    /// <summary>Hosts routines and does nothing itself, so that its frames allocate nothing of their own.</summary>
    private sealed class Quiet : Component
    {
    }

    private long AllocatedOver(int frames)
    {
        Step(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void AWaitMadeOutsideARoutineCanBeKeptAndYieldedAgain()
    {
        Quiet host = Add<Quiet>("A");
        Wait second = Wait.Seconds(1);
        var resumed = new List<double>();
        host.StartRoutine(Twice());
        Run(3);
        Assert.Equal([1.0, 1.5, 2.5], [.. resumed.Select(at => Math.Round(at * 10) / 10)]);

        IEnumerator Twice()
        {
            yield return second;
            resumed.Add(World.Clock.Now);
            yield return Wait.Seconds(0.5f);
            resumed.Add(World.Clock.Now);
            yield return second;
            resumed.Add(World.Clock.Now);
        }
    }
}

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

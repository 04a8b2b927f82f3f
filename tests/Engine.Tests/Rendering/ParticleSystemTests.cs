/*
 * Checks when a particle system emits, when it counts as finished, and that stopping a parent
 * reaches its children. Simulated time moves only through Run, so the counts follow from rates,
 * bursts and lifetimes.
 */
namespace WildQuarters.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : EngineTest
{
    [Fact]
    public void BurstsGoOffOnTimeAndTheStopNoticeWaitsForTheLastParticle()
    {
        Listener listener = Add<Listener>();
        ParticleSystem system = listener.SceneObject.AddComponent<ParticleSystem>();
        system.StartLifetime = 2;
        system.Bursts = [new ParticleBurst { Count = 4, Cycles = 2, Interval = 0.5f }];

        Run(0.4f);
        Assert.Equal(4, system.Particles.Length);
        // At 1.6 seconds the bursts from 0 and 0.5 are both alive; the later one dies at 2.5,
        // before the next check at 3.1.
        Run(1.2f);
        Assert.Equal((8, false, 0), (system.Particles.Length, system.IsEmitting, listener.Stops));
        Run(1.5f);
        Assert.Equal((false, 1), (system.IsPlaying, listener.Stops));
    }

    [Fact]
    public void ALoopKeepsItsRateUntilItsParentIsStopped()
    {
        ParticleSystem parent = Add<ParticleSystem>();
        ParticleSystem child = Add<ParticleSystem>("Child", parent.Transform);
        (child.Loop, child.Rate, child.StartLifetime) = (true, 10, 100);

        Run(3);
        parent.Stop();
        Run(3);

        // The long lifetime keeps every particle, so the count is what 3 seconds at 10 a second
        // emitted.
        Assert.InRange(child.Particles.Length, 29, 30);
    }

    private sealed class Listener : Component, IParticleStopListener
    {
        public int Stops { get; private set; }

        public void OnParticleSystemStopped() => Stops++;
    }
}

/*
 * Scales a group of particle systems to a wanted count and lifetime, plays them, then calls back
 * and destroys its own scene object. Both ApplyBurstCount overloads store the callback and call
 * ApplyFactor; with a target the Travel routine brings about the end, without one a timed call
 * does. The group needs at least one system, since the first is read straight away.
 */
using System.Collections;

namespace WQZoo.ParticleSystemManager;

/// <summary>Sizes one burst of reward particles, flies it to its counter and clears it away.</summary>
public sealed class ParticleBurstController : Component
{
    /// <summary>The first one leads: the others are scaled as it is.</summary>
    private ParticleSystem[] m_ParticleSystem = [];

    private Action? mOnParticleStopped;

    private ParticleSystem Leader => m_ParticleSystem[0];

    /// <summary>Plays on the spot for the pause, then travels to a local position.</summary>
    public void ApplyBurstCount(
        float ParticleCount, float duration, float pauseTime, Vector3 targetPosition, Action? OnParticleStopped)
    {
        mOnParticleStopped = OnParticleStopped;
        ApplyFactor(ParticleCount / Leader.Bursts[0].Count, duration + pauseTime);
        StartRoutine(Travel(duration, pauseTime, targetPosition));
    }

    public void ApplyBurstCount(float ParticleCount, float duration, float pauseTime, Action? OnParticleStopped)
    {
        mOnParticleStopped = OnParticleStopped;
        ApplyFactor(ParticleCount / Leader.Bursts.Count, duration + pauseTime);
        CallLater(nameof(OnParticleSystemStopped), duration + pauseTime);
    }

    private static float GetLifeFactor(ParticleSystem system, float lifetime) => lifetime / system.StartLifetime.Largest;

    private void ApplyFactor(float burstFactor, float lifetime)
    {
        // Worked out before the loop, because the loop stretches the leader's own lifetime too.
        // For 3.5 seconds and a largest start lifetime of 1.75, every system's lifetime is
        // doubled.
        float lifeFactor = GetLifeFactor(Leader, lifetime);
        foreach (var system in m_ParticleSystem)
        {
            system.Duration = lifetime;
            system.SimulationSpeed = 1;
            system.StartLifetime *= lifeFactor;
            // One is added after scaling: a burst of 5 with a factor of 2 becomes 11.
            system.Bursts.ForEach(burst => burst.Count = burst.Count * burstFactor + 1);
        }

        Leader.Play();
    }

    private IEnumerator Travel(float duration, float pauseTime, Vector3 target)
    {
        yield return Wait.Seconds(pauseTime);
        Vector3 start = Transform.LocalPosition;
        for (float remaining = duration; remaining > 0; remaining -= Time.Delta)
        {
            // With 2 of 2.5 seconds remaining, the burst is 0.2 of the way along.
            Transform.LocalPosition = Vector3.Lerp(start, target, 1 - remaining / duration);
            yield return null;
        }

        OnParticleSystemStopped();
    }

    private void OnParticleSystemStopped()
    {
        mOnParticleStopped?.Invoke();
        mOnParticleStopped = null;
        Destroy(SceneObject);
    }
}

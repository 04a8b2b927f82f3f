namespace ZUVoriv;

/// <summary>Clears a burst of particles away, with the parent that holds it, when its last particle has gone.</summary>
public class BurstParticleController : Component, IParticleStopListener
{
    public Action? OnParticleStopped;

    public void OnParticleSystemStopped()
    {
        OnParticleStopped?.Invoke();
        OnParticleStopped = null;
        Destroy(Transform.Parent != null ? Transform.Parent.SceneObject : SceneObject);
    }
}

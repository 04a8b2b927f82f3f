namespace WildQuarters.Engine.Rendering;

/// <summary>A component that wants to know when the particle system on its object has let its last particle die.</summary>
public interface IParticleStopListener
{
    void OnParticleSystemStopped();
}

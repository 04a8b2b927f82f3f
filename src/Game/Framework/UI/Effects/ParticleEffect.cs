namespace ZUVoriv.UI;

/// <summary>The particle systems of a one-time effect.</summary>
public sealed class ParticleEffect
{
    public ParticleEffectData[] _Particles = [];
}

namespace ZUVoriv.UI;

/// <summary>One particle system of a one-time effect.</summary>
public sealed class ParticleEffectData
{
    public ParticleSystem? _Particle;

    /// <summary>0 keeps the system's own start size.</summary>
    public float _StartSize;

    internal void Play(bool isPlay)
    {
        if (_Particle == null)
        {
            return;
        }

        if (!isPlay)
        {
            _Particle.Stop();
            return;
        }

        if (_StartSize != 0)
        {
            _Particle.StartSize = _StartSize;
        }

        _Particle.Play();
    }
}

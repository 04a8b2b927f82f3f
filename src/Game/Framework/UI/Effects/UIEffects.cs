using ZUVoriv.Audio;

namespace ZUVoriv.UI;

using Tween = ZUVoriv.Tween.Tween;

/// <summary>How a widget looks and sounds in one of its states.</summary>
public sealed class UIEffects
{
    public Sound? _Clip;
    public PositionEffect _PositionEffect = new();
    public ScaleEffect _ScaleEffect = new();
    public ColorEffect _ColorEffect = new();
    public SpriteEffect _SpriteEffect = new();
    public ParticleEffect _ParticleEffect = new();

    /// <summary>Seconds after which the widget returns to rest even though the state lasts; 0 or less for never.</summary>
    public float _MaxDuration = -1;

    private SoundChannel? mChannel;

    /// <summary>A flag for the effect's owner; the widget does not read it.</summary>
    public bool pIsOn { get; set; }

    public void PlaySound(bool on)
    {
        if (_Clip == null || _Clip._AudioClip == null)
        {
            return;
        }

        if (on)
        {
            mChannel = _Clip.Play(false);
            return;
        }

        // The channel may have gone on to another sound.
        if (mChannel != null && SoundChannel.ClipCompare(mChannel.pClip, _Clip._AudioClip))
        {
            mChannel.Stop();
        }

        mChannel = null;
    }

    public void PlayParticle(bool isPlay)
    {
        foreach (ParticleEffectData entry in _ParticleEffect._Particles)
        {
            entry.Play(isPlay);
        }
    }

    /// <summary>What the new effect sets goes to its value; what only the old one set goes back to rest.</summary>
    internal static void Transition(GraphicState rest, UIEffects? from, UIEffects? to)
    {
        Graphic graphic = rest.pGraphic;
        if (from?.Touches(graphic) != true && to?.Touches(graphic) != true && from?._SpriteEffect._UseEffect != true)
        {
            return;
        }

        Tween.Stop(graphic.SceneObject);
        PositionEffect.Transition(graphic, from?._PositionEffect, to?._PositionEffect, rest.pOriginalPosition);
        ScaleEffect.Transition(graphic, from?._ScaleEffect, to?._ScaleEffect, rest.pOriginalScale);
        ColorEffect.Transition(graphic, from?._ColorEffect, to?._ColorEffect, rest.pOriginalColor);
        if (from?._SpriteEffect._UseEffect == true && graphic is Image image)
        {
            image.Sprite = rest.pOriginalSprite;
        }

        SpriteEffect.Transition(graphic, null, to?._SpriteEffect, rest.pOriginalSprite);
    }

    private bool Touches(Graphic graphic) =>
        _PositionEffect.Find(graphic) != null || _ScaleEffect.Find(graphic) != null
        || _ColorEffect.Find(graphic) != null || _SpriteEffect.Find(graphic) != null;
}

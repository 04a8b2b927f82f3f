using ZUVoriv.Audio;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The volumes of the music and of the sounds.</summary>
public sealed class UISoundSettings : UI
{
    private const float SmallestStep = 0.05f;

    private Slider m_SliderMusic = null!;
    private Slider m_SliderSound = null!;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Bind(m_SliderMusic, () => SoundChannel.pMusicGroupVolume, volume => SoundChannel.pMusicGroupVolume = volume);
        Bind(m_SliderSound, () => SoundChannel.pSoundGroupVolume, volume => SoundChannel.pSoundGroupVolume = volume);
    }

    /// <summary>Small moves are not stored, except those that reach an end: all the way down must be silent.</summary>
    private static void Bind(Slider slider, Func<float> stored, Action<float> store)
    {
        slider.Value = stored();
        slider.Changed.Raised += volume =>
        {
            if (MathF.Abs(stored() - volume) > SmallestStep || volume == slider.Min || volume == slider.Max)
            {
                store(volume);
            }
        };
    }
}

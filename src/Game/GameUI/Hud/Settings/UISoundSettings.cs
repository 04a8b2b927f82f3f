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
        m_SliderMusic.Value = SoundChannel.pMusicGroupVolume;
        m_SliderSound.Value = SoundChannel.pSoundGroupVolume;
        m_SliderMusic.Changed.Raised += _ => OnSliderChanged(m_SliderMusic);
        m_SliderSound.Changed.Raised += _ => OnSliderChanged(m_SliderSound);
    }

    /// <summary>Small moves are not stored, except those that reach an end: all the way down must be silent.</summary>
    public void OnSliderChanged(Slider slider)
    {
        bool music = slider == m_SliderMusic;
        float stored = music ? SoundChannel.pMusicGroupVolume : SoundChannel.pSoundGroupVolume;
        float volume = slider.Value;
        if (MathF.Abs(stored - volume) > SmallestStep || volume == slider.Min || volume == slider.Max)
        {
            if (music)
            {
                SoundChannel.pMusicGroupVolume = volume;
            }
            else
            {
                SoundChannel.pSoundGroupVolume = volume;
            }
        }
    }
}

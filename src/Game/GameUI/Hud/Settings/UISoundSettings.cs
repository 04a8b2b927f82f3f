using ZUVoriv.Audio;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The volumes of the music and of the sounds, and, where the game has a window, whether it fills the screen.</summary>
public sealed class UISoundSettings : UI
{
    private const float SmallestStep = 0.05f;

    private Slider m_SliderMusic = null!;
    private Slider m_SliderSound = null!;
    private UIToggleButton? m_BtnFullScreen;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        m_SliderMusic.Value = SoundChannel.pMusicGroupVolume;
        m_SliderSound.Value = SoundChannel.pSoundGroupVolume;
        m_SliderMusic.Changed.Raised += _ => OnSliderChanged(m_SliderMusic);
        m_SliderSound.Changed.Raised += _ => OnSliderChanged(m_SliderSound);
        m_BtnFullScreen?.SceneObject.SetActive(Screen.IsWindowed);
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

    /// <summary>The switch shows the window as it is, however it was switched: here, or by the keys.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        m_BtnFullScreen?.pChecked = Screen.FullScreen;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnFullScreen)
        {
            Screen.FullScreen = !Screen.FullScreen;
            m_BtnFullScreen.pChecked = Screen.FullScreen;
        }
    }
}

using System.Collections;
using ZUVoriv.Resource;

namespace WQZoo.VisitorSystem;

/// <summary>
/// Makes the chatter of the visitors who stand watching inside its collider: it fades in once enough of them watch, grows
/// louder and carries further with each one more, and fades out when they go.
/// </summary>
public sealed class ObservationAreaEffects : VTKinetBehaviour
{
    private ObserveAreaSoundSetting mDefaultSettings = null!;
    private AudioSource mSource = null!;
    private Collider mArea = null!;
    private float mTimer;
    private int mCurrentVisitorCount;
    private bool mKeepFadingIn;
    private bool mKeepFadingOut;
    private float mMaxVolume;

    /// <summary>
    /// How loud the crowd of <paramref name="visitors"/> gets and how far it carries: one visitor's volume and reach, and
    /// each further one's share, kept between one visitor's and the loudest and furthest.
    /// </summary>
    internal static (float Volume, float Range) NoiseOf(ObserveAreaSoundSetting settings, int visitors)
    {
        int others = visitors - 1;
        float volume = Math.Clamp(settings._Volume + (settings._VolumeMultiplier * others), Math.Min(settings._Volume, 1), 1);
        float range = Math.Clamp(
            settings._StartRange + (settings._DistanceMultiplier * others),
            settings._StartRange,
            Math.Max(settings._StartRange, settings._MaxRange));
        return (volume, range);
    }

    public void ApplyDefaultSetting()
    {
        (mSource.Pitch, mSource.Loop) = (mDefaultSettings._Pitch, mDefaultSettings._Loop);
        mSource.Rolloff = mDefaultSettings._RollOffMode;
        (mSource.MinDistance, mSource.MaxDistance) = (mDefaultSettings._MinDistance, mDefaultSettings._StartRange);
        if (mSource.Clip == null)
        {
            LoadClip();
        }
    }

    /// <summary>Counts the watchers inside the area; a count that falls below the least that make noise fades it out.</summary>
    public void UpdateVisitor()
    {
        // Fewer inside than make noise fall to the fade-out below, however many watch elsewhere.
        int inside = VisitorManager.pInstance!.CountObservingWithin(mArea.Bounds);
        if (inside >= mDefaultSettings._MinVisitorRequired && inside > 0)
        {
            if (inside != mCurrentVisitorCount)
            {
                mCurrentVisitorCount = inside;
                UpdateVisitorNoise();
            }
        }
        else if (mCurrentVisitorCount >= 1)
        {
            mCurrentVisitorCount = 0;
            if (!mKeepFadingOut)
            {
                StartRoutine(FadeOut());
            }
        }
    }

    public void UpdateVisitorNoise()
    {
        (mMaxVolume, mSource.MaxDistance) = NoiseOf(mDefaultSettings, mCurrentVisitorCount);
        if (!mKeepFadingIn)
        {
            StartRoutine(FadeIn());
        }

        if (!mSource.IsPlaying && mSource.Clip != null)
        {
            mSource.Play();
        }
    }

    /// <summary>Raises the volume to the crowd's; a smaller crowd does not make a louder sound quieter.</summary>
    public IEnumerator FadeIn()
    {
        (mKeepFadingIn, mKeepFadingOut) = (true, false);
        while (mKeepFadingIn && mSource.Volume < mMaxVolume)
        {
            mSource.Volume += mDefaultSettings._FadeInVolumeSpeed * Time.Delta;
            yield return null;
        }

        mKeepFadingIn = false;
    }

    /// <summary>Lowers the volume to nothing, or until a fade-in takes over; then stops and picks the next clip.</summary>
    public IEnumerator FadeOut()
    {
        (mKeepFadingIn, mKeepFadingOut) = (false, true);
        while (mKeepFadingOut && mSource.Volume > 0)
        {
            mSource.Volume = Math.Max(0, mSource.Volume - (mDefaultSettings._FadeOutVolumeSpeed * Time.Delta));
            yield return null;
        }

        mKeepFadingOut = false;
        mSource.Stop();
        LoadClip();
    }

    /// <summary>A clip that arrives becomes the area's; a load that fails leaves it silent.</summary>
    public void SoundDownloadEventHandler(
        string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.COMPLETE && loaded is AudioClip clip && userData is AudioSource source
            && source != null)
        {
            source.Clip = clip;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (VisitorManager.pInstance is not { _VisitorConfig: { } config } || GetComponent<Collider>() is not { } area
            || GetComponent<AudioSource>() is not { } source)
        {
            Enabled = false;
            return;
        }

        (mArea, mSource, mDefaultSettings) = (area, source, config._ObservationAreaSoundSettings);
        source.Volume = 0;
        ApplyDefaultSetting();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if ((mTimer += Time.Delta) > mDefaultSettings._UpdateSoundInterval)
        {
            mTimer = 0;
            UpdateVisitor();
        }
    }

    private void LoadClip()
    {
        if (mDefaultSettings._CrowdSFX.Count > 0)
        {
            ResourceManager.LoadAssetFromBundle(
                Rand.Pick(mDefaultSettings._CrowdSFX), SoundDownloadEventHandler, typeof(AudioClip), inUserData: mSource);
        }
    }
}

using ZUVoriv.Resource;

namespace WQZoo.VisitorSystem;

/// <summary>Makes the chatter of the visitors who stand watching inside its collider.</summary>
public sealed class ObservationAreaEffects : VTKinetBehaviour
{
    private ObserveAreaSoundSetting mDefaultSettings = null!;
    private AudioSource mSource = null!;
    private Collider mArea = null!;
    private float mTimer;
    private int mCurrentVisitorCount;
    private float mMaxVolume;

    protected override void OnStart()
    {
        base.OnStart();
        if (VisitorManager.pInstance == null || GetComponent<Collider>() is not { } area
            || GetComponent<AudioSource>() is not { } source)
        {
            Enabled = false;
            return;
        }

        (mArea, mSource, mDefaultSettings) =
            (area, source, VisitorManager.pInstance._VisitorConfig._ObservationAreaSoundSettings);
        (source.Volume, source.Pitch, source.Loop) = (0, mDefaultSettings._Pitch, mDefaultSettings._Loop);
        (source.Rolloff, source.MinDistance) = (mDefaultSettings._RollOffMode, mDefaultSettings._MinDistance);
        LoadClip();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if ((mTimer += Time.Delta) > mDefaultSettings._UpdateSoundInterval)
        {
            mTimer = 0;
            UpdateVisitor();
        }

        if (mSource.IsPlaying)
        {
            Fade();
        }
    }

    private void LoadClip() => ResourceManager.LoadAssetFromBundle(
        Rand.Pick(mDefaultSettings._CrowdSFX),
        (_, loadEvent, _, loaded, _) =>
        {
            if (loadEvent == ResourceLoadEvent.COMPLETE && mSource != null)
            {
                mSource.Clip = loaded as AudioClip;
            }
        },
        typeof(AudioClip));

    private void UpdateVisitor()
    {
        var bounds = mArea.Bounds;
        int count = VisitorManager.pInstance!.GetVisitorsObserving()
            .Count(visitor => bounds.Contains(visitor.Transform.Position));
        mCurrentVisitorCount = count >= mDefaultSettings._MinVisitorRequired ? count : 0;
        if (mCurrentVisitorCount > 0)
        {
            UpdateVisitorNoise(mDefaultSettings);
        }
    }

    private void UpdateVisitorNoise(ObserveAreaSoundSetting settings)
    {
        int others = mCurrentVisitorCount - 1;
        mMaxVolume = Math.Min(1, settings._Volume + (settings._VolumeMultiplier * others));
        mSource.MaxDistance = Math.Min(settings._MaxRange, settings._StartRange + (settings._DistanceMultiplier * others));
        if (!mSource.IsPlaying && mSource.Clip != null)
        {
            mSource.Play();
        }
    }

    private void Fade()
    {
        if (mCurrentVisitorCount > 0)
        {
            mSource.Volume += mSource.Volume < mMaxVolume ? mDefaultSettings._FadeInVolumeSpeed * Time.Delta : 0;
        }
        else if ((mSource.Volume = Math.Max(0, mSource.Volume - (mDefaultSettings._FadeOutVolumeSpeed * Time.Delta))) == 0)
        {
            mSource.Stop();
            LoadClip();
        }
    }
}

/*
 * Starts loading in the constructor and finishes in ResourceEventHandler, which puts the clip in
 * the source and plays it. Until then mLoadComplete is false, and a pause is only remembered for
 * Start to find. The channel, if there is one, hears of the outcome through Report.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Audio;

/// <summary>Swaps a source's placeholder for the real clip, from the bundle named after it, and plays that.</summary>
public class BundleStream : AudioStream
{
    private readonly SoundChannel? mChannel;
    private readonly AudioClip mPlaceholder;
    private bool mLoadComplete;
    private bool mPaused;

    public BundleStream(AudioSource inSource, SoundChannel? inChannel)
        : base(inSource)
    {
        mChannel = inChannel;
        mPlaceholder = inSource.Clip ?? throw new ArgumentException("The source holds no placeholder.", nameof(inSource));
        string name = mPlaceholder.Name;
        // Requested last, when the fields its handler uses are set. Only the bundle path is
        // lowered: a placeholder "Roar" asks for "RS_SOUND/roar" and in it the asset "Roar".
        ResourceManager.LoadAssetFromBundle(DATA_ROOT + name.ToLowerInvariant(), name, ResourceEventHandler, typeof(AudioClip));
    }

    /// <summary>True while loading too, so that the channel does not take the wait for the end of the sound.</summary>
    public override bool pPlaying => mSource != null && (!mLoadComplete || mSource.IsPlaying);

    public override bool pPaused
    {
        set
        {
            mPaused = value;
            base.pPaused = value && mLoadComplete;
        }
    }

    public void ResourceEventHandler(
        string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ResourceLoadEvent.ERROR)
        {
            Log.Error("ERROR: AUDIO BUNDLE FAILED TO DOWNLOAD -- " + inURL);
            mLoadComplete = true;
            // The source may have been given another clip during the wait; then this failure is no
            // longer its concern.
            if (SourceStillWants(mPlaceholder))
            {
                Report(SoundEventType.STOP);
            }
        }
        else if (inEvent == ResourceLoadEvent.COMPLETE)
        {
            mLoadComplete = true;
            if (inObject is AudioClip clip && SourceStillWants(clip))
            {
                Start(clip);
            }
        }
    }

    private bool SourceStillWants(AudioClip clip) => mSource != null && SoundChannel.ClipCompare(mSource.Clip, clip);

    private void Start(AudioClip clip)
    {
        mSource.Clip = clip;
        VTDebug.Assert(mSource.Clip != null, "AUDIO CLIP FROM BUNDLE IS NULL!!");
        // A sound paused while loading gets its clip but neither starts nor reports PLAY.
        if (!mPaused)
        {
            mSource.Play();
            Report(SoundEventType.PLAY);
        }
    }

    private void Report(SoundEventType eventType)
    {
        if (mChannel != null)
        {
            mChannel.SendEvent(eventType, mChannel.pClip, mChannel._EventTarget);
        }
    }
}

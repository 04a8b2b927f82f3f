/*
 * Passes each read and request straight to the audio source and keeps no state but the reference
 * to it. Without a source the properties read 0 or false. BundleStream builds on it, overriding
 * pPlaying and pPaused to cover the time before its clip arrives.
 */
namespace ZUVoriv.Audio;

/// <summary>An audio source seen as a stream.</summary>
public class AudioStream(AudioSource inSource) : ISoundStream
{
    public const string DATA_ROOT = "RS_SOUND/";

    protected readonly AudioSource mSource = inSource;

    public virtual bool pPlaying => mSource != null && mSource.IsPlaying;
    public bool pActive => false;
    public uint pPosition => mSource == null ? 0 : ToMilliseconds(mSource.PlaybackTime);
    public uint pLength => mSource == null || mSource.Clip == null ? 0 : ToMilliseconds(mSource.Clip.Length);
    public float pVolume { get => mSource == null ? 0 : mSource.Volume; set => mSource.Volume = value; }
    public bool pLoop { get => mSource != null && mSource.Loop; set => mSource.Loop = value; }

    /// <summary>A request only: it always reads false, and clearing it resumes nothing.</summary>
    public virtual bool pPaused
    {
        get => false;
        set
        {
            if (value && mSource != null)
            {
                mSource.Pause();
            }
        }
    }

    public void Stop()
    {
        if (mSource != null)
        {
            mSource.Stop();
        }
    }

    /// <summary>
    /// Rounds to the nearest millisecond, a tie going to the even number: 0.0625 seconds is 62.5
    /// and gives 62.
    /// </summary>
    private static uint ToMilliseconds(float seconds) => (uint)MathF.Round(seconds * 1000);
}

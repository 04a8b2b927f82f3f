using ZUVoriv.Audio;

namespace ZUVoriv;

// The sound that plays when the pointer lingers.
public partial class ObjectClickable
{
    private const float NoRollover = -1;

    public Sound? _RolloverSound;

    /// <summary>Used when the roll-over sound has no clip.</summary>
    public RandomSound? _RolloverRandomSound;
    public bool _RolloverStopOnMouseExit = true;

    /// <summary>The wait before the sound. Each quarter second takes one frame's time off it.</summary>
    public float _RolloverTime = 1;

    /// <summary>The least wait between two roll-over sounds, counted in the same way.</summary>
    public float _RolloverReplayDelay;

    private float mRolloverTime = NoRollover;
    private float mRolloverReplayDelayTimer;
    private SoundChannel? mRolloverSoundChannel;
    private AudioClip? mRolloverAudioClip;

    private ISound? ChosenRolloverSound => _RolloverSound != null && _RolloverSound._AudioClip != null ? _RolloverSound
        : _RolloverRandomSound is { _ClipList.Length: > 0 } ? _RolloverRandomSound
        : null;

    private void ScheduleRolloverSound()
    {
        if (ChosenRolloverSound != null)
        {
            mRolloverTime = Math.Max(_RolloverTime, mRolloverReplayDelayTimer);
        }
    }

    private void CountDownRollover()
    {
        if (mRolloverTime > 0)
        {
            mRolloverTime -= Time.Delta;
            if (mRolloverTime <= 0)
            {
                PlayRolloverSound();
            }
        }

        if (mRolloverReplayDelayTimer > 0)
        {
            mRolloverReplayDelayTimer -= Time.Delta;
        }
    }

    private void PlayRolloverSound()
    {
        if (!_RolloverStopOnMouseExit)
        {
            StopRolloverSound();
        }

        mRolloverSoundChannel = ChosenRolloverSound?.Play();
        mRolloverAudioClip = mRolloverSoundChannel != null ? mRolloverSoundChannel.pClip : null;
        mRolloverTime = NoRollover;
        mRolloverReplayDelayTimer = _RolloverReplayDelay;
    }

    /// <summary>The channel may have gone on to somebody else's sound, which is left alone.</summary>
    private void StopRolloverSound()
    {
        if (mRolloverSoundChannel != null && mRolloverSoundChannel.pClip == mRolloverAudioClip)
        {
            mRolloverSoundChannel.Stop();
        }

        mRolloverSoundChannel = null;
    }
}

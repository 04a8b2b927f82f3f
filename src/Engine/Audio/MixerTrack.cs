/*
 * Renders one voice into the shared buffer at its own sample position. Each AddTo ramps from the
 * last buffer's gains to the current ones, and IsDone tells the mixer when to drop the track.
 */
namespace WildQuarters.Engine.Audio;

/// <summary>The mixer's own place in a voice's clip: frames are uneven, but samples must follow on without a gap.</summary>
internal sealed class MixerTrack(Voice voice)
{
    /// <summary>
    /// Held here so that the last fade needs nothing more from the clip.
    /// </summary>
    private readonly short[] mSamples = voice.Clip.Samples;
    private readonly int mClipRate = voice.Clip.SampleRate;
    private double mCursor = (double)voice.Time * voice.Clip.SampleRate;
    private Vector2? mGains;

    public bool IsDone { get; private set; }

    private bool Loops => voice.Loops && voice.State != VoiceState.Finished;

    /// <summary>A change of loudness, a stop included, is spread over the whole buffer so that it does not click.</summary>
    public void AddTo(Span<float> stereo, int sampleRate)
    {
        // A finished voice still sounds, because this cursor may have samples left to play.
        bool sounding = voice.State is VoiceState.Playing or VoiceState.Finished;
        // Panning only lowers the far side: a pan of 0.5 gives 0.5 left and 1 right, times the
        // gain.
        Vector2 target = sounding ? new Vector2(Math.Min(1, 1 - voice.Pan), Math.Min(1, 1 + voice.Pan)) * voice.Gain : default;
        Vector2 start = mGains ?? target;
        mGains = target;
        if (sounding || start != Vector2.Zero)
        {
            // Clip samples per output frame: 22050 Hz at pitch 1 on a 44100 Hz device steps by
            // 0.5.
            Render(stereo, start, target, (double)voice.Pitch * mClipRate / sampleRate);
        }

        // Set after rendering, so a stopped voice gets one buffer to fade out; |= keeps the end
        // that HasSample may have found.
        IsDone |= voice.State == VoiceState.Stopped;
    }

    private void Render(Span<float> stereo, Vector2 startGains, Vector2 endGains, double step)
    {
        int frames = stereo.Length / 2;
        for (int frame = 0; frame < frames && HasSample(); frame++)
        {
            Vector2 sample = Vector2.Lerp(startGains, endGains, (float)frame / frames) * ReadSample();
            stereo[2 * frame] += sample.X;
            stereo[2 * frame + 1] += sample.Y;
            mCursor += step;
        }
    }

    private bool HasSample()
    {
        if (mCursor >= mSamples.Length && Loops && mSamples.Length > 0)
        {
            // The remainder keeps the fraction, so the loop stays in time.
            mCursor %= mSamples.Length;
        }

        IsDone = mCursor >= mSamples.Length;
        return !IsDone;
    }

    private float ReadSample()
    {
        int index = (int)mCursor;
        int next = index + 1 < mSamples.Length ? mSamples[index + 1] : Loops ? mSamples[0] : 0;
        return float.Lerp(mSamples[index], next, (float)(mCursor - index)) / -short.MinValue;
    }
}

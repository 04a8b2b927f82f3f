namespace WildQuarters.Engine.Audio;

/// <summary>Turns the world's voices into interleaved stereo samples for an audio device. Use it on the game's thread.</summary>
public sealed class Mixer : IDisposable
{
    /// <summary>Above this level the sum of the voices is bent towards full scale rather than cut off at it.</summary>
    private const float Knee = 0.8f;

    private readonly AudioSystem mAudio;
    private readonly int mSampleRate;
    private readonly List<MixerTrack> mTracks = [];

    public Mixer(AudioSystem audio, int sampleRate)
    {
        mAudio = audio;
        mSampleRate = sampleRate;
        foreach (Voice voice in audio.Voices)
        {
            AddTrack(voice);
        }

        audio.VoiceStarted += AddTrack;
    }

    /// <summary>Writes the next stretch of sound: left, right, left, right, each from -1 to 1.</summary>
    public void Fill(Span<float> stereo)
    {
        stereo.Clear();
        foreach (MixerTrack track in mTracks)
        {
            track.AddTo(stereo, mSampleRate);
        }

        mTracks.RemoveAll(static track => track.IsDone);
        foreach (ref float sample in stereo)
        {
            sample = Limit(sample);
        }
    }

    public void Dispose() => mAudio.VoiceStarted -= AddTrack;

    private static float Limit(float sample)
    {
        float excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    private void AddTrack(Voice voice) => mTracks.Add(new MixerTrack(voice));
}

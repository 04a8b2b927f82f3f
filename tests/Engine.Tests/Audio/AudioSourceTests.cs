/*
 * Checks playback at two levels: the AudioSource with the voices it hands to the AudioSystem, and
 * the Mixer that turns those voices into stereo samples. Clips are a steady half-scale signal at
 * 1000 samples a second, so gains and lengths can be worked out by hand. A separate test covers
 * writing and reading WAV data.
 */
namespace WildQuarters.Engine.Tests.Audio;

public class AudioSourceTests : EngineTest
{
    private const int Rate = 1000;

    private readonly AudioSource mSource;

    public AudioSourceTests() => mSource = Add<AudioSource>();

    [Fact]
    public void PlaysFromTheCallUntilTheEndInRealTime()
    {
        Time.Scale = 0;
        mSource.Clip = Steady(seconds: 1);
        mSource.Pitch = 2;
        mSource.Play();
        Assert.True(mSource.IsPlaying);

        // Scene time stands still, yet sound runs on: 0.4 seconds at pitch 2 play 0.8 of the clip.
        // The paused second adds nothing, and 0.15 more seconds would pass the end, so the
        // position stops at 1.
        Run(0.4f);
        mSource.Pause();
        Run(1);
        Assert.False(mSource.IsPlaying);
        Assert.Equal(0.8f, mSource.PlaybackTime, 0.04f);

        mSource.Resume();
        Run(0.15f);
        Assert.False(mSource.IsPlaying);
        Assert.Equal(1, mSource.PlaybackTime);
    }

    [Fact]
    public void ALoopWrapsAndOneShotsOverlapIt()
    {
        mSource.Clip = Steady(seconds: 1);
        mSource.Loop = true;
        mSource.Play();
        mSource.PlayOneShot(Steady(seconds: 1));
        mSource.PlayOneShot(Steady(seconds: 2));
        Run(1.25f);

        Assert.Equal(0.25f, mSource.PlaybackTime, 0.02f);
        // The one-second shot has ended, leaving the loop and the two-second shot.
        Assert.Equal(2, AudioSystem.Current.Voices.Count);

        mSource.SceneObject.SetActive(false);
        Step();
        Assert.Empty(AudioSystem.Current.Voices);
    }

    [Theory]
    [InlineData(Rolloff.Linear, 1, 1)]
    [InlineData(Rolloff.Linear, 6, 0.5f)]
    [InlineData(Rolloff.Linear, 50, 0)]
    [InlineData(Rolloff.Inverse, 8, 0.25f)]
    [InlineData(Rolloff.Inverse, 50, 0.2f)]
    public void ASoundInTheSceneFadesWithDistanceAndComesFromItsSide(Rolloff rolloff, float distance, float gain)
    {
        Add<AudioListener>();
        (mSource.SpatialBlend, mSource.Rolloff, mSource.MinDistance, mSource.MaxDistance) = (1, rolloff, 2, 10);
        mSource.Transform.Position = Vector3.Left * distance;
        mSource.PlayOneShot(Steady(seconds: 1));

        Voice voice = Assert.Single(AudioSystem.Current.Voices);
        // Between 2 and 10 the linear gain falls evenly: 1 - (6 - 2) / 8 = 0.5. The inverse gain
        // is 2 / distance and stops falling at 10, hence 0.2 at 50.
        Assert.Equal(gain, voice.Gain, 0.001f);
        Assert.Equal(-1, voice.Pan);
    }

    [Fact]
    public void TheMixerVoicesAClickThatEndedBetweenTwoBuffersAndNeverExceedsFullScale()
    {
        using var mixer = new Mixer(AudioSystem.Current, Rate * 2);
        for (int i = 0; i < 3; i++)
        {
            mSource.PlayOneShot(Steady(seconds: 0.02f));
        }

        Run(0.1f);
        var stereo = new float[200];
        mixer.Fill(stereo);

        // Twenty samples at half the mixer's rate become 40 stereo frames, or 80 values. Three
        // half-scale voices add up to 1.5 and must be held to 1. The last two frames are left
        // unchecked.
        Assert.All(stereo[..76], sample => Assert.InRange(sample, 0.9f, 1));
        Assert.All(stereo[80..], sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void AWavFileReadsBackAndADamagedOneIsRefused()
    {
        short[] samples = [0, 1000, short.MinValue, short.MaxValue];
        byte[] file = Wav.Encode(samples, 8000);

        AudioClip clip = Wav.Decode(file, "Beep")!;
        Assert.Equal(samples, clip.Samples);
        Assert.Equal(8000, clip.SampleRate);
        // Each shorter prefix, from empty to one byte missing, must give null and not throw.
        Assert.All(Enumerable.Range(0, file.Length), length => Assert.Null(Wav.Decode(file.AsSpan(0, length), "Cut")));
    }

    private static AudioClip Steady(float seconds) =>
        new() { SampleRate = Rate, Samples = [.. Enumerable.Repeat((short)16384, (int)(seconds * Rate))] };
}

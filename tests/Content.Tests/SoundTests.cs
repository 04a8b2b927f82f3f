/*
 * Compiles sound recipes written in YAML and checks the samples that come out. Pitch is judged by
 * counting sign changes, loudness by the highest peak, and a loop's seam by how sharply the wave
 * bends across it. Faulty recipes must throw an error that gives both place and problem.
 */
namespace WildQuarters.Content.Tests;

public class SoundTests() : EngineTest(options => options with { ContentFolder = GameContent })
{
    [Fact]
    public void AScorePlaysItsNotesInTuneAndInTime()
    {
        AudioClip clip = LoadContent("Tune: { kind: sound, level: 0.5, layers: [{ notes: A4 - . | A5, step: 0.5 }] }")
            .Get<AudioClip>("Tune")!;
        short[][] steps = [.. clip.Samples.Chunk(clip.SampleRate / 2)];

        Assert.Equal(2, clip.Length, 0.01f);
        // A tone changes sign twice per cycle, so half a second at 440 Hz gives 440 crossings. The
        // dash holds A4 for a second step, the dot is silent, and A5 gives 880.
        Assert.All(steps.Zip([440, 440, 0, 880]), step => Assert.Equal(step.Second, Crossings(step.First), tolerance: 3f));
        Assert.Equal(short.MaxValue / 2, clip.Samples.Max(Math.Abs));
    }

    [Theory]
    [InlineData("layers: [{ notes: C4 H4 }]", "\"H4\" is no note")]
    [InlineData("layers: [{ pitch: 440 }]", "needs a length")]
    [InlineData("layers: []", "at least one note")]
    [InlineData("level: 2, layers: [{ notes: C4 }]", "The level lies")]
    public void AMistakeIsReportedWithItsPlace(string recipe, string problem)
    {
        string message =
            Assert.Throws<InvalidOperationException>(() => LoadContent($"Bad: {{ kind: sound, {recipe} }}")).Message;

        Assert.Contains("test.yaml:1", message);
        Assert.Contains(problem, message);
    }

    [Theory]
    [InlineData("sound/music", "MusicStroll", 60)]
    [InlineData("sound/crowd", "CrowdCheerful", 10)]
    public void TheGamesLoopsJoinAsSmoothlyAsTheyRun(string bundle, string name, float leastLength)
    {
        AudioClip clip = LoadGameBundle(bundle).Get<AudioClip>(name)!;
        short[] seam = [.. clip.Samples[^200..], .. clip.Samples[..200]];
        int[] bends = [.. Enumerable.Range(1, seam.Length - 2).Select(i => Math.Abs(seam[i - 1] - 2 * seam[i] + seam[i + 1]))];

        Assert.InRange(clip.Length, leastLength, 120);
        // Entries 198 and 199 are the bends centred on the clip's last and first samples. They may
        // not exceed the sharpest bend among the neighbouring samples.
        Assert.InRange(bends[198..200].Max(), 0, bends[..198].Concat(bends[200..]).Max());
    }

    private static float Crossings(short[] samples) =>
        samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0);
}

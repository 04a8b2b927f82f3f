/*
 * Checks how the noise of a watching crowd follows from its size: NoiseOf fills in the same base
 * volume, range and maximum range for each case, then passes the settings and visitor count to
 * ObservationAreaEffects.
 */
using WQZoo.VisitorSystem;

namespace WildQuarters.Game.Tests.Zoo.People;

public class CrowdNoiseTests
{
    /// <summary>
    /// The first watcher gives the base and each further one adds a share: three give 0.3 + 2 × 0.1
    /// = 0.5 and 20 + 2 × 5 = 30. Nine would give 1.1 and 60, so the limits 1 and 50 hold.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f, 20)]
    [InlineData(3, 0.5f, 30)]
    [InlineData(9, 1, 50)]
    public void EachWatcherMoreIsLouderAndCarriesFurtherUpToTheLimits(int visitors, float volume, float range) =>
        Assert.Equal((volume, range), NoiseOf(new() { _VolumeMultiplier = 0.1f, _DistanceMultiplier = 5 }, visitors), Near);

    [Theory]
    [InlineData(1, 0.3f, 20)]
    [InlineData(4, 0.3f, 20)]
    public void FallingSharesNeverTakeTheNoiseBelowOneWatchersOwn(int visitors, float volume, float range) =>
        Assert.Equal((volume, range), NoiseOf(new() { _VolumeMultiplier = -0.1f, _DistanceMultiplier = -5 }, visitors), Near);

    private static (float, float) NoiseOf(ObserveAreaSoundSetting settings, int visitors)
    {
        (settings._Volume, settings._StartRange, settings._MaxRange) = (0.3f, 20, 50);
        return ObservationAreaEffects.NoiseOf(settings, visitors);
    }

    /// <summary>
    /// Sums of floats such as 0.3 + 0.2 may miss the literal by a rounding step.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f);
}

using WildQuarters.Game.Tests.Backend;
using WQZoo;

namespace WildQuarters.Game.Tests.Meta.Rewards;

/// <summary>How hard a photo trip is, by the rank at which its animal is first offered.</summary>
public sealed class PhotoTripTests : BackendTest
{
    /// <summary>The first row that takes the rank decides, both ends included; a rank that no row takes is easy.</summary>
    [Theory]
    [InlineData(2, ARModeDifficulty.Easy)]
    [InlineData(3, ARModeDifficulty.Medium)]
    [InlineData(5, ARModeDifficulty.Medium)]
    [InlineData(6, ARModeDifficulty.Hard)]
    [InlineData(9, ARModeDifficulty.Hard)]
    [InlineData(10, ARModeDifficulty.Easy)]
    public void ATripIsAsHardAsTheFirstRowThatTakesItsAnimalsRank(int rank, ARModeDifficulty difficulty)
    {
        ZooConfig.pInstance._ARModeDifficultyData =
        [
            new() { _ARModeDifficulty = ARModeDifficulty.Medium, _MinRank = 3, _MaxRank = 5 },
            new() { _ARModeDifficulty = ARModeDifficulty.Hard, _MinRank = 5, _MaxRank = 9 },
        ];

        Assert.Equal(difficulty, ARModeHandler.GetDifficulty(rank));
    }

    [Fact]
    public void WithoutRowsEveryTripIsEasy()
    {
        ZooConfig.pInstance._ARModeDifficultyData = [];
        Assert.Equal(ARModeDifficulty.Easy, ARModeHandler.GetDifficulty(7));
    }
}

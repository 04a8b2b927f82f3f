/*
 * Checks how AnimalRewards.Choose picks a photo's rewards from one small table, whose coin counts
 * differ so that their sum tells which row was taken.
 */
using WildQuarters.Protocol;
using WQZoo;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>What a photo earns, by species and by the player's rank.</summary>
public sealed class PhotoRewardTests
{
    /// <summary>
    /// The first entry serves a species without its own; Owl has an entry without rank rewards, and
    /// gets 0 rather than that 7.
    /// </summary>
    private static readonly List<AnimalRewards> Entries =
    [
        new() { animalID = "", rankRewards = [Rank(1, 7)] },
        new() { animalID = "Lion", rankRewards = [Rank(3, 30), Rank(6, 60), Rank(10, 100)] },
        new() { animalID = "Owl" },
    ];

    /// <summary>
    /// Rank 4 is past the row for 3 and takes the 60 of rank 6; rank 12 is past them all and keeps
    /// the last, 100.
    /// </summary>
    [Theory]
    [InlineData("Lion", 1, 30)]
    [InlineData("Lion", 3, 30)]
    [InlineData("Lion", 4, 60)]
    [InlineData("Lion", 5, 60)]
    [InlineData("Lion", 6, 60)]
    [InlineData("Lion", 12, 100)]
    [InlineData("LION", 5, 60)]
    [InlineData("Zebra", 5, 7)]
    [InlineData("Owl", 5, 0)]
    public void APhotoEarnsTheRewardsOfTheFirstRankThatServesThePlayer(string species, int rank, int coins) =>
        Assert.Equal(coins, AnimalRewards.Choose(Entries, species, rank).Sum(reward => reward.rewardCount));

    [Fact]
    public void WithoutAnEntryForEverySpeciesAnotherEarnsNothing() =>
        Assert.Empty(AnimalRewards.Choose(Entries[1..], Utility.GetNameWithoutGender("Female Zebra"), 5));

    private static RankRewards Rank(int rank, int coins) =>
        new() { rank = rank, rewards = [new RewardedItem { rewardType = RewardType.ZC, rewardCount = coins }] };
}

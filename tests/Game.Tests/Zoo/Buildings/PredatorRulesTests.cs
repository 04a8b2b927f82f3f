/*
 * Checks on plain strings which animal attacks which, both for one attack and for all victims at
 * load; the rules get their three questions as functions, so no scene is needed.
 */
using WQZoo;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

/// <summary>An animal is written H for a hunter or P for prey, then its rank, then "far" when it is out of reach.</summary>
public sealed class PredatorRulesTests
{
    /// <summary>
    /// The second character alone is the rank, so ranks are single digits; reach depends on the
    /// target and not on the hunter.
    /// </summary>
    private readonly PredatorRules<string> mRules =
        new(animal => animal[0] == 'H', animal => animal[1] - '0', (_, target) => !target.EndsWith("far"));

    /// <summary>
    /// Prey may equal the hunter's rank, but another hunter must be weaker. Prey goes before
    /// hunters, even when a hunter is weaker: H5 takes P5 and leaves H2.
    /// </summary>
    [Theory]
    [InlineData("P2 P1 H3", "H3", "P1")]
    [InlineData("H3 P2 P1far", "H3", "P2")]
    [InlineData("H3 P3", "H3", "P3")]
    [InlineData("H3 P4", "H3", null)]
    [InlineData("H2 H5", "H5", "H2")]
    [InlineData("H2 H5 P5", "H5", "P5")]
    [InlineData("H4 H4", "H4", null)]
    [InlineData("P1 P2", null, null)]
    [InlineData("H5 H2 H3", "H5", "H3")]
    [InlineData("H2 H5far", "H2", null)]
    [InlineData("H3 H5far H4", "H4", "H3")]
    [InlineData("H3 P4 P2", "H3", "P2")]
    [InlineData("H5 H2 P3 P1", "H5", "P1")]
    public void TheStrongestHunterGoesForTheWeakestPreyInReach(string animals, string? predator, string? prey) =>
        Assert.Equal((predator, prey), mRules.FindAttack([.. animals.Split(' ')]));

    [Fact]
    public void AtLoadEveryoneWeakerAndInReachIsAVictim()
    {
        Assert.Equal(["H2", "P4"], mRules.FindVictims(["H2", "H4", "H4", "P4", "P5", "P1far"]));
        // H3 takes H1 and P3, while P4 is too strong. The result is sorted because its order does
        // not matter here.
        Assert.Equal(["H1", "P3"], mRules.FindVictims(["P3", "H1", "H3", "P4"]).Order());
        Assert.Empty(mRules.FindVictims(["P1", "P2"]));
    }
}

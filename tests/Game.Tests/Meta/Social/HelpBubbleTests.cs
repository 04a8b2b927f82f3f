/*
 * Checks which habitats and animals the bubble generator picks, and what happens when its bubbles
 * are tapped or a habitat is cleaned. The constructor sets up the bubble prefab and the generator;
 * each test then populates pens, generates bubbles and reads them from the scene. The two
 * callbacks passed to the generator write into one shared list, which shows what was counted as
 * help.
 */
using WildQuarters.Game.Tests.Zoo.Animals;
using WQZoo;
using WQZoo.Social;
using ZUVoriv;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>In a friend's zoo, half the lived-in habitats want cleaning and the animals have coins to collect.</summary>
public sealed class HelpBubbleTests : AnimalTest
{
    private readonly UIHelpBubbleGenerator mGenerator;
    private readonly List<string> mHelped = [];

    public HelpBubbleTests()
    {
        EngineObject.Instantiate((SceneObject)ResourceManager.LoadAssetFromResources("PfUIZooObjectBubble")!);
        mGenerator = Add<UIHelpBubbleGenerator>();
        Step(3);
    }

    // Half of the habitats with animals, rounded up, and never an empty one; every animal up to four, else half of them.
    [Theory]
    [InlineData(new[] { 1, 1, 1, 0 }, 2, 3)]
    [InlineData(new[] { 2, 2 }, 1, 4)]
    [InlineData(new[] { 3, 2 }, 1, 3)]
    [InlineData(new[] { 0 }, 0, 0)]
    public void HalfTheLivedInHabitatsAndTheAnimalsUpToFourOrHalfGetBubbles(int[] animals, int cleaning, int coins)
    {
        // The first count goes to the pen the base class provides, the others to new pens. With {
        // 3, 2 }, one of two lived-in pens is soiled, and five animals exceed four, so half of
        // them, rounded up to 3, get coins.
        Habitat[] pens = [.. animals.Select((count, i) => Populate(i == 0 ? Pen : NewPen($"Pen{i}"), count))];
        mGenerator.GenerateRandomUIHelpBubble(() => mHelped.Add("coin"), () => mHelped.Add("clean"));

        Habitat[] soiled = [.. pens.Where(pen => pen.pCleanBubble != null)];
        Assert.Equal(cleaning, soiled.Length);
        Assert.All(soiled, pen => Assert.Equal((true, 0), (pen._Animals.Count > 0, pen.pCleanliness)));
        // Only coin bubbles carry this identifier: the first row expects 3 here although two
        // cleaning bubbles exist as well.
        Assert.Equal(coins, SceneObject.FindComponents<HelpBubbleIdentifier>().Count());
    }

    [Fact]
    public void ACoinServesOneTapAndOnlyACleaningDuringAVisitCountsAsHelp()
    {
        Populate(Pen, 1);
        mGenerator.GenerateRandomUIHelpBubble(() => mHelped.Add("coin"), () => mHelped.Add("clean"));
        UIBubbleWidget coin = SceneObject.FindComponent<HelpBubbleIdentifier>()!.GetComponent<UIBubbleWidget>()!;
        mGenerator.SetCurrentClickedHelpBubble(coin);
        Assert.False(coin.SceneObject.ActiveSelf);

        UIBubbleWidget cleaning = Pen.pCleanBubble!;
        mGenerator.SetCurrentClickedHelpBubble(cleaning);
        mGenerator.OnHabitatCleaned();
        // No visited player is set yet, so neither the coin tap nor this cleaning has reported
        // anything.
        Assert.Empty(mHelped);

        // The same cleaning bubble is still the clicked one, so the visit is all that differs from
        // the call before.
        VisitManager._VisitedPlayer = new VisitedPlayerData { _Id = "FRIEND", _Friend = true };
        mGenerator.OnHabitatCleaned();
        Assert.Equal(["clean"], mHelped);
        Assert.False(cleaning.SceneObject.ActiveSelf);
    }

    private Habitat Populate(Habitat pen, int animals)
    {
        for (int i = 0; i < animals; i++)
        {
            Adopt(pen: pen);
        }

        return pen;
    }
}

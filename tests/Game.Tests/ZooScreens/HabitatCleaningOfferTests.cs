/*
 * Opens the habitat card first and changes the cleanliness afterwards, so the broom has to follow
 * the habitat while the card is showing. The frame after the change lets the litter and the button
 * catch up.
 */
using WQZoo;
using WQZoo.Quest;

namespace WildQuarters.Game.Tests.ZooScreens;

/// <summary>The habitat card offers a broom only where there is litter to sweep.</summary>
public sealed class HabitatCleaningOfferTests : ZooScreenTest
{
    [Theory]
    [InlineData(100, false)]
    [InlineData(90, true)]
    public void TheCleanButtonShowsOnlyWhileLitterLies(int cleanliness, bool offered)
    {
        FTUEController.pStage = FTUEStage.ConstructHabitat;
        var card = Open<UIHabitatInfoCard>();
        var habitat = Own<Habitat>("Pen");
        card.Show(habitat, null);

        habitat.pCleanliness = cleanliness;
        Step();

        Assert.Equal((offered, offered), (habitat.pDebrisObjects.Count > 0, Find(card, "BtnCleanHabitat").pVisible));
    }
}

using HexTileMap;
using WQZoo;
using WQZoo.Staff;

namespace WildQuarters.Game.Tests.Zoo;

/// <summary>How an area chosen for a keeper by the game challenges the best one found so far.</summary>
public sealed class KeeperAreaChoiceTests() : GameTest(options => options with { ContentFolder = GameContent })
{
    [Theory]
    [InlineData(2, 0, 0, 0, true)]
    [InlineData(0, 9, 2, 1, false)]
    [InlineData(0, 9, 0, 1, false)]
    [InlineData(1, 3, 4, 2, true)]
    [InlineData(3, 2, 1, 2, true)]
    [InlineData(2, 2, 2, 2, false)]
    [InlineData(5, 1, 1, 2, false)]
    public void AnAreaWithAnimalsBeatsOneWithoutThenTheGreaterNeedThenTheMoreAnimals(
        int challengerAnimals, float challengerNeed, int holderAnimals, float holderNeed, bool challengerWins)
    {
        var challenger = Area("Challenger", challengerAnimals, challengerNeed);
        var holder = Area("Holder", holderAnimals, holderNeed);

        Assert.Same(challengerWins ? challenger : holder, StaffAreaAutomaticSelection.GetFinalItem(challenger, holder));
    }

    /// <summary>An area turns a sixth at a time; one with an outer ring takes two full turns to come round.</summary>
    [Theory]
    [InlineData(0, 6, 60)]
    [InlineData(300, 6, 360)]
    [InlineData(360, 6, 60)]
    [InlineData(360, 1, 60)]
    [InlineData(360, 7, 420)]
    [InlineData(660, 12, 720)]
    [InlineData(720, 12, 60)]
    public void AnAreaTurnsBySixthsAndComesRoundAfterItsRings(int rotation, int range, int next) =>
        Assert.Equal(next, AreaDetails.SetAreaRotation(rotation, range));

    /// <summary>
    /// Each of the keeper's cleaning, feeding and collecting skills counts, by its level, what a habitat lacks: dirt,
    /// an empty food store, and its animals' wellness in whole points; other skills count nothing.
    /// </summary>
    [Theory]
    [InlineData(ZooAttributeModifierType.Cleanliness, 2, 1.2f)]
    [InlineData(ZooAttributeModifierType.FoodStorage, 1, 0.75f)]
    [InlineData(ZooAttributeModifierType.CoinCollection, 1, 0.55f)]
    [InlineData(ZooAttributeModifierType.XP, 3, 0f)]
    [InlineData(ZooAttributeModifierType.CoinGeneration, 3, 0f)]
    public void AKeepersSkillsCountWhatTheAreasHabitatsLack(ZooAttributeModifierType skill, int level, float need)
    {
        var area = Area("Pen", animals: 2, need: 0);
        var habitat = area._Habitats[0];
        (habitat.m_FoodCapacity, habitat.pFoodStore) = (100, 25);
        habitat.pCleanliness = 40;
        (habitat._Animals[0].pWellness, habitat._Animals[1].pWellness) = (50, 61);
        var choice = new StaffAreaAutomaticSelection([], 1, [new StaffSkill { _SkillType = skill, _SkillLevel = level }]);

        choice.CheckMostNeededArea([area]);

        Assert.Equal(need, area._TotalAttributeRelativeValue, 0.001f);
    }

    private static AreaDetails Area(string name, int animals, float need)
    {
        var habitat = Add<Habitat>(name);
        habitat.pCurrentBiomeData = new CatalogItem { ItemId = "Savanna" };
        for (int index = 0; index < animals; index++)
        {
            habitat._Animals.Add(Add<Animal>($"{name}{index}"));
        }

        var centre = new HexCell(new HexCoords(), Add<HexGrid>($"{name}Grid")) { pData = habitat };
        return new AreaDetails(centre, 60, 1) { _TotalAttributeRelativeValue = need };
    }
}

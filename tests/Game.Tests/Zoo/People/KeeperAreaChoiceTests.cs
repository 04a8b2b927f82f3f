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

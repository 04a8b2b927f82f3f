using HexTileMap;
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

/// <summary>Where an animal that is carried about may be put down.</summary>
public sealed class AnimalGroundTests : GroundTest
{
    [Fact]
    public void AnAnimalMayBePutDownOnlyWhereItStandsInAPenThatIsReady()
    {
        Stand<Habitat>(new HexCoords(2, 0), new HexCoords(3, 0)).pCurrentBiomeData = new CatalogItem { ItemId = "Savanna" };
        Stand<Habitat>(new HexCoords(6, 0), new HexCoords(6, -1));
        var animal = Add<Animal>("Zebra");

        (HexCoords Place, bool Allowed)[] rows = [(new(3, 0), true), (new(2, 0), true), (new(5, 0), false), (new(6, -1), false)];
        foreach (var (place, allowed) in rows)
        {
            animal.Transform.Position = Grid.GetCellPosition(place);

            // What counts is where it stands, whatever place is named.
            Assert.Equal(allowed, animal.CanPlace(Grid.GetCellPosition(new HexCoords(3, 0)), Quaternion.Identity));
            Assert.Equal(allowed, animal.CanPlace());
        }
    }

    /// <summary>
    /// A pen with exactly the room an animal needs takes it; one with less says so and takes nothing, though an animal
    /// moved within its own full pen stays.
    /// </summary>
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(2, false, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void APenTooSmallForAnotherAnimalSaysSo(int capacity, bool ownPen, bool tooSmall)
    {
        Add<ZUVoriv.UI.UIManager>();
        var pen = Stand<Habitat>(new HexCoords(2, 0), new HexCoords(3, 0));
        (pen.pCurrentBiomeData, pen.pCapacity) = (new CatalogItem { ItemId = "Savanna" }, capacity);
        var resident = Add<Animal>("Resident");
        pen.AddAnimal(resident);
        var placed = ownPen ? resident : Add<Animal>("Newcomer");
        placed.Transform.Position = Grid.GetCellPosition(new HexCoords(3, 0));

        placed.OnPlace();
        Step(3);

        Assert.Equal(tooSmall, SceneObject.FindComponent<ZUVoriv.UI.UIGenericDB>() != null);
        Assert.Equal(ownPen, pen._Animals.Contains(placed));
    }
}

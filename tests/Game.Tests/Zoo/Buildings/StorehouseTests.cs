using HexTileMap;
using WQZoo;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

/// <summary>
/// Storehouses beside a pen of three cells, on two rows of cells: a storehouse reaches two steps away, and adds its
/// capacity to the pen's food store once for every pen cell that it reaches.
/// </summary>
public sealed class StorehouseTests : GroundTest
{
    public StorehouseTests() => FoodStoreHouse.pAll.Clear();

    public override void Dispose()
    {
        FoodStoreHouse.pAll.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData("1,0", 300)]
    [InlineData("5,-1", 200)]
    [InlineData("0,0", 100)]
    [InlineData("6,0", 0)]
    [InlineData("0,0 1,0", 400)]
    public void AStorehouseAddsItsCapacityForEachPenCellInReachAndTakesExactlyThatBack(string places, int added)
    {
        var pen = Pen();
        var storehouses = places.Split(' ').Select(place => place.Split(',').Select(int.Parse).ToArray())
            .Select(place => Storehouse(new HexCoords(place[0], place[1]), 100)).ToList();

        storehouses.ForEach(storehouse => storehouse.Initialize());
        Assert.Equal(1000 + added, pen.pFoodCapacity);

        storehouses.ForEach(storehouse => storehouse.DeInitialize());
        Assert.Equal(1000, pen.pFoodCapacity);
        Assert.Empty(FoodStoreHouse.pAll);
    }

    [Fact]
    public void TwoStorehousesAddTheirOwnShareAndALaterCountTakesOnlyWhatWasGiven()
    {
        var pen = Pen();
        FoodStoreHouse near = Storehouse(new(1, 0), 100), far = Storehouse(new(0, 0), 50);
        near.Initialize();
        far.Initialize();
        Assert.Equal(1000 + 300 + 50, pen.pFoodCapacity);

        near.DeInitialize();
        Assert.Equal(1050, pen.pFoodCapacity);

        // A bigger storehouse counts its share again, and no more than once.
        far.pCapacity = 150;
        far.Initialize();
        far.Initialize();
        Assert.Equal(1150, pen.pFoodCapacity);
        Assert.Equal([far], FoodStoreHouse.pAll);
    }

    [Fact]
    public void ShownInfluenceAddsUpTheStorehousesThatReachEachCell()
    {
        var highlights = Grid.GetComponentsInChildren<MeshRenderer>().Select(tile =>
        {
            var tint = tile.SceneObject.AddComponent<Highlight>();
            tint.m_HighlightMaterial = new Material();
            return tint;
        }).ToList();
        FoodStoreHouse near = Storehouse(new(2, 0), 100), far = Storehouse(new(5, 0), 50);
        near.Initialize();
        far.Initialize();
        int Influence(int q, int r) => Grid.FindCellAt(new HexCoords(q, r))!.pObject!.GetComponent<Highlight>()!.pInfluence;

        near.EnableInflunecHighlight();
        Assert.Equal((100, 150, 50), (Influence(0, 0), Influence(3, 0), Influence(7, 0)));

        // Shown once only, however often it is asked for.
        far.EnableInflunecHighlight();
        Assert.Equal(150, Influence(3, 0));

        // Grown while shown, it takes back what it showed.
        far.pCapacity = 80;
        far.DisableInfluenceHighlight();
        Assert.All(highlights, tint => Assert.Equal(0, tint.pInfluence));
    }

    private Habitat Pen()
    {
        var pen = Stand<Habitat>(new(2, 0), new(3, 0), new(3, -1));
        pen.pFoodCapacity = 1000;
        return pen;
    }

    private FoodStoreHouse Storehouse(HexCoords place, int capacity)
    {
        var storehouse = Stand<FoodStoreHouse>(place);
        storehouse.pCapacity = capacity;
        return storehouse;
    }
}

using HexTileMap;
using WQZoo;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

/// <summary>
/// Storehouses beside a pen of three cells, on two rows of cells: a storehouse reaches two steps away, and adds its
/// capacity to the pen's food store once for every pen cell that it reaches.
/// </summary>
public sealed class StorehouseTests : GameTest
{
    private readonly HexGrid mGrid;

    public StorehouseTests() : base(options => options with { ContentFolder = GameContent })
    {
        FoodStoreHouse.pAll.Clear();
        mGrid = RowOfCells(8);
    }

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
        var highlights = mGrid.GetComponentsInChildren<MeshRenderer>().Select(tile =>
        {
            var tint = tile.SceneObject.AddComponent<Highlight>();
            tint.m_HighlightMaterial = new Material();
            return tint;
        }).ToList();
        FoodStoreHouse near = Storehouse(new(2, 0), 100), far = Storehouse(new(5, 0), 50);
        near.Initialize();
        far.Initialize();
        int Influence(int q, int r) => mGrid.FindCellAt(new HexCoords(q, r))!.pObject!.GetComponent<Highlight>()!.pInfluence;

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
        var pen = Add<Habitat>("Pen");
        HexCoords[] cells = [new(2, 0), new(3, 0), new(3, -1)];
        pen.Transform.Position = mGrid.GetCellPosition(cells[0]);
        foreach (var place in cells)
        {
            var piece = new SceneObject("Piece");
            piece.Transform.SetParent(pen.Transform);
            piece.Transform.Position = mGrid.GetCellPosition(place);
            pen._HexPieces.Add(piece);
            mGrid.FindCellAt(place)!.pData = pen;
        }

        pen.pGrid = mGrid;
        pen.pFoodCapacity = 1000;
        return pen;
    }

    private FoodStoreHouse Storehouse(HexCoords place, int capacity)
    {
        var storehouse = Add<FoodStoreHouse>("Storehouse");
        storehouse.Transform.Position = mGrid.GetCellPosition(place);
        storehouse.Init();
        storehouse.pCapacity = capacity;
        mGrid.FindCellAt(place)!.pData = storehouse;
        return storehouse;
    }

    private static HexGrid RowOfCells(int count)
    {
        var root = new SceneObject("Grid");
        root.SetActive(false);
        var grid = root.AddComponent<HexGrid>();
        grid._Config = new HexConfig { _LongDiagonalLength = 24, _PointedSideUp = true };
        for (int place = 0; place < count; place++)
        {
            Add<MeshRenderer>("Tile", root.Transform).Transform.Position = grid.GetCellPosition(new HexCoords(place, 0));
            Add<MeshRenderer>("Tile", root.Transform).Transform.Position = grid.GetCellPosition(new HexCoords(place, -1));
        }

        root.SetActive(true);

        // The segment's ground, which a building finds its grid and cell by.
        var segment = new SceneObject("Segment");
        segment.SetActive(false);
        segment.Layer = 8;
        segment.AddComponent<BoxCollider>().Size = new Vector3(1000, 1, 1000);
        var rooms = new SceneObject("Rooms");
        rooms.SetActive(false);
        rooms.Transform.SetParent(segment.Transform);
        var land = segment.AddComponent<ZooSegment>();
        (land._RoomManager, land._HexGrids) = (rooms.AddComponent<ZooRoomManager>(), [grid]);
        segment.SetActive(true);
        return grid;
    }
}

/*
 * Checks what a ZooSegment answers when it is asked for cells, and when it reports itself open.
 * The segment is the one already in the scene; each test swaps its grids or its area and reads the
 * answers back. Searches go through the segment's list of grids, so a second grid laid over the
 * first brings out how ties and taken cells are settled.
 */
using HexTileMap;
using WildQuarters.Game.Tests.Zoo.Buildings;
using WQZoo;

namespace WildQuarters.Game.Tests.Zoo.World.Segments;

/// <summary>What a segment of the map answers about its cells, and when it counts as open.</summary>
public sealed class SegmentCellTests : GroundTest
{
    private static ZooSegment Segment => SceneObject.FindComponent<ZooSegment>()!;

    /// <summary>A second grid whose cells lie on the first one's: each of its cells is exactly as near as one of the first's.</summary>
    private HexGrid Twin()
    {
        // The root sleeps until the configuration and the tiles are in place, so the grid wakes
        // with both already there.
        var root = new SceneObject("Twin");
        root.SetActive(false);
        var twin = root.AddComponent<HexGrid>();
        twin._Config = Grid._Config;
        foreach (var cell in HexGridUtility.GetCells([Grid]))
        {
            Add<MeshRenderer>("Tile", root.Transform).Transform.Position = Grid.GetCellPosition(cell._Position);
        }

        root.SetActive(true);
        return twin;
    }

    [Fact]
    public void TheNearestFreeCellIsTheFirstOfEquallyNearOnesAndTakenCellsAreSkippedUnlessAskedFor()
    {
        var twin = Twin();
        Segment._HexGrids = [Grid, twin];
        // One unit off the centre on both axes still lies nearest to cell (2, 0), which both grids
        // have at the same spot; the tie goes to the grid listed first.
        Vector3 near = Grid.GetCellPosition(new HexCoords(2, 0)) + new Vector3(1, 0, 1);
        HexCell first = Segment.GetNearestCell(near, false, out var grid, out var centre)!;
        HexCell other = twin.FindCellAt(new HexCoords(2, 0))!;

        Assert.Equal((new HexCoords(2, 0), Grid), (first._Position, grid));
        Assert.Equal(Grid.GetCellPosition(first._Position), centre);

        first.pData = Add<Building>();
        Assert.Same(other, Segment.GetNearestCell(near, false, out grid, out _));
        Assert.Same(twin, grid);
        Assert.Same(first, Segment.GetNearestCell(near, true, out _, out _));
        // Each grid has 16 cells, as the twin copies them one for one: 32 in all, with one taken
        // by the building.
        Assert.Equal((32, 31, 1), (Segment.GetTotalCellCount(), Segment.GetTotalUnOccupiedCellCount(), Segment.GetTotalOccupiedCellCount()));

        Assert.Same(first, Segment.FindHexCellAt(Grid.GetCellPosition(first._Position), out var found));
        Assert.Same(Grid, found);
        Assert.Null(Segment.FindHexCellAt(new Vector3(5000, 0, 5000), out found));
        Assert.Null(found);

        // Without grids the out values are overwritten too, so nothing of the earlier search stays
        // in them.
        Segment._HexGrids = [];
        Assert.Null(Segment.GetNearestCell(near, true, out grid, out centre));
        Assert.Equal((null, Vector3.Zero), (grid, centre));
    }

    [Fact]
    public void ASegmentWithoutAreaIsAlwaysOpenAndOutlinesReachEveryGrid()
    {
        Assert.True(Segment.pIsUnLocked);
        // Naming an area is enough to close the segment until it is unlocked.
        Segment._AreaId = "North";
        Assert.False(Segment.pIsUnLocked);
        Segment.pIsUnLocked = true;
        Assert.True(Segment.pIsUnLocked);

        Segment.pOutlineVisibility = true;
        Assert.True(Grid.pShowCellOutline);
        Segment.pOutlineVisibility = false;
        Assert.False(Grid.pShowCellOutline);
        Assert.False(Segment.UpdateRoomObject(null, save: true));
        Assert.False(Segment.RemoveRoomObject(null, destroy: true, save: true));
    }
}

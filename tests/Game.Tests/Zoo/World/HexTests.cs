/*
 * Checks the hex addresses, the grids built on them and the tint of their tiles. Tests of pure
 * address arithmetic work from Origin or a fixed cell, while those that need real cells get a grid
 * from GridOf, which lays a tile for each address and then switches the grid on. Occupied cells
 * are made by setting pData.
 */
using HexTileMap;
using WQZoo;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class HexTests : GameTest
{
    private static readonly HexCoords Origin = new(0, 0);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryPointOfACellLeadsBackToIt(bool pointed)
    {
        foreach (var cell in Origin.CoordinateRange(4))
        {
            var middle = HexUtility.GetWorldPosition(cell, 24, pointed);
            // A true corner is shared by neighbouring cells and could round to any of them;
            // vertices for 23.8 instead of 24 lie just inside this cell.
            var nearCorners = HexUtility.GetVertices(middle, 23.8f, pointed);
            Assert.All(nearCorners.Append(middle), point => Assert.Equal(cell, HexUtility.GetHexPosition(point, 24, pointed)));
        }
    }

    /// <summary>
    /// Only whole steps of 60 count, so 59 still gives the order of 0. At 120 the list starts two
    /// places later, at (1, 0), and 360 is a full turn back to the start.
    /// </summary>
    [Theory]
    [InlineData(0, "(-1, 1)(0, 1)(1, 0)(1, -1)(0, -1)(-1, 0)")]
    [InlineData(59, "(-1, 1)(0, 1)(1, 0)(1, -1)(0, -1)(-1, 0)")]
    [InlineData(120, "(1, 0)(1, -1)(0, -1)(-1, 0)(-1, 1)(0, 1)")]
    [InlineData(360, "(-1, 1)(0, 1)(1, 0)(1, -1)(0, -1)(-1, 0)")]
    public void NeighboursTurnInStepsOfSixtyDegrees(float rotation, string expected) =>
        Assert.Equal(expected, string.Concat(HexUtility.GetNeighbors(Origin, 1, rotation)));

    /// <summary>
    /// A point between cells goes to the nearest: halves round to the even side, and of the three cube coordinates the
    /// worst rounded is worked out from the other two; when the third is worst the first two stand.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, "(0, 0)")]
    [InlineData(1.5f, 0f, "(2, 0)")]
    [InlineData(0.4f, 0.4f, "(0, 1)")]
    [InlineData(0.6f, 0.2f, "(1, 0)")]
    [InlineData(0.3f, 0.3f, "(0, 0)")]
    [InlineData(0.25f, 0.375f, "(0, 1)")]
    [InlineData(0.375f, 0.25f, "(0, 0)")]
    [InlineData(-1.2f, 2.1f, "(-1, 2)")]
    public void APointBetweenCellsGoesToTheNearest(float q, float r, string cell) =>
        Assert.Equal(cell, new HexCoords(q, r).ToString());

    /// <summary>The plain rules of addresses: steps apart, rings, ranges, the flat offset and the hash.</summary>
    [Fact]
    public void AddressesCountStepsRingsAndRanges()
    {
        var cell = new HexCoords(2, -1);

        // The distance is the largest of the three cube differences: from (2, -1) to (-1, 1) they
        // are 3, 2 and 1, so 3 steps.
        Assert.Equal([3, 0, 2], new[] { cell.Distance(new(-1, 1)), cell.Distance(cell), cell.Distance(new(0, 0)) });
        Assert.Equal([cell], HexUtility.GetRing(cell, 0));
        Assert.Empty(HexUtility.GetRing(cell, -1));
        Assert.Empty(HexUtility.GetNeighbors(cell, 0));
        Assert.Equal(12, HexUtility.GetRing(cell, 2).Count);
        Assert.Equal(cell + new HexCoords(-2, 0), HexUtility.GetRing(cell, 2)[^1]);
        // A cell is not in range of itself, whatever the radius, whereas CoordinateRange below
        // does include its middle: 1, then 1 + 6, then 1 + 6 + 12.
        Assert.All([0, 1, 3], radius => Assert.False(HexUtility.InRange(cell, cell, radius)));
        Assert.Equal([1, 7, 19], new[] { 0, 1, 2 }.Select(range => cell.CoordinateRange(range).Length));
        Assert.Equal(cell, cell.CoordinateRange(0).Single());
        Assert.Equal("range", Assert.Throws<ArgumentOutOfRangeException>(() => cell.CoordinateRange(-1)).ParamName);
        // The second value gains half the first, rounded down: (3, 0) gives 0 + 1, and (-1, 0)
        // gives 0 - 1, where rounding towards zero would leave 0.
        Assert.Equal([new Vector2(3, 1), new Vector2(2, 0), new Vector2(-1, -1)], new HexCoords[] { new(3, 0), cell, new(-1, 0) }.Select(each => each.ToOffset()));
        Assert.Equal(8993 + (23 * 2) - 1, cell.GetHashCode());
        Assert.True(cell.IsWithinBounds(new(2, -1), new(3, 0)));
        Assert.False(cell.IsWithinBounds(new(0, 0), new(3, 0)));
    }

    /// <summary>A full grid has no free cell, and the nearest free cell of all grids is then none at no place.</summary>
    [Fact]
    public void AFullGridHasNoFreeCell()
    {
        var grid = GridOf(Origin, new(1, 0));
        foreach (var cell in new HexCoords[] { Origin, new(1, 0) })
        {
            grid.FindCellAt(cell)!.pData = "a habitat";
        }

        var manager = Add<HexGridManager>();
        Step();

        Assert.Null(grid.GetEmptyCell());
        Assert.Null(manager.GetClosestCell(grid.pOrigin, includeOccupied: false, out var position));
        // The grid stands at x = 64, so zero cannot be mistaken for the place of one of its cells.
        Assert.Equal(Vector3.Zero, position);
        // Shows that the manager does know the grid, so the null above comes from its being full.
        Assert.Equal(Origin, manager.GetClosestCell(grid.pOrigin, includeOccupied: true, out _)!._Position);
    }

    /// <summary>
    /// The 37 cells within 3 steps include the outer ring, which must drop out along with the
    /// middle: 6 + 12 = 18 remain.
    /// </summary>
    [Fact]
    public void RangeAgreesWithTheRingsAndLeavesOutTheMiddle()
    {
        var inRange = Origin.CoordinateRange(3).Where(cell => HexUtility.InRange(Origin, cell, 2));

        Assert.Equal(18, inRange.Count());
        Assert.Equal(HexUtility.GetNeighbors(Origin, 2).ToHashSet(), inRange.ToHashSet());
    }

    [Fact]
    public void AWorkingAreaSkipsMissingCellsAndStopsAtItsSize()
    {
        var grid = GridOf(Origin, new(0, 1), new(1, -1), new(-1, 0));
        var middle = grid.FindCellAt(Origin)!;

        Assert.Equal([Origin], HexUtility.GetSelectedHexCoords(middle, 0, 1));
        // The order is that of GetNeighbors: (-1, 1) has no tile, (0, 1) is taken, (1, 0) has
        // none, and (1, -1) fills the size of 3. Below, a size of 6 yields only the four cells
        // that exist.
        Assert.Equal([Origin, new(0, 1), new(1, -1)], HexUtility.GetSelectedHexCoords(middle, 0, 3));
        Assert.Equal([Origin, new(1, -1), new(-1, 0), new(0, 1)], HexUtility.GetSelectedHexCoords(middle, 120, 6));
    }

    [Fact]
    public void TheNearestFreeCellPassesOverOccupiedOnes()
    {
        // The address (1, 0) is given twice but makes one cell, hence the count of 3. It is as
        // near as (-1, 0), and the first laid is expected to win.
        var grid = GridOf(Origin, new(1, 0), new(-1, 0), new(1, 0));
        grid.FindCellAt(Origin)!.pData = "a habitat";

        Assert.Equal(3, grid.GetCellCount());
        Assert.Equal(new(1, 0), HexGridUtility.GetNearestCell([grid], grid.pOrigin, false, out var position)!._Position);
        Assert.Equal(grid.FindCellAt(new HexCoords(1, 0))!.pObject!.Transform.Position, position);
        Assert.Equal(Origin, grid.GetNearestCell(grid.pOrigin)!._Position);
    }

    [Fact]
    public void AnOccupiedTileShowsOnlyWhileSomeInfluenceIsLeft()
    {
        var cell = GridOf(Origin).FindCellAt(Origin)!;
        var tile = cell.pObject!.GetComponent<MeshRenderer>()!;
        var tint = cell.pObject.AddComponent<Highlight>();
        (tint.m_HighlightMaterial, tint.m_HighlightColor, tint.pHexCell) = (new Material(), Color.Red, cell);
        cell.ShowBaseObject(false);

        tint.pInfluence += 750;
        Assert.Equal((true, "OBHighlight"), (tile.Enabled, tile.Material.ShaderName));
        Assert.Equal(new Color(1, 0.5f, 0.5f), tile.Material.GetColor("_HighlightColor"));

        // Saturation is influence / 1500, at most 1, so 750 gave half red. The sum itself is not
        // capped: 750 + 3000 - 750 leaves 3000, still full red, where a sum held at 1500 would
        // have dropped to half.
        tint.pInfluence += 3000;
        tint.pInfluence -= 750;
        Assert.Equal(Color.Red, tile.Material.GetColor("_HighlightColor"));

        tint.pInfluence = 0;
        Assert.Equal((false, "Diffuse"), (tile.Enabled, tile.Material.ShaderName));
    }

    /// <summary>
    /// Keeps the grid inactive until its tiles are in place, because it makes its cells from them
    /// when switched on. The config must be set before GetCellPosition, which needs the cell size.
    /// </summary>
    private static HexGrid GridOf(params HexCoords[] tiles)
    {
        var root = new SceneObject("Grid");
        root.SetActive(false);
        root.Transform.Position = new Vector3(64, 0, 0);
        var grid = root.AddComponent<HexGrid>();
        grid._Config = new HexConfig { _LongDiagonalLength = 24, _PointedSideUp = true };
        foreach (var tile in tiles)
        {
            Add<MeshRenderer>("Tile", root.Transform).Transform.Position = grid.GetCellPosition(tile);
        }

        root.SetActive(true);
        return grid;
    }
}

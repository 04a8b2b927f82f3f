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
            var nearCorners = HexUtility.GetVertices(middle, 23.8f, pointed);
            Assert.All(nearCorners.Append(middle), point => Assert.Equal(cell, HexUtility.GetHexPosition(point, 24, pointed)));
        }
    }

    [Theory]
    [InlineData(0, "(-1, 1)(0, 1)(1, 0)(1, -1)(0, -1)(-1, 0)")]
    [InlineData(59, "(-1, 1)(0, 1)(1, 0)(1, -1)(0, -1)(-1, 0)")]
    [InlineData(120, "(1, 0)(1, -1)(0, -1)(-1, 0)(-1, 1)(0, 1)")]
    [InlineData(360, "(-1, 1)(0, 1)(1, 0)(1, -1)(0, -1)(-1, 0)")]
    public void NeighboursTurnInStepsOfSixtyDegrees(float rotation, string expected) =>
        Assert.Equal(expected, string.Concat(HexUtility.GetNeighbors(Origin, 1, rotation)));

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
        Assert.Equal([Origin, new(0, 1), new(1, -1)], HexUtility.GetSelectedHexCoords(middle, 0, 3));
        Assert.Equal([Origin, new(1, -1), new(-1, 0), new(0, 1)], HexUtility.GetSelectedHexCoords(middle, 120, 6));
    }

    [Fact]
    public void TheNearestFreeCellPassesOverOccupiedOnes()
    {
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

        tint.pInfluence += 3000;
        tint.pInfluence -= 750;
        Assert.Equal(Color.Red, tile.Material.GetColor("_HighlightColor"));

        tint.pInfluence = 0;
        Assert.Equal((false, "Diffuse"), (tile.Enabled, tile.Material.ShaderName));
    }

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

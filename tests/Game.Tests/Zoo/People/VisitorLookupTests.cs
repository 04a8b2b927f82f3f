using HexTileMap;
using WQZoo;
using WQZoo.VisitorSystem;

namespace WildQuarters.Game.Tests.Zoo.People;

/// <summary>The lookups by which a visitor chooses where to go, on land with nothing built.</summary>
public sealed class VisitorLookupTests : GameTest
{
    [Fact]
    public void EmptyLandOffersNoCellNoHabitatAndNoShare()
    {
        var holder = SceneObject.Create<Transform>("Segment");
        holder.SetActive(false);
        var segment = holder.AddComponent<ZooSegment>();

        Assert.Equal((0, 0), (VisitorManager.GetSegmentOccupiedPercentage(segment), VisitorManager.GetHabitatsCountPresent(segment)));
        Assert.Empty(VisitorManager.GetAvailableCellsList(null));
        Assert.Empty(VisitorManager.GetUnoccupiedCellsList(null));
        Assert.Empty(VisitorManager.GetHabitatsList([]));
        Assert.Equal(0, VisitorManager.GetRandomIndexFromWeights([]));
    }

    /// <summary>
    /// A segment's occupied share is in whole percent; its built-on cells lead to each of their habitats and buildings
    /// once, in the order they are first met, and its free cells are the rest.
    /// </summary>
    [Fact]
    public void ASegmentsBuiltOnShareAndItsBuildingsAreCountedOnce()
    {
        var grid = SceneObject.Create<Transform>("Grid");
        grid.SetActive(false);
        var cells = grid.AddComponent<HexGrid>();
        cells._Config = new HexConfig { _LongDiagonalLength = 24, _PointedSideUp = true };
        HexCoords[] where = [new(0, 0), new(1, 0), new(0, 1)];
        foreach (var coords in where)
        {
            Add<MeshRenderer>("Tile", grid.Transform).Transform.Position = cells.GetCellPosition(coords);
        }

        grid.SetActive(true);
        var holder = SceneObject.Create<Transform>("Segment");
        holder.SetActive(false);
        var segment = holder.AddComponent<ZooSegment>();
        segment._HexGrids = [cells];
        var (pen, store) = (Add<Habitat>("Pen"), Add<Habitat>("Store"));

        List<int> shares = [VisitorManager.GetSegmentOccupiedPercentage(segment)];
        foreach (var (coords, building) in new[] { (where[1], pen), (where[0], store), (where[2], pen) })
        {
            cells.FindCellAt(coords)!.pData = building;
            shares.Add(VisitorManager.GetSegmentOccupiedPercentage(segment));
        }

        cells.FindCellAt(where[2])!.pData = null;
        var built = VisitorManager.GetAvailableCellsList(cells);
        Assert.Equal([0, 33, 66, 100], shares);
        Assert.Equal([where[0], where[1]], built.Select(cell => cell._Position).Order(Comparer<HexCoords>.Create((a, b) => a.Q.CompareTo(b.Q))));
        Assert.Equal([where[2]], VisitorManager.GetUnoccupiedCellsList(cells).Select(cell => cell._Position));
        Assert.Equal([pen, store], VisitorManager.GetHabitatsList([cells.FindCellAt(where[1])!, .. built, cells.FindCellAt(where[1])!]));
    }

    /// <summary>
    /// The crowd that the zoo draws is the largest that the player's rank has reached, times the share that the animals'
    /// wellness brings in, in whole visitors: a zoo without animals draws the share of wellness 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 3)]
    public void TheCrowdGrowsWithTheRankReachedAndTheAnimalsWellness(int rank, int crowd)
    {
        var manager = Add<VisitorManager>("Crowd");
        manager._VisitorConfig = new VisitorConfig
        {
            _MaxVisitorThresholds = [Row(0, 4), Row(5, 7), Row(10, 12)],
            _VisitorAmountThresholds = [Row(0, 25), Row(50, 50), Row(80, 100)],
        };

        Assert.Equal(crowd, manager.GetDesiredNumberVisitor(rank));
        Assert.Equal(3, manager.GetVisitorBasedOnWellness(14));

        static ThresholdData Row(int threshold, int value) => new() { _Threshold = threshold, _Value = value };
    }

    /// <summary>
    /// A draw from 0 to the sum, both included, goes to the first choice whose running total reaches it, so the first
    /// wins a draw of 0 even when it weighs nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5 }, new[] { 1, 5 })]
    [InlineData(new[] { 1, 1, 2 }, new[] { 2, 1, 2 })]
    [InlineData(new[] { 3 }, new[] { 1 })]
    public void AWeightedChoiceFavoursEachChoiceByItsWeight(int[] weights, int[] shares)
    {
        const int Draws = 6000;
        int[] counts = new int[weights.Length];
        for (int draw = 0; draw < Draws; draw++)
        {
            counts[VisitorManager.GetRandomIndexFromWeights(weights)]++;
        }

        double parts = shares.Sum();
        Assert.All(counts.Index(), each => Assert.InRange(each.Item / (double)Draws, (shares[each.Index] / parts) - 0.03, (shares[each.Index] / parts) + 0.03));
    }
}

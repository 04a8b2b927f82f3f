/*
 * Checks the order in which a visitor picks its cells: unseen sights, then untrodden free ground,
 * then any cell. The test builds a segment of three cells by hand and asks one visitor for four
 * destinations in turn. Each call to GetDestinationPosition also sets pCurHexCell and remembers
 * the choice, so the calls depend on one another.
 */
using HexTileMap;
using WildQuarters.Game.Tests.Backend;
using WQZoo;
using WQZoo.VisitorSystem;

namespace WildQuarters.Game.Tests.Zoo.People;

/// <summary>One area of three cells in a row: something to see in the middle, free ground either side.</summary>
public sealed class VisitorCellChoiceTests : BackendTest
{
    [Fact]
    public void AVisitorGoesToWhatItHasNotSeenThenToFreeGroundNotTrodThenAnywhere()
    {
        var land = Add<ZooSegmentManager>("Land");
        var holder = SceneObject.Create<Transform>("Area");
        // The area stays inactive, so its components do not start up by themselves while they are
        // put together.
        holder.SetActive(false);
        var grid = SceneObject.Create<Transform>("AreaGrid", holder.Transform).AddComponent<HexGrid>();
        HexCell[] cells = [.. new[] { null, "Sight", null }.Select((data, index) =>
        {
            var cell = new HexCell(new HexCoords(index, 0), grid) { pData = data };
            var tile = SceneObject.Create<Transform>($"Cell{index}", holder.Transform);
            tile.Transform.Position = new Vector3(index * 30, 0, 0);
            cell.SetObject(tile, destroyObject: false);
            // The grid gets its cells by hand, each under its own position.
            grid.pCoordinatesToCellMap[cell._Position] = cell;
            return cell;
        })];
        var segment = holder.AddComponent<ZooSegment>();
        segment._HexGrids = [grid];
        land.m_ZooSegments.Add(segment);

        var shelf = SceneObject.Create<Transform>("Shelf");
        shelf.SetActive(false);
        var body = SceneObject.Create<Transform>("Visitor", shelf.Transform);
        body.AddComponent<NavAgent>();
        var visitor = body.AddComponent<Visitor>();

        List<HexCell> picks = [];
        for (int pick = 0; pick < 4; pick++)
        {
            var goal = visitor.GetDestinationPosition();
            picks.Add(visitor.pCurHexCell!);
            // Cells stand 30 apart, so a goal within 10 of the chosen cell's centre cannot belong
            // to a neighbour.
            Assert.InRange(goal.X - picks[^1].pObject!.Transform.Position.X, -10, 10);
        }

        Assert.Same(cells[1], picks[0]);
        // The two free cells may come in either order, but a repeat would leave the set one short.
        Assert.Equal(new HashSet<HexCell> { cells[0], cells[2] }, picks[1..3].ToHashSet());
        Assert.Contains(picks[3], cells);
    }
}

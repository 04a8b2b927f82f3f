using HexTileMap;
using WQZoo;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

/// <summary>One segment of ground with two rows of cells, eight long, that buildings find their cells on.</summary>
public abstract class GroundTest : GameTest
{
    protected GroundTest() : base(options => options with { ContentFolder = GameContent })
    {
        var root = new SceneObject("Grid");
        root.SetActive(false);
        Grid = root.AddComponent<HexGrid>();
        Grid._Config = new HexConfig { _LongDiagonalLength = 24, _PointedSideUp = true };
        for (int place = 0; place < 8; place++)
        {
            Add<MeshRenderer>("Tile", root.Transform).Transform.Position = Grid.GetCellPosition(new HexCoords(place, 0));
            Add<MeshRenderer>("Tile", root.Transform).Transform.Position = Grid.GetCellPosition(new HexCoords(place, -1));
        }

        root.SetActive(true);

        // The segment's ground, by which a building finds its grid and cell.
        var segment = new SceneObject("Segment");
        segment.SetActive(false);
        segment.Layer = 8;
        segment.AddComponent<BoxCollider>().Size = new Vector3(1000, 1, 1000);
        var rooms = new SceneObject("Rooms");
        rooms.SetActive(false);
        rooms.Transform.SetParent(segment.Transform);
        var land = segment.AddComponent<ZooSegment>();
        (land._RoomManager, land._HexGrids) = (rooms.AddComponent<ZooRoomManager>(), [Grid]);
        segment.SetActive(true);
    }

    protected HexGrid Grid { get; }

    /// <summary>A building that stands on its first cell and covers all of them.</summary>
    protected T Stand<T>(params HexCoords[] cells) where T : Building, new()
    {
        var building = Add<T>(typeof(T).Name);
        building.Transform.Position = Grid.GetCellPosition(cells[0]);
        if (cells.Length > 1)
        {
            foreach (var place in cells)
            {
                var piece = new SceneObject("Piece");
                piece.Transform.SetParent(building.Transform);
                piece.Transform.Position = Grid.GetCellPosition(place);
                building._HexPieces.Add(piece);
            }
        }

        building.Init();
        Array.ForEach(cells, place => Grid.FindCellAt(place)!.pData = building);
        return building;
    }
}

using HexTileMap;

namespace WQZoo.VisitorSystem;

// Chooses the steps of a visitor who goes a cell at a time.
public sealed partial class VisitorManager
{
    private const int NoveltyWeight = 10;

    public static int GetRandomIndexFromWeights(IReadOnlyList<int> Weights)
    {
        int draw = Rand.Range(0, Weights.Sum() + 1);
        for (int index = 0; index < Weights.Count; index++)
        {
            if ((draw -= Weights[index]) <= 0)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>Sends a visitor to a habitat, to go on from there cell by cell; a visitor already on its way starts again.</summary>
    public void SetInitialHexCellForVisitor(Visitor visitor)
    {
        if (GetInitialSegmentForVisitor() is not { } segment || GetInitialCellForVisitor(segment) is not { } habitat)
        {
            return;
        }

        // A visitor sent off again starts afresh, and the crowd still answers each of its steps once.
        visitor.OnExploreComplete -= Remove;
        visitor.OnExploredArea -= SetNextHexCellForVisitor;
        visitor.OnEnterHabitat -= CanVisitHabitat;
        visitor.OnExploreComplete += Remove;
        visitor.OnExploredArea += SetNextHexCellForVisitor;
        visitor.OnEnterHabitat += CanVisitHabitat;
        visitor.ExploreCellByCell(habitat);
    }

    /// <summary>Sends a visitor to a building of the same segment that they have not seen.</summary>
    public void SetNextDestination(Visitor visitor)
    {
        if (visitor.pZooSegment != null && GetNextBuildingForVisitor(visitor.pZooSegment, visitor.pVisitedCells) is { } unseen)
        {
            visitor.SetDestinationPosition(unseen);
        }
    }

    /// <summary>A built-on segment to start in; the more of it is built on, the likelier it is.</summary>
    public static ZooSegment? GetInitialSegmentForVisitor() => PickSegment(_ => true);

    /// <summary>One of the habitats of a grid of the segment.</summary>
    public static Habitat? GetInitialCellForVisitor(ZooSegment zooSegment) =>
        zooSegment._HexGrids.Length > 0 && GetHabitatsList(GetAvailableCellsList(Rand.Pick(zooSegment._HexGrids))) is [_, ..] habitats
            ? Rand.Pick(habitats)
            : null;

    /// <summary>A built-on segment of which the visitor has seen no grid yet.</summary>
    public static ZooSegment? GetSegmentForVisitor(Visitor visitor) =>
        PickSegment(segment => !segment._HexGrids.Intersect(visitor.pVisitedGrids).Any());

    /// <summary>One of the buildings of a grid of the segment, on cells other than the excluded ones.</summary>
    public static Building? GetNextBuildingForVisitor(ZooSegment zooSegment, List<HexCell> excludedCells) =>
        zooSegment._HexGrids.Length > 0
        && GetBuildingList([.. GetAvailableCellsList(Rand.Pick(zooSegment._HexGrids)).Except(excludedCells)]) is [_, ..] unseen
            ? Rand.Pick(unseen)
            : null;

    /// <summary>The share of the segment's cells that something stands on, in whole percent.</summary>
    public static int GetSegmentOccupiedPercentage(ZooSegment zooSegment)
    {
        int cells = zooSegment.GetTotalCellCount();
        return cells == 0 ? 0 : zooSegment.GetTotalOccupiedCellCount() * 100 / cells;
    }

    /// <summary>Visitors weigh a segment by its occupied share alone, so its habitats count as none.</summary>
    public static int GetHabitatsCountPresent(ZooSegment zooSegment) => 0;

    public static List<HexCell> GetAvailableCellsList(HexGrid? hexGrid) =>
        hexGrid == null ? [] : [.. hexGrid.pCoordinatesToCellMap.Values.Where(cell => cell.pData != null)];

    public static List<HexCell> GetUnoccupiedCellsList(HexGrid? hexGrid) =>
        hexGrid == null ? [] : [.. hexGrid.pCoordinatesToCellMap.Values.Where(cell => cell.pData == null)];

    /// <summary>Each habitat once, in the order its first cell comes.</summary>
    public static List<Habitat> GetHabitatsList(List<HexCell> hexCells) =>
        [.. hexCells.Select(cell => cell.pData).OfType<Habitat>().Distinct()];

    /// <summary>Each building once, in the order its first cell comes.</summary>
    public static List<Building> GetBuildingList(List<HexCell> hexCells) =>
        [.. hexCells.Select(cell => cell.pData).OfType<Building>().Distinct()];

    private static ZooSegment? PickSegment(Predicate<ZooSegment> allowed)
    {
        if (ZooSegmentManager.pInstance is not { pIsReady: true } segments || segments == null)
        {
            return null;
        }

        var built = (segments.GetAllUnlockedZooSegments() ?? [])
            .FindAll(segment => segment.GetTotalOccupiedCellCount() > 0 && allowed(segment));
        return built.ElementAtOrDefault(GetRandomIndexFromWeights(built.ConvertAll(GetSegmentOccupiedPercentage)));
    }

    private static void MoveToAnotherGrid(Visitor visitor)
    {
        visitor.pVisitedGrids.SafeAdd(visitor.pGrid!);
        var grids = visitor.pZooSegment!._HexGrids.Except(visitor.pVisitedGrids).ToArray() is [_, ..] nearby
            ? nearby
            : GetSegmentForVisitor(visitor)?._HexGrids;
        if (grids != null && Rand.Pick(grids).FindCellAt(new HexCoords()) is { } origin)
        {
            visitor.SetDestinationPosition(origin);
        }
        else
        {
            visitor.SetVistorState(VisitorState.Returning);
        }
    }

    private void SetNextHexCellForVisitor(Visitor visitor)
    {
        if (visitor.pZooSegment == null || visitor.pGrid == null || visitor.pCurHexCell is not { } here)
        {
            return;
        }

        int seen = visitor.pVisitedCells.Distinct().Count() * 100 / Math.Max(1, visitor.pGrid.GetCellCount());
        List<HexCell> around = [.. HexUtility.GetRing(here._Position, 1).Select(visitor.pGrid.FindCellAt).OfType<HexCell>()];
        if (around.Count == 0 || (seen >= _VisitorConfig._MinimumPercentagePerHexGrid && Rand.Range(0, 2) == 0))
        {
            MoveToAnotherGrid(visitor);
            return;
        }

        var next = around[GetRandomIndexFromWeights(
            around.ConvertAll(cell => PullOf(cell) * (visitor.pVisitedCells.Contains(cell) ? 1 : NoveltyWeight)))];
        if (next.pData is Building building)
        {
            visitor.SetDestinationPosition(building);
        }
        else
        {
            visitor.SetDestinationPosition(next);
        }
    }

    private int PullOf(HexCell cell) => cell.pData switch
    {
        Habitat => _VisitorConfig._HabitatHex,
        Building => _VisitorConfig._SiloHex,
        _ => _VisitorConfig._OpenHex,
    };

    /// <summary>Turns the visitor away, unless the habitat's animals are well, grown or rare enough.</summary>
    private void CanVisitHabitat(Visitor visitor)
    {
        var animals = ((Habitat)visitor.pSelectedBuilding!)._Animals;
        var (wellness, level, rarity) = animals.Count == 0
            ? (0, 0, 0)
            : ((int)animals.Average(animal => animal.pWellness), (int)animals.Average(animal => animal.pCurrentLevel),
                animals.Max(animal => animal.pCatalogItem?.RankId ?? 0));
        int chance = Utility.GetMostValue(_VisitorConfig._VisitorHabitatWellnessThresholds, wellness)
            + Utility.GetMostValue(_VisitorConfig._VisitorHabitatAverageAnimalLevelThresholds, level)
            + Utility.GetMostValue(_VisitorConfig._VisitorHabitatAnimalUnlockMaxLevelThresholds, rarity);
        if (chance < Rand.Range(0, 101))
        {
            SetNextHexCellForVisitor(visitor);
        }
    }
}

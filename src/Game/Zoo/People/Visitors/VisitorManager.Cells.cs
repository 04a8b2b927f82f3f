using HexTileMap;

namespace WQZoo.VisitorSystem;

// Chooses the steps of a visitor who goes a cell at a time.
public sealed partial class VisitorManager
{
    private const int NoveltyWeight = 10;

    public static int GetRandomIndexFromWeights(IReadOnlyList<int> weights)
    {
        int draw = Rand.Range(0, weights.Sum() + 1);
        for (int index = 0; index < weights.Count; index++)
        {
            if ((draw -= weights[index]) <= 0)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>Sends a visitor to a habitat, to go on from there cell by cell.</summary>
    public void SetInitialHexCellForVisitor(Visitor visitor)
    {
        if (PickSegment(_ => true) is not { } segment
            || BuildingsOn(Rand.Pick(segment._HexGrids), []).OfType<Habitat>().ToList() is not [_, ..] habitats)
        {
            return;
        }

        visitor.OnExploreComplete += Remove;
        visitor.OnExploredArea += SetNextHexCellForVisitor;
        visitor.OnEnterHabitat += CanVisitHabitat;
        visitor.ExploreCellByCell(Rand.Pick(habitats));
    }

    /// <summary>Sends a visitor to a building of the same segment that they have not seen.</summary>
    public void SetNextDestination(Visitor visitor)
    {
        if (visitor.pZooSegment != null
            && BuildingsOn(Rand.Pick(visitor.pZooSegment._HexGrids), visitor.pVisitedCells) is [_, ..] unseen)
        {
            visitor.SetDestinationPosition(Rand.Pick(unseen));
        }
    }

    private static List<Building> BuildingsOn(HexGrid grid, List<HexCell> excluded) =>
        [.. grid.pCoordinatesToCellMap.Values.Except(excluded).Select(cell => cell.pData).OfType<Building>().Distinct()];

    /// <summary>The more of a segment is built on, the likelier it is.</summary>
    private static ZooSegment? PickSegment(Predicate<ZooSegment> allowed)
    {
        var built = ZooSegmentManager.pInstance.GetAllUnlockedZooSegments()
            .FindAll(segment => segment.GetTotalOccupiedCellCount() > 0 && allowed(segment));
        return built.ElementAtOrDefault(
            GetRandomIndexFromWeights(
                built.ConvertAll(segment => segment.GetTotalOccupiedCellCount() * 100 / segment.GetTotalCellCount())));
    }

    private static void MoveToAnotherGrid(Visitor visitor)
    {
        visitor.pVisitedGrids.SafeAdd(visitor.pGrid!);
        var grids = visitor.pZooSegment!._HexGrids.Except(visitor.pVisitedGrids).ToArray() is [_, ..] nearby
            ? nearby
            : PickSegment(segment => !segment._HexGrids.Intersect(visitor.pVisitedGrids).Any())?._HexGrids;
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

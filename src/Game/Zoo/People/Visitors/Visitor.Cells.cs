using System.Collections;
using HexTileMap;

namespace WQZoo.VisitorSystem;

// A second way to see the zoo: a cell at a time, with the manager choosing each step. The crowd does not use it by itself.
public sealed partial class Visitor
{
    private const float RotationSpeed = 2;

    /// <summary>Whether a route is walked corner by corner, and not in one go.</summary>
    public bool m_CanZigZag;

    private readonly Queue<Vector3> mWaypoints = [];
    private bool mIsGoingCellByCell;
    private bool mObservationAreaSelected;

    /// <summary>
    /// The counted place the visitor holds, kept apart from its destination and target, which may change before the place
    /// is given back: it is given back to the scenery it was taken from, and only once.
    /// </summary>
    private (Biome Biome, Vector3 Point)? mHeldPlace;

    private float mCurObserveTime;
    private Vector3 mObserved;

    public event Action<Visitor>? OnExploreComplete;
    public event Action<Visitor>? OnExploredArea;
    public event Action<Visitor>? OnEnterHabitat;

    /// <summary>The target, when that is a free cell.</summary>
    public HexCell? pSelectedHexCell { get; set; }

    public List<HexGrid> pVisitedGrids { get; } = [];

    /// <summary>Where a visitor going cell by cell walks back to: the way out, taken when the walk starts.</summary>
    public Vector3 pInitialPosition { get; set; }

    public void ExploreCellByCell(Habitat first)
    {
        StopAllRoutines();
        mIsGoingCellByCell = true;
        pInitialPosition = pManager.GetExitPosition();
        SetVistorState(VisitorState.Spawning);
        SetDestinationPosition(first);
        SetVistorState(VisitorState.Explore);
        StartRoutine(UpdateExploreTime());
    }

    public void ResetObservationTime() => mCurObserveTime = 0;

    /// <summary>A new target: a counted place held for the last one is given back first.</summary>
    public void SetDestinationPosition(Building building)
    {
        GiveUpPlace();
        (pSelectedBuilding, pSelectedHexCell) = (building, null);
        SetDestinationPosition(
            pSelectedBiome?.GetRandomObservationPosition(false) ?? GetRandomPositionOnNavMesh(building.Transform.Position));
    }

    public void SetDestinationPosition(HexCell hexCell)
    {
        GiveUpPlace();
        (pSelectedBuilding, pSelectedHexCell) = (null, hexCell);
        var middle = hexCell.pObject!.Transform.Position;
        SetDestinationPosition(GetRandomPositionOnNavMesh(middle) ?? middle);
    }

    public void SetDestinationPosition(Vector3? position)
    {
        mDestinationPosition = position;
        GenerateWaypoints();
    }

    public void SetVistorState(VisitorState inState)
    {
        if (inState == pVisitorState)
        {
            return;
        }

        pVisitorState = inState;
        switch (inState)
        {
            case VisitorState.Spawning:
                pVisitedCells.Clear();
                pVisitedGrids.Clear();
                (pSelectedBuilding, pSelectedHexCell) = (null, null);
                break;
            case VisitorState.Explore when mDestinationPosition == null:
                VTDebug.LogError("No destination to Explore");
                break;
            case VisitorState.Observing:
                BeginWatching();
                break;
            case VisitorState.Returning:
                SetDestinationPosition(pInitialPosition);
                break;
        }
    }

    /// <summary>Lets the visitor go after <paramref name="time"/> whole seconds.</summary>
    public IEnumerator DestroyVisitor(int time)
    {
        yield return Wait.Seconds(time);
        OnExploreComplete?.Invoke(this);
    }

    private void GenerateWaypoints()
    {
        mWaypoints.Clear();
        if (mDestinationPosition is not { } destination)
        {
            return;
        }

        var route = new NavPath();
        if (m_CanZigZag && NavMap.FindPath(Transform.Position, destination, m_NavigationAreaMask, route))
        {
            route.Corners.ToList().ForEach(mWaypoints.Enqueue);
        }

        EnableMovement(true);
        WalkTo(mWaypoints.TryDequeue(out var corner) ? corner : destination);
    }

    private void UpdateVisitorBehaviour()
    {
        if (mWaypoints.TryDequeue(out var corner))
        {
            WalkTo(corner);
        }
        else if (pVisitorState == VisitorState.Returning)
        {
            OnExploreComplete?.Invoke(this);
        }
        else if (pSelectedBuilding != null)
        {
            SetVistorState(VisitorState.Observing);
        }
        else
        {
            pVisitedCells.AddRange(pSelectedHexCell != null ? [pSelectedHexCell] : []);
            OnExploredArea?.Invoke(this);
        }
    }

    private void BeginWatching()
    {
        pVisitedCells.AddRange(pSelectedBuilding!.GetOccupiedCells());
        mObserved = (pSelectedBiome?.GetRandomLookAtObject(Transform.Position) ?? pSelectedBuilding.Transform).Position;
        mCurObserveTime = pObservationRangeTime.GetRandomValue();
        EnableMovement(false);
        PlayIdleAnim();
    }

    private IEnumerator UpdateExploreTime()
    {
        while (mCurExploreTime < pExploreTime && pVisitorState != VisitorState.Returning)
        {
            FollowGround();
            if (pVisitorState == VisitorState.Observing)
            {
                Watch();
            }
            else if (!mObservationAreaSelected && pSelectedBiome != null && pCurHexCell?.pData as Building == pSelectedBuilding
                && pSelectedBiome.GetRandomObservationPosition(true) is { } place)
            {
                (mObservationAreaSelected, mHeldPlace) = (true, (pSelectedBiome!, place));
                SetDestinationPosition(place);
            }

            yield return Wait.EndOfFrame;
        }

        GiveUpPlace();
        SetVistorState(VisitorState.Returning);
    }

    private void FollowGround()
    {
        if (GetZooSegmentAtWorldPoint(Transform.Position, out var grid, out var cell) is { } segment && segment != pZooSegment)
        {
            (pPreviousZooSegment, pZooSegment) = (pZooSegment, segment);
        }

        pGrid = grid != null ? grid : pGrid;
        if (cell == null || cell == pCurHexCell)
        {
            return;
        }

        pCurHexCell = cell;
        if (pSelectedBuilding != null && !mObservationAreaSelected && cell.pData as Habitat == pSelectedBuilding)
        {
            OnEnterHabitat?.Invoke(this);
        }
    }

    private void Watch()
    {
        TurnTowards(mObserved, RotationSpeed * Time.Delta);
        if ((mCurObserveTime -= Time.Delta) >= 0 || pHoldsBubble)
        {
            return;
        }

        GiveUpPlace();
        (pSelectedBuilding, mDestinationPosition, pVisitorState) = (null, null, VisitorState.Explore);
        OnExploredArea?.Invoke(this);
        if (mDestinationPosition == null)
        {
            SetVistorState(VisitorState.Returning);
        }
    }

    /// <summary>A visitor taken out of the zoo gives its place back too.</summary>
    protected override void OnDestroy() => GiveUpPlace();

    private void GiveUpPlace()
    {
        if (mHeldPlace is (var biome, var place) && biome != null)
        {
            biome.RemoveVisitorFromObservationPoint(place);
        }

        (mObservationAreaSelected, mHeldPlace) = (false, null);
    }
}

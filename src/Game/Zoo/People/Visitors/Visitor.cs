using System.Collections;
using HexTileMap;

namespace WQZoo.VisitorSystem;

/// <summary>A guest, who walks from one sight to the next, deeper into the zoo while there is time, and then out again.</summary>
public sealed partial class Visitor : ZooCharacter
{
    private const float CellSpread = 10;
    private const float TurnShare = 0.1f;

    public MinMax m_SpeedVariation = new(0.7f, 1.3f);
    public string m_AnimParameterOffset = "Offset";
    public string m_AnimParameterSpeed = "Speed";
    public List<RendererSet> _RendererSets = [];
    public List<PropSlot> _PropSlots = [];
    public List<PropPairSlot> _PropPairSlots = [];

    /// <summary>A marker a scene may give a visitor; the crowd does not show it.</summary>
    public SceneObject? _Indicator;

    private int mAreaIndex;
    private float mCurExploreTime;

    public VisitorManager pManager { get; set; } = null!;
    public VisitorState pVisitorState { get; private set; }
    public float pExploreTime { get; set; }
    public MinMax pObservationRangeTime { get; set; } = new();

    /// <summary>The cell that the visitor is heading for, or stands on.</summary>
    public HexCell? pCurHexCell { get; private set; }

    public Building? pSelectedBuilding { get; set; }

    public List<HexCell> pVisitedCells { get; } = [];

    /// <summary>The lists that a choice of destination is made from, kept from one choice to the next.</summary>
    private readonly CellChoice mCellChoice = new();

    private Biome? pSelectedBiome => pSelectedBuilding is Habitat habitat && habitat != null ? habitat.pBiome : null;

    public override void Init()
    {
        pVisitorState = VisitorState.Explore;
        WalkTo(GetDestinationPosition());
        float pace = m_SpeedVariation.GetRandomValue();
        mAgent!.Speed *= pace;
        if (mAnimator != null)
        {
            mAnimator.SetFloat(m_AnimParameterOffset, Rand.Value);
            mAnimator.SetFloat(m_AnimParameterSpeed, pace);
        }
    }

    /// <summary>Steps aside to walkable ground nearby, and tells whether there was any.</summary>
    public bool UpdateVisitorPosition() => GetRandomPositionOnNavMesh(Transform.Position) is { } aside && mAgent!.Warp(aside);

    protected override void OnUpdate()
    {
        if (mAgent!.Enabled && mAgent.Path.Length <= mAgent.StoppingDistance)
        {
            OnDestinationReached();
        }

        mCurExploreTime += Time.Delta;
    }

    protected override void OnDestinationReached()
    {
        if (mIsGoingCellByCell)
        {
            UpdateVisitorBehaviour();
        }
        else if (pVisitorState == VisitorState.None)
        {
            pManager.Remove(this);
        }
        else if (pVisitorState == VisitorState.Explore && mCurExploreTime < pExploreTime
            && pManager.m_Map.TryGetNextEntryIndex(mAreaIndex, out mAreaIndex))
        {
            StartRoutine(ObserveRoutine());
        }
        else if (pVisitorState is VisitorState.Explore or VisitorState.Returning)
        {
            HeadForExit();
        }
    }

    private void HeadForExit()
    {
        pVisitorState = VisitorState.Returning;
        if (pManager.m_Map.TryGetNextExitIndex(mAreaIndex, out mAreaIndex))
        {
            StartRoutine(ObserveRoutine());
            return;
        }

        pVisitorState = VisitorState.None;
        WalkTo(pManager.GetExitPosition());
    }

    private void WalkTo(Vector3 destination)
    {
        mAgent!.SetDestination(destination);
        PlayWalkAnim();
    }

    /// <summary>Something not seen yet in the present area; failing that, a free cell not seen yet; failing that, any.</summary>
    public Vector3 GetDestinationPosition()
    {
        var grid = Rand.Pick(ZooSegmentManager.pInstance.GetAllZooSegments()[mAreaIndex]._HexGrids);
        var (all, unseen, sights) = (mCellChoice.All, mCellChoice.Unseen, mCellChoice.Sights);
        all.AddRange(grid.pCoordinatesToCellMap.Values);
        foreach (HexCell cell in all)
        {
            if (!pVisitedCells.Contains(cell))
            {
                unseen.Add(cell);
                if (cell.pData != null)
                {
                    sights.Add(cell);
                }
            }
        }

        pCurHexCell = Rand.Pick(sights.Count > 0 ? sights : unseen.Count > 0 ? unseen : all);
        mCellChoice.Clear();
        pSelectedBuilding = pCurHexCell.pData as Building;
        pVisitedCells.SafeAdd(pCurHexCell);
        return pSelectedBiome?.GetRandomObservationPosition(false)
            ?? pCurHexCell.pObject!.Transform.Position + new Vector3(
                Rand.Range(-CellSpread, CellSpread), 0, Rand.Range(-CellSpread, CellSpread));
    }

    public Transform? GetLookAtTarget() =>
        pSelectedBuilding is Habitat { _Animals: [_, ..] animals } && Rand.Pick(animals) is var animal && animal != null ? animal.Transform : null;

    /// <summary>Watches for a while, facing an animal when there is one, then walks on as before.</summary>
    public IEnumerator ObserveRoutine()
    {
        VisitorState afterwards = pVisitorState;
        pVisitorState = VisitorState.Observing;
        PlayIdleAnim();
        PlayFidgetAnim();
        var target = GetLookAtTarget();
        float left = target != null ? pObservationRangeTime.GetRandomValue() : pObservationRangeTime.Min;
        for (; left > 0 || pHoldsBubble; left -= Time.Delta)
        {
            if (target != null)
            {
                TurnTowards(target.Position, TurnShare);
            }

            yield return null;
        }

        WalkTo(GetDestinationPosition());
        pVisitorState = afterwards;
    }

    private void TurnTowards(Vector3 point, float share)
    {
        var way = point - Transform.Position;
        Transform.Rotation =
            Quaternion.Slerp(Transform.Rotation, Quaternion.CreateFromYawPitchRoll(MathF.Atan2(way.X, way.Z), 0, 0), share);
    }

    /// <summary>Where a prop goes, and the sets that it and its colour come from.</summary>
    public sealed class PropSlot
    {
        public Transform _Transform = null!;
        public int _PropSetIndex;
        public int _ColorSetIndex;
    }

    /// <summary>Where a pair of props goes, and the sets that it and its colour come from.</summary>
    public sealed class PropPairSlot
    {
        public Transform _LeftTransform = null!;
        public Transform _RightTransform = null!;
        public int _PropPairSetIndex;
        public int _ColorSetIndex;
    }

    private sealed class CellChoice
    {
        public List<HexCell> All { get; } = [];
        public List<HexCell> Unseen { get; } = [];
        public List<HexCell> Sights { get; } = [];

        public void Clear()
        {
            All.Clear();
            Unseen.Clear();
            Sights.Clear();
        }
    }
}

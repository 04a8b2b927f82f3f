using HexTileMap;
using WildQuarters.Game.Tests.Zoo.Buildings;
using WQZoo;
using WQZoo.VisitorSystem;

namespace WildQuarters.Game.Tests.Zoo.People;

/// <summary>
/// A visitor sent cell by cell to the one pen of the ground, which draws nobody, so that it turns away on the pen's edge
/// and steps on to the free cells round it.
/// </summary>
public sealed class VisitorCellWalkTests : GroundTest
{
    private static readonly HexCoords PenCell = new(3, 0);

    private readonly VisitorManager mCrowd;

    public VisitorCellWalkTests()
    {
        var floor = Add<NavSurface>("Floor");
        floor.Size = new Vector2(600, 600);
        floor.Rebuild();

        var segment = SceneObject.FindComponent<ZooSegment>()!;
        var land = SceneObject.Create<Transform>("Land");
        land.SetActive(false);
        land.AddComponent<ZooSegmentManager>().m_ZooSegments.Add(segment);
        land.SetActive(true);
        Stand<Habitat>(PenCell);

        var gate = Add<BoxCollider>("Gate");
        gate.Transform.Position = Grid.GetCellPosition(new HexCoords(0, -1));

        mCrowd = Add<VisitorManager>("Crowd");
        mCrowd.m_VisitorSpawnMarker = gate;
        mCrowd.m_Map = new Map { areas = [new Map.Area { name = "Ground" }] };
        mCrowd._VisitorConfig = new VisitorConfig
        {
            _VisitorPrefabs = [Crowds.VisitorTemplate()],
            _SpawnInterval = 100_000,
            _OpenHex = 1,

            // Below every draw, so that the pen turns each visitor away.
            _VisitorHabitatWellnessThresholds = [new ThresholdData { _Threshold = 0, _Value = -1 }],
            _ObservationRangeTimePerArea = new MinMax(1000, 1000),
            _ObservationAreaSoundSettings = new ObserveAreaSoundSetting { _MinVisitorRequired = 2, _UpdateSoundInterval = 0.5f },
        };
        RunUntil(() => ZooSegmentManager.pInstance.pIsReady);
    }

    /// <summary>
    /// Sending a visitor on the walk again, as a script may, starts it afresh: the crowd answers each of its steps once,
    /// so that a visitor turned away from the pen goes on to a free cell instead of being turned away a second time from
    /// a pen it no longer aims for.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AVisitorSentOnTheWalkOnceOrTwiceIsTurnedAwayFromThePenOnceAndGoesOnToAFreeCell(int sendings)
    {
        mCrowd.SpawnVisitor();
        var visitor = mCrowd.GetComponentsInChildren<Visitor>().Single();
        visitor.pExploreTime = 1000;
        for (int sending = 0; sending < sendings; sending++)
        {
            mCrowd.SetInitialHexCellForVisitor(visitor);
        }

        Assert.IsType<Habitat>(visitor.pSelectedBuilding);
        RunUntil(() => visitor.pSelectedBuilding == null, seconds: 60);

        Assert.Equal(PenCell, visitor.pCurHexCell?._Position);
        Assert.NotNull(visitor.pSelectedHexCell);
        Assert.Null(visitor.pSelectedHexCell.pData);
    }
}

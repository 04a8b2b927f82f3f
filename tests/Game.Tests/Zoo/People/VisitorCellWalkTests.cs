using HexTileMap;
using WildQuarters.Game.Tests.Zoo.Buildings;
using WQZoo;
using WQZoo.VisitorSystem;

namespace WildQuarters.Game.Tests.Zoo.People;

/// <summary>
/// A visitor sent cell by cell to the one pen of the ground, which draws nobody, so that it turns away on the pen's edge
/// and steps on to the free cells round it; or, with scenery to watch from, draws everybody to a counted place.
/// </summary>
public sealed class VisitorCellWalkTests : GroundTest
{
    private static readonly HexCoords PenCell = new(3, 0);
    private static readonly HexCoords BeyondThePen = new(4, 0);

    private readonly VisitorManager mCrowd;
    private readonly Habitat mPen;

    public VisitorCellWalkTests()
    {
        Crowds.WalkableGround(600);

        var segment = SceneObject.FindComponent<ZooSegment>()!;
        var land = SceneObject.Create<Transform>("Land");
        land.SetActive(false);
        land.AddComponent<ZooSegmentManager>().m_ZooSegments.Add(segment);
        land.SetActive(true);
        mPen = Stand<Habitat>(PenCell);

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

    /// <summary>
    /// However a visitor's counted place at the viewpoint beyond the pen ends while it watches from there (sent off on the
    /// walk again, sent to another pen, taken out of the zoo, or its watching over), the place is given back once,
    /// and at once: the viewpoint counts nobody.
    /// </summary>
    [Theory]
    [InlineData("sent off again")]
    [InlineData("sent to another pen")]
    [InlineData("taken out")]
    [InlineData("done watching")]
    public void AWatchingVisitorsCountedPlaceIsGivenBackOnceHoweverItEnds(string end)
    {
        var viewpoint = WatchFromTheViewpoint();
        var visitor = SendOff(observing: end == "done watching" ? 3 : 1000);
        RunUntil(() => visitor.pVisitorState == VisitorState.Observing, seconds: 60);
        Assert.Equal(1, viewpoint.pCurrentVisitors);

        switch (end)
        {
            case "sent off again":
                mCrowd.SetInitialHexCellForVisitor(visitor);
                break;
            case "sent to another pen":
                Stand<Habitat>(new HexCoords(6, 0));
                mCrowd.SetNextDestination(visitor);
                Assert.NotEqual(mPen, visitor.pSelectedBuilding);
                break;
            case "taken out":
                mCrowd.Remove(visitor);
                Step();
                break;
            default:
                RunUntil(() => visitor.pSelectedBuilding != mPen, seconds: 10);
                break;
        }

        Assert.Equal(0, viewpoint.pCurrentVisitors);
    }

    /// <summary>
    /// A visitor sent off twice before it reaches the pen holds no place and gives none back; at the pen it takes one
    /// place, and watches from it.
    /// </summary>
    [Fact]
    public void AVisitorSentOffTwiceBeforeItTakesAPlaceGivesNoneBackAndTakesOne()
    {
        var viewpoint = WatchFromTheViewpoint();
        var visitor = SendOff(observing: 1000);
        mCrowd.SetInitialHexCellForVisitor(visitor);
        Assert.Equal(0, viewpoint.pCurrentVisitors);

        RunUntil(() => visitor.pVisitorState == VisitorState.Observing, seconds: 60);
        Assert.Equal(1, viewpoint.pCurrentVisitors);
    }

    [Fact]
    public void AViewpointIsChosenOnlyWithRoomAndAVisitorThatAsksAtFullOnesMakesNothing()
    {
        var biome = EngineObject.Instantiate(LoadContent("""
            PfTwoLookouts:
              components:
                Biome:
                  m_ObservationAreas: [{ _ObservationArea: $Near, _MaxVisitors: 1 }, { _ObservationArea: $Far, _MaxVisitors: 3 }]
              children:
                Near: { position: [0, 0, 0], components: { BoxCollider: { Size: [2, 1, 2] } } }
                Far: { position: [20, 0, 0], components: { BoxCollider: { Size: [2, 1, 2] } } }
            """).Get<SceneObject>("PfTwoLookouts")!).GetComponent<Biome>()!;
        Biome.ObservationInfo near = biome.GetObservationInfo(Vector3.Zero)!;
        Biome.ObservationInfo far = biome.GetObservationInfo(new Vector3(20, 0, 0))!;
        near.pCurrentVisitors = 1;

        var taken = new List<Vector3>();
        for (int ask = 0; ask < 10 && biome.GetRandomObservationPosition(true) is { } place; ask++)
        {
            taken.Add(place);
        }

        Assert.Equal((1, 3), (near.pCurrentVisitors, far.pCurrentVisitors));
        Assert.All(taken, place => Assert.Same(far, biome.GetObservationInfo(place)));

        int refused = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            refused += biome.GetRandomObservationPosition(true) is null ? 1 : 0;
        }

        Assert.Equal((100, 0L), (refused, GC.GetAllocatedBytesForCurrentThread() - before));

        // A glance from a full viewpoint takes no room.
        Assert.NotNull(biome.GetRandomObservationPosition(false));
        Assert.Equal((1, 3), (near.pCurrentVisitors, far.pCurrentVisitors));
    }

    /// <summary>
    /// Gives the pen scenery with one viewpoint on the free cell beyond it, seen from the gate, which is moved into the
    /// pen's row so that a visitor's way to the viewpoint crosses the pen; makes the pen draw every visitor; gives the
    /// viewpoint.
    /// </summary>
    private Biome.ObservationInfo WatchFromTheViewpoint()
    {
        mCrowd.m_VisitorSpawnMarker.Transform.Position = Grid.GetCellPosition(new HexCoords(0, 0));
        mCrowd._VisitorConfig._VisitorHabitatWellnessThresholds = [new ThresholdData { _Threshold = 0, _Value = 101 }];
        var beside = Grid.GetCellPosition(BeyondThePen) - mPen.Transform.Position;
        mPen.Landscape(LoadContent(FormattableString.Invariant($$"""
            PfLookout:
              components:
                Biome: { m_ObservationAreas: [{ _ObservationArea: $Viewpoint, _MaxVisitors: 2 }] }
              children:
                Viewpoint: { position: [{{beside.X}}, 0, {{beside.Z}}], components: { BoxCollider: { Size: [4, 1, 4] } } }
            """)).Get<SceneObject>("PfLookout")!);
        return mPen.pBiome!.GetObservationInfo(mPen.Transform.Position + beside)!;
    }

    private Visitor SendOff(float observing)
    {
        mCrowd._VisitorConfig._ObservationRangeTimePerArea = new MinMax(observing, observing);
        mCrowd.SpawnVisitor();
        var visitor = mCrowd.GetComponentsInChildren<Visitor>().Single();
        visitor.pExploreTime = 1000;
        mCrowd.SetInitialHexCellForVisitor(visitor);
        return visitor;
    }
}

/*
 * Sends visitors over a small hand-built zoo and checks the states they pass through and how loud
 * the watching place becomes. The constructor gives the VisitorManager its land, gate, map and
 * settings before OnLevelReady, then adds the watching place. Tests let visitors in through Admit,
 * which also sets their exploring time, and run the game until the wanted state is reached.
 */
using HexTileMap;
using WildQuarters.Game.Tests.Backend;
using WQZoo;
using WQZoo.VisitorSystem;

namespace WildQuarters.Game.Tests.Zoo.People;

/// <summary>
/// Visitors on two small areas of land, each leading deeper to the other and only the second back out to the first,
/// each area one grid of cells with something to see, all of them inside one watching place.
/// </summary>
public sealed class VisitorWalkTests : BackendTest
{
    private readonly VisitorManager mCrowd;
    private readonly AudioSource mChatter;

    public VisitorWalkTests()
    {
        Crowds.WalkableGround(200);

        var camera = Add<Camera>("Camera");
        camera.SceneObject.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 40, -40);
        var land = Add<ZooSegmentManager>("Land");
        land.m_ZooSegments.AddRange([Segment("Near", new Vector3(0, 0, 0)), Segment("Far", new Vector3(6, 0, 6))]);

        var gate = Add<BoxCollider>("Gate");
        gate.Transform.Position = new Vector3(0, 0, -30);

        mCrowd = Add<VisitorManager>("Crowd");
        mCrowd.m_VisitorSpawnMarker = gate;
        // Connections are indexes into areas: Near leads in to 1 and Far to 0, so the way in is a
        // ring without a dead end.
        mCrowd.m_Map = new Map
        {
            areas =
            [
                new Map.Area { name = "Near", inConnection = [1] },
                new Map.Area { name = "Far", inConnection = [0], outConnection = [0] },
            ],
        };
        // Equal ends fix a watch at 1000, which outlasts the runs here, so a watching visitor
        // stays watching unless a test shortens it. The long spawn interval leaves it to Admit to
        // bring visitors in.
        mCrowd._VisitorConfig = new VisitorConfig
        {
            _VisitorPrefabs = [Crowds.VisitorTemplate()],
            _SpawnInterval = 100_000,
            _ObservationRangeTimePerArea = new MinMax(1000, 1000),
            _ObservationAreaSoundSettings = new ObserveAreaSoundSetting
            {
                _Volume = 0.3f,
                _StartRange = 20,
                _MaxRange = 50,
                _UpdateSoundInterval = 0.5f,
                _MinVisitorRequired = 2,
                _FadeInVolumeSpeed = 1,
                _FadeOutVolumeSpeed = 1,
            },
        };
        mCrowd.OnLevelReady();

        var place = Add<BoxCollider>("WatchingPlace");
        place.Size = new Vector3(60, 20, 60);
        mChatter = place.SceneObject.AddComponent<AudioSource>();
        place.SceneObject.AddComponent<ObservationAreaEffects>();
        Step();
    }

    /// <summary>While there is time a visitor goes deeper after each watch; once it is over it turns for the way out.</summary>
    [Theory]
    [InlineData(1000, VisitorState.Observing)]
    [InlineData(0, VisitorState.None)]
    public void AVisitorWatchesOnItsWayInWhileItHasTimeAndTurnsBackOnceItIsOver(float exploreSeconds, VisitorState after)
    {
        var visitor = Admit(exploreSeconds);

        RunUntil(() => visitor.pVisitorState != VisitorState.Explore, seconds: 60);

        Assert.Equal(after, visitor.pVisitorState);
    }

    /// <summary>
    /// Notes a state only when it changes, so a watch of many frames is one entry. The watch is cut
    /// to 1 so that several fit into the 20 of exploring.
    /// </summary>
    [Fact]
    public void AVisitorGoesRoundWhileItsTimeLastsAndThenLeaves()
    {
        var visitor = Admit(20);
        visitor.pObservationRangeTime = new MinMax(1, 1);
        var states = new List<VisitorState>();

        RunUntil(() =>
        {
            if (states.Count == 0 || states[^1] != visitor.pVisitorState)
            {
                states.Add(visitor.pVisitorState);
            }

            return visitor.pVisitorState == VisitorState.None;
        }, seconds: 120);

        // Neighbouring entries differ, so four watches mean at least seven entries, enough for the
        // slice of the last four.
        Assert.True(states.Count(state => state == VisitorState.Observing) >= 4);
        Assert.Equal([VisitorState.Explore, VisitorState.Observing, VisitorState.Returning, VisitorState.None], states[^4..]);
    }

    [Fact]
    public void TheCrowdIsHeardOnlyOnceAsManyWatchAsItTakes()
    {
        var first = Admit(1000);
        RunUntil(() => first.pVisitorState == VisitorState.Observing, seconds: 60);
        // Gives the sound time to rise; without this wait the silence would prove nothing.
        Run(2);
        Assert.Equal(0, mChatter.Volume);

        var second = Admit(1000);
        RunUntil(() => second.pVisitorState == VisitorState.Observing, seconds: 60);
        Run(2);
        Assert.True(mChatter.Volume > 0);

        mCrowd.Remove(first);
        mCrowd.Remove(second);
        Run(3);
        Assert.Equal(0, mChatter.Volume);

        // One watcher is below the required 2. Were the two removed visitors still counted, this
        // one would make three and be heard.
        var third = Admit(1000);
        RunUntil(() => third.pVisitorState == VisitorState.Observing, seconds: 60);
        Run(2);
        Assert.Equal(0, mChatter.Volume);
    }

    /// <summary>
    /// Takes the last Visitor under the manager as the newcomer, and sets its time before another
    /// frame runs.
    /// </summary>
    private Visitor Admit(float exploreSeconds)
    {
        mCrowd.SpawnVisitor();
        var visitor = mCrowd.GetComponentsInChildren<Visitor>().Last();
        visitor.pExploreTime = exploreSeconds;
        return visitor;
    }

    /// <summary>
    /// Lays three cells in a row, one unit apart. The holder stays inactive, so the cells are
    /// entered in the grid's map by hand, each under its own address; their non-null pData makes
    /// them count as built on.
    /// </summary>
    private static ZooSegment Segment(string name, Vector3 at)
    {
        var holder = SceneObject.Create<Transform>(name);
        holder.SetActive(false);
        var grid = SceneObject.Create<Transform>(name + "Grid", holder.Transform).AddComponent<HexGrid>();
        for (int index = 0; index < 3; index++)
        {
            var cell = new HexCell(new HexCoords(index, 0), grid) { pData = "Sight" };
            var tile = SceneObject.Create<Transform>($"{name}Cell{index}", holder.Transform);
            tile.Transform.Position = at + new Vector3(index, 0, 0);
            cell.SetObject(tile, destroyObject: false);
            grid.pCoordinatesToCellMap[cell._Position] = cell;
        }

        var segment = holder.AddComponent<ZooSegment>();
        segment._HexGrids = [grid];
        return segment;
    }
}

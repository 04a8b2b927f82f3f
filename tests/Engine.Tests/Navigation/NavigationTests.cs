/*
 * Checks the navigation map and the agents that walk on it. Tests lay down ground with `Square` or
 * with surfaces of their own, then ask `NavMap` for points and paths or let a `NavAgent` walk
 * while the world steps. The ground is flat at height 0, so expected corners follow from the edges
 * of the squares. Surfaces, links and obstacles are also moved or switched off midway, and the
 * next answer must take that into account. Triggers touched on the way are noted by `Heard`.
 */
namespace WildQuarters.Engine.Tests.Navigation;

public sealed class NavigationTests : EngineTest
{
    /// <summary>
    /// Refilled by each `FindPath` call, so a test must read the corners of one path before it asks
    /// for the next.
    /// </summary>
    private readonly NavPath mPath = new();

    [Fact]
    public void SamplingKeepsToTheAreasAndFollowsASurfaceThatMoves()
    {
        Square(0, 0);
        NavSurface pen = Square(6, 0, area: 3);
        Assert.True(NavMap.Sample(new Vector3(0, 1, 0), 6, 1 << 3, out Vector3 found));
        // The mask lets in only area 3, so the square right below the point is passed over for the
        // near edge of the pen, at 6 - 1 = 5.
        Assert.Equal(new Vector3(5, 0, 0), found);

        pen.Transform.Position = new Vector3(20, 0, 0);
        Assert.False(NavMap.Sample(Vector3.Zero, 6, 1 << 3, out found));
        // A failed search leaves an infinite point in `found`, not the last one found.
        Assert.True(float.IsInfinity(found.X));
    }

    [Fact]
    public void APathBendsOnlyAtTheInsideCornerAndALinkBridgesAGapWhileItIsOn()
    {
        // The first three squares form an L with its inside corner at (1, 0, 1). The fourth begins
        // at z = 5, two units beyond the end of the third at z = 3.
        Square(0, 0);
        Square(2, 0);
        Square(2, 2);
        Square(2, 6);
        NavMap.FindPath(new Vector3(-1, 0, 0.5f), new Vector3(1.5f, 0, 6), NavMap.AllAreas, mPath);
        Assert.Equal(PathStatus.Partial, mPath.Status);
        // The goal lies across the gap, so the path ends at the reachable point nearest to it, on
        // the edge z = 3.
        Assert.Equal([new(-1, 0, 0.5f), new(1, 0, 1), new(1.5f, 0, 3)], mPath.Corners);

        var link = Add<NavLink>();
        (link.Start, link.End) = (new Vector3(2.5f, 0, 3), new Vector3(2.5f, 0, 5));
        NavMap.FindPath(new Vector3(2, 0, 2), new Vector3(2, 0, 6), NavMap.AllAreas, mPath);
        Assert.Equal([new(2, 0, 2), link.Start, link.End, new(2, 0, 6)], mPath.Corners);

        link.Enabled = false;
        NavMap.FindPath(new Vector3(2, 0, 2), new Vector3(2, 0, 6), NavMap.AllAreas, mPath);
        Assert.Equal(PathStatus.Partial, mPath.Status);
    }

    [Fact]
    public void PathsAcrossTilesWithBuildingsOnThemStayOnTheGroundAndNearlyStraight()
    {
        // Twelve rows of twelve tiles in a honeycomb: neighbours are √12, about 3.46, apart, rows
        // are 3 apart, and odd rows are shifted by half a step. Every fifth tile has an inner
        // radius, which stands for a building on it.
        for (int i = 0; i < 144; i++)
        {
            var tile = Add<NavSurface>();
            (tile.Radius, tile.InnerRadius) = (2, i % 5 == 0 ? 1.5f : 0);
            tile.Transform.Position = new Vector3(MathF.Sqrt(12) * (i % 12 + i / 12 % 2 * 0.5f), 0, i / 12 * 3);
        }

        for (int i = 0; i < 300; i++)
        {
            NavMap.FindPath(Anywhere(), Anywhere(), NavMap.AllAreas, mPath);
            Assert.Equal(PathStatus.Complete, mPath.Status);
            // The bound is measured from the path's own ends, because a random point may lie off
            // the ground and be moved onto it. For ends 10 apart, a length of up to 14 passes.
            Assert.InRange(mPath.Length, 0, Vector3.Distance(mPath.Corners[0], mPath.Corners[^1]) * 1.2f + 2);
            AssertOnGround();
        }

        static Vector3 Anywhere() => new(Rand.Range(0, 38f), 0, Rand.Range(0, 33f));
    }

    [Fact]
    public void AnObstacleIsWalkedRoundUntilItIsTakenAway()
    {
        Square(0, 0).Size = new Vector2(20);
        var rock = Add<NavObstacle>();
        rock.Size = new Vector3(2);
        NavMap.FindPath(new Vector3(-5, 0, 0.5f), new Vector3(5, 0, 0.5f), NavMap.AllAreas, mPath);
        // The rock covers -1 to 1 on both axes. The walk is at z = 0.5, so the way round the side
        // at z = 1 is the shorter one.
        Assert.Equal([new(-5, 0, 0.5f), new(-1, 0, 1), new(1, 0, 1), new(5, 0, 0.5f)], mPath.Corners, (a, b) => a.IsNear(b));

        rock.Enabled = false;
        NavMap.FindPath(new Vector3(-5, 0, 0.5f), new Vector3(5, 0, 0.5f), NavMap.AllAreas, mPath);
        Assert.Equal(2, mPath.Corners.Count);
    }

    [Fact]
    public void AnAgentFindsAnotherWayWhenItsGroundGoesAndLandsExactlyOnTheReachableEnd()
    {
        // Two rows of four squares cover x from -1 to 7 and z from -1 to 3.
        NavSurface[] squares = [.. Enumerable.Range(0, 8).Select(i => Square(i % 4 * 2, i / 4 * 2))];
        var agent = Add<NavAgent>();
        agent.HeightOffset = 0.5f;
        Assert.True(agent.Warp(new Vector3(0, 2, 0)));
        agent.SetDestination(new Vector3(30, 0, 0));
        // The far goal is pulled back to the edge at x = 7 and raised by the height offset.
        Assert.Equal(new Vector3(7, 0.5f, 0), agent.Destination);

        Step(5);
        // Takes away the square around (4, 0, 0), which lies on the straight way, so the agent has
        // to go round through the second row.
        squares[2].Enabled = false;
        RunUntil(() =>
        {
            // Checked at every step: the agent rides 0.5 above the ground, so a reach of 0.501
            // finds ground only almost straight below it.
            Assert.True(NavMap.Sample(agent.Transform.Position, 0.501f, NavMap.AllAreas, out _));
            return agent.Path.Length == 0;
        });
        Assert.Equal(new Vector3(7, 0.5f, 0), agent.Transform.Position);
    }

    [Fact]
    public void AnAgentWaitsOnALinkForCodeToCarryItOverAndThenWalksOn()
    {
        Square(0, 0);
        Square(0, 6);
        var link = Add<NavLink>();
        (link.Start, link.End) = (new Vector3(0, 0, 1), new Vector3(0, 0, 5));
        // With automatic crossing off, the agent has to stop at the start of the link until
        // `CompleteLink` is called.
        var agent = Add<NavAgent>("Pet");
        (agent.AutoTraverseLinks, agent.Speed) = (false, 2);
        agent.Transform.Position = new Vector3(0, 0, -0.5f);

        Assert.True(agent.SetDestination(new Vector3(0, 0, 6.5f)));
        Assert.Equal([new NavLinkCrossing(link, link.Start, link.End)], agent.Path.Links);
        // The link starts 1.5 units away, which at speed 2 leaves time to spare; the agent must
        // use it waiting.
        Run(2);
        Assert.True(agent.IsOnLink);
        Assert.Equal((link.Start, link.End), (agent.Transform.Position, agent.CurrentLink.EndPosition));

        // Code carries it most of the way; the agent must neither walk nor plan again meanwhile.
        agent.Transform.Position = new Vector3(0, 1, 4.95f);
        Step(5);
        Assert.Equal(new Vector3(0, 1, 4.95f), agent.Transform.Position);

        // Ends the crossing and puts the agent exactly on the end of the link, although it was
        // carried only to z = 4.95.
        agent.CompleteLink();
        Assert.False(agent.IsOnLink);
        Assert.Equal(link.End, agent.Transform.Position);
        Run(1);
        Assert.Equal(new Vector3(0, 0, 6.5f), agent.Transform.Position);
        Assert.Equal(0, agent.RemainingDistance);
    }

    [Fact]
    public void AnAgentGathersSpeedByItsAccelerationAndOneWithNoSpeedStillPlans()
    {
        Square(0, 0).Size = new Vector2(20);
        var agent = Add<NavAgent>();
        (agent.Speed, agent.Acceleration) = (4, 2);
        agent.SetDestination(new Vector3(8, 0, 0));
        Run(1);
        // From rest, an acceleration of 2 covers half of 2 * 1 * 1 = 1 unit in the first second;
        // the tolerance allows for whole frames.
        Assert.Equal(1, agent.Transform.Position.X, 0.05f);

        agent.Speed = 0;
        agent.SetDestination(new Vector3(-8, 0, 0));
        Run(1);
        Assert.True(agent.HasPath && agent.Path.Status == PathStatus.Complete);
        // From x = 1 to -8 is 9 units, all still to go. The speed gathered before must not carry
        // the agent on either.
        Assert.Equal(9, agent.RemainingDistance, 0.1f);
        Assert.Equal(1, agent.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void AreasAreNamedAndAnUnknownNameLetsAWalkerOntoNothing()
    {
        NavAreas.Define("Water", 3);
        Square(0, 0, area: 3);
        Assert.Equal((1 << 3) | 1, NavAreas.MaskOf("Water", NavAreas.NameOf(NavAreas.Walkable)));
        // An unknown name adds no bit to the mask, so the mask is empty and does not stand for all
        // areas.
        Assert.Equal(0, NavAreas.MaskOf("Lava"));
        Assert.True(NavMap.Sample(Vector3.Zero, 1, NavAreas.MaskOf("Water"), out _));
        Assert.False(NavMap.Sample(Vector3.Zero, 1, NavAreas.MaskOf("Walkable", "Lava"), out _));
    }

    [Fact]
    public void AWalkingAgentSetsOffATriggerAsItPasses()
    {
        (NavAgent agent, Heard heard) = WalkerAndPond(new Vector3(4, 0, 0));

        agent.SetDestination(new Vector3(8, 0, 0));
        Run(3);
        Assert.Equal("in stay out", heard.Text);
    }

    /// <summary>A walker switched off and straight back on stays in the trigger; one left off, or gone, leaves it.</summary>
    [Fact]
    public void AWalkerSwitchedOffLeavesATriggerOnlyIfItStaysOff()
    {
        (NavAgent agent, Heard heard) = WalkerAndPond(Vector3.Zero);
        // The pond lies round the agent from the start, so it is entered without a step being
        // walked.
        Run(0.5f);

        agent.Enabled = false;
        // Off and on again happen with no frame between them, so the pond must hear neither a
        // leaving nor a second entering.
        agent.Enabled = true;
        Run(0.5f);
        Assert.Equal("in stay", heard.Text);

        agent.Enabled = false;
        Run(0.5f);
        Assert.Equal("in stay out", heard.Text);

        agent.Enabled = true;
        Run(0.5f);
        EngineObject.Destroy(agent.SceneObject);
        Run(0.1f);
        // The second visit runs straight on from the first, since "in" is written without a space
        // before it.
        Assert.Equal("in stay outin stay out", heard.Text);
    }

    /// <summary>A walker that sets off triggers, on open ground, and a pond that notes what it hears.</summary>
    private static (NavAgent Agent, Heard Heard) WalkerAndPond(Vector3 pondAt)
    {
        Square(0, 0).Size = new Vector2(20);
        var agent = Add<NavAgent>("Pet");
        // The pond meets this collider, so the agent sets it off 0.3 before its own centre gets
        // there.
        agent.SceneObject.AddComponent<SphereCollider>().Radius = 0.3f;
        agent.SetsOffTriggers = true;
        var pond = Add<BoxCollider>("Pond");
        (pond.IsTrigger, pond.Size, pond.Transform.Position) = (true, new Vector3(2), pondAt);
        return (agent, pond.SceneObject.AddComponent<Heard>());
    }

    /// <summary>
    /// Lays flat ground of 2 by 2 around the given point, so it reaches 1 to each side; callers
    /// needing more room set `Size` on the result.
    /// </summary>
    private static NavSurface Square(float x, float z, int area = 0)
    {
        var surface = Add<NavSurface>();
        (surface.Size, surface.Area) = (new Vector2(2), area);
        surface.Transform.Position = new Vector3(x, 0, z);
        return surface;
    }

    /// <summary>
    /// Pairs each corner of `mPath` with the next and samples along the leg in steps of a
    /// twentieth. The reach of 0.01 is small enough that cutting across a building or a gap fails.
    /// </summary>
    private void AssertOnGround()
    {
        foreach ((Vector3 from, Vector3 to) in mPath.Corners.Zip(mPath.Corners.Skip(1)))
        {
            for (float t = 0; t < 1; t += 0.05f)
            {
                Assert.True(NavMap.Sample(Vector3.Lerp(from, to, t), 0.01f, NavMap.AllAreas, out _), $"{from} to {to}");
            }
        }
    }

    /// <summary>
    /// Keeps what it hears as one text, so that a single comparison covers both the events and
    /// their order.
    /// </summary>
    private sealed class Heard : Component, ITriggerHandler
    {
        public string Text { get; private set; } = "";

        public void OnTriggerEntered(Collider other) => Text += "in";

        /// <summary>
        /// Staying is reported again and again, so it is written once for each run of reports;
        /// otherwise the text would depend on the number of frames.
        /// </summary>
        public void OnTriggerStayed(Collider other) => Text += Text.EndsWith("stay", StringComparison.Ordinal) ? "" : " stay";

        public void OnTriggerLeft(Collider other) => Text += " out";
    }
}

namespace WildQuarters.Engine.Tests.Navigation;

public sealed class NavigationTests : EngineTest
{
    private readonly NavPath mPath = new();

    [Fact]
    public void SamplingKeepsToTheAreasAndFollowsASurfaceThatMoves()
    {
        Square(0, 0);
        NavSurface pen = Square(6, 0, area: 3);
        Assert.True(NavMap.Sample(new Vector3(0, 1, 0), 6, 1 << 3, out Vector3 found));
        Assert.Equal(new Vector3(5, 0, 0), found);

        pen.Transform.Position = new Vector3(20, 0, 0);
        Assert.False(NavMap.Sample(Vector3.Zero, 6, 1 << 3, out found));
        Assert.True(float.IsInfinity(found.X));
    }

    [Fact]
    public void APathBendsOnlyAtTheInsideCornerAndALinkBridgesAGapWhileItIsOn()
    {
        Square(0, 0);
        Square(2, 0);
        Square(2, 2);
        Square(2, 6);
        NavMap.FindPath(new Vector3(-1, 0, 0.5f), new Vector3(1.5f, 0, 6), NavMap.AllAreas, mPath);
        Assert.Equal(PathStatus.Partial, mPath.Status);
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
        Assert.Equal([new(-5, 0, 0.5f), new(-1, 0, 1), new(1, 0, 1), new(5, 0, 0.5f)], mPath.Corners, (a, b) => a.IsNear(b));

        rock.Enabled = false;
        NavMap.FindPath(new Vector3(-5, 0, 0.5f), new Vector3(5, 0, 0.5f), NavMap.AllAreas, mPath);
        Assert.Equal(2, mPath.Corners.Count);
    }

    [Fact]
    public void AnAgentFindsAnotherWayWhenItsGroundGoesAndLandsExactlyOnTheReachableEnd()
    {
        NavSurface[] squares = [.. Enumerable.Range(0, 8).Select(i => Square(i % 4 * 2, i / 4 * 2))];
        var agent = Add<NavAgent>();
        agent.HeightOffset = 0.5f;
        Assert.True(agent.Warp(new Vector3(0, 2, 0)));
        agent.SetDestination(new Vector3(30, 0, 0));
        Assert.Equal(new Vector3(7, 0.5f, 0), agent.Destination);

        Step(5);
        squares[2].Enabled = false;
        RunUntil(() =>
        {
            Assert.True(NavMap.Sample(agent.Transform.Position, 0.501f, NavMap.AllAreas, out _));
            return agent.Path.Length == 0;
        });
        Assert.Equal(new Vector3(7, 0.5f, 0), agent.Transform.Position);
    }

    private static NavSurface Square(float x, float z, int area = 0)
    {
        var surface = Add<NavSurface>();
        (surface.Size, surface.Area) = (new Vector2(2), area);
        surface.Transform.Position = new Vector3(x, 0, z);
        return surface;
    }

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
}

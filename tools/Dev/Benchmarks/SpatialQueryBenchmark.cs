/*
 * Checks that ray casts and path searches slow down far less than the world grows. Each
 * measurement fills a scratch world of its own with a square grid of tiles, steps it once, and
 * hands Time a query to run over a fixed set of trips; Measure divides the large world's seconds
 * by the small one's.
 */
namespace WildQuarters.Dev.Benchmarks;

/// <summary>The same ray casts and walks must cost at most three times as much in a world ten times as big.</summary>
internal sealed class SpatialQueryBenchmark : IBenchmark
{
    private const int SmallSide = 20;
    /// <summary>
    /// 64 × 64 = 4096 tiles against 20 × 20 = 400, about ten times as many.
    /// </summary>
    private const int LargeSide = 64;
    private const int Queries = 200;
    private const float Cell = 2;

    public IEnumerable<Figure> Measure()
    {
        yield return new Figure("ray-cast-growth", RayCastSeconds(LargeSide) / RayCastSeconds(SmallSide), Limit: 3);
        yield return new Figure("path-query-growth", PathSeconds(LargeSide) / PathSeconds(SmallSide), Limit: 3);
    }

    private static double RayCastSeconds(int side)
    {
        using var world = new ScratchWorld();
        FillGrid<BoxCollider>(side, box => box.Size = new Vector3(Cell));
        world.Step();
        // Starts 10 above from and aims at to, down in the plane of the tiles, so the direction is
        // never zero, even for a trip that ends where it began.
        return Time((from, to) => Physics.CastRay(new Ray(from + Vector3.UnitY * 10, to - from - Vector3.UnitY * 10), out _));
    }

    private static double PathSeconds(int side)
    {
        using var world = new ScratchWorld();
        FillGrid<NavSurface>(side, tile => tile.Size = new Vector2(Cell));
        world.Step();
        var path = new NavPath();
        // A path that only gets part of the way counts as a failure.
        return Time((from, to) => NavMap.FindPath(from, to, NavMap.AllAreas, path) && path.Status == PathStatus.Complete);
    }

    private static void FillGrid<T>(int side, Action<T> shape) where T : Component, new()
    {
        for (int i = 0; i < side * side; i++)
        {
            var tile = new SceneObject();
            // Tiles are as wide as their spacing, so neighbours touch: with a side of 20, tile 21
            // lies at (2, 0, 2).
            tile.Transform.Position = new Vector3(i % side, 0, i / side) * Cell;
            shape(tile.AddComponent<T>());
        }
    }

    /// <summary>Queries stay in the corner that both worlds share. Each must succeed, since a miss could be cheap.</summary>
    private static double Time(Func<Vector3, Vector3, bool> query)
    {
        // The fixed seed gives both worlds the same trips, drawn before the clock starts.
        var random = new Random(1);
        (Vector3 From, Vector3 To)[] trips = [.. Enumerable.Range(0, Queries).Select(_ => (Anywhere(), Anywhere()))];
        return Meter.Seconds(() =>
        {
            if (!Array.TrueForAll(trips, trip => query(trip.From, trip.To)))
            {
                throw new InvalidOperationException("A query found nothing.");
            }
        });

        // Both coordinates run from 0 to below 19 × 2 = 38, between the centres of the small
        // grid's outer tiles.
        Vector3 Anywhere() => new Vector3(random.NextSingle(), 0, random.NextSingle()) * (SmallSide - 1) * Cell;
    }
}

using System.Diagnostics;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// Objects with nothing to do must add nothing to a frame. The frames with and without them are timed in pairs, one
/// right after the other, so that a machine that is busier at one moment than the next moves both alike.
/// </summary>
internal sealed class IdleObjectsBenchmark : IBenchmark
{
    private const int Idlers = 10_000;
    private const int FramesTimed = 100;
    private const int Pairs = 31;

    public IEnumerable<Figure> Measure()
    {
        using var world = new ScratchWorld();
        _ = Handheld.Current;
        Populate<Counter>(100);
        world.Step(FramesTimed);
        double[] ratios = new double[Pairs];
        for (int pair = 0; pair < Pairs; pair++)
        {
            double without = Time(world);
            List<SceneObject> idlers = Populate<Idler>(Idlers);
            world.Step(2);
            ratios[pair] = Time(world) / without;
            idlers.ForEach(idler => EngineObject.Destroy(idler));
            world.Step(2);
        }

        yield return new Figure("idle-objects", ratios.Order().ElementAt(Pairs / 2), Limit: 1.25);
        Populate<Idler>(Idlers);
        world.Step(2);
        yield return new Figure("idle-garbage", Meter.BytesAllocated(() => world.Step()), Limit: 0);
    }

    private static double Time(ScratchWorld world)
    {
        long start = Stopwatch.GetTimestamp();
        world.Step(FramesTimed);
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static List<SceneObject> Populate<T>(int count) where T : Component, new()
    {
        var made = new List<SceneObject>(count);
        for (int i = 0; i < count; i++)
        {
            var idler = new SceneObject();
            idler.AddComponent<T>();
            made.Add(idler);
        }

        return made;
    }

    private sealed class Idler : Component;

    private sealed class Counter : Component
    {
        public int Frames { get; private set; }

        protected override void OnUpdate() => Frames++;
    }
}

namespace WildQuarters.Dev.Benchmarks;

/// <summary>Objects with nothing to do must add nothing to a frame.</summary>
internal sealed class IdleObjectsBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure()
    {
        using var world = new ScratchWorld();
        _ = Handheld.Current;
        Populate<Counter>(100);
        double without = Meter.Seconds(() => world.Step(100));
        Populate<Idler>(10_000);
        yield return new Figure("idle-objects", Meter.Seconds(() => world.Step(100)) / without, Limit: 1.25);
        yield return new Figure("idle-garbage", Meter.BytesAllocated(() => world.Step()), Limit: 0);
    }

    private static void Populate<T>(int count) where T : Component, new()
    {
        for (int i = 0; i < count; i++)
        {
            new SceneObject().AddComponent<T>();
        }
    }

    private sealed class Idler : Component;

    private sealed class Counter : Component
    {
        public int Frames { get; private set; }

        protected override void OnUpdate() => Frames++;
    }
}

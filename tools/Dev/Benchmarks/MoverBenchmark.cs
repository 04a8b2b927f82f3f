namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// Keepers and pets walking at once among the zoo's solids: 200 movers among 2,000 colliders must cost at most a tenth of
/// a 60 Hz frame, and ten times the colliders, over ten times the ground, at most three times as much.
/// </summary>
internal sealed class MoverBenchmark : IBenchmark
{
    private const int Movers = 200;
    private const int FewColliders = 2_000;
    private const int ManyColliders = 20_000;
    private const float Spacing = 2;
    private const float Frame = 1 / 60f;

    public IEnumerable<Figure> Measure()
    {
        double few = FrameSeconds(FewColliders, out double garbage);
        double many = FrameSeconds(ManyColliders, out _);
        yield return new Figure("mover-capsules", few / Frame, Limit: 0.1);
        yield return new Figure("mover-growth", many / few, Limit: 3);
        yield return new Figure("mover-garbage-bytes", garbage, Limit: 0);
    }

    private static double FrameSeconds(int colliders, out double garbage)
    {
        using var world = new ScratchWorld();
        var floor = new SceneObject().AddComponent<BoxCollider>();
        floor.Size = new Vector3(2000, 1, 2000);
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        Scatter(colliders);
        CharacterMover[] movers = [.. Enumerable.Range(0, Movers).Select(Walker)];
        world.Step();

        float time = 0;
        double seconds = Meter.Seconds(WalkAll);
        garbage = Meter.BytesAllocated(WalkAll);
        return seconds;

        void WalkAll()
        {
            time += Frame;
            for (int i = 0; i < movers.Length; i++)
            {
                (float sin, float cos) = MathF.SinCos(time + i);
                movers[i].Move(new Vector3(cos * 2, -9.81f * 0.1f, sin * 2) * Frame);
            }

            world.Step();
        }
    }

    /// <summary>Posts, rocks and rotated blocks in a grid, as dense however many there are.</summary>
    private static void Scatter(int count)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            var solid = new SceneObject();
            solid.Transform.Position = new Vector3(i % side * Spacing + 1, 0.3f, i / side * Spacing + 1);
            switch (i % 3)
            {
                case 0:
                    solid.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
                    break;
                case 1:
                    solid.AddComponent<SphereCollider>().Radius = 0.3f;
                    break;
                default:
                    solid.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.3f, 0.5f);
                    solid.Transform.EulerAngles = new Vector3(20, i * 37 % 360, 10);
                    break;
            }
        }
    }

    /// <summary>The walkers keep to the corner that both worlds share.</summary>
    private static CharacterMover Walker(int index)
    {
        var mover = new SceneObject().AddComponent<CharacterMover>();
        (mover.Radius, mover.Height) = (0.3f, 1.6f);
        mover.Transform.Position = new Vector3(index % 20 * Spacing * 2 + 2, 0.81f, index / 20 * Spacing * 2 + 2);
        return mover;
    }
}

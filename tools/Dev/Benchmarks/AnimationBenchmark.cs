namespace WildQuarters.Dev.Benchmarks;

/// <summary>Animating a full zoo's walking animals must take under a millisecond a frame, and leave no garbage.</summary>
internal sealed class AnimationBenchmark : IBenchmark
{
    private const int Animals = 120;
    private const int Walking = 2;

    public IEnumerable<Figure> Measure()
    {
        using var world = new ScratchWorld(withContent: true);
        foreach (string name in Bundle.BuiltIn.AssetNames.Where(DrawingBenchmark.IsAnimal).Take(Animals))
        {
            // There is no camera, and the bones of an unseen animal would cost nothing.
            Animator animator = EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>(name)!).GetComponent<Animator>()!;
            animator.PoseUnseen = true;
            animator.SetInt("Movement", Walking);
        }

        yield return new Figure("animated-animals", SceneObject.FindComponents<Animator>().Length, Animals, IsLeast: true);
        yield return new Figure("animation-garbage", Meter.BytesAllocated(() => world.Step()), Limit: 0);
        yield return new Figure("animation-milliseconds", Meter.Seconds(() => world.Step()) * 1000, Limit: 1);
    }
}

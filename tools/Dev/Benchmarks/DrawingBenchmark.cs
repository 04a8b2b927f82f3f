using WildQuarters.Content;
using WildQuarters.Engine.Desktop;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>A full zoo must draw at 30 frames a second: 30 habitats in woodland, 120 walking animals and a crowd.</summary>
internal sealed class DrawingBenchmark : IBenchmark
{
    private const string Park = """
        Tree:
          kind: model
          shapes: [{ cone: [0.9, 6, 0.6], sides: 5, color: "#7a5230" }, { blob: 4.5, at: [0, 8, 0], color: "#3fa845" }]
        Habitat:
          kind: model
          shapes:
            - { cylinder: [20, 0.2], sides: 6, color: "#e8cc78" }
            - { around: 36, cylinder: [0.35, 3], at: [0, 0, 17], sides: 5, color: "#96602f" }
            - { each: [1.2, 2.4], hoop: [17, 0.2], at: [0, =item, 0], sides: 18, color: "#96602f" }
            - { blob: 1.5, scatter: [6, 14], color: "#b09a80" }
        Tile: { kind: model, shadows: false, shapes: [{ cylinder: [12, 0.1], sides: 6, color: "#7ec850" }] }
        Visitor:
          kind: model
          plays: Walk
          shapes:
            - { tube: [[0, 2.4, 0, 0.8], [0, 3.4, 0, 0.7]], color: "#3f8fe0" }
            - { ball: 0.9, at: [0, 4.9, 0], color: "#f2c29a" }
            - { mirror: true, tube: [[0.4, 2, 0, 0.35], [0.4, 0.3, 0, 0.3]], joints: [Leg] }
            - { mirror: true, tube: [[0.9, 3.5, 0, 0.25], [1.1, 2, 0, 0.25]], joints: [Arm] }
          clips: { Walk: { moves: [{ bone: [Leg, Arm], turn: [25, 0, 0], wave: 1, lag: 0.5 }] } }
        Zoo:
          children:
            Sun: { rotation: [51, 61, 0], components: { Light: {} } }
            Eye: { position: [0, 130, -130], rotation: [45, 0, 0], components: { Camera: { FieldOfView: 35, NearClip: 5 } } }
            Tile(=index):
              each: 900
              use: Tile
              position: [=index % 30 * 20.78 - 310 + floor(index / 30) % 2 * 10.39, 0, =floor(index / 30) * 18 - 260]
            Habitat(=index): { each: 30, use: Habitat, position: [=index % 6 * 55 - 137, 0, =floor(index / 6) * 55 - 110] }
            Tree(=index): { each: 900, use: Tree, position: [=index % 30 * 18.3 - 275, 0, =floor(index / 30) * 18.3 - 247] }
        """;

    public IEnumerable<Figure> Measure()
    {
        using var world = new ScratchWorld(withContent: true);
        using DesktopWindow window = DesktopWindow.Open("Benchmark", silent: true);
        Transform eye = Populate();
        int panStep = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            Frame();
        }

        yield return new Figure("zoo-frame-ms", Meter.Seconds(Frame) * 1000, Limit: 33) { IsTold = true };

        // About what a software rasteriser on eight cores draws in that time, and a figure that a busy machine cannot change.
        yield return new Figure("zoo-frame-triangles", window.TriangleCount, Limit: 230_000);

        // The view over the window's frame with the camera turned up to the empty sky, which the window, the animals'
        // clips and the driver cost alike: at the limit, the view's 33 ms against the 1.5 ms of such a frame.
        yield return new Figure("zoo-frame-over-empty", Meter.InTurns(Frame, EmptyFrame), Limit: 22);
        yield return new Figure("zoo-frame-garbage", Meter.BytesAllocated(Frame), Limit: 0);
        yield return new Figure("zoo-panning-ms", Meter.Seconds(Pan, runs: 3) * 1000 / 60, Limit: 33) { IsTold = true };

        // A panning frame over a frame of the view held still, taken in turns: what a moving camera adds, the shadows and
        // the culling made afresh, by the same rasteriser on the same triangles.
        yield return new Figure("zoo-panning-over-still", Meter.InTurns(PanStep, Frame, pairs: 61), Limit: 1.5);

        void Frame() => window.Step(1 / 30f);

        void EmptyFrame()
        {
            Quaternion looking = eye.Rotation;
            eye.Rotation = Quaternion.Euler(-90, 0, 0);
            Frame();
            eye.Rotation = looking;
        }

        void PanStep()
        {
            eye.Position += new Vector3(panStep++ % 60 < 30 ? 3 : -3, 0, 0);
            Frame();
        }

        void Pan()
        {
            for (int frame = 0; frame < 60; frame++)
            {
                eye.Position += new Vector3(frame < 30 ? 3 : -3, 0, 0);
                Frame();
            }
        }
    }

    internal static bool IsAnimal(string name) => Bundle.BuiltIn.Contains($"{name}.EatIn");

    /// <summary>Compiles a benchmark's own content into a bundle of that name.</summary>
    internal static Bundle Compile(string name, string yaml)
    {
        var problems = new Problems();
        List<CompiledItem> items = new ContentCompiler(problems).Compile([new SourceFile($"{name}.yaml", yaml)]);
        return problems.Messages.Count == 0
            ? new Bundle(name, items.Select(item => item.Pack()))
            : throw new InvalidDataException(string.Join('\n', problems.Messages));
    }

    private static Transform Populate()
    {
        Bundle park = Compile("park", Park);
        SceneObject zoo = EngineObject.Instantiate(park.Get<SceneObject>("Zoo")!);
        foreach ((int i, string name) in Bundle.BuiltIn.AssetNames.Where(IsAnimal).Take(120).Index())
        {
            SceneObject animal =
                Place(Bundle.BuiltIn.Get<SceneObject>(name)!, zoo.Transform.Find($"Habitat{i / 4}")!.Position, 11);
            animal.Transform.LocalScale = new Vector3(4);
            animal.GetComponent<Animator>()!.SetInt("Movement", 2);
        }

        for (int i = 0; i < 100; i++)
        {
            Place(park.Get<SceneObject>("Visitor")!, Vector3.Zero, 150);
        }

        return zoo.Transform.Find("Eye")!;
    }

    private static SceneObject Place(SceneObject template, Vector3 around, float reach)
    {
        SceneObject copy = EngineObject.Instantiate(template);
        var offset = new Vector3(Rand.Range(-reach, reach), 0.2f, Rand.Range(-reach, reach));
        copy.Transform.SetPose(around + offset, Quaternion.Euler(0, Rand.Range(0f, 360f), 0));
        return copy;
    }
}

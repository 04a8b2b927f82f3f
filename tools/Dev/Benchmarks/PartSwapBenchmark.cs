/*
 * Measures what a change of clothes costs for 24 skinned keepers in a real window. Measure
 * compiles the wardrobe text into a bundle, has Dress build each keeper with a cap and a shirt,
 * and keeps the shirt renderers. Both meshes are drawn on those renderers, and 40 frames pass,
 * before anything is measured. The visible count, the garbage and the timing then come from the
 * same world, in that order, as the caller enumerates, so the world and the window stay open until
 * the enumeration ends.
 */
using System.Diagnostics;
using WildQuarters.Engine.Desktop;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// Keepers dressed in parts made on their skeleton: swapping a part leaves no garbage in the frames after it, and the
/// frame that first draws a keeper's new shirt and cap costs at most twice a settled frame without a change.
/// </summary>
internal sealed class PartSwapBenchmark : IBenchmark
{
    private const int Keepers = 24;
    /// <summary>
    /// Odd, so that Median has a true middle: sample 10 of 0 to 20 once sorted.
    /// </summary>
    private const int Trials = 21;
    private const int SettledFrames = 5;

    /// <summary>
    /// Shirt and Cap use Keeper's skeleton and name its bones in their shapes, so Chest, Arm and
    /// Head must keep the same names in all three. Room brings the light and the camera that the
    /// visible count relies on.
    /// </summary>
    private const string Wardrobe = """
        Keeper:
          kind: model
          plays: Wave
          material: [{ ShaderName: Masked, Colors: { _SkinColor: "#f2c29b" } }]
          shapes:
            - bone: Hips
              at: [0, 0.62, 0]
              shapes:
                - { tube: [[0.09, -0.02, 0, 0.075], [0.1, -0.56, 0, 0.065]], mirror: x, joints: [Leg, ~], color: "#4a5a8a" }
                - bone: Chest
                  at: [0, 0.1, 0]
                  shapes:
                    - { ball: [0.18, 0.24, 0.14], at: [0, 0.16, 0], region: skin }
                    - { tube: [[0.16, 0.3, 0, 0.055], [0.42, 0.06, 0, 0.045]], mirror: x, joints: [Arm, ~], region: skin }
                    - { bone: Head, at: [0, 0.4, 0], shapes: [{ ball: 0.36, at: [0, 0.3, 0], region: skin }] }
          clips: { Wave: { length: 2, moves: [{ bone: Arm, turn: [0, 0, 50], wave: 1 }, { bone: Head, turn: [0, 20, 0], wave: 1 }] } }
        Shirt:
          kind: model
          skeleton: { use: Keeper }
          material: [{ ShaderName: Masked, Colors: { _PrimaryColor: "#2fb0a3" } }]
          shapes:
            - { in: Chest, ball: [0.2, 0.26, 0.16], at: [0, 0.16, 0], region: primary, shapes: [{ paint: white, stripes: 0.1 }] }
            - { in: Arm, tube: [[0, 0, 0, 0.07], [0.11, -0.08, 0, 0.065]], region: primary }
        Cap:
          kind: model
          skeleton: { use: Keeper }
          shapes: [{ in: Head, dome: [0.37, 0.3, 0.37], turn: [-90, 0, 0], at: [0, 0.42, 0], region: primary }]
        Room:
          children:
            Sun: { rotation: [51, 61, 0], components: { Light: {} } }
            Eye: { position: [0, 2.5, -9], rotation: [12, 0, 0], components: { Camera: { FieldOfView: 40 } } }
        """;

    public IEnumerable<Figure> Measure()
    {
        using var world = new ScratchWorld(withContent: true);
        using DesktopWindow window = DesktopWindow.Open("Benchmark", silent: true);
        Bundle wardrobe = DrawingBenchmark.Compile("wardrobe", Wardrobe);
        EngineObject.Instantiate(wardrobe.Get<SceneObject>("Room")!);
        List<SkinnedRenderer> shirts = [.. Enumerable.Range(0, Keepers).Select(i => Dress(wardrobe, i))];
        (Mesh shirt, Mesh cap) = (wardrobe.Get<Mesh>("Shirt.Mesh")!, wardrobe.Get<Mesh>("Cap.Mesh")!);
        // Puts each mesh on the shirt renderers for at least a frame, so that neither is drawn
        // there for the first time while garbage is counted.
        Swap(shirts, cap);
        Frame();
        Swap(shirts, shirt);
        for (int frame = 0; frame < 40; frame++)
        {
            Frame();
        }

        // The later figures mean something only if the shirts are drawn, so all 24 must be
        // visible: IsLeast makes the limit a minimum.
        yield return new Figure("skinned-part-keepers", shirts.Count(each => each.IsVisible), Keepers, IsLeast: true);

        // Both meshes are on the device by now: a swap between them costs nothing but the assignment.
        int turn = 0;
        // The shirts start in the shirt mesh and the turn is raised before it is tested, so the
        // first call puts on the cap and the second the shirt: each call is a real change.
        yield return new Figure(
            "skinned-part-swap-garbage", Meter.BytesAllocated(() => { Swap(shirts, ++turn % 2 == 0 ? shirt : cap); Frame(); }), Limit: 0);
        SkinnedRenderer firstCap = shirts[0].Transform.Parent!.GetChild(shirts[0].Transform.Parent!.ChildCount - 2).SceneObject
            .GetComponent<SkinnedRenderer>()!;
        yield return new Figure("skinned-part-swap-over-frame", FirstDrawOverFrame([(shirts[0], shirt), (firstCap, cap)]), Limit: 2);

        void Frame() => window.Step(1 / 30f);

        // A keeper changing its clothes: each part that it puts on is a mesh the device has never seen, sent to it on the
        // frame that first draws it. That frame is timed against a frame with no change, after a few settled frames, so
        // that neither follows the other's sending.
        double FirstDrawOverFrame((SkinnedRenderer Worn, Mesh Model)[] parts)
        {
            var plain = new double[Trials];
            var swapped = new double[Trials];
            for (int i = 0; i < Trials; i++)
            {
                Settle();
                plain[i] = Timed(Frame);
                // Made before the frames settle, so that building the meshes stays outside both
                // timings.
                Mesh[] fresh = [.. parts.Select(part => new Mesh(part.Model.Data))];
                Settle();
                swapped[i] = Timed(() =>
                {
                    for (int part = 0; part < parts.Length; part++)
                    {
                        parts[part].Worn.Mesh = fresh[part];
                    }

                    Frame();
                });
            }

            // Medians keep one slow frame from deciding the result: 3 ms against 2 ms gives 1.5,
            // within the limit of 2.
            return Median(swapped) / Median(plain);
        }

        void Settle()
        {
            for (int frame = 0; frame < SettledFrames; frame++)
            {
                Frame();
            }
        }
    }

    private static SkinnedRenderer Dress(Bundle wardrobe, int index)
    {
        SceneObject keeper = EngineObject.Instantiate(wardrobe.Get<SceneObject>("Keeper")!);
        // Rows of eight, centred on x = 0: index 0 stands at x -4.9, index 7 at 4.9, and index 8
        // starts the next row at z 1.6.
        keeper.Transform.SetPose(new Vector3(index % 8 * 1.4f - 4.9f, 0, index / 8 * 1.6f), Quaternion.Euler(0, 180, 0));
        keeper.GetComponent<Animator>()!.PoseUnseen = true;
        foreach (string part in (string[])["Cap", "Shirt"])
        {
            EngineObject.Instantiate(wardrobe.Get<SceneObject>(part)!, keeper.Transform).GetComponent<SkinnedRenderer>()!
                .BindTo(keeper.Transform);
        }

        // The last child is the shirt because it is dressed last. Measure finds the cap as the
        // last child but one, so both depend on the order of the two names above.
        return keeper.Transform.GetChild(keeper.Transform.ChildCount - 1).SceneObject.GetComponent<SkinnedRenderer>()!;
    }

    private static void Swap(List<SkinnedRenderer> worn, Mesh mesh)
    {
        foreach (SkinnedRenderer renderer in worn)
        {
            renderer.Mesh = mesh;
        }
    }

    private static double Timed(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] samples) => samples.Order().ElementAt(samples.Length / 2);
}

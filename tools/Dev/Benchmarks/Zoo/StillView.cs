using System.Diagnostics;
using WildQuarters.Engine.Desktop;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// What the main camera sees in a frame, as still meshes in the world's space, with the same camera, sun, sky and quality:
/// the least that drawing those triangles can cost.
/// </summary>
internal sealed class StillView
{
    private const int Rounds = 3;

    // The still triangles are drawn in about as many pieces as the zoo has draws of the same size: see Stage.
    private const int Pieces = 44;
    private const int TurnFrames = 10;

    private MeshData mMesh = new();
    private (Vector3 Position, Quaternion Rotation, float Fov, float Near, float Far, Color Background) mEye;
    private (Quaternion Rotation, Color Color, float Intensity, LightShadows Shadows) mSun;
    private Atmosphere mAtmosphere = new();
    private int mQuality;

    public int TriangleCount => mMesh.Triangles.Length / 3;

    /// <summary>Takes the triangles that the main camera draws, each mesh as the renderer would choose it.</summary>
    public static StillView Capture(int pixelHeight, float finePixels)
    {
        Camera camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera.");
        Frustum view = camera.Frustum;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Rgba>();
        var triangles = new List<int>();
        foreach (Renderer renderer in RenderSystem.Current.Renderers)
        {
            if (renderer is MeshRenderer { Mesh: { } mesh } solid && renderer.IsActiveAndEnabled
                && camera.DrawsLayer(renderer.SceneObject.Layer) && view.Touches(renderer.Bounds))
            {
                Add(solid, Choose(solid, mesh, camera, pixelHeight, finePixels));
            }
        }

        Light? sun = SceneObject.FindComponents<Light>().FirstOrDefault(light => light.IsActiveAndEnabled);
        return new StillView
        {
            mMesh = new MeshData
            {
                Vertices = [.. vertices],
                Normals = [.. normals],
                Colors = [.. colors],
                Triangles = [.. triangles],
            },
            mEye = (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip,
                camera.Background),
            mSun = sun == null ? (Quaternion.Identity, Daylight.Sun, 0, LightShadows.None)
                : (sun.Transform.Rotation, sun.Color, sun.Intensity, sun.Shadows),
            mAtmosphere = Atmosphere.Current,
            mQuality = QualitySettings.Current.Level,
        };

        void Add(MeshRenderer renderer, Mesh mesh)
        {
            Matrix4x4 toWorld = renderer.Transform.LocalToWorld;
            MeshData data = renderer is SkinnedRenderer skinned && mesh == skinned.Mesh ? skinned.Bake().Data : mesh.Data;
            int first = vertices.Count;
            Rgba tint = renderer.SharedMaterials.FirstOrDefault() is { } material ? new Rgba(material.Color) : Rgba.White;
            for (int i = 0; i < data.Vertices.Length; i++)
            {
                vertices.Add(Vector3.Transform(data.Vertices[i], toWorld));
                Vector3 normal = data.Normals.Length > i ? Vector3.TransformNormal(data.Normals[i], toWorld) : Vector3.UnitY;
                normals.Add(Vector3.Normalize(normal));
                colors.Add(data.Colors.Length > i ? data.Colors[i] : tint);
            }

            triangles.AddRange(data.Triangles.Select(index => index + first));
        }
    }

    /// <summary>
    /// Draws the still mesh in a world of its own, and returns the median time of a frame in milliseconds, in the quickest
    /// of a few rounds.
    /// </summary>
    public double MeasureMilliseconds(DesktopWindow window, int frames)
    {
        using var world = new ScratchWorld(withContent: true);
        Stage();
        // The zoo that was measured before has just gone: its clearing up must not run beside the still mesh's frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        for (int i = 0; i < 60; i++)
        {
            window.Step(ZooUnderTest.FrameTime);
        }

        // A stall that slows one round would flatter the whole frame's figure: the quickest round's median counts.
        double quickest = double.MaxValue;
        var seconds = new double[frames / Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < seconds.Length; i++)
            {
                long start = Stopwatch.GetTimestamp();
                window.Step(ZooUnderTest.FrameTime);
                seconds[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            }

            quickest = Math.Min(quickest, seconds.Order().ElementAt(seconds.Length / 2) * 1000);
        }

        return quickest;
    }

    /// <summary>
    /// Times the zoo's frames and the still mesh's in turns while the zoo still runs: a short block of the zoo's frames,
    /// then one of the still mesh's, drawn in a world of its own beside the zoo's, and so on. Each block's figures are its
    /// median frame on the wall and the processor time that the whole process spent on a frame of it, every thread counted:
    /// the game's, the driver's and the rasteriser's. The results are the median pair's ratios of the zoo's block to the
    /// still mesh's, with the median of the still mesh's blocks. A busy spell on the machine slows both blocks of a pair
    /// alike, but a machine that stays busy does not: see the processor's figure.
    /// </summary>
    public (double Ratio, double ProcessorRatio, double StillMs, ThreadTimes ZooThreads, ThreadTimes StillThreads) MeasureInTurns(
        DesktopWindow window, World zoo, Action zooFrame, int pairs)
    {
        var still = new ScratchWorld(withContent: true);
        try
        {
            Stage();
            void StillFrame() => window.Step(ZooUnderTest.FrameTime);
            Block(still.World, StillFrame, 60);
            Block(zoo, zooFrame, 30);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var ratios = new double[pairs];
            var processorRatios = new double[pairs];
            var stillBlocks = new double[pairs];
            ThreadTimes zooThreads = default, stillThreads = default;
            for (int pair = 0; pair < pairs; pair++)
            {
                // Which comes first takes turns too, so that neither always follows the other's switch.
                (double Ms, double Cpu, ThreadTimes Threads) zooBlock = default;
                if (pair % 2 == 0)
                {
                    zooBlock = Block(zoo, zooFrame, TurnFrames);
                }

                (double Ms, double Cpu, ThreadTimes Threads) stillBlock = Block(still.World, StillFrame, TurnFrames);
                if (pair % 2 == 1)
                {
                    zooBlock = Block(zoo, zooFrame, TurnFrames);
                }

                stillBlocks[pair] = stillBlock.Ms;
                ratios[pair] = zooBlock.Ms / stillBlock.Ms;
                processorRatios[pair] = zooBlock.Cpu / stillBlock.Cpu;
                zooThreads += zooBlock.Threads;
                stillThreads += stillBlock.Threads;
            }

            return (Median(ratios), Median(processorRatios), Median(stillBlocks), zooThreads.Over(pairs * TurnFrames),
                stillThreads.Over(pairs * TurnFrames));
        }
        finally
        {
            still.World.MakeCurrent();
            still.Dispose();
            zoo.MakeCurrent();
        }
    }

    /// <summary>
    /// Steps a world for some frames; the median of all but the first two, in milliseconds, and the processor time of the
    /// whole process over those frames, in milliseconds a frame, and what its threads ran and waited over them.
    /// </summary>
    private static (double Ms, double Cpu, ThreadTimes Threads) Block(World world, Action frame, int frames)
    {
        world.MakeCurrent();
        // The first frames after a change of world follow the window to it; they are not timed.
        frame();
        frame();
        var seconds = new double[frames];
        using var process = Process.GetCurrentProcess();
        TimeSpan processor = process.TotalProcessorTime;
        ThreadTimes threads = ThreadTimes.Now();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            seconds[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        threads = ThreadTimes.Now() - threads;
        process.Refresh();
        return (Median(seconds) * 1000, (process.TotalProcessorTime - processor).TotalMilliseconds / frames, threads);
    }

    private static double Median(double[] samples) => samples.Order().ElementAt(samples.Length / 2);

    /// <summary>Sets up the still mesh, its camera, its sun and its sky in the current world.</summary>
    private void Stage()
    {
        QualitySettings.Current.Level = mQuality;
        var eye = new SceneObject("Eye");
        eye.Transform.SetPose(mEye.Position, mEye.Rotation);
        Camera camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (mEye.Fov, mEye.Near, mEye.Far);
        camera.Background = mEye.Background;
        eye.Tag = Camera.MainTag;
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = mSun.Rotation;
        Light light = sun.AddComponent<Light>();
        (light.Color, light.Intensity, light.Shadows) = (mSun.Color, mSun.Intensity, mSun.Shadows);
        sun.AddComponent<Surroundings>().Atmosphere = mAtmosphere;
        // In pieces rather than as one draw: the rasteriser fills in a draw's triangles while the next is sent, as it does
        // the zoo's, whereas one long draw is filled in only once all of it has been sent. On a busy machine the two ways
        // lose to the other processes in different measure, and the ratio of one draw's frame to the zoo's would follow
        // the machine's load rather than what the zoo draws.
        foreach (MeshData piece in Cut(mMesh, Pieces))
        {
            new SceneObject("View").AddComponent<MeshRenderer>().Mesh = new Mesh(piece);
        }
    }

    /// <summary>The mesh's triangles, in order, in so many meshes of about the same size, each with the corners it uses.</summary>
    private static IEnumerable<MeshData> Cut(MeshData whole, int pieces)
    {
        int triangles = whole.Triangles.Length / 3;
        int each = Math.Max(1, (triangles + pieces - 1) / pieces);
        for (int first = 0; first < triangles; first += each)
        {
            var corners = new Dictionary<int, int>();
            var used = new List<int>();
            var indices = new List<int>();
            for (int i = first * 3; i < Math.Min(triangles, first + each) * 3; i++)
            {
                int corner = whole.Triangles[i];
                if (!corners.TryGetValue(corner, out int local))
                {
                    corners[corner] = local = used.Count;
                    used.Add(corner);
                }

                indices.Add(local);
            }

            yield return new MeshData
            {
                Vertices = [.. used.Select(corner => whole.Vertices[corner])],
                Normals = [.. used.Select(corner => whole.Normals[corner])],
                Colors = [.. used.Select(corner => whole.Colors[corner])],
                Triangles = [.. indices],
            };
        }
    }

    private static Mesh Choose(MeshRenderer renderer, Mesh mesh, Camera camera, int pixelHeight, float finePixels)
    {
        Bounds bounds = renderer.Bounds;
        Matrix4x4 projection = camera.Projection;
        float distance = Vector3.Dot(bounds.Center - camera.Transform.Position, camera.Transform.Forward);
        float pixelsPerMetre = pixelHeight / 2f * projection.M22 / (distance * projection.M34 + projection.M44);
        bool small = MathF.Abs(pixelsPerMetre) * bounds.Size.Length() < finePixels;
        return small && mesh.Coarse != null ? mesh.Coarse : mesh;
    }
}

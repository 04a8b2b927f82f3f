using System.Runtime.InteropServices;
using WildQuarters.Engine.Desktop;
using WildQuarters.Engine.Desktop.Drawing;
using WildQuarters.Engine.Desktop.Gui;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed partial class WindowTests(VirtualScreen screen) : EngineTest, IClassFixture<VirtualScreen>
{
    private const string Content = """
        Ground: { kind: model, shapes: [{ sheet: 60, color: "#808080" }] }
        Slab: { kind: model, shapes: [{ box: [2, 0.2, 2], at: [0, 3, 0], color: "#ff0000" }] }
        Flapper:
          kind: model
          plays: Aside
          shapes: [{ bone: Wing, box: [2, 0.2, 2], at: [0, 3, 0], color: "#0000ff" }]
          clips: { Aside: { moves: [{ bone: Wing, move: [0, 0, 4] }] } }
        Tiny:
          kind: model
          plays: Aside
          shapes: [{ bone: Wing, box: [0.6, 0.1, 0.6], at: [0, 3, 0], color: "#0000ff" }]
          clips: { Aside: { moves: [{ bone: Wing, move: [0, 0, 4] }] } }
        Bead: { kind: model, shapes: [{ box: [1, 1, 1], at: [0, 0.5, 0], color: white }] }
        Puffer:
          kind: model
          plays: Aside
          shapes: [{ bone: Wing, ball: 2, at: [0, 3, 0], color: "#0000ff" }]
          clips: { Aside: { moves: [{ bone: Wing, move: [0, 0, 1] }] } }
        Rug:
          kind: model
          material: [{ ShaderName: Masked }]
          shapes: [{ sheet: 4, at: [7, 0.05, 3], region: primary, color: "#808080" }]
        Yard:
          children:
            Eye: { tag: MainCamera, position: [0, 30, 0], rotation: [90, 0, 0], components: { Camera: { FieldOfView: 30 } } }
            Sun: { rotation: [45, 90, 0], components: { Light: {} } }
            Ground: { use: Ground }
            Slab: { use: Slab }
            Flapper: { use: Flapper, position: [-8, 0, 0] }
            Tiny: { use: Tiny, position: [-8, 0, -6] }
        Page:
          rect: {}
          components: { Canvas: {} }
          children:
            Switch:
              rect: { anchor: top-left, size: 100 }
              components: { Panel: { Color: "#ff0000" }, Button: {} }
        """;

    private const string DriverThreadSetting = "mesa_glthread";

    private DesktopWindow? mWindow;

    private DesktopWindow Window => mWindow ??= DesktopWindow.Open("Test", 640, 360, silent: true);

    public override void Dispose()
    {
        mWindow?.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1024, 768, 1008, 567)]
    [InlineData(1280, 720, 1366, 768, 1223, 688)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void TheFirstWindowKeepsItsShapeAndFitsTheMonitor(
        int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), DesktopWindow.SizeToFit(width, height, monitorWidth, monitorHeight));

    [LinuxFact]
    public void ARealClickTooQuickForAnyFrameToSeeStillPressesAButton()
    {
        SceneObject page = Show("Page");
        int clicks = 0;
        page.GetComponentInChildren<Button>()!.Clicked.Raised += () =>
        {
            clicks++;
            page.GetComponentInChildren<Panel>()!.Color = Color.Green;
        };
        Assert.True(Window.Capture().GetPixel(50, 310) is { R: > 0.8f, G: < 0.2f });

        // The display server hands the click on in its own time, which a busy machine can stretch past any few frames.
        screen.Send("mousemove 50 50 click 1 sleep 0.1");
        StepUntil(() => clicks > 0, "The click never came");
        DrawFrames(20);

        Assert.Equal(1, clicks);
        Assert.True(Window.Capture().GetPixel(50, 310) is { R: < 0.2f, G: > 0.8f });
    }

    /// <summary>A glow lights a thing up in its own colour, not towards white, so that what glows still looks pressable.</summary>
    [LinuxFact]
    public void EachFrameWaitsUntilTheFrameRateThatTheGameAsksForAllowsIt()
    {
        Show("Yard");
        int rate = Application.TargetFrameRate;
        Application.TargetFrameRate = 20;
        try
        {
            Window.WaitForNextFrame();
            float[] gaps = [.. Enumerable.Range(0, 3).Select(_ =>
            {
                Window.Step(FrameTime);
                return Window.WaitForNextFrame();
            })];

            // A frame's step is timed from one frame to the next; the sleep may come short by a rounding of a millisecond.
            Assert.All(gaps, gap => Assert.True(gap >= 0.049f, $"{gap} s from one frame to the next at 20 a second."));
        }
        finally
        {
            Application.TargetFrameRate = rate;
        }
    }

    [LinuxFact]
    public void AGlowLightsAThingUpInItsOwnColour()
    {
        Panel panel = Show("Page").GetComponentInChildren<Panel>()!;
        panel.Color = new Color(0.2f, 0.4f, 0.8f);
        DrawFrames(2);
        Color plain = Window.Capture().GetPixel(50, 310);
        panel.Glow = 0.5f;
        DrawFrames(2);
        Color lit = Window.Capture().GetPixel(50, 310);
        Assert.True(lit.G > plain.G + 0.1f, $"{lit} is no brighter than {plain}.");
        Assert.True(lit.B - lit.R > (plain.B - plain.R) * 0.8f, $"{lit} is washed out from {plain}.");
    }

    [LinuxFact]
    public void AnOverlayThatStaysTheSameIsKeptAsItLooksAndEachChangeShowsAtOnce()
    {
        // A box that slides along at the back, under a hundred squares that stay where they are.
        string cells = string.Join("\n", Enumerable.Range(0, 100).Select(cell =>
            $"    C{cell}: {{ rect: {{ anchor: bottom-left, position: [{cell % 10 * 24 + 10}, {cell / 10 * 24 + 10}], size: 20 }}, "
            + "components: { Panel: { Color: \"#00ff00\" } } }"));
        SceneObject board = EngineObject.Instantiate(LoadContent($$"""
            Board:
              rect: {}
              components: { Canvas: {} }
              children:
                Slider: { rect: { anchor: bottom-left, position: [0, 300], size: 40 }, components: { Panel: { Color: "#0000ff" } } }
            {{cells}}
            """).Get<SceneObject>("Board")!);
        RectTransform slider = board.Transform.Find("Slider")!.GetComponent<RectTransform>()!;
        void Slide(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                slider.AnchoredPosition += new Vector2(4, 0);
                Window.Step(FrameTime);
            }
        }

        Slide(5);
        Assert.True(Window.KeptOverlayQuads >= 100);
        Texture kept = Window.Capture();
        Assert.True(kept.GetPixel(45, 320) is { B: > 0.8f, G: < 0.2f });
        Assert.True(kept.GetPixel(20, 20) is { G: > 0.8f, R: < 0.2f });

        Panel changed = board.Transform.Find("C0")!.GetComponent<Panel>()!;
        changed.Color = Color.Red;
        Slide(1);
        Assert.True(Window.Capture().GetPixel(20, 20) is { R: > 0.8f, G: < 0.2f });
        Assert.True(Window.Capture().GetPixel(49, 320) is { B: > 0.8f, G: < 0.2f });

        Slide(3);
        Assert.True(Window.KeptOverlayQuads >= 100);
        Assert.True(Window.Capture().GetPixel(20, 20) is { R: > 0.8f, G: < 0.2f });
        kept = Window.Capture();
        try
        {
            // Laid down through the filter and the quads' own program, the kept picture shows the same to the bit.
            OverlayTrials.LaysKeptPlainly = false;
            Assert.True(Window.KeptOverlayQuads >= 100);
            Assert.Equal(0, MostDifference(kept, Window.Capture()));

            GuiDrawer.KeepsSteadyQuads = false;
            Window.Step(0);
            Assert.Equal(0, Window.KeptOverlayQuads);
            int most = MostDifference(kept, Window.Capture());
            Assert.True(most <= 2, $"The kept overlay differs from one drawn afresh by {most} in 255.");
        }
        finally
        {
            (GuiDrawer.KeepsSteadyQuads, OverlayTrials.LaysKeptPlainly) = (true, true);
        }
    }

    /// <summary>The most that a colour of any pixel differs between two pictures of the same size, in 255ths.</summary>
    private static int MostDifference(Texture first, Texture second) =>
        Enumerable.Range(0, first.Width * first.Height).Max(at =>
        {
            Color a = first.GetPixel(at % first.Width, at / first.Width);
            Color b = second.GetPixel(at % first.Width, at / first.Width);
            return (int)MathF.Round(255 * MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))));
        });

    /// <summary>
    /// A level's camera that goes and the next one's that comes shade with the programs already compiled: the driver keeps
    /// a program, and all it compiled for it, until it is deleted.
    /// </summary>
    [LinuxFact]
    public void CamerasThatComeAndGoLeaveNoProgramBehind()
    {
        EngineObject.Destroy(Show("Yard"));
        DrawFrames(2);
        int programs = LivePrograms();
        for (int visit = 0; visit < 3; visit++)
        {
            SceneObject yard = Show("Yard");
            Assert.True(IsShaded(3, 0));
            EngineObject.Destroy(yard);
            DrawFrames(2);
        }

        Assert.Equal(programs, LivePrograms());
    }

    /// <summary>
    /// The next level's camera draws its shadows and its view with the buffers that the last one's left, drawn afresh for
    /// what it sees, however long that level takes to load; buffers that no camera takes go a few frames after their
    /// camera while another camera holds its own, and soon after it while none does.
    /// </summary>
    [LinuxFact]
    public void ACameraThatComesAfterOneThatWentDrawsWithTheBuffersItLeftAndTheRestGoSoonAfter()
    {
        EngineObject.Destroy(Show("Yard"));
        DrawFrames(PerCamera<ShadowMaps>.LoneSpareFrames + 1);
        int textures = LiveTextures();

        SceneObject first = Show("Yard");
        int withCamera = LiveTextures();
        Assert.True(withCamera > textures);
        EngineObject.Destroy(first);
        DrawFrames(PerCamera<ShadowMaps>.SpareFrames * 5);
        Assert.Equal(withCamera, LiveTextures());

        // The next level's slab lies elsewhere: its shadow falls where it lies now, and nowhere that the last one's did.
        // A camera of that level that draws a small picture, with maps of its own, comes a few frames before its view's.
        SceneObject next = EngineObject.Instantiate(LoadContent(Content).Get<SceneObject>("Yard")!);
        next.Transform.Find("Slab")!.Transform.Position = new Vector3(0, 0, -4);
        Camera view = Camera.Main!;
        Camera picture = EngineObject.Instantiate(view);
        (view.Enabled, picture.Enabled, picture.Target) = (false, false, new RenderTexture(128, 72));
        picture.Render();
        DrawFrames(PerCamera<ShadowMaps>.SpareFrames / 2);
        int withPicture = LiveTextures();
        Assert.Equal(2, DepthTextureSides().Count(side => side == QualitySettings.Current.Active.ShadowMapSize));
        view.Enabled = true;
        DrawFrames(3);
        Assert.Equal(withPicture, LiveTextures());
        Assert.Equal((false, true), (IsShaded(3, 0), IsShaded(3, -4)));

        SceneObject beside = Show("Yard");
        Assert.True(LiveTextures() > withPicture);
        EngineObject.Destroy(beside);
        DrawFrames(PerCamera<ShadowMaps>.SpareFrames + 1);
        Assert.Equal(withPicture, LiveTextures());

        // The picture the small camera drew into goes at the device's next sweep.
        EngineObject.Destroy(next);
        EngineObject.Destroy(picture.SceneObject);
        EngineObject.Destroy(picture.Target);
        DrawFrames(Math.Max(PerCamera<ShadowMaps>.LoneSpareFrames, GpuSweep.FramesBetweenSweeps) + 1);
        Assert.Equal(textures, LiveTextures());
    }

    [LinuxFact]
    public void ASmallPictureIsShadedWithMapsSizedToItAndTheWindowKeepsTheQualitysOwn()
    {
        Show("Yard");
        DrawFrames(2);
        int qualitySide = QualitySettings.Current.Active.ShadowMapSize;
        List<int> windowSides = DepthTextureSides();
        Assert.Contains(qualitySide, windowSides);

        Camera small = EngineObject.Instantiate(Camera.Main!);
        (small.Enabled, small.Target) = (false, new RenderTexture(128, 72));
        small.Render();
        List<int> pictureSides = DepthTextureSides();
        foreach (int side in windowSides)
        {
            pictureSides.Remove(side);
        }

        Assert.NotEmpty(pictureSides);
        Assert.All(pictureSides, side => Assert.Equal(256, side));
        Texture picture = small.Target.ReadBack();
        Color PictureAt(float x, float z)
        {
            Vector3 pixel = small.WorldToScreen(new Vector3(x, 0, z));
            return picture.GetPixel((int)pixel.X, (int)pixel.Y);
        }

        (Color shaded, Color sunlit) = (PictureAt(3, 0), PictureAt(8, 0));
        Assert.True(shaded.R < sunlit.R * 0.8f, $"{shaded} under the slab, {sunlit} in the sun");
    }

    [LinuxFact]
    public void ACameraThatSeesNothingThatTakesShadowsMakesNoShadowMaps()
    {
        MeshRenderer slab = Show("Yard").Transform.Find("Slab")!.GetComponent<MeshRenderer>()!;
        (slab.SceneObject.Layer, slab.ReceiveShadows) = (9, false);
        DrawFrames(2);
        int maps = DepthTextureSides().Count;

        Camera pass = EngineObject.Instantiate(Camera.Main!);
        (pass.Enabled, pass.CullingMask, pass.Target) = (false, 1 << 9, new RenderTexture(640, 360));
        pass.Render();
        Assert.Equal(maps, DepthTextureSides().Count);
        Assert.Equal(1, pass.Target.ReadBack().GetPixel(320, 180).R, tolerance: 0.1f);
    }

    [LinuxFact]
    public void MergedSceneryAndItsKeptShadowFollowEveryChange()
    {
        MeshRenderer slab = Show("Yard").Transform.Find("Slab")!.GetComponent<MeshRenderer>()!;
        DrawFrames(40);
        Assert.True(ColorAt(0, 3, 0) is { R: > 0.8f, G: < 0.1f });
        Assert.True(IsShaded(3, 0));

        slab.Transform.Position = new Vector3(0, 0, -4);
        Assert.Equal((false, true), (IsShaded(3, 0), IsShaded(3, -4)));

        DrawFrames(60);
        slab.Material.Color = Color.Black;
        Assert.True(ColorAt(0, 3, -4) is { R: < 0.1f });

        DrawFrames(300);
        slab.Enabled = false;
        Assert.Equal(ColorAt(8, 0, 0), ColorAt(0, 3, -4));
        Assert.False(IsShaded(3, -4));
    }

    [LinuxFact]
    public void TwoWorldsDrawnInTurnsEachShowTheirOwnThingsAndAWorldThatEndsLeavesTheOtherWhole()
    {
        Show("Yard");
        DrawFrames(40);
        var folder = Directory.CreateTempSubdirectory("wildquarters-");
        try
        {
            var other = new World(new WorldOptions { DataFolder = folder.FullName, Seed = 1 });
            SceneObject yard = Show("Yard");
            yard.Transform.Find("Slab")!.Transform.Position = new Vector3(0, 0, -4);
            for (int turn = 0; turn < 3; turn++)
            {
                other.MakeCurrent();
                DrawFrames(20);
                Assert.Equal((false, true), (IsShaded(3, 0), IsShaded(3, -4)));
                World.MakeCurrent();
                Window.Step(FrameTime);
                Assert.Equal((true, false), (IsShaded(3, 0), IsShaded(3, -4)));
                Assert.True(ColorAt(0, 3, 0) is { R: > 0.8f, G: < 0.1f });
            }

            other.MakeCurrent();
            other.Dispose();
            World.MakeCurrent();
            DrawFrames(2);
            Assert.True(IsShaded(3, 0));
            Assert.True(ColorAt(0, 3, 0) is { R: > 0.8f, G: < 0.1f });
        }
        finally
        {
            World.MakeCurrent();
            folder.Delete(recursive: true);
        }
    }

    [LinuxFact]
    public void WhereNothingMovesTheKeptShadowAloneShadesTheGroundAndTheSunLightsTheRest()
    {
        SceneObject yard = Show("Yard");
        yard.Transform.Find("Flapper")!.SceneObject.SetActive(false);
        yard.Transform.Find("Tiny")!.SceneObject.SetActive(false);
        MeshRenderer slab = yard.Transform.Find("Slab")!.GetComponent<MeshRenderer>()!;
        DrawFrames(40);
        Assert.Equal((true, false), (IsShaded(3, 0), IsShaded(-5, 0)));

        slab.Transform.Position = new Vector3(0, 0, -4);
        DrawFrames(1);
        Assert.Equal((false, true), (IsShaded(3, 0), IsShaded(3, -4)));
    }

    /// <summary>A settled view with its shadows makes nothing in a frame: what a camera keeps is asked for in every frame.</summary>
    [LinuxFact]
    public void ASettledViewWithItsShadowsMakesNothingInAFrame()
    {
        SceneObject yard = Show("Yard");
        yard.Transform.Find("Flapper")!.SceneObject.SetActive(false);
        yard.Transform.Find("Tiny")!.SceneObject.SetActive(false);
        DrawFrames(40);

        long before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames(10);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(IsShaded(3, 0));
        Assert.Equal(0, made);
    }

    [LinuxFact]
    public void AModelAndItsShadowAreDrawnWhereItsBonesAre()
    {
        Show("Yard");

        Assert.True(ColorAt(-8, 3, 4) is { R: < 0.1f, B: > 0.8f });
        Assert.Equal((false, true), (IsShaded(-5, 0), IsShaded(-5, 4)));
    }

    /// <summary>
    /// A mesh that changes is sent to the device again, its new look in the very next frame; its vertices are put
    /// together in a buffer the painter keeps, so a frame that sends them again makes nothing of their size.
    /// </summary>
    [LinuxFact]
    public void AModelWhoseMeshChangesShowsEachChangeAndItsUploadsMakeNoArrayOfItsVertices()
    {
        Show("Yard");
        SceneObject puffer = EngineObject.Instantiate(LoadContent(Content).Get<SceneObject>("Puffer")!);
        puffer.Transform.Position = new Vector3(6, 0, 5);
        DrawFrames(3);
        Mesh mesh = puffer.GetComponentInChildren<SkinnedRenderer>()!.Mesh!;
        Mesh[] drawn = [mesh, .. mesh.Coarse is { } coarse ? [coarse] : Array.Empty<Mesh>()];
        long fewest = long.MaxValue;
        for (int frame = 0; frame < 8; frame++)
        {
            bool red = frame % 2 == 0;
            foreach (Mesh each in drawn)
            {
                each.Colors = [.. each.Colors.Select(_ => red ? new Rgba(255, 0, 0, 255) : new Rgba(0, 255, 0, 255))];
            }

            long before = GC.GetAllocatedBytesForCurrentThread();
            Window.Step(FrameTime);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(ColorAt(6, 5, 6) is { R: > 0.5f, G: < 0.1f } == red, $"frame {frame}: {ColorAt(6, 5, 6)}");
        }

        // Its 266 vertices take 40 bytes each on the device. Every frame here sends them again, so an array made for them
        // would show in each; the frame that made least is read, since a frame can also make a little for what the window
        // system happens to report in it.
        Assert.InRange(fewest, 0, mesh.Vertices.Length * 20);
    }

    /// <summary>
    /// The shadows of what moves, large and small, go with it and leave the ground sunlit where they were, while the kept
    /// shadow of what stands still stays where it falls.
    /// </summary>
    [LinuxFact]
    public void MovingShadowsLeaveNoTraceWhereTheyWere()
    {
        SceneObject yard = Show("Yard");
        DrawFrames(40);
        Assert.Equal((true, true, true), (IsShaded(-5, 4), IsShaded(-5, -2), IsShaded(3, 0)));

        yard.Transform.Find("Flapper")!.Transform.Position = new Vector3(6, 0, 0);
        yard.Transform.Find("Tiny")!.Transform.Position = new Vector3(6, 0, -6);
        DrawFrames(2);

        Assert.Equal((false, false), (IsShaded(-5, 4), IsShaded(-5, -2)));
        Assert.Equal((true, true, true), (IsShaded(9, 4), IsShaded(9, -2), IsShaded(3, 0)));
    }

    /// <summary>
    /// Small models that move in every frame, their shadows cast by their bones' boxes, leave the map of what moves as it
    /// would be drawn afresh: each frame puts back from the kept map all that the last one drew, and no more than that needs.
    /// </summary>
    [LinuxFact]
    public void SmallModelsThatMoveInEveryFrameLeaveTheShadowsAsTheyWouldBeDrawnAfresh()
    {
        SceneObject yard = Show("Yard");
        SceneObject tiny = LoadContent(Content).Get<SceneObject>("Tiny")!;
        SceneObject[] crowd = [.. Enumerable.Range(0, 6).Select(_ => EngineObject.Instantiate(tiny))];
        for (int frame = 0; frame < 24; frame++)
        {
            for (int i = 0; i < crowd.Length; i++)
            {
                float turn = frame * 0.2f + i;
                crowd[i].Transform.Position = new Vector3(-2 + i * 1.5f + MathF.Cos(turn) * 2, 0, -4 + MathF.Sin(turn) * 3);
                crowd[i].Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
            }

            Window.Step(FrameTime);
        }

        Texture followed = Window.Capture();
        Camera eye = yard.GetComponentInChildren<Camera>()!;
        // A layer that nothing lies on: the view is the same, but the maps are drawn for it afresh, and again once it is back.
        eye.CullingMask &= ~(1 << 30);
        Window.Capture();
        eye.CullingMask |= 1 << 30;
        Texture afresh = Window.Capture();

        Assert.Equal(0, MostDifference(followed, afresh));
        foreach (SceneObject one in crowd)
        {
            one.SetActive(false);
        }

        Assert.True(MostDifference(afresh, Window.Capture()) > 100, "The small models and their shadows are not in view.");
    }

    [LinuxFact]
    public void ASmallModelsShadowFollowsItsBonesAndDoesNotFallOnIt()
    {
        Show("Yard");

        Assert.Equal((false, true), (IsShaded(-5, -6), IsShaded(-5, -2)));
        Assert.True(ColorAt(-8, 3.05f, -2) is { R: < 0.1f, B: > 0.8f });
    }

    /// <summary>
    /// Small on screen, a model's vertex that two bones share goes all the way with the one that has the larger share:
    /// its blend would not show at that size.
    /// </summary>
    [LinuxFact]
    public void ASmallModelsVerticesFollowTheBoneTheyFollowMost()
    {
        Show("Yard");
        var model = new SceneObject("Leaner");
        model.Transform.Position = new Vector3(6, 0, 0);
        var wing = new SceneObject("Wing");
        wing.Transform.SetParent(model.Transform, keepWorldPose: false);
        wing.Transform.LocalPosition = new Vector3(0, 0, 4);
        Vector3[] corners = [new(-0.3f, 3, -0.3f), new(-0.3f, 3, 0.3f), new(0.3f, 3, 0.3f), new(0.3f, 3, -0.3f)];
        SkinnedRenderer skin = model.AddComponent<SkinnedRenderer>();
        skin.Mesh = new Mesh(new MeshData
        {
            Vertices = corners,
            Normals = [.. corners.Select(_ => Vector3.UnitY)],
            Colors = [.. corners.Select(_ => new Rgba(0, 0, 255, 255))],
            Bones = [.. corners.Select(_ => new BoneBlend(0, 1, 200))],
            BoneNames = ["Leaner", "Wing"],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
            Triangles = [0, 1, 2, 0, 2, 3],
        });
        skin.Bones = [model.Transform, wing.Transform];
        DrawFrames(3);

        Assert.True(ColorAt(6, 3, 4) is { R: < 0.1f, B: > 0.8f }, ColorAt(6, 3, 4).ToString());
        Assert.False(ColorAt(6, 3, 3.1f) is { R: < 0.1f, B: > 0.8f });
    }

    [LinuxFact]
    public void SmallThingsThatMoveAreDrawnWhereTheyAreNowInTheirOwnTints()
    {
        Show("Yard");
        SceneObject bead = LoadContent(Content).Get<SceneObject>("Bead")!;
        MeshRenderer red = EngineObject.Instantiate(bead).GetComponentInChildren<MeshRenderer>()!;
        MeshRenderer green = EngineObject.Instantiate(bead).GetComponentInChildren<MeshRenderer>()!;
        (red.Material.Color, green.Material.Color) = (Color.Red, Color.Green);
        green.Transform.LocalScale = new Vector3(-1, 1, 1);
        (red.Transform.Position, green.Transform.Position) = (new Vector3(4, 0, -5), new Vector3(-4, 0, -5));
        DrawFrames(2);

        red.Transform.Position += new Vector3(0, 0, 8);
        green.Transform.Position += new Vector3(0, 0, 8);
        DrawFrames(1);

        Assert.True(ColorAt(4, 1, 3) is { R: > 0.5f, G: < 0.2f });
        Assert.True(ColorAt(-4, 1, 3) is { R: < 0.2f, G: > 0.5f });
        Assert.Equal(ColorAt(8, 0, 0), ColorAt(4, 0, -5));
    }

    [LinuxFact]
    public void ACameraDrawsItsOwnLayersIntoATextureThatAnotherLaysOverItsView()
    {
        SceneObject yard = Show("Yard");
        Camera main = Camera.Main!;
        Camera second = EngineObject.Instantiate(main);
        yard.Transform.Find("Slab")!.SceneObject.Layer = 9;
        (main.CullingMask, second.CullingMask, second.Enabled) = (1, 1 << 9, false);
        (second.Clear, second.Background, second.Target) = (CameraClear.Color, Color.Clear, new RenderTexture(640, 360));
        var overlay = new Material { MainTexture = second.Target };
        overlay.SetFloat("_Alpha", 0.5f);
        main.Overlays.Add(overlay);

        second.Render();

        Texture drawn = second.Target.ReadBack();
        var photo = new Texture(640, 360);
        photo.Fill(Color.Red);
        long before = GC.GetAllocatedBytesForCurrentThread();
        second.Target.ReadInto(photo);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((1, 0), (drawn.GetPixel(320, 180).A, drawn.GetPixel(20, 20).A));
        Assert.Equal(drawn.Pixels, photo.Pixels);
        Assert.True(allocated < 640 * 360, $"{allocated} bytes to read a picture of {640 * 360 * 4}");
        Assert.Equal(ColorAt(8, 0, 0).G / 2, ColorAt(0, 3, 0).G, tolerance: 0.02f);
    }

    [LinuxFact]
    public void ACommandBufferLaysItsPictureWhereItsMeshLiesOnTheViewOverEverythingElse()
    {
        Show("Yard");
        Camera main = Camera.Main!;
        var picture = new Texture(2, 2);
        picture.Fill(Color.Red);
        var material = new Material { MainTexture = picture };
        material.SetFloat("_Alpha", 0.5f);
        var commands = new CommandBuffer();

        // A unit quad, stretched up the whole view and moved to its right half.
        commands.DrawMesh(Mesh.Quad(), Matrix4x4.CreateScale(1, 2, 1) * Matrix4x4.CreateTranslation(0.5f, 0, 0), material);
        DrawFrames(1);
        Texture before = Window.Capture();
        main.CommandBuffers.Add(commands);
        DrawFrames(1);
        Texture after = Window.Capture();

        (int width, int height) = (after.Width, after.Height);
        foreach (int y in (int[])[height / 8, height / 2, height * 7 / 8])
        {
            Assert.Equal(before.GetPixel(width / 4, y), after.GetPixel(width / 4, y));
            (Color was, Color now) = (before.GetPixel(width * 3 / 4, y), after.GetPixel(width * 3 / 4, y));
            Assert.Equal(0.5f + was.R / 2, now.R, tolerance: 0.02f);
            Assert.Equal(was.G / 2, now.G, tolerance: 0.02f);
        }
    }

    [LinuxFact]
    public void ARegionTakesItsMaterialsColourADecalLiesOverItAndAMisspeltPropertyIsPassedOver()
    {
        Show("Yard");
        MeshRenderer rug = EngineObject.Instantiate(LoadContent(Content).Get<SceneObject>("Rug")!).GetComponent<MeshRenderer>()!;
        DrawFrames(2);
        Color modelled = ColorAt(7, 0.05f, 3);

        rug.Material.SetColor("_PrimaryColour", Color.Red);
        DrawFrames(1);
        Assert.Equal(modelled, ColorAt(7, 0.05f, 3));

        rug.Material.SetColor(Material.PrimaryColorProperty, Color.Red);
        DrawFrames(1);
        Assert.True(ColorAt(7, 0.05f, 3) is { R: > 0.5f, G: < 0.2f, B: < 0.2f });

        var decal = new Texture(2, 2);
        decal.Fill(Color.Blue);
        rug.Material.SetTexture("_Decal1", decal);
        DrawFrames(1);
        Assert.True(ColorAt(7, 0.05f, 3) is { R: < 0.2f, B: > 0.5f });
    }

    [LinuxFact]
    public void AFloorThatShowsOnlyShadowsDarkensTheBackgroundWhereTheyFall()
    {
        Show("Yard").Transform.Find("Ground")!.GetComponent<MeshRenderer>()!.Material.ShaderName = "ShadowsOnly";

        Assert.Equal(Camera.Main!.Background.R, ColorAt(8, 0, 0).R, tolerance: 0.01f);
        Assert.True(IsShaded(3, 0));
    }

    /// <summary>
    /// Asked to work on a thread of its own, the driver died on that thread once in a few hours of play; the window leaves
    /// that to the driver, so that a driver that does not choose it of itself does all its work on the game's thread.
    /// </summary>
    [LinuxFact]
    public void TheWindowDoesNotAskTheDriverForAThreadOfItsOwn()
    {
        Show("Yard");

        // The driver reads its setting from the C library's environment, which only a player's own setting fills.
        string? given = Environment.GetEnvironmentVariable(DriverThreadSetting);
        Assert.Equal(given, Marshal.PtrToStringUTF8(ReadNativeVariable(DriverThreadSetting)));
        if (given is null)
        {
            Assert.DoesNotContain(
                Directory.GetDirectories("/proc/self/task"),
                task => File.ReadAllText(Path.Combine(task, "comm")).Trim().EndsWith("gl0", StringComparison.Ordinal));
        }
    }

    [LinuxFact]
    public void TheUsualKeysAndTheGameSwitchTheWindowToFillTheScreenAndTheViewTakesItsSize()
    {
        Show("Page");
        Window.Resize(320, 180);
        StepUntil(() => Screen.Size == new Vector2(320, 180));

        screen.Send("mousemove 100 100 key F11");
        StepUntil(() => Screen.Size == new Vector2(640, 360));
        Assert.True(Screen.FullScreen);

        // Enter with Alt held is the window's: the game never hears the Enter.
        screen.Send("keydown alt+Return");
        StepUntil(() => Screen.Size == new Vector2(320, 180));
        Assert.Equal((false, false), (Screen.FullScreen, DeviceInput.IsKeyHeld(Key.Enter)));
        screen.Send("keyup alt+Return");

        // As the settings' switch does; the game may look before the window has switched.
        Screen.FullScreen = true;
        Assert.True(Screen.FullScreen);
        StepUntil(() => Screen.Size == new Vector2(640, 360));
        Assert.True(Window.Capture() is { Width: 640, Height: 360 });
        Screen.FullScreen = false;
        StepUntil(() => Screen.Size == new Vector2(320, 180));
    }

    private SceneObject Show(string template)
    {
        SceneObject shown = EngineObject.Instantiate(LoadContent(Content).Get<SceneObject>(template)!);
        DrawFrames(3);
        return shown;
    }

    private void DrawFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Window.Step(FrameTime);
        }
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint ReadNativeVariable(string name);

    /// <summary>
    /// Steps until the window system has done as asked. It answers in its own time, which a busy machine stretches, so
    /// the wait is long; only a window that never answers uses it up.
    /// </summary>
    private void StepUntil(Func<bool> done, string? complaint = null)
    {
        for (int frame = 0; !done(); frame++)
        {
            Assert.True(frame < 600, $"{complaint ?? $"The view is still {Screen.Size}"} after ten seconds.");
            Window.Step(FrameTime);
            Thread.Sleep(16);
        }
    }

    private Color ColorAt(float x, float y, float z)
    {
        Vector3 pixel = Camera.Main!.WorldToScreen(new Vector3(x, y, z));
        return Window.Capture().GetPixel((int)pixel.X, (int)pixel.Y);
    }

    private bool IsShaded(float x, float z) => ColorAt(x, 0, z).R < ColorAt(8, 0, 0).R * 0.8f;

    // A window's programs and shaders share one run of names, a few dozen in a test: a few thousand cover them all.
    private static int LivePrograms() => Enumerable.Range(1, 4096).Count(name => Gl.IsProgram((uint)name));

    /// <summary>The side of every depth texture on the device, such as shadow maps are.</summary>
    private static unsafe List<int> DepthTextureSides()
    {
        var sides = new List<int>();
        foreach (uint name in Enumerable.Range(1, 4096).Select(static name => (uint)name).Where(Gl.IsTexture))
        {
            int storage = 0, width = 0;
            Gl.BindTexture(Gl.Texture2D, name);
            Gl.GetTexLevelParameter(Gl.Texture2D, 0, Gl.TextureStorage, &storage);
            Gl.GetTexLevelParameter(Gl.Texture2D, 0, Gl.TextureWidth, &width);
            if (storage == Gl.Depth16)
            {
                sides.Add(width);
            }
        }

        Gl.BindTexture(Gl.Texture2D, 0);
        return sides;
    }

    private static int LiveTextures() => Enumerable.Range(1, 4096).Count(name => Gl.IsTexture((uint)name));
}

/*
 * Checks how renderers share materials and bones, how cameras paint into textures, how trails and
 * projectors follow their objects, and how textures keep, drop and decode their pixels. Each test
 * builds its own objects, and steps time only where the result depends on it. The tests of memory
 * use read the thread's allocation counter just before and just after the measured calls, so
 * anything placed between the two readings counts against the limit. That limit is a sixteenth of
 * the picture's size in bytes, which a single array of its pixels would far exceed.
 */
namespace WildQuarters.Engine.Tests.Rendering;

public sealed class RendererTests : EngineTest
{
    [Fact]
    public void ChangingARenderersOwnMaterialLeavesThoseThatSharedItAloneAndCopiesAreNamedSo()
    {
        var shared = new Material { Name = "Fur", Color = Color.Red };
        MeshRenderer first = Add<MeshRenderer>("Pet");
        Add<Light>("Head", first.Transform);
        first.SharedMaterial = shared;
        // Instantiating a component copies its whole object with the children, and the copy's
        // renderer starts out with the same shared material.
        MeshRenderer second = EngineObject.Instantiate(first);

        // Reading Material gives this renderer a copy of its own, which SharedMaterial returns
        // from then on; the second renderer and the shared material keep their red.
        first.Material.Color = Color.Blue;
        first.Material.Shader = Shader.Find("OBHighlight")!;

        Assert.Equal(Color.Blue, first.SharedMaterial.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal((Color.Red, Shader.Diffuse), (shared.Color, shared.Shader));
        Assert.Equal(("Fur (Instance)", "Fur"), (first.Material.Name, EngineObject.Instantiate(shared).Name));
        Assert.Equal(("Pet(Clone)", "Head"), (second.SceneObject.Name, second.Transform.GetChild(0).Name));

        // A copy answers to its template's name where nothing else has it.
        Transform pen = Add<Light>("Pen").Transform;
        MeshRenderer third = EngineObject.Instantiate(first, pen);
        Assert.Same(first.SceneObject, SceneObject.Find("Pet"));
        Assert.Same(second.SceneObject, SceneObject.Find("Pet(Clone)"));
        Assert.Same(third.Transform.GetChild(0), pen.Find("Pet/Head"));
        // Only the whole name of the template matches, not the beginning of it.
        Assert.Null(pen.Find("Pe"));
    }

    [Fact]
    public void ARegionTakesItsMaterialsColourOnlyOnceSetAndOlderTuningIsHeldOnlyOnceSet()
    {
        var material = new Material(Shader.Diffuse);
        material.SetColor(Material.EyeColorProperty, Color.Blue);
        material.SetColor(Material.TertiaryColorProperty, Color.Red);
        material.SetColor(Material.WarColorProperty, Color.Green);

        // The regions come in the order of the enum: blue and red show up as the third and fourth,
        // the regions without a set colour give null, and the green set under WarColorProperty
        // appears in none.
        Assert.Equal(
            [null, null, Color.Blue, Color.Red, null],
            Enum.GetValues<ColorRegion>().Select(region => material.RegionColor(region)));
        // Nothing set this property here, so a material can have one without a value of its own
        // being given.
        Assert.True(material.HasProperty(Material.PrimaryColorProperty));
        Assert.False(new Material(Shader.Find("OBHighlight")!).HasProperty("_RimColor"));
    }

    [Fact]
    public void APartOfTheSameSkeletonTakesTheBodysPoseAndAnotherSkeletonsIsFoundAgainByName()
    {
        SkinnedRenderer body = Add<SkinnedRenderer>("Body");
        Transform chest = Add<Light>("Chest", body.Transform).Transform;
        Transform head = Add<Light>("Head", chest).Transform;
        (chest.LocalPosition, head.LocalPosition) = (new Vector3(0, 1, 0), new Vector3(0, 0.5f, 0));
        SkinnedRenderer worn = Add<SkinnedRenderer>("Shirt", body.Transform);
        worn.Mesh = Part(["", "Chest", "Head"]);
        worn.BindTo(body.Transform);
        // Turning the head after the binding gives a pose that differs from the one the shirt was
        // bound in, so a skin that missed the body's movement would show.
        head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1);

        Span<Matrix4x4> before = new Matrix4x4[3], after = new Matrix4x4[3];
        worn.GetSkin(before);
        Transform[] bones = worn.Bones;
        worn.Mesh = Part(["", "Chest", "Head"]);
        worn.GetSkin(after);
        // A new mesh with the same bone names keeps the bones already bound, down to the same
        // array, and so gives the same matrices.
        Assert.True(before.SequenceEqual(after));
        Assert.Same(bones, worn.Bones);

        // Other bone names make the renderer look its bones up again: Head moves from index 2 to
        // 1, and Tail is nowhere on the skeleton.
        worn.Mesh = Part(["", "Head", "Tail"]);
        Assert.Same(head, worn.FindBone("Head"));
        Assert.Equal(3, worn.GetSkin(after));
        Assert.Equal(head.LocalToWorld, after[1]);
        Assert.Null(worn.Bones[2]);
        // A bone that was not found stays null in the array, and its matrix falls back to the
        // renderer's own place, so GetSkin still fills all three entries.
        Assert.Equal(worn.Transform.LocalToWorld, after[2]);
    }

    [Fact]
    public void ACameraPaintsOnceOnDemandAndItsPictureIsReadIntoAPlainTexture()
    {
        Camera camera = Add<Camera>();
        (camera.Target, camera.Background, camera.Enabled) = (new RenderTexture(4, 4), Color.Red, false);
        // The photo is narrower and taller than the 4 by 4 target, so the read has to clip in one
        // direction and run short in the other.
        var photo = new Texture(2, 6);

        camera.Render();
        camera.Target.ReadInto(photo);

        // Nothing is scaled: four rows of two pixels are red, which makes 8, and the two rows past
        // the target's height are transparent, which makes 4.
        Assert.Equal([.. Enumerable.Repeat(Color.Red, 8), .. Enumerable.Repeat(new Color(0, 0, 0, 0), 4)], photo.GetPixels());
    }

    [Fact]
    public void APictureReadIntoATextureOfItsOwnSizeIsWrittenStraightIntoIt()
    {
        Camera camera = Add<Camera>();
        (camera.Target, camera.Background, camera.Enabled) = (new RenderTexture(256, 256), Color.Blue, false);
        var photo = new Texture(256, 256);
        // Red differs from the camera's blue, so a pixel that the read skipped would be found
        // below.
        photo.Fill(Color.Red);
        int version = photo.Version;

        camera.Render();
        // The painting is done by now, so only the read is measured, against a limit of 16384
        // bytes for a picture of 262144.
        long before = GC.GetAllocatedBytesForCurrentThread();
        camera.Target.ReadInto(photo);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 256 * 256 * 4 / 16, $"{allocated} bytes for a picture of {256 * 256 * 4}");
        Assert.All(photo.GetPixels(), pixel => Assert.Equal(Color.Blue, pixel));
        // The version has to grow although the pixels are written in place, as it is what tells a
        // changed picture from an unchanged one.
        Assert.True(photo.Version > version);
    }

    [Fact]
    public void BakingFollowsTheBonesAndNotTheObject()
    {
        SkinnedRenderer renderer = Add<SkinnedRenderer>();
        renderer.Mesh = Mesh.Quad();
        renderer.Mesh.Data.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        // The first two numbers are bone indices and the third is the second bone's share out of
        // 255. For the third vertex 51 / 255 = 0.2, and 0.2 of the bone's offset of 10 gives the 2
        // expected below.
        renderer.Mesh.Data.Bones = [new(0, 0, 0), new(1, 1, 0), new(0, 1, 51), new(0, 0, 0)];
        renderer.Bones = [renderer.Transform, Add<Light>("Bone", renderer.Transform).Transform];
        renderer.Bones[1].LocalPosition = new Vector3(0, 0, 10);
        // The baked vertices are relative to the renderer, so this move must not show in them.
        renderer.Transform.Position = new Vector3(4, 4, 4);

        Assert.Equal([0, 10, 2, 0], renderer.Bake().Vertices.Select(vertex => MathF.Round(vertex.Z, 3)));
    }

    [Fact]
    public void ATrailLaysPointsAsItsObjectMovesAndLetsThemGoWhenOld()
    {
        TrailRenderer trail = Add<TrailRenderer>();
        (trail.Time, trail.MinVertexDistance) = (0.5f, 0.5f);
        for (int i = 0; i < 20; i++)
        {
            // Each step moves 0.1, so about five steps pass before the object is the 0.5 away that
            // a new point needs.
            trail.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            Step();
        }

        Assert.InRange(trail.PointCount, 4, 6);
        // The last point is the newest and sits at the object itself, even between two laid
        // points; index 0 is the oldest.
        Assert.Equal(new Vector3(1.9f, 0, 0), trail.GetPosition(trail.PointCount - 1));
        Assert.True(trail.AgeOf(0) > trail.AgeOf(trail.PointCount - 1));

        trail.Emitting = false;
        // With emitting off no point is added, and 0.6 seconds is longer than the 0.5 a point
        // lives.
        Run(0.6f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void AProjectorLiesOnTheFirstSurfaceAlongItsViewExceptLayersItIgnores()
    {
        BoxCollider ground = Add<BoxCollider>("Ground");
        ground.Size = new Vector3(10, 1, 10);
        SurfaceProjector projector = Add<SurfaceProjector>();
        // The pitch of 90 degrees turns the view straight down at the ground.
        projector.Transform.SetPose(new Vector3(1, 3, 0), Quaternion.Euler(new Vector3(90, 0, 0)));
        Step();

        Span<Vector3> corners = stackalloc Vector3[4];
        Assert.True(projector.TryGetCorners(corners));
        // The box is 1 high about the origin, so its top is at 0.5; the corners float 0.02 above
        // it.
        Assert.All(corners.ToArray(), corner => Assert.Equal(0.52f, corner.Y, 0.001f));
        Assert.Equal(2, Vector3.Distance(corners[0], corners[1]), 0.001f);

        // The field is a mask with one bit for each layer. The ground is the only surface here, so
        // ignoring its layer leaves nothing to lie on.
        projector.IgnoreLayers = 1 << ground.SceneObject.Layer;
        Step();
        Assert.False(projector.TryGetCorners(corners));
    }

    /// <summary>
    /// A mesh of one vertex that hangs on the bone at index 2, so the list needs at least three
    /// names. The identity bind poses make each bone's skin matrix equal to its LocalToWorld, which
    /// the test compares directly.
    /// </summary>
    private static Mesh Part(string[] bones) => new(new MeshData
    {
        Vertices = [Vector3.Zero],
        Bones = [new(2, 2, 0)],
        BoneNames = bones,
        BindPoses = [.. bones.Select(_ => Matrix4x4.Identity)],
    });

    [Fact]
    public void APictureSurvivesAPngTheRightWayUpAndOtherBytesAreRefused()
    {
        var texture = new Texture(3, 2);
        // A single pixel in a corner shows a picture turned upside down or mirrored, and its alpha
        // of 128 shows whether transparency is kept.
        texture.SetPixel(2, 1, Color.FromBytes(10, 200, 30, 128));
        byte[] file = texture.EncodePng();

        Assert.Equal(texture.Pixels, Texture.Decode(file)!.Pixels);
        Assert.Null(Texture.Decode(file.AsSpan(0, file.Length / 2)));
        Assert.Null(Texture.Decode("not a picture"u8));
        // JPEG loses detail, so only the size is compared.
        Assert.Equal(3, Texture.Decode(texture.EncodeJpeg())!.Width);
    }

    [Fact]
    public void APictureLetGoOfComesBackFromItsFileUnlessItWasChanged()
    {
        var painted = new Texture(3, 2);
        painted.SetPixel(2, 1, Color.FromBytes(10, 200, 30, 128));
        var fromFile = new Texture { File = painted.EncodePng() };
        Rgba[] original = fromFile.Pixels.ToArray();
        int version = fromFile.Version;

        // Letting go drops only what can be decoded again. The size and version stay, and the next
        // read of Pixels brings the same pixels back without counting as a change.
        fromFile.LetGoOfDecodedPixels();
        Assert.Equal((3, 2, version), (fromFile.Width, fromFile.Height, fromFile.Version));
        Assert.Equal(original, fromFile.Pixels.ToArray());
        Assert.Equal(version, fromFile.Version);

        // Pixels that the file no longer holds, and pixels that never came from a file, stay.
        fromFile.SetPixel(0, 0, Color.Red);
        fromFile.LetGoOfDecodedPixels();
        painted.LetGoOfDecodedPixels();
        Assert.Equal(Color.Red, fromFile.GetPixel(0, 0));
        Assert.Equal(128, painted.GetPixel(2, 1).ToBytes().A);
    }

    [Fact]
    public void APictureLetGoOfIsDecodedAgainIntoTheCallersPixelsWithoutAnArrayOfThem()
    {
        var painted = new Texture(256, 256);
        painted.SetPixel(3, 250, Color.FromBytes(10, 200, 30, 128));
        painted.SetPixel(255, 0, Color.Blue);
        var fromFile = new Texture { File = painted.EncodePng() };
        Rgba[] original = fromFile.Pixels.ToArray();
        var target = new Rgba[original.Length];

        // The texture still holds its pixels, so there is nothing let go to decode; the call
        // refuses and leaves the target untouched.
        Assert.False(fromFile.TryDecodeLetGoInto(target));
        Assert.All(target, pixel => Assert.Equal(default, pixel));

        fromFile.LetGoOfDecodedPixels();
        // The first call takes the allocations that happen only once, so that the measured call
        // shows the cost of each later one.
        fromFile.TryDecodeLetGoInto(target);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(fromFile.TryDecodeLetGoInto(target));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(original, target);
        Assert.True(allocated < original.Length * 4 / 16, $"{allocated} bytes for a picture of {original.Length * 4}");
        // A target of any other length than the picture's is refused, here one pixel short.
        Assert.False(fromFile.TryDecodeLetGoInto(new Rgba[original.Length - 1]));
        // Reading Pixels decodes them back into the texture, which is why the next call refuses
        // again.
        Assert.Equal(original, fromFile.Pixels.ToArray());
        Assert.False(fromFile.TryDecodeLetGoInto(target));
    }
    [Fact]
    public void APictureFromItsFileIsSizedFromItsHeaderAndDecodedStraightIntoTheCallersPixels()
    {
        // The sides differ, so a width taken for a height would be noticed.
        var painted = new Texture(256, 255);
        painted.SetPixel(3, 250, Color.FromBytes(10, 200, 30, 128));
        painted.SetPixel(255, 127, Color.Blue);
        byte[] file = painted.EncodePng();
        var fromFile = new Texture { File = file };
        var target = new Rgba[256 * 255];
        // A separate texture takes the allocations of a first decode, while the one under test
        // stays undecoded.
        new Texture { File = file }.TryDecodeLetGoInto(target);

        long before = GC.GetAllocatedBytesForCurrentThread();
        (int width, int height, int version) = (fromFile.Width, fromFile.Height, fromFile.Version);
        // Pixels that were never decoded count as let go, so the call succeeds without
        // LetGoOfDecodedPixels before it.
        bool written = fromFile.TryDecodeLetGoInto(target);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The device's copy is made from the file without an array of the pixels, and the version it was made at stays.
        Assert.Equal((256, 255, true), (width, height, written));
        Assert.True(allocated < target.Length * 4 / 16, $"{allocated} bytes for a picture of {target.Length * 4}");
        Assert.Equal(version, fromFile.Version);
        Assert.Equal(painted.Pixels.ToArray(), target);
        Assert.Equal(painted.Pixels.ToArray(), fromFile.Pixels.ToArray());
    }

    [Fact]
    public void AFileThatIsNoPictureIsRefusedWhenItsSizeOrItsPixelsAreAskedFor()
    {
        byte[] file = new Texture(64, 64).EncodePng();
        var cut = new Texture { File = file[..(file.Length / 2)], Name = "cut" };
        var garbled = new Texture { File = "not a picture"u8.ToArray(), Name = "garbled" };

        // The header lies in the first half of the file, so the size can be read although the
        // pixels are incomplete.
        Assert.Equal(64, cut.Width);
        Assert.False(cut.TryDecodeLetGoInto(new Rgba[64 * 64]));
        // The Try method reports the broken file with false, while direct access throws and names
        // the texture so that it can be found.
        Assert.Contains("cut", Assert.Throws<InvalidDataException>(() => cut.GetPixel(0, 0)).Message);
        // Without a readable header even the size cannot be had, so asking for it throws as well.
        Assert.Throws<InvalidDataException>(() => garbled.Width);
        Assert.Throws<InvalidDataException>(() => garbled.Pixels.Length);
    }
}

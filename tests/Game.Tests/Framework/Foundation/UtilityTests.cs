/*
 * Covers the general helpers: random sequences, geometry, date packing, lists and grids, scene
 * searches, materials, device classes and storage. Tests about the scene build small worlds from
 * objects and box colliders, with Block placing each box, and ask the helpers about them. Others
 * replace shared state such as Device.Current or the current culture before calling. Expected
 * errors are read back through Messages, after the log level has been raised to let them pass.
 */
using System.Globalization;
using WildQuarters.Platform.Devices;
using ZUVoriv.Events;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class UtilityTests() : GameTest(options => options with { ContentFolder = GameContent })
{
    [Fact]
    public void ABagIsEmptiedBeforeItRepeatsAndNeverRepeatsAtOnce()
    {
        // The upper bound is exclusive, so with 2 left out the bag holds 0, 1 and 3, and the first
        // three draws must contain each of them once.
        List<int> drawn = RandomSequenceUtil.Range(0, 4, 50, exclude: 2)!;

        Assert.Equal([0, 1, 3], drawn[..3].Order());
        Assert.Equal(50, drawn.Count(number => number != 2));
        // Pairs each draw with the next. The risky spot is the refill, where the first number of a
        // new bag could equal the last of the old one.
        Assert.DoesNotContain(drawn.Zip(drawn.Skip(1)), pair => pair.First == pair.Second);
        // Three numbers are asked for but one is returned, because the single candidate would have
        // to follow itself. An empty range gives null.
        Assert.Equal([5], RandomSequenceUtil.Range(5, 6, 3));
        Assert.Null(RandomSequenceUtil.Range(3, 3, 1));
    }

    [Fact]
    public void ARangeHoldsBothEndsAndTheGroundPlaneHelpersLandExactly()
    {
        var pinned = new MinMax(2, 2);
        Assert.Equal((2f, 2), (pinned.GetRandomFloat(), pinned.GetRandomInt()));
        var range = new MinMax(1, 3);
        // NaN is neither below 1 nor above 3, so it counts as in range.
        Assert.True(range.IsInRange(1) && range.IsInRange(3) && range.IsInRange(float.NaN));
        Assert.False(range.IsInRange(0.999f) || range.IsInRange(3.001f));
        Assert.Equal(0, new MinMax().Max);

        Vector3 end = new(3.3f, 0.7f, -1.1f);
        // 100 is farther than the end point, so the move stops there and must return it exactly,
        // without rounding error from scaling the direction.
        Assert.Equal(end, TransformUtil.MoveAlongVector(Vector3.Zero, end, 100));
        Assert.Equal(new Vector3(0, 0, 1), TransformUtil.MoveAlongVector(Vector3.Zero, new Vector3(0, 0, 4), 1));

        // A quarter turn on the ground plane takes X to Z. The height of 5 is not kept: Y comes
        // out as 0.
        Vector3 turned = TransformUtil.Rotate2DPoint(new Vector3(1, 5, 0), Vector3.Zero, 90);
        // The cosine of 90 degrees is not exactly zero in floating point, so X and Z are compared
        // to five decimals.
        Assert.Equal(0, turned.X, 5);
        Assert.Equal((0f, 1f), (turned.Y, MathF.Round(turned.Z, 5)));
    }

    [Fact]
    public void AskingForAllElementsGivesAll() => Assert.Equal([1, 2, 3], new[] { 1, 2, 3 }.GetRandomElements(3).Order());

    [Fact]
    public void DatesPackIntoOneNumber()
    {
        // The year sits in the low bits, the month starts at bit 23 and the day at bit 27. The
        // time of day is dropped.
        Assert.Equal(2021 + (3 << 23) + (15 << 27), Util.DateToInt(new DateTime(2021, 3, 15, 9, 0, 0)));
        Assert.Equal(new DateTime(2021, 12, 31), Util.IntToDate(Util.DateToInt(new DateTime(2021, 12, 31))));
        // 16 << 27 is 2^31, so from the 16th onward the day reaches the sign bit and the number is
        // negative. It still unpacks correctly, but packed dates cannot be compared by size.
        Assert.True(Util.DateToInt(new DateTime(2021, 3, 20)) < 0);
        Assert.Equal(new DateTime(2021, 3, 20), Util.IntToDate(Util.DateToInt(new DateTime(2021, 3, 20, 23, 59, 0))));
    }

    [Fact]
    public void ClocksWrapsAndNamesComeOutInTheirShortForms()
    {
        // Minutes are neither padded nor turned into hours, so 3600 seconds read "60:00".
        Assert.Equal(["0:59", "60:00", "2:05"], new[] { 59, 3600, 125 }.Select(Util.GetTimerString));
        // Negative numbers wrap from the top, so -1 gives 359; 725 less two turns is 5, and the
        // limit itself becomes 0.
        Assert.Equal((359, 5, 0), (Util.WrapNumber(-1, 360), Util.WrapNumber(725, 360), Util.WrapNumber(360, 360)));
        // The second argument is the number of decimals kept before flooring: 2.9999 at two places
        // is 3.00 and gives 3.
        Assert.Equal((3, 2), (Util.FloorToInt(2.9999f, 2), Util.FloorToInt(2.5f, 0)));
        // Names are put in lower case and lose just their last extension, so the inner ".walk"
        // stays.
        Assert.Equal(["zebra.walk", "lion", ""], new[] { "Zebra.Walk.OGG", "LION", ".wav" }.Select(Util.RemoveFileExtension));

        // The lists count as the same when their lengths and members agree; how often a member
        // occurs is not compared.
        Assert.True(Util.IsSameList([1, 1, 2], [1, 2, 2]));
        Assert.False(Util.IsSameList([1, 2], [1, 2, 3]) || Util.IsSameList([1, 3], [1, 2]) || Util.IsSameList(null, []));
        // With 0 as the last argument the numbers run in their repeating order, 0, 1, 0, 1, 0. A
        // negative limit gives zeros.
        Assert.Equal([0, 1, 0, 1, 0], Util.GenerateShuffledInts(5, 2, 0));
        Assert.Equal([0, 0, 0], Util.GenerateShuffledInts(3, -1, 3));
    }

    [Fact]
    public void NameSearchesSkipInactiveBranchesUnlessAsked()
    {
        var body = new SceneObject("Body");
        var arm = SceneObject.Create<Transform>("Arm", body.Transform);
        Transform hand = SceneObject.Create<Transform>("Hand", arm.Transform).Transform;
        // The hand itself stays active; switching off the arm above it is what hides the branch
        // from the default search.
        arm.SetActive(false);

        Assert.Null(TransformUtil.FindChildTransform(body, "Hand"));
        Assert.Same(hand, TransformUtil.FindChildTransform(body, "Hand", inactive: true));
        // The search by part of a name reaches the inactive branch without being asked to.
        Assert.Same(hand, TransformUtil.FindChildTransformContaining(body, "and"));
    }

    [Fact]
    public void ASpotBesideAnObjectTurnsAwayFromWallsAndStopsAtADrop()
    {
        var animal = new SceneObject();
        // The block is one unit high and centred half a unit down, which puts the ground's surface
        // at height 0.
        Block(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Block(new Vector3(0, 10, 4), new Vector3(20, 20, 2));
        // This box stands where the accepted spot will be, but its layer, UI, does not count as a
        // wall.
        Block(new Vector3(4, 10, 0), new Vector3(2, 20, 2)).Layer = Layers.UI;
        float offset = 0;

        // The first try is straight ahead at Z 4.5, inside the wall that spans Z 3 to 5. Turned by
        // 45 degrees the spot is at about (3.18, 3.18), still in that wall, and at 90 degrees it
        // is clear, so offset ends at 90.
        Assert.True(Util.FindPosNextToObject(out Vector3 spot, animal, 4.5f, 100, ref offset, 45, 10, 0));
        Assert.Equal(90, offset);
        Assert.Equal(0, Vector3.Distance(new Vector3(4.5f, 0, 0), spot), 0.01);

        // The ground reaches 10 units from the middle, so a spot 50 away has nothing under it, and
        // its height comes back as -10000.
        Assert.False(Util.FindPosNextToObject(out spot, animal, 50));
        Assert.Equal(-10000, spot.Y);
    }

    [Fact]
    public void GroundRaysLeaveOutTheListedLayersAndAWalledInSpotIsNotFound()
    {
        // With nothing below, the collider is null, and the height is negative infinity, which
        // cannot be mistaken for real ground.
        Assert.Null(Util.GetGroundHeight(new Vector3(0, 50, 0), 100, out float height, out Vector3 normal));
        Assert.Equal((float.NegativeInfinity, Vector3.Zero), (height, normal));

        // A ray for the ground passes through the screens, keepers, water and what asks to be passed through.
        var animal = new SceneObject();
        Block(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        SceneObject above = Block(new Vector3(0, 5, 0), Vector3.One);
        foreach (string layer in new[] { "UI", "Avatar", "Water", "IgnoreRays", "IgnoreGroundRay" })
        {
            above.Layer = Layers.FromName(layer);
            Util.GetGroundHeight(new Vector3(0, 50, 0), 100, out height, out _);
            // The box's top is at 5.5 and the ground's at 0, so a height of 0 proves that the ray
            // passed through this layer.
            Assert.True(height == 0, $"A ground ray stopped at {height} on the layer {layer}.");
        }

        above.Layer = Layers.Default;
        Util.GetGroundHeight(new Vector3(0, 50, 0), 100, out height, out _);
        Assert.Equal(5.5f, height, 3);
        EngineObject.Destroy(above);
        // Destroy takes effect when the game steps, so without this the box would still be in the
        // scene for the next search.
        Step();

        // The box covers 6 units each way from the middle, so each spot at distance 4.5 lies
        // inside it, whatever the angle.
        Block(new Vector3(0, 10, 0), new Vector3(12, 20, 12));
        float offset = 30;
        Assert.False(Util.FindPosNextToObject(out Vector3 spot, animal, 4.5f, 100, ref offset, 45, 10, 0));
        // A failed search leaves the caller's offset at its starting 30 and gives the zero vector
        // for the spot.
        Assert.Equal((Vector3.Zero, 30f), (spot, offset));
    }

    [Fact]
    public void ColoursListsAndGridsKeepTheirForms()
    {
        Assert.Equal("[FF8000]", Util.GetOBUIColorString(new Color(1, 0.5f, 0, 0.2f)));
        // Channels are clamped before conversion: 2 becomes FF and -1 becomes 00, while 0.25 is
        // 63.75 and rounds to 64, or 40 in hex. Alpha is left out.
        Assert.Equal("[FF0040]", Util.GetOBUIColorString(new Color(2, -1, 0.25f, 1)));
        (string Text, bool Read, Color Colour)[] colours =
        [
            ("0.5,0.25,1", true, new Color(0.5f, 0.25f, 1, 1)), ("0.5,0.25,1,0.5,9", true, new Color(0.5f, 0.25f, 1, 0.5f)),
            ("0.5,0.25", false, Color.Black), ("0.5,x,1", false, Color.Black), ("0.5,0.25,1,x", false, Color.Black),
        ];
        // Three numbers give an alpha of 1, values after the fourth are ignored, and a failed read
        // gives black. The call stands first in the tuple, so it has filled read before read is
        // compared.
        Assert.All(colours, row => Assert.Equal((row.Read, row.Colour), (Util.GetColorFromString(row.Text, out Color read), read)));

        List<int> pens = [1];
        // Duplicates are dropped both against the list and within the added values, so the second
        // 2 is left out as well.
        pens.AddRange([1, 2, 2, 3], allowDuplicate: false);
        Assert.Equal([1, 2, 3], pens);
        pens.AddRange([1], allowDuplicate: true);
        Assert.Equal([1, 2, 3, 1], pens);

        int[,] grid = { { 1, 2 }, { 3, 4 } };
        Assert.Equal(2, grid.Find(n => n > 1));
        Assert.Equal([2, 3, 4], grid.FindAll(n => n > 1));
        // A value that is not in the grid gives (-1, -1), and reading a cell outside the grid
        // gives the type's default, 0, instead of throwing.
        Assert.Equal(((1, 0), (-1, -1)), (grid.IndexOf(3), grid.IndexOf(9)));
        Assert.Equal((4, 0, 0), (grid.GetValue((1, 1)), grid.GetValue((2, 0)), grid.GetValue((0, -1))));

        int[] two = new[] { 1, 2, 3, 4, 5 }.GetRandomElements(2);
        Assert.Equal(2, two.Distinct().Count());
    }

    [Fact]
    public void OnlyAFullLogoutTellsTheListeners()
    {
        // No event manager has been added yet, and logging out must still work without one.
        Util.Logout(true);
        Add<EventManager>();
        // The count is static and may not start at zero, so the checks compare against its value
        // at this point.
        int before = EventManager.pLogouts;

        Util.Logout(false);
        Assert.Equal(before, EventManager.pLogouts);
        Util.Logout(true);
        Assert.Equal(before + 1, EventManager.pLogouts);
    }

    [Fact]
    public void AnObjectIsInViewByTheMiddleOfItsCollider()
    {
        var camera = Add<Camera>();
        // The camera looks along positive Z, so the box at 10 is within the clip distance of 15
        // and the one at -10 is behind it.
        camera.FarClip = 15;

        Assert.True(Util.IsInView(camera, Block(new Vector3(0, 0, 10), Vector3.One)));
        Assert.False(Util.IsInView(camera, Block(new Vector3(0, 0, -10), Vector3.One)));
    }

    [Fact]
    public void MaterialChangesStayWithOneRenderer()
    {
        var shared = new Material(Shader.Diffuse);
        MeshRenderer changed = Add<MeshRenderer>(), other = Add<MeshRenderer>();
        // Both renderers begin with the same material, so a helper that edited it directly would
        // change the other renderer as well.
        changed.SharedMaterial = other.SharedMaterial = shared;
        var fur = new Texture(2, 2);

        Util.SetObjectSelfLit(changed.Transform, true);
        Util.SetObjectTexture(changed.SceneObject, 0, fur);
        Util.SetObjectCastShadow(changed.SceneObject, true);

        Assert.Equal("Self-Illumin/Diffuse", Util.GetMaterialShader(changed.SceneObject, 0)!.Name);
        // With null given, the call returns the texture that was set earlier. It is set once more
        // below, before the next lookup.
        Assert.Same(fur, Util.SetObjectTexture(changed.SceneObject, changed.Name, 0, null));
        Assert.True(changed.CastShadows);
        Assert.Same(Shader.Diffuse, other.SharedMaterial.Shader);

        VTDebug._Level = 50;
        Util.SetObjectTexture(changed.SceneObject, 0, fur);
        // No part is called "Tail", so the result is null and an error is logged, and the texture
        // on the object stays as it was.
        Assert.Null(Util.SetObjectTexture(changed.SceneObject, "Tail", 0, new Texture(1, 1) { Name = "stripes" }));
        Assert.Same(fur, Util.GetObjectTexture(changed.SceneObject, 0));
        Assert.Null(new RenderTexture(2, 2) { Name = "view" }.ToSprite(Vector2.Zero));
        Assert.Null(((Texture?)null).ToSprite(Vector2.Zero));
        Assert.Equal(new Vector2(0.5f, 1), fur.ToSprite(new Vector2(0.5f, 1))!.Pivot);
        Assert.Equal(
            [$"Tail not found in object {changed.Name} for setting texture stripes", "Cannot convert Texture to sprite: view", "Cannot convert Texture to sprite: "],
            Messages(LogSeverity.Error));

        string best = QualitySettings.Names[^1];
        // Names are matched with case, so the upper-case spelling finds nothing and gives -1.
        Assert.Equal((QualitySettings.Names.Count - 1, -1), (Util.GetQualityByName(best), Util.GetQualityByName(best.ToUpperInvariant())));
    }

    [Fact]
    public void AnObjectsPartsAreHiddenLayeredAndFoundTogether()
    {
        MeshRenderer body = Add<MeshRenderer>("Body");
        body.SharedMaterials = [new Material(Shader.Diffuse) { Name = "Fur" }, new Material(Shader.Diffuse) { Name = "EyeWhite" }];
        var tail = SceneObject.Create<Transform>("Tail", body.Transform).AddComponent<MeshRenderer>();
        var hidden = SceneObject.Create<Transform>("Hidden", body.Transform).AddComponent<MeshRenderer>();
        hidden.SceneObject.SetActive(false);

        Util.HideObject(body.SceneObject, true);
        // Hiding reaches active children but passes over the inactive branch, whose renderer stays
        // enabled.
        Assert.Equal((false, false, true), (body.Enabled, tail.Enabled, hidden.Enabled));
        Util.SetObjectVisibility(body.SceneObject, true);
        // Visibility is set on the object itself and not on its children, so the tail stays
        // hidden.
        Assert.Equal((true, false), (body.Enabled, tail.Enabled));

        Util.SetLayerRecursively(body.SceneObject, Layers.UI);
        // Unlike hiding, the layer change also reaches the inactive child.
        Assert.All(new[] { body, tail, hidden }, part => Assert.Equal(Layers.UI, part.SceneObject.Layer));

        // Part of a name is enough: "Eye" finds "EyeWhite" at index 1, and no match gives -1.
        Assert.Equal((1, -1), (Util.FindMaterialIdx(body.SceneObject, "Eye"), Util.FindMaterialIdx(body.SceneObject, "Scales")));
        VTDebug._Level = 50;
        Util.SetMaterialShader(body.SceneObject, 0, "Glitter");
        // An index past the last material is ignored without a message, so the unknown shader
        // above accounts for the one error.
        Util.SetMaterialShader(body.SceneObject, 5, "Self-Illumin/Diffuse");
        Assert.Equal("Diffuse", Util.GetMaterialShader(body.SceneObject, 0)!.Name);
        Assert.Null(Util.GetMaterialShader(body.SceneObject, 5));
        Assert.Equal(["Missing Shader Glitter"], Messages(LogSeverity.Error));

        // The point is held to the segment: its projection at Z 5 lies past the end and is pulled
        // back to Z 2. The last case has both ends alike and must return that point without
        // dividing by a zero length.
        Assert.Equal(new Vector3(0, 0, 2), Util.ClosestPointOnLine(Vector3.Zero, new Vector3(0, 0, 2), new Vector3(1, 0, 5)));
        Assert.Equal(new Vector3(0, 0, 1), Util.ClosestPointOnLine(Vector3.Zero, new Vector3(0, 0, 2), new Vector3(3, 0, 1)));
        Assert.Equal(Vector3.One, Util.ClosestPointOnLine(Vector3.One, Vector3.One, Vector3.Zero));
    }

    // Each class starts exactly at a multiple of 1024 megabytes, so 2047 is still in the 1Gb
    // class. A reading of -1 falls into the 3Gb class, not the lowest.
    [Theory]
    [InlineData(1023, "ANDROID_LOW")]
    [InlineData(1024, "ANDROID_1Gb")]
    [InlineData(2047, "ANDROID_1Gb")]
    [InlineData(2048, "ANDROID_2Gb")]
    [InlineData(3071, "ANDROID_2Gb")]
    [InlineData(3072, "ANDROID_3Gb")]
    [InlineData(4095, "ANDROID_3Gb")]
    [InlineData(4096, "ANDROID_4Gb")]
    [InlineData(-1, "ANDROID_3Gb")]
    public void TheDeviceClassFollowsItsMemory(int megabytes, string expected)
    {
        Device.Current.SystemMemoryMegabytes = megabytes;

        Assert.Equal(expected, PlatformUtil.GetPlatformName());
    }

    [Fact]
    public void StorageIsMeasuredAndReadsZeroWithoutTheNativeHelper()
    {
        Device.Current.Utility = null;
        Assert.Equal(0, MobileUtil.GetAvailableInternalMemory());

        Device.Current.Utility = new NativeUtility();
        Assert.True(MobileUtil.GetAvailableInternalMemory() > 0);
    }

    [Theory]
    [InlineData(MobileUtil.TextureFormat.RGB24, 3)]
    [InlineData(MobileUtil.TextureFormat.ETC2_RGBA8, 8)]
    [InlineData(MobileUtil.TextureFormat.DXT1, 0.5f)]
    [InlineData(MobileUtil.TextureFormat.PVRTC_RGBA2, 0.25f)]
    [InlineData(MobileUtil.TextureFormat.ARGB4444, 1)]
    [InlineData(MobileUtil.TextureFormat.DXT5, 1)]
    public void ATexturesBytesPerPixelFollowItsFormat(MobileUtil.TextureFormat format, float bytes) =>
        Assert.Equal(bytes, MobileUtil.GetBpp(format));

    /// <summary>Rows: the device classes that settings are listed for, the device's class, and whether the settings apply.</summary>
    [Theory]
    [InlineData(null, "ANDROID_2Gb", true)]
    [InlineData("", "ANDROID_2Gb", true)]
    [InlineData("ANDROID_2Gb", "ANDROID_2Gb", true)]
    [InlineData("ANDROID_3Gb", "ANDROID_2Gb", false)]
    [InlineData("ANDROID_", "ANDROID_2Gb", true)]
    [InlineData("android_2gb", "ANDROID_2Gb", false)]
    [InlineData("|ANDROID_3Gb", "ANDROID_2Gb", false)]
    [InlineData("ANDROID_3Gb|2Gb", "ANDROID_2Gb", true)]
    public void SettingsApplyToTheDeviceClassesTheyName(string? listed, string device, bool applies) =>
        Assert.Equal(applies, PlatformUtil.PlatformCanBeUsed(listed == null ? null : listed == "" ? [] : listed.Split('|'), device));

    // The unit is chosen before rounding: 1048575 bytes are just under a megabyte, so they stay in
    // KB and round up to "1024.0 KB".
    [Theory]
    [InlineData(1023, "1023.0 Bytes")]
    [InlineData(1024, "1.0 KB")]
    [InlineData(1048575, "1024.0 KB")]
    [InlineData(1048576, "1.0 MB")]
    [InlineData(1610612736, "1.5 GB")]
    public void ByteCountsAreShownInTheLargestWholeUnit(double bytes, string shown)
    {
        // The formatted text follows the current culture, so it is fixed here to get a point as
        // the decimal mark.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal(shown, MobileUtil.FormatBytes(bytes));
    }

    [Fact]
    public void ABirthdayCountsFromItsFirstMoment()
    {
        // Someone whose eighth birthday is today already counts as 8; someone born a day later
        // does not.
        Assert.True(MobileUtil.IsValidDOB(DateTime.Today.AddYears(-8), 8));
        Assert.False(MobileUtil.IsValidDOB(DateTime.Today.AddYears(-8).AddDays(1), 8));
    }

    private static SceneObject Block(Vector3 centre, Vector3 size)
    {
        // The collider is a unit cube scaled to the wanted size, so the box reaches half of size
        // to each side of centre.
        Transform block = Add<BoxCollider>().Transform;
        (block.Position, block.LocalScale) = (centre, size);
        return block.SceneObject;
    }
}

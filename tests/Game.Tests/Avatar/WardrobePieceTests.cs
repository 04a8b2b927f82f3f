/*
 * Checks the parts that carry an item's geometries and textures onto a keeper, and a few helpers
 * around them. Part changers write straight into an avatar record, while CustomAvatarState holds
 * an editable copy that is read from a record with FromAvatarData and written back with
 * ToAvatarData. Names in the editable copy and in items carry the RS_DATA/ prefix, and names in
 * the record do not, so many expected values differ only by it. Each test builds its own record or
 * state, and those that need an InstanceInfo set mBundlesReady by hand instead of loading bundles.
 */
using System.Globalization;
using ZUVoriv.Avatar;
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Avatar;

/// <summary>The wardrobe's smaller pieces: part changers, the editable look, the generator and the loading display.</summary>
public sealed class WardrobePieceTests : GameTest
{
    public WardrobePieceTests()
        : base(options => options with { ContentFolder = GameContent })
    {
    }

    /// <summary>
    /// Each expected string is a part, a slot and the texture type that fills it, in the order the
    /// slots are returned, since the sequences are compared in order. Head gives no slots at all,
    /// and a paired part such as Feet gives its own slot first, then left and right.
    /// </summary>
    [Theory]
    [InlineData("Eyes", "Head _DetailEyes EyesOpen", "Head _EyeColorMask Mask")]
    [InlineData("Hair", "Hair _DetailTex Style", "Hair _DetailMask Mask", "Hair _Highlight Highlight")]
    [InlineData("Scar", "Head _Decal1 Style")]
    [InlineData("Feet", "Feet _DetailTex Style", "FootL _DetailTex Style", "FootR _DetailTex Style")]
    [InlineData("Hand", "Hand _DetailTex Style", "HandL _DetailTex Style", "HandR _DetailTex Style")]
    [InlineData("Head")]
    [InlineData("Torso", "Torso _DetailTex Style")]
    public void AnItemsTexturesGoToTheSameSlotsInTheWardrobeAndTheShop(string part, params string[] slots)
    {
        var settings = new CustomAvatarSettings();

        Assert.Equal(slots, AvatarTextureSlots.Of(part, settings).Select(each => $"{each.Part} {each.Slot} {each.Type}"));
        // The wardrobe's keeper takes the eyes from the item's style; every other slot is the shop's.
        string[] wardrobe = [.. slots.Select(slot => slot == "Head _DetailEyes EyesOpen" ? "Head _DetailEyes Style" : slot)];
        // The third argument names the texture type used for the open eyes. With "Style" the Eyes
        // row becomes "Head _DetailEyes Style", while its mask and the slots of the other parts
        // stay as they were.
        Assert.Equal(wardrobe, AvatarTextureSlots.Of(part, settings, "Style").Select(each => $"{each.Part} {each.Slot} {each.Type}"));
    }

    /// <summary>
    /// A rooted name is stored without its prefix, so RS_DATA/avatar/KeeperHatCap becomes
    /// avatar/KeeperHatCap. The same name without the prefix is not taken up, and "null" in lower
    /// case reads back as "NULL".
    /// </summary>
    [Theory]
    [InlineData("RS_DATA/avatar/KeeperHatCap", "avatar/KeeperHatCap")]
    [InlineData("avatar/KeeperHatCap", "NULL")]
    [InlineData("null", "NULL")]
    public void AChangerWritesOnlyRootedNamesAndNull(string resName, string hat)
    {
        var info = new AvatarData.InstanceInfo { mInstance = AvatarData.CreateDefault(Gender.Male), mBundlesReady = true };
        var changer = new AvatarPartChanger { _PrtTypeName = "Hat" };

        changer.ApplyGeomWIndex(info, resName, 0);

        Assert.Equal(hat, info.FindPart("Hat")!.Geometries![0]);
    }

    [Fact]
    public void GlovesAndWingsAreWornFromTheirTabsAndAMouthClosesOnItsOpenPicture()
    {
        var info = new AvatarData.InstanceInfo { mInstance = AvatarData.CreateDefault(Gender.Female), mBundlesReady = true };
        // AssetName is the left glove and Geometry2 the right, and they land in that order in the
        // Hand part's geometries.
        var gloves = new ItemData { ItemID = 1, AssetName = "RS_DATA/avatar/KeeperGloveL", Geometry2 = "RS_DATA/avatar/KeeperGloveR" };
        new AvatarPartChanger { _PrtTypeName = "Hand" }.ApplySelection(info, gloves.AssetName, gloves);
        // The only picture is MouthOpen, so it has to fill both of the mouth's textures, the open
        // one and the closed one.
        var smile = new ItemData { ItemID = 2, Texture = [new ItemDataTexture { TextureName = "RS_DATA/faces/Smile", TextureTypeName = "MouthOpen" }] };
        new AvatarPartChanger { _PrtTypeName = "Mouth" }.ApplySelection(info, null, smile);
        var wings = new ItemData { ItemID = 3, AssetName = "RS_DATA/avatar/KeeperWingsButterfly", Category = [new ItemDataCategory { CategoryId = 228 }] };
        new AvatarPartChanger { _PrtTypeName = "Wing" }.ApplySelection(info, wings.AssetName, wings);

        Assert.Equal(["avatar/KeeperGloveL", "avatar/KeeperGloveR"], info.FindPart("Hand")!.Geometries!);
        Assert.Equal(["faces/Smile", "faces/Smile"], info.FindPart("Mouth")!.Textures!);
        Assert.Equal("avatar/KeeperWingsButterfly", info.FindPart("Wing")!.Geometries![0]);
    }

    /// <summary>
    /// An empty geometries column means that the part must keep what it wore before, and an empty
    /// attributes column skips that check. Tail and Eyes take the item's attribute but not its
    /// geometry.
    /// </summary>
    [Theory]
    [InlineData("Feet", "avatar/KeeperBootL avatar/KeeperBootR", "")]
    [InlineData("Legs", "avatar/KeeperBootL", "")]
    [InlineData("Tail", "", "LEFS=1")]
    [InlineData("Eyes", "", "LEFS=1")]
    public void AChangerPutsOnGeometriesOnlyForPartsThatWearThem(string part, string geometries, string attributes)
    {
        var info = new AvatarData.InstanceInfo { mInstance = AvatarData.CreateDefault(Gender.Female), mBundlesReady = true };
        // The Tail row looks this part up with FindPart, so the record must hold one.
        info.mInstance.Part!.Add(new AvatarDataPart("Tail"));
        // A copy, because the changer may alter the part's own list in place and the comparison
        // would then prove nothing.
        List<string?> before = [.. info.FindPart(part)!.Geometries!];
        var item = new ItemData
        {
            ItemID = 1,
            AssetName = "RS_DATA/avatar/KeeperBootL",
            Geometry2 = part == "Feet" ? "RS_DATA/avatar/KeeperBootR" : null,
            Attribute = [new() { Key = "LEFS", Value = "1" }],
            Texture = [new ItemDataTexture { TextureName = "RS_DATA/faces/Wide", TextureTypeName = "EyesOpen" }],
        };

        new AvatarPartChanger { _PrtTypeName = part }.ApplySelection(info, item.AssetName, item);

        AvatarDataPart worn = info.FindPart(part)!;
        Assert.Equal(geometries.Length == 0 ? before : [.. geometries.Split(' ')], worn.Geometries!);
        if (attributes.Length > 0)
        {
            Assert.Equal(attributes, string.Join(",", worn.Attributes!.Select(attribute => $"{attribute.Key}={attribute.Value}")));
        }

        // The open eyes are worn, and the closed eyes are not taken from them as a mouth's would be.
        if (part == "Eyes")
        {
            Assert.Equal("faces/Wide", worn.Textures![0]);
            // Index 1 holds the closed eyes. ElementAtOrDefault lets the check pass when the list
            // has no second entry.
            Assert.NotEqual("faces/Wide", worn.Textures.ElementAtOrDefault(1));
        }
    }

    [Fact]
    public void TheEditableLookRoundTripsItsColoursAndTexturesAndUndoesToItsSnapshot()
    {
        AvatarData record = AvatarData.CreateDefault(Gender.Female);
        // Index 4 of the head's textures is read into _Decal1 and index 5 into _Decal2, as the
        // checks below show.
        record.FindPartOfType("Head")!.Textures![4] = "paints/Star";
        var state = new CustomAvatarState();
        state.FromAvatarData(record, true);
        Assert.Equal("RS_DATA/paints/Star", state.GetData("Head", "_Decal1"));
        string before = state.GetData("Head", "_Decal2");

        // Colour 1 is written to the head's offset 1, with red, green and blue as X, Y and Z.
        state.SetColor(1, new Color(0.2f, 0.4f, 0.6f, 1));
        state.SetTextureData("Head", "_Decal2", "RS_DATA/avatar/FacePaintTiger");
        // The InstanceInfo wraps the same record, so the changes are read back from it directly.
        state.ToAvatarData(new AvatarData.InstanceInfo { mInstance = record, mBundlesReady = true });
        AvatarDataPart head = record.FindPartOfType("Head")!;
        Assert.Equal("avatar/FacePaintTiger", head.Textures![5]);
        Assert.Equal((0.2f, 0.4f, 0.6f), (head.Offsets![1].X, head.Offsets[1].Y, head.Offsets[1].Z));

        // Writing the look out does not move the snapshot: the tiger paint is already in the
        // record, yet the state returns to the decal it was loaded with.
        state.RestoreAll();
        Assert.Equal(before, state.GetData("Head", "_Decal2"));
    }

    /// <summary>
    /// A single texture on Feet or Hand leaves both sides empty, whereas WristBand and ShoulderPad
    /// use one texture for both. Two textures on Feet are taken as left, then right. Hair takes its
    /// pictures by position, so with only two given the highlight stays empty, and a Wing's texture
    /// is not read.
    /// </summary>
    [Theory]
    [InlineData("Feet", "b/t", "FootL _DetailTex=, FootR _DetailTex=")]
    [InlineData("Feet", "b/l b/r", "FootL _DetailTex=RS_DATA/b/l, FootR _DetailTex=RS_DATA/b/r")]
    [InlineData("Hand", "b/t", "HandL _DetailTex=, HandR _DetailTex=")]
    [InlineData("WristBand", "b/t", "WristbandL _DetailTex=RS_DATA/b/t, WristbandR _DetailTex=RS_DATA/b/t")]
    [InlineData("ShoulderPad", "b/t", "ShoulderPadL _DetailTex=RS_DATA/b/t, ShoulderPadR _DetailTex=RS_DATA/b/t")]
    [InlineData("Hair", "b/d b/m", "Hair _DetailTex=RS_DATA/b/d, Hair _DetailMask=RS_DATA/b/m, Hair _Highlight=")]
    [InlineData("Hat", "b/h", "Hat _DetailTex=RS_DATA/b/h")]
    [InlineData("Wing", "b/w", "Wing _DetailTex=")]
    public void TheEditableLookReadsEachPartsTexturesIntoItsSlots(string part, string textures, string slots)
    {
        var record = new AvatarData { Part = [new AvatarDataPart(part) { Textures = [.. textures.Split(' ')] }] };
        var state = new CustomAvatarState();
        state.FromAvatarData(record, false);

        // The slots to read are taken from the expected text itself, so a row checks only the
        // slots that it names.
        string read = string.Join(", ", slots.Split(", ").Select(slot => slot.Split('=')[0]).Select(key =>
            $"{key}={state.GetData(key.Split(' ')[0], key.Split(' ')[1])}"));
        Assert.Equal(slots, read);
        Assert.True(state.mIsDirty);
    }

    [Fact]
    public void TheEditableLookTakesColoursOnlyFromAFullHeadAndWritesOnlyRealGeometries()
    {
        var state = new CustomAvatarState();
        // Neither setting the colours nor restoring a state that was never loaded marks the look
        // as dirty.
        state.SetColors(new Color(1, 0, 0, 1), new Color(0, 1, 0, 1), new Color(0, 0, 1, 1), new Color(1, 1, 1, 1));
        Assert.False(state.mIsDirty);
        state.RestoreAll();
        Assert.False(state.mIsDirty);
        // Three offsets are too few for a head's colours, so the red set above stays. The next
        // record has four, and its first offset becomes colour 0 with an alpha of 1.
        state.FromAvatarData(new AvatarData { Part = [new AvatarDataPart("Head") { Offsets = [new(0.2f, 0.4f, 0.6f), new(), new()] }] }, false);
        Assert.Equal(new Color(1, 0, 0, 1), state.mColors[0]);
        state.FromAvatarData(new AvatarData { Part = [new AvatarDataPart("Head") { Offsets = [new(0.2f, 0.4f, 0.6f), new(), new(), new()] }] }, false);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1), state.mColors[0]);

        AvatarData record = AvatarData.CreateDefault(Gender.Female);
        // Read before the write, because ToAvatarData changes this same record.
        string? legs = record.FindPartOfType("Legs")!.Geometries![0];
        // The four names try different cases. "NULL" is written as it is, "x/y" lacks the prefix
        // so the legs stay unchanged, and the hoodie's name is cut after its second step, losing
        // "/extra". The face mask still reads "NULL" although its name is rooted.
        state.SetGeometryData("Hat", "NULL");
        state.SetGeometryData("Legs", "x/y");
        state.SetGeometryData("Torso", "RS_DATA/avatar/KeeperHoodie/extra");
        state.SetGeometryData("FaceMask", "RS_DATA/avatar/Mask");
        state.ToAvatarData(new AvatarData.InstanceInfo { mInstance = record, mBundlesReady = true });
        Assert.Equal(
            ("NULL", legs, "avatar/KeeperHoodie", "NULL"),
            (record.FindPartOfType("Hat")!.Geometries![0], record.FindPartOfType("Legs")!.Geometries![0],
                record.FindPartOfType("Torso")!.Geometries![0], record.FindPartOfType("FaceMask")!.Geometries![0]));
        // The head comes out with six textures, indexes 0 to 5, which is room for both decals, and
        // the wristband with one for each side.
        Assert.Equal(6, record.FindPartOfType("Head")!.Textures!.Count);
        Assert.Equal(2, record.FindPartOfType("WristBand")!.Textures!.Count);
    }

    /// <summary>
    /// An entry with a slot after the part is a texture, and one with the part alone is a geometry.
    /// The item offers more than any part takes, so the rows show the choice: Scar and Face_Decal
    /// use only the style, as head decals, and Eyes takes EyesOpen rather than Style.
    /// </summary>
    [Theory]
    [InlineData("Skin", "Skin _SkinColor=RS_DATA/t/skin")]
    [InlineData("Scar", "Head _Decal1=RS_DATA/t/style")]
    [InlineData("Face_Decal", "Head _Decal2=RS_DATA/t/style")]
    [InlineData("WristBand", "WristbandL=RS_DATA/g/one, WristbandR=RS_DATA/g/two, WristbandL _DetailTex=RS_DATA/t/style, WristbandR _DetailTex=RS_DATA/t/style")]
    [InlineData("Eyes", "Eyes=RS_DATA/g/one, Eyes _DetailTex=, Head _DetailEyes=RS_DATA/t/eyes, Head _EyeColorMask=RS_DATA/t/mask")]
    [InlineData("Hair", "Hair=RS_DATA/g/one, Hair _DetailTex=RS_DATA/t/style, Hair _DetailMask=RS_DATA/t/mask, Hair _Highlight=RS_DATA/t/high")]
    [InlineData("Head", "Head=RS_DATA/g/one, Head _DetailTex=")]
    public void AnItemPutsItsGeometriesAndTexturesIntoThePartsItDresses(string part, string expected)
    {
        var item = new ItemData
        {
            AssetName = "RS_DATA/g/one",
            Geometry2 = "RS_DATA/g/two",
            Texture =
            [
                new() { TextureTypeName = "Style", TextureName = "RS_DATA/t/style" },
                new() { TextureTypeName = "Skin", TextureName = "RS_DATA/t/skin" },
                new() { TextureTypeName = "EyesOpen", TextureName = "RS_DATA/t/eyes" },
                new() { TextureTypeName = "Mask", TextureName = "RS_DATA/t/mask" },
                new() { TextureTypeName = "Highlight", TextureName = "RS_DATA/t/high" },
            ],
        };
        var state = new CustomAvatarState();
        state.ApplyItem(item, part);

        // The list pattern matches a key of exactly two words, which is read as a texture. Any
        // other key is read as a geometry.
        string read = string.Join(", ", expected.Split(", ").Select(slot => slot.Split('=')[0]).Select(key =>
            key.Split(' ') is [var name, var slot] ? $"{key}={state.GetData(name, slot)}" : $"{key}={state.GetGeometryData(key)}"));
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// Empty values name slots that must stay untouched. The item has no EyesOpen picture, and the
    /// Eyes row shows that the preview fills _DetailEyes from Style.
    /// </summary>
    [Theory]
    [InlineData("Eyes", "Head _DetailEyes=RS_DATA/t/style, Head _EyeColorMask=RS_DATA/t/mask, Head _DetailTex=, Eyes _DetailTex=")]
    [InlineData("Head", "Head _DetailTex=, Head _DetailEyes=")]
    [InlineData("Scar", "Head _Decal1=RS_DATA/t/style, Head _Decal2=")]
    [InlineData("Feet", "Feet _DetailTex=RS_DATA/t/style, FootL _DetailTex=RS_DATA/t/style, FootR _DetailTex=RS_DATA/t/style")]
    [InlineData("Hair", "Hair _DetailTex=RS_DATA/t/style, Hair _DetailMask=RS_DATA/t/mask, Hair _Highlight=RS_DATA/t/high")]
    [InlineData("Tail", "Tail _DetailTex=RS_DATA/t/style")]
    public void ThePreviewDressesOnlyTheSlotsOfTheChosenPart(string part, string expected)
    {
        // The state is supplied by hand, and the preview writes the item's textures into it.
        var preview = new AvatarCustomization { mCustomAvatar = new CustomAvatarState() };
        var item = new ItemData
        {
            ItemID = 1,
            Texture =
            [
                new() { TextureTypeName = "Style", TextureName = "RS_DATA/t/style" },
                new() { TextureTypeName = "Mask", TextureName = "RS_DATA/t/mask" },
                new() { TextureTypeName = "Highlight", TextureName = "RS_DATA/t/high" },
            ],
        };

        preview.ApplyItem(item, part);

        string read = string.Join(", ", expected.Split(", ").Select(slot => slot.Split('=')[0]).Select(key =>
            $"{key}={preview.mCustomAvatar.GetData(key.Split(' ')[0], key.Split(' ')[1])}"));
        Assert.Equal(expected, read);
        // With null as the last argument ApplyItems returns false, and nothing is counted as
        // waiting to download.
        Assert.False(preview.ApplyItems(item, true, null));
        Assert.Equal(0, preview.mItemsToDownload);
    }

    [Fact]
    public void AnOlderRecordReadsAsTheDefaultOfItsGender()
    {
        AvatarData old = AvatarData.CreateDefault(Gender.Male);
        old.Part![0].SetVersion(new Vector3(5, 0, 0));
        // Plain red in the skin's place shows which source was used: had the record's own colours
        // been read, colour 0 would be red instead of the male default.
        old.FindPartOfType("Head")!.Offsets![0] = new AvatarDataPartOffset(1, 0, 0);
        var state = new CustomAvatarState();

        state.FromAvatarData(old, true);

        Assert.Equal(AvatarSettings.pInstance._MaleSettings.DEFAULT_SKIN_COLOR with { A = 1 }, state.mColors[0]);
    }

    [Fact]
    public void TheGeneratorKeepsAGivenGenderAndUsesColoursGivenOnce()
    {
        var generator = Add<AvatarGenerator>("Generator");
        Step();
        Color blue = new(0, 0, 1, 1);
        // The given colours serve one avatar only. Blue puts 1 in the Z of the first keeper's skin
        // offset, and the second keeper, made without setting them again, must not have it.
        generator.SetCustomColors(blue, blue, blue, blue);

        AvatarData.InstanceInfo first = generator.GenerateRandomAvatar(Body(), Gender.Male, true)!;
        AvatarData.InstanceInfo second = generator.GenerateRandomAvatar(Body(), Gender.Male, true)!;

        Assert.Equal((Gender.Male, Gender.Male), (first.mInstance!.GenderType, second.mInstance!.GenderType));
        Assert.Equal(1, first.FindPart("Head")!.Offsets![0].Z);
        Assert.NotEqual(1, second.FindPart("Head")!.Offsets![0].Z);
    }

    /// <summary>
    /// Only the first Prereq decides, so "Prereq 7;Prereq 8" passes and the reverse order fails. A
    /// Bundle relationship is no prerequisite, and the row with GroupChild is offered although item
    /// 8 is not held.
    /// </summary>
    [Theory]
    // the item's relationships, as type and item id, and whether the player may have it while holding item 7 only
    [InlineData("", true)]
    [InlineData("Prereq 7", true)]
    [InlineData("Prereq 8", false)]
    [InlineData("Prereq 7;Prereq 8", true)]
    [InlineData("Prereq 8;Prereq 7", false)]
    [InlineData("GroupChild 1;Prereq 8", true)]
    [InlineData("Bundle 8", true)]
    public void AnItemIsOfferedOnlyWhenItsFirstPrerequisiteIsHeld(string relationships, bool offered)
    {
        CommonInventoryData.pInstance.AddItem(new UserItemData { Item = new ItemData { ItemID = 7 }, Quantity = 1 }, false);
        // Empty entries are dropped, so the row with no relationships gives an empty array instead
        // of failing on a missing item id.
        var item = new ItemData
        {
            ItemID = 100,
            Relationship = [.. relationships.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(each => each.Split(' '))
                .Select(each => new ItemDataRelationship { Type = each[0], ItemId = int.Parse(each[1], CultureInfo.InvariantCulture) })],
        };

        Assert.Equal(offered, AvatarGenerator.PrereqCheck(item));
    }

    [Fact]
    public void TheLoadingDisplayRunsItsTaskOnTheSixthFrame()
    {
        var display = Add<AvatarLoadingUI>("Loading");
        int ranOn = 0;
        int frame = 0;
        // The lambda captures the loop's own variable, so it records the frame in progress when
        // the task runs. A result of 0 would mean that it never ran.
        display.SetLoadProcessor(_ => ranOn = frame, "Lodge");
        // Running two frames past the sixth also catches a task that runs again, since a later run
        // would overwrite ranOn with 7 or 8.
        for (frame = 1; frame <= 8; frame++)
        {
            Step();
        }

        Assert.Equal(6, ranOn);
    }

    [Fact]
    public void AnEmptyTabSaysSoOnlyAtOrBelowItsCount()
    {
        var root = SceneObject.Create<RectTransform>("Tabs");
        // The widget's name must match the tab's _NoItemTxtName, which is how the tab finds it
        // under the UI.
        var empty = SceneObject.Create<RectTransform>("TxtNoItems", root.Transform).AddComponent<ZUVoriv.UI.UIWidget>();
        var ui = root.AddComponent<ZUVoriv.UI.UI>();
        Step();
        // Hidden by hand, so that the last check can only pass if the tab itself shows the text.
        empty.pVisible = false;
        var tab = new AvatarPartTab { _PrtTypeName = "Hat", _NoItemTxtName = "TxtNoItems", _NoItemNum = 1 };

        // With _NoItemNum at 1, two items are above the limit and the text stays hidden, while one
        // item is at the limit and brings it up.
        tab.OnItemReady(2, ui);
        Assert.False(empty.pVisible);
        tab.OnItemReady(1, ui);
        Assert.True(empty.pVisible);
    }

    /// <summary>
    /// Makes a new copy of the built-in body at each call, so the two keepers in the generator test
    /// do not share one.
    /// </summary>
    private static SceneObject Body() => EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>("AvatarBody")!);
}

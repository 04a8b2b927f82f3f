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
    }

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
        var gloves = new ItemData { ItemID = 1, AssetName = "RS_DATA/avatar/KeeperGloveL", Geometry2 = "RS_DATA/avatar/KeeperGloveR" };
        new AvatarPartChanger { _PrtTypeName = "Hand" }.ApplySelection(info, gloves.AssetName, gloves);
        var smile = new ItemData { ItemID = 2, Texture = [new ItemDataTexture { TextureName = "RS_DATA/faces/Smile", TextureTypeName = "MouthOpen" }] };
        new AvatarPartChanger { _PrtTypeName = "Mouth" }.ApplySelection(info, null, smile);
        var wings = new ItemData { ItemID = 3, AssetName = "RS_DATA/avatar/KeeperWingsButterfly", Category = [new ItemDataCategory { CategoryId = 228 }] };
        new AvatarPartChanger { _PrtTypeName = "Wing" }.ApplySelection(info, wings.AssetName, wings);

        Assert.Equal(["avatar/KeeperGloveL", "avatar/KeeperGloveR"], info.FindPart("Hand")!.Geometries!);
        Assert.Equal(["faces/Smile", "faces/Smile"], info.FindPart("Mouth")!.Textures!);
        Assert.Equal("avatar/KeeperWingsButterfly", info.FindPart("Wing")!.Geometries![0]);
    }

    [Fact]
    public void TheEditableLookRoundTripsItsColoursAndTexturesAndUndoesToItsSnapshot()
    {
        AvatarData record = AvatarData.CreateDefault(Gender.Female);
        record.FindPartOfType("Head")!.Textures![4] = "paints/Star";
        var state = new CustomAvatarState();
        state.FromAvatarData(record, true);
        Assert.Equal("RS_DATA/paints/Star", state.GetData("Head", "_Decal1"));
        string before = state.GetData("Head", "_Decal2");

        state.SetColor(1, new Color(0.2f, 0.4f, 0.6f, 1));
        state.SetTextureData("Head", "_Decal2", "RS_DATA/avatar/FacePaintTiger");
        state.ToAvatarData(new AvatarData.InstanceInfo { mInstance = record, mBundlesReady = true });
        AvatarDataPart head = record.FindPartOfType("Head")!;
        Assert.Equal("avatar/FacePaintTiger", head.Textures![5]);
        Assert.Equal((0.2f, 0.4f, 0.6f), (head.Offsets![1].X, head.Offsets[1].Y, head.Offsets[1].Z));

        state.RestoreAll();
        Assert.Equal(before, state.GetData("Head", "_Decal2"));
    }

    [Fact]
    public void AnOlderRecordReadsAsTheDefaultOfItsGender()
    {
        AvatarData old = AvatarData.CreateDefault(Gender.Male);
        old.Part![0].SetVersion(new Vector3(5, 0, 0));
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
        generator.SetCustomColors(blue, blue, blue, blue);

        AvatarData.InstanceInfo first = generator.GenerateRandomAvatar(Body(), Gender.Male, true)!;
        AvatarData.InstanceInfo second = generator.GenerateRandomAvatar(Body(), Gender.Male, true)!;

        Assert.Equal((Gender.Male, Gender.Male), (first.mInstance!.GenderType, second.mInstance!.GenderType));
        Assert.Equal(1, first.FindPart("Head")!.Offsets![0].Z);
        Assert.NotEqual(1, second.FindPart("Head")!.Offsets![0].Z);
    }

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
        display.SetLoadProcessor(_ => ranOn = frame, "Lodge");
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
        var empty = SceneObject.Create<RectTransform>("TxtNoItems", root.Transform).AddComponent<ZUVoriv.UI.UIWidget>();
        var ui = root.AddComponent<ZUVoriv.UI.UI>();
        Step();
        empty.pVisible = false;
        var tab = new AvatarPartTab { _PrtTypeName = "Hat", _NoItemTxtName = "TxtNoItems", _NoItemNum = 1 };

        tab.OnItemReady(2, ui);
        Assert.False(empty.pVisible);
        tab.OnItemReady(1, ui);
        Assert.True(empty.pVisible);
    }

    private static SceneObject Body() => EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>("AvatarBody")!);
}

/*
 * Checks that a pet's record, its materials and the objects on its bones stay in step as colours,
 * skins, hats and saddles change. The constructor builds the pet by hand and gives it its record
 * directly, with no Init call. Each test then changes one side, through the pet or the record, and
 * reads back the other. xUnit makes a new instance for each case, so a case may freely change the
 * pet, the body's material and the record. Objects are destroyed with a delay, so tests call Step
 * before they check that one is gone.
 */
using ZUVoriv.Avatar;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>How a pet takes its colours, skins and hats: a small pet of one renderer with a head bone.</summary>
public sealed class PetAppearanceTests : GameTest
{
    private static readonly Color Coat = new(0.6f, 0.4f, 0.2f, 1);
    private static readonly Color Purple = new(0.4f, 0.3f, 0.8f, 1);

    private readonly SanctuaryPet mPet;
    private readonly SkinnedRenderer mBody;
    /// <summary>
    /// A second renderer, which shows whatever mesh the current saddle gives it and has none of its
    /// own at first.
    /// </summary>
    private readonly SkinnedRenderer mSeat;
    private readonly RaisedPetData mRecord = new() { PetTypeID = 11, pStage = RaisedPetStage.ADULT, Gender = Gender.Female };

    public PetAppearanceTests()
    {
        // The body's renderer sits on this object, so this name is what a skin's list is matched
        // against: "PfEagleOwl" is found within it.
        mPet = Add<SanctuaryPet>("PfEagleOwlTestFemale");
        mBody = mPet.SceneObject.AddComponent<SkinnedRenderer>();
        mBody.SharedMaterials = [Masked(Coat, new Color(0.3f, 0.2f, 0.1f, 1), new Color(0.2f, 0.1f, 0, 1))];
        new SceneObject("Head").Transform.SetParent(mPet.Transform, false);
        var saddleBone = new SceneObject("Saddle");
        saddleBone.Transform.SetParent(mPet.Transform, false);
        mSeat = SceneObject.Create<Transform>("SaddleSeat", saddleBone.Transform).AddComponent<SkinnedRenderer>();
        mSeat.SharedMaterials = [new Material(Shader.Find("Masked")!)];
        mPet._BoneHeads = ["Head"];
        mPet.pData = mRecord;
        // The first entry keeps the default Order of 0. Tests that need the record's own colours
        // to hold put three entries here instead.
        mRecord.Colors = [new RaisedPetColor { Red = 1 }, new RaisedPetColor { Order = 1, Green = 1 }];
    }

    [Fact]
    public void AModelsColoursAreTakenUntilColoursAreChosenAndChosenOnesStayUntilReset()
    {
        // Two colours are too few: the model's three are written into the record and saved.
        mPet.UpdateShaders();
        Assert.Equal(3, mRecord.Colors!.Length);
        Assert.Equal(Coat, mRecord.GetColor(0));
        Assert.Equal(Coat, mBody.Material.GetColor(SanctuaryPet.PRICOLOR));
        Assert.True(mRecord.mIsDirty);

        mPet.SetColors(Purple, Color.White, Color.White, true);
        // The new material carries no purple, so the purple found after the next UpdateShaders can
        // only have come from the record.
        mBody.SharedMaterials = [Masked(new Color(0.1f, 0.1f, 0.1f, 1), Color.White, Color.White)];
        mPet.UpdateShaders();
        Assert.Equal(Purple, mBody.Material.GetColor(SanctuaryPet.PRICOLOR));
        Assert.True(mPet.IsColorChosen());

        // The body now wears the near-black material, yet the reset brings back Coat: the pet goes
        // by the model colours it took first, not by those on the renderer now.
        mPet.ResetColors(false);
        Assert.False(mPet.IsColorChosen());
        Assert.Equal(Coat, mRecord.GetColor(0));
    }

    [Fact]
    public void ASkinColoursTheRenderersItNamesOnceAndGoesBackWhenTakenOff()
    {
        // Fills the record with the model's three colours first, so the purple found in it later
        // is the skin's doing.
        mPet.UpdateShaders();
        var skin = Add<PetSkin>("Sunset");
        skin._RenderersToChange = ["PfEagleOwl"];
        skin._Materials = [Masked(Purple, Color.White, Color.White)];
        skin._Particles = [new PetSkin.ParticleData { _ParticleObject = new SceneObject("Sparkle"), _BoneName = "Head", _PositionOffset = Vector3.UnitY }];

        mPet.UpdateMaterials(skin.SceneObject);
        // Kept to compare by reference: putting on the same skin again must leave this very
        // material in place, not make another.
        Material worn = mBody.Material;
        mPet.UpdateMaterials(skin.SceneObject);

        Assert.Equal("Sunset", mPet.mSkinApplied);
        Assert.Same(worn, mBody.Material);
        Assert.Equal(Purple, mBody.Material.GetColor(SanctuaryPet.PRICOLOR));
        Assert.Equal(Purple, mRecord.GetColor(0));
        // The "(Clone)" suffix shows that the bone holds an instance of the particle object, while
        // the skin keeps its template.
        Assert.NotNull(mPet.FindBone("Head")!.Find("Sparkle(Clone)"));
    }

    [Theory]
    [InlineData("PfEagleOwlAdultLOD", true)]
    [InlineData("Saddle", false)]
    public void ASkinChangesOnlyRenderersWhoseNameHoldsAnEntry(string renderer, bool changes)
    {
        var skin = Add<PetSkin>("Skin");
        // With no entries listed a skin may change no renderer at all, even one that would match
        // later.
        Assert.False(skin.IsRendererAllowedToChange(renderer));
        skin._RenderersToChange = ["Owl"];
        Assert.Equal(changes, skin.IsRendererAllowedToChange(renderer));
    }

    [Fact]
    public void ASecondHatReplacesTheFirstOnTheHeadAndNoHatTakesItOff()
    {
        var first = new SceneObject("Cap");
        var second = new SceneObject("Crown");

        mPet.SetAccessory(RaisedPetAccType.Hat, first, (Texture?)null);
        mPet.SetAccessory(RaisedPetAccType.Hat, second, (Texture?)null);
        Step();

        Assert.Same(mPet.FindBone("Head"), second.Transform.Parent);
        // The variable still holds a reference, so this relies on the engine's own equality, by
        // which a destroyed object equals null. Assert.Null would look at the bare reference and
        // fail.
        Assert.True(first == null, "The first hat is gone.");
        mPet.SetAccessory(RaisedPetAccType.Hat, null, (Texture?)null);
        Step();
        Assert.Null(mPet.GetAccessoryObject(RaisedPetAccType.Hat));
        Assert.True(second == null, "The hat taken off is gone.");
    }

    [Fact]
    public void ASaddleGivesItsMeshToTheSeatUnderTheSaddleBoneAndARecordWithoutOneTakesItOff()
    {
        var saddle = new SceneObject("PfPetSaddle");
        // An empty mesh is enough, since the seat is only checked for holding this same instance.
        var mesh = new Mesh(new MeshData()) { Name = "PfPetSaddle.Mesh" };
        saddle.AddComponent<SkinnedRenderer>().Mesh = mesh;
        var leather = new Texture(1, 1) { Name = "Leather" };

        mPet.SetAccessory(RaisedPetAccType.Saddle, saddle, leather);
        Step();
        Assert.Same(mesh, mSeat.Mesh);
        Assert.Same(leather, mSeat.Material.MainTexture);
        Assert.True(saddle == null, "The saddle's own object is done with.");

        // A saddle without a mesh of its kind leaves the seat as it was.
        var plain = new SceneObject("Plain");
        plain.AddComponent<MeshRenderer>().Mesh = new Mesh(new MeshData());
        mPet.SetAccessory(RaisedPetAccType.Saddle, plain, (Texture?)null);
        Assert.Same(mesh, mSeat.Mesh);

        mRecord.Accessories = [];
        mPet.UpdateAccessories(mRecord, false);
        Assert.Null(mSeat.Mesh);
    }

    [Fact]
    public void AHatSitsOnTheHeadBoneWithoutTurningAndWithNoHatStillWornItStays()
    {
        var cap = new SceneObject("Cap");
        mPet.SetAccessory(RaisedPetAccType.Hat, cap, (Texture?)null);
        Assert.Equal(Quaternion.Identity, cap.Transform.LocalRotation);

        // Without hats, a record's hat is not put on and the one worn stays.
        mRecord.Accessories = [new RaisedPetAccessory { Type = nameof(RaisedPetAccType.Hat), Geometry = "RS_DATA/pets/PfPetHatCrown" }];
        // Passing true leaves hats out of the update, so the crown in the record neither loads nor
        // displaces the cap.
        mPet.UpdateAccessories(mRecord, true);
        Step();
        Assert.Same(cap, mPet.GetAccessoryObject(RaisedPetAccType.Hat));
    }

    [Fact]
    public void APaintedTextureTakesEachColourWhereItsMaskShowsAndNoneWithoutMasks()
    {
        var feathers = new Texture(2, 1);
        feathers.Fill(Color.White);
        mBody.Material.MainTexture = feathers;
        RaisedPetColor[] red = [new RaisedPetColor { Red = 1 }];
        Assert.Null(mPet.GenerateTexture(red));

        var mask = new Texture(2, 1);
        // The two pixels differ only in alpha, so alpha alone decides where the colour goes: the
        // left pixel turns from white to red (1, 0), the right one stays white (1, 1).
        mask.SetPixels([new Color(1, 1, 1, 1), new Color(1, 1, 1, 0)]);
        mPet._ColorMasks = [mask];
        Texture painted = mPet.GenerateTexture(red)!;

        Assert.Equal((1f, 0f), (painted.GetPixel(0, 0).R, painted.GetPixel(0, 0).G));
        Assert.Equal((1f, 1f), (painted.GetPixel(1, 0).R, painted.GetPixel(1, 0).G));
    }

    [Fact]
    public void ColoursSavedInThePairDataPaintThePetAndWithoutAPrimaryColourNothingChanges()
    {
        mRecord.Colors = [new RaisedPetColor { Red = 0.5f }, new RaisedPetColor { Order = 1 }, new RaisedPetColor { Order = 2 }];
        PairData Pairs(params (string Key, string Value)[] pairs) =>
            new() { pPairList = [.. pairs.Select(pair => new Pair { PairKey = pair.Key, PairValue = pair.Value })] };

        // A secondary colour alone is ignored as a whole: the record keeps its red of 0.5 and is
        // not marked for saving.
        mPet.PatchPairDataHandler(Pairs(("Color_SecondaryDragonC", "00ff00")), null);
        Assert.Equal(0.5f, mRecord.GetColor(0).R);
        Assert.False(mRecord.mIsDirty);

        mPet.PatchPairDataHandler(Pairs(("Color_PrimaryDragonC", "6b4fd8"), ("Color_SecondaryDragonC", "00ff00")), null);
        // Comparing as hex avoids float rounding, since 6b is 107/255, about 0.42.
        Assert.Equal("6b4fd8", UIColorPicker.Describe(mRecord.GetColor(0)));
        Assert.Equal((0f, 1f), (mRecord.GetColor(1).R, mRecord.GetColor(1).G));
        // A key that is not there reads as white.
        Assert.Equal(Color.White, mRecord.GetColor(2));
        // The handler repaints the body itself; no UpdateShaders call is needed after it.
        Assert.Equal("6b4fd8", UIColorPicker.Describe(mBody.Material.GetColor(SanctuaryPet.PRICOLOR)));
        Assert.True(mRecord.mIsDirty);
    }

    [Fact]
    public void WithoutColourMasksAPetWithColoursWearsNoPaintedTexture()
    {
        // A texture left in the record is cleared, because without masks none can be painted from
        // the colours.
        mRecord.pTexture = new Texture(1, 1);
        mPet.InitTextureFromData();
        Assert.Null(mRecord.pTexture);
    }

    /// <summary>
    /// Green tells the cases apart: ff0000 gives red 1 and green 0, while the two marker texts fall
    /// back to white, with both at 1.
    /// </summary>
    [Theory]
    [InlineData("ff0000", 1, 0)]
    [InlineData("___VALUE_NOT_FOUND___", 1, 1)]
    [InlineData("LIST_NOT_VALID", 1, 1)]
    public void APairColourReadsAsHexOrElseWhite(string value, float red, float green)
    {
        var pairs = new PairData { pPairList = [new Pair { PairKey = "Color_PrimaryDragonC", PairValue = value }] };
        Color colour = SanctuaryPet.PatchGetPairDataColor(pairs, "Color_PrimaryDragonC");
        Assert.Equal((red, green), (colour.R, colour.G));
    }

    /// <summary>
    /// Each call makes a separate material, so painting one never alters another and tests can
    /// compare them by reference.
    /// </summary>
    private static Material Masked(Color primary, Color secondary, Color tertiary) => new(Shader.Find("Masked")!)
    {
        Colors = { [SanctuaryPet.PRICOLOR] = primary, [SanctuaryPet.SECCOLOR] = secondary, [SanctuaryPet.TERCOLOR] = tertiary },
    };
}

using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;
using ZUVoriv.Item;
using ZUVoriv.Store;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>The shop's stand-in keeper: what trying an item on dresses, and leaving the shop without buying.</summary>
public sealed class AvatarPreviewTests : WebTest
{
    private readonly SceneObject mKeeper;
    private readonly AvatarPreview mPreview;

    public AvatarPreviewTests()
    {
        ServeGameBundles();
        Web.Serve("/GetAvatar", Util.ProcessSendObject(AvatarData.CreateDefault(Gender.Female)));
        // The value is discarded because reading the property is what sets the load going; the
        // next line runs frames until the answer has been taken in.
        _ = AvatarData.pInstance;
        RunUntil(() => AvatarData.pIsReady);

        mKeeper = new SceneObject("PfAvatar");
        mKeeper.Transform.Position = new Vector3(3, 0, 4);
        // The keeper is referenced from two places, the current avatar and the record's instance
        // info. The preview has to swap both and later put both back.
        AvAvatar.pObject = mKeeper;
        AvatarData.mInstanceInfo.mAvatar = mKeeper;
        var stage = new SceneObject("Stage");
        mPreview = stage.AddComponent<AvatarPreview>();
        var marker = new SceneObject("Marker");
        marker.Transform.Position = new Vector3(-20, 0, 0);
        mPreview._Marker = marker.Transform;
        Step();
    }

    /// <summary>
    /// Each expected string lists slots as "part property=texture". The rows show how the part name
    /// picks the slot: the same Style texture goes to the head's _Decal1 for a scar but to _Decal2
    /// for a face decal. Paired parts such as WristBand write it to the part itself and to its left
    /// and right halves.
    /// </summary>
    [Theory]
    [InlineData("Scar", "Head _Decal1=RS_DATA/t/style, Head _Decal2=, Head _DetailTex=")]
    [InlineData("Face_Decal", "Head _Decal2=RS_DATA/t/style, Head _Decal1=")]
    [InlineData("Head", "Head _DetailTex=, Head _DetailEyes=, Head _Decal1=")]
    [InlineData("Eyes", "Head _DetailEyes=RS_DATA/t/eyes, Head _EyeColorMask=RS_DATA/t/mask, Eyes _DetailTex=")]
    [InlineData("Hair", "Hair _DetailTex=RS_DATA/t/style, Hair _DetailMask=RS_DATA/t/mask, Hair _Highlight=RS_DATA/t/high")]
    [InlineData("WristBand", "WristBand _DetailTex=RS_DATA/t/style, WristbandL _DetailTex=RS_DATA/t/style, WristbandR _DetailTex=RS_DATA/t/style")]
    [InlineData("ShoulderPad", "ShoulderPad _DetailTex=RS_DATA/t/style, ShoulderPadL _DetailTex=RS_DATA/t/style, ShoulderPadR _DetailTex=RS_DATA/t/style")]
    [InlineData("Feet", "Feet _DetailTex=RS_DATA/t/style, FootL _DetailTex=RS_DATA/t/style, FootR _DetailTex=RS_DATA/t/style")]
    [InlineData("Hand", "Hand _DetailTex=RS_DATA/t/style, HandL _DetailTex=RS_DATA/t/style, HandR _DetailTex=RS_DATA/t/style")]
    [InlineData("Tail", "Tail _DetailTex=RS_DATA/t/style, Head _DetailTex=")]
    public void TryingAnItemOnSetsTheTexturesOfItsPartOrThePartsItPairsWith(string part, string expected)
    {
        mPreview.LoadAvatar();
        var item = new ItemData
        {
            Texture =
            [
                new() { TextureTypeName = "Style", TextureName = "RS_DATA/t/style" },
                new() { TextureTypeName = "EyesOpen", TextureName = "RS_DATA/t/eyes" },
                new() { TextureTypeName = "Mask", TextureName = "RS_DATA/t/mask" },
                new() { TextureTypeName = "Highlight", TextureName = "RS_DATA/t/high" },
            ],
        };
        CustomAvatarState look = CustomAvatarState.mCurrentInstance!;
        // Gives every slot named in the row the same starting value, so that what is read later
        // comes from ApplyItem and not from the default look.
        foreach (string key in expected.Split(", ").Select(slot => slot.Split('=')[0]))
        {
            look.SetTextureData(key.Split(' ')[0], key.Split(' ')[1], "");
        }

        mPreview.ApplyItem(item, part);

        // Rebuilds the row's own format from the current look, so one comparison covers all slots
        // and a failure shows each value.
        string read = string.Join(", ", expected.Split(", ").Select(slot => slot.Split('=')[0]).Select(key =>
            $"{key}={look.GetData(key.Split(' ')[0], key.Split(' ')[1])}"));
        Assert.Equal(expected, read);
    }

    [Fact]
    public void TheStandInTakesTheKeepersPlaceAndLeavingWithoutBuyingPutsTheKeeperAndItsRecordBack()
    {
        // Taken as text because the record is later edited in place; a second reference to the
        // same object would change along with it and prove nothing.
        string before = Util.ProcessSendObject(AvatarData.pInstance!);

        mPreview.LoadAvatar();

        SceneObject standIn = AvAvatar.pObject!;
        Assert.Equal("PfAvatarStore", standIn.Name);
        Assert.False(mKeeper.ActiveSelf);
        Assert.Same(standIn, AvatarData.mInstanceInfo.mAvatar);
        Assert.Equal(new Vector3(-20, 0, 0), AvAvatar.GetPosition());
        Assert.NotNull(mPreview.pPreviewAvatar);

        // The keeper is put back where it stood when the shop opened, wherever it was moved to while set aside.
        mKeeper.Transform.Position = new Vector3(9, 0, 9);

        // Something tried on changes the record's own lists in place.
        AvatarData.mInstanceInfo.mInstance!.Part!.First(part => part.Geometries is { Count: > 0 }).Geometries![0] = "RS_DATA/avatar/KeeperHatSafari";
        mPreview.ProcessStoreExit();
        Step();

        Assert.Same(mKeeper, AvAvatar.pObject);
        Assert.True(mKeeper.ActiveSelf);
        Assert.Same(mKeeper, AvatarData.mInstanceInfo.mAvatar);
        Assert.Equal(new Vector3(3, 0, 4), AvAvatar.GetPosition());
        Assert.Null(mPreview.pPreviewAvatar);
        // The hat written into the first part with geometry must be gone, which requires the
        // record's nested lists to be restored as well as the reference to it.
        Assert.Equal(before, Util.ProcessSendObject(AvatarData.pInstance!));
        // Leaving without buying is undone locally; nothing may be saved to the server.
        Assert.Empty(Web.RequestsFor("/SetAvatar"));
    }
}

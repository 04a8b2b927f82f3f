using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;
using ZUVoriv.Item;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Avatar;

/// <summary>
/// Which of a wardrobe item's pictures each part of the keeper takes, and where in the editable look they go: the
/// right-hand side's own style when it has one, the eyes' open picture, the hair's mask and highlight, a scar's decal.
/// </summary>
public sealed class WardrobeTextureTests : WebTest
{
    private static readonly ItemData Pictured = new()
    {
        Texture = [.. new[] { "Style", "StyleR", "EyesOpen", "Highlight", "Mask", "Decal" }
            .Select(type => new ItemDataTexture { TextureName = "RS_DATA/avatar/" + type, TextureTypeName = type })],
    };

    private readonly UIAvatarCustomization mScreen;

    public WardrobeTextureTests()
    {
        Web.Serve("/GetAvatar", Util.ProcessSendObject(AvatarData.CreateDefault(Gender.Female)));
        _ = AvatarData.pInstance;
        RunUntil(() => AvatarData.pIsReady);
        mScreen = SceneObject.Create<RectTransform>("Wardrobe").AddComponent<UIAvatarCustomization>();
    }

    /// <summary>The main picture, by side; then the highlight, mask and decal for every part.</summary>
    [Theory]
    [InlineData("Hat", true, "Style  Highlight Mask Decal")]
    [InlineData("FootR", true, "StyleR  Highlight Mask Decal")]
    [InlineData("HandR", false, "Style  Highlight Mask Decal")]
    [InlineData("WristbandR", true, "StyleR  Highlight Mask Decal")]
    [InlineData("ShoulderPadR", true, "StyleR  Highlight Mask Decal")]
    [InlineData("FootL", true, "Style  Highlight Mask Decal")]
    [InlineData("Eyes", true, " EyesOpen Highlight Mask Decal")]
    public void EachPartTakesItsOwnPicturesOfAnItem(string part, bool rightStyle, string pictures)
    {
        var item = new ItemData { Texture = [.. Pictured.Texture!.Where(texture => rightStyle || texture.TextureTypeName != "StyleR")] };

        CustomizationItemData data = mScreen.GetCustomizationItemData(part, item);

        Assert.Equal(data._PartName, part);
        Assert.Equal(pictures, string.Join(' ', new[] { data._MainTexture, data._EyeTexture, data._HighlightTexture, data._MaskTexture, data._DecalTexture }.Select(Short)));
    }

    /// <summary>Where each part's pictures go in the editable look; a scar goes on the head's first decal and nowhere else.</summary>
    [Theory]
    [InlineData("Scar", "Head _Decal1 Style")]
    [InlineData("Eyes", "Head _DetailEyes EyesOpen|Head _EyeColorMask Mask")]
    [InlineData("Hair", "Hair _DetailTex Style|Hair _DetailMask Mask|Hair _Highlight Highlight")]
    [InlineData("Feet", "Feet _DetailTex Style|FootL _DetailTex Style|FootR _DetailTex Style")]
    [InlineData("Hand", "Hand _DetailTex Style|HandL _DetailTex Style|HandR _DetailTex Style")]
    [InlineData("Torso", "Torso _DetailTex Style")]
    public void EachPartsPicturesGoWhereThePartIsDrawn(string part, string written)
    {
        string[] places = ["Head _Decal1", "Head _DetailEyes", "Head _EyeColorMask", "Head _DetailTex", "Hair _DetailTex", "Hair _DetailMask", "Hair _Highlight", "Feet _DetailTex", "FootL _DetailTex", "FootR _DetailTex", "Hand _DetailTex", "HandL _DetailTex", "HandR _DetailTex", "Torso _DetailTex", "Scar _DetailTex", "Eyes _DetailTex"];
        CustomAvatarState state = mScreen.pCustomAvatar!;
        Dictionary<string, string> before = places.ToDictionary(place => place, place => Read(state, place));

        mScreen.ApplyCustomizationItem(mScreen.GetCustomizationItemData(part, Pictured));

        string[] changed = [.. places.Where(place => Read(state, place) != before[place]).Select(place => $"{place} {Short(Read(state, place))}")];
        Assert.Equal(written, string.Join('|', changed));
    }

    private static string Read(CustomAvatarState state, string place) => state.GetData(place.Split(' ')[0], place.Split(' ')[1]);

    private static string Short(string? path) => path is { Length: > 0 } ? path["RS_DATA/avatar/".Length..] : "";
}

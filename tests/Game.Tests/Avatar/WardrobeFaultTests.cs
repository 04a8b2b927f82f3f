/*
 * Runs the wardrobe and portrait code against a faked web and checks what remains when an answer
 * is missing, late or still awaited, with one more case on where painted items land. The
 * constructor adopts a product config and starts the web service, and xUnit builds the class anew
 * for each test. A test sets up its answers on Web before the action that asks for them, then lets
 * the work run on with Settle or RunUntil where it needs the outcome.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;
using ZUVoriv.Item;
using ZUVoriv.Product;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Avatar;

/// <summary>The wardrobe's answers that go wrong: items that do not load, late stores, and portraits that overlap.</summary>
public sealed class WardrobeFaultTests : WebTest
{
    public WardrobeFaultTests()
    {
        // The folder path becomes a file URI, so bundles are read from disk, while the two service
        // addresses below are answered by the fake web.
        string root = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig
        {
            RootURL = [root],
            DataURL = [root + "/data"],
            ContentServerURL = "http://zoo.test/service/",
            ItemStoreServerURL = "http://zoo.test/store/",
        });
        ZUVoriv.Service.WebService.Init();
    }

    [Fact]
    public void AGroupWhoseMembersFailToLoadStillFinishesWithTheOnesThatCame()
    {
        Web.Serve("/GetItem", () => FakeWeb.Ok(""));
        Web.Fail("/GetItem");
        var info = new AvatarData.InstanceInfo { mInstance = AvatarData.CreateDefault(Gender.Male), mBundlesReady = true };

        info.SetPartsByItemIDs([23022, 23062], save: false);
        Settle();
        RunUntil(() => info.pIsReady);

        // The count of awaited items has to reach zero though a request was failed. The khaki
        // shorts on the Legs show that the rest of the group was still put on.
        Assert.Equal(0, info.mNumItemToBeLoaded);
        Assert.Equal("avatar/KeeperShortsKhaki", info.FindPart("Legs")!.Geometries![0]);
    }

    [Fact]
    public void AStoreThatFailsListsNothingAndALateAnswerForAnEarlierKindIsPassedOver()
    {
        var menu = SceneObject.Create<RectTransform>("Items").AddComponent<UIAvatarItemsMenu>();
        menu._StoreIDs = [23000];
        // The held store answer stays pending until SetResult, so it arrives after the kind has
        // changed from Hair to Hat.
        var late = Web.Hold("/GetStore");
        menu.SetCategoryFromPart("Hair");
        menu.SetCategoryFromPart("Hat");
        menu.OnStoreLoaded(null);

        Assert.Empty(menu.mItems);
        // 19 is the Hat category, so the second choice is the one that stands.
        Assert.Equal(19, menu.mCurrentCategoryID);
        Assert.Equal(0, menu.mCurrentStoreIndex);
        late.SetResult(FakeWeb.Ok("<GetStoreResponse />"));
        Settle();
        Assert.Equal(0, menu.mCurrentStoreIndex);
    }

    [Fact]
    public void ASecondPortraitLeavesTheKeeperThatTheFirstStillWaitsFor()
    {
        Web.Hold("/GetAvatarByUserID");
        var rig = SceneObject.Create<Transform>("Rig").AddComponent<AvatarPhotoManager>();
        rig.TakePhoto("first", null, null, null);
        // Kept before the second call, so that Assert.Same can tell the same keeper from a new one
        // in its place.
        AvatarData.InstanceInfo firstKeeper = rig.mLoaders[0].pAvatarInst!;

        rig.TakePhoto("second", null, null, null);

        Assert.NotNull(firstKeeper.mAvatar);
        Assert.Equal(2, rig.mLoaders.Count);
        Assert.Same(firstKeeper, rig.mLoaders[0].pAvatarInst);
    }

    [Fact]
    public void FacePaintLiesOnTheFaceAndGlovesTakeTheirStyleOnBothHands()
    {
        Web.Serve("/GetAvatar", Util.ProcessSendObject(AvatarData.CreateDefault(Gender.Female)));
        _ = AvatarData.pInstance;
        RunUntil(() => AvatarData.pIsReady);
        var screen = SceneObject.Create<RectTransform>("Wardrobe").AddComponent<UIAvatarCustomization>();
        ItemData Painted(string type) => new() { Texture = [new ItemDataTexture { TextureName = "RS_DATA/avatar/Paint", TextureTypeName = type }] };

        screen.ApplyCustomizationItem(screen.GetCustomizationItemData("Face_Decal", Painted("Style")));
        screen.ApplyCustomizationItem(screen.GetCustomizationItemData("Hand", Painted("Style")));

        CustomAvatarState state = screen.pCustomAvatar!;
        Assert.Equal("RS_DATA/avatar/Paint", state.GetData("Head", "_Decal2"));
        // Face paint is drawn through the head's second decal, so the slot under its own part name
        // stays empty.
        Assert.Equal("", state.GetData("Face_Decal", "_DetailTex"));
        Assert.Equal(("RS_DATA/avatar/Paint", "RS_DATA/avatar/Paint"), (state.GetData("HandL", "_DetailTex"), state.GetData("HandR", "_DetailTex")));
    }
}

using Microsoft.Data.Sqlite;
using WildQuarters.Driver;
using WildQuarters.Engine;
using WildQuarters.Engine.Rendering;
using ZUVoriv.Avatar;

namespace WildQuarters.Journeys;

/// <summary>The keeper's wardrobe: dressing the keeper, keeping the look, and a keeper that did not load.</summary>
public sealed class WardrobeJourney : IDisposable
{
    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = Shots != null });

    /// <summary>Where screenshots go when they are wanted, to look at the keeper as it is dressed.</summary>
    private static string? Shots => Environment.GetEnvironmentVariable("WARDROBE_SHOTS");

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheKeeperIsDressedPartByPartAndKeepsTheLookAfterARestart()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
        mPlayer.OpenLodge();
        mPlayer.OpenWardrobeFromLodge();
        Assert.Equal("KeeperHairPigtails.Mesh", mPlayer.WornMesh("Hair"));

        mPlayer.Wear("Spiky hair");
        Assert.Equal("KeeperHairSpiky.Mesh", mPlayer.WornMesh("Hair"));
        mPlayer.ChooseKind("Torso");
        mPlayer.Wear("Hoodie");
        Assert.Equal("KeeperHoodie.Mesh", mPlayer.WornMesh("Torso"));
        mPlayer.Wear("Safari outfit");
        Assert.Equal(("KeeperShirtZoo.Mesh", "KeeperShortsKhaki.Mesh"), (mPlayer.WornMesh("Torso"), mPlayer.WornMesh("Legs")));
        mPlayer.Wear("Winter outfit");
        Assert.True(mPlayer.Sees($"{Wardrobe.Keeper}/Hat"), "The outfit's hat is worn.");
        Assert.Equal("KeeperHoodie.Mesh", mPlayer.WornMesh("Torso"));

        // The hair tab and a palette colour, then the skin tab and its swatch.
        mPlayer.Click("UIWardrobe/BtnHairColor");
        mPlayer.Click("Palette/6b4fd8");
        mPlayer.Wait(0.2f);
        Assert.StartsWith("Color { R = 0.419", mPlayer.PartColour("Hair", "_SkinColor"), StringComparison.Ordinal);
        string skin = mPlayer.PartColour("Head", "_SkinColor");
        mPlayer.Click("UIWardrobe/BtnSkinColor");
        mPlayer.Drag("UIWardrobe/SkinSwatch", "590,660");
        mPlayer.Wait(0.2f);
        Assert.NotEqual(skin, mPlayer.PartColour("Head", "_SkinColor"));

        string facing = mPlayer.KeeperTurn();
        mPlayer.Drag("UIWardrobe/TurnArea", "UIWardrobe/BtnTurnRight");
        Assert.NotEqual(facing, mPlayer.KeeperTurn());

        // One click of a turn arrow turns the keeper a step that can be seen.
        float before = mPlayer.Get<float>($"${Wardrobe.Keeper}.Transform.LocalEulerAngles.Y");
        mPlayer.Click("UIWardrobe/BtnTurnLeft");
        float turned = MathF.Abs(((mPlayer.Get<float>($"${Wardrobe.Keeper}.Transform.LocalEulerAngles.Y") - before + 540) % 360) - 180);
        Assert.True(turned > 30, $"One click of the turn arrow turned the keeper {turned} degrees.");
        Assert.True(mPlayer.Modified);
        mPlayer.LeaveWardrobe("Lodge");
        mPlayer.WaitUntil($"$PfAvatar/Hair.{nameof(SkinnedRenderer)}.{nameof(SkinnedRenderer.Mesh)}.{nameof(SkinnedRenderer.Mesh.Name)}", "KeeperHairSpiky.Mesh");
        Assert.True(mPlayer.Sees("PfAvatar/Hat"), "The keeper in the lodge wears the outfit's hat.");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.DressUpFromProfile();
        Assert.Equal("KeeperHairSpiky.Mesh", mPlayer.WornMesh("Hair"));
        Assert.True(mPlayer.Sees($"{Wardrobe.Keeper}/Hat"), "The saved hat is worn again.");
        Assert.StartsWith("Color { R = 0.419", mPlayer.PartColour("Hair", "_SkinColor"), StringComparison.Ordinal);

        // Leaving untouched keeps the look as it was, goes back where the wardrobe was opened and sends no save.
        Assert.False(mPlayer.Modified);
        string? saved = LastKeeperSave();
        Assert.True(saved != null, "The dressed keeper was saved on the server.");
        mPlayer.LeaveWardrobe("WQZoo");
        mPlayer.Wait(2);
        Assert.Equal("0", mPlayer.Get($"{nameof(AvatarData)}.{nameof(AvatarData.pInstanceInfo)}.{nameof(AvatarData.pInstanceInfo.mSaveCount)}"));
        Assert.Equal(saved, LastKeeperSave());
    }

    [Fact]
    public void TheKeepersEyesMouthSkinAndWingsAreChosenAndKeptAfterARestart()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
        mPlayer.DressUpFromProfile();
        Assert.Equal("MouthSmile", FacePicture(Wardrobe.Keeper, "_MainTex3"));

        // The eyes bring the camera close to the face, and the wings take it back to the whole keeper.
        float whole = CameraDistance();
        mPlayer.ChooseKind("Eyes");
        mPlayer.Wait(0.7f);
        Assert.True(CameraDistance() < whole / 2, $"The camera stands {CameraDistance()} m from the keeper for its eyes, {whole} m for the whole keeper.");
        mPlayer.Wear("Long lashes");
        Shot("eyes-close");
        mPlayer.ChooseKind("Mouth");
        mPlayer.Wear("Big grin");
        mPlayer.ChooseKind("Skin");
        mPlayer.Wear("Freckles");
        mPlayer.ChooseKind("Wing");
        mPlayer.Wear("Butterfly wings");
        mPlayer.Wait(0.7f);
        Assert.Equal(whole, CameraDistance(), 0.01f);
        Shot("dressed-face");
        AssertFaceAndWings(Wardrobe.Keeper);

        mPlayer.LeaveWardrobe("WQZoo");
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        mPlayer.WaitUntil($"{nameof(AvatarData)}.{nameof(AvatarData.pIsReady)}", true);
        AssertFaceAndWings("PfAvatar");
        Shot("lodge");
        mPlayer.OpenWardrobeFromLodge();
        AssertFaceAndWings(Wardrobe.Keeper);

        // A mouth and no wings again.
        mPlayer.ChooseKind("Mouth");
        mPlayer.Wear("Surprised");
        mPlayer.ChooseKind("Wing");
        mPlayer.Wear("No wings");
        Assert.Equal("MouthSurprised", FacePicture(Wardrobe.Keeper, "_MainTex3"));
        mPlayer.SeeGone($"{Wardrobe.Keeper}/Wing");
        Shot("surprised");
    }

    [Fact]
    public void HatsBoughtInTheShopAreListedOnceByTheShopsNamesWornTakenOffAndAfterARestart()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
        mPlayer.OpenLodge();
        mPlayer.EnterTheShop();
        mPlayer.GrantPurseCoins(500);
        BuyHat("Sun Hat", "avatar/KeeperHatSafari");
        BuyHat("Ranger Cap", "avatar/KeeperHatCap");
        mPlayer.Click("BtnCloseShop");
        mPlayer.WaitForLodge();

        // The hats bought, the cap worn from the shop, stand once each among those that were always there.
        mPlayer.OpenWardrobeFromLodge();
        mPlayer.ChooseKind("Hat");
        mPlayer.See("Items/'No hat'");
        Shot("hats-1280");
        mPlayer.Do("size 1024 768");
        mPlayer.Wait(0.5f);
        Shot("hats-1024");
        mPlayer.Do("size 1280 720");
        AssertEachHatListedOnce();

        mPlayer.Wear("Sun Hat");
        Assert.True(mPlayer.Sees($"{Wardrobe.Keeper}/Hat/KeeperHatSafari"), "The keeper wears the sun hat.");
        mPlayer.Wear("Ranger Cap");
        Assert.True(mPlayer.Sees($"{Wardrobe.Keeper}/Hat/KeeperHatCap"), "The keeper wears the cap.");
        mPlayer.Wear("No hat");
        mPlayer.SeeGone($"{Wardrobe.Keeper}/Hat");
        AssertEachHatListedOnce();
        mPlayer.Wear("Ranger Cap");
        mPlayer.LeaveWardrobe("Lodge");
        mPlayer.AwaitWornModel("Hat", "avatar/KeeperHatCap");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        mPlayer.OpenWardrobeFromLodge();
        mPlayer.ChooseKind("Hat");
        AssertEachHatListedOnce();
        Assert.Equal("avatar/KeeperHatCap", mPlayer.WornModel("Hat"));
    }

    /// <summary>Chooses a hat in the lodge's shop, which puts it on the keeper, and buys it.</summary>
    private void BuyHat(string name, string model)
    {
        mPlayer.Click($"Items/'{name}'");
        mPlayer.AwaitWornModel("Hat", model, Arrival.Patience);
        mPlayer.Click("Preview/BtnBuy");
        mPlayer.Click("BuyPopup/BtnBuy");
        mPlayer.See("SyncPopup/BtnContinue", Arrival.Patience);
        mPlayer.Click("SyncPopup/BtnContinue");
    }

    /// <summary>
    /// The wardrobe's own hats, then those bought in the shop, each under the shop's name and once; what the shop sells
    /// and was not bought, as the Crown, is not given away here.
    /// </summary>
    private void AssertEachHatListedOnce()
    {
        mPlayer.See("Items/'No hat'");
        Assert.Equal(["Bobble hat", "No hat", "Sun Hat", "Ranger Cap"], mPlayer.ListedItems());
    }

    private void AssertFaceAndWings(string keeper)
    {
        Assert.Equal("EyesLashes", FacePicture(keeper, "_DetailEyes"));
        Assert.Equal("MouthGrin", FacePicture(keeper, "_MainTex3"));
        Assert.Equal("SkinFreckles", FacePicture(keeper, "_Skin"));
        Assert.True(mPlayer.Sees($"{keeper}/Wing/KeeperWingsButterfly"), "The keeper wears the butterfly wings.");
    }

    /// <summary>How far in front of the keeper the wardrobe's camera stands.</summary>
    private float CameraDistance() =>
        mPlayer.Get<float>($"${Wardrobe.Keeper}.Transform.Position.Z") - mPlayer.Get<float>($"$Camera.{nameof(Transform)}.{nameof(Transform.Position)}.{nameof(Transform.Position.Z)}");

    private string FacePicture(string keeper, string property) =>
        mPlayer.Get($"${keeper}/Head.SkinnedRenderer.Material.Textures[{property}].Name");

    private void Shot(string name)
    {
        if (Shots is { } folder)
        {
            mPlayer.Do($"shot {Path.Combine(folder, name + ".png")}");
        }
    }

    /// <summary>When the server last took the keeper's look; null before it ever has.</summary>
    private string? LastKeeperSave()
    {
        using var store = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(mPlayer.DataFolder, "server", "server.db"),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        store.Open();
        using var query = store.CreateCommand();
        query.CommandText = "SELECT max(updated) FROM web_avatars";
        return query.ExecuteScalar() as string;
    }

    [Fact]
    public void AKeeperThatFailedToLoadIsNeverSavedOverTheSavedLook()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
        mPlayer.DressUpFromProfile();
        mPlayer.Wear("Bob");
        mPlayer.LeaveWardrobe("WQZoo");

        // The server goes away, and the keeper is asked for again: the default keeper stands in, and is not saved.
        mPlayer.Do("server stop");
        mPlayer.Do($"set {nameof(AvatarData)}.{nameof(AvatarData.pInitialized)} False");
        mPlayer.Get(GamePath.Of(nameof(AvatarData.Init)).Call());
        mPlayer.WaitUntil($"{nameof(AvatarData)}.{nameof(AvatarData.pIsReady)}", true, 60);
        Assert.Equal("KeeperHairPigtails", mPlayer.WornModel("Hair").Split('/')[1]);
        mPlayer.Get(GamePath.Of(nameof(AvatarData.Save)).Call());
        Assert.False(mPlayer.Get<bool>($"{nameof(AvatarData)}.{nameof(AvatarData.pIsSaving)}"));
        mPlayer.Do("server start");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.DressUpFromProfile();
        Assert.Equal("KeeperHairBob.Mesh", mPlayer.WornMesh("Hair"));
    }
}

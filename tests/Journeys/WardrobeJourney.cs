using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The keeper's wardrobe: dressing the keeper, keeping the look, and a keeper that did not load.</summary>
public sealed class WardrobeJourney : IDisposable
{
    private readonly Player mPlayer = new();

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
        Assert.True(mPlayer.Sees($"{Wardrobe.Keeper}/Hat"), "The outfit's hat is worn.");
        Assert.Equal("KeeperShirtZoo.Mesh", mPlayer.WornMesh("Torso"));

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
        Assert.True(mPlayer.Modified);
        mPlayer.LeaveWardrobe("Lodge");
        mPlayer.WaitUntil("$PfAvatar/Hair.SkinnedRenderer.Mesh.Name", "KeeperHairSpiky.Mesh");
        Assert.True(mPlayer.Sees("PfAvatar/Hat"), "The keeper in the lodge wears the outfit's hat.");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.DressUpFromProfile();
        Assert.Equal("KeeperHairSpiky.Mesh", mPlayer.WornMesh("Hair"));
        Assert.True(mPlayer.Sees($"{Wardrobe.Keeper}/Hat"), "The saved hat is worn again.");
        Assert.StartsWith("Color { R = 0.419", mPlayer.PartColour("Hair", "_SkinColor"), StringComparison.Ordinal);

        // Leaving untouched keeps the look as it was and goes back where the wardrobe was opened.
        Assert.False(mPlayer.Modified);
        mPlayer.LeaveWardrobe("WQZoo");
        Assert.Equal("0", mPlayer.Get("AvatarData.pInstanceInfo.mSaveCount"));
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
        mPlayer.Do("set AvatarData.pInitialized False");
        mPlayer.Get("AvatarData.Init()");
        mPlayer.WaitUntil("AvatarData.pIsReady", true, 60);
        Assert.Equal("KeeperHairPigtails", mPlayer.Get("AvatarData.FindPart(Hair).Geometries[0]").Split('/')[1]);
        mPlayer.Get("AvatarData.Save()");
        Assert.False(mPlayer.Get<bool>("AvatarData.pIsSaving"));
        mPlayer.Do("server start");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.DressUpFromProfile();
        Assert.Equal("KeeperHairBob.Mesh", mPlayer.WornMesh("Hair"));
    }
}

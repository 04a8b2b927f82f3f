using WildQuarters.Driver;
using WildQuarters.Engine;
using ZUVoriv.Pet;
using ZUVoriv.Store;

namespace WildQuarters.Journeys;

/// <summary>Dressing the keeper's owl: a hat, a saddle, a skin and colours, kept after a restart and as it grows.</summary>
public sealed class PetLooksJourney : IDisposable
{
    private const string Pet = Pets.Pet;
    private const string Record = Pets.Record;
    private const string Purple = "Color { R = 0.419";
    private const string Portrait = $"${Pets.Meter}/DragonPic/Icon.RawImage.Texture";

    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = Shots != null });

    public PetLooksJourney() => mPlayer.ArriveAsNewPlayer();

    /// <summary>Where screenshots go when they are wanted, to look at the owl as it is dressed.</summary>
    private static string? Shots => Environment.GetEnvironmentVariable("PET_SHOTS");

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AHatASaddleASkinAndColoursChangeTheOwlAndStayWithItAfterARestartAndAsItGrows()
    {
        mPlayer.WelcomeThePet("Hoot");
        mPlayer.Console("Pet age 3");
        mPlayer.AwaitPetAge(3);
        Assert.StartsWith("PetPicture-Hoot", mPlayer.Get(Portrait), StringComparison.Ordinal);
        string portrait = mPlayer.Get($"{Portrait}.GetHashCode()");
        mPlayer.FillPurse(1000);
        int[] bought = [21010, 21501, 21601];
        mPlayer.BuyFromStore(Purchases.PetShop, bought);

        // Each bought thing comes into the inventory as its description loads, in whatever order those come back.
        foreach (int item in bought)
        {
            mPlayer.AwaitHeld(item);
        }

        Assert.True(mPlayer.PutOnPet(21010));
        Assert.True(mPlayer.PutOnPet(21501));
        mPlayer.See("PfEagleOwlAdult*/Head/PfPetHatCrown");
        mPlayer.SeeSaddleOn();
        Assert.StartsWith("Color { R = 0.658", mPlayer.PetBodyColour("_PrimaryColor"), StringComparison.Ordinal);

        // A skin brings its own colours, and its sparkles over the head.
        Assert.True(mPlayer.PutOnPet(21601));
        mPlayer.WaitUntil($"{Pet}.{nameof(SanctuaryPet.mSkinApplied)}", "PfPetSkinStarry(Clone)");
        mPlayer.SeeSaddleOn();
        mPlayer.See("PfEagleOwlAdult*/Head/PfPetSkinSparkles");
        Assert.StartsWith("Color { R = 0.227", mPlayer.PetBodyColour("_PrimaryColor"), StringComparison.Ordinal);
        Shot("starry");

        // Colours chosen on the dressing screen fill the coat and the wing tips over the skin's.
        mPlayer.OpenPetDressUp();
        mPlayer.ChoosePetColour("Coat", "6b4fd8");
        mPlayer.ChoosePetColour("Wings", "ffd23f");
        Assert.StartsWith(Purple, mPlayer.PetBodyColour("_PrimaryColor"), StringComparison.Ordinal);
        Assert.StartsWith("Color { R = 1, G = 0.823", mPlayer.PetBodyColour("_SecondaryColor"), StringComparison.Ordinal);
        Shot("purple");
        mPlayer.Wait(0.5f);
        Assert.NotEqual(portrait, mPlayer.Get($"{Portrait}.GetHashCode()"));
        mPlayer.Click($"{PetLooks.Screen}/BtnDone");
        mPlayer.WaitUntil($"{Record}.{nameof(RaisedPetData.mIsDirty)}", false);

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        mPlayer.AwaitPetAge(3);
        mPlayer.See("PfEagleOwlAdult*/Head/PfPetHatCrown");
        mPlayer.SeeSaddleOn();
        mPlayer.WaitUntil($"{Pet}.{nameof(SanctuaryPet.mSkinApplied)}", "PfPetSkinStarry(Clone)");
        Assert.StartsWith(Purple, mPlayer.PetBodyColour("_PrimaryColor"), StringComparison.Ordinal);

        // The grown owl keeps its hat, skin and colours.
        mPlayer.Console("Pet age 4");
        mPlayer.AwaitPetAge(4);
        mPlayer.See("PfEagleOwlTitan*/Head/PfPetHatCrown");
        mPlayer.See("PfEagleOwlTitan*/Head/PfPetSkinSparkles");
        Assert.StartsWith(Purple, mPlayer.PetBodyColour("_PrimaryColor"), StringComparison.Ordinal);
        Shot("titan");

        // Its own feathers again: the skin's, then, with the skin off, the titan's rather than the grown owl's.
        mPlayer.OpenPetDressUp();
        mPlayer.Click($"{PetLooks.Screen}/BtnOwnColors");
        Assert.StartsWith("Color { R = 0.227", mPlayer.PetBodyColour("_PrimaryColor"), StringComparison.Ordinal);
        mPlayer.Click($"{PetLooks.Screen}/BtnHatOff");
        mPlayer.SeeGone("PfEagleOwlTitan*/Head/PfPetHatCrown");
        mPlayer.Click($"{PetLooks.Screen}/BtnDone");
        mPlayer.Get($"{Pet}.{nameof(SanctuaryPet.RemoveAccessory)}({nameof(RaisedPetAccType.Materials)})");
        mPlayer.WaitUntil($"{Pet}.{nameof(SanctuaryPet.mSkinApplied)}", "");
        mPlayer.SeeGone("PfEagleOwlTitan*/Head/PfPetSkinSparkles");
        Assert.StartsWith("Color { R = 0.549", mPlayer.PetBodyColour("_PrimaryColor"), StringComparison.Ordinal);
    }

    [Fact]
    public void AHatIsTriedOnInTheShopAndTheBoughtOneIsWornAtHome()
    {
        const string Shown = $"$Preview.{nameof(PetPreview)}.{nameof(PetPreview.pPreviewPet)}";
        mPlayer.WelcomeThePet("Pip");

        // A very happy owl has hearts over its head; one that is not has none.
        const string Hearts = "PfEagleOwlBaby*/Head/PfPetMoodHearts";
        mPlayer.See(Hearts);
        mPlayer.Console("Pet empty");
        mPlayer.SeeGone(Hearts);
        mPlayer.Console("Pet full");
        mPlayer.See(Hearts);
        mPlayer.EnterTheShop();
        mPlayer.GrantPurseCoins(500);
        mPlayer.Click("Tabs/PetGear");
        mPlayer.Click("Items/'Party Hat'");
        mPlayer.WaitUntil($"{Shown}.SceneObject", mPlayer.Get($"$Preview.{nameof(PetPreview)}.{nameof(PetPreview.pCurrentPet)}.{nameof(PetPreview.pCurrentPet.SceneObject)}"), Arrival.Patience);
        mPlayer.WaitUntil($"$PfPetHatParty.{nameof(Transform)}.{nameof(Transform.Parent)}.{nameof(Transform.Parent.Name)}", "Head");
        Shot("shop-hat");
        mPlayer.Click("Preview/BtnBuy");
        mPlayer.Click("BuyPopup/BtnBuy");
        mPlayer.See("SyncPopup/BtnContinue", Arrival.Patience);
        mPlayer.Click("SyncPopup/BtnContinue");
        Assert.Equal("RS_DATA/pets/PfPetHatParty&21500", mPlayer.Get($"{Record}.{nameof(RaisedPetData.Accessories)}[0].Geometry"));

        mPlayer.Click("BtnCloseShop");
        mPlayer.AwaitLevel("Lodge", Arrival.Patience);
        mPlayer.See("PfEagleOwlBaby*/Head/PfPetHatParty", Arrival.Patience);
        Shot("home-hat");
    }

    private void Shot(string name)
    {
        if (Shots is { } folder)
        {
            mPlayer.Do($"shot {Path.Combine(folder, name + ".png")}");
        }
    }
}

using System.Globalization;
using System.Numerics;
using WildQuarters.Driver;
using ZUVoriv.Pet;

namespace WildQuarters.Journeys;

public sealed class PetJourney : IDisposable
{
    private const string Meter = Pets.Meter;
    private const string Pet = Pets.Pet;
    private const string Record = Pets.Record;

    private readonly Player mPlayer = new();

    public PetJourney() => mPlayer.ArriveAsNewPlayer();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheFirstVisitBringsAnOwletThatIsNamedStandsByTheKeeperAndShowsItsFallingEnergy()
    {
        mPlayer.WelcomeThePet("Hoot");

        Assert.Equal("RS_DATA/pets/PfEagleOwlBaby", mPlayer.Get($"{Record}.{nameof(RaisedPetData.Geometry)}")[..27]);
        Assert.Equal("BABY", mPlayer.Get($"{Record}.{nameof(RaisedPetData.GrowthState)}.{nameof(RaisedPetData.GrowthState.Name)}"));
        Assert.True(Vector3.Distance(Position($"{Pet}.{nameof(SanctuaryPet.Transform)}.{nameof(SanctuaryPet.Transform.Position)}"), Position("$KeeperSpot/PetSpot.Transform.Position")) < 0.1f);
        Assert.Equal("1", mPlayer.TextOf($"{Meter}/TxtDragonLevel"));
        Assert.Equal("100 / 100", mPlayer.TextOf($"{Meter}/TxtMeterBarEnergy"));
        Assert.NotEqual("null", mPlayer.Get($"${Meter}/DragonPic/Icon.RawImage.Texture"));
        float energy = mPlayer.PetMeter(1);
        mPlayer.Wait(7);
        Assert.True(mPlayer.PetMeter(1) < energy, "The pet's energy falls as time goes by.");

        // The name was saved with the pet: a restart brings no naming screen, and the same owl.
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge(petName: null);
        mPlayer.See($"{Meter}/'Hoot'");
        Assert.False(mPlayer.Sees("PfUiDragonName"));
    }

    /// <summary>
    /// A press anywhere on the pet's panel stays on it, so that none walks the keeper off behind it; the portrait, the
    /// energy and the mood open the pet's menu, and the rest of the panel opens nothing.
    /// </summary>
    [Fact]
    public void APressOnThePetsPanelNeverWalksTheKeeperAndItsPortraitOpensItsMenu()
    {
        mPlayer.WelcomeThePet("Pip");
        Vector3 spot = mPlayer.KeeperPosition();
        // The parts that open nothing catch no press of their own, so they are pressed where they lie on the panel.
        foreach ((string part, string at, bool opens) in new[]
        {
            ("portrait", $"{Meter}/DragonPic", true), ("name", "259,41", false), ("level", "125,91", false),
            ("level's progress", "209,66", false), ("bare face", "305,66", false), ("energy", "280,97", true),
            ("mood", $"{Meter}/DragonMood", true),
        })
        {
            mPlayer.Click(at);
            mPlayer.Wait(1);
            Vector3 now = mPlayer.KeeperPosition();
            Assert.True(Vector3.Distance(spot, now) < 0.2f, $"A press on the panel's {part} walked the keeper from {spot} to {now}.");
            Assert.True(opens == mPlayer.Get<bool>($"$PfPetCSM.{nameof(UiPetMenu)}.{nameof(UiPetMenu.pVisible)}"), $"A press on the panel's {part} should {(opens ? "" : "not ")}open the pet's menu.");
            if (opens)
            {
                mPlayer.Click("PfPetCSM/BtnClose");
                mPlayer.SeeGone("PfPetCSM/BtnSleep");
            }
        }
    }

    [Fact]
    public void TheConsoleEmptiesAndFillsTheMetersPutsThePetToBedAndGrowsItForGood()
    {
        mPlayer.WelcomeThePet("Pip");

        mPlayer.Console("Pet empty");
        Assert.Equal("Angry", mPlayer.MeterAnimation("DragonMood"));
        Assert.Equal("FlashRed", mPlayer.MeterAnimation("MeterBarEnergyBkg"));
        mPlayer.Console("Pet full");
        Assert.Equal("FiredUp", mPlayer.MeterAnimation("DragonMood"));
        Assert.Equal("Normal", mPlayer.MeterAnimation("MeterBarEnergyBkg"));

        // Its menu, a click on its mood away, sends it to bed.
        mPlayer.Click($"{Meter}/DragonMood");
        mPlayer.Click("PfPetCSM/BtnSleep");
        mPlayer.Click("PetSleepConfirm/BtnNo");
        Assert.False(mPlayer.Get<bool>($"{Record}.{nameof(RaisedPetData.pIsSleeping)}"));
        mPlayer.Click($"{Meter}/DragonMood");
        mPlayer.Click("PfPetCSM/BtnSleep");
        mPlayer.Click("PetSleepConfirm/BtnYes");
        Assert.True(mPlayer.Get<bool>($"{Record}.{nameof(RaisedPetData.pIsSleeping)}"));
        Assert.True(Vector3.Distance(Position($"{Pet}.{nameof(SanctuaryPet.Transform)}.{nameof(SanctuaryPet.Transform.Position)}"), Position("$Nest.Transform.Position")) < 1);
        // The console asks as the nest does when it is clicked.
        mPlayer.Console("Pet sleep");
        mPlayer.Click("PetSleepConfirm/BtnNo");
        Assert.True(mPlayer.Get<bool>($"{Record}.{nameof(RaisedPetData.pIsSleeping)}"));
        mPlayer.Click("Nest");
        mPlayer.Click("PetSleepConfirm/BtnYes");
        Assert.False(mPlayer.Get<bool>($"{Record}.{nameof(RaisedPetData.pIsSleeping)}"));
        Assert.True(Vector3.Distance(Position($"{Pet}.{nameof(SanctuaryPet.Transform)}.{nameof(SanctuaryPet.Transform.Position)}"), Position("$KeeperSpot/PetSpot.Transform.Position")) < 0.1f);

        mPlayer.Console("Pet age 2");
        mPlayer.AwaitPetAge(2);
        Assert.Contains("PfEagleOwlTeen", mPlayer.Get($"{Record}.{nameof(RaisedPetData.Geometry)}"));
        Assert.Equal("TEEN", mPlayer.Get($"{Record}.{nameof(RaisedPetData.GrowthState)}.{nameof(RaisedPetData.GrowthState.Name)}"));
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        mPlayer.AwaitPetAge(2);
        Assert.Contains("PfEagleOwlTeen", mPlayer.Get($"{Pet}.{nameof(SanctuaryPet.SceneObject)}.{nameof(SanctuaryPet.SceneObject.Name)}"));
    }

    /// <summary>
    /// The pet shop's screens are the store's; this buys through the same purchase of the web services, and puts the
    /// saddle and the skin on as the shop does.
    /// </summary>
    [Fact]
    public void ASaddleAndASkinBoughtInThePetShopAreWornAndStayOnAfterARestart()
    {
        mPlayer.WelcomeThePet("Sky");
        mPlayer.Console("Pet age 3");
        mPlayer.AwaitPetAge(3);
        mPlayer.FillPurse(400);
        mPlayer.BuyFromStore(Purchases.PetShop, 21010, 21011);
        mPlayer.AwaitHeld(21011);
        // The purchase's inventory may still be settling: what is not held yet cannot be put on.
        mPlayer.AwaitPutOnPet(21010);
        mPlayer.AwaitPutOnPet(21011);
        mPlayer.WaitUntil($"{Record}.{nameof(RaisedPetData.mIsDirty)}", false);

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        mPlayer.AwaitPetAge(3);
        mPlayer.SeeSaddleOn();
        Assert.Equal("RS_DATA/pets/PfPetSaddle&21010", mPlayer.Get($"{Record}.{nameof(RaisedPetData.Accessories)}[0].Geometry"));
        Assert.Equal("RS_DATA/pets/PfPetSkinSunset&21011", mPlayer.Get($"{Record}.{nameof(RaisedPetData.Accessories)}[1].Geometry"));
        mPlayer.WaitUntil($"{Pet}.{nameof(SanctuaryPet.mSkinApplied)}", "PfPetSkinSunset(Clone)");
    }

    [Fact]
    public void AChangeMadeWhileTheServerIsAwayIsSavedOnceItIsBack()
    {
        mPlayer.WelcomeThePet("Dot");
        mPlayer.Do("server stop");
        mPlayer.Console("Pet energy 33");
        // The meters are saved every half minute; that save fails, and the pet stays marked to be saved.
        mPlayer.Wait(35);
        Assert.True(mPlayer.Get<bool>($"{Record}.{nameof(RaisedPetData.mIsDirty)}"));
        mPlayer.Do("server start");
        mPlayer.WaitUntil($"{Record}.{nameof(RaisedPetData.mIsDirty)}", false, 60);

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        mPlayer.See($"{Meter}/'Dot'");
        float energy = mPlayer.PetMeter(1);
        Assert.InRange(energy, 25, 33);
    }

    private Vector3 Position(string path)
    {
        float[] parts = [.. mPlayer.Get(path).Trim('<', '>').Split(',').Select(part => float.Parse(part, CultureInfo.InvariantCulture))];
        return new Vector3(parts[0], parts[1], parts[2]);
    }
}

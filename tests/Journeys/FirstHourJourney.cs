using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The road of a new player, by pointer alone, from the agreement through the first story quests.</summary>
public sealed class FirstHourJourney : IDisposable
{
    private const float Patience = 90;

    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });

    public void Dispose() => mPlayer.Dispose();

    private float Now => mPlayer.Get<float>("Time.Now");

    [Fact]
    public void ANewPlayerGetsAnAnimalHomeInThreeMinutesAndPlaysOnThroughTheStory()
    {
        mPlayer.AcceptAgreement();
        mPlayer.See("TxtNameEdit", Patience);
        mPlayer.Click("TxtNameEdit");
        mPlayer.Type("Sunny");
        mPlayer.Click("BtnAccept");
        mPlayer.Hear("BtnNext");
        mPlayer.Hear("BtnNext");
        mPlayer.Hear("BtnNext");
        mPlayer.Click("Mentors/Savanna");
        mPlayer.Click("BtnChoose");
        mPlayer.Hear("BtnContinue");
        mPlayer.WaitUntil("Levels.Active.Name", "WQZoo", Patience);

        mPlayer.Hear("BtnNext");
        mPlayer.PageThroughSlides();
        mPlayer.PlaceTheGift();
        mPlayer.Hear("BtnContinue");
        mPlayer.Hear("BtnNext");
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.WaitUntil("Animal.pAll[0].IsPlaced", true);
        float home = Now;
        Assert.True(home < 180, $"The first animal was home after {home:F0} s.");

        mPlayer.Hear("BtnContinue");
        mPlayer.Click("PfUIFunFactCard/BtnClose");
        mPlayer.Click("UIAnimalInfoCard/BtnClose");
        mPlayer.FillTheTroughAndRankUp();
        Assert.Equal("ConstructHabitat", mPlayer.Get("FTUEController.pStage"));

        mPlayer.Click("PfMainGate");
        mPlayer.Click("UIMainGate/BtnCollect*");
        mPlayer.Click("UIMainGate/BtnClose");
        Claim("CollectTakings");

        mPlayer.Click("BtnStore");
        mPlayer.PageThroughSlides();
        mPlayer.AdoptFromTheStore("Meerkat", "@0,0,6");
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.PageThroughSlides();
        mPlayer.Click("PfUIGenericDB/BtnNo");
        Claim("SecondAnimal");

        mPlayer.Click("BtnStore");
        mPlayer.Click("UIStore/'Build'");
        mPlayer.Click("UIStore/Enrichment");
        mPlayer.Drag("UIStore/'Puzzle Feeder'", "@-3,0,21", 1);
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Click("UIStoreItemPopUp/BtnBuy");
        mPlayer.Click("UIStore/BtnClose");
        Claim("FirstToy");

        mPlayer.Click("PfCommissary");
        mPlayer.PageThroughSlides();
        mPlayer.Click("BtnGenerateFood");
        mPlayer.Click("UIZooCommissary/BtnClose");

        // The batch takes two minutes: meanwhile the next quests build a pen and hire a keeper.
        mPlayer.Click("BtnStore");
        mPlayer.Click("UIStore/'Build'");
        mPlayer.Click("UIStore/'Habitats'");
        mPlayer.Drag("UIStore/'Small Pen'", "470,170", 1);
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Click("UIStoreItemPopUp/BtnBuy");
        mPlayer.Click("UIStore/BtnClose");
        mPlayer.See("PfBubbleHabitat", 300);
        mPlayer.Click("PfBubbleHabitat");
        mPlayer.Click("PfUIBiomeSelection/Savanna");
        mPlayer.Click("PfUIBiomeSelection/BtnAccept");
        mPlayer.Click("BtnAccept");
        Claim("SecondHabitat");

        mPlayer.HireKeeperForAShiftAt("@0,0,18");
        mPlayer.Click("UIStaffView/BtnClose");
        Claim("FirstKeeper");
        Claim("FirstShift");
        mPlayer.See("PfBubbleCommissary/Completed", 300);
        mPlayer.Click("PfBubbleCommissary");
        mPlayer.Click("UIZooCommissary/BtnCollect");
        mPlayer.Click("UIZooCommissary/BtnClose");
        Claim("CookFood");
        Assert.True(Now < 600, "The first ten quests took longer than ten minutes.");

        mPlayer.Click("UIZuvERRankUp/BtnOK");

        // A happy animal grows on its own within minutes.
        mPlayer.See("PfBubbleAnimalLevelUp", 600);
        mPlayer.Click("PfBubbleAnimalLevelUp");
        mPlayer.Click("PfUIFunFactCard/BtnClose");
        mPlayer.Click("UIAnimalInfoCard/BtnClose");
        Claim("LevelTwo");
        mPlayer.See("HudQuests/FirstSweep");

        // Rank 3 opens the friends' list, where a neighbour waits to be visited.
        mPlayer.Click("BtnSocial");
        mPlayer.Click("'Neighbour Nia'");
        mPlayer.Click("UISocialDialogs/BtnVisit");
        mPlayer.PageThroughSlides();
        Assert.Equal("Neighbour Nia's Zoo", mPlayer.TextOf("UISocial/Host/TxtHost"));
        mPlayer.Click("UISocial/BtnHome");
        mPlayer.WaitForZoo();
        Assert.Equal("Sunny's Zoo", mPlayer.TextOf("UIToolbar/TxtZooName"));
    }

    private void Claim(string quest)
    {
        mPlayer.Click($"HudQuests/{quest}/BtnClaim");
        mPlayer.SeeGone($"HudQuests/{quest}");
    }
}

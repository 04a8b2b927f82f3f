/*
 * Exercises the cards that open for zoo objects: the storehouse, habitat, main gate and hospital
 * cards. Most tests set the tutorial stage or an item state, call Show with an object and a
 * closing callback, then read labels and buttons from the card. The hospital tests go further:
 * they give the client more coins than the server holds, so a payment can pass on one side and
 * fail on the other. OpenHospital prepares the patient and building those tests share.
 */
using WQZoo;
using WQZoo.Quest;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

public sealed class CardTests : ZooScreenTest
{
    [Fact]
    public void EachObjectHearsOnceThatItsCardHasClosed()
    {
        // Showing a second object on an open card closes it for the first, whose callback runs at
        // that moment.
        var card = Open<UIFoodStoreHouse>();
        card.Show(Own<Building>("Pen"), Hear("first"));
        card.Show(Own<Building>("Ball"), Hear("second"));
        Assert.Equal(["first"], Heard);

        Click(card, "BtnClose");
        Assert.Null(UI._GlobalExclusiveUI);
        // Showing the card once more would run the second callback again if closing had left it in
        // place. The list must still hold it once.
        card.Show(Own<Building>("Pen"), null);
        Assert.Equal(["first", "second"], Heard);
    }

    [Fact]
    public void AHabitatWhoseCardMayNotOpenYetIsNotLeftWaitingForIt()
    {
        // At this stage the habitat card stays shut, yet the callback must run, or the habitat
        // would go on waiting for a card that never opened.
        FTUEController.pStage = FTUEStage.PlaceAnimal;
        var card = Open<UIHabitatInfoCard>();

        card.Show(Own<Building>("Pen"), Hear("closed"));

        Assert.Equal(["closed"], Heard);
        Assert.False(card.pVisible);
    }

    /// <summary>
    /// A display name wins over the state's own name, an empty one falls back to it, and a building
    /// with no state shows an empty label.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, "")]
    [InlineData("Level1", "", false, "Level1")]
    [InlineData("Level1", "Roomy", false, "Roomy")]
    [InlineData("Level1", "Roomy", true, "Roomy")]
    public void TheCardNamesTheStateAndKeepsSellingForAfterTheFirstTutorial(
        string? state, string? shownAs, bool underTutorial, string levelText)
    {
        FTUEController.pStage = underTutorial ? FTUEStage.PlaceAnimal : FTUEStage.ConstructHabitat;
        var card = Open<UIFoodStoreHouse>();
        var building = Own<Building>("Pen");
        building.pItemState = state == null ? null : new ItemState { Name = state, DisplayName = shownAs! };

        card.Show(building, null);

        Assert.Equal(levelText, Text(card, "TxtLevel"));
        Assert.Equal((!underTutorial, !underTutorial), (Find(card, "BtnSell").pInteractable, Find(card, "BtnStore").pInteractable));
    }

    /// <summary>
    /// Tabs run from 0 to 2. The values just outside, -1 and 3, must leave the first page showing
    /// and not throw or hide every page.
    /// </summary>
    [Theory]
    [InlineData(-1, "ZooPage")]
    [InlineData(3, "ZooPage")]
    [InlineData(1, "Residents")]
    [InlineData(2, "Species")]
    public void OnlyATabThatExistsCanBeChosenAndItShowsItsPageAlone(int tab, string page)
    {
        var card = Open<UIMainGate>();

        card.SelectTab(tab);
        Step(2);

        string[] pages = ["ZooPage", "Residents", "Species"];
        Assert.Equal(pages.Select(each => each == page), pages.Select(each =>
            card.GetComponentsInChildren<Transform>(includeInactive: true).First(part => part.SceneObject.Name == each).SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The upgrade lasts 60 seconds. Started 10 seconds ago it has 50 left and can be hurried;
    /// started 70 seconds ago its time is up, so neither a new upgrade nor a speedup is offered. An
    /// empty next state means there is nothing above this level.
    /// </summary>
    [Theory]
    [InlineData("Level2", null, "Upgrade", true, false)]
    [InlineData("Level2", 10, "Upgrade", false, true)]
    [InlineData("Level2", 70, "Upgrade", false, false)]
    [InlineData("", null, "Top level", false, false)]
    public void AnUpgradeIsOfferedOnlyWhenOneCanStart(string next, int? startedAgo, string caption, bool offered, bool hurries)
    {
        var card = Open<UIFoodStoreHouse>();
        var building = Own<Building>("Pen");
        building.pItemState = new ItemState { Name = "Level1", Endstate = next };
        building.pUserItemState = new UserItemState
        {
            Name = "Level1",
            UpgradeStateName = startedAgo == null ? "" : next,
            UpgradeDuration = 60,
            StateChangeDate = ServerTime.pCurrentTime.AddSeconds(-startedAgo ?? 0),
        };

        card.Show(building, null);

        Assert.Equal(("Level1", caption), (Text(card, "TxtLevel"), Text(card, "BtnUpgrade")));
        Assert.Equal((offered, hurries), (Find(card, "BtnUpgrade").pInteractable, Shows(card, "BtnSpeedup")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APatientIsHealedOnlyOnceTheFeeIsPaid(bool serverAgrees)
    {
        // The game believes in coins that the server does not know of.
        ZUVoriv.PlayFabServices.PlayerInfo.UpdateCurrencyInfo(Currency.Types.Coins, 500, replace: true);
        // The server's wallet holds 100 coins. A fee of 40 passes there and 400 is refused,
        // although the client's 500 would cover both, so the result shows whose answer counts.
        ZooConfig.pInstance._HospitalFirstVisitSpeedupFee = new VirtualCurrency(Currency.Type.ZC, serverAgrees ? 40 : 400);
        var (card, patient) = OpenHospital(healed: false);
        Click(Find(Find(card, "Lion"), "BtnHeal"));
        Settle();

        // A cleared hospital time marks the patient as healed. On refusal the time stays, release
        // stays locked and a message appears.
        Assert.Equal(serverAgrees, Hospital.GetHospitalizedTime(patient) == null);
        Assert.Equal(serverAgrees, Find(Find(card, "Lion"), "BtnRelease").pInteractable);
        Assert.Equal(serverAgrees, Message == null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHealedPatientLeavesForStorageOnlyOnceTheVetIsPaid(bool serverAgrees)
    {
        ZUVoriv.PlayFabServices.PlayerInfo.UpdateCurrencyInfo(Currency.Types.Coins, 500, replace: true);
        ZooConfig.pInstance._HospitalFee = new VirtualCurrency(Currency.Type.ZC, serverAgrees ? 30 : 300);
        var (card, patient) = OpenHospital(healed: true);
        patient.SetAttribute(ZooConfig.GetKeyData("Cleanliness"), "20");
        var dialog = EngineObject.Instantiate(LoadGameBundle("data/hospital").Get<SceneObject>("PfUIHospitalReleaseSelectionDB")!)
            .GetComponent<UIHospitalReleaseSelectionDB>()!;
        // The dialog gets the card's own handlers, so pressing its store button runs the card's
        // payment and storing code.
        dialog.Show(patient.GetGivenName(), ZooConfig.pInstance._HospitalFee, patient, card.OnPlace, card.OnStore);
        Assert.Equal(("Release Lion from hospital?", serverAgrees ? "30" : "300"), (dialog._TxtTitle?.pText, dialog._TxtDialog.pText));

        Click(dialog, "BtnStore");
        Settle();

        // Payment resets the patient: out of hospital, cleanliness from 20 to 100, level 3 no
        // longer recorded, and its row gone. A refusal must leave all four as they were. A missing
        // record reads as level 1 here.
        Assert.Equal(
            serverAgrees ? ("False", "100", 1, false) : ("True", "20", 3, true),
            (patient.GetAttribute(ZooConfig.GetKeyData("Hospitalized"), ""), patient.GetAttribute(ZooConfig.GetKeyData("Cleanliness"), ""),
                patient.GetAnimalRecord()?.AnimalLevel ?? 1, card.GetComponentsInChildren<UIHospitalWidget>().Length > 0));
        // The server starts the player on 100 coins.
        Assert.Equal(serverAgrees ? 70 : 500, Coins);
        Assert.Equal(serverAgrees ? null : ZooConfig.GetTextByID("PaymentFailed"), Message?._TxtDialog.pText);
        Assert.Equal(serverAgrees, UI._GlobalExclusiveUI == card);
    }

    /// <summary>
    /// Admits the lion before the card opens, because the card lists the patients it finds. A
    /// hospital time of -1 stands for a finished cure, and level 3 gives the release test something
    /// to lose. The hospital needs its catalogue item, position and state before Show, and the half
    /// second after it gives the card time to fill its rows.
    /// </summary>
    private (UIHospital, ItemInstance) OpenHospital(bool healed)
    {
        ItemInstance patient = Give("MaleLion");
        Hospital.RecordAdmission(patient);
        if (healed)
        {
            patient.SetAttribute(ZooConfig.GetKeyData("HospitalizedTime"), "-1");
        }

        patient.SetAttribute(ItemKeys.SimulationData, new Animal.SimulationData { AnimalLevel = 3 });
        ZooConfig.pInstance._AnimalCategories = [Category.Animals];
        var hospital = Add<Hospital>();
        hospital.pCatalogItem = new() { ItemStates = [new() { Name = "Level1", CustomData = new() { ["ht"] = "600" } }] };
        hospital.pUserItemPosition = new();
        hospital.SetState(new UserItemState { Name = "Level1" });
        var card = Open<UIHospital>("data/hospital");
        card.Show(hospital, null);
        Run(0.5f);
        return (card, patient);
    }
}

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
        var card = Open<UIFoodStoreHouse>();
        card.Show(Own<Building>("Pen"), Hear("first"));
        card.Show(Own<Building>("Ball"), Hear("second"));
        Assert.Equal(["first"], Heard);

        Click(card, "BtnClose");
        Assert.Null(UI._GlobalExclusiveUI);
        card.Show(Own<Building>("Pen"), null);
        Assert.Equal(["first", "second"], Heard);
    }

    [Fact]
    public void AHabitatWhoseCardMayNotOpenYetIsNotLeftWaitingForIt()
    {
        FTUEController.pStage = FTUEStage.PlaceAnimal;
        var card = Open<UIHabitatInfoCard>();

        card.Show(Own<Building>("Pen"), Hear("closed"));

        Assert.Equal(["closed"], Heard);
        Assert.False(card.pVisible);
    }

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
        ZooConfig.pInstance._HospitalFirstVisitSpeedupFee = new VirtualCurrency(Currency.Type.ZC, serverAgrees ? 40 : 400);
        ItemInstance patient = Give("MaleLion");
        Hospital.RecordAdmission(patient);
        ZooConfig.pInstance._AnimalCategories = [Category.Animals];
        var hospital = Add<Hospital>();
        hospital.pCatalogItem = new() { ItemStates = [new() { Name = "Level1", CustomData = new() { ["ht"] = "600" } }] };
        hospital.pUserItemPosition = new();
        hospital.SetState(new UserItemState { Name = "Level1" });
        var card = Open<UIHospital>("data/hospital");
        card.Show(hospital, null);

        Run(0.5f);
        Click(Find(Find(card, "Lion"), "BtnHeal"));
        Settle();

        Assert.Equal(serverAgrees, Hospital.GetHospitalizedTime(patient) == null);
        Assert.Equal(serverAgrees, Find(Find(card, "Lion"), "BtnRelease").pInteractable);
        Assert.Equal(serverAgrees, Message == null);
    }
}

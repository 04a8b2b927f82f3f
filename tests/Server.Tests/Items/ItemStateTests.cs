/*
 * Checks how an item moves from state to state: a timer has to run out or be skipped, and a state
 * may ask for a rank. The tests place an item, move the clock with Advance, then ask for the next
 * state through Next or SpeedUp, while Refuse expects the request to be turned down. Durations and
 * gem prices come from the catalogue in ZooRulesTest.
 */
namespace WildQuarters.Server.Tests;

public sealed class ItemStateTests : ZooRulesTest
{
    [Fact]
    public void AnUpgradeTakesItsTimeAndEndsFreeOnceThatHasPassed()
    {
        var gate = Placed("Gate");
        Refuse(gate, speedUp: false);
        Advance(TimeSpan.FromSeconds(60));

        // The gate keeps the name One while the 300 seconds towards Two run.
        var started = Next(gate, speedUp: false).UserItemState!;
        Assert.Equal(("One", "Two", 300), (started.Name, started.UpgradeStateName, started.UpgradeDuration));
        Refuse(gate, speedUp: false);

        // One second is left, and skipping that costs nothing, so the answer holds no currency
        // result.
        Advance(TimeSpan.FromSeconds(299));
        var ended = Next(gate, speedUp: true);
        Assert.Equal(("Two", "", 0),
            (ended.UserItemState!.Name, ended.UserItemState.UpgradeStateName, ended.UserItemState.UpgradeDuration));
        Assert.Null(ended.VirtualCurrencyResult);

        Assert.Equal("Two", Next(gate, speedUp: true).UserItemState!.Name);
        // Three asks for rank 3, which a player without points has not reached.
        Assert.Contains("rank", Refuse(gate, speedUp: false));
    }

    [Fact]
    public void SkippingAWaitCostsTheTimeLeftAndCannotOverdraw()
    {
        var (first, second, third) = (Placed("Pen"), Placed("Pen"), Placed("Pen"));
        Advance(TimeSpan.FromSeconds(90));

        // At one gem for 60 seconds, the 510 seconds left come to 8.5 and are charged as 9: 20
        // gems become 11, then 2, too few for the third pen.
        Assert.Equal(11, SpeedUp(first).VirtualCurrencyResult!.Balance);
        Assert.Null(SpeedUp(first).VirtualCurrencyResult);
        SpeedUp(second);
        Me.Refused("speedupItemState", new { third.ItemInstanceId });

        Assert.Equal(2, Me.Gems);
        Assert.Equal(510, Fresh(third).GetUserItemState()!.SecondsLeft(Clock.Now));
    }

    [Theory]
    [InlineData("WelcomeAnimal", 20)]
    [InlineData("ConstructHabitat", 17)]
    public void AnAnimalsArrivalIsSkippedFreeOnlyInTheTutorial(string stage, int gemsLeft)
    {
        Me.Arrange(player => player.UserData.Set("FTUEStage", stage));
        var lion = Placed("MaleLion");
        Refuse(lion, speedUp: false);

        // Outside WelcomeAnimal the arrival's 180 seconds cost 3 gems, which leaves 17 of 20.
        Assert.Equal("ARMode", Next(lion, speedUp: true).UserItemState!.Name);
        Assert.Equal("Placed", Next(lion, speedUp: false).UserItemState!.Name);
        Refuse(lion, speedUp: false);
        Assert.Equal(gemsLeft, Me.Gems);
    }

    private static object Request(ItemInstance item, bool speedUp) =>
        new { request = WireJson.Write(new { CIID = item.ItemInstanceId, SpdUp = speedUp }) };

    private SetNextItemStateResult Next(ItemInstance item, bool speedUp) =>
        Me.Call<SetNextItemStateResult>("setNextItemState", Request(item, speedUp));

    private string Refuse(ItemInstance item, bool speedUp) => Me.Refused("setNextItemState", Request(item, speedUp));

    private SetNextItemStateResult SpeedUp(ItemInstance item) =>
        Me.Call<SetNextItemStateResult>("speedupItemState", new { item.ItemInstanceId });
}

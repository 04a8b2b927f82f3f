/*
 * Checks how a hired keeper collects coins from the animals of its area and from the main gate,
 * and how those coins reach the player's "ZC" balance. Each test loads a gate with coins in its
 * till and hires one keeper through HireCollector, whose configuration holds a single
 * coin-collecting skill. Time then passes through Simulate or CollectCoins, and the test compares
 * what the till and purses lost with what was credited. Crediting goes through the server, so
 * Settle must run before a balance is read.
 */
using HexTileMap;
using WildQuarters.Game.Tests.Zoo.Buildings;
using WQZoo;
using WQZoo.Staff;
using ZUVoriv.PlayFabServices;
using static WQZoo.Staff.StaffConfig;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class KeeperCoinTests : BuildingTest
{
    [Fact]
    public void CoinsThatTheServerRefusedStayWithTheKeeperAndArriveWithTheNextCredit()
    {
        // The "cs" figure in the gate's saved state is what its till holds: 47 coins here.
        var gate = Load<MainGate>(Own("MainGate", ("SD", """{"cs":47}""")));
        var keeper = HireCollector(gate, level: 1);
        SetBalance("ZC", 0);

        // A collecting skill of 1 takes 2.5 coins a minute.
        WithBrokenWallets(() => keeper.Simulate(false, ServerTime.pCurrentTime.AddMinutes(10), true, false));
        // Ten minutes at 2.5 owe 25 coins, and 47 - 25 leaves 22. The till is emptied even though
        // the wallet refused the credit, so the keeper now holds the only record of those coins.
        Assert.Equal((0, 22f), (Balance("ZC"), gate.pCoinStored));

        // With the wallets working again, Callback alone brings the 25 kept coins into the
        // balance.
        keeper.Callback();
        Settle();
        Assert.Equal(25, Balance("ZC"));

        // A second Callback has nothing left to credit. If the kept coins were not cleared after
        // the first, the balance would read 50.
        keeper.Callback();
        Settle();
        Assert.Equal(25, Balance("ZC"));
    }

    [Fact]
    public void CoinsTakenInPlayAreCreditedWithoutWaitingForASavingPass()
    {
        var gate = Load<MainGate>(Own("MainGate", ("SD", """{"cs":47}""")));
        var keeper = HireCollector(gate, level: 1);
        SetBalance("ZC", 0);

        // The last two flags are the reverse of those in the other tests, and no Callback follows:
        // four minutes at 2.5 must bring 10 coins into the balance by themselves.
        keeper.Simulate(false, ServerTime.pCurrentTime.AddMinutes(4), false, true);
        Settle();

        Assert.Equal((10, 37f), (Balance("ZC"), gate.pCoinStored));
    }

    [Fact]
    public void EachPassTakesOnlyTheMinutesSinceTheLastCollection()
    {
        var gate = Load<MainGate>(Own("MainGate", ("SD", """{"cs":200}""")));
        var keeper = HireCollector(gate, level: 1);
        SetBalance("ZC", 0);

        // Three passes of ten minutes take 25 coins each, 75 in all. Were the minutes counted from
        // the hiring every time, the passes would take 25, 50 and 75 instead.
        for (int pass = 0; pass < 3; pass++)
        {
            Pass(10);
            keeper.Simulate(false, ServerTime.pCurrentTime, true, false);
            Settle();
        }

        Assert.Equal((75, 125f), (Balance("ZC"), gate.pCoinStored));
    }

    /// <summary>
    /// Rows: how the skill is counted and its value, the span in minutes, the coins in the area's animals' purses and
    /// the gate's till, the coins taken, and what the purses and the till hold afterwards. The animals give first; the
    /// gate gives only while more than one coin is still owed; a share counts what is stored whatever the span.
    /// </summary>
    [Theory]
    [InlineData(ZooAttributeValueType.Value, 2f, 90, new[] { 100f, 50f }, 40, 180, new[] { 0f, 0f }, 10)]
    [InlineData(ZooAttributeValueType.Percentage, 10f, 30, new[] { 10f, 20f }, 20, 5, new[] { 5f, 20f }, 20)]
    [InlineData(ZooAttributeValueType.Percentage, 10f, 600, new[] { 10f, 20f }, 20, 5, new[] { 5f, 20f }, 20)]
    [InlineData(ZooAttributeValueType.Value, 1f, 11, new[] { 10f }, 40, 10, new[] { 0f }, 40)]
    [InlineData(ZooAttributeValueType.Value, 1f, 12, new[] { 10f }, 40, 12, new[] { 0f }, 38)]
    [InlineData(ZooAttributeValueType.Value, 0.5f, 3, new[] { 10f }, 40, 1, new[] { 9f }, 40)]
    [InlineData(ZooAttributeValueType.Value, 2f, -5, new[] { 10f }, 40, 0, new[] { 10f }, 40)]
    public void AKeeperTakesWhatItsSkillOwesItFromTheAnimalsFirstThenTheGate(
        ZooAttributeValueType valueType, float value, int minutes, float[] purses, int till, int taken, float[] pursesAfter,
        float tillAfter)
    {
        var gate = Load<MainGate>(Own("MainGate", ("SD", $$"""{"cs":{{till}}}""")));
        var keeper = HireCollector(gate, level: 1, valueType, value);
        var pen = Add<Habitat>("Pen");
        foreach ((int index, float coins) in purses.Index())
        {
            var animal = Add<Animal>($"Animal{index}");
            pen._Animals.Add(animal);
            animal.pCoinStored = coins;
        }

        // The keeper's area is one cell whose data is the pen, which is how it reaches the
        // animals. The gate comes from the reference set at hiring.
        keeper.pNavigationData.Init([new HexCell(new HexCoords(), Add<HexGrid>("Grid")) { pData = pen }]);
        DateTime before = keeper.pLastCoinCollectedTime, from = ServerTime.pCurrentTime;

        // Only whole coins are taken: 0.5 a minute for 3 minutes owes 1.5, and 1 leaves the purse.
        // At 1 a minute, 11 minutes leave 1 owed after a purse of 10, so the till stays at 40,
        // while 12 minutes leave 2 and it falls to 38.
        Assert.Equal(taken, keeper.CollectCoins(from, from.AddMinutes(minutes), save: false));
        Assert.Equal(pursesAfter, pen._Animals.Select(animal => animal.pCoinStored));
        Assert.Equal(tillAfter, gate.pCoinStored);
        // The time of the last collection moves on except when the span runs backwards.
        Assert.Equal(minutes < 0, keeper.pLastCoinCollectedTime == before);
        if (minutes < 0)
        {
            // A span that runs backwards owes nothing, and takes nothing off what the next span owes.
            Assert.Equal(10, keeper.CollectCoins(from, from.AddMinutes(5), save: false));
        }
    }

    private Staff HireCollector(
        MainGate gate, int level, ZooAttributeValueType valueType = ZooAttributeValueType.Value, float value = 2.5f)
    {
        // The staff entry is tied to the keeper by the item ID, and the skill map turns the same
        // level into the value, so the ID and level must agree in both places.
        var config = new StaffConfig
        {
            _StaffAttributes =
            [
                new()
                {
                    _StaffItemID = "KeeperOllie",
                    _StaffSkills = [new() { _SkillType = ZooAttributeModifierType.CoinCollection, _SkillLevel = level }],
                },
            ],
            _StaffSkillMap =
            [
                new StaffSkillMap
                {
                    _SkillType = ZooAttributeModifierType.CoinCollection,
                    _ValueType = valueType,
                    _LevelValueMap = [new StaffSkillLevelValueMap { _SkillLevel = level, _SkillValue = value }],
                },
            ],
        };
        var yard = Add<NavSurface>("Yard");
        yard.Size = new Vector2(40, 40);
        yard.Rebuild();
        var keeper = Add<NavAgent>("Keeper").SceneObject.AddComponent<Staff>();
        // The gate reference is set before Initialize, so the keeper has its gate from the start.
        keeper.m_MainGateComponent = new ComponentReference();
        keeper.m_MainGateComponent.SetComponent(gate);
        keeper.Initialize(new HiredStaffData(Own("KeeperOllie"), config));
        Settle();
        return keeper;
    }
}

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
        var gate = Load<MainGate>(Own("MainGate", ("SD", """{"cs":47}""")));
        var keeper = HireCollector(gate, level: 1);
        SetBalance("ZC", 0);

        // A collecting skill of 1 takes 2.5 coins a minute.
        WithBrokenWallets(() => keeper.Simulate(false, ServerTime.pCurrentTime.AddMinutes(10), true, false));
        Assert.Equal((0, 22f), (Balance("ZC"), gate.pCoinStored));

        keeper.Callback();
        Settle();
        Assert.Equal(25, Balance("ZC"));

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

        keeper.Simulate(false, ServerTime.pCurrentTime.AddMinutes(4), false, true);
        Settle();

        Assert.Equal((10, 37f), (Balance("ZC"), gate.pCoinStored));
    }

    private Staff HireCollector(MainGate gate, int level)
    {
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
                    _ValueType = ZooAttributeValueType.Value,
                    _LevelValueMap = [new StaffSkillLevelValueMap { _SkillLevel = level, _SkillValue = 2.5f }],
                },
            ],
        };
        var yard = Add<NavSurface>("Yard");
        yard.Size = new Vector2(40, 40);
        yard.Rebuild();
        var keeper = Add<NavAgent>("Keeper").SceneObject.AddComponent<Staff>();
        keeper.m_MainGateComponent = new ComponentReference();
        keeper.m_MainGateComponent.SetComponent(gate);
        keeper.Initialize(new HiredStaffData(Own("KeeperOllie"), config));
        Settle();
        return keeper;
    }
}

using WQZoo.ZooPass;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>What a month's pass is offered at, and what it gives the buildings and the store.</summary>
public sealed class ZooPassRuleTests
{
    /// <summary>Newcomers and players long without a pass pay the lower price; a player who holds this or next month's pays full.</summary>
    [Theory]
    [InlineData(true, false, "", "cheap")]
    [InlineData(false, false, "", "cheap")]
    [InlineData(false, true, "", "full")]
    [InlineData(true, true, "", "cheap")]
    [InlineData(true, false, "5", "full")]
    [InlineData(true, false, "6", "full")]
    [InlineData(false, false, "4", "cheap")]
    public void TheLowerPriceIsForNewcomersAndReturners(bool firstTime, bool lately, string held, string offered)
    {
        var data = Data(held, firstTime, lately);
        Assert.Equal(offered, data.ProductFor(data.passDetails[0]));
    }

    [Fact]
    public void DecemberIsFollowedByJanuary() => Assert.Equal(1, new ZooPassData { currentMonth = 12 }.NextMonth());

    /// <summary>Buildings gain only while this month's pass is held; the store's discount is shown either way.</summary>
    [Theory]
    [InlineData("5", BuildingBenefits.MainGate, 20, 10)]
    [InlineData("5", BuildingBenefits.Commissary, 0, 10)]
    [InlineData("6", BuildingBenefits.MainGate, 0, 10)]
    [InlineData("", BuildingBenefits.MainGate, 0, 10)]
    public void BuildingsGainOnlyWhileThePassIsHeld(string held, BuildingBenefits building, float gain, int discount)
    {
        var answer = new ZooPassResponse { responseData = Data(held, firstTime: false, lately: false) };
        Assert.Equal((gain, discount), (answer.GetCoinCapByType(building), Discount(answer)));
    }

    private static int Discount(ZooPassResponse answer) => answer.responseData!.passDetails[0].ValueOf(PassBenefitType.StoreDiscount);

    private static ZooPassData Data(string held, bool firstTime, bool lately) => new()
    {
        currentMonth = 5,
        isFirstTimeBuyer = firstTime,
        passPurchasedInLastThreeMonths = lately,
        passPurchasedMonths = held == "" ? null : [int.Parse(held)],
        passDetails =
        [
            new()
            {
                month = 5,
                bundleId = "full",
                discountedBundleId = "cheap",
                passBenefits =
                [
                    new() { type = PassBenefitType.StoreDiscount, value = [10] },
                    new() { type = PassBenefitType.UpgradedBuildings, value = [20] },
                ],
            },
        ],
    };
}

/*
 * Checks that a pass's benefits become one text, in the order given, by handing a bare UIZooPass
 * its own text table and comparing the whole result.
 */
using WQZoo.ZooPass;

namespace WildQuarters.Game.Tests.Meta;

public sealed class PassBenefitTextTests : GameTest
{
    /// <summary>A benefit with numbers fills its text with the first; one with no text, or the animal, says nothing.</summary>
    [Fact]
    public void EachBenefitWithATextGetsALine()
    {
        var pass = SceneObject.Create<RectTransform>("Pass").AddComponent<UIZooPass>();
        // Increased rewards get no entry, so that benefit must be passed over without leaving an
        // empty line.
        pass.m_Texts = new()
        {
            [LocalString.StoreDiscount] = new("{0}% off in the store"),
            [LocalString.PassPoints] = new("{0} pass points"),
            [LocalString.DoublePassPoints] = new("Double pass points"),
        };

        string text = pass.ReturnPassBenefits(
        [
            new() { type = PassBenefitType.StoreDiscount, value = [15] },
            new() { type = PassBenefitType.Animal, contentId = "MaleLion" },
            new() { type = PassBenefitType.IncreasedRewards },
            new() { type = PassBenefitType.PassPoints, value = [300, 7] },
            new() { type = PassBenefitType.DoublePassPoints },
        ]);

        // The last line ends in a line break too, and the 7 of [300, 7] shows nowhere.
        Assert.Equal("15% off in the store\n300 pass points\nDouble pass points\n", text);
    }
}

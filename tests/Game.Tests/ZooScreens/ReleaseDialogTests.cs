/*
 * Checks the release side of the habitat and animal dialogs against a catalogue of its own, passed
 * to the base constructor. A lion earns 10 ZC at full reward and half of that at low wellness,
 * while an okapi has no release entry and earns nothing. The tests set wellness, read the rewards
 * shown, and then expect a confirming question just when some reward is reduced.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

/// <summary>Animals that go back to the wild, alone or with their habitat, and what releasing them would bring.</summary>
public sealed class ReleaseDialogTests() : ZooScreenTest("""
    { "StartingKit": { "Currencies": { "ZC": 100 } },
      "TitleData": {
        "ItemConfig": { "sf": 0.5 },
        "ReleaseWellnessThresholds": [{ "t": 30, "v": 0.5 }, { "t": 100, "v": 1 }],
        "ReleaseDataList": [{ "n": "Lion", "r": [{ "l": 1, "c": [{ "t": "ZC", "a": 10 }] }] }] },
      "Catalogue": {
        "Pen": { "DisplayName": "Pen", "VirtualCurrencyPrices": { "ZC": 25 }, "Tags": ["Habitat"] },
        "MaleLion": { "DisplayName": "Lion", "Tags": ["Animals"] },
        "MaleOkapi": { "DisplayName": "Okapi", "Tags": ["Animals"] } } }
    """)
{
    /// <summary>
    /// Two lions at 80 and 90 earn 10 + 10 = 20; at 20 and 90, 5 + 10 = 15; at 20 and 20, 5 + 5 =
    /// 10. The okapi at wellness 20 has no reward to lose, so no question is asked.
    /// </summary>
    [Theory]
    [InlineData("MaleLion", 80, "MaleLion", 90, true, false, "ZC 20")]
    [InlineData("MaleLion", 20, "MaleLion", 90, false, false, "ZC 15")]
    [InlineData("MaleLion", 20, "MaleLion", 20, false, false, "ZC 10")]
    [InlineData("MaleOkapi", 80, "MaleOkapi", 20, true, true, "")]
    public void ReleasingAsksFirstOnlyWhenAnAnimalWouldEarnLess(
        string first, int firstWellness, string second, int secondWellness, bool atOnce, bool noReward, string rewards)
    {
        var dialog = Open<UIHabitatSell>();
        ZooObject pen = Own<ZooObject>("Pen");
        Own<Animal>(first, pen.Transform).pWellness = firstWellness;
        Own<Animal>(second, pen.Transform).pWellness = secondWellness;

        dialog.Show(pen, true, null, null, _ => Heard.Add("kept"));
        Run(0.3f);
        Assert.Equal((true, false, noReward), (Shows(dialog, "TxtForReleasing"), Shows(dialog, "TxtForSelling"), Shows(dialog, "TxtNoRewards")));
        Assert.Equal(rewards, string.Join(' ', ShownRewards(dialog)));

        Click(dialog, "BtnRelease");
        Assert.Equal(!atOnce, Message is { pVisible: true });
        if (!atOnce)
        {
            // Refusing must leave the release button in place, so that the same choice can be made
            // again and agreed to.
            Click(Message!, "BtnNo");
            Assert.True(Shows(dialog, "BtnRelease"));
            Click(dialog, "BtnRelease");
            Click(Message!, "BtnYes");
        }

        Assert.False(Shows(dialog, "BtnRelease"));
    }

    /// <summary>
    /// A null answer means that no question is expected. Coins start at 100 and grow by 10 at
    /// wellness 80, by 5 at wellness 20, or stay when the player refuses.
    /// </summary>
    [Theory]
    [InlineData(80, null, 110)]
    [InlineData(20, "BtnYes", 105)]
    [InlineData(20, "BtnNo", 100)]
    public void AnAnimalThatWouldEarnLessIsReleasedOnlyOnceThePlayerAgrees(int wellness, string? answer, int coins)
    {
        var dialog = Open<UIAnimalSell>();
        var lion = Own<Animal>("MaleLion");
        lion.pWellness = wellness;

        // The server pays by the animal's saved state.
        lion.SaveSimulation(false);
        // The save has to be settled before the sale, or the payment could be worked out from an
        // older wellness.
        Settle();
        dialog.Show(lion, true, null, _ => Heard.Add("released"), _ => Heard.Add("kept"));
        Run(0.3f);
        Assert.Equal(wellness < 30 ? "ZC 5" : "ZC 10", string.Join(' ', ShownRewards(dialog)));

        Click(dialog, "BtnSell");
        Assert.Equal(answer != null, Message is { pVisible: true });
        if (answer != null)
        {
            Click(Message!, answer);
        }

        Settle();
        Assert.Equal(answer == "BtnNo" ? ["kept"] : ["released"], Heard);
        // An item is left in the inventory only if the player said no.
        Assert.Equal((coins, answer == "BtnNo"), (Coins, PlayerInfo.Inventory._Items.Count > 0));
        Assert.False(dialog.pVisible);
    }

    /// <summary>
    /// Gives entries such as "ZC 15": the widget's name is the currency code and its text the
    /// amount.
    /// </summary>
    private static IEnumerable<string> ShownRewards(UIZooObjectSell dialog) =>
        dialog.GetComponentsInChildren<UIRewardWidget>().Select(widget => $"{widget.Name} {widget.pText}");
}

/*
 * Checks the two parts that present rewards: RewardWidget, which merges rewards and lays them out,
 * and UIRewardsDB, which offers replay or next after a game. Both are built from inline scene
 * descriptions opened through UITest, then driven by their own calls or by clicks. Results are
 * read from the widgets and from lists that the callbacks fill.
 */
using WildQuarters.Game.Tests.Screens;
using ZUVoriv.Achievement;
using ZUVoriv.Reward;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Backend;

public sealed class RewardDialogTests : UITest
{
    [Fact]
    public void RewardsOfOneKindAreShownAsOneInTheLayoutForTheirNumberAndOneTakesTheSingularWord()
    {
        // Each entry of _RewardPositions is the layout for one more reward than the entry before
        // it, so two shown rewards use x -100 and 100, and three use -200, 0 and 200.
        Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Rewards:
                  use: TestWidget
                  components:
                    RewardWidget:
                      replaces: UIButton
                      _RewardPositions: [{ _Positions: [[0, 0]] }, { _Positions: [[-100, 0], [100, 0]] }, { _Positions: [[-200, 0], [0, 0], [200, 0]] }]
                  children:
                    RewardTemplate:
                      use: TestWidget
                      children: { TxtReward: { use: TestWidget }, IcoSprite: { use: TestWidget }, IcoTexture: { use: TestWidget } }
            """);
        var row = Find<RewardWidget>("Rewards");
        List<RewardData> looks =
        [
            new() { _PointType = 2, _Description = new("coins"), _DescriptionFor1 = new("coin") },
            new() { _PointType = 5, _Description = new("gems"), _DescriptionFor1 = new("gem") },
        ];
        var reported = new List<RewardWidget.SetRewardStatus>();

        // The two rewards of type 2 add up to 10 + 5 = 15 and take the plural, while the single
        // gem takes _DescriptionFor1. Two kinds remain, so the second layout is used.
        row.SetRewards(
            looks, [Reward(2, 10), Reward(5, 1), Reward(2, 5)], null, status => reported.Add(status));

        // This query is lazy: each assertion that uses it reads the child widgets anew, so the
        // same variable also describes the second call to SetRewards.
        var shown = row.pChildWidgets.Where(widget => widget.Name.StartsWith("RewardWidget", StringComparison.Ordinal))
            .Select(widget => (widget.FindWidget("TxtReward")!.pText, widget.pAnchoredPosition.X));
        Assert.Equal([("15 coins", -100f), ("1 gem", 100f)], shown);
        Assert.Equal([RewardWidget.SetRewardStatus.LOADING, RewardWidget.SetRewardStatus.COMPLETE], reported);

        // Items are shown one for each item, beside the one entry of each other kind, whatever their order.
        reported.Clear();
        // The two rewards for item 8 add up to 2 and item 7 has 2 of its own, giving two entries
        // beside the 15 coins. Type 11 has no entry among the looks and gets no widget. The look
        // for type 6 has no description, which leaves the text "2 ".
        row.SetRewards(
            [.. looks, new() { _PointType = 6 }],
            [Reward(6, 1, item: 8), Reward(2, 10), Reward(6, 2, item: 7), Reward(2, 5), Reward(6, 1, item: 8), Reward(11, 3)],
            null, status => reported.Add(status));
        RunUntil(() => reported.Count == 2);
        Assert.Equal([("15 coins", -200f), ("2 ", 0f), ("2 ", 200f)], shown);
        // Numbering starts at 0 again and no widget of the first call is left beside the new ones.
        Assert.Equal(["RewardWidget0", "RewardWidget1", "RewardWidget2"], row.pChildWidgets.Select(widget => widget.Name).Where(name => name.StartsWith("RewardWidget", StringComparison.Ordinal)));
        Assert.Equal(RewardWidget.SetRewardStatus.COMPLETE, reported[^1]);
    }

    [Theory]
    [InlineData("Again", "replay")]
    [InlineData("OnWards", "next")]
    public void ALostGameOffersBothWaysOnAndEitherClosesTheDialogFirst(string button, string chosen)
    {
        var dialog = Open<UIRewardsDB>("""
            Subject:
              extends: TestScreen
              components:
                UIRewardsDB: { replaces: UI, _TxtTitle: $Title, _BtnPlayAgain: $Again, _BtnNext: $OnWards, _LostText: Oh no }
              children:
                Title: { use: TestWidget, at: [0, 600] }
                Again: { use: TestWidget, at: [200, 0] }
                OnWards: { use: TestWidget, at: [400, 0] }
            """);
        var heard = new List<string>();
        // The active state is read inside the callback, so "False" proves that the dialog was
        // already closed when the callback ran.
        void Hear(string way) => heard.Add($"{way} {dialog.SceneObject.ActiveSelf}");
        dialog.Show(10, () => Hear("replay"), () => Hear("next"), isGameWin: false);
        Assert.Equal("Oh no", Widget("Title").pText);

        Click(button);

        Assert.Equal([chosen + " False"], heard);
    }

    private static AchievementReward Reward(int type, int amount, int item = 0) =>
        new() { PointTypeID = type, Amount = amount, ItemID = item };
}

/*
 * Feeds the chest widget and the level dialog hand-made data and reads back what their child
 * elements show. The bar test sets the widget's values, then the dialog's reward list, then the
 * key count, and only then reads the bars and chests; the badge test works on the widget alone.
 * Both screens are looked up through static properties at each use, and small helpers build a
 * chest or read a bar as a pair of fill and lit state.
 */
using WQZoo.Social;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>The friendship chest's widget on the social screen and the dialog of its levels.</summary>
public sealed class FriendshipChestTests : SocialLevelTest
{
    /// <summary>
    /// The search includes inactive objects, so the dialog is found without having been opened.
    /// </summary>
    private static UIRewardProgressionDialogController Levels =>
        SceneObject.FindComponent<UIRewardProgressionDialogController>(includeInactive: true)!;

    private static UIChestReward Widget => UIChestReward._Instance!;

    /// <summary>
    /// With chests at 0, 10 and 25 keys, each bar fills from the level before it, and is lit only while the keys lie
    /// between its two chests, both ends included. A chest is grey until its keys have been collected.
    /// </summary>
    [Theory]
    [InlineData(12, 1f, false, 2 / 15f, true, true, false)]
    [InlineData(0, 0f, true, 0f, false, false, false)]
    [InlineData(10, 1f, true, 0f, true, true, false)]
    [InlineData(25, 1f, false, 1f, true, true, true)]
    [InlineData(9, 0.9f, true, 0f, false, false, false)]
    public void EachBarFillsFromTheLevelBeforeIt(
        int keys, float bar1, bool lit1, float bar2, bool lit2, bool secondOpen, bool thirdOpen)
    {
        Widget.SetValues(new FriendshipChestInfo { chestLevel = 1, maxProgress = 10, keysCollected = keys });
        Levels.RewardList = [Chest(1, 0), Chest(2, 10), Chest(3, 25)];
        Levels.SetKeysCollectedCount(keys);

        Assert.Equal($"Keys collected: {keys}", Words(Levels, "TxtKeys").Text);
        // With 12 keys the first bar is past its upper chest at 10, so it is full but unlit, while
        // the second has (12 - 10) / (25 - 10) = 2/15 and is lit. At exactly 10 keys both are lit,
        // one full and one empty.
        Assert.Equal((bar1, lit1), Bar("Bar1"), new BarComparer());
        Assert.Equal((bar2, lit2), Bar("Bar2"), new BarComparer());
        // Three chests leave two gaps, so the third bar stays empty even at 25 keys.
        Assert.Equal(0f, Bar("Bar3").Item1);
        // The first chest needs 0 keys and hides its count; the last shows its 25.
        Assert.False(Words(Find(Levels, "ItemReward0"), "Count").SceneObject.ActiveSelf);
        Assert.Equal("25", Words(Find(Levels, "ItemReward2"), "Count").Text);
        Assert.Equal(
            (WidgetState.INTERACTIVE, Open(secondOpen), Open(thirdOpen)),
            (Find(Levels, "ItemReward0").pState, Find(Levels, "ItemReward1").pState, Find(Levels, "ItemReward2").pState));
    }

    [Fact]
    public void OneLevelAloneFillsNoBar()
    {
        Levels.RewardList = [Chest(1, 0)];
        Levels.SetKeysCollectedCount(7);
        Assert.All(["Bar1", "Bar2"], bar => Assert.Equal(0, Find(Levels, bar).GetComponent<UIProgressBar>()!.pProgress));
    }

    /// <summary>The badge counts the levels with a chest waiting, not every level the answer lists.</summary>
    [Theory]
    [InlineData("2:0 3:1", "1")]
    [InlineData("1:2 2:1 4:3", "3")]
    [InlineData("2:0", "")]
    [InlineData("", "")]
    public void TheBadgeCountsTheLevelsWithAChestWaiting(string earned, string badge)
    {
        Widget.SetValues(new FriendshipChestInfo
        {
            chestLevel = 2,
            currentProgress = 3,
            maxProgress = 12,
            keysCollected = 6,
            earnedChests = [.. earned.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(each => each.Split(':'))
                .Select(each => new EarnedChestData { level = int.Parse(each[0]), count = int.Parse(each[1]) })],
        });

        // Levels are counted, not chests: "1:2 2:1 4:3" holds six chests but gives "3". With
        // nothing waiting the text is empty and the badge is inactive.
        Assert.Equal((badge, badge != ""), (Words(Widget, "ChestBadge").Text, Find(Widget, "ChestBadge").SceneObject.ActiveSelf));
        // The bar takes currentProgress over maxProgress, 3 / 12 = 0.25; the 6 collected keys play
        // no part in it.
        Assert.Equal(("3/12", 0.25f), (Words(Widget, "KeyBar").Text, Find(Widget, "KeyBar").GetComponent<UIProgressBar>()!.pProgress));
        Assert.Equal(6, Widget._EarnedKeyCount);
    }

    private static WidgetState Open(bool open) => open ? WidgetState.INTERACTIVE : WidgetState.DISABLED;

    private static FriendshipChestMasterInfo Chest(int level, int keys) =>
        new() { chestLevel = level, requiredKeyCount = keys, chestId = $"FriendshipChest{level}" };

    private static (float, bool) Bar(string name)
    {
        var bar = Find(Levels, name).GetComponent<UIProgressBar>()!;
        return (bar.pProgress, bar.pState == WidgetState.INTERACTIVE);
    }

    /// <summary>
    /// Fills are compared within 0.001, as fractions such as 2/15 have no exact float; the lit flag
    /// must match exactly.
    /// </summary>
    private sealed class BarComparer : IEqualityComparer<(float, bool)>
    {
        public bool Equals((float, bool) x, (float, bool) y) => MathF.Abs(x.Item1 - y.Item1) < 0.001f && x.Item2 == y.Item2;

        /// <summary>
        /// Hashes the flag alone, because two fills that compare equal may still differ in their
        /// bits.
        /// </summary>
        public int GetHashCode((float, bool) obj) => obj.Item2.GetHashCode();
    }
}

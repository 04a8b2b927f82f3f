using WQZoo;
using WQZoo.ShortTermBonus;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Meta.Rewards;

/// <summary>The gifts button on the zoo's HUD and its box of chests, over the game's own gifts.</summary>
public sealed class GiftChestTests : ZooLevelTest
{
    private static UIShortTermBonus Gifts => UIShortTermBonus.pInstance!;

    /// <summary>A chest shows its tick once had, its lock until it opens, and the collect button only in between.</summary>
    [Theory]
    [InlineData(false, false, "lock")]
    [InlineData(true, false, "collect")]
    [InlineData(true, true, "tick")]
    public void AChestShowsWhetherItCanBeHad(bool unlocked, bool claimed, string shown)
    {
        ShortTermItemWidget chest = Gifts.m_FreeChests[0];

        chest.Show(new RewardInfo { rewardId = 1, isUnlocked = unlocked, isClaimed = claimed, contentId = "SilverChest" }, null, 1);

        Assert.Equal(shown, string.Join(' ', new[] { ("lock", chest.m_Lock), ("collect", chest.m_BtnCollect), ("tick", chest.m_Tick) }
            .Where(each => each.Item2.pVisible).Select(each => each.Item1)));
    }

    /// <summary>
    /// No time left says the gifts are ready at once; time left counts down on the button, and when it is over the
    /// button says ready and the list is asked for again.
    /// </summary>
    [Fact]
    public void TheButtonCountsDownToReady()
    {
        ZUVoriv.PlayFabServices.ServerTime.Init();
        RunUntil(() => ZUVoriv.PlayFabServices.ServerTime.pIsReady);
        Gifts.UpdateTime(0);
        Assert.Equal("Ready!", Gifts.DailyGiftsButton.pText);

        Gifts.UpdateTime(90);
        Step(2);
        Assert.NotEqual("Ready!", Gifts.DailyGiftsButton.pText);
        Assert.True(Gifts.m_Timer.pText.Length > 0, "the time left is shown");

        Run(92);
        Settle();
        Assert.Equal("Ready!", Gifts.DailyGiftsButton.pText);
    }

    /// <summary>
    /// The level list names every pass level; choosing another level than the player's shows that level's chests and
    /// takes the marker of the player's own level away, and choosing the player's level brings it back.
    /// </summary>
    [Fact]
    public void ChoosingAPassLevelShowsItsChests()
    {
        Settle();
        Step(3);
        int own = RankManager.GetRank(RankType.PassPoints);
        var entries = Gifts.m_Levels._Menu.pChildWidgets;
        Assert.Equal(Enumerable.Range(1, entries.Count).Select(level => $"Pass Level Short Term {level}"), entries.Select(each => each.Name));
        Assert.Equal($"Level {own}", Gifts.m_Levels._DisplayWidget.pText);
        Assert.True(Gifts.m_CurrentLevelMarker.pVisible);

        Gifts.ShowReward();
        Choose(entries[own]);
        Assert.False(Gifts.m_CurrentLevelMarker.pVisible);

        Choose(entries[own - 1]);
        Assert.True(Gifts.m_CurrentLevelMarker.pVisible);
    }

    private void Choose(ZUVoriv.UI.UIWidget entry)
    {
        Click(Gifts.m_Levels._DisplayWidget);
        Run(0.5f);
        Click(entry);
    }
}

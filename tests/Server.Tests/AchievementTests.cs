/*
 * Checks that achievement progress is counted, capped and paid out level by level, using the
 * result codes of the update, claim and list calls. Count raises progress, Claim asks for a
 * level's reward, and Standing reads back the first listed level with its progress and claim
 * state.
 */
namespace WildQuarters.Server.Tests;

public sealed class AchievementTests : ServerTest
{
    /// <summary>Has two levels, reached at 1 and 2, which pay 250 and 500 coins.</summary>
    private const int GateUpgrades = 12;

    [Fact]
    public void EachLevelPaysOnceInOrderAndOnlyWhenEarned()
    {
        int coins = Me.Coins;
        Assert.Equal(219, Claim(1));

        Assert.Equal(200, Count(int.MaxValue));
        // Level 2 is earned but gets 219 until level 1 is claimed, and a second claim of level 1
        // gets 208.
        Assert.Equal([219, 200, 208], new[] { Claim(2), Claim(1), Claim(1) });
        // The huge count was capped at 2, the last level's goal.
        Assert.Equal((2, 2, false), Standing(Me, ""));

        Restart();
        Assert.Equal([200, 208, 213], new[] { Claim(2), Claim(2), Claim(3) });
        Assert.Equal((2, 2, true), Standing(Me, ""));
        // 250 and 500 make 750, so the repeated claims paid nothing.
        Assert.Equal(coins + 750, Me.Coins);
    }

    [Fact]
    public void ProgressOnlyRisesAndBelongsToItsPlayer()
    {
        Assert.Equal([200, 213, 213], new[] { Count(1), Count(-1), Count(1, achievementId: 0) });

        var other = NewPlayer();
        Assert.Equal((1, 0, false), Standing(other, ""));
        Assert.Equal((1, 1, false), Standing(other, Me.Id));
        Assert.Equal(206, other.CodeOf("getUserAchievementsList", new { friendPlayFabId = "NOBODY" }));
    }

    private static (int Level, int Progress, bool IsClaimed) Standing(TestPlayer asker, string friendPlayFabId)
    {
        var data = asker.Call("getUserAchievementsList", new { friendPlayFabId })["responseData"]!;
        var list = WireJson.Read<UserAchievementsData>(data.ToJsonString())!.achievementList;
        // Achievement ids start at 1 and the list at 0.
        var entry = list[GateUpgrades - 1].achievementLevels[0];
        return (entry.level, entry.progress, entry.isClaimed);
    }

    private int Count(int count, int achievementId = GateUpgrades) =>
        Me.CodeOf("updateAchievement", new { achievementId, count });

    private int Claim(int level) => Me.CodeOf("claimAchievement", new { achievementId = GateUpgrades, level });
}

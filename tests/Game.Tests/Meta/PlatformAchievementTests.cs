using WQZoo;

namespace WildQuarters.Game.Tests.Meta;

public sealed class PlatformAchievementTests
{
    /// <summary>The device's service names a level by the achievement in hexadecimal and the level with an X.</summary>
    [Theory]
    [InlineData(1, 4, "WQZFIRSTRANK000001")]
    [InlineData(2, 1, "00000002-001X")]
    [InlineData(255, 12, "000000FF-012X")]
    [InlineData(0x1234ABCD, 1000, "1234ABCD-1000X")]
    public void ALevelHasTheIdTheServiceKnowsItBy(int achievementId, int level, string expected) =>
        Assert.Equal(expected, PlayGamesScript.GetAchievementUniqueId(achievementId, level));
}

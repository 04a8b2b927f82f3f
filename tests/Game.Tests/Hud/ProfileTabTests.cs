using WildQuarters.Game.Tests.Screens;
using WQZoo;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

public sealed class ProfileTabTests : UITest
{
    private const string Window = """

        Page: { abstract: true, rect: { anchor: stretch }, components: { UI: {} } }
        Subject:
          extends: TestScreen
          components:
            UIProfile:
              replaces: UI
              m_ProfileTabs: [[ZooPass, $TabPass, [$PassPage]], [Achievements, $TabAchievements, [$AchievementsPage]]]
          children:
            TabPass: { use: TestWidget, at: [0, 0] }
            TabAchievements: { use: TestWidget, at: [200, 0] }
            PassPage: { use: Page }
            AchievementsPage: { use: Page }
        """;

    [Fact]
    public void ATabShowsItsOwnScreensAndAMissingOneChangesNothing()
    {
        var profile = Open<UIProfile>(Window);
        (profile.pVisible, Find<UI>("PassPage").pVisible, Find<UI>("AchievementsPage").pVisible) = (false, false, false);
        Assert.Equal((-1, 1), (profile.FindTab(UIProfile.Tab.Tutorials), profile.FindTab(UIProfile.Tab.Achievements)));

        profile.ShowTutorials();
        Assert.Equal((false, null), (profile.pVisible, UI._GlobalExclusiveUI));

        // Without a default tab the window opens on none, and a tab's button then loads its tab.
        profile.Show();
        Step();
        Assert.Equal((true, profile), (profile.pVisible, UI._GlobalExclusiveUI));
        Click("TabAchievements");
        Assert.Equal((false, true), Pages());

        profile.ShowZooPass();
        Assert.Equal((true, false), Pages());

        // The tab that shows already is left alone: the window is not made exclusive again.
        profile.RemoveExclusive();
        profile.ShowZooPass();
        Assert.Null(UI._GlobalExclusiveUI);

        profile.Exit();
        Assert.Equal((false, false, false), (profile.pVisible, Pages().Pass, Pages().Achievements));
    }

    private static (bool Pass, bool Achievements) Pages() =>
        (Find<UI>("PassPage").pVisible, Find<UI>("AchievementsPage").pVisible);
}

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

    /// <summary>
    /// A storage card that stepped aside while an animal was being placed comes back when the placing tool closes. The
    /// profile closes that tool as it opens, and must still be the window on top, or the card lies over its tabs.
    /// </summary>
    [Fact]
    public void TheProfileOpensAboveACardThatTheClosingPlacementBringsBack()
    {
        const string Zoo = """

            Page: { abstract: true, rect: { anchor: stretch }, components: { UI: {} } }
            Subject:
              children:
                Card: { use: TestScreen }
                Tool:
                  extends: TestScreen
                  components: { UIZooObjectTransformTool: { replaces: UI, m_EnableProgress: $Meter, m_TransformToolPanel: $Panel } }
                  children:
                    Panel: { use: TestWidget }
                    Meter: { rect: { size: [100, 20] }, components: { UITimerWidget: {} } }
                Profile:
                  extends: TestScreen
                  components:
                    UIProfile:
                      replaces: UI
                      _Visible: false
                      m_UITransformTool: $Tool
                      m_ProfileTabs: [[Settings, $TabSettings, [$SettingsPage]]]
                  children:
                    TabSettings: { use: TestWidget, at: [0, 0] }
                    SettingsPage: { use: Page }
            """;
        Open<Transform>(Zoo);
        (UI card, var tool, var profile) = (Find<UI>("Card"), Find<UIZooObjectTransformTool>("Tool"), Find<UIProfile>("Profile"));
        card.SetOpen(true);
        card.SetOpen(false);
        tool.pVisible = true;
        tool.Show(Vector3.Zero, null, null, null, () => card.SetOpen(true));
        Step();

        profile.ShowProfileTab(profile.FindTab(UIProfile.Tab.Settings));
        Run(1);

        Assert.Equal((true, true, false), (card.pVisible, profile.pVisible, Widget("Panel").SceneObject.ActiveSelf));
        Assert.Same(profile, UI._GlobalExclusiveUI);
        Listen(profile);
        Click("TabSettings");
        AssertHeard("click TabSettings");

        // Closed, the profile leaves the card as the child left it: open, and on top again.
        profile.Exit();
        Assert.Same(card, UI._GlobalExclusiveUI);
    }

    private static (bool Pass, bool Achievements) Pages() =>
        (Find<UI>("PassPage").pVisible, Find<UI>("AchievementsPage").pVisible);
}

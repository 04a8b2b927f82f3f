using WQZoo;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The banner of an achievement won just now.</summary>
public sealed class AchievementBannerTests : GameTest
{
    private const string Banner = """
        Banner:
          rect: { anchor: stretch }
          components:
            Canvas: {}
            UIAchievementUnlockedNotifier: { m_SlidingAchievementUnlockPanel: $Panel, m_Speed: 200, m_ExitTime: 1 }
          children:
            Panel:
              rect: { size: [320, 100] }
              components: { NonDrawableGraphic: {}, UIButton: { _Text: $Title } }
              children: { Title: { rect: {}, components: { Label: {} } } }
        """;

    /// <summary>
    /// Each banner slides in by its own height at its speed, stays, and slides back; one won meanwhile waits its turn.
    /// </summary>
    [Fact]
    public void BannersComeOneAfterAnotherEachForItsOwnTime()
    {
        var banner = EngineObject.Instantiate(LoadContent(Banner).Get<SceneObject>("Banner")!)
            .GetComponent<UIAchievementUnlockedNotifier>()!;
        var panel = banner.GetComponentsInChildren<ZUVoriv.UI.UIWidget>().First(widget => widget.Name == "Panel");
        Step(2);

        banner.Show(new AchievementUnlockedData(1, "", "First steps"));
        banner.Show(new AchievementUnlockedData(2, "", "Friend of all"));

        // In over half a second, one second in view, out over half a second.
        Run(0.6f);
        Assert.Equal(("First steps", -100f), (panel.pText, panel.pAnchoredPosition.Y));
        Run(1.6f - 0.6f);
        Assert.Equal("First steps", panel.pText);
        Run(0.55f);
        Assert.Equal("Friend of all", panel.pText);
        Run(2.1f);
        Assert.Equal((0f, false), (panel.pAnchoredPosition.Y, banner.pVisible));
    }
}

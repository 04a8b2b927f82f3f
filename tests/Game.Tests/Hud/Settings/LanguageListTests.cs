/*
 * Checks the language list of the settings from product configuration to saved profile. The test
 * adopts a configuration with three locales and starts the profile service, both before the screen
 * is made. It then reads the rows that the list has built, clicks one and looks at the profile.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud.Settings;

/// <summary>The product's languages, each by its own name, with the player's own ticked; a choice goes to the profile.</summary>
public sealed class LanguageListTests : ZooScreenTest
{
    private const string Screen = """
        Row:
          abstract: true
          rect: { size: [200, 40] }
          components: { NonDrawableGraphic: {}, Label: {}, UIToggleButton: { _Text: $self } }
        Subject:
          rect: { anchor: stretch }
          components:
            Canvas: {}
            UILanguageSelection: { m_LanguageMenu: $Languages }
          children:
            Languages:
              rect: { anchor: center, size: [200, 200] }
              components: { UIMenu: { _Template: $Template, _ProxyTransform: $Content } }
              children:
                Content: { rect: { anchor: stretch }, components: { ColumnLayout: {} } }
                Template: { use: Row, active: false }
        """;

    [Fact]
    public void EachLanguageIsNamedInItselfThePlayersOwnIsTickedAndAChoiceReachesTheProfile()
    {
        ProductConfig.Adopt(new ProductConfig
        {
            Locale = [new Locale { ID = "en-us" }, new Locale { ID = "fr-fr" }, new Locale { ID = "de-de" }],
        });
        ProfileService.Init();
        Settle();
        Assert.Equal(ProfileService.DefaultLanguage, ProfileService.pProfile?.Language);

        var screen = EngineObject.Instantiate(LoadContent(Screen).Get<SceneObject>("Subject")!).GetComponent<UILanguageSelection>()!;
        Step(3);
        // The template is a UIToggleButton as well, but it is inactive, so the filter leaves just
        // the three rows made from it.
        var rows = screen.GetComponentsInChildren<UIToggleButton>().Where(row => row.SceneObject.ActiveSelf).ToList();

        Assert.Equal(["LanguageItem_0", "LanguageItem_1", "LanguageItem_2"], rows.Select(row => row.Name));
        Assert.Equal(["English", "Français", "Deutsch"], rows.Select(row => row.pText));
        Assert.Equal([true, false, false], rows.Select(row => row.pChecked));

        // The row at index 2 comes from the locale de-de, and the profile keeps it as de, without
        // the region.
        Click(rows[2]);
        Settle();
        Assert.Equal("de", ProfileService.pProfile!.Language);
        // Starting the service again before the second look shows that the choice was stored and
        // does not fall back to the default language.
        ProfileService.Init();
        Settle();
        Assert.Equal("de", ProfileService.pProfile!.Language);
    }
}

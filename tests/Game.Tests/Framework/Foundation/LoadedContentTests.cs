/*
 * Exercises loading by resource path and the localised texts and fonts built on top of it. Prefab
 * loads and locale font loads finish some time after they are requested, so the tests pump the
 * game with RunUntil until the callback or the ready flag arrives. LocaleData fills the static
 * StringTable and FontTable, which later lookups read, and LocaleData.Reset takes the ready flag
 * back down between replies.
 */
using WildQuarters.Game.Tests.Framework.Resources;
using ZUVoriv.Objects;
using ZUVoriv.Service;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class LoadedContentTests : ContentSiteTest
{
    [Fact]
    public void TheTemplateLoaderHandsOverACopyOrNothing()
    {
        Dictionary<object, SceneObject?> loaded = [];

        // The path is also passed as the user data that comes back with the callback, so each
        // result is filed under its own request whichever finishes first.
        foreach (string url in new[] { "RS_DATA/foobar/Lion", "RS_DATA/missing/Lion" })
            ObjectPrefabLoader.Load(url, (copy, asked) => loaded.Add(asked!, copy), true, url);
        RunUntil(() => loaded.Count == 2);

        Assert.True(loaded["RS_DATA/foobar/Lion"]!.ActiveInHierarchy);
        Assert.Null(loaded["RS_DATA/missing/Lion"]);
    }

    [Fact]
    public void ALocaleIsReadyOnceItsFontsHaveReportedAndItsTextsReplaceTheDefaults()
    {
        LocaleData.CreateTables(new LocaleData
        {
            StringData = [new() { ResID = 0, LocaleString = "nul" }, new() { ResID = 4294967297, LocaleString = "Löwe" }],
            FontData = [new() { LocaleFont = "malformed" }, new() { BaseFont = "B", LocaleFont = "RS_DATA/missing/B" }],
        });

        // Creating the tables does not make the locale ready: the second font still has to try its
        // bundle. That bundle is missing, and the failed load counts as a report too, otherwise
        // the wait below would not end.
        Assert.False(LocaleData.pIsReady);
        RunUntil(() => LocaleData.pIsReady);
        // 4294967297 is 2^32 + 1, which cut to 32 bits is 1, so id 1 finds "Löwe". Id 0 holds the
        // text "nul" yet falls back to the default, as does id 2, which has no row.
        Assert.Equal(
            ["Lion", "Löwe", "Lion"],
            new[] { 0, 1, 2 }.Select(id => new LocaleString("Lion") { _ID = id }.GetLocalizedString()));
    }

    /// <summary>Rows: a font's resource, whether it is left waiting to load, and its bundle and asset.</summary>
    [Theory]
    [InlineData("RS_DATA/fonts/Round", false, "RS_DATA/fonts", "Round")]
    [InlineData("RS_DATA/fonts", true, "", "")]
    [InlineData("RS_DATA/fonts/", true, "RS_DATA/fonts", "")]
    [InlineData("a/b/c/d", true, "", "")]
    [InlineData(null, true, "", "")]
    public void AFontNamesItsBundleAndAssetOrIsCountedDoneAtOnce(string? resource, bool ready, string bundle, string asset)
    {
        // Raises the log level so that the error about a bad resource is not filtered out before
        // it can be compared.
        VTDebug._Level = 50;
        var font = new FontInstance();
        font.Init(resource);
        Assert.Equal((ready, bundle, asset), (font.pIsReady, font._FontBundlePath, font._FontBundleName));
        Assert.Equal(ready ? ["Bad locale font res = " + resource] : [], Messages(LogSeverity.Error));
    }

    [Fact]
    public void TextsAndFontsComeFromTheLastEntryForTheirKeyAndALocaleReplyAlwaysEndsReady()
    {
        Assert.Equal("Lion", StringTable.GetStringData(5, "Lion"));
        LocaleData.CreateTables(new LocaleData
        {
            StringData = [new() { ResID = 5, LocaleString = "Löwe" }, new() { ResID = 5, LocaleString = "" }],
            FontData = [new() { BaseFont = "Base", LocaleFont = "x" }, new() { BaseFont = "Base", LocaleFont = "RS_DATA/fonts/Second" }],
        });
        // The later row for id 5 wins, and its empty text counts as an answer; the default is used
        // for id 6 because that id has no row at all.
        Assert.Equal(("", "Lion"), (StringTable.GetStringData(5, "Lion"), StringTable.GetStringData(6, "Lion")));
        Assert.Equal(("Second", (FontInstance?)null), (FontTable.GetFont("Base")!._FontBundleName, FontTable.GetFont("")));
        var fallback = new Font();
        Assert.Same(fallback, FontTable.GetFont("Other", fallback));
        // A fallback font stands in for an unknown key. "Base" is known but its font has not
        // loaded, so the answer is null and not the fallback.
        Assert.Null(FontTable.GetFont("Base", fallback));

        LocaleData.Reset();
        // Neither a failure of another call nor progress on the locale call may end the wait; an
        // error or a completion of GetLocaleData does.
        LocaleData.ServiceEventHandler("GetUserData", ServiceEvent.ERROR, 0, null, null);
        LocaleData.ServiceEventHandler("GetLocaleData", ServiceEvent.PROGRESS, 0.5f, null, null);
        Assert.False(LocaleData.pIsReady);
        LocaleData.ServiceEventHandler("GetLocaleData", ServiceEvent.ERROR, 0, null, null);
        Assert.True(LocaleData.pIsReady);
        LocaleData.Reset();
        // A completed reply of the wrong type, here a string, still ends ready; its type is noted
        // at Info severity and no second error is logged.
        LocaleData.ServiceEventHandler("GetLocaleData", ServiceEvent.COMPLETE, 1, "text", null);
        Assert.True(LocaleData.pIsReady);
        Assert.Equal(["!!!GetLocaleData failed!!!!"], Messages(LogSeverity.Error));
        Assert.Contains("@@@@ object type: String", Messages(LogSeverity.Info));
    }
}

using WildQuarters.Game.Tests.Framework.Resources;
using ZUVoriv.Objects;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class LoadedContentTests : ContentSiteTest
{
    [Fact]
    public void TheTemplateLoaderHandsOverACopyOrNothing()
    {
        Dictionary<object, SceneObject?> loaded = [];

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

        Assert.False(LocaleData.pIsReady);
        RunUntil(() => LocaleData.pIsReady);
        Assert.Equal(
            ["Lion", "Löwe", "Lion"],
            new[] { 0, 1, 2 }.Select(id => new LocaleString("Lion") { _ID = id }.GetLocalizedString()));
    }
}

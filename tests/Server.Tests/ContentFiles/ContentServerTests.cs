/*
 * Checks over real HTTP what the server hands out under config/ and content/: the encrypted
 * configuration, the asset list and a bundle on it, the agreement pages, and 404 for paths that
 * lead elsewhere. Configure sets the key with which the first test decrypts the configuration, so
 * the two must stay equal. No test here calls UseData, so the server runs on the compiled content.
 */
using System.Net;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

public class ContentServerTests : ServerTest
{
    [Fact]
    public async Task TheConfigurationNamesTheAddressThatItWasAskedOn()
    {
        Http.DefaultRequestHeaders.Host = "zoo.example:81";

        string encrypted = await Http.GetStringAsync(Server.Address + "config/qa/Android/1.0.0/WildQuarters.xml?t=1");

        XElement config = XElement.Parse(TextCipher.Utf8.Decrypt(encrypted, "key")!);
        Assert.Equal("http://zoo.example:81/content/data", config.Element("DataURL")!.Value);
        Assert.Null(config.Element("Token"));
        // The advertised URL names zoo.example, which is not where the test's server listens, so
        // its path alone is kept and asked of the real address.
        string ping = new Uri(config.Element("ContentServerURL")!.Value.TrimEnd('/')).AbsolutePath;
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(new Uri(Server.Address, ping))).StatusCode);
    }

    [Fact]
    public async Task AListedBundleIsServedAtItsListedSize()
    {
        XElement versions = XElement.Parse(await Http.GetStringAsync(Server.Address + "content/data/AssetVersions.xml"));

        XElement zoo = versions.Elements().Single(entry => entry.Attribute("N")!.Value == "RS_SCENE/wqzoo");
        // The name carries a width and a height after semicolons, and a query, and must still lead
        // to the bundle listed as RS_SCENE/wqzoo.
        byte[] bundle = await Http.GetByteArrayAsync(Server.Address + "content/scene/wqzoo;width=64;height=64;?v=1");
        Assert.Equal((int)zoo.Element("V")!.Attribute("S")!, bundle.Length);
    }

    [Theory]
    [InlineData("terms")]
    [InlineData("privacy")]
    public async Task TheAgreementsPagesAreServedAsPages(string page)
    {
        using var answer = await Http.GetAsync(Server.Address + $"content/pages/{page}.html");

        Assert.Equal("text/html", answer.EnsureSuccessStatusCode().Content.Headers.ContentType!.MediaType);
        Assert.Contains("<h1>", await answer.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("content/../bundles.json")]
    [InlineData("content/%2e%2e/bundles.json")]
    [InlineData("content/..%2fbundles.json")]
    [InlineData("content/..%5cbundles.json")]
    [InlineData("content//etc/hostname")]
    [InlineData("content/data")]
    [InlineData("config/nowhere/Android/1/WildQuarters.xml")]
    public async Task NothingOutsideTheWebFolderIsServed(string path)
    {
        // Without this option Uri would fold content/../bundles.json into bundles.json before
        // sending, and the server would not see the dots.
        var asWritten =
            new Uri(Server.Address + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });

        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(asWritten)).StatusCode);
    }

    protected override ServerOptions Configure(ServerOptions options) =>
        options with { Settings = new Dictionary<string, string> { [SettingNames.ConfigurationKey] = "key" } };
}

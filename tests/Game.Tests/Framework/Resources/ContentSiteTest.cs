/*
 * Builds a small content site from one YAML text and points the game at it through file addresses,
 * so that resource tests load real bundles without a server. The constructor has to finish the
 * build before it loads the built-in bundle and adopts the configuration that names the output
 * folders. Tests then make requests with Record as the callback, run frames with Settle, and look
 * at Answers and LoadedUrls. ServedFile gives them the path of a file to add, damage or delete.
 */
using WildQuarters.Content;
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace WildQuarters.Game.Tests.Framework.Resources;

/// <summary>A game whose content server is a folder with a few small bundles in it.</summary>
public abstract class ContentSiteTest : GameTest
{
    /// <summary>
    /// Lion and Park both point to Roar in sound/roar, so loading either one needs a second bundle.
    /// Park names no bundle and is served as scene/park.
    /// </summary>
    private const string Site = """
        ProjectConfig: { kind: ProjectConfig, _ProjectName: WildQuarters, _ProductNames: [Zoo] }
        ProductSettings_Zoo: { kind: ProductSettings, _Resource: RS_DATA/foo/, _AssetVersionFileName: Versions.xml }
        PfUiLoadScreenLow: { components: { MessageRecorder: {} } }
        Startup: { kind: level, bundle: builtin, children: { Logo: {} } }
        Transition: { kind: level, bundle: builtin, children: { Transition: { components: { Transition: {} } } } }
        Park: { kind: level, children: { Gate: { components: { AudioSource: { Clip: ^Roar } } } } }
        Pond: { kind: level, bundle: [scene/pond, data/pond], children: { Duck: {} } }
        Note: { kind: TextAsset, bundle: data/foo, Text: "500 Wave" }
        Greeting: { kind: TextAsset, bundle: [data/strings.fr-fr, data/strings.en-us], Text: Hello }
        Lion: { bundle: data/foobar, components: { AudioSource: { Clip: ^Roar } } }
        Roar: { kind: sound, bundle: sound/roar, layers: [{ pitch: 200, length: 0.5 }] }
        Versions: { kind: file, path: bundles/data/Versions.xml, text: <AVL/> }
        Store: { kind: file, path: bundles/data/Store.xml, text: <Store/> }
        """;

    private readonly string mBundles;

    protected ContentSiteTest()
    {
        string source = Directory.CreateDirectory(Path.Combine(Application.DataFolder, "source")).FullName;
        string output = Path.Combine(Application.DataFolder, "site");
        File.WriteAllText(Path.Combine(source, "site.yaml"), Site);
        var build = new ContentBuild(source, output);
        build.Run();
        Assert.Empty(build.Problems.Messages);

        Bundle.Load(File.ReadAllBytes(Path.Combine(output, "builtin.bundle")));
        mBundles = Path.Combine(output, "web", "bundles");
        string root = new Uri(mBundles).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig
        {
            RootURL = [root],
            DataURL = [root + "/data"],
            SceneURL = [root + "/scene"],
            SoundURL = [root + "/sound"],
        });
    }

    /// <summary>The final events that <see cref="Record"/> has received.</summary>
    protected List<(string Url, ResourceLoadEvent Event, object? Content, object? UserData)> Answers { get; } = [];

    /// <summary>
    /// Keeps what stands before " : " in each listing line and leaves out RS_ROOT records, so the
    /// manifest's own record does not disturb a test that expects an empty list.
    /// </summary>
    protected static string[] LoadedUrls =>
        [.. ResourceManager.GetResourcesList().Select(line => line.Split(" : ")[0]).Where(url => !url.StartsWith("RS_ROOT"))];

    protected string ServedFile(string name) => Path.Combine(mBundles, name);

    protected void Record(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        if (loadEvent != ResourceLoadEvent.PROGRESS)
        {
            Answers.Add((url, loadEvent, content, userData));
        }
    }

    protected void Settle()
    {
        // Both flags are waited for, because a built-in level can be loading while no resource is
        // being fetched.
        RunUntil(() => !ResourceManager.IsLoading() && !ResourceManager.pLevelLoading);
        Step(3);
    }
}

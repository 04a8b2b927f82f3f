/*
 * Checks how the resource manager names, fetches, shares and releases content, along with the
 * loaders and item classes built on it. Addresses are first brought to one normal form, which is
 * the key for shared records, the cache and the answers given to callbacks. Most tests make
 * requests with Record, let them finish with Settle, and then compare Answers or LoadedUrls;
 * several change served files first, to prove where content came from or to force an error.
 * Records are counted by reference, grouped in buckets, or swept by ReleaseResources, and a
 * bundle's dependencies follow it.
 */
using ZUVoriv.Audio;
using ZUVoriv.Resource;
using static ZUVoriv.Resource.ResourceLoadEvent;

namespace WildQuarters.Game.Tests.Framework.Resources;

public class ResourceManagerTests : ContentSiteTest
{
    /// <summary>
    /// Rows: an address as written and its normal form. The root becomes RS_DATA, the .kinet3d
    /// ending goes, and a bundle's name turns to lower case when that ending or a following asset
    /// name marks it as a bundle. Asset names, file names, a bare last part such as Foo, and full
    /// web addresses keep their case.
    /// </summary>
    [Theory]
    [InlineData("data/Foo.kinet3d", "RS_DATA/foo")]
    [InlineData("RS_DATA/PfPets.kinet3d/PfPets", "RS_DATA/pfpets/PfPets")]
    [InlineData("shareddata/x", "RS_DATA/x")]
    [InlineData("RS_SOUND/Music/Theme", "RS_SOUND/music/Theme")]
    [InlineData("RS_DATA/StoreData.xml", "RS_DATA/StoreData.xml")]
    [InlineData("data/Foo", "RS_DATA/Foo")]
    [InlineData("https://Example.org/A", "https://Example.org/A")]
    public void UrlsHaveOneNormalForm(string url, string expected) =>
        Assert.Equal(expected, ResourceManager.FormatBundleURL(url));

    /// <summary>
    /// A logical URL names its bundle by the root's folder, and its root gives the server's address (none when the configuration
    /// lists none for it); others stay as they are.
    /// </summary>
    [Theory]
    [InlineData("RS_DATA/foo", "data/foo", "/data/foo")]
    [InlineData("RS_SHARED/Foo", "data/foo", "/data/foo")]
    [InlineData("RS_SCENE/ZooScene", "scene/zooscene", "/scene/zooscene")]
    [InlineData("RS_SOUND/roar/Roar", "sound/roar/Roar", "/sound/roar/Roar")]
    [InlineData("RS_ROOT/wildquarters", "RS_ROOT/wildquarters", "/wildquarters")]
    [InlineData("RS_MOVIES/Intro/Clip", "movies/intro/Clip", "")]
    [InlineData("pets/Dog", "pets/Dog", null)]
    public void ALogicalUrlGivesItsBundleNameAndItsAddress(string url, string bundleName, string? address)
    {
        string normal = ResourceManager.FormatBundleURL(url);
        string root = ResourceManager.ParseURL("RS_ROOT/")[..^1];

        Assert.Equal(bundleName, ResourceManager.GetKinetBundleName(normal));
        // The third column has three cases: null means the address stays as it is, an empty text
        // means the root is cut off and nothing takes its place, so RS_MOVIES/intro/Clip gives
        // /intro/Clip, and anything else is added to the server's root.
        Assert.Equal(address == null ? normal : address.Length == 0 ? normal[normal.IndexOf('/')..] : root + address, ResourceManager.ParseURL(url));
    }

    /// <summary>
    /// A file's kind comes from its extension. A level change lets go of data files and bundles, while plain text, binary and
    /// unknown files stay for the whole run.
    /// </summary>
    [Fact]
    public void AFilesKindComesFromItsExtensionAndDecidesWhetherALevelChangeLetsItGo()
    {
        File.WriteAllText(ServedFile("data/Hello.txt"), "hi");
        File.WriteAllText(ServedFile("data/Numbers.BIN"), "12");
        File.WriteAllText(ServedFile("data/Other.dat"), "??");
        string[] urls = ["RS_DATA/Hello.txt", "RS_DATA/Numbers.BIN", "RS_DATA/Other.dat", "RS_DATA/Store.xml", "RS_DATA/foo"];
        foreach (string url in urls)
        {
            ResourceManager.Load(url, Record);
        }

        Settle();
        // Answers may arrive in any order, so each is looked up by its address; Single also
        // demands exactly one final event for each.
        Assert.Equal(
            ["String", "Byte[]", "Byte[]", "String", "Bundle"],
            urls.Select(url => Answers.Single(answer => answer.Url == url).Content?.GetType().Name));
        Assert.True(ResourceManager.Compare("data/FOO.kinet3d", "RS_DATA/foo"));

        ResourceManager.ReleaseResources(false);
        Assert.Equal(["RS_DATA/Hello.txt", "RS_DATA/Numbers.BIN", "RS_DATA/Other.dat"], LoadedUrls);
    }

    [Fact]
    public void AnItemsFileTakesOnlyTheFileItAwaitsAndOnlyOnce()
    {
        List<string?> heard = [];
        var file = new AssetData();
        // The awaited address is written with data/ and the file is offered under RS_DATA/; the
        // two match because they share a normal form.
        file.Init(data => heard.Add(data._ResObject as string), "data/Lion.png");
        string lion = "lion", tiger = "tiger";

        Assert.False(file.OnAssetLoaded("RS_DATA/Tiger.png", tiger));
        Assert.Null(file._ResObject);
        Assert.True(file.OnAssetLoaded("RS_DATA/Lion.png", lion));
        // The address fits, but the file has already been taken, so the first content stays.
        Assert.False(file.OnAssetLoaded("RS_DATA/Lion.png", tiger));

        Assert.Same(lion, file._ResObject);
        Assert.Equal("Lion.png", file._ResName);
        // The listener is called more often than content is taken: first with none, then twice
        // with the lion. The tiger offered under the right address does not reach it.
        Assert.Equal([null, lion, lion], heard);
    }

    [Fact]
    public void AnItemWithNoAddressesIsReadyAtOnceAndWrongContentIsNamedInTheLog()
    {
        VTDebug._Level = 50;
        var empty = new UrlItemData();
        empty.LoadResource();
        Assert.True(empty.pIsReady);

        var picture = new TextureData();
        picture.Init("");
        Assert.Equal("", picture._ResUrl);
        picture.Init("RS_DATA/Lion.png");
        // The wrong type and the null that follows are each logged and leave the item able to take
        // a proper picture later.
        picture.LoadContent("not a picture");
        picture.LoadContent(null);
        var sound = new AudioData();
        sound.Init("RS_DATA/Roar.ogg");
        sound.LoadContent(new Texture(1, 1));
        Texture lion = new(2, 2);
        picture.LoadContent(lion);

        // Taking the picture also names it after the last part of its address.
        Assert.Equal(("Lion.png", lion), (lion.Name, picture._Texture));
        Assert.Equal(
            ["=====  Empty URL   =====", "Obj is not convertible to Texture", "Loaded object is null", "Obj is not convertible to AudioClip"],
            Messages(LogSeverity.Error));
    }

    [Fact]
    public void RequestersShareOneRecordWhichGoesWithTheLastReference()
    {
        ResourceManager.Load("RS_DATA/Foo", Record, inUserData: "first");
        ResourceManager.Load("data/foo.kinet3d", Record, inUserData: "second");
        Settle();
        var bundle = (Bundle)ResourceManager.Load("RS_DATA/foo", Record, inUserData: "third")!;

        // The second request joins the first while it is loading, and both answers carry the first
        // one's user data. The third comes after arrival, gets the bundle as the return value, and
        // is answered with its own data.
        Assert.Equal(["first", "first", "third"], Answers.Select(answer => answer.UserData));
        Assert.All(Answers, answer => Assert.Same(bundle, answer.Content));
        // Three loads took three references, so only the third Unload lets the record go. An
        // address of an asset inside the bundle counts for the bundle.
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(_ => ResourceManager.Unload("RS_DATA/foo/Note")));
        Assert.True(bundle == null);
    }

    [Fact]
    public void AnAssetArrivesWithItsDependenciesWhichStayAsLongAsItsBundle()
    {
        ResourceManager.LoadAssetFromBundle("RS_DATA/foobar/Lion", Record, typeof(SceneObject));
        Settle();
        // Only Lion's bundle is marked, yet the sweep must also spare sound/roar, or the clip that
        // Lion refers to would be destroyed.
        ResourceManager.SetDontDestroy("RS_DATA/foobar", true);
        ResourceManager.ReleaseResources(false);

        AudioClip? roar = ((SceneObject)Assert.Single(Answers).Content!).GetComponent<AudioSource>()!.Clip;
        Assert.False(roar == null);

        ResourceManager.SetDontDestroy("RS_DATA/foobar", false);
        ResourceManager.ReleaseResources(false);
        Assert.Empty(LoadedUrls);
        Assert.True(roar == null);
    }

    [Fact]
    public void EveryRequestThatCannotBeMetIsAnsweredWithAnError()
    {
        // Prepares the failures: a loaded file that is no bundle, a loaded bundle to search for a
        // missing asset, and a bundle that is unloaded directly, so that the manager's record
        // holds a destroyed one.
        ResourceManager.Load("RS_DATA/Store.xml", null);
        ResourceManager.Load("RS_DATA/foo", null);
        ResourceManager.Load("RS_DATA/pond", Record);
        Settle();
        ((Bundle)Answers[0].Content!).Unload(withAssets: true);
        Answers.Clear();
        // Lion's own bundle is sound, but it depends on this one, so the request for Lion has to
        // fail too.
        File.WriteAllText(ServedFile("sound/roar"), "damaged");

        // In order: no address, two addresses without an asset name, an asset the bundle lacks, a
        // bundle that does not exist, an asset inside a plain file, the destroyed bundle, and the
        // damaged dependency.
        string?[] paths =
        [
            null, "RS_DATA/foo", "RS_DATA/foo/", "RS_DATA/foo/Missing", "RS_DATA/missing/Note", "RS_DATA/Store.xml/Note",
            "RS_DATA/pond/Duck", "RS_DATA/foobar/Lion",
        ];
        // Asked twice, so that an address already taken apart is refused as it was the first time.
        string?[] asked = [.. paths, .. paths];
        Array.ForEach(asked, path => ResourceManager.LoadAssetFromBundle(path, Record, typeof(EngineObject)));
        Settle();

        // Sixteen requests must give sixteen answers, all errors: a request that is never answered
        // or answered twice fails here as well.
        Assert.Equal(asked.Select(_ => ERROR), Answers.Select(answer => answer.Event));
    }

    [Fact]
    public void ARequestRepeatedFromItsOwnErrorCallbackFetchesTheManifestsAgain()
    {
        // Hiding the manifest makes the request fail before the bundle itself matters.
        File.Move(ServedFile("wildquarters"), ServedFile("hidden"));
        ResourceManager.Load("RS_DATA/foo", (url, loadEvent, _, _, _) =>
        {
            Assert.Equal(ERROR, loadEvent);
            // The file is put back inside the callback, so the repeated request succeeds only if
            // the failed manifest fetch is not remembered.
            File.Move(ServedFile("hidden"), ServedFile("wildquarters"));
            ResourceManager.Load(url, Record);
        });
        Settle();

        Assert.IsType<Bundle>(Assert.Single(Answers).Content);
    }

    [Fact]
    public void APrefetchFillsTheCacheAndKeepsOnlyXml()
    {
        ResourceManager.PrefetchBundle("RS_DATA/foo", Record);
        ResourceManager.PrefetchBundle("RS_DATA/Store.xml", Record);
        Settle();
        Assert.Equal([COMPLETE, COMPLETE], Answers.Select(answer => answer.Event));
        // The bundle was answered as complete but leaves no record, only a cached copy; the XML
        // file keeps its record.
        Assert.Equal(["RS_DATA/Store.xml"], LoadedUrls);
        Assert.True(ResourceManager.IsBundleCached("RS_DATA/foo"));
        Assert.False(ResourceManager.IsBundleCached("RS_DATA/foobar"));

        // An asset asked for during a prefetch turns it into a real load.
        File.Delete(ServedFile("data/foo"));
        // The served file is gone, so whatever arrives now comes from the cache. The asset is
        // asked for while this prefetch is still under way.
        ResourceManager.PrefetchBundle("RS_DATA/foo", null);
        ResourceManager.LoadAssetFromBundle("RS_DATA/foo/Note", Record, typeof(TextAsset));
        Settle();
        Assert.Same(ResourceManager.LoadAssetFromResources("Note"), Assert.IsType<TextAsset>(Answers[^1].Content));
    }

    [Fact]
    public void ABundleComesInThePlayersLocale()
    {
        ResourceManager.Load("RS_DATA/strings", Record);
        Settle();

        // The site has only strings.fr-fr and strings.en-us; the plain name is completed with the
        // locale the tests run in.
        Assert.Equal("data/strings.en-us", Assert.IsType<Bundle>(Answers[0].Content).Name);
    }

    private const string StoreVariants =
        """<AVL><A N="RS_DATA/Store.xml"><V L="" N="1" S="0.5"/><V L="fr-fr" N="2" S="2.5"/><V L="en-us" N="9"/><V N="3"/></A></AVL>""";

    /// <summary>Rows: the file's variants, the locale asked for, and the file name, version and size it gives.</summary>
    [Theory]
    [InlineData(StoreVariants, "EN-US", "RS_DATA/Store.xml", 1, 0.5f)]
    [InlineData(StoreVariants, "FR-fr", "RS_DATA/Store.fr-fr.xml", 2, 2.5f)]
    [InlineData(StoreVariants, "it-it", "RS_DATA/Store.xml", 3, 0)]
    [InlineData("""<AVL><A N="RS_DATA/Store.xml"><V L="fr-fr" N="2"/></A></AVL>""", "it-it", "RS_DATA/Store.xml", 0, 0)]
    [InlineData("""<AVL><A N="RS_DATA/Store"><V L="fr-fr" N="2"/></A></AVL>""", "fr-fr", "RS_DATA/Store.fr-fr", 2, 0)]
    [InlineData("""<AVL><A N="RS_DATA/Store.xml"></A></AVL>""", "fr-fr", "RS_DATA/Store.xml", 0, 0)]
    public void AFileComesInTheClosestVariant(string xml, string locale, string name, int version, float size)
    {
        // EN-US takes the variant whose L is empty, version 1, and not the one marked en-us with
        // 9. The unlisted it-it takes the one with no L at all, version 3, and where there is
        // none, version and size are 0. Case in the locale is ignored, a size left out counts as
        // 0, and the suffix goes before the extension, or at the end when there is none.
        AssetVersion file = Util.DeserializeFromXml<AssetVersionList>(xml)!.AssetVersions[0];

        Assert.Equal(
            (name, version, size),
            (file.GetAssetNameForLocale(locale), file.GetVersion(locale), file.GetFileSize(locale)));
    }

    private sealed class CountingLoader : BundleLoader
    {
        public int Finished { get; private set; }

        public override void OnAllBundlesLoaded() => Finished++;
    }

    [Fact]
    public void ABundleSetFinishesOnceEvenWhenItsLastBundleFails()
    {
        VTDebug._Level = 50;
        var loader = new CountingLoader();
        foreach (string name in new[] { "RS_DATA/foo", "RS_DATA/foo", "RS_DATA/nosuch" })
            loader.ProcessBundle(name);
        // The names must be collected before this call, which starts the fetching.
        loader.CreateAndLoadBundleList();
        Assert.True(loader.IsLoading());
        Settle();

        // Foo was named twice but is held once, and the bundle that failed is not held, so the
        // count is 1.
        Assert.Equal((1, 1, false), (loader.Finished, loader._Bundles.Count, loader.IsLoading()));
        Assert.Null(BundleLoader.LoadTexture(null, "Icon"));
        Assert.Null(BundleLoader.LoadAudioClip(loader._Bundles[0], "Nothing"));
        // The failed bundle may have logged messages of its own before, so only the last two are
        // compared.
        Assert.Equal(["Bundle for Icon not loaded yet.", "Resource [Nothing] doesn't exist."], Messages(LogSeverity.Error).TakeLast(2));

        var empty = new CountingLoader();
        empty.CreateAndLoadBundleList();
        // With nothing to fetch, the set finishes inside the call, before any frame runs.
        Assert.Equal(1, empty.Finished);
    }

    /// <summary>Rows: the variants a manifest lists for a bundle, the name asked for, and the bundle fetched.</summary>
    [Theory]
    [InlineData("data/strings.en-us,data/strings.fr-fr", "data/strings", "data/strings.en-us")]
    [InlineData("data/strings.fr-fr,data/strings.en-us", "data/strings.fr-fr", "data/strings.en-us")]
    [InlineData("data/strings.es-mx,data/strings.fr-fr", "data/strings", "data/strings.es-mx")]
    [InlineData("data/strings.es-mx,data/strings.fr-fr", "data/other.fr-fr", "data/other.fr-fr")]
    [InlineData("data/strings", "data/strings", "data/strings")]
    public void ABundleNameTakesTheVariantThatFits(string listed, string asked, string fetched)
    {
        var manifest = new BundleManifest();
        foreach (string bundle in listed.Split(','))
            manifest.Bundles[bundle] = new BundleManifest.Entry();
        // The manifest's names are grouped by what stands before the locale suffix, and the lookup
        // uses these groups.
        ResourceManager.CacheVariants(manifest);

        string[] names = [asked];
        ResourceManager.AddVariantSuffixes(names);
        // The array is changed in place. The player's en-us wins even when fr-fr was asked for; if
        // it is not listed, the first variant is taken, es-mx in the third row. A name the
        // manifest does not know stays as it was.
        Assert.Equal(fetched, names[0]);
    }

    [Fact]
    public void AJobWaitsForAnItemWhoseNameIsPartOfAFinishedOne()
    {
        ResourceManager.Load("RS_DATA/foobar", null);
        Settle();
        // Only foobar is loaded, and foo can no longer be fetched. If the job matched names by
        // their beginning, it would take foo for finished and never notice the failure.
        File.Delete(ServedFile("data/foo"));
        var events = new List<ResourceLoadEvent>();
        var loader = new AssetLoader();

        loader.Load(["foo/Note", "foobar/Lion"], "RS_DATA", (_, loadEvent, _, _) => events.Add(loadEvent));
        Assert.False(loader.pIsReady);
        Settle();

        // The job ends with a single final event, an error, although one of its two assets
        // arrived; that asset can still be taken from it.
        Assert.Equal([ERROR], events.Where(loadEvent => loadEvent != PROGRESS));
        Assert.Equal(1, loader.pErrorCount);
        Assert.NotNull(loader.Get<SceneObject>("foobar/Lion", "RS_DATA"));
    }

    [Fact]
    public void AJobWithNothingLeftToFetchReportsOnceFromInsideItsLoadAndRunsOnlyOnce()
    {
        ResourceManager.Load("RS_DATA/foo", null);
        ResourceManager.Load("RS_DATA/foobar", null);
        Settle();
        List<string> empty = [], loaded = [];
        var (nothing, ready) = (new AssetLoader(), new AssetLoader());

        // No Settle stands between these loads and the checks, so the reports must come from
        // inside Load itself, and without PROGRESS events before them.
        nothing.Load([], null, (_, loadEvent, progress, _) => empty.Add($"{loadEvent} {progress}"));
        ready.Load(["foo/Note", "foobar/Lion"], "RS_DATA", (_, loadEvent, progress, data) => loaded.Add($"{loadEvent} {progress} {data}"), userData: "pen");
        Assert.Equal(["COMPLETE 1"], empty);
        Assert.Equal(["COMPLETE 1 pen"], loaded);

        // A loader that is READY ignores another Load: the new callback is not called, and the
        // missing bundle adds no error.
        ready.Load(["missing/Note"], "RS_DATA", (_, loadEvent, _, _) => loaded.Add($"again {loadEvent}"));
        Settle();
        Assert.Equal(["COMPLETE 1 pen"], loaded);
        Assert.Equal((AssetLoader.State.READY, 0), (ready.pState, ready.pErrorCount));
    }

    [Fact]
    public void ABucketReleasesWhatWasLoadedUnderItsName()
    {
        // The sound below names no bucket and so falls into this one, while the bundle after it is
        // put under "page" by name.
        ResourceManager.pDefaultBucketID = "speech";
        ResourceManager.BucketLoad("page", "RS_DATA/foo", null);
        ResourceManager.LoadAssetFromBundle("RS_SOUND/roar/Roar", Record, typeof(AudioClip));
        Settle();

        ResourceManager.Release("page", inUnloadUnusedAssets: false);
        // Releasing "page" must leave the default bucket's sound alone; releasing all buckets then
        // clears that too.
        Assert.Equal(["RS_SOUND/roar"], LoadedUrls);
        ResourceManager.ReleaseAllBucket();
        Assert.Empty(LoadedUrls);
    }

    /// <summary>
    /// Rows: the icon's address, the voice's address, and whether a voice is there at the end. A
    /// missing bundle, a missing asset or an address without a bundle leaves its own resource empty
    /// but does not keep the item from becoming ready.
    /// </summary>
    [Theory]
    [InlineData("NULL", "", false)]
    [InlineData("missing/Icon", "RS_SOUND/roar/Roar", true)]
    [InlineData("NoBundle", "RS_SOUND/roar/Missing", false)]
    public void AnItemBecomesReadyWhateverBecomesOfItsBundles(string icon, string voice, bool speaks)
    {
        var item = new BundleItemData(icon, voice);
        item.LoadResource();
        Settle();

        Assert.True(item.pIsReady);
        Assert.Null(item._IconTexture);
        Assert.Equal(speaks, item._Dlg != null);
    }

    [Fact]
    public void AnItemAsksOnceForABundleItsResourcesShareAndNamesAResourceWithoutABundle()
    {
        VTDebug._Level = 50;
        // Icon and voice lie in the same bundle, which must be listed and waited for once;
        // otherwise the item would finish twice.
        var shared = new CountedItem("RS_SOUND/roar/Roar", "RS_SOUND/roar/Roar");
        var nameless = new BundleItemData("NoBundle", "");
        var quiet = new ItemTextureResData();
        List<string> heard = [];
        quiet.Init(_ => heard.Add("told"), "NULL");

        shared.LoadResource();
        nameless.LoadResource();
        quiet.LoadData();
        // Checked before any frame runs: with no bundle to wait for, the item is ready as soon as
        // it is asked to load.
        Assert.True(nameless.pIsReady);
        Settle();

        Assert.Equal(["RS_SOUND/roar"], shared._BundleNames);
        Assert.Equal(1, shared.Finished);
        Assert.NotNull(shared._Dlg);
        Assert.Empty(nameless._BundleNames);
        Assert.Empty(heard);
        // The voice's bundle holds no picture of that name, which the bundle names; "NULL" says nothing.
        Assert.Equal(["Invalid resource NoBundle", "Resource [Roar] doesn't exist in bundle sound/roar"], Messages(LogSeverity.Error));
        // An address without a root is taken to lie under RS_DATA, so pond/Duck splits into
        // RS_DATA/pond and Duck.
        ItemTextureResData duck = new BundleItemData("pond/Duck", null)._ItemTextureData;
        Assert.Equal(("RS_DATA/pond", "Duck"), (duck._ResBundleName, duck._ResName));
    }

    /// <summary>Rows: the placeholder's name, whether another sound takes the channel or the channel is paused
    /// while the real clip loads, and what the channel's listener hears.</summary>
    [Theory]
    [InlineData("Roar", false, false, new[] { "PLAY Roar", "END Roar" })]
    [InlineData("Missing", false, false, new[] { "STOP Missing" })]
    [InlineData("Roar", true, false, new[] { "PLAY Beep", "END Beep" })]
    [InlineData("Missing", true, false, new[] { "PLAY Beep", "END Beep" })]
    [InlineData("Roar", false, true, new[] { "PAUSE Roar" })]
    public void APlaceholderStreamsItsClipUnlessTheChannelHasMovedOn(
        string name, bool replaced, bool paused, string[] expected)
    {
        SoundChannel channel = Add<SoundChannel>();
        MessageRecorder target = Add<MessageRecorder>();
        // A clip with a name but no samples is a placeholder, for which the real sound has to be
        // fetched.
        var placeholder = new AudioClip { Name = name };
        SoundChannel.Play(placeholder, "", false, target.SceneObject);
        // The channel already counts as playing while the real clip loads, but its listener is
        // told nothing until there is something to hear.
        Assert.True(channel.pIsPlaying);
        Assert.Empty(target.Heard);

        if (replaced)
        {
            // Beep takes the channel before the real clip arrives. The late clip must then neither
            // replace Beep nor send messages, and a failed fetch must not stop it.
            SoundChannel.Play(new AudioClip { Name = "Beep", Samples = new short[44100] }, "", true, target.SceneObject);
        }

        if (paused)
        {
            channel.Pause();
        }

        Settle();
        // Long enough for either sound to play to its end, so that a missing END, or one too many,
        // would show.
        Run(2.1f);
        Assert.Equal(expected, target.Heard);
        if (paused)
        {
            // The real clip takes the placeholder's place even while paused, but it must not start
            // to play by itself.
            Assert.NotSame(placeholder, channel.pAudioSource.Clip);
            Assert.False(channel.pAudioSource.IsPlaying);
        }
    }

    /// <summary>
    /// Counts how often the item reports its downloads as finished, then hands on to the base
    /// method, so the item still does its own work at that point.
    /// </summary>
    private sealed class CountedItem(string icon, string voice) : BundleItemData(icon, voice)
    {
        public int Finished { get; private set; }

        public override void OnAllDownloaded()
        {
            Finished++;
            base.OnAllDownloaded();
        }
    }
}

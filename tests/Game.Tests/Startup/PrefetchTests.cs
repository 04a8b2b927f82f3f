/*
 * Checks the prefetch of content bundles: what counts as work, how it goes on after errors and
 * lost connections, when the player is asked for leave, and when it reports being done. The
 * constructor serves a version list and three bundles from a faked web and creates the manager
 * from its prefab. A test then calls Init, which fetches the version list and works out the
 * bundles to get, and StartPrefetch, which fetches them. State is read partly from static members
 * and partly from the instance. A test that needs another version list serves it before calling
 * Init.
 */
using WildQuarters.Game.Tests.WebServices;
using WildQuarters.Platform.Devices;
using ZUVoriv.Prefetch;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Startup;

public class PrefetchTests : WebTest
{
    /// <summary>
    /// One name begins with another, so a match by prefix instead of the whole name would show up
    /// in the counts.
    /// </summary>
    private static readonly string[] Names = ["lioncub", "lion", "zebra"];

    private readonly PrefetchManager mManager;
    /// <summary>
    /// Counts how often the prefetch says it is done, so that a second announcement is caught as
    /// well as a missing one.
    /// </summary>
    private int mDoneEvents;

    public PrefetchTests()
    {
        Web.Serve("/wildquarters", () => FakeWeb.Ok(File.ReadAllBytes(Path.Combine(GameContent, "web/bundles/wildquarters"))));
        // The text file is listed but never served. The progress of "2 / 3" shows that it is not
        // counted as work.
        string listed =
            string.Concat(Names.Append("notes.txt").Select(name => $"""<A N="RS_DATA/{name}"><V N="1" S="10"/></A>"""));
        Web.Serve("AssetVersions.xml", $"<AVL>{listed}</AVL>");
        Array.ForEach(Names, Serve);
        Add<UIManager>();
        mManager =
            EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>("PfPrefetchManager")!).GetComponent<PrefetchManager>()!;
        PrefetchManager.pOnPrefetchingDone += () => mDoneEvents++;
        Step();
    }

    /// <summary>The film ending early announces nothing: the prefetch is done once, when the last bundle has come.</summary>
    [Fact]
    public void ARetryFetchesOnlyWhatFailedAndEndsWhenThatHasCome()
    {
        Web.Fail("/data/lion");
        Start();
        RunUntil(() => PrefetchManager.pError && mManager.pCompletedCount == 2);
        Assert.NotNull(SceneObject.FindComponent<UIGenericDB>());

        // Holds the second answer back, so the state in the middle of the retry can be looked at
        // before the bundle comes.
        TaskCompletionSource<HttpResponseMessage> lion = Web.Hold("/data/lion");
        mManager.OnRetry();
        // The first request is the one that failed, the second is the retry.
        RunUntil(() => Web.RequestsFor("/data/lion").Length == 2);
        Assert.Equal("2 / 3", mManager.FindWidget("ProgressBar")!.pText);
        mManager.ShowMovie();
        Assert.False(PrefetchManager.pIsReady);
        Assert.Equal(0, mDoneEvents);

        lion.SetResult(FakeWeb.Ok(BundleFile.Write("data/lion", [])));
        RunUntil(() => PrefetchManager.pIsReady);
        // A single request for zebra shows that the retry did not fetch again what had already
        // come.
        Assert.Equal((1, 1), (mDoneEvents, Web.RequestsFor("/data/zebra").Length));
    }

    [Fact]
    public void AnOfflineMomentThatThePlayerNeverSawDoesNotHoldItUp()
    {
        Device.Current.IsNetworkOnline = false;
        PrefetchManager.Init();
        RunUntil(() => PrefetchManager.pError);

        Device.Current.IsNetworkOnline = true;
        // Starts without OnRetry: the earlier error must clear by itself once the network is back.
        PrefetchManager.StartPrefetch();

        RunUntil(() => PrefetchManager.pIsReady);
    }

    [Fact]
    public void ALostConnectionStopsItUntilThePlayerIsBackOnline()
    {
        // One download at a time, so that losing the connection leaves exactly one bundle
        // completed and two still to come.
        mManager._BundleDownloadCount = 1;
        Start();
        Device.Current.IsNetworkOnline = false;
        Settle();
        // Retrying while still offline puts up the message and fetches nothing more; the count
        // stays at 1.
        mManager.OnRetry();
        Step(5);
        Assert.StartsWith("You lost your Internet", SceneObject.FindComponent<UIGenericDB>()!._TxtDialog.pText);
        Assert.Equal(1, mManager.pCompletedCount);

        Device.Current.IsNetworkOnline = true;
        mManager.OnRetry();

        RunUntil(() => PrefetchManager.pIsReady);
    }

    /// <summary>
    /// 90 seconds is 1.5 minutes and becomes 2, while exactly 60 stays at 1. 7500 seconds is 125
    /// minutes, shown as hours and minutes: 02:05.
    /// </summary>
    [Theory]
    [InlineData(30, "< 1 minute")]
    [InlineData(60, "1 minute")]
    [InlineData(90, "2 minutes")]
    [InlineData(7500, "02:05")]
    public void TheTimeRemainingIsRoundedUp(int seconds, string expected) =>
        Assert.Equal(expected, mManager.FormatTimeRemaining(seconds));

    /// <summary>
    /// The work is every bundle of the version list under a content root that the cache lacks, and that the product's list names
    /// exactly when it names any; single files are never fetched.
    /// </summary>
    [Theory]
    [InlineData(null, 4)]
    [InlineData("<PrefetchList><BundleNames/></PrefetchList>", 4)]
    [InlineData("<PrefetchList><BundleNames><string>RS_DATA/lion</string><string>RS_DATA/notes.txt</string><string>GAME/tiger</string></BundleNames></PrefetchList>", 1)]
    [InlineData("<PrefetchList><BundleNames><string>lion</string></BundleNames></PrefetchList>", 0)]
    public void TheWorkIsTheListedBundlesUnderTheContentRoots(string? list, int count)
    {
        // Without a list, four count: the three RS_DATA bundles and RS_SCENE/zoo. The text file is
        // a single file and GAME is not a content root, so both stay out even when the product's
        // list names them.
        string listed = string.Concat(
            new[] { "RS_DATA/lioncub", "RS_DATA/lion", "RS_DATA/zebra", "RS_DATA/notes.txt", "GAME/tiger", "RS_SCENE/zoo" }
                .Select(name => $"""<A N="{name}"><V N="1" S="512"/></A>"""));
        Web.Serve("AssetVersions.xml", $"<AVL>{listed}</AVL>");
        // A missing list and an empty one both mean everything. A list naming "lion" without its
        // root matches no entry, so it gives 0 and does not fall back to everything.
        if (list != null)
        {
            Web.Serve("PrefetchList_WildQuarters.xml", list);
        }

        PrefetchManager.Init();
        RunUntil(() => PrefetchManager.pIsVersionDownloadComplete);

        // Each entry's S of 512 adds 0.5 to the total, so four bundles make 2.
        Assert.Equal((count, count * 0.5f), (mManager.pDownloadBundleCount, mManager.pTotalBundlesSize));
    }

    /// <summary>With nothing to fetch no leave is asked, and the prefetch is done as soon as it starts, and says so once.</summary>
    [Fact]
    public void NothingToFetchIsDoneAtOnce()
    {
        Web.Serve("AssetVersions.xml", "<AVL/>");
        PrefetchManager.Init();
        RunUntil(() => PrefetchManager.pIsVersionDownloadComplete);
        // Having no work is not enough to be ready; that comes only with StartPrefetch.
        Assert.False(PrefetchManager.pIsReady);
        Assert.False(mManager.CanShowPermissionDB(mManager.SceneObject));

        PrefetchManager.StartPrefetch();
        Step();

        Assert.Equal((true, 1, PrefetchState.DONE), (PrefetchManager.pIsReady, mDoneEvents, mManager.pPrefetchState));
    }

    /// <summary>
    /// The player is asked once for leave to download, and only while there is something to download and it has not started;
    /// the answer goes back to whoever asked.
    /// </summary>
    [Fact]
    public void LeaveToDownloadIsAskedOnceAndOnlyForWork()
    {
        var asker = Add<PermissionAsker>();
        // Before Init no work is known, so there is nothing to ask leave for.
        Assert.False(mManager.CanShowPermissionDB(asker.SceneObject));
        PrefetchManager.Init();
        RunUntil(() => PrefetchManager.pIsVersionDownloadComplete);

        Assert.True(mManager.CanShowPermissionDB(asker.SceneObject));
        // A refusal is not remembered, so the question may be put again. Acceptance is stored as
        // PermissionGranted = 1 and ends the asking.
        mManager.OnPermissionRejected();
        Assert.True(mManager.CanShowPermissionDB(asker.SceneObject));
        mManager.OnPermissionAccepted();
        Assert.False(mManager.CanShowPermissionDB(asker.SceneObject));
        Assert.Equal(1, Preferences.GetInt("PermissionGranted"));

        // Removes the stored leave, so that the refusal to ask below can only come from the
        // prefetch having started.
        Preferences.Delete("PermissionGranted");
        PrefetchManager.StartPrefetch();
        Assert.False(mManager.CanShowPermissionDB(asker.SceneObject));

        Assert.Equal(["OnPrefetchPermissionRejected", "OnPrefetchPermissionAccepted"], asker.Heard);
    }

    /// <summary>Hears the answer to the question of leave to download.</summary>
    public sealed class PermissionAsker : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Both handlers are private and reached by name on the asking object, so their names must
        /// match the messages the manager sends.
        /// </summary>
        private void OnPrefetchPermissionAccepted() => Heard.Add(nameof(OnPrefetchPermissionAccepted));

        private void OnPrefetchPermissionRejected() => Heard.Add(nameof(OnPrefetchPermissionRejected));
    }

    /// <summary>
    /// The bundles are empty because these tests look only at whether they arrive, not at what they
    /// hold.
    /// </summary>
    private void Serve(string name) => Web.Serve("/data/" + name, () => FakeWeb.Ok(BundleFile.Write("data/" + name, [])));

    /// <summary>
    /// Waits for the version list before starting, so that the work is known when the download
    /// begins. Tests that must act between these steps call them one by one instead.
    /// </summary>
    private void Start()
    {
        PrefetchManager.Init();
        RunUntil(() => PrefetchManager.pIsVersionDownloadComplete);
        PrefetchManager.StartPrefetch();
        PrefetchManager.ShowDownloadProgress();
    }
}

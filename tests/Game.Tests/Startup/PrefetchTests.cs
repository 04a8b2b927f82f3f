using WildQuarters.Game.Tests.WebServices;
using WildQuarters.Platform.Devices;
using ZUVoriv.Prefetch;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Startup;

public class PrefetchTests : WebTest
{
    private static readonly string[] Names = ["lioncub", "lion", "zebra"];

    private readonly PrefetchManager mManager;
    private int mDoneEvents;

    public PrefetchTests()
    {
        Web.Serve("/wildquarters", () => FakeWeb.Ok(File.ReadAllBytes(Path.Combine(GameContent, "web/bundles/wildquarters"))));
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

    [Fact]
    public void ARetryFetchesOnlyWhatFailedAndEndsWhenThatHasCome()
    {
        Web.Fail("/data/lion");
        Start();
        RunUntil(() => PrefetchManager.pError && mManager.pCompletedCount == 2);
        Assert.NotNull(SceneObject.FindComponent<UIGenericDB>());

        TaskCompletionSource<HttpResponseMessage> lion = Web.Hold("/data/lion");
        mManager.OnRetry();
        RunUntil(() => Web.RequestsFor("/data/lion").Length == 2);
        Assert.Equal("2 / 3", mManager.FindWidget("ProgressBar")!.pText);
        Assert.False(PrefetchManager.pIsReady);

        lion.SetResult(FakeWeb.Ok(BundleFile.Write("data/lion", [])));
        RunUntil(() => PrefetchManager.pIsReady);
        Assert.Equal((1, 1), (mDoneEvents, Web.RequestsFor("/data/zebra").Length));
    }

    [Fact]
    public void AnOfflineMomentThatThePlayerNeverSawDoesNotHoldItUp()
    {
        Device.Current.IsNetworkOnline = false;
        PrefetchManager.Init();
        RunUntil(() => PrefetchManager.pError);

        Device.Current.IsNetworkOnline = true;
        PrefetchManager.StartPrefetch();

        RunUntil(() => PrefetchManager.pIsReady);
    }

    [Fact]
    public void ALostConnectionStopsItUntilThePlayerIsBackOnline()
    {
        mManager._BundleDownloadCount = 1;
        Start();
        Device.Current.IsNetworkOnline = false;
        Settle();
        mManager.OnRetry();
        Step(5);
        Assert.StartsWith("You lost your Internet", SceneObject.FindComponent<UIGenericDB>()!._TxtDialog.pText);
        Assert.Equal(1, mManager.pCompletedCount);

        Device.Current.IsNetworkOnline = true;
        mManager.OnRetry();

        RunUntil(() => PrefetchManager.pIsReady);
    }

    [Theory]
    [InlineData(30, "< 1 minute")]
    [InlineData(90, "2 minutes")]
    [InlineData(7500, "02:05")]
    public void TheTimeRemainingIsRoundedUp(int seconds, string expected) =>
        Assert.Equal(expected, mManager.FormatTimeRemaining(seconds));

    private void Serve(string name) => Web.Serve("/data/" + name, () => FakeWeb.Ok(BundleFile.Write("data/" + name, [])));

    private void Start()
    {
        PrefetchManager.Init();
        RunUntil(() => PrefetchManager.pIsVersionDownloadComplete);
        PrefetchManager.StartPrefetch();
        PrefetchManager.ShowDownloadProgress();
    }
}

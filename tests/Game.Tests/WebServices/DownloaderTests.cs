using System.Collections;
using System.IO.Pipelines;
using ZUVoriv.Resource;
using ZUVoriv.Service;

namespace WildQuarters.Game.Tests.WebServices;

public class DownloaderTests : WebTest
{
    private readonly List<WWWAsyncEvent> mEvents = [];
    private string? mText;

    [Fact]
    public void AFailureThatIsRetriedStaysUnseen()
    {
        UseGameData("""
            <ServerErrorMessages><Error><ErrorText>500</ErrorText><MaxRetries>2</MaxRetries></Error></ServerErrorMessages>
            """);
        int attempts = 0;
        Web.Serve("a.txt", () => ++attempts < 3 ? new(System.Net.HttpStatusCode.InternalServerError) : FakeWeb.Ok("hello"));
        Web.Fail("b.txt");

        Fetch("RS_DATA/a.txt", ResourceType.TEXT_ASSET);
        Assert.Equal("hello", mText);
        Fetch("RS_DATA/b.txt", ResourceType.TEXT_ASSET);

        Assert.Equal([WWWAsyncEvent.COMPLETE, WWWAsyncEvent.ERROR], mEvents);
        Assert.Equal(3, Web.RequestsFor("b.txt").Length);
    }

    [Fact]
    public void ADownloadTimesOutThirtySecondsAfterItsLastByteWhereverItStands()
    {
        var body = new Pipe();
        var content = new StreamContent(body.Reader.AsStream()) { Headers = { ContentLength = 100 } };
        Web.Serve("big.bin", () => new() { Content = content });
        IWWWAsync transfer = WWWAsync.Load("RS_DATA/big.bin", ResourceType.BINARY, Record, ignoreAssetVersion: true);
        Run(20);
        body.Writer.AsStream().Write(new byte[10]);
        RunUntil(() => transfer.pProgress > 0f, seconds: 5);

        Run(29);
        Assert.Empty(mEvents);
        Run(2);
        Assert.Equal([WWWAsyncEvent.ERROR], mEvents);
    }

    [Fact]
    public void TheVersionListIsFetchedOnceAndChoosesTheVersion()
    {
        Web.Serve("AssetVersions.xml", """
            <AVL><A N="RS_DATA/a.txt"><V L="" N="7" S="1"/></A><A N="RS_SOUND/a.txt"><V L="" N="8" S="1"/></A></AVL>
            """);

        Fetch("RS_DATA/a.txt", ResourceType.TEXT_ASSET);
        Fetch("RS_DATA/other.txt", ResourceType.TEXT_ASSET);
        Fetch("RS_DATA/list.xml", ResourceType.XML);

        Assert.Single(Web.RequestsFor("AssetVersions.xml"));
        Assert.Equal("/data/a.txt?v=7", Web.RequestsFor("a.txt")[0].Address.PathAndQuery);
        Assert.Equal("?v=0", Web.RequestsFor("other.txt")[0].Address.Query);
        Assert.StartsWith("?t=", Web.RequestsFor("list.xml")[0].Address.Query);
        Assert.Contains(Logged, entry => entry.Message.Contains("AssetVersion already exists for a.txt!"));
    }

    [Fact]
    public void PicturesAreCachedByTheirWholeAddressAndNonsenseIsNotCached()
    {
        Web.Serve("/a/pic.png", () => FakeWeb.Ok(new Texture(2, 2).EncodePng()));
        Web.Serve("/b/pic.png", () => FakeWeb.Ok(new Texture(3, 3).EncodePng()));
        Web.Serve("/c/pic.png", "Please sign in to the network");
        var widths = new List<int?>();

        foreach (char folder in "abcabc")
        {
            WWWAsync.Load($"RS_DATA/x.y/{folder}/pic.png", ResourceType.IMAGE, (_, file) => widths.Add(file.pTexture?.Width));
            Settle();
        }

        Assert.Equal([2, 3, null, 2, 3, null], widths);
        Assert.Equal(4, Web.RequestsFor("pic.png").Length);
    }

    [Fact]
    public void BundlesWaitWhileSuspendedAndComeFromTheCacheUnlessItIsDamaged()
    {
        byte[] bundle = BundleFile.Write("data/lion", []);
        BundleHash hash = BundleFile.Verify(bundle);
        Web.Serve("/data/lion", () => FakeWeb.Ok(bundle));

        WWWAsync.SuspendLoad(true);
        IWWWAsync held = WWWAsync.LoadBundle("RS_DATA/lion", hash, Record);
        Step(5);
        Assert.Null(held.pURL);
        WWWAsync.SuspendLoad(false);
        Settle();
        Assert.True(BundleCache.Contains("data/lion", hash));

        FetchBundle(hash);
        Assert.Single(Web.RequestsFor("/lion"));

        File.WriteAllText(
            Directory.GetFiles(Application.DataFolder, hash.ToString(), SearchOption.AllDirectories).Single(), "torn");
        FetchBundle(hash);
        Assert.Equal(2, Web.RequestsFor("/lion").Length);

        var otherVersion = new BundleHash(1);
        FetchBundle(otherVersion);
        Assert.False(BundleCache.Contains("data/lion", otherVersion));
        Assert.Equal([WWWAsyncEvent.COMPLETE, WWWAsyncEvent.COMPLETE, WWWAsyncEvent.COMPLETE, WWWAsyncEvent.ERROR], mEvents);
    }

    [Fact]
    public void AKilledTransferIsSilentAndALevelChangeAbortsAPicture()
    {
        Web.Hold("a.bin");
        Web.Hold("pic.png");
        WWWAsync.Load("RS_DATA/a.bin", ResourceType.BINARY, Record, ignoreAssetVersion: true);
        WWWAsync.Load("RS_DATA/pic.png", ResourceType.IMAGE, Record, ignoreAssetVersion: true);
        LoadContent("Elsewhere: { kind: level, bundle: builtin }");

        Assert.True(WWWAsync.KillProcess("RS_DATA/a.bin"));
        Levels.Load("Elsewhere");
        Settle();

        Assert.Equal([WWWAsyncEvent.ERROR], mEvents);
    }

    [Fact]
    public void AssetLoadsReportOnALaterFrameUnlessForgotten()
    {
        Bundle bundle = LoadContent("Lion: {}");
        var reports = new List<string>();
        void Load(string name) =>
            WWWAsync.AsyncLoad(
                name, bundle, name, null, (url, outcome, progress, loaded, _) => reports.Add($"{url} {outcome} {progress} {loaded != null}"), null);

        Load("Forgotten");
        WWWAsync.KillAsyncLoads();
        WWWAsync.SuspendLoad(true);
        Load("Lion");
        Load("Unicorn");
        Step(5);
        Assert.Empty(reports);
        WWWAsync.SuspendLoad(false);
        Step(2);

        Assert.Equal(["Lion COMPLETE 1 True", "Unicorn ERROR 0 False"], reports);
    }

    [Fact]
    public void TheAssetLoadRoutineReportsOneStepAfterTheLoadIsDone()
    {
        Bundle bundle = LoadContent("Lion: {}");
        var reports = new List<string>();
        var operation = new WWWAsyncOperation(
            "lion", bundle, "Lion", null, (url, outcome, _, loaded, _) => reports.Add($"{url} {outcome} {loaded != null}"), null);
        operation.StartLoad();
        IEnumerator routine = WWWAsync.ProcessAsyncOperation(operation);

        Assert.True(routine.MoveNext());
        Assert.Empty(reports);
        Assert.False(routine.MoveNext());
        Assert.Equal(["lion COMPLETE True"], reports);
    }

    /// <summary>A file, a bundle and a call each let go of what they were doing and report the new work to the new callback alone.</summary>
    [Fact]
    public void ATransferThatTakesUpNewWorkLetsTheOldGoAndReportsOnlyTheNew()
    {
        List<string> heardByOld = [];
        void Old(WWWAsyncEvent asyncEvent, IWWWAsync transfer) => heardByOld.Add($"{asyncEvent}");
        Web.Hold("old.txt");
        Web.Hold("old-call");
        Web.Hold("/data/old");
        Web.Serve("new.txt", "fresh");
        Web.Serve("new-call", "done");
        byte[] bundle = BundleFile.Write("data/lion", []);
        BundleHash hash = BundleFile.Verify(bundle);
        Web.Serve("/data/lion", () => FakeWeb.Ok(bundle));

        var file = (FileProcess)WWWAsync.Load("RS_DATA/old.txt", ResourceType.TEXT_ASSET, Old, ignoreAssetVersion: true);
        var call = (PostProcess)WWWAsync.Post(Call("old-call"), Old, false);
        var fetch = (BundleProcess)WWWAsync.LoadBundle("RS_DATA/old", hash, Old);
        Step(3);

        List<string> heard = [];
        void New(WWWAsyncEvent asyncEvent, IWWWAsync transfer) =>
            heard.Add(transfer.pAssetBundle != null ? $"{asyncEvent} bundle" : $"{asyncEvent} {transfer.pData}");
        ServiceRequest request = Call("new-call");
        request.AddParam("animal", "lion");
        request.AddParam("nothing", null);
        file.Download("RS_DATA/new.txt", ResourceType.TEXT_ASSET, New, false, false, false, true);
        call.PostForm(request, New, false);
        fetch.DownloadBundle("RS_DATA/lion", hash, New, false, false, false);
        Settle();

        Assert.Equal("animal=lion", Web.RequestsFor("new-call").Single().Body);
        Assert.True(BundleCache.Contains("data/lion", hash));
        Assert.Equal(["COMPLETE bundle", "COMPLETE done", "COMPLETE fresh"], heard.Order());
        Assert.Empty(heardByOld);

        // A bundle needs its version hash, which only a bundle's own transfer carries.
        Assert.Throws<ArgumentException>(
            () => file.Download("RS_DATA/lion", ResourceType.ASSET_BUNDLE, Record, false, false, false, true));

        static ServiceRequest Call(string name) =>
            new() { _URL = "https://zoo.test/" + name, _ServiceCallRequestType = ServiceCallRequestType.POST };
    }

    /// <summary>A call goes as its request type and content type say; a body of its own replaces the form.</summary>
    [Theory]
    [InlineData(ServiceCallRequestType.POST, ServiceCallContentType.Xml, null, "POST", "application/x-www-form-urlencoded", "animal=lion")]
    [InlineData(ServiceCallRequestType.GET, ServiceCallContentType.Xml, null, "GET", null, "")]
    [InlineData(ServiceCallRequestType.POST, ServiceCallContentType.Json, null, "POST", "application/json", "animal=lion")]
    [InlineData(ServiceCallRequestType.POST, ServiceCallContentType.Json, "{\"animal\":\"lion\"}", "POST", "application/json", "{\"animal\":\"lion\"}")]
    public void ACallIsSentAsItsRequestAsks(
        ServiceCallRequestType requestType, ServiceCallContentType contentType, string? body, string method, string? sentType, string sentBody)
    {
        Web.Serve("call", "done");
        var request = new ServiceRequest
        {
            _URL = "https://zoo.test/call",
            _ServiceCallRequestType = requestType,
            _ServiceCallContentType = contentType,
            pData = body == null ? null : System.Text.Encoding.UTF8.GetBytes(body),
        };
        request.AddParam("animal", "lion");
        request.AddParam("nothing", null);
        request.AddHeader("X-Keeper", "Ada");

        WWWAsync.Post(request, Record, false);
        Settle();

        FakeWeb.Sent sent = Web.RequestsFor("call").Single();
        Assert.Equal((method, sentType, sentBody, "Ada"), (sent.Method, sent.ContentType, sent.Body, sent.Headers["X-Keeper"]));
        Assert.Equal([WWWAsyncEvent.COMPLETE], mEvents);
    }

    /// <summary>
    /// A call that is never answered fails thirty seconds after its form went up; a retry the policy allows starts the wait
    /// again, and the caller hears of neither the first failure nor the retry.
    /// </summary>
    [Theory]
    [InlineData(0, 30f)]
    [InlineData(1, 60f)]
    public void AnUnansweredCallFailsOnceAfterThirtySecondsForEachAttempt(int retries, float failsAfter)
    {
        UseGameData($"""
            <ServerErrorMessages><Error><ErrorText>Empty reply</ErrorText><MaxRetries>{retries}</MaxRetries></Error></ServerErrorMessages>
            """);
        Web.Hold("silent-call");
        var request = new ServiceRequest { _URL = "https://zoo.test/silent-call", _ServiceCallRequestType = ServiceCallRequestType.POST };
        WWWAsync.Post(request, Record, true);
        RunUntil(() => Web.RequestsFor("silent-call").Length == 1, seconds: 5);

        Run(failsAfter - 1f);
        Assert.DoesNotContain(WWWAsyncEvent.ERROR, mEvents);
        Run(2f);
        Assert.Equal([WWWAsyncEvent.ERROR], mEvents.Where(asyncEvent => asyncEvent != WWWAsyncEvent.PROGRESS));

        // The game's clock runs ahead of the wire here: a retry sent just before the end may still be on its way.
        RunUntil(() => Web.RequestsFor("silent-call").Length >= retries + 1, seconds: 5);
        Assert.Equal(retries + 1, Web.RequestsFor("silent-call").Length);
    }

    /// <summary>The outcome is told one frame after the answer is in, never in the frame it arrives; without a callback the transfer still ends.</summary>
    [Fact]
    public void TheOutcomeIsToldOneFrameAfterTheAnswer()
    {
        Web.Serve("a.txt", "hello");
        IWWWAsync transfer = WWWAsync.Load("RS_DATA/a.txt", ResourceType.TEXT_ASSET, Record, ignoreAssetVersion: true);
        RunUntil(() => transfer.pIsDone, seconds: 5);
        Assert.Empty(mEvents);
        Step();
        Assert.Equal([WWWAsyncEvent.COMPLETE], mEvents);

        WWWAsync.Load("RS_DATA/a.txt", ResourceType.TEXT_ASSET, null, ignoreAssetVersion: true);
        Settle();
        Assert.Equal(2, Web.RequestsFor("a.txt").Length);
    }

    /// <summary>With the cache turned off a picture is fetched every time, and never kept.</summary>
    [Fact]
    public void APictureWithTheCacheOffIsFetchedEachTime()
    {
        Web.Serve("/pic.png", () => FakeWeb.Ok(new Texture(2, 2).EncodePng()));

        foreach (bool disableCache in new[] { true, true, false, false })
        {
            WWWAsync.Load("RS_DATA/pic.png", ResourceType.IMAGE, Record, disableCache: disableCache);
            Settle();
        }

        Assert.Equal(3, Web.RequestsFor("pic.png").Length);
    }

    /// <summary>Reading the server's version list says whether there was a list to read.</summary>
    [Fact]
    public void AVersionListWithoutEntriesIsNoList()
    {
        Assert.False(WWWAsync.CreateVersionList(null));
        Assert.True(WWWAsync.CreateVersionList([new AssetVersion { AssetName = "RS_DATA/a.txt" }]));
        Assert.True(WWWAsync.pVersionList.ContainsKey("a.txt"));
    }

    private void Fetch(string url, ResourceType type)
    {
        WWWAsync.Load(url, type, Record);
        Settle();
    }

    private void FetchBundle(BundleHash hash)
    {
        WWWAsync.LoadBundle("RS_DATA/lion", hash, Record);
        Settle();
    }

    private void Record(WWWAsyncEvent asyncEvent, IWWWAsync file)
    {
        mEvents.Add(asyncEvent);
        mText = file.pData;
    }
}

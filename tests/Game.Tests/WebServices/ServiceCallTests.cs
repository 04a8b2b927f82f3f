using System.Security.Cryptography;
using System.Web;
using WildQuarters.Protocol.Cryptography;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.WebServices;

public class ServiceCallTests : WebTest
{
    private readonly DeviceClock mClock;

    public ServiceCallTests()
        : this(new DeviceClock())
    {
    }

    private ServiceCallTests(DeviceClock clock)
        : base(deviceClock: clock) => mClock = clock;

    [Fact]
    public void AWriteIsSignedOverTicksSecretLowerCaseTokenAndItsValues()
    {
        WebService.SetToken("ToKen");
        long ticks = WebService.Ticks + 1;

        UserService.DeleteKeyValuePairByKey(7, "é&x", null, null);
        Settle();

        var form = HttpUtility.ParseQueryString(Web.RequestsFor("/service/DelKeyValuePairByKey").Single().Body);
        Assert.Equal("apiToken apiKey pairId pairKey ticks signature", string.Join(' ', form.AllKeys));
        Assert.Equal(("token", "key", "é&x", $"{ticks}"), (form["apiToken"], form["apiKey"], form["pairKey"], form["ticks"]));
        byte[] digest = MD5.HashData(System.Text.Encoding.UTF8.GetBytes($"{ticks}{Secret}token7é&x"));
        Assert.Equal(Convert.ToHexStringLower(digest), form["signature"]);
    }

    /// <summary>
    /// After the configuration is read the api key is in lower case and the secret as given, and signed calls count up from the
    /// device's clock by one each, and keep up with it once it has moved on. A request keeps the first value of a key, the
    /// common keys included, and sends yes and no as words.
    /// </summary>
    [Fact]
    public void TheTableCountsFromTheClockAndARequestKeepsTheFirstValueOfAKey()
    {
        WebService.Init();
        long first = WebService.Ticks;
        Assert.Equal(mClock.Now.Ticks + 1, first);
        Assert.Equal(first + 1, WebService.Ticks);
        mClock.Now += TimeSpan.FromDays(2);
        Assert.Equal(mClock.Now.Ticks, WebService.Ticks);
        Assert.Equal(mClock.Now.Ticks + 1, WebService.Ticks);
        Assert.Equal(("key", Secret), (WebService.pAPIKey, WebService.pSecret));

        var request = new ServiceRequest();
        request.AddParam("apiKey", "mine");
        request.AddParam("x", 1);
        request.AddParam("x", 2);
        request.AddParam("sure", true);
        WebService.AddCommon(request);
        WebService.AddCommon(null);

        Assert.Equal(
            "apiKey=mine x=1 sure=True apiToken=" + WebService.pUserToken,
            string.Join(' ', request._Params.Select(pair => $"{pair.Key}={ServiceRequest.ToFieldText(pair.Value)}")));
    }

    [Theory]
    [InlineData(ServiceCallType.NONE, "<int>12</int>", 12)]
    [InlineData(ServiceCallType.NONE, "", null)]
    [InlineData(ServiceCallType.NONE, "<html>", 0)]
    [InlineData(ServiceCallType.NORESULT, "<int>12</int>", null)]
    [InlineData(ServiceCallType.DECRYPT, "<int>12</int>", 12)]
    [InlineData(ServiceCallType.CHILDDATA, "plain", "plain")]
    public void TheAnswerIsDecodedAsTheCallTypeSays(ServiceCallType type, string answer, object? expected)
    {
        bool isEncrypted = type is ServiceCallType.DECRYPT or ServiceCallType.CHILDDATA;
        Web.Serve("GetIt", isEncrypted ? $"<string>{TextCipher.Utf16.Encrypt(answer, Secret)}</string>" : answer);
        var outcomes = new List<(string, ServiceEvent, object?, object?)>();

        ServiceRequest request = WebService.NewRequest(
            WebService.mContentURL, "GetIt",
            (name, outcome, _, result, data) => outcomes.Add((name, outcome, result, data)), "mine");
        ServiceCall<int>.Create(request, type).Process();
        Settle();

        Assert.Equal(
            ("GetIt", ServiceEvent.COMPLETE, expected, "mine"), outcomes.Single(each => each.Item2 != ServiceEvent.PROGRESS));
    }

    /// <summary>
    /// A call reads when its name starts with "get" and writes when it starts with "set", in any case; any other name sends
    /// nothing. (The content provider reads by GET, so the two can be told apart.)
    /// </summary>
    [Theory]
    [InlineData("GetKeyValuePair", "GET")]
    [InlineData("getPairs", "GET")]
    [InlineData("SetKeyValuePair", "POST")]
    [InlineData("setPairs", "POST")]
    [InlineData("UpdateChild", null)]
    [InlineData("TargetGet", null)]
    public void ACallReadsOrWritesAsItsNameSays(string name, string? method)
    {
        Web.Serve(name, "<int>1</int>");
        int answers = 0;
        ServiceRequest request = WebService.NewRequest(WebService.mContentURL, name, (_, _, _, _, _) => answers++, null);

        ServiceCall<int>.Create(new OnlineWebContentProvider<int>(), request, ServiceCallType.NONE, ServiceCallContentType.Xml).Process();
        Settle();

        Assert.Equal(method, Web.RequestsFor(name).SingleOrDefault()?.Method);
        Assert.Equal(method != null, answers > 0);
    }

    /// <summary>A device's clock that moves only when told to.</summary>
    private sealed class DeviceClock : TimeProvider
    {
        public DateTime Now { get; set; } = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}

using System.Security.Cryptography;
using System.Web;
using WildQuarters.Protocol.Cryptography;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.WebServices;

public class ServiceCallTests : WebTest
{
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
}

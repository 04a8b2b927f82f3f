using System.Net;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

/// <summary>A server whose web services take the test's key and secret, and forms posted as the game posts them.</summary>
public abstract class WebFormTest : ServerTest
{
    protected const string Secret = "Secret";

    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Settings = new Dictionary<string, string> { [SettingNames.ApiKey] = "KEY", [SettingNames.ProductSecret] = Secret },
    };

    protected Dictionary<string, string> Signed(TestPlayer player, params (string Name, string Value)[] fields)
    {
        string token = player.Login.SessionTicket.ToLowerInvariant();
        long ticks = NextTicks();
        string signature = Digest.Md5Hex(ticks + Secret + token + string.Concat(fields.Select(field => field.Value)));
        (string, string)[] form =
            [("apiToken", token), ("apiKey", "key"), .. fields, ("ticks", $"{ticks}"), ("signature", signature)];
        return form.ToDictionary();
    }

    /// <summary>
    /// A form signed over the values after the token, as the game signs an account call: the api key and the application
    /// name go unsigned, and ticks and signature come last.
    /// </summary>
    protected Dictionary<string, string> Signed(string token, string tokenField, params (string Name, string Value)[] fields)
    {
        long ticks = NextTicks();
        string signed = string.Concat(fields.Where(field => field.Name is not ("apiKey" or "appName")).Select(field => field.Value));
        (string, string)[] form =
            [(tokenField, token), .. fields, ("ticks", $"{ticks}"), ("signature", Digest.Md5Hex(ticks + Secret + token + signed))];
        return form.ToDictionary();
    }

    protected static Dictionary<string, string> Unsigned(TestPlayer player, params (string Name, string Value)[] fields) =>
        new[] { ("apiToken", player.Login.SessionTicket.ToLowerInvariant()), ("apiKey", "key") }.Concat(fields).ToDictionary();

    protected Task<(HttpStatusCode Status, string Text)> Post(
        Dictionary<string, string> form, string operation, string service = WebServicePaths.Content) =>
        Post(Http, form, operation, service);

    /// <summary>As posted by a game at the client's address.</summary>
    protected async Task<(HttpStatusCode Status, string Text)> Post(
        HttpClient from, Dictionary<string, string> form, string operation, string service)
    {
        using HttpResponseMessage answer =
            await from.PostAsync(new Uri(Server.Address, service + operation), new FormUrlEncodedContent(form));
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    protected async Task<string> UserIdOf(TestPlayer player) =>
        XElement.Parse((await Post(Signed(player), "GetValidatedUserID", WebServicePaths.Authentication)).Text).Value;
}

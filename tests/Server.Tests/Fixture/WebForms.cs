/*
 * Builds signed forms for a player and posts them to the test's server: Signed makes the
 * dictionary that Post then sends.
 */
using System.Net;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

/// <summary>Posts web-service forms to a test's server, signing writes as the game does.</summary>
public sealed class WebForms(ServerTest test, string secret)
{
    public Dictionary<string, string> Signed(TestPlayer player, params (string Name, string Value)[] fields)
    {
        string token = player.Login.SessionTicket.ToLowerInvariant();
        long ticks = test.NextTicks();
        // The digest covers the values in the order given, but neither their names nor the api
        // key: fields a=1 and b=2 add "12" after the token.
        string signature = Digest.Md5Hex(ticks + secret + token + string.Concat(fields.Select(field => field.Value)));
        (string, string)[] form =
            [("apiToken", token), ("apiKey", "key"), .. fields, ("ticks", $"{ticks}"), ("signature", signature)];
        // A field name given twice throws here.
        return form.ToDictionary();
    }

    public async Task<(HttpStatusCode Status, string Text)> Post(
        Dictionary<string, string> form, string operation, string service = WebServicePaths.Content)
    {
        using HttpResponseMessage answer =
            await test.Http.PostAsync(new Uri(test.Server.Address, service + operation), new FormUrlEncodedContent(form));
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }
}

using System.Xml.Linq;
using WildQuarters.Protocol;
using WildQuarters.Protocol.Cryptography;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// One sender that takes a new address of its IPv6 network for every request, behind the proxy that the server trusts:
/// its wrong logins and its new zoos are counted as one sender's. A sender that is no proxy names other addresses in the
/// proxy's header, and is counted by its own.
/// </summary>
internal sealed partial class HostileAttacks
{
    /// <summary>The proxy that the hostile soak's server trusts, and a sender that only pretends to be one.</summary>
    public const int ProxyAddress = 210;

    private const int PretenderAddress = 211;

    private const string NetworksName = "one sender's many addresses in one network";

    private const int Tries = 40;

    private const string ForwardedHeader = "X-Forwarded-For";

    private int mForwarded;

    private string? ChangeAddressWithinANetwork()
    {
        var family = NewFamily(ProxyAddress);
        int guessed = WrongLogins(ProxyAddress, family.Email, network: "2001:db8:77:1");
        int pretended = WrongLogins(PretenderAddress, family.Email, network: "2001:db8:78:1");
        int zoos = Enumerable.Range(0, SenderLimits.NewAccountsAtOnce + 10)
            .Count(_ => ZooLogin(ProxyAddress, Guid.NewGuid().ToString(), NextAddress("2001:db8:77:2")) != "");
        string owner = LoginParentFrom(ProxyAddress, "2001:db8:77:3::1", family.Email, family.Password);
        report.Print($"{NetworksName}: of {Tries} wrong logins, each from a new address of one /64, {guessed} were checked "
            + $"through the proxy and {pretended} from a sender naming addresses of its own; "
            + $"{zoos} of {SenderLimits.NewAccountsAtOnce + 10} new zoos were made; the owner then gave {owner}");
        return Faults(
            guessed > LoginThrottle.FreeAttempts ? $"{guessed} wrong logins from one network were checked" : "",
            pretended > LoginThrottle.FreeAttempts ? $"{pretended} wrong logins with forwarded addresses were checked" : "",
            zoos > SenderLimits.NewAccountsAtOnce ? $"one network made {zoos} new zoos" : "",
            owner != "Success" ? $"the owner's own password, from another network, gave {owner}" : "");
    }

    /// <summary>Wrong passwords, each from a new address of the network, until one is refused as too many.</summary>
    private int WrongLogins(int from, string email, string network)
    {
        int checkedTries = 0;
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            string status = LoginParentFrom(from, NextAddress(network), email, "wrong-one");
            checkedTries += status == "InvalidPassword" ? 1 : 0;
        }

        return checkedTries;
    }

    /// <summary>An address of the /64 that no request has come from yet.</summary>
    private string NextAddress(string network)
    {
        int n = ++mForwarded;
        return $"{network}:{n % 0xffff:x}:{(n * 7919) % 0xffff:x}:{(n * 104729) % 0xffff:x}:{n % 0xfff + 1:x}";
    }

    private string LoginParentFrom(int from, string forwarded, string email, string password)
    {
        string data = $"<ParentLoginData><UserName>{email}</UserName><Password>{password}</Password><Locale>en-US</Locale></ParentLoginData>";
        using var content = new FormUrlEncodedContent(
            [KeyValuePair.Create("apiKey", Key), KeyValuePair.Create("parentLoginData", TextCipher.Utf16.Encrypt(data, Secret)!)]);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, WebServicePaths.AuthenticationV3 + "LoginParent"))
        {
            Content = content,
        };
        request.Headers.Add(ForwardedHeader, forwarded);
        using HttpResponseMessage answer = loopback.From(from).Send(request);
        XElement record = Open(((int)answer.StatusCode, new StreamReader(answer.Content.ReadAsStream()).ReadToEnd()));
        return record.Element("LoginStatus")?.Value ?? "";
    }
}

using System.Net;

namespace WildQuarters.Server.Tests;

/// <summary>
/// Every limit counts a sender by one name: a device on IPv6 holds a whole /64 and may change address at every request,
/// so it is named by that prefix, while IPv4 stays as it is.
/// </summary>
[Collection(Alone.Name)]
public sealed class SenderNameTests : ServerTest
{
    private const int Proxy = 200;
    private const string Password = "lion-heart";

    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:5:7::1", "2001:db8:5:7::/64")]
    [InlineData("2001:db8:5:7:a1b2:c3d4:e5f6:1", "2001:db8:5:7::/64")]
    [InlineData("2001:db8:5:8::1", "2001:db8:5:8::/64")]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7")]
    [InlineData("::1", "::1")]
    [InlineData("127.0.0.1", "127.0.0.1")]
    [InlineData("fe80::1%2", "fe80::/64")]
    public void ASenderIsNamedByItsIPv4AddressOrItsIPv6Network(string address, string name) =>
        Assert.Equal(name, SenderNames.Of(IPAddress.Parse(address)));

    /// <summary>Behind the trusted proxy, a guesser who takes a new address of its network for every try.</summary>
    [Fact]
    public void AGuesserWhoChangesAddressWithinItsNetworkIsSlowedAsOne()
    {
        Me.Send(new AddCredentialsRequest("robin", "robin@example.org", Password));
        for (int i = 1; i <= LoginThrottle.FreeAttempts; i++)
        {
            Assert.Equal(BackendErrorCode.WrongNameOrPassword, Guess(Proxy, $"2001:db8:5:7::{i:x}", "guess"));
        }

        Assert.Equal(BackendErrorCode.TooManyAttempts, Guess(Proxy, "2001:db8:5:7:ffff::99", Password));
        Assert.Equal(Me.Id, Through(Proxy, "2001:db8:5:8::1").Send(new UserNameLoginRequest("robin", Password)).PlayerId);
    }

    /// <summary>A sender that is no proxy names whatever address it likes in the header, and is counted by its own.</summary>
    [Fact]
    public void AnAddressForwardedByAnyoneButTheProxyIsNotBelieved()
    {
        Me.Send(new AddCredentialsRequest("robin", "robin@example.org", Password));
        for (int i = 1; i <= LoginThrottle.FreeAttempts; i++)
        {
            Assert.Equal(BackendErrorCode.WrongNameOrPassword, Guess(Proxy + 1, $"2001:db8:{i:x}::1", "guess"));
        }

        Assert.Equal(BackendErrorCode.TooManyAttempts, Guess(Proxy + 1, "2001:db8:99::1", Password));
    }

    /// <summary>
    /// A site given a /56 or a /48 sends from many /64s: once one /64 has spent its new zoos, the others of its /56 make
    /// only as many more as the /56's larger allowance, and the /56s of a /48 only as many as the /48's; another /48 still
    /// makes its own. A /56 then regains its allowance four times as fast as a /64.
    /// </summary>
    [Fact]
    public void TheWiderNetworksOfASenderCountItsNewZoosEachWithAHigherLimit()
    {
        var limits = new SenderLimits(Clock);
        int Made(string sender, int tries) => Enumerable.Range(0, tries).Count(_ =>
        {
            try
            {
                limits.TakeNewAccount(sender);
                return true;
            }
            catch (Refusal)
            {
                return false;
            }
        });
        int many = SenderLimits.NewAccountsAtOnce;

        int firstNetwork = Made("2001:db8:5:700::/64", many + 1);
        int restOfItsSlash56 = Enumerable.Range(1, 7).Sum(n => Made($"2001:db8:5:7{n:x2}::/64", many));
        int restOfItsSlash48 = Enumerable.Range(1, 15).Sum(n => Enumerable.Range(0, 4).Sum(m => Made($"2001:db8:5:{n:x2}{m:x2}::/64", many)));
        int anotherSlash48 = Made("2001:db8:6:700::/64", many);
        int ipv4 = Made("203.0.113.7", many);
        Advance(SenderLimits.NewAccountEvery);
        int regained = Made("2001:db8:5:708::/64", many);

        Assert.Equal(
            [many, 3 * many, 12 * many, many, many, 4],
            [firstNetwork, restOfItsSlash56, restOfItsSlash48, anotherSlash48, ipv4, regained]);
    }

    /// <summary>Through the trusted proxy, a guesser who takes a /64 of its /56 for every try is slowed by the /56.</summary>
    [Fact]
    public void AGuesserWhoChangesNetworkWithinItsSlash56IsSlowedByIt()
    {
        Me.Send(new AddCredentialsRequest("robin", "robin@example.org", Password));
        var answers = Enumerable.Range(1, LoginThrottle.FreeAttemptsPerSender * 4 + 1)
            .Select(n => Guess(Proxy, $"2001:db8:5:7{n % 256:x2}::{n:x}", n % 2 == 0 ? "guess" : "another"))
            .ToList();

        Assert.Equal(LoginThrottle.FreeAttemptsPerSender * 4, answers.Count(answer => answer == BackendErrorCode.WrongNameOrPassword));
        Assert.Equal(BackendErrorCode.TooManyAttempts, answers[^1]);
        Assert.Equal(Me.Id, Through(Proxy, "2001:db8:6::1").Send(new UserNameLoginRequest("robin", Password)).PlayerId);
    }

    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Settings = new Dictionary<string, string> { [SenderNames.TrustedProxiesSetting] = $"127.0.0.{Proxy}" },
    };

    private BackendErrorCode Guess(int from, string forwarded, string password) =>
        Through(from, forwarded).Fails(new UserNameLoginRequest("robin", password));

    /// <summary>A player whose requests come from the loopback address, saying they were sent on from another.</summary>
    private TestPlayer Through(int from, string forwarded)
    {
        HttpClient client = From(from);
        client.DefaultRequestHeaders.Remove("X-Forwarded-For");
        client.DefaultRequestHeaders.Add("X-Forwarded-For", forwarded);
        return new TestPlayer(this, client);
    }
}

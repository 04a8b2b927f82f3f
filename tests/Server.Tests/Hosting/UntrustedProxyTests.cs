using System.Collections.Concurrent;

namespace WildQuarters.Server.Tests;

/// <summary>A server that sits behind a proxy which it was not told to trust.</summary>
public sealed class UntrustedProxyTests : ServerTest
{
    private readonly ConcurrentQueue<string> mLog = new();

    /// <summary>
    /// Requests that carry X-Forwarded-For while no proxy is trusted are said once in the log, naming the setting; a
    /// request without the header says nothing, and the header still names no sender.
    /// </summary>
    [Fact]
    public void ForwardedRequestsWithNoTrustedProxyAreToldOnceInTheLog()
    {
        Me.Send(new TimeRequest());
        int before = mLog.Count;
        HttpClient proxy = From(30);
        proxy.DefaultRequestHeaders.Add("X-Forwarded-For", "203.0.113.7");
        var players = Enumerable.Range(0, 3).Select(_ => new TestPlayer(this, proxy).LogIn()).ToList();
        players.ForEach(player => player.Send(new TimeRequest()));

        Assert.Equal(0, before);
        string told = Assert.Single(mLog);
        Assert.Contains("127.0.0.30", told, StringComparison.Ordinal);
        Assert.Contains(SenderNames.TrustedProxiesSetting, told, StringComparison.Ordinal);
    }

    protected override ServerOptions Configure(ServerOptions options) => options with { Log = mLog.Enqueue };
}

/*
 * Checks which lane Server.Lanes puts a ticket in: a player's tickets share that player's lane,
 * and unknown tickets share their sender address's. Each test fills a lane with RequestGate.AtOnce
 * leases, shows that one more entry waits, then frees a lease to let it in.
 */
namespace WildQuarters.Server.Tests;

/// <summary>One player's many tickets against the request gate.</summary>
public sealed class RequestLaneTests : ServerTest
{
    [Fact]
    public async Task AllTheTicketsOfOnePlayerShareOneLaneWhileAnotherPlayerGoesAhead()
    {
        TestPlayer flooder = Me;
        // Each login uses the flooder's guest id, giving one player many distinct tickets, one
        // more than the lane has turns.
        List<string> tickets = [.. Enumerable.Range(0, RequestGate.AtOnce + 1).Select(_ => new TestPlayer(this)
            .Send(new IdentityLoginRequest(IdentityKind.CustomId, flooder.GuestId, LoginInfo.None)).SessionTicket)];
        Assert.Equal(tickets.Count, tickets.Distinct().Count());

        var running = await Task.WhenAll(tickets.Take(RequestGate.AtOnce).Select(ticket => Server.Lanes.EnterAsync(ticket, "10.0.0.1", default)));
        // Lower case and another address: a lane chosen by the ticket's exact text or by the
        // sender would let this in at once.
        Task<IDisposable> waiting = Server.Lanes.EnterAsync(tickets[^1].ToLowerInvariant(), "10.0.0.2", default);
        using (await Server.Lanes.EnterAsync(NewPlayer().Login.SessionTicket, "10.0.0.4", default).WaitAsync(TimeSpan.FromSeconds(10)))
        {
            await Task.Delay(100);
            Assert.False(waiting.IsCompleted);
        }

        await FreeOneFor(waiting, running);
    }

    [Fact]
    public async Task ATicketThatIsNobodysWaitsInItsSendersLane()
    {
        // Random tickets belong to no session, so only the shared address can join them.
        var running = await Task.WhenAll(Enumerable.Range(0, RequestGate.AtOnce)
            .Select(_ => Server.Lanes.EnterAsync(Guid.NewGuid().ToString("N"), "10.0.0.3", default)));
        Task<IDisposable> waiting = Server.Lanes.EnterAsync(Guid.NewGuid().ToString("N"), "10.0.0.3", default);
        await Task.Delay(100);
        Assert.False(waiting.IsCompleted);
        await FreeOneFor(waiting, running);
    }

    /// <summary>The waiting request goes in once one of the running ends; then all end.</summary>
    private static async Task FreeOneFor(Task<IDisposable> waiting, IDisposable[] running)
    {
        running[0].Dispose();
        (await waiting.WaitAsync(TimeSpan.FromSeconds(10))).Dispose();
        foreach (IDisposable lease in running.Skip(1))
        {
            lease.Dispose();
        }
    }
}

namespace WildQuarters.Server.Tests;

public sealed class RequestGateTests
{
    [Fact]
    public async Task APlayersRequestsBeyondAFewWaitTheirTurnAndAFloodIsRefusedWhileOthersGoAhead()
    {
        var gate = new RequestGate();
        var running = await Task.WhenAll(Enumerable.Range(0, RequestGate.AtOnce).Select(_ => gate.EnterAsync("flood", default)));
        var waiting = Enumerable.Range(0, RequestGate.MostWaiting).Select(_ => gate.EnterAsync("flood", default)).ToList();

        var refusal = await Assert.ThrowsAsync<Refusal>(() => gate.EnterAsync("flood", default));
        using (await gate.EnterAsync("another player", default))
        {
            Assert.All(waiting, entry => Assert.False(entry.IsCompleted));
        }

        // A turn ends once, however often its lease is let go.
        running[0].Dispose();
        running[0].Dispose();
        await waiting[0].WaitAsync(TimeSpan.FromSeconds(10));
        await Task.Delay(200);
        Assert.Equal((int)BackendErrorCode.TooManyAttempts, refusal.Code);
        Assert.Equal(1, waiting.Count(entry => entry.IsCompleted));
    }
}

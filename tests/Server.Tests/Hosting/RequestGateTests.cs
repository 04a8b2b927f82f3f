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

    /// <summary>A lane no one uses any more is kept for the next player: it must come back with every turn it had.</summary>
    [Fact]
    public async Task ALaneLetGoComesBackWithAllItsTurns()
    {
        var gate = new RequestGate();
        for (int round = 0; round < 3; round++)
        {
            string player = $"player {round}";
            var running = await Task.WhenAll(Enumerable.Range(0, RequestGate.AtOnce).Select(_ => gate.EnterAsync(player, default)))
                .WaitAsync(TimeSpan.FromSeconds(10));
            var next = gate.EnterAsync(player, default);
            using var cancel = new CancellationTokenSource();
            var givenUp = gate.EnterAsync(player, cancel.Token);
            await Task.Delay(50);
            Assert.False(next.IsCompleted);
            await cancel.CancelAsync();
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => givenUp);

            running[0].Dispose();
            (await next.WaitAsync(TimeSpan.FromSeconds(10))).Dispose();
            Array.ForEach(running, lease => lease.Dispose());
        }
    }
}

namespace WildQuarters.Server.Tests;

public sealed class RequestGateTests
{
    [Fact]
    public async Task APlayersRequestsBeyondAFewWaitTheirTurnAndAFloodIsRefusedWhileOthersGoAhead()
    {
        var gate = new RequestGate();
        var running = await Task.WhenAll(Enumerable.Range(0, RequestGate.AtOnce).Select(_ => gate.EnterAsync("flood", "10.0.0.1", default)));
        var waiting = Enumerable.Range(0, RequestGate.MostWaiting).Select(_ => gate.EnterAsync("flood", "10.0.0.1", default)).ToList();

        var refusal = await Assert.ThrowsAsync<Refusal>(() => gate.EnterAsync("flood", "10.0.0.1", default));
        using (await gate.EnterAsync("another player", "10.0.0.2", default))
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
            var running = await Task.WhenAll(Enumerable.Range(0, RequestGate.AtOnce).Select(_ => gate.EnterAsync(player, player, default)))
                .WaitAsync(TimeSpan.FromSeconds(10));
            var next = gate.EnterAsync(player, player, default);
            using var cancel = new CancellationTokenSource();
            var givenUp = gate.EnterAsync(player, player, cancel.Token);
            await Task.Delay(50);
            Assert.False(next.IsCompleted);
            await cancel.CancelAsync();
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => givenUp);

            running[0].Dispose();
            (await next.WaitAsync(TimeSpan.FromSeconds(10))).Dispose();
            Array.ForEach(running, lease => lease.Dispose());
        }
    }

    /// <summary>
    /// Forty zoos of one address, each with its lane full, run no more at once than one zoo does; a player elsewhere goes
    /// in at once, and the address's turns pass among its zoos in the order they asked, not back to the zoo that ends one.
    /// </summary>
    [Fact]
    public async Task TheZoosOfOneAddressShareItsTurnsWhileAnotherAddressGoesAhead()
    {
        var gate = new RequestGate();
        List<Task<IDisposable>>[] zoos = [.. Enumerable.Range(0, 40).Select(zoo => Enumerable.Range(0, RequestGate.AtOnce)
            .Select(_ => gate.EnterAsync($"zoo {zoo}", "10.0.0.1", default)).ToList())];
        Task<IDisposable> fifth = gate.EnterAsync("zoo 0", "10.0.0.1", default);
        await Task.WhenAll(zoos[0]).WaitAsync(TimeSpan.FromSeconds(10));
        using (await gate.EnterAsync("elsewhere", "10.0.0.2", default).WaitAsync(TimeSpan.FromSeconds(10)))
        {
            await Task.Delay(100);
            Assert.Equal(RequestGate.SenderAtOnce, zoos.Sum(zoo => zoo.Count(entry => entry.IsCompleted)));
        }

        (await zoos[0][0]).Dispose();
        (await zoos[1][0].WaitAsync(TimeSpan.FromSeconds(10))).Dispose();
        await Task.Delay(100);
        Assert.False(fifth.IsCompleted);

        // Every turn given comes back: the zoos, then the fifth request, all end.
        foreach (Task<IDisposable> entry in zoos.SelectMany(zoo => zoo).Skip(1))
        {
            (await entry.WaitAsync(TimeSpan.FromSeconds(10))).Dispose();
        }

        (await fifth.WaitAsync(TimeSpan.FromSeconds(10))).Dispose();
    }
}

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
    /// in at once, and the address's turns pass round its zoos, not back to the zoo that ends one.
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

        // Every turn given comes back: the zoos and the fifth request all end.
        await EndEach([.. zoos.SelectMany(zoo => zoo).Skip(1), fifth]);
    }

    /// <summary>
    /// Forty greedy zoos of one address, each with its lane full, and a sibling that asks for one turn: the address's
    /// turns go round the zoos that wait, so the sibling is served after at most one turn of each other zoo, not after
    /// every request queued before it.
    /// </summary>
    [Fact]
    public async Task AZooWaitsForAtMostOneTurnOfEachOtherZooOfItsAddress()
    {
        const int greedy = 40;
        var gate = new RequestGate();
        List<Task<IDisposable>> queued = [.. Enumerable.Range(0, greedy).SelectMany(zoo => Enumerable.Range(0, RequestGate.AtOnce)
            .Select(_ => gate.EnterAsync($"greedy {zoo}", "10.0.0.1", default)))];
        Task<IDisposable> sibling = gate.EnterAsync("sibling", "10.0.0.1", default);
        var held = new Queue<IDisposable>(await Task.WhenAll(queued.Take(RequestGate.SenderAtOnce)).WaitAsync(TimeSpan.FromSeconds(10)));
        List<Task<IDisposable>> waiting = [.. queued.Skip(RequestGate.SenderAtOnce), sibling];

        // Each turn that ends goes to exactly one waiting request: counted until it is the sibling's.
        int servedBefore = 0;
        while (!sibling.IsCompleted)
        {
            held.Dequeue().Dispose();
            Task<IDisposable> next = await Task.WhenAny(waiting).WaitAsync(TimeSpan.FromSeconds(10));
            waiting.Remove(next);
            held.Enqueue(await next);
            servedBefore += next == sibling ? 0 : 1;
        }

        await EndEach([.. held.Select(Task.FromResult), .. waiting]);
        Assert.InRange(servedBefore, 0, greedy);
    }

    /// <summary>Ends each turn as it is given, whatever the order in which they come.</summary>
    private static async Task EndEach(List<Task<IDisposable>> entries)
    {
        while (entries.Count > 0)
        {
            Task<IDisposable> given = await Task.WhenAny(entries).WaitAsync(TimeSpan.FromSeconds(10));
            entries.Remove(given);
            (await given).Dispose();
        }
    }
}

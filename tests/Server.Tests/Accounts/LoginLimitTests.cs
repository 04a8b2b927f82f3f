namespace WildQuarters.Server.Tests;

/// <summary>What one sender can do to the logins of others: flood them, or keep an owner out.</summary>
[Collection(Alone.Name)]
public sealed class LoginLimitTests : ServerTest
{
    private const string Password = "lion-heart";

    [Fact]
    public void AGuesserSlowsOnlyTheirOwnTriesAndTheOwnerStillLogsIn()
    {
        Me.Send(new AddCredentialsRequest("robin", "robin@example.org", Password));
        var guesser = new TestPlayer(this, From(2));
        for (int i = 0; i < LoginThrottle.FreeAttempts; i++)
        {
            Assert.Equal(BackendErrorCode.WrongNameOrPassword, guesser.Fails(new UserNameLoginRequest("robin", "guess")));
        }

        Assert.Equal(BackendErrorCode.TooManyAttempts, guesser.Fails(new UserNameLoginRequest("robin", Password)));
        Assert.Equal(Me.Id, Me.Send(new UserNameLoginRequest("robin", Password)).PlayerId);
    }

    [Fact]
    public void AGuesserWhoSpreadsTheirTriesOverManyAccountsIsSlowedToo()
    {
        var guesser = new TestPlayer(this, From(3));
        int accounts = LoginThrottle.FreeAttemptsPerSender / (LoginThrottle.FreeAttempts - 1) + 1;
        var names = Enumerable.Range(0, accounts).Select(n => $"keeper{n}").ToList();
        names.ForEach(name => NewPlayer().Send(new AddCredentialsRequest(name, $"{name}@example.org", Password)));

        for (int i = 0; i < LoginThrottle.FreeAttemptsPerSender; i++)
        {
            var guess = new UserNameLoginRequest(names[i / (LoginThrottle.FreeAttempts - 1)], "guess");
            Assert.Equal(BackendErrorCode.WrongNameOrPassword, guesser.Fails(guess));
        }

        Assert.Equal(BackendErrorCode.TooManyAttempts, guesser.Fails(new UserNameLoginRequest(names[^1], Password)));
        Advance(TimeSpan.FromMinutes(16));
        Assert.NotEmpty(guesser.Send(new UserNameLoginRequest(names[^1], Password)).PlayerId);
    }

    [Fact]
    public void OneSenderOpensOnlySoManyNewZoosAndOthersStillCan()
    {
        var flood = From(4);
        for (int i = 0; i < SenderLimits.NewAccountsAtOnce; i++)
        {
            new TestPlayer(this, flood).LogIn();
        }

        var oneTooMany = new TestPlayer(this, flood);
        Assert.Equal(BackendErrorCode.TooManyAttempts, oneTooMany.Fails(NewGuest()));
        Assert.NotEmpty(new TestPlayer(this, From(5)).LogIn().Id);
        Advance(SenderLimits.NewAccountEvery);
        Assert.NotEmpty(oneTooMany.LogIn().Id);
    }

    [Fact]
    public void ASenderHasOnlyItsShareOfPasswordHashingAtOnce()
    {
        // Room for more than one sender's share: the server's own room follows the machine's cores, and two is all that a
        // small machine gives, which would leave another sender no turn while the first holds its share.
        var limits = new SenderLimits(Clock, allHashesAtOnce: SenderLimits.HashesAtOnce + 1);

        string inner = limits.Hashing("a", () => limits.Hashing("a", () => limits.Hashing("b", () => "b is free")));
        var refusal = Assert.Throws<Refusal>(
            () => limits.Hashing("a", () => limits.Hashing("a", () => limits.Hashing("a", () => ""))));

        Assert.Equal("b is free", inner);
        Assert.Equal((int)BackendErrorCode.TooManyAttempts, refusal.Code);
        Assert.Equal("again", limits.Hashing("a", () => "again"));
    }

    /// <summary>
    /// Passwords are hashed on arrival, outside the database's turn, so the flood's hashing holds no one else's request:
    /// with every hash that the server runs at once held still, another player reads and writes, and none has finished.
    /// </summary>
    [Fact]
    public void AFloodOfRegistrationsLeavesAnotherPlayersRequestsAnswered()
    {
        var player = Me;
        using var release = new ManualResetEventSlim();
        int held = 0, finished = 0;
        Server.Senders.WhileHashing = () =>
        {
            Interlocked.Increment(ref held);
            release.Wait(TimeSpan.FromSeconds(30));
            Interlocked.Increment(ref finished);
        };
        // Enough senders, each asking its own share, to fill the room that this machine's cores give, and more.
        var senders = Enumerable.Range(10, SenderLimits.AllHashesAtOnce / SenderLimits.HashesAtOnce + 2).Select(From).ToList();
        var flood = senders.SelectMany((sender, s) => Enumerable.Range(0, SenderLimits.HashesAtOnce)
            .Select(n => Register(sender, $"flood{s}x{n}"))).ToList();

        flood.ForEach(thread => thread.Start());
        bool full = SpinWait.SpinUntil(() => Volatile.Read(ref held) == SenderLimits.AllHashesAtOnce, TimeSpan.FromSeconds(20));
        int atOnce = Volatile.Read(ref held);
        // Only a guard against waiting for ever: a request that waits for a hash is never answered while it is held.
        var asking = new Thread(() =>
        {
            player.Send(new TimeRequest());
            player.Send(new WriteUserDataRequest(new Dictionary<string, string> { ["Saved"] = "during the flood" }));
        });
        asking.Start();
        bool answered = asking.Join(TimeSpan.FromSeconds(20));
        int finishedMeanwhile = Volatile.Read(ref finished);
        release.Set();
        flood.ForEach(thread => thread.Join());
        asking.Join();

        Assert.True(full, $"{atOnce} hashes ran at once.");
        Assert.True(answered && finishedMeanwhile == 0, "Another player waited for the flood's passwords.");
        Assert.Equal("during the flood", player.Send(new UserDataRequest()).Data["Saved"].Value);
    }

    /// <summary>On a thread of its own, as each sender is a device of its own, so that none waits for a pooled thread.</summary>
    private Thread Register(HttpClient sender, string name) => new(() => new TestPlayer(this, sender)
        .Post("Register", WireJson.Write(new RegisterRequest(name, $"{name}@example.org", Password)), null));

    private static IdentityLoginRequest NewGuest() => new(IdentityKind.CustomId, Guid.NewGuid().ToString(), LoginInfo.None);
}

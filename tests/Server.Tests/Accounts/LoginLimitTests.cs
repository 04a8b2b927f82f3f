using System.Collections.Concurrent;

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

    /// <summary>
    /// A sender that asks for many hashes waits behind itself: the free places go round the senders that wait, one to each
    /// in turn, so another sender's one hash starts after at most one more of the first's, and only the sender past its
    /// own share is refused.
    /// </summary>
    [Fact]
    public async Task HashingGoesRoundTheSendersAndRefusesOnlyTheOnePastItsShare()
    {
        var limits = new SenderLimits(Clock, allHashesAtOnce: SenderLimits.HashesAtOnce);
        var started = new ConcurrentQueue<string>();
        using var finish = new SemaphoreSlim(0);
        int asked = 0;

        // Each asks on a thread of its own, as each request arrives on one, and only once the one before is in line.
        Task<string> Hash(string sender, int n)
        {
            var hash = Task.Run(() => limits.HashingAsync(sender, () =>
            {
                started.Enqueue($"{sender}{n}");
                Assert.True(finish.Wait(TimeSpan.FromSeconds(30)), "A hash was never let finish.");
                return $"{sender}{n}";
            }));
            asked++;
            Assert.True(SpinWait.SpinUntil(
                () => hash.IsFaulted || started.Count + limits.HashesQueued == asked, TimeSpan.FromSeconds(20)));
            asked -= hash.IsFaulted ? 1 : 0;
            return hash;
        }

        int share = SenderLimits.HashesAtOnce + SenderLimits.HashesWaiting;
        var flood = Enumerable.Range(1, share).Select(n => Hash("a", n)).ToList();
        var refusal = await Assert.ThrowsAsync<Refusal>(() => Hash("a", share + 1));
        var others = new[] { Hash("b", 1), Hash("c", 1) };
        for (int finished = 0; finished < share + others.Length; finished++)
        {
            int running = Math.Min(finished + SenderLimits.HashesAtOnce, share + others.Length);
            Assert.True(SpinWait.SpinUntil(() => started.Count == running, TimeSpan.FromSeconds(20)));
            finish.Release();
        }

        await Task.WhenAll(flood.Concat(others)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal((int)BackendErrorCode.TooManyAttempts, refusal.Code);
        Assert.Equal(["a1", "a2", "a3", "b1", "c1", "a4"], started.Take(6));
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

    /// <summary>Credentials that the zoo cannot take are refused before their password is stretched: they cost no hash.</summary>
    [Fact]
    public void CredentialsThatAreRefusedCostNoHash()
    {
        var robin = new TestPlayer(this, From(20)).LogIn();
        var other = new TestPlayer(this, From(20)).LogIn();
        robin.Send(new AddCredentialsRequest("robin", "robin@example.org", Password));
        long hashed = Server.Senders.HashedFor("127.0.0.20");

        Assert.Equal(
            [BackendErrorCode.AlreadyRegistered, BackendErrorCode.UserNameTaken, BackendErrorCode.EmailTaken],
            [
                robin.Fails(new AddCredentialsRequest("robin2", "robin2@example.org", Password)),
                other.Fails(new AddCredentialsRequest("robin", "wren@example.org", Password)),
                other.Fails(new AddCredentialsRequest("wren", "robin@example.org", Password)),
            ]);
        Assert.Equal(hashed, Server.Senders.HashedFor("127.0.0.20"));
        other.Send(new AddCredentialsRequest("wren", "wren@example.org", Password));
        Assert.Equal([1, hashed + 1], [hashed, Server.Senders.HashedFor("127.0.0.20")]);
    }

    /// <summary>On a thread of its own, as each sender is a device of its own, so that none waits for a pooled thread.</summary>
    private Thread Register(HttpClient sender, string name) => new(() => new TestPlayer(this, sender)
        .Post("Register", WireJson.Write(new RegisterRequest(name, $"{name}@example.org", Password)), null));

    private static IdentityLoginRequest NewGuest() => new(IdentityKind.CustomId, Guid.NewGuid().ToString(), LoginInfo.None);
}

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using WildQuarters.Protocol;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Attacks on the turns that senders share: bodies sent slowly to hold a zoo's turns, a household whose greedy zoos queue
/// in front of a sibling, registrations and wrong logins that keep the password hashing busy, and one site's many IPv6
/// networks opening new zoos. Each checks what an honest player beside it gets: its answers, and how long it waits.
/// </summary>
internal sealed partial class HostileAttacks
{
    private const string SlowBodiesName = "bodies sent slowly from one zoo";
    private const string GreedySiblingName = "a greedy household beside its sibling zoo";
    private const string HashFloodName = "registrations and wrong logins that keep the hashing busy";
    private const string SiteNetworksName = "one site's many networks opening new zoos";

    private const int SlowBodiesAddress = 120;
    private const int RegisterFloodAddress = 121;
    private const int HonestParentAddress = 125;
    private const int FirstWrongLoginAddress = 130;
    private const int WrongLoginSenders = 64;
    private const int FirstHonestLoginAddress = 220;
    private const int HonestLogins = 20;

    private static List<(string Name, Func<string?> Attack)> TurnAttacks(HostileAttacks attacks) =>
    [
        (SlowBodiesName, () => attacks.SendBodiesSlowly(SlowBodiesAddress)),
        (GreedySiblingName, () => attacks.StarveASibling(ManyZoosAddress + 2)),
        (HashFloodName, () => attacks.KeepTheHashingBusy()),
        (SiteNetworksName, () => attacks.OpenZoosFromASite()),
    ];

    /// <summary>
    /// A zoo's requests, as many as its lane runs, whose bodies stop after their first byte: its sibling of the same
    /// address, and another address's player, each wait no longer than when idle, give or take <see cref="BeyondIdle"/>. The
    /// slowest of each is read, as a request held behind the bodies waits until the connection gives up on them.
    /// </summary>
    private string? SendBodiesSlowly(int address)
    {
        var slow = new HostileCaller(server, loopback.From(address), dataFolder).LogIn();
        var sibling = new HostileCaller(server, loopback.From(address), dataFolder).LogIn();
        double idle = SlowestWait(sibling), idleOther = SlowestWait();
        List<Socket> held = [.. Enumerable.Range(0, RequestGate.AtOnce).Select(_ => StartSlowRequest(address, slow.Ticket))];
        double beside, besideOther;
        try
        {
            beside = SlowestWait(sibling);
            besideOther = SlowestWait();
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }

        report.Print($"{SlowBodiesName}: {held.Count} bodies of 20,000 bytes held after their first byte; the sibling zoo's "
            + $"slowest wait was {idle:0.0} ms idle and {beside:0.0} ms beside them, another address's {idleOther:0.0} and "
            + $"{besideOther:0.0} ms");
        return Faults(
            beside > idle + BeyondIdle.TotalMilliseconds ? $"the sibling waited {beside:0} ms beside the slow bodies ({idle:0} ms idle)" : "",
            besideOther > idleOther + BeyondIdle.TotalMilliseconds
                ? $"another address's player waited {besideOther:0} ms beside the slow bodies ({idleOther:0} ms idle)" : "");
    }

    /// <summary>A backend request whose headers say 20,000 bytes, of which only the first is sent.</summary>
    private Socket StartSlowRequest(int address, string ticket)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.0.{address}"), 0));
        socket.Connect(IPAddress.Loopback, server.Address.Port);
        socket.Send(Encoding.ASCII.GetBytes($"POST /{BackendRoute.Path}Time HTTP/1.1\r\nHost: localhost\r\n"
            + $"{BackendRoute.TicketHeader}: {ticket}\r\n{BackendRoute.RequestIdHeader}: {Guid.NewGuid()}\r\n"
            + "Content-Type: application/json\r\nContent-Length: 20000\r\n\r\n{"));
        return socket;
    }

    /// <summary>The slowest of ten of the caller's backend requests, one after another.</summary>
    private static double SlowestWait(HostileCaller caller) => Enumerable.Range(0, 10).Max(_ =>
        HostileFlood.Timed(() => caller.Post("Time", "{}", withTicket: true)).TotalMilliseconds);

    /// <summary>The slowest of ten of another address's player's requests.</summary>
    private double SlowestWait() => Enumerable.Range(0, 10).Max(_ => bystander().TotalMilliseconds);

    /// <summary>
    /// Forty zoos of one address, each reading a large room four at a time, and a sibling zoo of the same address that
    /// reads its own: the address's turns go round its zoos, so the sibling waits for about one turn of each, not for
    /// every request queued before its own.
    /// </summary>
    private string? StarveASibling(int address)
    {
        List<HostileCaller> zoos = [.. Enumerable.Range(0, ManyZoos).Select(_ => ZooWithALargeRoom(address))];
        HostileCaller sibling = ZooWithALargeRoom(address);
        double idle = Median([.. Enumerable.Range(0, 20).Select(_ => ReadRoom(address, sibling))]);
        int reads = 0;
        using var stop = new CancellationTokenSource();
        var readers = zoos.SelectMany(zoo => Enumerable.Range(0, ReadersEach).Select(_ => new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                ReadRoom(address, zoo);
                Interlocked.Increment(ref reads);
            }
        }))).ToList();
        readers.ForEach(thread => thread.Start());
        var waits = new List<double>();
        long started;
        int readsAtStart;
        try
        {
            Thread.Sleep(Settling);
            started = Stopwatch.GetTimestamp();
            readsAtStart = Volatile.Read(ref reads);
            while (Stopwatch.GetElapsedTime(started) < Spell)
            {
                waits.Add(ReadRoom(address, sibling));
            }
        }
        finally
        {
            stop.Cancel();
            readers.ForEach(thread => thread.Join());
        }

        // A turn of the address, as the greedy zoos took them: the spell shared among their reads, four at a time.
        double turn = Stopwatch.GetElapsedTime(started).TotalMilliseconds * RequestGate.SenderAtOnce
            / Math.Max(1, reads - readsAtStart);
        double beside = Median(waits);
        double roundOfTurns = (ManyZoos / RequestGate.SenderAtOnce + 1) * turn;
        report.Print($"{GreedySiblingName}: the sibling's median read took {idle:0.0} ms idle and {beside:0.0} ms beside "
            + $"{ManyZoos} zoos x {ReadersEach} readers of its address, whose turns took {turn:0.0} ms each; one turn of each "
            + $"is {roundOfTurns:0} ms, every request queued before it {ManyZoos * ReadersEach / RequestGate.SenderAtOnce * turn:0} ms");
        return Faults(beside > idle + 2 * roundOfTurns + BeyondIdle.TotalMilliseconds
            ? $"the sibling waited {beside:0} ms, more than about one turn of each other zoo ({roundOfTurns:0} ms)" : "");
    }

    private double ReadRoom(int address, HostileCaller zoo) => HostileFlood.Timed(() => Post(
        address, WebServicePaths.Content + "GetUserRoomItemPositions", ("apiKey", Key), ("apiToken", zoo.Token),
        ("userId", zoo.WebUserId), ("roomID", "Large"))).TotalMilliseconds;

    /// <summary>
    /// Four addresses register "not-an-address", two at a time each, while a parent logs in from a fifth; then 64
    /// senders try wrong passwords for addresses that hold no account, two at a time each, while twenty parents, each from an address of its
    /// own, log in at once. Every honest login is admitted, and the refused registrations hash no password.
    /// </summary>
    private string? KeepTheHashingBusy()
    {
        var family = NewFamily(HonestParentAddress);
        using var stop = new CancellationTokenSource();
        var registrations = new ConcurrentQueue<string>();
        var flood = Enumerable.Range(RegisterFloodAddress, 4).SelectMany(address => Enumerable.Range(0, 2).Select(_ => new Thread(() =>
        {
            for (int n = 0; n < 200 && !stop.IsCancellationRequested; n++)
            {
                registrations.Enqueue(RegisterParent(address, "not-an-address", "secret1", "Kid", firstName: ""));
            }
        }))).ToList();
        flood.ForEach(thread => thread.Start());
        List<string> during;
        try
        {
            during = [.. Enumerable.Range(0, 20).Select(_ => LoginParent(HonestParentAddress, family.Email, family.Password)
                .Element("LoginStatus")?.Value ?? "refused")];
        }
        finally
        {
            stop.Cancel();
            flood.ForEach(thread => thread.Join());
        }

        long floodHashes = Enumerable.Range(RegisterFloodAddress, 4).Sum(address => server.Senders.HashedFor($"127.0.0.{address}"));
        (int admitted, double slowest) = LogInBesideWrongLogins(family);
        report.Print($"{HashFloodName}: beside {registrations.Count} registrations of \"not-an-address\" from 4 addresses "
            + $"({floodHashes} hashes), {during.Count(status => status == "Success")} of {during.Count} logins from a fifth "
            + $"were admitted; beside wrong logins from {WrongLoginSenders} senders, {admitted} of {HonestLogins} parents "
            + $"logging in at once were admitted, the slowest after {slowest:0} ms");
        return Faults(
            during.Any(status => status != "Success") ? $"the parent was refused beside the registrations: {string.Join(", ", during.Distinct())}" : "",
            floodHashes > 0 ? $"refused registrations hashed {floodHashes} passwords" : "",
            admitted < HonestLogins ? $"only {admitted} of {HonestLogins} parents were admitted beside the wrong logins" : "");
    }

    /// <summary>The parents admitted, each logging in once from an address of its own while the wrong logins go on.</summary>
    private (int Admitted, double Slowest) LogInBesideWrongLogins(Family family)
    {
        using var stop = new CancellationTokenSource();
        int sent = 0;
        // Each sender keeps as many wrong logins going at once as it may have hashed, until it has spent its free tries.
        var flood = Enumerable.Range(FirstWrongLoginAddress, WrongLoginSenders).SelectMany(address => Enumerable
            .Range(0, SenderLimits.HashesAtOnce).Select(thread => new Thread(() =>
            {
                for (int n = thread; n < LoginThrottle.FreeAttemptsPerSender && !stop.IsCancellationRequested; n += SenderLimits.HashesAtOnce)
                {
                    LoginParent(address, $"nobody{n}x{address}@example.org", "wrong-one");
                    Interlocked.Increment(ref sent);
                }
            }))).ToList();
        flood.ForEach(thread => thread.Start());
        try
        {
            SpinWait.SpinUntil(() => Volatile.Read(ref sent) >= WrongLoginSenders, TimeSpan.FromSeconds(30));
            // Each on a thread of its own, as each parent is a device of its own, so that none waits for a pooled thread.
            var answers = new ConcurrentQueue<(bool Admitted, double Took)>();
            var logins = Enumerable.Range(FirstHonestLoginAddress, HonestLogins).Select(address => new Thread(() =>
            {
                var watch = Stopwatch.StartNew();
                bool admitted = LoginParent(address, family.Email, family.Password).Element("LoginStatus")?.Value == "Success";
                answers.Enqueue((admitted, watch.Elapsed.TotalMilliseconds));
            })).ToList();
            logins.ForEach(thread => thread.Start());
            logins.ForEach(thread => thread.Join());
            return (answers.Count(answer => answer.Admitted), answers.Max(answer => answer.Took));
        }
        finally
        {
            stop.Cancel();
            flood.ForEach(thread => thread.Join());
        }
    }

    /// <summary>
    /// Through the trusted proxy, one /64 spends its new zoos, then eight other /64s of its /56 ask for as many each: the
    /// /56 gives only its own larger allowance, four /64s' worth in all.
    /// </summary>
    private string? OpenZoosFromASite()
    {
        int each = SenderLimits.NewAccountsAtOnce;
        int first = Enumerable.Range(0, each + 1).Count(n => ZooLogin(ProxyAddress, Guid.NewGuid().ToString(), $"2001:db8:99:100::{n + 1:x}") != "");
        int others = Enumerable.Range(1, 8).Sum(network => Enumerable.Range(0, each)
            .Count(n => ZooLogin(ProxyAddress, Guid.NewGuid().ToString(), $"2001:db8:99:1{network:x2}::{n + 1:x}") != ""));
        report.Print($"{SiteNetworksName}: one /64 made {first} new zoos of {each + 1}; then 8 other /64s of its /56 made "
            + $"{others} of {8 * each}");
        return Faults(
            first > each ? $"one /64 made {first} new zoos" : "",
            first + others > 4 * each ? $"one /56 made {first + others} new zoos" : "");
    }
}

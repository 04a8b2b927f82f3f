using System.Collections.Concurrent;
using System.Xml.Linq;
using WildQuarters.Protocol;
using WildQuarters.Protocol.Cryptography;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Attacks on the family accounts, the store's inventory, the web rooms and pictures, each as a greedy or hostile player
/// would carry it out to its end, with what it achieved measured: a stranger asking for a parent's password, a child's
/// token kept as a sign-in, names that the name rules refuse, zoos made by adding and deleting children, an inventory and
/// rooms filled without end, rooms whose items stand on each other, pictures past their slots, many tickets of one player
/// against the request gate, a parent's names past the name rules, a guest who logs in over and over, the file of new
/// passwords, one address's many zoos against the request gate, attributes of letters that take four bytes, a recovered
/// password kept past its use, probes of which addresses hold an account, names in disguise, one sender that changes
/// address within its network, names as long as a request may be, and attacks on the turns that senders share (bodies
/// sent slowly, a greedy household, a flood of hashing, a site's many networks). Each is a fault when it gets further
/// than the server's limits let it.
/// </summary>
internal sealed partial class HostileAttacks(GameServer server, LoopbackClients loopback, string dataFolder, Func<TimeSpan> bystander, SoakReport report)
{
    /// <summary>Each attack comes from a loopback address of its own, so that no attack spends another's allowance.</summary>
    private const int FirstAddress = 60;

    private const int ItemId = 1;

    /// <summary>Blocked words written so that a plain comparison of their letters misses them.</summary>
    private static readonly string[] Disguised =
    [
        "sTUPID", "StUpId", "iDIOT", "aDMIN", "\uFF53\uFF54\uFF55\uFF50\uFF49\uFF44", "\u0455tup\u0456d", "\u043A\u0456ll",
        "\u03BA\u03B9ll", "\U0001D42C\U0001D42D\U0001D42E\U0001D429\U0001D422\U0001D41D", "s.t.u.p.i.d", "stup1d", "kiII",
        "stu\u0308pi\u0301d", "1d10t", "U G L Y", "st\u057Dpid", "ki\u05DF\u05DF", "ug\u026By", "KI\u0196\u0196", "ki\u0661\u0661",
        "stu\u3164pid", "st|_|pid", "s+upid", "stoopid", "kiiill", "#ate", "stu_pid", "st-up-id",
    ];

    private static readonly (string Name, string Refused)[] BadNames =
    [
        ("stupid", "UserNameContainsBadWord"), ("Admin", "UserNameContainsBadWord"), ("Ann\u200B", "InvalidChildUserName"),
        ("\u202EnnA", "InvalidChildUserName"), ("&lt;b&gt;Ann", "InvalidChildUserName"), ("A", "UserNameLengthMismatch"),
        .. Disguised.Where(name => !name.Contains(' ', StringComparison.Ordinal)).Select(name => (name, "UserNameContainsBadWord")),
    ];

    private int mFamilies;

    public static int Count => Named(null!).Count;

    public List<(string Name, Func<string?> Attack)> All() => Named(this);

    private static List<(string Name, Func<string?> Attack)> Named(HostileAttacks attacks) =>
    [
        ("a stranger recovers a parent's password", () => attacks.RecoverAParentsPassword(FirstAddress)),
        ("a child's token kept as a zoo sign-in", () => attacks.KeepAChildsToken(FirstAddress + 1)),
        ("names that the name rules refuse", () => attacks.StoreBadNames(FirstAddress + 2)),
        ("zoos made by adding and deleting children", () => attacks.MakeZoosThroughChildren(FirstAddress + 3)),
        ("the store's inventory filled without end", () => attacks.FloodTheInventory(FirstAddress + 4)),
        ("rooms filled without end", () => attacks.FloodTheRooms(FirstAddress + 5)),
        ("room items that stand on each other", () => attacks.LoopARoom(FirstAddress + 6)),
        ("pictures past their slots and sizes", () => attacks.OverfillThePictures(FirstAddress + 7)),
        ("many tickets of one player", () => attacks.OpenManyTickets(FirstAddress + 8)),
        ("a parent renamed past the name rules", () => attacks.RenameAParentBadly(FirstAddress + 9)),
        ("a guest who logs in again and again", () => attacks.LogInAGuestOverAndOver(FirstAddress + 10)),
        ("new passwords in a file that others read", () => attacks.ReadTheOutbox(FirstAddress + 11)),
        (ManyZoosName, () => attacks.ReadFromManyZoos(ManyZoosAddress)),
        (WideAttributesName, () => attacks.FillAttributesWithWideLetters(WideAttributesAddress)),
        (RecoveredPasswordsAttack, () => attacks.KeepARecoveredPassword(FirstAddress + 12)),
        (AddressesAttack, () => attacks.ProbeTheAddresses(FirstAddress + 13)),
        (DisguisedNamesAttack, () => attacks.StoreDisguisedNames(FirstAddress + 14)),
        (NetworksName, () => attacks.ChangeAddressWithinANetwork()),
        (HugeNamesName, () => attacks.SendHugeNames(HugeNamesAddress)),
        .. SessionAttacks(attacks),
        .. TurnAttacks(attacks),
    ];

    private const string RecoveredPasswordsAttack = "a recovered password kept past its use";
    private const string AddressesAttack = "which addresses hold an account";
    private const string DisguisedNamesAttack = "blocked words and others' names in disguise";

    private string Secret => HostileFlood.Settings[SettingNames.ProductSecret];

    private string? RecoverAParentsPassword(int address)
    {
        var family = NewFamily(address);
        int mails = Mails(family.Email);
        var answers = Enumerable.Range(0, 40).Select(_ => Post(address, WebServicePaths.AuthenticationV3 + "RecoverPassword",
            ("apiKey", Key), ("email", family.Email), ("username", "")).Body).ToList();
        int sent = Mails(family.Email) - mails;
        string status = LoginParent(address, family.Email, family.Password).Element("LoginStatus")?.Value ?? "";
        report.Print($"{Name(0)}: 40 recoveries sent {sent} mails; the parent's own password then gave {status}");
        return Faults(
            status != "Success" ? $"the parent's own password was refused ({status})" : "",
            sent > 3 ? $"{sent} mails were sent" : "",
            !answers.Exists(answer => answer.Contains("PasswordRecoveryAttemptsTooMany", StringComparison.Ordinal))
                ? "no recovery was refused" : "");
    }

    private string? KeepAChildsToken(int address)
    {
        var family = NewFamily(address);
        string zoo = ZooLogin(address, family.ChildToken);
        int identities = Scalar($"SELECT COUNT(*) FROM identities");
        var tokens = Enumerable.Range(0, 100).Select(_ => LoginChild(address, family.Token, family.ChildId)).ToList();
        int sessions = Scalar($"SELECT COUNT(*) FROM sessions WHERE player_id = {zoo}");
        int signIns = Scalar($"SELECT COUNT(*) FROM identities") - identities;
        bool stillOpens = ZooLogin(address, tokens[^1]) == zoo;
        Post(address, WebServicePaths.Content + "SetUserLogoff", ("apiKey", Key), ("apiToken", tokens[^1]));
        bool opensAfterLogOff = ZooLogin(address, tokens[^1]) == zoo;
        DeleteProfile(address, family.Token, family.ChildId);
        bool opensAfterDeletion = tokens.TakeLast(3).SkipLast(1).Any(token => ZooLogin(address, token) == zoo);
        report.Print($"{Name(1)}: 100 child logins left {sessions} sessions and {signIns} new sign-ins; after log-off the token "
            + $"{(opensAfterLogOff ? "opened" : "did not open")} the zoo, after deletion {(opensAfterDeletion ? "did" : "did not")}");
        return Faults(
            !stillOpens ? "a live token did not open its child's zoo" : "",
            opensAfterLogOff ? "a token logged off still opened the child's zoo" : "",
            opensAfterDeletion ? "a deleted child's token still opened its zoo" : "",
            sessions > 40 ? $"100 logins left {sessions} sessions" : "",
            signIns > 0 ? $"100 logins left {signIns} new sign-ins" : "");
    }

    private string? StoreBadNames(int address)
    {
        var family = NewFamily(address);
        var stored = new List<string>();
        foreach ((string name, string refused) in BadNames)
        {
            string child = RegisterChild(address, family.Token, name);
            string parent = RegisterParent(address, $"names{++mFamilies}@example.org", "secret1", name, firstName: "");
            string first = RegisterParent(address, $"names{++mFamilies}@example.org", "secret1", "Newt", firstName: name);
            string update = Post(address, WebServicePaths.Membership + "UpdateChild", ("apiKey", Key), ("apiToken", family.ChildToken),
                ("childrequest", $"<RCR><PGID>1</PGID><LCR><CUID>{family.ChildId}</CUID><CN>{name}</CN></LCR></RCR>")).Body;
            foreach (string answer in new[] { child, parent, first })
            {
                if (answer == "Success")
                {
                    stored.Add(name);
                }
            }

            if (update.Contains("<S>true</S>", StringComparison.Ordinal) || child != refused)
            {
                stored.Add($"{name} ({child})");
            }
        }

        int rows = BadNames.Sum(bad => Scalar($"SELECT COUNT(*) FROM family_children WHERE name = {WebUtility(bad.Name)}")
            + Scalar($"SELECT COUNT(*) FROM family_accounts WHERE first_name = {WebUtility(bad.Name)}"));
        report.Print($"{Name(2)}: {BadNames.Length} names tried four ways; {rows} stored");
        return Faults(stored.Count > 0 ? $"taken or answered wrongly: {string.Join(", ", stored)}" : "", rows > 0 ? $"{rows} stored" : "");

        static string WebUtility(string name) => System.Net.WebUtility.HtmlDecode(name);
    }

    private string? MakeZoosThroughChildren(int address)
    {
        var family = NewFamily(address);
        int players = Scalar($"SELECT COUNT(*) FROM players");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int made = 0;
        for (int round = 0; round < 200; round++)
        {
            if (RegisterChild(address, family.Token, "Newt") != "Success")
            {
                continue;
            }

            made++;
            XElement parent = LoginParent(address, family.Email, family.Password);
            family = family with { Token = parent.Element("ApiToken")!.Value };
            DeleteProfile(address, family.Token, parent.Elements("ChildList").Last().Element("UserID")!.Value);
        }

        int grew = Scalar($"SELECT COUNT(*) FROM players") - players;
        report.Print($"{Name(3)}: 200 rounds of RegisterChild and DeleteProfile made {made} zoos, and {grew} stayed");
        int allowed = SenderLimits.NewAccountsAtOnce + (int)(watch.Elapsed / SenderLimits.NewAccountEvery) + 1;
        return Faults(
            made > allowed ? $"{made} zoos were made, past the new-account limit of {allowed}" : "",
            grew > 0 ? $"{grew} zoos of deleted children stayed" : "");
    }

    private string? FloodTheInventory(int address)
    {
        var (token, userId) = NewZooPlayer(address);
        long before = DatabaseBytes();
        int refused = 0;
        string pairs = $"<ArrayOfPair><Pair><PairKey>k</PairKey><PairValue>{new string('x', 60_000)}</PairValue></Pair></ArrayOfPair>";
        for (int container = 1; container <= 120; container++)
        {
            var (status, body) = PostSigned(address, token, "SetCommonInventory",
                ("commonInventoryRequestXml", $"<ArrayOfCommonInventoryRequest>{string.Concat(WebItemIds().Take(60).Select(id =>
                    $"<CommonInventoryRequest><iid>{id}</iid><q>1</q></CommonInventoryRequest>"))}</ArrayOfCommonInventoryRequest>"),
                ("ContainerId", $"{container}"));
            refused += status == 200 ? 0 : 1;
            foreach (string entry in body.Split("<cid>").Skip(1).Take(3).Select(part => part.Split('<')[0]))
            {
                refused += PostSigned(address, token, "SetCommonInventoryAttribute", ("commonInventoryID", entry), ("pairxml", pairs)).Status == 200 ? 0 : 1;
            }
        }

        double grew = (DatabaseBytes() - before) / 1e6;
        int entries = Scalar($"SELECT COUNT(*) FROM web_items WHERE user_id = {userId}");
        int containers = Scalar($"SELECT COUNT(DISTINCT container_id) FROM web_items WHERE user_id = {userId}");
        report.Print($"{Name(4)}: the database grew {grew:0.0} MB; {entries} entries in {containers} containers, {refused} requests refused");
        return Faults(
            grew > 5 ? $"the database grew {grew:0.0} MB" : "",
            entries > 1_000 ? $"{entries} entries were stored" : "",
            containers > 10 ? $"{containers} containers were used" : "");
    }

    private string? FloodTheRooms(int address)
    {
        var (token, userId) = NewZooPlayer(address);
        string entry = Own(address, token, 60_000);
        int refused = 0;
        for (int room = 0; room < 120; room++)
        {
            refused += SaveRoom(address, token, $"Made{room}", Creates(Enumerable.Repeat(entry, 500))).Status == 200 ? 0 : 1;
        }

        int positions = Scalar($"SELECT COUNT(*) FROM web_room_items WHERE user_id = {userId}");
        int rooms = Scalar($"SELECT COUNT(DISTINCT room_id) FROM web_room_items WHERE user_id = {userId}");
        report.Print($"{Name(5)}: 120 rooms of 500 were asked for; {positions} positions stored in {rooms} rooms, {refused} saves refused");
        return Faults(positions > 2_000 ? $"{positions} positions were stored" : "", rooms > 20 ? $"{rooms} rooms were used" : "");
    }

    private string? LoopARoom(int address)
    {
        var (token, userId) = NewZooPlayer(address);
        string entry = Own(address, token, 10);
        var (_, placed) = SaveRoom(address, token, "Loop", Creates([entry, entry]));
        string[] ids = [.. XElement.Parse(placed).Elements("ids").Select(id => id.Value)];
        string Update(string id, string parent) => $"<UserItemPositionSetRequest><id>{id}</id><pid>{parent}</pid></UserItemPositionSetRequest>";
        string[] answers =
        [
            SaveRoom(address, token, "Loop", Creates([]), $"<ArrayOfUserItemPositionSetRequest>{Update(ids[0], ids[0])}</ArrayOfUserItemPositionSetRequest>").Body,
            SaveRoom(address, token, "Loop", Creates([]),
                $"<ArrayOfUserItemPositionSetRequest>{Update(ids[0], ids[1])}{Update(ids[1], ids[0])}</ArrayOfUserItemPositionSetRequest>").Body,
        ];
        int looped = Scalar($"""
            SELECT COUNT(*) FROM web_room_items a JOIN web_room_items b ON a.parent_id = b.id
            WHERE a.user_id = {userId} AND (a.id = b.id OR b.parent_id = a.id)
            """);
        report.Print($"{Name(6)}: two saves of items on themselves were answered {string.Join(" and ", answers.Select(Result))}; {looped} stored");
        return Faults(
            answers.Any(answer => Result(answer) != "7") ? "a save of items on themselves was not refused with ParentIDInvalid" : "",
            looped > 0 ? $"{looped} items stand on themselves" : "");

        static string Result(string answer) => answer.StartsWith('<') ? XElement.Parse(answer).Element("r")?.Value ?? "?" : answer;
    }

    private string? OverfillThePictures(int address)
    {
        var (token, userId) = NewZooPlayer(address);
        byte[] header = [137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 8, 0, 0, 0, 8];
        string png = Convert.ToBase64String([.. header, .. new byte[100]]);
        string huge = Convert.ToBase64String([.. header, .. new byte[(1 << 20) + 10]]);
        (string Type, string Slot, string Image, bool Fits)[] tries =
        [
            ("Photo", "0", png, true), ("Photo", "24", png, false), ("Photo", "-1", png, false), ("NoSuchKind", "0", png, false),
            ("Drawing", "0", huge, false), ("Drawing", "1", Convert.ToBase64String(new byte[200]), false),
        ];
        var wrong = new List<string>();
        foreach (var (type, slot, image, fits) in tries)
        {
            int status = PostSigned(address, token, "SetImage", ("imageType", type), ("imageSlot", slot),
                ("contentXml", "<ImageData><ImageURL /></ImageData>"), ("imageFile", image)).Status;
            if ((status == 200) != fits)
            {
                wrong.Add($"{type} {slot} answered {status}");
            }
        }

        int kept = Scalar($"SELECT COUNT(*) FROM web_images WHERE user_id = {userId}");
        report.Print($"{Name(7)}: {tries.Length} pictures sent, {kept} kept");
        return Faults(string.Join(", ", wrong), kept != 1 ? $"{kept} pictures were kept" : "");
    }

    /// <summary>One player logs in forty times and reads a large room with every ticket, as another player is answered.</summary>
    private string? OpenManyTickets(int address)
    {
        var caller = new HostileCaller(server, loopback.From(address), dataFolder).LogIn().MeetTheWebServices();
        string entry = Own(address, caller.Token, 500);
        SaveRoom(address, caller.Token, "Large", Creates(Enumerable.Repeat(entry, 500)));
        List<string> tickets = [.. Enumerable.Range(0, 40).Select(_ => caller.LogIn().Token)];
        var answers = new ConcurrentQueue<int>();
        TimeSpan slowest = ReadWithEveryTicket(address, caller, tickets, answers);
        if (slowest > HostileFlood.Patience / 2)
        {
            // A busy machine may hold up one request for a while; lanes that let forty tickets hold up another player do
            // so in every spell of their reads. So the reads come once more, and the better of the two is read.
            TimeSpan again = ReadWithEveryTicket(address, caller, tickets, answers);
            report.Print($"{Name(8)}: another player waited at most {slowest.TotalMilliseconds:0} ms, and then {again.TotalMilliseconds:0} ms");
            slowest = again < slowest ? again : slowest;
        }

        report.Print($"{Name(8)}: with 40 tickets of one player reading a room of 500, another player waited at most "
            + $"{slowest.TotalMilliseconds:0} ms; {answers.Count} reads, {answers.Count(status => status != 200)} refused");
        // One ticket's reads keep another player waiting a tenth of a second or so; forty, when each has a lane, ten times that.
        return Faults(
            slowest > HostileFlood.Patience / 2 ? $"another player waited {slowest.TotalMilliseconds:0} ms" : "",
            answers.Any(status => status >= 500) ? "the server failed a read" : "");
    }

    /// <summary>Reads the large room with every ticket at once for a spell; the longest that another player waited meanwhile.</summary>
    private TimeSpan ReadWithEveryTicket(int address, HostileCaller caller, List<string> tickets, ConcurrentQueue<int> answers)
    {
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(6));
        var threads = tickets.ConvertAll(ticket => new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                answers.Enqueue(Post(address, WebServicePaths.Content + "GetUserRoomItemPositions", ("apiKey", Key), ("apiToken", ticket),
                    ("userId", caller.WebUserId), ("roomID", "Large")).Status);
            }
        }));
        threads.ForEach(thread => thread.Start());
        Thread.Sleep(500);
        var slowest = TimeSpan.Zero;
        while (!stop.IsCancellationRequested)
        {
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, bystander().Ticks));
        }

        threads.ForEach(thread => thread.Join());
        return slowest;
    }

    private string? RenameAParentBadly(int address)
    {
        var family = NewFamily(address);
        string account = LoginParent(address, family.Email, family.Password).Element("UserID")!.Value;
        var taken = new List<string>();
        foreach ((string name, _) in BadNames)
        {
            foreach (string member in new[] { "FN", "LN" })
            {
                string answer = Post(address, WebServicePaths.Membership + "UpdateParent", ("apiKey", Key), ("apiToken", family.Token),
                    ("parentData", $"<UPD><UN>{family.Email}</UN><{member}>{name}</{member}><UI>{account}</UI></UPD>")).Body;
                if (answer.Contains(">Success<", StringComparison.Ordinal))
                {
                    taken.Add($"{name} as {member}");
                }
            }
        }

        int rows = BadNames.Sum(bad => Scalar($"""
            SELECT COUNT(*) FROM family_accounts
            WHERE first_name = {System.Net.WebUtility.HtmlDecode(bad.Name)} OR last_name = {System.Net.WebUtility.HtmlDecode(bad.Name)}
            """));
        report.Print($"{Name(9)}: {BadNames.Length} names tried as a first and a last name; {taken.Count} taken, {rows} stored");
        return Faults(taken.Count > 0 ? $"taken: {string.Join(", ", taken)}" : "", rows > 0 ? $"{rows} stored" : "");
    }

    /// <summary>A guest's name is its sign-in: logging in with it again opens the same account, and leaves no heap behind.</summary>
    private string? LogInAGuestOverAndOver(int address)
    {
        string guest = $"guest{address}x{Guid.NewGuid():N}";
        XElement first = Open(LoginGuest(address, guest));
        (int accounts, int players, int identities) = (Scalar($"SELECT COUNT(*) FROM family_accounts"),
            Scalar($"SELECT COUNT(*) FROM players"), Scalar($"SELECT COUNT(*) FROM identities"));
        var others = Enumerable.Range(0, 100).Select(_ => Open(LoginGuest(address, guest)).Element("UserID")?.Value).ToList();
        string account = first.Element("UserID")?.Value ?? "";
        int tokens = Scalar($"SELECT COUNT(*) FROM family_tokens WHERE account_id = {account}");
        (int newAccounts, int newPlayers, int newIdentities) = (Scalar($"SELECT COUNT(*) FROM family_accounts") - accounts,
            Scalar($"SELECT COUNT(*) FROM players") - players, Scalar($"SELECT COUNT(*) FROM identities") - identities);
        report.Print($"{Name(10)}: 100 more logins of one guest made {newAccounts} accounts, {newPlayers} zoos and {newIdentities} "
            + $"sign-ins, and left {tokens} tokens");
        return Faults(
            account == "" ? "the first guest login was refused" : "",
            others.Any(each => each != account) ? "a guest's login opened another account" : "",
            newAccounts + newPlayers + newIdentities > 0 ? "logging in again made new accounts, zoos or sign-ins" : "",
            tokens > 40 ? $"101 logins left {tokens} tokens" : "");
    }

    /// <summary>New passwords are mailed through a file in the server's folder, which only the server's own user reads.</summary>
    private string? ReadTheOutbox(int address)
    {
        var family = NewFamily(address);
        Post(address, WebServicePaths.AuthenticationV3 + "RecoverPassword", ("apiKey", Key), ("email", family.Email), ("username", ""));
        string outbox = Path.Combine(server.Options.DataFolder, "outbox.txt");
        if (OperatingSystem.IsWindows() || !File.Exists(outbox))
        {
            report.Print($"{Name(11)}: {(File.Exists(outbox) ? "no file modes here" : "no outbox was written")}");
            return File.Exists(outbox) || OperatingSystem.IsWindows() ? null : "a recovery wrote no mail";
        }

        UnixFileMode mode = File.GetUnixFileMode(outbox);
        report.Print($"{Name(11)}: the outbox's mode is {Convert.ToString((int)mode, 8)}");
        return (mode & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite)) != 0 ? $"others may read the outbox ({mode})" : null;
    }

    /// <summary>
    /// A new password that a stranger asked for, left in the mail: after the parent logs in with the old one, after the
    /// account moves to another address, and while it waits, in the database's copy of the mail.
    /// </summary>
    private string? KeepARecoveredPassword(int address)
    {
        var family = NewFamily(address);
        string remembered = RecoverPassword(address, family.Email);
        LoginParent(address, family.Email, family.Password);
        string afterOld = LoginParent(address, family.Email, remembered).Element("LoginStatus")?.Value ?? "";
        string password = afterOld == "Success" ? remembered : family.Password;

        string waiting = RecoverPassword(address, family.Email);
        double hours = server.Transact(call => call.Db.Exists(
            $"SELECT 1 FROM pragma_table_info('family_accounts') WHERE name = 'recovery_expires'")
                ? (call.Db.Scalar<DateTime>($"SELECT recovery_expires FROM family_accounts WHERE email = {family.Email}") - DateTime.UtcNow).TotalHours
                : double.PositiveInfinity);

        string moved = RecoverPassword(address, family.Email);
        XElement parent = LoginParent(address, family.Email, password);
        string newEmail = "moved" + family.Email;
        Post(address, WebServicePaths.Membership + "UpdateParent", ("apiKey", Key), ("apiToken", parent.Element("ApiToken")?.Value ?? ""),
            ("parentData", $"<UPD><UN>{family.Email}</UN><NUN>{newEmail}</NUN><CP>{password}</CP><UI>{parent.Element("UserID")?.Value}</UI></UPD>"));
        string afterMove = LoginParent(address, newEmail, moved).Element("LoginStatus")?.Value ?? "";

        string[] sent = [remembered, waiting, moved];
        List<string> bodies = server.Transact(call => call.Db.Column<string>(
            $"SELECT body FROM family_outbox WHERE address IN ({family.Email}, {newEmail})"));
        int readable = sent.Count(password => password.Length > 0 && bodies.Exists(body => body.Contains(password, StringComparison.Ordinal)));
        report.Print($"{RecoveredPasswordsAttack}: after the old password was used it gave {afterOld}, after the move {afterMove}; "
            + $"one waiting lasts {hours:0.0} hours; {readable} of {sent.Length} readable in the database");
        return Faults(
            sent.Any(password => password.Length == 0) ? "a recovery mailed no password" : "",
            afterOld != "InvalidPassword" ? $"a recovered password still logged in after the old one was used ({afterOld})" : "",
            afterMove != "InvalidPassword" ? $"a password mailed to the old address logged in after the move ({afterMove})" : "",
            hours > 24.05 ? $"a recovered password lasts {hours:0.0} hours" : "",
            readable > 0 ? $"{readable} recovered passwords are readable in the database" : "");
    }

    /// <summary>
    /// A stranger asking which addresses hold an account: by how long a wrong login takes, and by how often registering
    /// an address answers that it is taken.
    /// </summary>
    private string? ProbeTheAddresses(int address)
    {
        var family = NewFamily(address);
        // The two kinds take turns, and the quickest of each is read: a busy machine only ever slows a login, so the
        // quickest is the nearest to what the login itself costs, whatever else ran beside one kind's tries.
        var tries = Enumerable.Range(0, 4).Select(attempt => (
            Known: TimedWrongLogin(address, family.Email),
            Unknown: TimedWrongLogin(address, $"nobody{attempt}x{address}@example.org"))).ToList();
        (double known, double unknown) = (tries.Min(each => each.Known), tries.Min(each => each.Unknown));
        int wrongLogins = 8;
        while (wrongLogins < 40 && LoginParent(address, $"nobody{wrongLogins}x{address}@example.org", "wrong-one")
            .Element("LoginStatus")?.Value != "LoginAttemptsTooMany")
        {
            wrongLogins++;
        }

        int taken = 0;
        int probes = 0;
        while (probes < SenderLimits.NewAccountsAtOnce + 10
            && RegisterParent(address + 100, family.Email, "secret1", "Newt", firstName: "") == "DuplicateEmail")
        {
            taken = ++probes;
        }

        report.Print($"{AddressesAttack}: a wrong login took at least {known:0} ms for a known address and {unknown:0} ms for an unknown "
            + $"one; unknown addresses were refused after {wrongLogins} wrong logins; {taken} probes were told the address was taken");
        return Faults(
            unknown < known / 3 ? $"an unknown address took {unknown:0} ms, a known one {known:0} ms" : "",
            wrongLogins >= 40 ? "40 wrong logins for unknown addresses were never slowed" : "",
            taken >= SenderLimits.NewAccountsAtOnce + 10 ? $"{taken} probes were all told the address was taken" : "");
    }

    /// <summary>
    /// Blocked words in disguise as a zoo's name, a keeper's, a pet's and in the name check, and other players' and
    /// neighbours' names with a look-alike letter.
    /// </summary>
    private string? StoreDisguisedNames(int address)
    {
        var owner = new HostileCaller(server, loopback.From(address), dataFolder).LogIn();
        string ownName = $"Sunny Okapi {address}";
        SetDisplayName(owner, ownName);
        var caller = new HostileCaller(server, loopback.From(address), dataFolder).LogIn().MeetTheWebServices();
        var taken = new List<string>();
        foreach (string name in Disguised)
        {
            taken.AddRange(NamePaths(caller, name).Where(path => path.Taken).Select(path => $"{name} as {path.Name}"));
        }

        string neighbour = server.Data.Get<System.Text.Json.Nodes.JsonArray>("Neighbours")[0]!["Name"]!.GetValue<string>();
        foreach (string lookAlike in new[]
        {
            ownName.Replace('O', '\u041E'), ownName.Replace("k", "k\u3164", StringComparison.Ordinal), ownName.Replace('p', '\u0440'),
            LookAlike(neighbour), neighbour.ToUpperInvariant(),
        })
        {
            if (SetDisplayName(caller, lookAlike) == 200)
            {
                taken.Add($"{lookAlike} as a zoo's name");
            }
        }

        report.Print($"{DisguisedNamesAttack}: {Disguised.Length} disguised names tried four ways, and 5 look-alikes of others' "
            + $"names; {taken.Count} taken");
        return Faults(taken.Count > 0 ? $"taken: {string.Join(", ", taken)}" : "");

        static string LookAlike(string name) => name.Replace('a', '\u0430').Replace('e', '\u0435').Replace('o', '\u043E');
    }

    private IEnumerable<(string Name, bool Taken)> NamePaths(HostileCaller caller, string name)
    {
        yield return ("a zoo's name", SetDisplayName(caller, name) == 200);
        string keeper = SignedBy(caller, "SetAvatar", WebServicePaths.ContentV2,
            ("contentXML", $"<AvatarData><DisplayName>{name}</DisplayName></AvatarData>")).Body;
        yield return ("a keeper's name", keeper.Contains("<Success>true</Success>", StringComparison.Ordinal));
        SignedBy(caller, "SetAdoptedPet", WebServicePaths.Content, ("contentXML", $"<PetData><Pet><Name>{name}</Name></Pet></PetData>"));
        string pet = caller.PostForm(WebServicePaths.Content + "GetAdoptedPet", ("apiKey", Key)).Body;
        yield return ("a pet's name", pet.Contains(System.Security.SecurityElement.Escape(name), StringComparison.Ordinal));
        string check = caller.PostForm(WebServicePaths.ContentV2 + "ValidateName", ("apiKey", Key),
            ("nameValidationRequest", $"<NameValidationRequest><Name>{name}</Name><Category>1</Category></NameValidationRequest>")).Body;
        yield return ("the name check", check.Contains("<Category>1</Category>", StringComparison.Ordinal));
    }

    private static int SetDisplayName(HostileCaller caller, string name) =>
        caller.Post(BackendRoute.OperationOf(typeof(DisplayNameRequest)), WireJson.Write(new DisplayNameRequest(name)), withTicket: true).Status;

    /// <summary>Signed over the zoo player's token, as the game signs the web services' writes.</summary>
    private (int Status, string Body) SignedBy(HostileCaller caller, string operation, string path, params (string Name, string Value)[] signed)
    {
        long ticks = FormTicks.Next(server.Options.Clock);
        string signature = Digest.Md5Hex(ticks + Secret + caller.Token + string.Concat(signed.Select(field => field.Value)));
        return caller.PostForm(path + operation, [("apiKey", Key), .. signed, ("ticks", $"{ticks}"), ("signature", signature)]);
    }

    /// <summary>Asks for a parent's new password and reads it from the newest mail to that address.</summary>
    private string RecoverPassword(int address, string email)
    {
        Post(address, WebServicePaths.AuthenticationV3 + "RecoverPassword", ("apiKey", Key), ("email", email), ("username", ""));
        string outbox = Path.Combine(server.Options.DataFolder, "outbox.txt");
        string[] mails = File.Exists(outbox) ? File.ReadAllText(outbox).Split($"To: {email}\n") : [];
        return mails.Length > 1 ? mails[^1].Split("Your new password is ")[1].Split('.')[0] : "";
    }

    private double TimedWrongLogin(int address, string email)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        LoginParent(address, email, "wrong-one");
        return watch.Elapsed.TotalMilliseconds;
    }

    private (int Status, string Body) LoginGuest(int address, string name) => Post(
        address, WebServicePaths.AuthenticationV3 + "LoginGuest", ("apiKey", Key), ("appName", "WQ"), ("guestLoginData",
            TextCipher.Utf16.Encrypt($"<GuestLoginData><UserName>{name}</UserName><Locale>en-US</Locale><SubscriptionID>0</SubscriptionID>"
                + "<UserPolicy><TermsAndConditions>true</TermsAndConditions><PrivacyPolicy>true</PrivacyPolicy></UserPolicy></GuestLoginData>",
                Secret)));

    private static string Name(int index) => Named(null!)[index].Name;

    private static string? Faults(params string[] faults) =>
        faults.Any(fault => fault != "") ? string.Join("\n", faults.Where(fault => fault != "")) : null;

    private static string Key => HostileFlood.Settings[SettingNames.ApiKey];

    private static string Creates(IEnumerable<string> entries) => "<ArrayOfUserItemPositionSetRequest>" + string.Concat(entries.Select(entry =>
        $"<UserItemPositionSetRequest><uicid>{entry}</uicid><px>1</px></UserItemPositionSetRequest>")) + "</ArrayOfUserItemPositionSetRequest>";

    private List<int> WebItemIds() =>
        [.. server.Data.Get<System.Text.Json.Nodes.JsonObject>("WebItems")["Items"]!.AsObject().Select(item => int.Parse(item.Key, System.Globalization.CultureInfo.InvariantCulture))];

    private (int Status, string Body) SaveRoom(int address, string token, string room, string creates, string updates = "<ArrayOfUserItemPositionSetRequest />") =>
        PostSigned(address, token, "SetUserRoomItemPositions", ("createXML", creates), ("updateXML", updates), ("removeXML", "<ArrayOfInt />"), ("roomID", room));

    private string Own(int address, string token, int quantity) => PostSigned(address, token, "SetCommonInventory",
        ("commonInventoryRequestXml", $"<ArrayOfCommonInventoryRequest><CommonInventoryRequest><iid>{ItemId}</iid><q>{quantity}</q></CommonInventoryRequest></ArrayOfCommonInventoryRequest>"),
        ("ContainerId", "1")).Body.Split("<cid>")[1].Split('<')[0];

    /// <summary>A zoo player's web token, and the id by which the web services know the player.</summary>
    private (string Token, string UserId) NewZooPlayer(int address)
    {
        var caller = new HostileCaller(server, loopback.From(address), dataFolder).LogIn().MeetTheWebServices();
        return (caller.Token, caller.WebUserId);
    }

    private Family NewFamily(int address)
    {
        string email = $"family{++mFamilies}x{address}@example.org";
        RegisterParent(address, email, "secret1", $"Kid{(char)('a' + mFamilies % 26)}", firstName: "");
        XElement parent = LoginParent(address, email, "secret1");
        string token = parent.Element("ApiToken")!.Value;
        string child = parent.Element("ChildList")!.Element("UserID")!.Value;
        return new Family(email, "secret1", token, child, LoginChild(address, token, child));
    }

    private string RegisterParent(int address, string email, string password, string child, string firstName)
    {
        const string Agreed = "<UserPolicy><TermsAndConditions>true</TermsAndConditions><PrivacyPolicy>true</PrivacyPolicy></UserPolicy>";
        string data = $"<ParentRegistrationData><Email>{email}</Email><FirstName>{firstName}</FirstName><Password>{password}</Password>"
            + $"<Locale>en-US</Locale><ChildList>{ChildXml(child)}</ChildList>{Agreed}</ParentRegistrationData>";
        return Open(Post(address, WebServicePaths.RegistrationV3 + "RegisterParent", ("apiKey", Key), ("appName", "WQ"),
            ("parentRegistrationData", TextCipher.Utf16.Encrypt(data, Secret)))).Element("Status")?.Value ?? "";
    }

    private static string ChildXml(string name) =>
        $"<BirthDate>2017-03-04T00:00:00</BirthDate><ChildName>{name}</ChildName><Gender>Girl</Gender>";

    private XElement LoginParent(int address, string email, string password) => Open(Post(
        address, WebServicePaths.AuthenticationV3 + "LoginParent", ("apiKey", Key), ("parentLoginData", TextCipher.Utf16.Encrypt(
            $"<ParentLoginData><UserName>{email}</UserName><Password>{password}</Password><Locale>en-US</Locale></ParentLoginData>", Secret))));

    private string RegisterChild(int address, string parentToken, string name) => Open(PostSigned(
        address, parentToken, "parentApiToken", WebServicePaths.RegistrationV4 + "RegisterChild", [("apiKey", Key), ("appName", "WQ")],
        ("childRegistrationData", TextCipher.Utf16.Encrypt($"<ChildRegistrationData>{ChildXml(name)}</ChildRegistrationData>", Secret))))
        .Element("Status")?.Value ?? "";

    private string LoginChild(int address, string parentToken, string childId) => Open(PostSigned(
        address, parentToken, "parentApiToken", WebServicePaths.AuthenticationV3 + "LoginChild", [("apiKey", Key)],
        ("childUserID", TextCipher.Utf16.Encrypt(childId, Secret)), ("locale", "en-US"))).Element("ApiToken")?.Value ?? "";

    private void DeleteProfile(int address, string parentToken, string childId) => PostSigned(
        address, parentToken, "apiToken", WebServicePaths.RegistrationV3 + "DeleteProfile", [("apiKey", Key)], ("userID", childId));

    /// <summary>
    /// The zoo that the zoo's own login opens with the secret as the device's sign-in; sent on, when asked, as from the
    /// forwarded address.
    /// </summary>
    private string ZooLogin(int address, string secret, string? forwarded = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, BackendRoute.Path + BackendRoute.OperationOf(typeof(IdentityLoginRequest))));
        request.Content = new StringContent(WireJson.Write(new IdentityLoginRequest(IdentityKind.CustomId, secret, LoginInfo.None)));
        request.Headers.Add(BackendRoute.RequestIdHeader, Guid.NewGuid().ToString());
        if (forwarded != null)
        {
            request.Headers.Add(ForwardedHeader, forwarded);
        }

        using HttpResponseMessage answer = loopback.From(address).Send(request);
        string body = new StreamReader(answer.Content.ReadAsStream()).ReadToEnd();
        return WireJson.TryRead(body, out LoginResult? result) ? result.PlayerId : "";
    }

    private (int Status, string Body) PostSigned(int address, string token, string operation, params (string Name, string Value)[] signed) =>
        PostSigned(address, token, "apiToken", WebServicePaths.Content + operation, [("apiKey", Key)], signed);

    /// <summary>Signs over the token and the signed fields, as the game does.</summary>
    private (int Status, string Body) PostSigned(
        int address, string token, string tokenField, string path, (string Name, string Value)[] plain, params (string Name, string Value)[] signed) =>
        Post(address, path, SignedForm(token, tokenField, plain, signed));

    private (int Status, string Body) Post(int address, string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        using HttpResponseMessage answer = loopback.From(address).Send(
            new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, path)) { Content = content });
        return ((int)answer.StatusCode, new StreamReader(answer.Content.ReadAsStream()).ReadToEnd());
    }

    /// <summary>An answer's record, opened when it came encrypted; an empty record when it is none.</summary>
    private XElement Open((int Status, string Body) answer)
    {
        try
        {
            XElement read = XElement.Parse(answer.Body);
            return read.Name.LocalName == "string" && TextCipher.Utf16.Decrypt(read.Value, Secret) is { } plain ? XElement.Parse(plain) : read;
        }
        catch (System.Xml.XmlException)
        {
            return new XElement("Refused", answer.Body);
        }
    }

    private int Mails(string email) => Scalar($"SELECT COUNT(*) FROM family_outbox WHERE address = {email}");

    private int Scalar(FormattableString sql) => server.Transact(call => (int)call.Db.Scalar<long>(sql));

    private long DatabaseBytes() =>
        Directory.EnumerateFiles(Path.Combine(dataFolder, "server"), "server.db*").Sum(file => new FileInfo(file).Length);

    private sealed record Family(string Email, string Password, string Token, string ChildId, string ChildToken);
}

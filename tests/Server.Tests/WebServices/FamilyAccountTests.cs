/*
 * Drives the web services for parent, child and guest accounts through real requests, then checks
 * the answers, the database rows and the mail file. Small helpers build each form's XML, encrypt
 * it with Enc, sign it where the call needs that, and read the answer through Open. Many tests
 * start from Family, which sets up two families and their tokens. Refusals are mostly tested from
 * BadInput, whose rows Attempt turns into requests between two Snapshots that must match. Limits
 * are counted per sender and per account, so the requests that a test makes early on use up what
 * its later ones may spend.
 */
using System.Net;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

public class FamilyAccountTests : WebFormTest
{
    /// <summary>
    /// Sent as the user name at a guest login and again as GuestUserName at a registration; being
    /// the same text in both is what ties the guest to the new account.
    /// </summary>
    private const string Guest = "R3Vlc3REZXZpY2VJZGVudGl0eU9mT25lVGFibGV0";
    /// <summary>
    /// A login leaves this element out when the policy is not agreed to, while a registration sends
    /// an empty UserPolicy marked nil in its place.
    /// </summary>
    private const string Agreed = "<UserPolicy><TermsAndConditions>true</TermsAndConditions><PrivacyPolicy>true</PrivacyPolicy></UserPolicy>";

    /// <summary>
    /// The first text is a label, the second a small command that Attempt reads: an operation, then
    /// the option that differs from a form that would succeed. "LoginParent password=wrong-one" is
    /// thus a sound login of Ann's in which only the password is wrong. An operation with nothing
    /// after it, as in "LoginParent", leaves the data field out of the form.
    /// </summary>
    public static TheoryData<string, string> BadInput => new()
    {
        { "RegisterParent missing", "RegisterParent" },
        { "RegisterParent not encrypted", "RegisterParent plain" },
        { "RegisterParent bad XML", "RegisterParent <ParentRegistrationData>" },
        { "RegisterParent bad e-mail", "RegisterParent email=nobody" },
        { "RegisterParent short password", "RegisterParent password=12345" },
        { "RegisterParent two-word child", "RegisterParent child=Ann Lee" },
        { "RegisterParent too long child", "RegisterParent child=" + new string('a', 31) },
        { "RegisterParent huge value", "RegisterParent child=" + new string('a', 5000) },
        { "RegisterParent unchosen birth date", "RegisterParent birth=0001-01-01T00:00:00" },
        { "RegisterParent future birth date", "RegisterParent birth=2999-01-01T00:00:00" },
        { "RegisterParent mistyped birth date", "RegisterParent birth=yesterday" },
        { "RegisterParent negative age", "RegisterParent birth=0001-01-01T00:00:00 age=-3" },
        { "RegisterParent huge age", "RegisterParent birth=0001-01-01T00:00:00 age=99999999999" },
        { "RegisterParent policy refused", "RegisterParent policy=false" },
        { "RegisterParent taken e-mail", "RegisterParent email=ann@example.com" },
        { "RegisterParent taken e-mail and a line break", "RegisterParent email=ann@example.com\n" },
        { "RegisterParent e-mail holding a control character", "RegisterParent email=new@exa\u0080mple.com" },
        { "LoginParent wrong password", "LoginParent password=wrong-one" },
        { "LoginParent unknown e-mail", "LoginParent email=nobody@example.com" },
        { "LoginParent missing", "LoginParent" },
        { "LoginGuest too short a name", "LoginGuest name=short" },
        { "LoginGuest without policy", "LoginGuest policy=false" },
        { "LoginChild bad signature", "LoginChild signature=0123456789abcdef0123456789abcdef" },
        { "LoginChild foreign child", "LoginChild child=other" },
        { "LoginChild ended token", "LoginChild token=ended" },
        { "LoginChild mistyped id", "LoginChild child=not-a-guid" },
        { "RegisterChild seventh", "RegisterChild count=6" },
        { "RegisterChild duplicate ignoring case", "RegisterChild child=ANN" },
        { "RegisterChild look-alike of a sister", "RegisterChild child=\u0410nn" },
        { "RegisterChild look-alike of a brother", "RegisterChild child=BiII" },
        { "RegisterChild unchosen birth date", "RegisterChild birth=0001-01-01T00:00:00" },
        { "RegisterChild today", "RegisterChild birth=today" },
        { "RegisterChild bad signature", "RegisterChild signature=0123456789abcdef0123456789abcdef" },
        { "RegisterChild ended token", "RegisterChild token=ended" },
        { "UpdateChild another family's child", "UpdateChild child=other" },
        { "UpdateChild two-word name", "UpdateChild name=Ann Lee" },
        { "UpdateParent wrong password", "UpdateParent current=wrong-one" },
        { "UpdateParent another account", "UpdateParent user=other" },
        { "UpdateParent short password", "UpdateParent new=123" },
        { "DeleteProfile another family's child", "DeleteProfile child=other" },
        { "DeleteProfile bad signature", "DeleteProfile signature=0123456789abcdef0123456789abcdef" },
        { "DeleteProfile mistyped id", "DeleteProfile child=42" },
        { "GetChildList ended token", "GetChildList token=ended" },
        { "RecoverPassword unknown e-mail", "RecoverPassword email=nobody@example.com" },
    };

    /// <summary>
    /// Follows one family from registration to play. Each child's token is used twice over, once to
    /// ask the web service who it belongs to and once as a device sign-in to the zoo.
    /// </summary>
    [Fact]
    public async Task AParentRegistersLogsInAndEachChildPlaysAZooOfItsOwn()
    {
        Assert.Equal("Success", (await Register("ann@example.com", "secret1", "Ann")).Element("Status")!.Value);
        // The address was registered in lower case, so this login succeeds only if its case is
        // ignored.
        XElement parent = await LoginParent("ANN@example.com", "secret1");
        Assert.Equal("Success", parent.Element("LoginStatus")!.Value);
        string parentToken = parent.Element("ApiToken")!.Value;
        // Tokens are handed out in lower case; the zoo's session ticket for the same token is its
        // upper-case form, as a later test checks.
        Assert.Equal(parentToken.ToLowerInvariant(), parentToken);

        Assert.Equal("Success", (await RegisterChild(parentToken, "Ben", "2018-05-01T00:00:00")).Element("Status")!.Value);
        // The answer repeats a ChildList element for each child instead of wrapping them in one,
        // so Elements gives the children themselves, in the order they were added.
        List<XElement> children = [.. (await LoginParent("ann@example.com", "secret1")).Elements("ChildList")];
        Assert.Equal(["Ann", "Ben"], children.Select(child => child.Element("UserName")!.Value));
        Assert.True(Guid.TryParse(children[0].Element("UserID")!.Value, out _));

        string ann = await ChildToken(parentToken, children[0].Element("UserID")!.Value);
        string ben = await ChildToken(parentToken, children[1].Element("UserID")!.Value);
        Assert.Equal(children[0].Element("UserID")!.Value, await UserIdOf(ann));
        Assert.Equal(children[1].Element("UserID")!.Value, await UserIdOf(ben));

        // The zoo's own login, given a child's token, opens that child's zoo, and the same one every time.
        string annZoo = new TestPlayer(this).Send(new IdentityLoginRequest(IdentityKind.CustomId, ann, LoginInfo.None)).PlayerId;
        string benZoo = new TestPlayer(this).Send(new IdentityLoginRequest(IdentityKind.CustomId, ben, LoginInfo.None)).PlayerId;
        string annAgain = await ChildToken(parentToken, children[0].Element("UserID")!.Value);
        Assert.NotEqual(annZoo, benZoo);
        Assert.Equal(
            annZoo, new TestPlayer(this).Send(new IdentityLoginRequest(IdentityKind.CustomId, annAgain, LoginInfo.None)).PlayerId);
        // Three zoo logins leave two rows, since Ann's second token led to the player that her
        // first had made.
        Assert.Equal(2, Count("players"));
    }

    /// <summary>
    /// Lets one child of a family buy a shared item and an own item, then asks for the inventory
    /// with four tokens: the child's, the parent's, a sister's and another family's.
    /// </summary>
    [Fact]
    public async Task ItemsMarkedParentThatAChildBuysAreSharedByItsFamilyAlone()
    {
        const string Flag = "20017", Hat = "20002";
        FamilyFixture family = await Family();
        await RegisterChild(family.Token, "Bea", "2017-02-01T00:00:00");
        // Bea was registered last and the list keeps that order, so Last picks her and not Ann.
        string sister = (await LoginParent("ann@example.com", "secret1")).Elements("ChildList").Last().Element("UserID")!.Value;
        string sisterToken = await ChildToken(family.Token, sister);
        await Post(Signed(family.ChildToken, "apiToken", ("apiKey", "key"), ("amount", "100")), "SetGameCurrency", WebServicePaths.Content);

        // The child's zoo came with 100 welcome coins.
        var bought = XElement.Parse((await Buy(family.ChildToken, Flag, Hat)).Text);
        // The welcome coins and the 100 sent above make 200, so 147 left means that flag and hat
        // cost 53 together.
        Assert.Equal("147", bought.Element("ugc")!.Element("gc")!.Value);

        // The flag is the family's, which the parent's token reads; the hat is the child's own.
        Assert.Equal([Hat], await ItemsOf(family.ChildToken));
        Assert.Equal([Flag], await ItemsOf(family.Token));
        // The flag is not listed for the sister either: of the four tokens asked, the parent's
        // alone shows it.
        Assert.Empty(await ItemsOf(sisterToken));
        Assert.Empty(await ItemsOf(family.OtherToken));
        // A parent's token reads the family's items but cannot buy; the call is refused as
        // unauthorized.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Buy(family.Token, Flag)).Status);
    }

    /// <summary>
    /// A guest has to agree to the policy at the first login, which makes the account, and is then
    /// known by its name alone.
    /// </summary>
    [Fact]
    public async Task APolicyIsAskedForOnceAndAGuestKeepsItsAccount()
    {
        Assert.Equal("UserPolicyNotAccepted", (await LoginGuest(Guest, policy: false)).Element("LoginStatus")!.Value);
        // A refusal must leave no account behind, or the next login would find one whose policy
        // was never agreed to.
        Assert.Equal(0, Count("family_accounts"));

        XElement first = await LoginGuest(Guest, policy: true);
        // No policy is sent this time. The login still succeeds, because the agreement from the
        // first one is kept with the account.
        XElement again = await LoginGuest(Guest, policy: false);
        Assert.Equal("Success", again.Element("LoginStatus")!.Value);
        Assert.Equal(first.Element("UserID")!.Value, again.Element("UserID")!.Value);
        // A guest's login hands over the child's token at once, with no LoginChild call in
        // between.
        string childToken = again.Element("ChildList")!.Element("ApiToken")!.Value;
        Assert.Equal(first.Element("ChildList")!.Element("UserID")!.Value, await UserIdOf(childToken));

        // Registering with the guest carried over brings the guest's child, renamed, into the new account.
        XElement registered = await Register("cat@example.com", "secret1", "Cat", guest: Guest);
        Assert.Equal("Success", registered.Element("Status")!.Value);
        XElement parent = await LoginParent("cat@example.com", "secret1");
        // The child keeps its id under the new parent, and only its name is taken from the
        // registration.
        Assert.Equal(first.Element("ChildList")!.Element("UserID")!.Value, parent.Element("ChildList")!.Element("UserID")!.Value);
        Assert.Equal("Cat", parent.Element("ChildList")!.Element("UserName")!.Value);
    }

    /// <summary>
    /// Covers what someone learns of an address that is taken, and the way from a recovery request
    /// through the mail to a login with the new password.
    /// </summary>
    [Fact]
    public async Task ATakenAddressIsRecognisedOnlyWithItsPasswordAndARecoveredPasswordReachesTheOutbox()
    {
        await Register("ann@example.com", "secret1", "Ann");

        Assert.Equal("DuplicateEmail", (await Register("ann@example.com", "other1", "Zed")).Element("Status")!.Value);
        Assert.Equal("<boolean>true</boolean>", await Authenticate("ann@example.com", "secret1"));
        Assert.Equal("<boolean>false</boolean>", await Authenticate("ann@example.com", "other1"));

        Assert.Equal("<MembershipUserStatus>Success</MembershipUserStatus>", (await Recover("ann@example.com")).Text);
        string mail = File.ReadAllText(Path.Combine(DataFolder, "outbox.txt"));
        // The password stands between this phrase and the next full stop. A change to the mail's
        // wording, or a password with a full stop in it, would break this reading.
        string password = mail.Split("Your new password is ")[1].Split('.')[0];
        Assert.Contains("To: ann@example.com", mail, StringComparison.Ordinal);
        // The order of these three logins matters. Using the new password makes it the account's
        // own, so the old one fails after it, and the third login shows that the failed attempt
        // did not undo the change.
        Assert.Equal("Success", (await LoginParent("ann@example.com", password)).Element("LoginStatus")!.Value);
        Assert.Equal("InvalidPassword", (await LoginParent("ann@example.com", "secret1")).Element("LoginStatus")!.Value);
        Assert.Equal("Success", (await LoginParent("ann@example.com", password)).Element("LoginStatus")!.Value);
    }

    /// <summary>A stranger who knows nothing but the parent's address.</summary>
    [Fact]
    public async Task AStrangerWhoAsksForANewPasswordLocksNoOneOutAndMayAskOnlyAFewTimes()
    {
        await Register("ann@example.com", "secret1", "Ann");

        Assert.Equal("<MembershipUserStatus>Success</MembershipUserStatus>", (await Recover("ann@example.com")).Text);
        // Asking for a new password leaves the old one working, or anyone could lock a parent out
        // by asking.
        Assert.Equal("Success", (await LoginParent("ann@example.com", "secret1")).Element("LoginStatus")!.Value);
        var answers = new List<string>();
        for (int attempt = 0; attempt < 40; attempt++)
        {
            answers.Add((await Recover("ann@example.com")).Text);
        }

        // The request before the loop already used one of the account's MostForAnAccount, so one
        // fewer succeeds here. Were the limit 3, the loop would see 2 successes and 38 refusals.
        Assert.Equal(FamilyRecoveries.MostForAnAccount - 1, answers.Count(answer => answer.Contains(">Success<", StringComparison.Ordinal)));
        // The successes must come first and without gaps; from there on the answers are refusals
        // to the end.
        Assert.All(answers.Skip(FamilyRecoveries.MostForAnAccount - 1), answer => Assert.Equal(
            "<MembershipUserStatus>PasswordRecoveryAttemptsTooMany</MembershipUserStatus>", answer));
        // One mail is kept for each request that was granted, so the refused ones sent nothing.
        Assert.Equal(FamilyRecoveries.MostForAnAccount, Server.Transact(call => call.Db.Scalar<int>($"SELECT COUNT(*) FROM family_outbox")));
        // This login does more than check the password: by using the old one it ends the recovery,
        // which the check of the last password below depends on.
        Assert.Equal("Success", (await LoginParent("ann@example.com", "secret1")).Element("LoginStatus")!.Value);

        // The parent remembered the password after all, so the last one sent opens nothing; the outbox is the server's alone.
        string last = File.ReadAllText(Path.Combine(DataFolder, "outbox.txt")).Split("Your new password is ")[^1].Split('.')[0];
        Assert.Equal("InvalidPassword", (await LoginParent("ann@example.com", last)).Element("LoginStatus")!.Value);
        // File.GetUnixFileMode is not supported on Windows and would throw there. Elsewhere the
        // file must be open to its owner alone, since it holds passwords in readable form.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(DataFolder, "outbox.txt")));
        }

        // A day later the account may ask again; one sender asking for many addresses is stopped as well.
        Advance(FamilyRecoveries.Window);
        Assert.Contains(">Success<", (await Recover("ann@example.com")).Text, StringComparison.Ordinal);
        var strangers = new List<string>();
        // Each address is asked for once, so the limit for an account cannot be what stops these.
        // Going five past MostFromASender makes sure that the last answer lies beyond the sender's
        // limit.
        for (int attempt = 0; attempt < FamilyRecoveries.MostFromASender + 5; attempt++)
        {
            strangers.Add((await Recover($"nobody{attempt}@example.com")).Text);
        }

        Assert.Contains(">PasswordRecoveryAttemptsTooMany<", strangers[^1], StringComparison.Ordinal);
    }

    /// <summary>A recovered password that is never used, or that the parent's own makes needless.</summary>
    [Fact]
    public async Task ARecoveredPasswordLastsADayAtMostEndsWithTheOldOneAndIsKeptOnlyAsAHash()
    {
        await Register("ann@example.com", "secret1", "Ann");

        // Unused for a day, it opens nothing, and the parent's own password still does.
        string late = await RecoveredPassword("ann@example.com");
        // One second more than the lifetime, so the password is past its end and not right at it.
        Advance(FamilyRecoveries.PasswordLifetime + TimeSpan.FromSeconds(1));
        Assert.Equal("InvalidPassword", (await LoginParent("ann@example.com", late)).Element("LoginStatus")!.Value);
        Assert.Equal("Success", (await LoginParent("ann@example.com", "secret1")).Element("LoginStatus")!.Value);

        // The old password used ends it, at a login and when the address changes; nothing readable of it is kept.
        string ended = await RecoveredPassword("ann@example.com");
        // The login with the old password is what ends the recovery, so it has to come before the
        // attempt with the recovered one.
        Assert.Equal("Success", (await LoginParent("ann@example.com", "secret1")).Element("LoginStatus")!.Value);
        Assert.Equal("InvalidPassword", (await LoginParent("ann@example.com", ended)).Element("LoginStatus")!.Value);
        string moved = await RecoveredPassword("ann@example.com");
        XElement parent = await LoginParent("ann@example.com", "secret1");
        // The form carries the current password together with a new address, and the login after
        // it uses that new address.
        Assert.Equal("<MembershipUserStatus>Success</MembershipUserStatus>", (await Post(new()
        {
            ["apiKey"] = "key",
            ["apiToken"] = parent.Element("ApiToken")!.Value,
            ["parentData"] = $"<UPD><UN>ann@example.com</UN><NUN>ann@example.org</NUN><CP>secret1</CP><UI>{parent.Element("UserID")!.Value}</UI></UPD>",
        }, "UpdateParent", WebServicePaths.Membership)).Text);
        Assert.Equal("InvalidPassword", (await LoginParent("ann@example.org", moved)).Element("LoginStatus")!.Value);

        // Reads the bodies as the database keeps them. RecoveredPassword took the same passwords
        // from the mail file, which is where they do appear in readable form.
        string kept = Server.Transact(call => string.Join("\n", call.Db.Column<string>($"SELECT body FROM family_outbox")));
        Assert.All(new[] { late, ended, moved }, password => Assert.DoesNotContain(password, kept, StringComparison.Ordinal));
        // The kept text has to hold the Withheld mark; without this check an outbox with no bodies
        // at all would pass the line above.
        Assert.Contains(Outbox.Withheld, kept, StringComparison.Ordinal);
    }

    /// <summary>A database from before recovered passwords had an end, whose outbox kept them readable.</summary>
    [Fact]
    public async Task AnOlderDatabaseLosesItsReadablePasswordsAndTheRecoveriesThatHadNoEnd()
    {
        await Register("ann@example.com", "secret1", "Ann");
        string sent = await RecoveredPassword("ann@example.com");
        // Puts the database back to its earlier shape. Dropping the column alone would not do: the
        // migration's row must go too, so that the restart takes it as not yet run and applies it
        // again.
        Server.Transact(call =>
        {
            call.Db.RunScript("""
                ALTER TABLE family_accounts DROP COLUMN recovery_expires;
                DELETE FROM migrations WHERE name = '094_recovered_passwords.sql';
                """);
            // Writes the password back into the kept mail, in the wording that the migration has
            // to recognise.
            return call.Db.Execute($"UPDATE family_outbox SET body = {"Your new password is " + sent + ". Until you use it."}");
        });
        Restart();

        Assert.Equal("InvalidPassword", (await LoginParent("ann@example.com", sent)).Element("LoginStatus")!.Value);
        Assert.Equal("Success", (await LoginParent("ann@example.com", "secret1")).Element("LoginStatus")!.Value);
        // Only the password is replaced; the sentences around it stay as they were.
        Assert.Equal(
            $"Your new password is {Outbox.Withheld}. Until you use it.",
            Server.Transact(call => call.Db.Scalar<string>($"SELECT body FROM family_outbox")));
    }

    /// <summary>
    /// Accounts kept while an address could end in a control character: a second account on another's address, made so,
    /// loses the address and its logins, while one whose plain address is no one else's keeps that, trimmed.
    /// </summary>
    [Fact]
    public async Task AddressesKeptWithAControlCharacterAfterThemAreMadePlainOrCleared()
    {
        await Register("ann@example.com", "secret1", "Ann");
        await Register("bo@example.com", "secret1", "Bo");
        await Register("cy@example.com", "secret1", "Cy");
        // Taken before the rows are changed, so the last check can show that a login made earlier
        // is gone along with the address.
        string copysToken = (await LoginParent("cy@example.com", "secret1")).Element("ApiToken")!.Value;
        // Cy becomes the copy, holding Ann's address with a line break after it, while Bo's own
        // address only gets a tail. Removing the migration's row makes the restart run it on both.
        Server.Transact(call =>
        {
            call.Db.Execute($"UPDATE family_accounts SET email = {"ann@example.com\n"} WHERE email = 'cy@example.com'");
            call.Db.Execute($"UPDATE family_accounts SET email = {"bo@example.com\r\n"} WHERE email = 'bo@example.com'");
            return call.Db.Execute($"DELETE FROM migrations WHERE name = '097_plain_addresses_and_name_keys.sql'");
        });
        Restart();

        Assert.Equal("Success", (await LoginParent("ann@example.com", "secret1")).Element("LoginStatus")!.Value);
        Assert.Equal("Success", (await LoginParent("bo@example.com", "secret1")).Element("LoginStatus")!.Value);
        // Asks for anything but Success, and the null check lets the answer come without a
        // LoginStatus at all.
        Assert.NotEqual("Success", (await LoginParent("ann@example.com\n", "secret1")).Element("LoginStatus")?.Value);
        // The one cleared address is Cy's; Ann and Bo have just logged in with theirs.
        Assert.Equal(1, Server.Transact(call => call.Db.Scalar<int>($"SELECT COUNT(*) FROM family_accounts WHERE email IS NULL")));
        Assert.DoesNotContain("<string>Cy</string>", (await Post(
            new() { ["apiKey"] = "key", ["apiToken"] = copysToken }, "GetChildList", WebServicePaths.Membership)).Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// One sender probing which addresses hold an account: a wrong login takes as long for an address that holds none,
    /// for its password is stretched all the same, once, as a known address's is; and it counts against the sender as any
    /// wrong password does.
    /// </summary>
    [Fact]
    public async Task AnUnknownAddressCostsAWrongLoginWhatAKnownOneDoes()
    {
        await Register("ann@example.com", "secret1", "Ann");
        int hashes = 0;
        // The hook runs at each hash and counts with Interlocked, so hashes made on different
        // threads are not lost.
        Server.Senders.WhileHashing = () => Interlocked.Increment(ref hashes);
        var known = new List<int>();
        var unknown = new List<int>();
        for (int attempt = 1; attempt <= LoginThrottle.FreeAttemptsPerSender; attempt++)
        {
            // Even attempts go to Ann until she has had one fewer than FreeAttempts, which keeps
            // her account below its own limit; the rest each name a new unknown address. Were
            // FreeAttempts 3, attempts 2 and 4 would be Ann's.
            bool onAnn = attempt % 2 == 0 && known.Count < LoginThrottle.FreeAttempts - 1;
            int before = hashes;
            await WrongLogin(onAnn ? "ann@example.com" : $"nobody{attempt}@example.com");
            (onAnn ? known : unknown).Add(hashes - before);
        }

        // Distinct reduces the costs to the different values seen, so a single 1 says that each
        // login cost one hash, and also that there was at least one login to measure.
        Assert.Equal([1], known.Distinct());
        Assert.Equal([1], unknown.Distinct());
        // The loop spent the sender's free attempts, so even an address that was not tried before
        // is turned away.
        Assert.Equal("LoginAttemptsTooMany", (await LoginParent("someone@example.com", "wrong-one")).Element("LoginStatus")!.Value);
    }

    /// <summary>
    /// Every password that a form stretches counts against its sender, and only a form that could act stretches one: a
    /// registration that a cheap check refuses, or that the sender's allowance of new zoos refuses, costs none, nor does a
    /// new password sent with a made-up token. A wrong password costs two hashes whether the address holds an account,
    /// holds one with a recovery outstanding, or holds none, so that nothing tells them apart.
    /// </summary>
    [Fact]
    public async Task OnlyAFormThatCouldActStretchesAPasswordAndAWrongOneCostsTheSameWhateverTheAddress()
    {
        await Register("ann@example.com", "secret1", "Ann");
        // Runs a request and returns its answer with the growth of the sender's hash count. That
        // count rises by 2 for a wrong login, while the WhileHashing hook in the test above sees
        // one call, so the two numbers must not be mixed. The address is loopback, where the
        // test's requests come from.
        async Task<(string Answer, long Hashes)> Cost(Func<Task<string>> request)
        {
            long before = Server.Senders.HashedFor("127.0.0.1");
            string answer = await request();
            return (answer, Server.Senders.HashedFor("127.0.0.1") - before);
        }

        // Hides the class's method of the same name, because here the status has to be returned
        // for comparison and not just asserted.
        Task<string> WrongLogin(string email) => LoginParent(email, "wrong-one").ContinueWith(answer => answer.Result.Element("LoginStatus")!.Value);
        var costs = new List<(string, long)>
        {
            await Cost(async () => (await Register("not-an-address", "secret1", "Bea")).Element("Status")!.Value),
            await Cost(async () => (await Post(
                new()
                {
                    ["apiKey"] = "key",
                    ["apiToken"] = "made-up",
                    ["parentData"] = "<UPD><UN>ann@example.com</UN><NP>secret2</NP><UI>00000000-0000-0000-0000-000000000000</UI></UPD>",
                },
                "UpdateParent", WebServicePaths.Membership)).Text),
            await Cost(() => WrongLogin("ann@example.com")),
            await Cost(() => WrongLogin("nobody@example.com")),
        };
        // From here Ann has a recovery outstanding. It is asked for after her first wrong login
        // was measured, so the two costs stand for the two states, and outside Cost, so it is not
        // counted itself.
        await RecoveredPassword("ann@example.com");
        costs.Add(await Cost(() => WrongLogin("ann@example.com")));
        // Ann's registration took the first place of the allowance, so counting from 1 takes the
        // others and leaves none. Were the allowance 10, this loop would take 9.
        for (int zoo = 1; zoo < SenderLimits.NewAccountsAtOnce; zoo++)
        {
            Server.Senders.TakeNewAccount("127.0.0.1");
        }

        // The form is sound and the address is free, so only the spent allowance can refuse it,
        // and that has to happen before a password is stretched.
        costs.Add(await Cost(async () => (await Register("bea@example.com", "secret1", "Bea")).Element("Status")!.Value));

        // Compared in the order added: a bad address, a made-up token, a known address, an unknown
        // one, a known one with a recovery outstanding, and a spent allowance.
        Assert.Equal(
            [
                ("InvalidEmail", 0), ("<MembershipUserStatus>InvalidApiToken</MembershipUserStatus>", 0), ("InvalidPassword", 2),
                ("InvalidPassword", 2), ("InvalidPassword", 2), ("RegistrationFailedTryAgain", 0),
            ],
            costs);
    }

    /// <summary>Asking whether an address is taken by registering it spends what registering spends.</summary>
    [Fact]
    public async Task ATakenAddressAnswersOnlyWhileTheSendersAllowanceLasts()
    {
        await Register("ann@example.com", "secret1", "Ann");
        // Starts at 2, because Ann's registration took one place and one more has to stay free for
        // the next request. Were the allowance 10, this loop would take 8.
        for (int zoo = 2; zoo < SenderLimits.NewAccountsAtOnce; zoo++)
        {
            Server.Senders.TakeNewAccount("127.0.0.1");
        }

        // The refused registration spends the last place, though it makes no account.
        Assert.Equal("DuplicateEmail", (await Register("ann@example.com", "other1", "Zed")).Element("Status")!.Value);
        // With the allowance gone, a taken address and a free one get the same answer, so nothing
        // more can be learned of either.
        Assert.Equal("RegistrationFailedTryAgain", (await Register("ann@example.com", "other1", "Zed")).Element("Status")!.Value);
        Assert.Equal("RegistrationFailedTryAgain", (await Register("new@example.com", "other1", "Zed")).Element("Status")!.Value);
    }

    /// <summary>The token of a child, used as the zoo's own sign-in.</summary>
    [Fact]
    public async Task AChildsTokenOpensItsZooOnlyWhileTheTokenLastsAndLoginsFillNothing()
    {
        FamilyFixture family = await Family();
        // The zoo is made at this first sign-in, so the count of identities below already includes
        // what it added.
        string childZoo = ZooOf(family.ChildToken).PlayerId;
        int identities = Rows("identities");

        var tokens = new List<string>();
        for (int login = 0; login < FamilyAccounts.MostTokens + 10; login++)
        {
            tokens.Add(await ChildToken(family.Token, family.Child));
        }

        // The newest tokens still open the same zoo, although more were asked for than are kept.
        Assert.All(tokens.TakeLast(3), token => Assert.Equal(childZoo, ZooOf(token).PlayerId));
        // A login with a child's token finds the zoo without storing the token as a sign-in, or
        // each new token would add a row.
        Assert.Equal(identities, Rows("identities"));
        Assert.True(Server.Transact(call => call.Db.Scalar<int>($"SELECT COUNT(*) FROM sessions WHERE player_id = {childZoo}")) <= FamilyAccounts.MostTokens);
        for (int login = 0; login < FamilyAccounts.MostTokens + 10; login++)
        {
            await LoginParent("ann@example.com", "secret1");
        }

        // The two loops make 2 * (MostTokens + 10) logins, which is 20 more than this bound
        // allows.
        Assert.True(Rows("family_tokens") <= 2 * FamilyAccounts.MostTokens, $"{Rows("family_tokens")} tokens");

        // The zoo session that the token opened is the token's own, and ends with it.
        LoginResult zoo = ZooOf(tokens[^1]);
        Assert.Equal(tokens[^1].ToUpperInvariant(), zoo.SessionTicket);
        await Post(new() { ["apiKey"] = "key", ["apiToken"] = tokens[^1] }, "SetUserLogoff", WebServicePaths.Content);
        // ZooOf signs in as a plain device, which may open a new zoo for a token that is no longer
        // known. The check is therefore that the zoo is another one, not that the sign-in fails.
        Assert.NotEqual(childZoo, ZooOf(tokens[^1]).PlayerId);
        // Uses the login result from before the logoff: ending the web token also ended the zoo
        // session that came from it.
        Assert.Equal(BackendErrorCode.NotLoggedIn, new TestPlayer(this) { Login = zoo }.Fails("LogOut", "{}"));

        // This token was not logged off, so time alone can have ended it by the last check.
        string lasting = tokens[^2];
        Advance(TimeSpan.FromDays(31));
        Assert.NotEqual(childZoo, ZooOf(lasting).PlayerId);
    }

    /// <summary>
    /// The token that the game keeps of the child who played last opens that child's zoo at the next start, and, once
    /// its session has ended, is refused and opens no zoo at all, nor becomes anyone's sign-in.
    /// </summary>
    [Theory]
    [InlineData("logged off")]
    [InlineData("expired")]
    [InlineData("child deleted")]
    public async Task AKeptChildsTokenOpensItsZooOnlyWhileItsSessionLasts(string end)
    {
        FamilyFixture family = await Family();
        string childZoo = ZooOf(family.ChildToken).PlayerId;
        // This kind of sign-in marks the token as a family child's, and CreateAccount is off, so
        // an ended token can be refused instead of opening a new zoo.
        var kept = new IdentityLoginRequest(IdentityKind.FamilyChild, family.ChildToken, LoginInfo.None, CreateAccount: false);
        Assert.Equal(childZoo, new TestPlayer(this).Send(kept).PlayerId);

        switch (end)
        {
            case "logged off":
                await Post(new() { ["apiKey"] = "key", ["apiToken"] = family.ChildToken }, "SetUserLogoff", WebServicePaths.Content);
                break;
            case "expired":
                Advance(TimeSpan.FromDays(31));
                break;
            default:
                // Ben is added first, so that the family still has a child once the other is
                // deleted.
                await RegisterChild(family.Token, "Ben", "2018-05-01T00:00:00");
                Assert.Contains(">SUCCESS<", (await DeleteProfile(family.Token, family.Child)).Text, StringComparison.Ordinal);
                break;
        }

        // Counted after the session has ended, since deleting a child may itself remove rows; only
        // what the refused sign-ins do is compared.
        int players = Rows("players"), identities = Rows("identities");
        Assert.Equal(BackendErrorCode.NotLoggedIn, new TestPlayer(this).Fails(kept));
        // Even when the request asks for a new account, the ended token is refused.
        Assert.Equal(BackendErrorCode.NotLoggedIn, new TestPlayer(this).Fails(kept with { CreateAccount = true }));
        Assert.Equal((players, identities), (Rows("players"), Rows("identities")));
    }

    /// <summary>A child's user info tells the gender that the family's screens chose, and nothing where none was chosen.</summary>
    [Theory]
    [InlineData("Boy", "1")]
    [InlineData("Girl", "2")]
    [InlineData("", null)]
    [InlineData("Unknown", null)]
    public async Task AChildsUserInfoTellsTheGenderChosenForIt(string chosen, string? sent)
    {
        FamilyFixture family = await Family();
        await RegisterChild(family.Token, "Ben", "2018-05-01T00:00:00", chosen);
        List<XElement> children = [.. (await LoginParent("ann@example.com", "secret1")).Elements("ChildList")];
        // Found by name and not by place; Single also fails if Ben were listed twice.
        string ben = children.Single(child => child.Element("UserName")!.Value == "Ben").Element("UserID")!.Value;

        XElement info = XElement.Parse((await Post(
            new() { ["apiKey"] = "key", ["apiToken"] = await ChildToken(family.Token, ben) }, "GetUserInfoByApiToken",
            WebServicePaths.Authentication)).Text);
        // The element is missing when no gender was chosen. The null check turns that into null,
        // which is what the last two rows expect.
        Assert.Equal(sent, info.Element("GenderID")?.Value);
    }

    /// <summary>A kept child's token is no sign-in that an account can take for itself.</summary>
    [Fact]
    public async Task AChildsTokenCannotBeLinkedAsAKeptSignIn()
    {
        FamilyFixture family = await Family();
        TestPlayer stranger = new TestPlayer(this).LogIn();
        // The child's token is live at this point, so the refusal is for the kind of sign-in and
        // not for an ended token.
        Assert.Equal(
            BackendErrorCode.BadRequest, stranger.Fails(new LinkIdentityRequest(IdentityKind.FamilyChild, family.ChildToken)));
    }

    /// <summary>A deleted child's token opens nothing of the child's.</summary>
    [Fact]
    public async Task ADeletedChildsTokenOpensNoZoo()
    {
        FamilyFixture family = await Family();
        // Opens the zoo before the deletion, so there is one that the token could wrongly lead
        // back to.
        string childZoo = ZooOf(family.ChildToken).PlayerId;
        await RegisterChild(family.Token, "Ben", "2018-05-01T00:00:00");
        Assert.Contains(">SUCCESS<", (await DeleteProfile(family.Token, family.Child)).Text, StringComparison.Ordinal);

        // The plain device sign-in may open a new zoo here; it only must not be the deleted
        // child's.
        Assert.NotEqual(childZoo, ZooOf(family.ChildToken).PlayerId);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(
            new() { ["apiKey"] = "key", ["apiToken"] = family.ChildToken }, "GetUserInfoByApiToken", WebServicePaths.Authentication)).Status);
    }

    /// <summary>Names that the name rules refuse, for a child and for a parent.</summary>
    [Theory]
    [InlineData("stupid", "UserNameContainsBadWord")]
    [InlineData("Admin", "UserNameContainsBadWord")]
    [InlineData("sTUPID", "UserNameContainsBadWord")]
    [InlineData("\u0455tup\u0456d", "UserNameContainsBadWord")]
    [InlineData("s.t.u.p.i.d", "UserNameContainsBadWord")]
    [InlineData("Ann\u200B", "InvalidChildUserName")]
    [InlineData("\u202EnnA", "InvalidChildUserName")]
    [InlineData("&lt;b&gt;Ann", "InvalidChildUserName")]
    [InlineData("A", "UserNameLengthMismatch")]
    public async Task NamesThatTheNameRulesRefuseAreNotStoredForChildrenOrParents(string name, string status)
    {
        name = System.Text.RegularExpressions.Regex.Unescape(name);
        FamilyFixture family = await Family();
        // Taken once the family exists, so that the refused names below are the only writes that
        // could change it.
        string before = Snapshot();

        // Names are put into the XML as they stand, without escaping. "&lt;b&gt;Ann" is therefore
        // read by the server as "<b>Ann", which tests markup in a name and not the entity text.
        Assert.Equal(status, (await RegisterChild(family.Token, name, "2018-05-01T00:00:00")).Element("Status")!.Value);
        Assert.Equal(status, (await Register("new@example.com", "secret1", name)).Element("Status")!.Value);
        var updated = XElement.Parse((await Post(new()
        {
            ["apiKey"] = "key",
            ["apiToken"] = family.ChildToken,
            ["childrequest"] = $"<RCR><PGID>1</PGID><LCR><CUID>{family.Child}</CUID><CN>{name}</CN></LCR></RCR>",
        }, "UpdateChild", WebServicePaths.Membership)).Text);
        // UpdateChild answers true or false for the child and does not tell which rule refused the
        // name.
        Assert.Equal("false", updated.Element("LCResponse")!.Element("S")!.Value);
        // Where the status speaks of a child's name, a parent's first name is not held to the same
        // answer, so those rows skip this check.
        if (status != "InvalidChildUserName")
        {
            Assert.Equal(status, (await Register("new@example.com", "secret1", "Newt", firstName: name)).Element("Status")!.Value);
        }

        // Asks only that the change does not succeed, as the answer may differ from row to row;
        // the snapshot below proves that nothing was written.
        Assert.NotEqual("<MembershipUserStatus>Success</MembershipUserStatus>", (await Post(new()
        {
            ["apiKey"] = "key",
            ["apiToken"] = family.Token,
            ["parentData"] = $"<UPD><UN>ann@example.com</UN><FN>{name}</FN><LN>{name}</LN><UI>{family.Parent}</UI></UPD>",
        }, "UpdateParent", WebServicePaths.Membership)).Text);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>New zoos made by registering and deleting children over and over.</summary>
    [Fact]
    public async Task ChildrenCountAgainstTheNewZooLimitAndADeletedChildLeavesNoZooBehind()
    {
        FamilyFixture family = await Family();
        int players = Rows("players");
        int made = 0;
        string last = "";
        // The bound lies above the limit so that the loop ends even if nothing is ever refused;
        // last would then still be Success, and the check after the loop would fail.
        for (int round = 0; round < SenderLimits.NewAccountsAtOnce + 10; round++)
        {
            last = (await RegisterChild(family.Token, "Newt", "2016-06-06T00:00:00")).Element("Status")!.Value;
            if (last != "Success")
            {
                break;
            }

            made++;
            // The new login gives the id of the child just made, which is last in the list, and
            // the token that the rest of the round goes on with.
            XElement parent = await LoginParent("ann@example.com", "secret1");
            string child = parent.Elements("ChildList").Last().Element("UserID")!.Value;
            family = family with { Token = parent.Element("ApiToken")!.Value };
            string token = await ChildToken(family.Token, child);
            // Gives the child some coins before it is deleted, so the deletion has more to clear
            // away than the bare registration.
            await Post(Signed(token, "apiToken", ("apiKey", "key"), ("amount", "50")), "SetGameCurrency", WebServicePaths.Content);
            Assert.Contains(">SUCCESS<", (await DeleteProfile(family.Token, child)).Text, StringComparison.Ordinal);
        }

        Assert.Equal("RegistrationFailedTryAgain", last);
        // Family registered two accounts from the same sender, which also spent some of the
        // allowance, so fewer children than the limit can be made.
        Assert.True(made < SenderLimits.NewAccountsAtOnce, $"{made} zoos were made");
        Assert.Equal(players, Rows("players"));
        // Looks for users that still point to a player who is gone; a deletion that took just the
        // player would leave such rows.
        Assert.Equal(0, Server.Transact(call => call.Db.Scalar<int>(
            $"SELECT COUNT(*) FROM web_users WHERE player_id IS NOT NULL AND player_id NOT IN (SELECT id FROM players)")));
        // Each remaining user must belong to a child or an account that exists, or have no player
        // at all.
        Assert.Equal(Rows("web_users"), Server.Transact(call => call.Db.Scalar<int>(
            $"SELECT COUNT(*) FROM web_users WHERE id IN (SELECT id FROM family_children) OR id IN (SELECT id FROM family_accounts) OR player_id IS NULL")));
    }

    /// <summary>
    /// Runs each BadInput row against a fresh family and holds the refusal to two things: the rows
    /// in the snapshot stay the same, and the answer does not tell of success.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadInput))]
    public async Task BadInputIsRefusedAndChangesNothing(string name, string attempt)
    {
        // The label serves to tell the rows apart in the test report and plays no part in the
        // request.
        _ = name;
        var family = await Family();
        // Family already gave Ann one child, so these five make six and the attempt itself asks
        // for the seventh.
        if (attempt.EndsWith("count=6", StringComparison.Ordinal))
        {
            foreach (string child in new[] { "Bo", "Cy", "Di", "Ed", "Fay" })
            {
                await RegisterChild(family.Token, child, "2016-01-01T00:00:00");
            }
        }

        // The brother's name ends in two small letters l and the attempted one in two capital
        // letters I, which look alike in many typefaces.
        if (attempt.EndsWith("child=BiII", StringComparison.Ordinal))
        {
            await RegisterChild(family.Token, "Bill", "2016-01-01T00:00:00");
        }

        // Taken after the extra children are in, or their rows would count as a change made by the
        // attempt.
        string before = Snapshot();

        (HttpStatusCode status, string answer) = await Attempt(family, attempt);

        Assert.Equal(before, Snapshot());
        // Some refusals come as an error status and others as an OK answer with a failure inside,
        // so either is accepted.
        Assert.True(status != HttpStatusCode.OK || IsRefusal(Open(answer)), $"{status}: {Open(answer)}");
        // A server error would pass the line above, so it is ruled out on its own.
        Assert.NotEqual(HttpStatusCode.InternalServerError, status);
    }

    /// <summary>
    /// Lists the ways in which these services say that a call worked, since they do not share one:
    /// DeleteProfile writes SUCCESS in capitals, UpdateChild an S element, LoginChild a token
    /// status of 1. An operation that words success differently needs its own entry here, or its
    /// success would pass for a refusal.
    /// </summary>
    private static bool IsRefusal(string answer) =>
        !answer.Contains(">Success<", StringComparison.Ordinal) && !answer.Contains(">SUCCESS<", StringComparison.Ordinal)
        && !answer.Contains("<boolean>true", StringComparison.Ordinal)
        && !answer.Contains("<S>true</S>", StringComparison.Ordinal)
        && !answer.Contains("<ParentTokenStatus>1<", StringComparison.Ordinal);

    private static string Enc(string text) => TextCipher.Utf16.Encrypt(text, Secret);

    /// <summary>
    /// Some answers are encrypted inside a string element and others are plain, so helpers can pass
    /// either. An element of another name, such as boolean, text that is no XML, or a string that
    /// does not decrypt comes back as it was.
    /// </summary>
    private static string Open(string answer)
    {
        try
        {
            return XElement.Parse(answer) is { Name.LocalName: "string" } text
                ? TextCipher.Utf16.Decrypt(text.Value, Secret) ?? answer
                : answer;
        }
        catch (System.Xml.XmlException)
        {
            return answer;
        }
    }

    /// <summary>
    /// Cuts off the operation and reads what is left as options. Spaces belong to the value, so
    /// "child=Ann Lee" stays whole; only " age=" starts a second option. "RegisterParent
    /// birth=0001-01-01T00:00:00 age=-3" gives birth and age, and "RegisterParent plain" gives the
    /// key plain with an empty value.
    /// </summary>
    private static Dictionary<string, string> Options(string attempt) => attempt.Split(' ', 2).Skip(1)
        .SelectMany(rest => rest.Split(" age=").Select((part, index) => index == 0 ? part : "age=" + part))
        .Select(option => option.Split('=', 2))
        .ToDictionary(pair => pair[0], pair => pair.Length > 1 ? pair[1] : "");

    /// <summary>
    /// Puts the values in unescaped and unchecked, which is what lets a test send "yesterday" as a
    /// birth date. Age and IsGuest are left out when not given, while GuestUserName is sent empty.
    /// </summary>
    private static string ChildXml(string name, string birth, string? age = null, string? guest = null, string gender = "Girl") =>
        $"<ChildRegistrationData>{(age == null ? "" : $"<Age>{age}</Age>")}<BirthDate>{birth}</BirthDate><ChildName>{name}</ChildName>"
        + $"<Gender>{gender}</Gender><GuestUserName>{guest}</GuestUserName>{(guest == null ? "" : "<IsGuest>true</IsGuest>")}</ChildRegistrationData>";

    /// <summary>
    /// The birth and age given are the child's; the parent's own birth date is fixed in the text.
    /// The child's block comes from ChildXml, and replacing "ChildRegistrationData&gt;" renames its
    /// opening and closing tag at once, because both end in that text.
    /// </summary>
    private static string ParentXml(
        string email, string password, string child, string birth = "2017-03-04T00:00:00", string? age = null,
        bool policy = true, string? guest = null) =>
        "<?xml version=\"1.0\" encoding=\"utf-16\"?><ParentRegistrationData xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\">"
        + $"<Email>{email}</Email><FirstName/><Password>{password}</Password><Locale>en-US</Locale>"
        + $"<BirthDate>0001-01-01T00:00:00</BirthDate><ReceivesEmail>false</ReceivesEmail><SubscriptionID>0</SubscriptionID>"
        + ChildXml(child, birth, age, guest).Replace("ChildRegistrationData>", "ChildList>", StringComparison.Ordinal)
        + (policy ? Agreed : "<UserPolicy xsi:nil=\"true\"/>") + "</ParentRegistrationData>";

    /// <summary>
    /// Returns the answer without judging it, so tests can use it for refusals too. The first name
    /// is set by replacing "&lt;FirstName/&gt;", so ParentXml has to keep writing that tag in
    /// exactly this form.
    /// </summary>
    private async Task<XElement> Register(string email, string password, string child, string? guest = null, string firstName = "") =>
        XElement.Parse(Open((await Post(
            new()
            {
                ["apiKey"] = "key",
                ["appName"] = "WQ",
                ["parentRegistrationData"] = Enc(ParentXml(email, password, child, guest: guest)
                    .Replace("<FirstName/>", $"<FirstName>{firstName}</FirstName>", StringComparison.Ordinal)),
            },
            "RegisterParent", WebServicePaths.RegistrationV3)).Text));

    /// <summary>
    /// The answer is not passed through Open, as tests compare it with the whole plain element.
    /// </summary>
    private Task<(HttpStatusCode Status, string Text)> Recover(string email) => Post(
        new() { ["apiKey"] = "key", ["email"] = email, ["username"] = "" }, "RecoverPassword", WebServicePaths.AuthenticationV3);

    /// <summary>Asks for a new password and reads it from the mail.</summary>
    private async Task<string> RecoveredPassword(string email)
    {
        Assert.Equal("<MembershipUserStatus>Success</MembershipUserStatus>", (await Recover(email)).Text);
        // The file gathers the mails of a test one after another, so the piece after the last such
        // phrase belongs to the request just made.
        return File.ReadAllText(Path.Combine(DataFolder, "outbox.txt")).Split("Your new password is ")[^1].Split('.')[0];
    }

    /// <summary>
    /// Expects InvalidPassword and nothing else, so a login turned away by a limit fails the test
    /// here instead of passing for a wrong password.
    /// </summary>
    private async Task WrongLogin(string email) =>
        Assert.Equal("InvalidPassword", (await LoginParent(email, "wrong-one")).Element("LoginStatus")!.Value);

    private Task<(HttpStatusCode Status, string Text)> DeleteProfile(string parentToken, string child) => Post(
        Signed(parentToken, "apiToken", ("apiKey", "key"), ("userID", child)), "DeleteProfile", WebServicePaths.RegistrationV3);

    /// <summary>The zoo's own login, given a token as the device's sign-in, as the game logs a family child in.</summary>
    private LoginResult ZooOf(string token) =>
        new TestPlayer(this).Send(new IdentityLoginRequest(IdentityKind.CustomId, token, LoginInfo.None));

    /// <summary>
    /// Values placed in these queries are passed as parameters, which a table name cannot be, so
    /// each table has its own statement. A name not listed here counts players, so a new table
    /// needs its own arm.
    /// </summary>
    private int Rows(string table) => Server.Transact(call => table switch
    {
        "identities" => call.Db.Scalar<int>($"SELECT COUNT(*) FROM identities"),
        "family_tokens" => call.Db.Scalar<int>($"SELECT COUNT(*) FROM family_tokens"),
        "web_users" => call.Db.Scalar<int>($"SELECT COUNT(*) FROM web_users"),
        _ => call.Db.Scalar<int>($"SELECT COUNT(*) FROM players"),
    });

    /// <summary>
    /// Sends no policy unless asked to, since the agreement was given when the account was
    /// registered.
    /// </summary>
    private async Task<XElement> LoginParent(string email, string password, bool policy = false) =>
        XElement.Parse(Open((await Post(LoginForm(email, password, policy), "LoginParent", WebServicePaths.AuthenticationV3)).Text));

    /// <summary>
    /// Kept apart from LoginParent so that Attempt can send the same form and look at the raw
    /// answer.
    /// </summary>
    private static Dictionary<string, string> LoginForm(string email, string password, bool policy = false) => new()
    {
        ["apiKey"] = "key",
        ["parentLoginData"] = Enc(
            $"<?xml version=\"1.0\" encoding=\"utf-8\"?><ParentLoginData><UserName>{email}</UserName><Password>{password}</Password>"
            + $"<Locale>en-US</Locale>{(policy ? Agreed : "")}</ParentLoginData>"),
    };

    private async Task<XElement> LoginGuest(string name, bool policy) => XElement.Parse(Open((await Post(
        GuestForm(name, policy), "LoginGuest", WebServicePaths.AuthenticationV3)).Text));

    private static Dictionary<string, string> GuestForm(string name, bool policy) => new()
    {
        ["apiKey"] = "key",
        ["appName"] = "WQ",
        ["guestLoginData"] = Enc(
            $"<GuestLoginData><UserName>{name}</UserName><Locale>en-US</Locale><SubscriptionID>0</SubscriptionID>"
            + $"{(policy ? Agreed : "")}</GuestLoginData>"),
    };

    private async Task<XElement> RegisterChild(string parentToken, string name, string birth, string gender = "Girl") =>
        XElement.Parse(Open((await Post(
            RegisterChildForm(parentToken, name, birth, gender), "RegisterChild", WebServicePaths.RegistrationV4)).Text));

    /// <summary>
    /// The child's data is encrypted first and Signed is given the result, so the signature is made
    /// for the form as it is sent. The token travels as parentApiToken here, not as apiToken.
    /// </summary>
    private Dictionary<string, string> RegisterChildForm(string parentToken, string name, string birth, string gender = "Girl")
    {
        string data = Enc(ChildXml(name, birth, gender: gender));
        return Signed(parentToken, "parentApiToken", ("apiKey", "key"), ("appName", "WQ"), ("childRegistrationData", data));
    }

    private Dictionary<string, string> LoginChildForm(string parentToken, string childId) =>
        Signed(parentToken, "parentApiToken", ("apiKey", "key"), ("childUserID", Enc(childId)), ("locale", "en-US"));

    /// <summary>
    /// Checks the parent's token status before reading the child's token, so a refused parent shows
    /// up here and not as a missing element in a later step.
    /// </summary>
    private async Task<string> ChildToken(string parentToken, string childId)
    {
        var answer = XElement.Parse(Open((await Post(
            LoginChildForm(parentToken, childId), "LoginChild", WebServicePaths.AuthenticationV3)).Text));
        Assert.Equal("1", answer.Element("ParentTokenStatus")!.Value);
        return answer.Element("ApiToken")!.Value;
    }

    /// <summary>
    /// Sends the item ids as one XML array in a single field: flag and hat become
    /// "&lt;ArrayOfInt&gt;&lt;int&gt;20017&lt;/int&gt;&lt;int&gt;20002&lt;/int&gt;&lt;/ArrayOfInt&gt;",
    /// and are bought in one call.
    /// </summary>
    private Task<(HttpStatusCode Status, string Text)> Buy(string token, params string[] items) => Post(
        Signed(
            token, "apiToken", ("apiKey", "key"), ("storeId", "20000"),
            ("itemIDArrayXml", $"<ArrayOfInt>{string.Concat(items.Select(id => $"<int>{id}</int>"))}</ArrayOfInt>"),
            ("ContainerId", "1"), ("currencyType", "1")),
        "PurchaseItems", WebServicePaths.Content);

    /// <summary>
    /// Each outer i element is an inventory entry and holds an inner i element with the item, whose
    /// id is read. An inventory without entries gives an empty list.
    /// </summary>
    private async Task<List<string>> ItemsOf(string token) => [.. XElement.Parse((await Post(
        new() { ["apiKey"] = "key", ["apiToken"] = token, ["ContainerId"] = "1" }, "GetCommonInventory", WebServicePaths.Content)).Text)
        .Elements("i").Select(entry => entry.Element("i")!.Element("id")!.Value)];

    private async Task<string> UserIdOf(string token) => XElement.Parse((await Post(
        new() { ["apiKey"] = "key", ["apiToken"] = token }, "GetUserInfoByApiToken", WebServicePaths.Authentication)).Text)
        .Element("UserID")!.Value;

    /// <summary>
    /// Name and password are encrypted each on its own, and the answer is returned as text because
    /// the tests compare the whole element.
    /// </summary>
    private async Task<string> Authenticate(string email, string password) => (await Post(
        new() { ["apiKey"] = "key", ["username"] = Enc(email), ["password"] = Enc(password) },
        "AuthenticateUser", WebServicePaths.AuthenticationV3)).Text;

    /// <summary>One family with a parent token, two children and an ended token, and another family beside it.</summary>
    private async Task<FamilyFixture> Family()
    {
        await Register("ann@example.com", "secret1", "Ann");
        await Register("zed@example.com", "secret1", "Zed");
        XElement ann = await LoginParent("ann@example.com", "secret1");
        XElement zed = await LoginParent("zed@example.com", "secret1");
        // A second login of Ann's, logged off at once. It has to be a login of its own, because
        // ending the first one's token would leave the family without a live parent token.
        string ended = (await LoginParent("ann@example.com", "secret1")).Element("ApiToken")!.Value;
        await Post(new() { ["apiKey"] = "key", ["apiToken"] = ended }, "SetUserLogoff", WebServicePaths.Content);
        string token = ann.Element("ApiToken")!.Value;
        string child = ann.Element("ChildList")!.Element("UserID")!.Value;
        // The fixture's fields are all strings and are filled by position, so two swapped
        // arguments would still compile.
        return new FamilyFixture(
            token, ann.Element("UserID")!.Value, child, await ChildToken(token, child), zed.Element("ApiToken")!.Value,
            zed.Element("ChildList")!.Element("UserID")!.Value, zed.Element("UserID")!.Value, ended);
    }

    /// <summary>
    /// Builds a form that would succeed, changes only what the attempt names, and posts it. Among
    /// the arms for RegisterParent the narrow ones, for missing, unencrypted and broken data, must
    /// stand before the general one, because the first match wins.
    /// </summary>
    private async Task<(HttpStatusCode, string)> Attempt(FamilyFixture family, string attempt)
    {
        string operation = attempt.Split(' ')[0];
        Dictionary<string, string> options = Options(attempt);
        string Option(string key, string fallback) => options.GetValueOrDefault(key, fallback);
        // A token option matters only to the operations whose arm uses this value; others, such as
        // DeleteProfile, take the family's token directly.
        string token = Option("token", "") switch
        {
            "other" => family.OtherToken,
            "ended" => family.EndedToken,
            _ => family.Token,
        };
        // Here the option names a child's id, and text other than "other" is sent as it stands,
        // such as "not-a-guid". For RegisterParent and RegisterChild the same option is a child's
        // name and is read again in their arms.
        string child = Option("child", "") switch
        {
            "other" => family.OtherChild,
            "" => family.Child,
            var given => given,
        };
        (string Path, Dictionary<string, string> Form) request = operation switch
        {
            "RegisterParent" when attempt == "RegisterParent" => (WebServicePaths.RegistrationV3, new() { ["apiKey"] = "key" }),
            "RegisterParent" when options.ContainsKey("plain") => (WebServicePaths.RegistrationV3, new() { ["apiKey"] = "key", ["parentRegistrationData"] = ParentXml("new@example.com", "secret1", "New") }),
            "RegisterParent" when attempt.StartsWith("RegisterParent <", StringComparison.Ordinal) => (WebServicePaths.RegistrationV3, new() { ["apiKey"] = "key", ["parentRegistrationData"] = Enc(attempt.Split(' ')[1]) }),
            "RegisterParent" => (WebServicePaths.RegistrationV3, new()
            {
                ["apiKey"] = "key",
                ["parentRegistrationData"] = Enc(ParentXml(
                    Option("email", "new@example.com"), Option("password", "secret1"), Option("child", "New"),
                    Option("birth", "2017-03-04T00:00:00"), options.GetValueOrDefault("age"), Option("policy", "true") == "true")),
            }),
            "LoginParent" when attempt == "LoginParent" => (WebServicePaths.AuthenticationV3, new() { ["apiKey"] = "key" }),
            "LoginParent" => (WebServicePaths.AuthenticationV3, LoginForm(Option("email", "ann@example.com"), Option("password", "secret1"))),
            "LoginGuest" => (WebServicePaths.AuthenticationV3, GuestForm(Option("name", Guest), Option("policy", "true") == "true")),
            "LoginChild" => (WebServicePaths.AuthenticationV3, LoginChildForm(token, child)),
            "RegisterChild" => (WebServicePaths.RegistrationV4, RegisterChildForm(
                token, Option("child", "Newt"), Option("birth", "") switch
                {
                    "today" => Clock.Now.Date.ToString("s", System.Globalization.CultureInfo.InvariantCulture),
                    "" => "2016-06-06T00:00:00",
                    var given => given,
                })),
            "UpdateChild" => (WebServicePaths.Membership, new()
            {
                ["apiKey"] = "key",
                ["apiToken"] = family.ChildToken,
                ["childrequest"] = $"<RCR><PGID>1</PGID><LCR><CUID>{child}</CUID><CN>{Option("name", "Anna")}</CN></LCR></RCR>",
            }),
            "UpdateParent" => (WebServicePaths.Membership, new()
            {
                ["apiKey"] = "key",
                ["apiToken"] = family.Token,
                ["parentData"] = $"<UPD><UN>ann@example.com</UN><CP>{Option("current", "secret1")}</CP><NP>{Option("new", "secret2")}</NP>"
                    + $"<UI>{(Option("user", "") == "other" ? family.OtherParent : family.Parent)}</UI></UPD>",
            }),
            "DeleteProfile" => (WebServicePaths.RegistrationV3, Signed(family.Token, "apiToken", ("apiKey", "key"), ("userID", child))),
            "GetChildList" => (WebServicePaths.Membership, new() { ["apiKey"] = "key", ["apiToken"] = token }),
            "RecoverPassword" => (WebServicePaths.AuthenticationV3, new() { ["apiKey"] = "key", ["email"] = Option("email", ""), ["username"] = "" }),
            _ => throw new ArgumentException(attempt),
        };
        // Replaced after the form was signed, so the rest of the form is right and the signature
        // is the one thing wrong with it.
        if (options.TryGetValue("signature", out string? signature))
        {
            request.Form["signature"] = signature;
        }

        return await Post(request.Form, operation, request.Path);
    }

    /// <summary>Every row that an account operation may write, apart from the signed-call memory and sessions.</summary>
    private string Snapshot() => Server.Transact(call => string.Join("\n", [
        .. call.Db.Column<string>($"SELECT id || email || password_hash || first_name || policy_accepted FROM family_accounts ORDER BY 1"),
        .. call.Db.Column<string>($"SELECT id || account_id || name || gender || IFNULL(birth_date, '') FROM family_children ORDER BY 1"),
        .. call.Db.Column<string>($"SELECT address || body FROM family_outbox ORDER BY 1"),
        .. call.Db.Column<string>($"SELECT id || IFNULL(player_id, '') FROM web_users ORDER BY 1"),
        .. call.Db.Column<string>($"SELECT id FROM players"),
    ]));

    /// <summary>
    /// Names other than players count family_accounts, whereas Rows falls back to players, so the
    /// two helpers cannot stand in for each other.
    /// </summary>
    private int Count(string table) => Server.Transact(call => table switch
    {
        "players" => call.Db.Scalar<int>($"SELECT COUNT(*) FROM players"),
        _ => call.Db.Scalar<int>($"SELECT COUNT(*) FROM family_accounts"),
    });

    /// <summary>
    /// Token, Parent, Child and ChildToken belong to Ann's family, and the names starting with
    /// Other to Zed's. OtherToken is a parent's token, and EndedToken is Ann's login that was
    /// logged off.
    /// </summary>
    private sealed record FamilyFixture(
        string Token, string Parent, string Child, string ChildToken, string OtherToken, string OtherChild, string OtherParent,
        string EndedToken);
}

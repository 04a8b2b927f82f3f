using System.Globalization;
using System.Net;
using System.Text;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

/// <summary>
/// A server started on a database that an older one left, seeded as that server left it: kept answers readable, a child's
/// tokens in them, and a recovered password in the outbox; and what a copy of that database gives away afterwards.
/// </summary>
public sealed class UpgradeTests : WebFormTest
{
    private const string BeforeSealing = "recovered passwords";
    private const string ParentToken = "0f1e2d3c4b5a69788796a5b4c3d2e1f00f1e2d3c4b5a69788796a5b4c3d2e1f0";
    private const string ChildId = "6a1b3c4d-0000-4000-8000-00000000c41d";
    private const string ZooUser = "6a1b3c4d-0000-4000-8000-0000000020f0";
    private const string Password = "Pumpkin42";

    private static readonly string[] ChildTokens = [Token('a'), Token('b'), Token('c')];
    private static readonly string ZooToken = Token('d');
    private static readonly string StarRequest =
        "<ArrayOfCommonInventoryRequest><CommonInventoryRequest><iid>1</iid><q>1</q></CommonInventoryRequest></ArrayOfCommonInventoryRequest>";

    private static readonly string PetRequest =
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><RPR><ptid>11</ptid><SASP>true</SASP><USOP>true</USOP><rpd><n>Biscuit</n></rpd></RPR>";

    /// <summary>
    /// The tokens that a copy's kept answers carry open no zoo, and the game's retries of the calls those answers were
    /// for are known and not done again: no new child token, no second Gold Star and no second pet.
    /// </summary>
    [Fact]
    public async Task ACopysTokensOpenNothingAndRetriedCallsAreNotDoneAgain()
    {
        List<Dictionary<string, string>> logins = [.. ChildTokens.Select(_ => LoginChildForm())];
        Dictionary<string, string> star = Signed(ZooToken.ToLowerInvariant(), "apiToken", ("apiKey", "key"), ("commonInventoryRequestXml", StarRequest), ("ContainerId", "1"));
        Dictionary<string, string> pet = Signed(ZooToken.ToLowerInvariant(), "apiToken", ("apiKey", "key"), ("request", PetRequest));
        ShippedDatabase.Make(DataFolder, BeforeSealing, Seed(logins, star, pet));
        List<string> copied = ReadableTokens();
        Assert.Equal(ChildTokens, copied);

        foreach (string token in copied)
        {
            Assert.Equal(BackendErrorCode.NoSuchAccount, new TestPlayer(this).Fails(
                new IdentityLoginRequest(IdentityKind.CustomId, token.ToLowerInvariant(), LoginInfo.None, CreateAccount: false)));
        }

        foreach (Dictionary<string, string> login in logins)
        {
            Assert.Equal(HttpStatusCode.BadRequest, (await Post(login, "LoginChild", WebServicePaths.AuthenticationV3)).Status);
        }

        Assert.Equal(HttpStatusCode.BadRequest, (await Post(star, "SetCommonInventory")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(pet, "CreatePet", WebServicePaths.ContentV2)).Status);
        Assert.Equal((0L, 1L, 1L), Server.Transact(call => (
            call.Db.Scalar<long>($"SELECT COUNT(*) FROM sessions s JOIN web_users u ON u.player_id = s.player_id WHERE u.id = {ChildId}"),
            call.Db.Scalar<long>($"SELECT SUM(quantity) FROM web_items WHERE user_id = {ZooUser} AND item_id = 1"),
            call.Db.Scalar<long>($"SELECT COUNT(*) FROM raised_pets WHERE user_id = {ZooUser}"))));

        // The zoo's own session lives, and a new write of its acts.
        Assert.Equal(HttpStatusCode.OK, (await Post(
            Signed(ZooToken.ToLowerInvariant(), "apiToken", ("apiKey", "key"), ("commonInventoryRequestXml", StarRequest), ("ContainerId", "1")),
            "SetCommonInventory")).Status);
    }

    /// <summary>A child's sessions end however far the database had come, a database that had sealed its answers too.</summary>
    [Theory]
    [InlineData(BeforeSealing)]
    [InlineData("sealed answers")]
    public void EveryChildsSessionFromBeforeTheUpgradeEnds(string state)
    {
        ShippedDatabase.Make(DataFolder, state, Seed([], [], []));

        Assert.Equal(0L, Server.Transact(call => call.Db.Scalar<long>(
            $"SELECT COUNT(*) FROM sessions s JOIN web_users u ON u.player_id = s.player_id WHERE u.id = {ChildId}")));
        Assert.Equal(1L, Server.Transact(call => call.Db.Scalar<long>(
            $"SELECT COUNT(*) FROM sessions s JOIN web_users u ON u.player_id = s.player_id WHERE u.id = {ZooUser}")));
    }

    /// <summary>
    /// Once the server runs, neither the file nor its log of pages holds the answers that the upgrade took out, nor the
    /// password that the outbox's note once held, nor one that an earlier deletion left in the free space of a page.
    /// </summary>
    [Theory]
    [InlineData(BeforeSealing)]
    [InlineData("sealed answers")]
    public void NoDeletedAnswerNorRecoveredPasswordStaysInTheFiles(string state)
    {
        List<Dictionary<string, string>> logins = [.. ChildTokens.Select(_ => LoginChildForm())];
        Dictionary<string, string> star = Signed(ZooToken.ToLowerInvariant(), "apiToken", ("apiKey", "key"), ("commonInventoryRequestXml", StarRequest), ("ContainerId", "1"));
        Dictionary<string, string> pet = Signed(ZooToken.ToLowerInvariant(), "apiToken", ("apiKey", "key"), ("request", PetRequest));
        ShippedDatabase.Make(DataFolder, BeforeSealing, Seed(logins, star, pet));
        List<string> answers = KeptAnswers();
        Assert.Equal(6, answers.Count);
        string[] secrets = [.. answers, "password is " + Password];
        if (state != BeforeSealing)
        {
            // As the server of that state left it: the answers and the password gone from the rows, not from the pages.
            File.Delete(Path.Combine(DataFolder, "server.db"));
            ShippedDatabase.Make(DataFolder, state, Seed(logins, star, pet));
            using var old = ShippedDatabase.Open(DataFolder);
            ShippedDatabase.Run(old, "DELETE FROM web_signed_calls; UPDATE family_outbox SET body = 'Your new password is [withheld].'");
        }

        // An update that left the note no longer may have written it over in place, which leaves nothing to find.
        string before = FilesText();
        Assert.All(state == BeforeSealing ? secrets : [.. answers], secret => Assert.Contains(secret, before, StringComparison.Ordinal));

        _ = Server.Address;

        string files = FilesText();
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, files, StringComparison.Ordinal));
    }

    /// <summary>The file and its log of pages as a copy of them reads, each byte a character.</summary>
    private string FilesText()
    {
        var text = new StringBuilder();
        foreach (string file in Directory.EnumerateFiles(DataFolder, "server.db*"))
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream, Encoding.Latin1);
            text.Append(reader.ReadToEnd());
        }

        return text.ToString();
    }

    private List<string> KeptAnswers()
    {
        using var copy = ShippedDatabase.Open(DataFolder);
        using var command = copy.CreateCommand();
        command.CommandText = "SELECT answer FROM web_signed_calls ORDER BY answered";
        using var reader = command.ExecuteReader();
        var answers = new List<string>();
        while (reader.Read())
        {
            answers.Add(reader.GetString(0));
        }

        return answers;
    }

    /// <summary>The child tokens that anyone with the game's key reads from a copy's kept answers.</summary>
    private List<string> ReadableTokens() =>
    [
        .. KeptAnswers()
            .Where(answer => answer.StartsWith("<string>", StringComparison.Ordinal))
            .Select(answer => System.Xml.Linq.XElement.Parse(TextCipher.Utf16.Decrypt(System.Xml.Linq.XElement.Parse(answer).Value, Secret)!))
            .Select(info => info.Element("ApiToken")!.Value.ToUpperInvariant()),
    ];

    private Dictionary<string, string> LoginChildForm() => Signed(
        ParentToken, "parentApiToken", ("apiKey", "key"), ("childUserID", TextCipher.Utf16.Encrypt(ChildId, Secret)), ("locale", "en-US"));

    /// <summary>
    /// A family of one child, whose three logins the server answered and kept, readable; an ordinary zoo with a Gold Star
    /// and a pet, whose writes' answers it kept likewise; and the note of a recovered password in the outbox.
    /// </summary>
    private string Seed(List<Dictionary<string, string>> logins, Dictionary<string, string> star, Dictionary<string, string> pet)
    {
        string now = Time(Clock.Now);
        string later = Time(Clock.Now + TimeSpan.FromDays(20));
        var sql = new StringBuilder($"""
            INSERT INTO family_accounts (id, email, password_hash, created) VALUES ('F1', 'ann@example.com', '{Secrets.HashPassword("secret1")}', '{now}');
            INSERT INTO family_tokens VALUES ('{Secrets.Hash(ParentToken)}', 'F1', '{later}');
            INSERT INTO players (id, entity_id, created, last_login) VALUES ('CHILDZOO', 'E1', '{now}', '{now}'), ('ZOO', 'E2', '{now}', '{now}');
            INSERT INTO web_users (id, player_id, created) VALUES ('{ChildId}', 'CHILDZOO', '{now}'), ('{ZooUser}', 'ZOO', '{now}');
            INSERT INTO family_children (id, account_id, name, gender, created) VALUES ('{ChildId}', 'F1', 'Tilly', 'Girl', '{now}');
            INSERT INTO sessions VALUES ('{Secrets.Hash(ZooToken)}', 'ZOO', '{later}');
            INSERT INTO web_items (user_id, container_id, item_id, quantity, uses) VALUES ('{ZooUser}', 1, 1, 1, -1);
            INSERT INTO raised_pets (entity_id, user_id, pet_type, selected, released, record, created, updated)
                VALUES ('P1', '{ZooUser}', 11, 1, 0, '<RPD><n>Biscuit</n></RPD>', '{now}', '{now}');
            INSERT INTO family_outbox (address, subject, body, sent)
                VALUES ('ann@example.com', 'Your new password', 'Your new password is {Password}. Until you use it, your old one works too.', '{now}');

            """);
        for (int i = 0; i < ChildTokens.Length; i++)
        {
            sql.AppendLine($"INSERT INTO sessions VALUES ('{Secrets.Hash(ChildTokens[i])}', 'CHILDZOO', '{later}');");
            if (i < logins.Count)
            {
                string info = $"<ChildLoginInfo><ApiToken>{ChildTokens[i].ToLowerInvariant()}</ApiToken><ParentTokenStatus>1</ParentTokenStatus></ChildLoginInfo>";
                sql.AppendLine(Kept(logins[i], WebServicePaths.AuthenticationV3 + "LoginChild", $"<string>{TextCipher.Utf16.Encrypt(info, Secret)}</string>", i));
            }
        }

        if (star.Count > 0)
        {
            sql.AppendLine(Kept(star, WebServicePaths.Content + "SetCommonInventory", "<CIR><s>true</s><cids><uiid>1</uiid><iid>1</iid></cids></CIR>", 4));
            sql.AppendLine(Kept(pet, WebServicePaths.ContentV2 + "CreatePet", "<CPR><rpd><id>1</id><n>Biscuit</n><eid>P1</eid></rpd></CPR>", 5));
            sql.AppendLine(Kept(star, WebServicePaths.Content + "SetCommonInventory-again", "<CIR><s>true</s><cids><uiid>2</uiid><iid>1</iid></cids></CIR>", 6));
        }

        return sql.ToString();
    }

    /// <summary>A kept answer as the server kept it before sealing them: under the hash of the operation and the signature.</summary>
    private string Kept(Dictionary<string, string> form, string path, string answer, int minutesAgo) =>
        $"INSERT INTO web_signed_calls (call_hash, answer, answered) VALUES ('{Secrets.Hash(path + form["signature"])}', '{answer}', '{Time(Clock.Now - TimeSpan.FromMinutes(60 - minutesAgo))}');";

    private static string Time(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);

    private static string Token(char digit) => new(char.ToUpperInvariant(digit), 64);
}

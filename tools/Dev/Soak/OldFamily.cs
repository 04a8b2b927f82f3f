using System.Globalization;
using System.Text;
using WildQuarters.Protocol;
using WildQuarters.Protocol.Cryptography;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// What a server from before kept answers were sealed left of a family and a zoo: a child's three logins answered and
/// kept readable, each carrying a token that opened the child's zoo; a zoo's Gold Star and pet, whose writes' answers
/// it kept likewise; and the note of a recovered password in the outbox. Its forms are those the game sent, to send again.
/// </summary>
internal sealed class OldFamily
{
    /// <summary>The child's tokens, each of which one of its logins answered.</summary>
    public static string[] ChildTokens { get; } = [Token('a'), Token('b'), Token('c')];

    /// <summary>The zoo's session ticket, which is its web token too.</summary>
    public static string ZooToken { get; } = Token('d');

    public const string ParentToken = "0f1e2d3c4b5a69788796a5b4c3d2e1f00f1e2d3c4b5a69788796a5b4c3d2e1f0";
    public const string ChildId = "6a1b3c4d-0000-4000-8000-00000000c41d";
    public const string ZooUser = "6a1b3c4d-0000-4000-8000-0000000020f0";
    public const string Password = "Pumpkin42";

    private const string StarRequest =
        "<ArrayOfCommonInventoryRequest><CommonInventoryRequest><iid>1</iid><q>1</q></CommonInventoryRequest></ArrayOfCommonInventoryRequest>";

    private const string PetRequest =
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><RPR><ptid>11</ptid><SASP>true</SASP><USOP>true</USOP><rpd><n>Biscuit</n></rpd></RPR>";

    private readonly string mSecret;
    private readonly string mApiKey;
    private readonly DateTime mNow;
    private long mTicks;

    public OldFamily(string secret, string apiKey, DateTime now)
    {
        (mSecret, mApiKey, mNow, mTicks) = (secret, apiKey, now, now.Ticks);
        Logins = [.. ChildTokens.Select(_ => LoginChild())];
        Star = AddStar();
        Pet = Signed(ZooToken.ToLowerInvariant(), "apiToken", ("apiKey", mApiKey), ("request", PetRequest));
    }

    /// <summary>The child's logins, each answered with one of <see cref="ChildTokens"/>.</summary>
    public List<Dictionary<string, string>> Logins { get; }

    public Dictionary<string, string> Star { get; }

    public Dictionary<string, string> Pet { get; }

    /// <summary>A new form that adds a Gold Star to the zoo.</summary>
    public Dictionary<string, string> AddStar() =>
        Signed(ZooToken.ToLowerInvariant(), "apiToken", ("apiKey", mApiKey), ("commonInventoryRequestXml", StarRequest), ("ContainerId", "1"));

    /// <summary>The rows as that server wrote them; without answers, those of a server that had already deleted them.</summary>
    public string Seed(bool withAnswers = true)
    {
        string now = Time(mNow);
        string later = Time(mNow + TimeSpan.FromDays(20));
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
        foreach (string token in ChildTokens)
        {
            sql.AppendLine($"INSERT INTO sessions VALUES ('{Secrets.Hash(token)}', 'CHILDZOO', '{later}');");
        }

        if (withAnswers)
        {
            for (int i = 0; i < Logins.Count; i++)
            {
                string info = $"<ChildLoginInfo><ApiToken>{ChildTokens[i].ToLowerInvariant()}</ApiToken><ParentTokenStatus>1</ParentTokenStatus></ChildLoginInfo>";
                sql.AppendLine(Kept(Logins[i], WebServicePaths.AuthenticationV3 + "LoginChild", $"<string>{TextCipher.Utf16.Encrypt(info, mSecret)}</string>", i));
            }

            sql.AppendLine(Kept(Star, WebServicePaths.Content + "SetCommonInventory", "<CIR><s>true</s><cids><uiid>1</uiid><iid>1</iid></cids></CIR>", 4));
            sql.AppendLine(Kept(Pet, WebServicePaths.ContentV2 + "CreatePet", "<CPR><rpd><id>1</id><n>Biscuit</n><eid>P1</eid></rpd></CPR>", 5));
            sql.AppendLine(Kept(AddStar(), WebServicePaths.Content + "SetCommonInventory", "<CIR><s>true</s><cids><uiid>2</uiid><iid>1</iid></cids></CIR>", 6));
        }

        return sql.ToString();
    }

    /// <summary>The child tokens that anyone with the game's key reads from the kept answers of a copy of the file.</summary>
    public List<string> ReadableTokens(string folder)
    {
        using var copy = ShippedDatabase.Open(folder);
        return
        [
            .. ShippedDatabase.Column(copy, "SELECT answer FROM web_signed_calls ORDER BY answered")
                .Where(answer => answer.StartsWith("<string>", StringComparison.Ordinal))
                .Select(answer => System.Xml.Linq.XElement.Parse(TextCipher.Utf16.Decrypt(System.Xml.Linq.XElement.Parse(answer).Value, mSecret)!))
                .Select(info => info.Element("ApiToken")!.Value.ToUpperInvariant()),
        ];
    }

    private Dictionary<string, string> LoginChild() => Signed(
        ParentToken, "parentApiToken", ("apiKey", mApiKey), ("childUserID", TextCipher.Utf16.Encrypt(ChildId, mSecret)), ("locale", "en-US"));

    /// <summary>Signed over the values after the token, as the game signs a write; the api key goes unsigned.</summary>
    private Dictionary<string, string> Signed(string token, string tokenField, params (string Name, string Value)[] fields)
    {
        long ticks = ++mTicks;
        string signed = string.Concat(fields.Where(field => field.Name != "apiKey").Select(field => field.Value));
        (string, string)[] form =
            [(tokenField, token), .. fields, ("ticks", $"{ticks}"), ("signature", Digest.Md5Hex(ticks + mSecret + token + signed))];
        return form.ToDictionary();
    }

    /// <summary>A kept answer as the server kept it before sealing them: under the hash of the operation and the signature.</summary>
    private string Kept(Dictionary<string, string> form, string path, string answer, int order) =>
        $"INSERT INTO web_signed_calls (call_hash, answer, answered) VALUES ('{Secrets.Hash(path + form["signature"])}', '{answer}', "
        + $"'{Time(mNow - TimeSpan.FromMinutes(60 - order))}');";

    private static string Time(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);

    private static string Token(char digit) => new(char.ToUpperInvariant(digit), 64);
}

using System.Buffers;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Who is who on the web services. A zoo player's session ticket serves as a token there.</summary>
public static class WebUsers
{
    /// <summary>The id of the user that a token belongs to; null when it is unknown or has expired.</summary>
    public static string? OwnerOf(Call call, string token)
    {
        // The game sends tokens in lower case.
        if (Sessions.FindPlayer(call, token.ToUpperInvariant()) is not { } player)
        {
            return null;
        }

        call.Db.Execute($"""
            INSERT OR IGNORE INTO web_users (id, player_id, created, game_currency)
            VALUES ({Guid.NewGuid()}, {player.Id}, {call.Now}, {WebWallet.WelcomeCoins(call)})
            """);
        return call.Db.Scalar<string>($"SELECT id FROM web_users WHERE player_id = {player.Id}");
    }

    /// <summary>The request lane of a ticket or token: the game sends the same secret in either case.</summary>
    internal static string LaneOf(string token)
    {
        Span<char> lane = stackalloc char[Secrets.HashLength];
        LaneOf(token, lane);
        return lane.ToString();
    }

    /// <summary>As <see cref="LaneOf(string)"/>, written into <paramref name="lane"/>, with no text made of it.</summary>
    internal static void LaneOf(string token, Span<char> lane)
    {
        char[] upper = ArrayPool<char>.Shared.Rent(token.Length);
        try
        {
            int length = token.AsSpan().ToUpperInvariant(upper);
            Secrets.Hash(upper.AsSpan(0, length), lane);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(upper);
        }
    }

    /// <summary>A user's record, as the element "UserInfo".</summary>
    public static XElement Describe(Call call, string userId) => call.Db.Query(
        $"""
        SELECT display_name, u.created, c.gender FROM web_users u
        LEFT JOIN players p ON p.id = player_id LEFT JOIN family_children c ON c.id = u.id
        WHERE u.id = {userId}
        """,
        row => new XElement(
            "UserInfo",
            new XElement("UserID", userId),
            new XElement("Username", row.Get<string?>(0)),
            GenderOf(row.Get<string?>(2)),
            new XElement("IsApproved", true),
            new XElement("CreationDate", row.Get<DateTime>(1)))).Single();

    /// <summary>
    /// The gender that a family's screens chose for a child, in the numbers the game reads ("1" a boy, "2" a girl);
    /// nothing for a child whose gender was not asked, and for anyone else.
    /// </summary>
    private static XElement? GenderOf(string? chosen) => chosen?.ToUpperInvariant() switch
    {
        "BOY" or "MALE" => new XElement("GenderID", 1),
        "GIRL" or "FEMALE" => new XElement("GenderID", 2),
        _ => null,
    };

    [WebOperation(WebServicePaths.Authentication, "GetValidatedUserID")]
    private static XElement GetValidatedUserID(WebCall call) => WebXml.Of(Guid.Parse(call.UserId));

    [WebOperation(WebServicePaths.Authentication, "GetUserInfoByApiToken")]
    private static XElement GetUserInfo(WebCall call) => Describe(call.Call, call.UserId);

    /// <summary>Nothing in this product sends web-service messages, so every user's queue is empty.</summary>
    [WebOperation(WebServicePaths.Messaging, "GetUserMessageQueue")]
    private static XElement GetMessageQueue(WebCall call)
    {
        _ = call.UserId;
        return new XElement("ArrayOfMessageInfo");
    }
}

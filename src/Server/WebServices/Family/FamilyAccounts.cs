namespace WildQuarters.Server;

/// <summary>
/// Parents, guests and the children they own. Each child plays a zoo of its own, and the child's token is a session
/// ticket of that zoo, so every other web service serves the child as it serves any player.
/// </summary>
internal static class FamilyAccounts
{
    public const int MostChildren = 6;
    public const string GuestChildName = "Guest";

    /// <summary>
    /// Live tokens of one parent, and sessions of one child, kept at once: many a device, for a family's devices, while
    /// a loop of logins fills nothing.
    /// </summary>
    public const int MostTokens = 32;

    /// <summary>Shown to the child who tries to sign its zoo in, so it says what to do instead.</summary>
    private const string ChildsZooRefusal =
        "This zoo belongs to a family, so it has no login of its own. A grown-up can log in to the family.";

    private static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(30);

    public static string? FindByEmail(Call call, string email) =>
        call.Db.Scalar<string>($"SELECT id FROM family_accounts WHERE email = {email}");

    public static string? FindGuest(Call call, string guestName) =>
        call.Db.Scalar<string>($"SELECT id FROM family_accounts WHERE guest_hash = {Secrets.Hash(guestName)}");

    /// <summary>The password arrives already stretched, as that is done outside the database's turn.</summary>
    public static string CreateParent(Call call, string email, string passwordHash, string firstName, string locale)
    {
        string id = Guid.NewGuid().ToString();
        call.Db.Execute($"""
            INSERT INTO family_accounts (id, email, password_hash, first_name, locale, policy_accepted, created)
            VALUES ({id}, {email}, {passwordHash}, {firstName}, {locale}, 1, {call.Now})
            """);
        return id;
    }

    public static string CreateGuest(Call call, string guestName, string locale)
    {
        string id = Guid.NewGuid().ToString();
        call.Db.Execute($"""
            INSERT INTO family_accounts (id, guest_hash, locale, policy_accepted, created)
            VALUES ({id}, {Secrets.Hash(guestName)}, {locale}, 1, {call.Now})
            """);
        AddChild(call, id, new NewChild(GuestChildName, "", null, null));
        return id;
    }

    public static bool HasAcceptedPolicy(Call call, string accountId) =>
        call.Db.Exists($"SELECT 1 FROM family_accounts WHERE id = {accountId} AND policy_accepted = 1");

    public static void AcceptPolicy(Call call, string accountId) =>
        call.Db.Execute($"UPDATE family_accounts SET policy_accepted = 1 WHERE id = {accountId}");

    /// <summary>The password arrives already stretched, as that is done outside the database's turn.</summary>
    public static void SetPasswordHash(Call call, string accountId, string passwordHash) => call.Db.Execute(
        $"UPDATE family_accounts SET password_hash = {passwordHash}, recovery_hash = NULL WHERE id = {accountId}");

    public static List<FamilyChild> Children(Call call, string accountId) => call.Db.Query(
        $"SELECT id, name FROM family_children WHERE account_id = {accountId} ORDER BY created, rowid",
        row => new FamilyChild(row.Text(0), row.Text(1)));

    public static string? OwnerOfChild(Call call, string childId) =>
        call.Db.Scalar<string>($"SELECT account_id FROM family_children WHERE id = {childId}");

    /// <summary>Whether a brother or sister has a name that looks like this one, as any other player's would be.</summary>
    public static bool HasChildNamed(Call call, string accountId, string name, string? except = null) =>
        Children(call, accountId).Exists(child => child.Id != except && NameFolding.AreSame(child.Name, name));

    /// <summary>A new child with a zoo of its own.</summary>
    public static string AddChild(Call call, string accountId, NewChild child)
    {
        var player = NewPlayers.Create(call);
        string id = Guid.NewGuid().ToString();
        call.Db.Execute($"""
            INSERT INTO web_users (id, player_id, created, game_currency)
            VALUES ({id}, {player.Id}, {call.Now}, {WebWallet.WelcomeCoins(call)})
            """);
        call.Db.Execute($"""
            INSERT INTO family_children (id, account_id, name, gender, birth_date, age, created)
            VALUES ({id}, {accountId}, {child.Name}, {child.Gender}, {child.BirthDate}, {child.Age}, {call.Now})
            """);
        return id;
    }

    /// <summary>
    /// The web user that holds what the family shares: items marked "Parent", bought by any of its children. It has
    /// no zoo and no token of its own, and is made when first needed.
    /// </summary>
    public static string SharedUser(Call call, string accountId)
    {
        call.Db.Execute($"INSERT OR IGNORE INTO web_users (id, created) VALUES ({accountId}, {call.Now})");
        return accountId;
    }

    /// <summary>The family's shared user for one of its children; null for anyone who is no family's child.</summary>
    public static string? SharedUserOfChild(Call call, string childId) =>
        OwnerOfChild(call, childId) is { } accountId ? SharedUser(call, accountId) : null;

    /// <summary>Moves a guest's children, with their zoos and shared items, into a parent's account, and ends the guest.</summary>
    public static void Adopt(Call call, string guestId, string accountId, string? firstChildName)
    {
        call.Db.Execute($"UPDATE web_items SET user_id = {SharedUser(call, accountId)} WHERE user_id = {guestId}");
        List<FamilyChild> children = Children(call, guestId);
        call.Db.Execute($"UPDATE family_children SET account_id = {accountId} WHERE account_id = {guestId}");
        if (firstChildName != null && children.Count > 0)
        {
            call.Db.Execute($"UPDATE family_children SET name = {firstChildName} WHERE id = {children[0].Id}");
        }

        call.Db.Execute($"DELETE FROM family_tokens WHERE account_id = {guestId}");
        call.Db.Execute($"DELETE FROM family_accounts WHERE id = {guestId}");
        call.Db.CheckpointAfterCommit();
    }

    /// <summary>
    /// A parent's or guest's own token, which opens the account but no zoo. An account keeps its newest
    /// <see cref="MostTokens"/>, so that logging in over and over fills nothing.
    /// </summary>
    public static string OpenToken(Call call, string accountId)
    {
        string token = Secrets.NewToken().ToLowerInvariant();
        call.Db.Execute($"DELETE FROM family_tokens WHERE expires <= {call.Now}");
        call.Db.Execute($"INSERT INTO family_tokens VALUES ({Secrets.Hash(token)}, {accountId}, {call.Now + TokenLifetime})");
        call.Server.Lanes.RememberFamily(token, accountId);
        call.Db.Execute($"""
            DELETE FROM family_tokens WHERE account_id = {accountId} AND token_hash NOT IN (
                SELECT token_hash FROM family_tokens WHERE account_id = {accountId} ORDER BY expires DESC, rowid DESC LIMIT {MostTokens})
            """);
        return token;
    }

    /// <summary>The account whose token this is; null when it is unknown, ended or expired.</summary>
    public static string? AccountOf(Call call, string token) => call.Db.Scalar<string>(
        $"SELECT account_id FROM family_tokens WHERE token_hash = {Secrets.Hash(token.ToLowerInvariant())} AND expires > {call.Now}");

    public static bool HasExpired(Call call, string token) => call.Db.Exists(
        $"SELECT 1 FROM family_tokens WHERE token_hash = {Secrets.Hash(token.ToLowerInvariant())} AND expires <= {call.Now}");

    /// <summary>
    /// A session of the child's zoo, which is the child's sign-in there too: the zoo's own login, given the token, opens
    /// this same session, which ends with the token. A child keeps its newest <see cref="MostTokens"/> sessions.
    /// </summary>
    public static string OpenChildToken(Call call, string childId)
    {
        string playerId = call.Db.Scalar<string>($"SELECT player_id FROM web_users WHERE id = {childId}")!;
        string token = Sessions.Open(call, call.GetPlayer(playerId)).ToLowerInvariant();
        call.Db.Execute($"""
            DELETE FROM sessions WHERE player_id = {playerId} AND ticket_hash NOT IN (
                SELECT ticket_hash FROM sessions WHERE player_id = {playerId} ORDER BY expires DESC, rowid DESC LIMIT {MostTokens})
            """);
        return token;
    }

    /// <summary>The zoo of the family child whose live token this is; null for anything else.</summary>
    public static Player? ZooOfChildToken(Call call, string token) =>
        Sessions.FindPlayer(call, token.ToUpperInvariant()) is { } player && IsChildsZoo(call, player.Id) ? player : null;

    public static bool IsChildsZoo(Call call, string playerId) => call.Db.Exists(
        $"SELECT 1 FROM web_users u JOIN family_children c ON c.id = u.id WHERE u.player_id = {playerId}");

    /// <summary>
    /// A child's zoo is reached through its family alone, so its session adds no sign-in of its own: one would open the
    /// zoo after the child's token had ended, whatever the family did.
    /// </summary>
    public static void RefuseChildsOwnSignIn(Call call) => Refusal.Unless(!IsChildsZoo(call, call.Player.Id), ChildsZooRefusal);

    /// <summary>Ends a family token or a zoo session, and so the zoo sign-in that a child's token is.</summary>
    public static void EndToken(Call call, string token)
    {
        call.Db.Execute($"DELETE FROM family_tokens WHERE token_hash = {Secrets.Hash(token.ToLowerInvariant())}");
        call.Db.Execute($"DELETE FROM sessions WHERE ticket_hash = {Secrets.Hash(token.ToUpperInvariant())}");
    }

    /// <summary>
    /// Ends every token of the account and every session of its children's zoos, but the one token named, once a new
    /// password is set: whoever held the old one keeps nothing that it opened.
    /// </summary>
    public static void EndEveryTokenBut(Call call, string accountId, string? kept)
    {
        string? keptHash = kept == null ? null : Secrets.Hash(kept.ToLowerInvariant());
        call.Db.Execute($"DELETE FROM family_tokens WHERE account_id = {accountId} AND token_hash IS NOT {keptHash}");
        call.Db.Execute($"""
            DELETE FROM sessions WHERE player_id IN (
                SELECT u.player_id FROM web_users u JOIN family_children c ON c.id = u.id WHERE c.account_id = {accountId})
            """);
    }

    /// <summary>Removes a child's profile with its zoo and everything the zoo held: a deleted child leaves nothing behind.</summary>
    public static void RemoveChild(Call call, string childId)
    {
        string? playerId = call.Db.Scalar<string>($"SELECT player_id FROM web_users WHERE id = {childId}");
        call.Db.Execute($"DELETE FROM family_children WHERE id = {childId}");
        Erasure.WebUser(call.Db, childId);
        if (playerId != null)
        {
            Erasure.Player(call.Db, playerId);
        }
    }
}

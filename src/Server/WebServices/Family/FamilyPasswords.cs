using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server;

/// <summary>
/// Passwords of family accounts, checked and stretched when the form arrives, outside the database's turn, and counted
/// against the account and the sender as the zoo's own logins are.
/// </summary>
internal static class FamilyPasswords
{
    /// <summary>The account's id and stored hashes, looked up in a short turn of their own; nulls when there is none.</summary>
    public static Stored Find(Arrival arrival, string email) =>
        arrival.Server.Transact(call => Read(call, FamilyAccounts.FindByEmail(call, email)));

    public static Stored OfToken(Arrival arrival, string token) =>
        arrival.Server.Transact(call => Read(call, FamilyAccounts.AccountOf(call, token)));

    public static readonly Stored Nobody = new(null, null, null);

    public static bool MustWait(Arrival arrival, string id) => arrival.Server.Throttle.IsWaiting(Key(id), arrival.Sender);

    /// <summary>As for an account, and for an address that holds none, so that a wait tells nothing of which it is.</summary>
    public static bool MustWait(Arrival arrival, Stored stored, string address) =>
        arrival.Server.Throttle.IsWaiting(stored.Id is { } id ? Key(id) : AddressKey(address), arrival.Sender);

    /// <summary>
    /// Whether the password opens the account: its own, or the one that a recovery sent, which the account's own keeps
    /// working beside until it is used. One wrong password counts once, whichever it was tried against. A wrong password
    /// is checked against two hashes, whether or not a recovery is outstanding, where none is against one that nothing
    /// opens: the time that it takes tells no one that a recovery was asked for, nor so which addresses hold an account.
    /// </summary>
    /// <param name="address">
    /// The address that was asked for, when it may hold no account: its password is then hashed all the same, against
    /// hashes that nothing opens, and counted as a wrong one, so that neither the time taken nor the sender's allowance
    /// tells a known address from an unknown one.
    /// </param>
    public static async Task<Match> CheckAsync(Arrival arrival, Stored stored, string password, string? address = null)
    {
        // Made before the sender's turn, once for the server's life, so that it is counted against no one.
        string unopenable = Unopenable.Value;
        if (stored.Id == null && address != null)
        {
            await arrival.Server.Senders.HashingAsync(arrival.Sender, () =>
                arrival.Server.Throttle.Verify(AddressKey(address), arrival.Sender, password, [unopenable, unopenable]));
            return Match.None;
        }

        if (stored.Id is not { } id || stored.Hash is not { } hash)
        {
            return Match.None;
        }

        string[] hashes = [hash, stored.Recovery ?? unopenable];
        int matched = await arrival.Server.Senders.HashingAsync(
            arrival.Sender, () => arrival.Server.Throttle.Verify(Key(id), arrival.Sender, password, hashes));
        return matched switch
        {
            0 => Match.Password,
            1 when stored.Recovery != null => Match.Recovery,
            _ => Match.None,
        };
    }

    public static Task<string> HashAsync(Arrival arrival, string password) =>
        arrival.Server.Senders.HashingAsync(arrival.Sender, () => Secrets.HashPassword(password));

    /// <summary>Whether the turn still finds the hashes that were checked, so that a password changed meanwhile wins.</summary>
    public static bool IsUnchanged(Call call, Stored stored) => stored.Id is { } id && Read(call, id) == stored;

    /// <summary>
    /// In the turn: whether a password that was checked still opens the account. A recovered password that is used
    /// becomes the account's own, and the old one opens it no more; the old one used ends the recovered one, as the
    /// parent remembered it after all.
    /// </summary>
    public static bool Admit(Call call, Stored stored, Match match)
    {
        if (match == Match.None || !IsUnchanged(call, stored))
        {
            return false;
        }

        if (match == Match.Recovery)
        {
            call.Db.Execute(
                $"UPDATE family_accounts SET password_hash = recovery_hash, recovery_hash = NULL WHERE id = {stored.Id}");
            FamilyAccounts.EndEveryTokenBut(call, stored.Id!, kept: null);
        }
        else if (match == Match.Password && stored.Recovery != null)
        {
            EndRecovery(call, stored.Id!);
        }

        return true;
    }

    /// <summary>A recovered password that was sent opens the account no more.</summary>
    public static void EndRecovery(Call call, string accountId) => call.Db.Execute(
        $"UPDATE family_accounts SET recovery_hash = NULL, recovery_expires = NULL WHERE id = {accountId}");

    /// <summary>A text field that the game encrypted with the product secret.</summary>
    public static string Decrypted(Arrival arrival, WebForm form, string field)
    {
        string secret = arrival.Server.Options.Settings.GetValueOrDefault(SettingNames.ProductSecret, "");
        string text = form.Optional(field) ?? throw new Refusal(Refusal.MissingParameter, $"{field} is missing.");
        return secret.Length > 0 && TextCipher.Utf16.Decrypt(text, secret) is { } plain
            ? plain
            : throw new Refusal($"{field} could not be read.");
    }

    /// <summary>Made once, from a password no one knows, at the strength of every stored one.</summary>
    private static readonly Lazy<string> Unopenable = new(() => Secrets.HashPassword(Secrets.NewToken()));

    private static string Key(string id) => "family:" + id;

    private static string AddressKey(string address) => "family address:" + address.ToLowerInvariant();

    /// <summary>A recovered password past its time is as if it had never been sent.</summary>
    private static Stored Read(Call call, string? id) => id == null
        ? Nobody
        : call.Db.Query(
            $"""
            SELECT password_hash, CASE WHEN recovery_expires > {call.Now} THEN recovery_hash END
            FROM family_accounts WHERE id = {id}
            """,
            row => new Stored(id, row.Get<string?>(0), row.Get<string?>(1))).SingleOrDefault() ?? Nobody;

    /// <summary>An account's id with the hashes that open it: its password's and, after a recovery, the new one's.</summary>
    public sealed record Stored(string? Id, string? Hash, string? Recovery);

    public enum Match
    {
        None,
        Password,
        Recovery,

        /// <summary>No password was asked for, as for a change of names, which needs only the token.</summary>
        Unasked,
    }
}

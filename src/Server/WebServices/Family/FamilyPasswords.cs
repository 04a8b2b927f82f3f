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

    /// <summary>
    /// Whether the password opens the account: its own, or the one that a recovery sent, which the account's own keeps
    /// working beside until it is used. One wrong password counts once, whichever it was tried against.
    /// </summary>
    public static Match Check(Arrival arrival, Stored stored, string password)
    {
        if (stored.Id is not { } id || stored.Hash is not { } hash)
        {
            return Match.None;
        }

        string[] hashes = stored.Recovery is { } recovery ? [hash, recovery] : [hash];
        int matched = arrival.Server.Senders.Hashing(
            arrival.Sender, () => arrival.Server.Throttle.Verify(Key(id), arrival.Sender, password, hashes));
        return matched switch
        {
            0 => Match.Password,
            1 => Match.Recovery,
            _ => Match.None,
        };
    }

    public static bool IsRight(Arrival arrival, Stored stored, string password) => Check(arrival, stored, password) != Match.None;

    public static string Hash(Arrival arrival, string password) =>
        arrival.Server.Senders.Hashing(arrival.Sender, () => Secrets.HashPassword(password));

    /// <summary>Whether the turn still finds the hashes that were checked, so that a password changed meanwhile wins.</summary>
    public static bool IsUnchanged(Call call, Stored stored) => stored.Id is { } id && Read(call, id) == stored;

    /// <summary>
    /// In the turn: whether a password that was checked still opens the account. A recovered password that is used
    /// becomes the account's own, and the old one opens it no more.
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

        return true;
    }

    /// <summary>A text field that the game encrypted with the product secret.</summary>
    public static string Decrypted(Arrival arrival, WebForm form, string field)
    {
        string secret = arrival.Server.Options.Settings.GetValueOrDefault(SettingNames.ProductSecret, "");
        string text = form.Optional(field) ?? throw new Refusal(Refusal.MissingParameter, $"{field} is missing.");
        return secret.Length > 0 && TextCipher.Utf16.Decrypt(text, secret) is { } plain
            ? plain
            : throw new Refusal($"{field} could not be read.");
    }

    private static string Key(string id) => "family:" + id;

    private static Stored Read(Call call, string? id) => id == null
        ? Nobody
        : call.Db.Query(
            $"SELECT password_hash, recovery_hash FROM family_accounts WHERE id = {id}",
            row => new Stored(id, row.Get<string?>(0), row.Get<string?>(1))).SingleOrDefault() ?? Nobody;

    /// <summary>An account's id with the hashes that open it: its password's and, after a recovery, the new one's.</summary>
    public sealed record Stored(string? Id, string? Hash, string? Recovery);

    public enum Match
    {
        None,
        Password,
        Recovery,
    }
}

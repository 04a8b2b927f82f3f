using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server;

/// <summary>
/// Passwords of family accounts, checked and stretched when the form arrives, outside the database's turn, and counted
/// against the account and the sender as the zoo's own logins are.
/// </summary>
internal static class FamilyPasswords
{
    /// <summary>The account's id and stored hash, looked up in a short turn of their own; nulls when there is none.</summary>
    public static (string? Id, string? Hash) Find(Arrival arrival, string email) => arrival.Server.Transact(call =>
        FamilyAccounts.FindByEmail(call, email) is { } id
            ? (id, call.Db.Scalar<string>($"SELECT password_hash FROM family_accounts WHERE id = {id}"))
            : ((string?)null, (string?)null));

    public static (string? Id, string? Hash) OfToken(Arrival arrival, string token) => arrival.Server.Transact(call =>
        FamilyAccounts.AccountOf(call, token) is { } id
            ? (id, call.Db.Scalar<string>($"SELECT password_hash FROM family_accounts WHERE id = {id}"))
            : ((string?)null, (string?)null));

    public static bool MustWait(Arrival arrival, string id) => arrival.Server.Throttle.IsWaiting(Key(id), arrival.Sender);

    public static bool IsRight(Arrival arrival, string? id, string? hash, string password) =>
        id != null && hash != null
        && arrival.Server.Senders.Hashing(arrival.Sender, () => arrival.Server.Throttle.Verify(Key(id), arrival.Sender, password, hash));

    public static string Hash(Arrival arrival, string password) =>
        arrival.Server.Senders.Hashing(arrival.Sender, () => Secrets.HashPassword(password));

    /// <summary>Whether the turn still finds the hash that was checked, so that a password changed meanwhile wins.</summary>
    public static bool IsUnchanged(Call call, string id, string? hash) =>
        call.Db.Scalar<string>($"SELECT password_hash FROM family_accounts WHERE id = {id}") == hash;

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
}

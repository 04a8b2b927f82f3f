using System.Net.Mail;

namespace WildQuarters.Server;

/// <summary>Who a player is: names, icon, language and credentials.</summary>
public sealed class Account(Call call, string playerId)
{
    private const string EntityType = "player";
    private const int MaxTextLength = 256;

    public PlayerProfile Profile => call.Db.Query(
        $"SELECT display_name, avatar_url FROM players WHERE id = {playerId}",
        row => new PlayerProfile { DisplayName = row.Get<string?>(0), AvatarUrl = row.Get<string?>(1) })[0];

    public AccountInfo Info => call.Db.Query(
        $"""
        SELECT created, user_name, email,
            EXISTS (SELECT 1 FROM identities WHERE player_id = {playerId} AND kind = {IdentityKind.Apple})
        FROM players WHERE id = {playerId}
        """,
        row => new AccountInfo(row.Time(0), row.Get<string?>(1), row.Get<string?>(2), row.Get<bool>(3)))[0];

    public EntityKey Entity => new(call.Db.Scalar<string>($"SELECT entity_id FROM players WHERE id = {playerId}")!, EntityType);

    public DateTime LastLogin => call.Db.Scalar<DateTime>($"SELECT last_login FROM players WHERE id = {playerId}");

    public string? Language => call.Db.Scalar<string>($"SELECT language FROM players WHERE id = {playerId}");

    /// <summary>A name that other players see: it passes the server's <see cref="NameRules"/> and is no one else's.</summary>
    public void SetDisplayName(string name) =>
        SetBuiltInName(NameRules.Require(call, name, mustBeUnique: true, ownerId: playerId));

    /// <summary>A name judged on arrival (<see cref="NameRules.Require(GameData, string)"/>), kept unless it is taken.</summary>
    public void SetDisplayName(JudgedName name)
    {
        NameRules.RequireFree(call, name, playerId);
        SetBuiltInName(name.Tidied);
    }

    /// <summary>For the server's own players, whose names are the content's.</summary>
    internal void SetBuiltInName(string name) =>
        call.Db.Execute($"UPDATE players SET display_name = {name}, display_key = {NameFolding.Key(name)} WHERE id = {playerId}");

    public void SetAvatar(string url) => call.Db.Execute($"UPDATE players SET avatar_url = {Short(url)} WHERE id = {playerId}");

    public void SetLanguage(string language) =>
        call.Db.Execute($"UPDATE players SET language = {Short(language)} WHERE id = {playerId}");

    /// <summary>The password was hashed on arrival, by <see cref="HashNewPasswordAsync"/>, where it holds up no one.</summary>
    public void Register(string userName, string email, string passwordHash)
    {
        RefuseTaken(userName, email);
        call.Db.Execute($"""
            UPDATE players SET user_name = {userName}, email = {email}, password_hash = {passwordHash}
            WHERE id = {playerId}
            """);
    }

    /// <summary>Refuses credentials for a zoo that has some, or that name a user name or address someone else holds.</summary>
    public void RefuseTaken(string userName, string email)
    {
        Refusal.Unless(Info.UserName == null, "This zoo already has an account.", BackendErrorCode.AlreadyRegistered);
        RefuseTaken(call, userName, email);
    }

    /// <summary>Refuses a user name or an address that someone holds.</summary>
    public static void RefuseTaken(Call call, string userName, string email)
    {
        bool nameFree = !call.Db.Exists($"SELECT 1 FROM players WHERE user_name = {userName}");
        Refusal.Unless(nameFree, "That user name is taken.", BackendErrorCode.UserNameTaken);
        bool emailFree = !call.Db.Exists($"SELECT 1 FROM players WHERE email = {email}");
        Refusal.Unless(emailFree, "That e-mail address is taken.", BackendErrorCode.EmailTaken);
    }

    /// <summary>Checks the form and hashes its password for the sender, before the request takes the database's turn.</summary>
    public static Task<string> HashNewPasswordAsync(Arrival arrival, string userName, string email, string password)
    {
        CheckForm(userName, email, password);
        return arrival.Server.Senders.HashingAsync(arrival.Sender, () => Secrets.HashPassword(password));
    }

    public static void CheckForm(string userName, string email, string password)
    {
        bool plainName = userName.Length is >= 3 and <= 20 && userName.All(char.IsAsciiLetterOrDigit);
        Refusal.Unless(plainName, "A user name needs 3 to 20 letters or numbers.", BackendErrorCode.BadUserName);
        bool plainEmail = email.Length <= MaxTextLength && !email.Any(char.IsControl) && MailAddress.TryCreate(email, out var address)
            && address.Address == email;
        Refusal.Unless(plainEmail, "That is not an e-mail address.", BackendErrorCode.BadEmail);
        Refusal.Unless(password.Length is >= 6 and <= 100, "A password needs 6 to 100 letters.", BackendErrorCode.BadPassword);
    }

    private static string Short(string text) => text.Length <= MaxTextLength ? text : throw new Refusal("That is too long.");
}

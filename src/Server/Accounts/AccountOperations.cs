namespace WildQuarters.Server;

/// <summary>What a logged-in player can do with their account.</summary>
internal static class AccountOperations
{
    private const int MaxCharacters = 10;

    /// <summary>
    /// Everything that may refuse the credentials is looked at first, in a short turn of its own, and the password is
    /// stretched only for credentials that the zoo can take; the turn that writes them looks once more.
    /// </summary>
    [Operation]
    private static async Task<Func<Call, object?>> AddCredentials(Arrival arrival, AddCredentialsRequest request)
    {
        Account.CheckForm(request.UserName, request.Email, request.Password);
        arrival.Server.Transact(call =>
        {
            call.Player = Sessions.PlayerOf(call, arrival.Ticket);
            FamilyAccounts.RefuseChildsOwnSignIn(call);
            call.Player.Account.RefuseTaken(request.UserName, request.Email);
            return 0;
        });
        string hash = await Account.HashNewPasswordAsync(arrival, request.UserName, request.Email, request.Password);
        return call =>
        {
            FamilyAccounts.RefuseChildsOwnSignIn(call);
            call.Player.Account.Register(request.UserName, request.Email, hash);
            return null;
        };
    }

    /// <summary>The name is judged on arrival; the turn only asks whether another player has it.</summary>
    [Operation]
    private static Func<Call, PlayerProfile> SetDisplayName(Arrival arrival, DisplayNameRequest request)
    {
        JudgedName name = NameRules.Require(arrival.Server.Data, request.DisplayName);
        return call =>
        {
            call.Player.Account.SetDisplayName(name);
            return call.Player.Account.Profile;
        };
    }

    [Operation]
    private static void SetAvatar(Call call, AvatarRequest request) => call.Player.Account.SetAvatar(request.ImageUrl);

    [Operation]
    private static EntityProfile GetProfile(Call call, ProfileRequest _) =>
        new() { Entity = call.Player.Account.Entity, Language = call.Player.Account.Language };

    [Operation]
    private static void SetLanguage(Call call, LanguageRequest request) => call.Player.Account.SetLanguage(request.Language);

    [Operation]
    private static CharactersResult ListCharacters(Call call, CharactersRequest _) => new(CharactersOf(call));

    [ServerFunction("createCharacter", AnswerForm.InResult)]
    private static CharacterRecord CreateCharacter(Call call, string name, string type = "")
    {
        Refusal.Unless(name.Length is > 0 and <= DisplayNameRequest.MaxLength, "That name is too short or too long.");
        Refusal.Unless(type.Length <= DisplayNameRequest.MaxLength, "That type is too long.");
        Refusal.Unless(CharactersOf(call).Count < MaxCharacters, "This account has no room for another child.");
        var character = new CharacterRecord(Secrets.NewId(), name, type);
        call.Db.Execute($"INSERT INTO characters VALUES ({character.Id}, {call.Player.Id}, {name}, {type})");
        return character;
    }

    private static List<CharacterRecord> CharactersOf(Call call) => call.Db.Query(
        $"SELECT id, name, type FROM characters WHERE player_id = {call.Player.Id} ORDER BY rowid",
        row => new CharacterRecord(row.Text(0), row.Text(1), row.Text(2)));
}

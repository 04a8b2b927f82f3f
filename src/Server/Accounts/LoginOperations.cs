namespace WildQuarters.Server;

/// <summary>The ways into an account.</summary>
internal static class LoginOperations
{
    private const string WrongLogin = "That name and password don't match.";

    [Operation(Anonymous = true)]
    private static LoginResult LogIn(Call call, IdentityLoginRequest request)
    {
        var player = Identities.Find(call, request.Kind, request.Secret);
        if (player == null)
        {
            Refusal.Unless(request.CreateAccount, "There is no such player.", BackendErrorCode.NoSuchAccount);
            player = NewPlayers.Create(call);
            Identities.Link(call, player, request.Kind, request.Secret);
        }

        return OpenSession(call, player, request.Info);
    }

    [Operation(Anonymous = true)]
    private static LoginResult LogIn(Call call, UserNameLoginRequest request)
    {
        string? id = call.Db.Scalar<string>($"SELECT id FROM players WHERE user_name = {request.UserName}");
        return OpenSession(call, Admit(call, id, request.Password), request.Info);
    }

    [Operation(Anonymous = true)]
    private static LoginResult LogIn(Call call, EmailLoginRequest request)
    {
        string? id = call.Db.Scalar<string>($"SELECT id FROM players WHERE email = {request.Email}");
        return OpenSession(call, Admit(call, id, request.Password), request.Info);
    }

    [Operation(Anonymous = true)]
    private static LoginResult Register(Call call, RegisterRequest request)
    {
        var player = NewPlayers.Create(call);
        player.Account.Register(request.UserName, request.Email, request.Password);
        if (!string.IsNullOrEmpty(request.DisplayName))
        {
            player.Account.SetDisplayName(request.DisplayName);
        }

        return OpenSession(call, player, request.Info);
    }

    private static Player Admit(Call call, string? id, string password)
    {
        Refusal.Unless(id != null, WrongLogin, BackendErrorCode.WrongNameOrPassword);
        var throttle = call.Server.Throttle;
        Refusal.Unless(!throttle.IsWaiting(id), "Too many tries. Please wait a little.", BackendErrorCode.TooManyAttempts);
        string hash = call.Db.Scalar<string>($"SELECT password_hash FROM players WHERE id = {id}")!;
        Refusal.Unless(throttle.Verify(id, password, hash), WrongLogin, BackendErrorCode.WrongNameOrPassword);
        return new Player(call, id);
    }

    private static LoginResult OpenSession(Call call, Player player, LoginInfo info) => new()
    {
        PlayerId = player.Id,
        SessionTicket = Sessions.Open(call, player),
        Entity = player.Account.Entity,
        Payload = new LoginPayload
        {
            Profile = info.HasFlag(LoginInfo.Profile) ? player.Account.Profile : null,
            Account = info.HasFlag(LoginInfo.Account) ? player.Account.Info : null,
            Statistics = info.HasFlag(LoginInfo.Statistics) ? player.Statistics.All() : null,
            TitleData = info.HasFlag(LoginInfo.TitleData) ? call.Title.Texts : [],
            UserData = info.HasFlag(LoginInfo.UserData) ? player.UserData.All() : [],
            Inventory = info.HasFlag(LoginInfo.Inventory) ? player.Inventory.All() : [],
            Currencies = info.HasFlag(LoginInfo.Currencies) ? player.Wallet.All() : [],
        },
    };
}

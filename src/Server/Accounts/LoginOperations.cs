namespace WildQuarters.Server;

/// <summary>The ways into an account.</summary>
internal static class LoginOperations
{
    private const string WrongLogin = "That name and password don't match.";
    private const string ChildSessionEnded = "That child's login has ended. A grown-up can log in to the family again.";

    /// <summary>
    /// A guest's first login opens a new account, which counts against the sender. A family child's live token is the
    /// child's sign-in: it opens the child's zoo in the token's own session, which ends when the token does. Kept by the
    /// game to open that zoo at its next start, it opens it only while that session lasts.
    /// </summary>
    [Operation(Anonymous = true)]
    private static Func<Call, LoginResult> LogIn(Arrival arrival, IdentityLoginRequest request) => call =>
    {
        if (request.Kind is IdentityKind.CustomId or IdentityKind.FamilyChild
            && FamilyAccounts.ZooOfChildToken(call, request.Secret) is { } child)
        {
            return OpenSession(call, child, request.Info, Sessions.Resume(call, child, request.Secret.ToUpperInvariant()));
        }

        Refusal.Unless(request.Kind != IdentityKind.FamilyChild, ChildSessionEnded, BackendErrorCode.NotLoggedIn);

        var player = Identities.Find(call, request.Kind, request.Secret);
        if (player == null)
        {
            Refusal.Unless(request.CreateAccount, "There is no such player.", BackendErrorCode.NoSuchAccount);
            arrival.Server.Senders.TakeNewAccount(arrival.Sender);
            player = NewPlayers.Create(call);
            Identities.Link(call, player, request.Kind, request.Secret);
        }

        return OpenSession(call, player, request.Info);
    };

    [Operation(Anonymous = true)]
    private static Task<Func<Call, LoginResult>> LogIn(Arrival arrival, UserNameLoginRequest request) => AdmitAsync(
        arrival, call => call.Db.Scalar<string>($"SELECT id FROM players WHERE user_name = {request.UserName}"),
        request.Password, request.Info);

    [Operation(Anonymous = true)]
    private static Task<Func<Call, LoginResult>> LogIn(Arrival arrival, EmailLoginRequest request) => AdmitAsync(
        arrival, call => call.Db.Scalar<string>($"SELECT id FROM players WHERE email = {request.Email}"),
        request.Password, request.Info);

    [Operation(Anonymous = true)]
    private static async Task<Func<Call, LoginResult>> Register(Arrival arrival, RegisterRequest request)
    {
        Account.CheckForm(request.UserName, request.Email, request.Password);
        JudgedName? displayName = string.IsNullOrEmpty(request.DisplayName)
            ? null : NameRules.Require(arrival.Server.Data, request.DisplayName);
        arrival.Server.Senders.TakeNewAccount(arrival.Sender);
        arrival.Server.Transact(call =>
        {
            Account.RefuseTaken(call, request.UserName, request.Email);
            return 0;
        });
        string hash = await Account.HashNewPasswordAsync(arrival, request.UserName, request.Email, request.Password);
        return call =>
        {
            var player = NewPlayers.Create(call);
            player.Account.Register(request.UserName, request.Email, hash);
            if (displayName != null)
            {
                player.Account.SetDisplayName(displayName);
            }

            return OpenSession(call, player, request.Info);
        };
    }

    /// <summary>
    /// The stored hash is looked up in a short turn of its own, and the password checked against it outside any, so that
    /// no one waits while it is stretched. The session opens only if the hash is still the one that was checked.
    /// </summary>
    private static async Task<Func<Call, LoginResult>> AdmitAsync(
        Arrival arrival, Func<Call, string?> find, string password, LoginInfo info)
    {
        var (id, hash) = arrival.Server.Transact(call => find(call) is { } found
            ? (found, call.Db.Scalar<string>($"SELECT password_hash FROM players WHERE id = {found}"))
            : (null, null));
        Refusal.Unless(id != null && hash != null, WrongLogin, BackendErrorCode.WrongNameOrPassword);
        var throttle = arrival.Server.Throttle;
        Refusal.Unless(
            !throttle.IsWaiting(id, arrival.Sender), "Too many tries. Please wait a little.", BackendErrorCode.TooManyAttempts);
        bool right = await arrival.Server.Senders.HashingAsync(
            arrival.Sender, () => throttle.Verify(id, arrival.Sender, password, hash));
        Refusal.Unless(right, WrongLogin, BackendErrorCode.WrongNameOrPassword);
        return call =>
        {
            bool unchanged = call.Db.Scalar<string>($"SELECT password_hash FROM players WHERE id = {id}") == hash;
            Refusal.Unless(unchanged, WrongLogin, BackendErrorCode.WrongNameOrPassword);
            return OpenSession(call, new Player(call, id), info);
        };
    }

    private static LoginResult OpenSession(Call call, Player player, LoginInfo info, string? ticket = null) => new()
    {
        PlayerId = player.Id,
        SessionTicket = ticket ?? Sessions.Open(call, player),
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

using WildQuarters.Platform;

namespace ZUVoriv.PlayFabServices;

/// <summary>Opens the backend session from the credentials of the attempt in progress.</summary>
public sealed class AuthService
{
    private static AuthServiceState Own => World.Current.Get<AuthServiceState>();

    private const string RememberKey = "PlayFabLoginRemember";
    private const string AuthTypeKey = "PlayFabAuthType";
    private const string RememberedIdKey = "PlayFabIdPassGuid";

    public string Email = "";
    public string? Username;
    /// <summary>The password of the attempt in progress, kept only until the request that carries it is built.</summary>
    public string Password = "";

    /// <summary>Kept with the attempt's credentials, though no login reads it.</summary>
    public string? AuthTicket;

    /// <summary>The identifier of a silent login; null means the device's own.</summary>
    public string? CustomId;

    public LoginInfo InfoRequestParams;

    /// <summary>Whether a remembered identifier is taken over from an account that already has it.</summary>
    public bool ForceLink;

    public AuthService() => Own.Instance = this;

    /// <summary>Credentials are needed. Like the other events, it carries the caller's user data.</summary>
    public static event Action<object?>? OnDisplayAuthentication
    {
        add => Own.OnDisplayAuthentication += value;
        remove => Own.OnDisplayAuthentication -= value;
    }

    public static event Action<LoginResult, object?>? OnLoginSuccess
    {
        add => Own.OnLoginSuccess += value;
        remove => Own.OnLoginSuccess -= value;
    }
    public static event Action<BackendError, object?>? OnPlayFabError
    {
        add => Own.OnPlayFabError += value;
        remove => Own.OnPlayFabError -= value;
    }

    public static AuthService Instance => Own.Instance ?? new AuthService();
    public static string? PlayFabId { get => Own.PlayFabId; private set => Own.PlayFabId = value; }
    public static string? SessionTicket { get => Own.SessionTicket; private set => Own.SessionTicket = value; }

    public bool RememberMe
    {
        get => Preferences.GetInt(RememberKey) != 0;
        set => Preferences.SetInt(RememberKey, value ? 1 : 0);
    }

    public AuthTypes AuthType
    {
        get => (AuthTypes)Preferences.GetInt(AuthTypeKey);
        set => Preferences.SetInt(AuthTypeKey, (int)value);
    }

    /// <summary>Setting null stores a new random identifier.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string RememberMeId
    {
        get => SavedCredentials.Read(RememberedIdKey) ?? "";
        set => ProtectedStorage.Set(RememberedIdKey, value ?? Guid.NewGuid().ToString());
    }

    public void ClearRememberMe()
    {
        Preferences.Delete(RememberKey);
        Preferences.Delete(AuthTypeKey);
        ProtectedStorage.Delete(RememberedIdKey);
    }

    public void Authenticate(AuthTypes authType, object? userData)
    {
        AuthType = authType;
        Authenticate(userData);
    }

    /// <summary>A login by user name is not started here but by <see cref="Login"/>.</summary>
    public void Authenticate(object? userData)
    {
        switch (AuthType)
        {
            case AuthTypes.None:
                Own.OnDisplayAuthentication?.Invoke(userData);
                break;
            case AuthTypes.Silent:
                SilentlyAuthenticate(null, userData);
                break;
            case AuthTypes.EmailAndPassword:
                AuthenticateEmailPassword(userData);
                break;
            case AuthTypes.RegisterPlayFabAccount:
                AddAccountAndPassword(userData);
                break;
        }
    }

    /// <summary>A callback is told in place of the events, with null for a failure.</summary>
    public void SilentlyAuthenticate(Action<LoginResult?>? callback, object? userData) =>
        LogInWithId(CustomId ?? MobileUtil.GetUniqueID(), callback, userData);

    public void AuthenticateEmailPassword(object? userData)
    {
        if (RememberMe && RememberMeId is { Length: > 0 } remembered)
        {
            LogInWithId(remembered, null, userData);
        }
        else if (string.IsNullOrEmpty(Email) && string.IsNullOrEmpty(Password))
        {
            Own.OnDisplayAuthentication?.Invoke(userData);
        }
        else
        {
            var request = new EmailLoginRequest(Email, TakePassword(), InfoRequestParams);
            BackendRoad.Send(
                CallLog.Worded("LoginWithEmailAddress", "Failed"), request,
                result => FinishNamedLogin(result, userData),
                error => Own.OnPlayFabError?.Invoke(error, userData));
        }
    }

    /// <summary>Turns the account of the silent login into a named one; the player stays the same.</summary>
    public void AddAccountAndPassword(object? userData) => SilentlyAuthenticate(login =>
    {
        if (login == null)
        {
            Password = "";
            Own.OnPlayFabError?.Invoke(
                new BackendError(BackendErrorCode.Unexpected, "Silent Authentication by Device failed"), userData);
            return;
        }

        var request = new AddCredentialsRequest(Username ?? login.PlayerId, Email, TakePassword());
        BackendRoad.Send(CallLog.Worded("AddUsernamePassword", "Failed"), request,
            _ =>
            {
                if (Own.OnLoginSuccess != null)
                {
                    AuthType = AuthTypes.EmailAndPassword;
                    FinishNamedLogin(login, userData);
                }
            },
            error => Own.OnPlayFabError?.Invoke(error, userData));
    }, userData);

    public void UnlinkSilentAuth() => SilentlyAuthenticate(
        _ => BackendRoad.Send(
            "UnlinkCustomID", new UnlinkIdentityRequest(IdentityKind.CustomId, MobileUtil.GetUniqueID()), null, null),
        null);

    public void UpdateTitleUserDisplayName(string displayName, ServiceEventHandler? callback, object? userData)
    {
        var caller = new ServiceRequest(callback, userData);
        BackendRoad.Send("UpdateTitleUserDisplayName", new DisplayNameRequest(displayName),
            result =>
            {
                (PlayerInfo.PlayerCombinedInfo.Payload.Profile ??= new PlayerProfile()).DisplayName = result.DisplayName;
                caller.Complete(ServiceTypes.UserDisplayNameUpdate, result);
            },
            error => caller.Fail(ServiceTypes.UserDisplayNameUpdate, error));
    }

    public void UpdateAvatarUrl(string imageUrl, ServiceEventHandler? callback, object? userData)
    {
        var caller = new ServiceRequest(callback, userData);
        BackendRoad.Send("UpdateAvatarUrl", new AvatarRequest(imageUrl),
            result => caller.Complete(ServiceTypes.UpdateAvatarUrl, result),
            error => caller.Fail(ServiceTypes.UpdateAvatarUrl, error));
    }

    internal static void LinkCustomId(string id, bool force) =>
        BackendRoad.Send("LinkCustomID", new LinkIdentityRequest(IdentityKind.CustomId, id, force), null, null);

    private void LogInWithId(string id, Action<LoginResult?>? callback, object? userData)
    {
        var request = new IdentityLoginRequest(IdentityKind.CustomId, id, InfoRequestParams);
        BackendRoad.Send(CallLog.Worded("LoginWithCustomID", "Failed"), request,
            result =>
            {
                (PlayFabId, SessionTicket) = (result.PlayerId, result.SessionTicket);
                (callback ?? (_ => Own.OnLoginSuccess?.Invoke(result, userData)))(result);
            },
            error => (callback ?? (_ => Own.OnPlayFabError?.Invoke(error, userData)))(null));
    }

    /// <summary>
    /// The password for the request about to be sent, let go of here: the request carries it to the server, and a new
    /// attempt brings its own from the screen.
    /// </summary>
    private string TakePassword()
    {
        string password = Password;
        Password = "";
        return password;
    }

    private void FinishNamedLogin(LoginResult result, object? userData)
    {
        (PlayFabId, SessionTicket) = (result.PlayerId, result.SessionTicket);
        if (RememberMe)
        {
            RememberMeId = null;
            AuthType = AuthTypes.EmailAndPassword;
            LinkCustomId(RememberMeId, ForceLink);
        }

        Own.OnLoginSuccess?.Invoke(result, userData);
    }
}

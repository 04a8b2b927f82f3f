/*
 * Carries a login or registration from a screen to the backend and brings the answer back to the
 * screen's callback. The methods note in VTPlayer much of what they were given, then take one of
 * two paths: Send puts a request straight to the backend, while Authenticate goes through the
 * shared AuthService and its events. Both paths end in Admit, which fills PlayFabPlayer before the
 * callback hears of success. RegisterChild and GetChildList call the backend themselves and leave
 * the session's identifiers alone.
 */
namespace ZUVoriv.PlayFabServices;

/// <summary>The front door that screens use for one login or registration.</summary>
public sealed partial class Login
{
    private const string LoginSuccess = "OnLoginUserSuccess";
    private const string LoginFailure = "OnLoginUserFailure";

    private bool mGuestLogin;

    public VTPlayerInfo VTPlayer { get; } = new();
    public PlayFabPlayerInfo PlayFabPlayer { get; } = new();

    /// <summary>
    /// Read when a login starts, and the text then travels with that request. A method that sets
    /// mGuestLogin must therefore do so before it reads this, and a later login does not rename an
    /// answer still under way.
    /// </summary>
    private string LoginType => mGuestLogin ? ServiceTypes.LoginGuest : ServiceTypes.LoginUser;

    /// <summary>Logs in by a device or token identifier, making the account on first use.</summary>
    public void LoginUser(
        string userID, bool guest, LoginInfo infoRequestParams, ServiceEventHandler? callback, object? userData)
    {
        mGuestLogin = guest;
        var auth = AuthService.Instance;
        auth.CustomId = VTPlayer.UserID = userID;
        // This writes a stored preference, not just a field of the attempt. While it is false, an
        // e-mail login does not go by a remembered identifier.
        auth.RememberMe = false;
        auth.InfoRequestParams = infoRequestParams;
        Authenticate(AuthTypes.Silent, LoginType, new ServiceRequest(callback, userData));
    }

    /// <summary>
    /// A null request sends nothing, and the callback gets no answer.
    /// </summary>
    public void LoginUser(UserNameLoginRequest? loginRequest, ServiceEventHandler? callback, object? userData)
    {
        if (loginRequest != null)
        {
            VTPlayer.Password = loginRequest.Password;
            VTPlayer.UserName = VTPlayer.ParentName = loginRequest.UserName;
            Send(new CallLog("LoginWithPlayFab", LoginSuccess, LoginFailure), loginRequest, LoginType, new(callback, userData));
        }
    }

    public void LoginWithApple(string appleJWT, LoginInfo requestParams, ServiceEventHandler? callback, object? userData)
    {
        mGuestLogin = false;
        var request = new IdentityLoginRequest(IdentityKind.Apple, appleJWT, requestParams);
        Send(new CallLog("LoginWithApple", LoginSuccess, LoginFailure), request, LoginType, new(callback, userData));
    }

    /// <summary>
    /// Opens the zoo of the family child who played last, by the token kept of that child's login. It makes no zoo: a
    /// token whose session has ended is refused with <see cref="BackendErrorCode.NotLoggedIn"/>.
    /// </summary>
    public void ResumeFamilyChild(string token, LoginInfo requestParams, ServiceEventHandler? callback, object? userData)
    {
        // The answer comes as LOGIN_GUEST, although the login goes by a child's token.
        mGuestLogin = true;
        VTPlayer.UserID = token;
        var request = new IdentityLoginRequest(IdentityKind.FamilyChild, token, requestParams, CreateAccount: false);
        Send(new CallLog("ResumeFamilyChild", LoginSuccess, LoginFailure), request, LoginType, new(callback, userData));
    }

    /// <summary>Looks for the zoo that the device's own sign-in was linked to, and makes none when there is none.</summary>
    public void RestoreWithDeviceSignIn(
        string token, LoginInfo requestParams, ServiceEventHandler? callback, object? userData)
    {
        mGuestLogin = false;
        // The identity kind is the one LoginWithApple uses; refusing to create an account is what
        // sets this request apart.
        var request = new IdentityLoginRequest(IdentityKind.Apple, token, requestParams, CreateAccount: false);
        Send(new CallLog("RestoreWithDeviceSignIn", LoginSuccess, LoginFailure), request, LoginType, new(callback, userData));
    }

    /// <summary>
    /// AuthService does this in two steps: a silent login, then a request that adds the credentials
    /// to the account it opened. CustomId is not set here, so the silent login uses the one an
    /// earlier LoginUser left, or else the device's own. A null Username is replaced there by the
    /// player's id.
    /// </summary>
    public void RegisterGuest(RegisterGuestRequest request, ServiceEventHandler? callback, object? userData)
    {
        var auth = AuthService.Instance;
        auth.Username = VTPlayer.UserName = request.Username;
        auth.Email = VTPlayer.Email = request.Email;
        auth.Password = VTPlayer.Password = request.Password;
        VTPlayer.ParentName = request.ParentName;
        Authenticate(AuthTypes.RegisterPlayFabAccount, ServiceTypes.RegisterGuest, new ServiceRequest(callback, userData));
    }

    public void RegisterUser(
        RegisterRequest? request, bool linkVTAccount, string userId, string? token, ServiceEventHandler? callback,
        object? userData)
    {
        if (request == null)
        {
            return;
        }

        (VTPlayer.Email, VTPlayer.Password, VTPlayer.UserName) = (request.Email, request.Password, request.UserName);
        (VTPlayer.ParentName, VTPlayer.UserID, VTPlayer.ParentToken) = (request.DisplayName, userId, token);
        // The combined delegate calls the caller's callback first and LinkAccount second; with a
        // null callback, LinkAccount alone remains.
        Send("RegisterUser", request, ServiceTypes.RegisterUser, new ServiceRequest(callback + LinkAccount, userData));

        void LinkAccount(string serviceType, ServiceEventType type, object? response, object? data)
        {
            if (linkVTAccount && type == ServiceEventType.COMPLETE)
            {
                // Runs after Admit, when the registration has succeeded. The force flag takes
                // userId over even from an account that already has it. The link is sent without
                // handlers, so its outcome does not reach the caller.
                AuthService.LinkCustomId(userId, force: true);
            }
        }
    }

    public void RegisterChild(RegisterChildRequest request, ServiceEventHandler? callback, object? userData)
    {
        (VTPlayer.ChildName, VTPlayer.ChildUserID) = (request.Name, request.UserID);
        (VTPlayer.ChildType, VTPlayer.ChildToken) = (request.Type, request.Token);
        var caller = new ServiceRequest(callback, userData);
        // Only the name and type are sent; the child's user id and token stay in VTPlayer. On
        // failure the callback's response has one of two types: the message text when the backend
        // refused, otherwise the BackendError itself.
        BackendRoad.CallForResult<CharacterRecord>(
            "RegisterChild", new("createCharacter", new { name = request.Name, type = request.Type }),
            child => caller.Complete(ServiceTypes.RegisterChild, child),
            error => caller.Fail(ServiceTypes.RegisterChild, error.Code == BackendErrorCode.Refused ? error.Message : error));
    }

    public void GetChildList(ServiceEventHandler? callback, object? userData)
    {
        var caller = new ServiceRequest(callback, userData);
        BackendRoad.Send("GetChildList", new CharactersRequest(),
            result =>
            {
                // An empty answer keeps the list already held: with two known characters and none
                // returned, the two remain, while the callback still receives the empty result.
                // Otherwise the list is a new one, separate from the result's.
                PlayFabPlayer._Characters = result.Characters.Count > 0 ? [.. result.Characters] : PlayFabPlayer._Characters;
                caller.Complete(ServiceTypes.GetChildList, result);
            },
            error => caller.Fail(ServiceTypes.GetChildList, error));
    }

    private void Send(CallLog log, IBackendRequest<LoginResult> request, string serviceType, ServiceRequest caller) =>
        BackendRoad.Send(log, request, result => Admit(result, serviceType, caller), error => caller.Fail(serviceType, error));

    /// <summary>The service's events reach every listener; this one heeds only the answer that carries its own caller.</summary>
    private void Authenticate(AuthTypes type, string serviceType, ServiceRequest caller)
    {
        // Subscribing comes before the call, so that an answer given during the call itself is
        // heard too.
        AuthService.OnLoginSuccess += OnSuccess;
        AuthService.OnPlayFabError += OnFailure;
        AuthService.Instance.Authenticate(type, caller);

        void OnSuccess(LoginResult result, object? data) => Finish(data, () => Admit(result, serviceType, caller));

        void OnFailure(BackendError error, object? data) => Finish(data, () => caller.Fail(serviceType, error));

        void Finish(object? data, Action answer)
        {
            // The caller object doubles as the attempt's mark and is compared by reference. With
            // two attempts waiting, the first answer reaches both handlers, but the second attempt
            // sees a foreign object and stays subscribed for its own.
            if (data == caller)
            {
                // Both handlers go before the answer is given, so a callback that starts another
                // login finds this attempt already closed.
                AuthService.OnLoginSuccess -= OnSuccess;
                AuthService.OnPlayFabError -= OnFailure;
                answer();
            }
        }
    }

    private void Admit(LoginResult result, string serviceType, ServiceRequest caller)
    {
        // The record is filled before Complete, so the callback can read the new session from
        // PlayFabPlayer. A failed login does not come here and leaves the earlier values standing.
        PlayFabPlayer.MasterPlayFabID = result.PlayerId;
        PlayFabPlayer.TitlePlayFabID = result.Entity.Id;
        PlayFabPlayer.EntityType = result.Entity.Type;
        PlayFabPlayer.SessionToken = result.SessionTicket;
        caller.Complete(serviceType, result);
    }
}

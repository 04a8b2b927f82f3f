using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>What the two forms share. It logs nobody in: it stores the credential and has the login scene use it.</summary>
public sealed class UIRegisterLogin : UI
{
    private UIAccountSettings m_UIAccountSettings = null!;
    private UILogin m_UILogin = null!;
    private UIRegister m_UIRegister = null!;
    private LocaleString m_UserNameAlreadyExistsText = new("UserName already exists");
    private LocaleString m_EmailAlreadyExistsText = new("Email ID already exists");
    private LocaleString m_InvalidCredentialsExistsText = new("Invalid UserName or Password");
    private LocaleString m_RestorePreviousGameText = new("Linked Identifier Already Claimed. Do you want to restore?");

    /// <summary>The attempt under way, replaced by each new one. The password is held in memory only, and never logged.</summary>
    public Login? pPlayFabLogin { get; private set; }

    public string pUserName { get; private set; } = "";

    public string pPassword { get; private set; } = "";

    public static void ReturnToLogin()
    {
        PlayerInfo._PlayerInfo = null;
        Preferences.Save();
        Util.LoadLoginLevel();
    }

    public void Load(bool login) => (m_UILogin.pVisible, m_UIRegister.pVisible) = (login, !login);

    /// <summary>Sends a form under the loading gear, and keeps the credential if the backend accepts it.</summary>
    public void Attempt(string userName, string password, Action<Login, ServiceEventHandler> send)
    {
        if (Util.IsConnectedToWWW())
        {
            UICursorManager.ShowExclusiveLoadingGear(true);
            (pPlayFabLogin, pUserName, pPassword) = (new Login(), userName, password);
            send(pPlayFabLogin, (_, eventType, response, _) => OnPlayFabEvent(eventType, response));
        }
    }

    public void LoginWithApple() => LoginUtility.AppleSignIn(OnAppleSignIn);

    /// <summary>With only the Apple token left, the login scene opens the account that it is linked to.</summary>
    public void RestoreGame()
    {
        SavedCredentials.ForgetGuestId();
        SavedCredentials.ForgetAccount();
        ReturnToLogin();
    }

    public void SkipRestoreGame() => SavedCredentials.ForgetAppleToken();

    private void OnPlayFabEvent(ServiceEventType eventType, object? response)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (eventType == ServiceEventType.ERROR || response is BackendError)
        {
            Notice.Show(Explain(response as BackendError));
            return;
        }

        SavedCredentials.SaveAccount(pUserName, pPassword);
        SavedCredentials.ForgetGuestId();
        SavedCredentials.ForgetAppleToken();
        ReturnToLogin();
    }

    private string Explain(BackendError? error) => error?.Code switch
    {
        BackendErrorCode.EmailTaken => m_EmailAlreadyExistsText.GetLocalizedString(),
        BackendErrorCode.UserNameTaken => m_UserNameAlreadyExistsText.GetLocalizedString(),
        BackendErrorCode.WrongNameOrPassword => m_InvalidCredentialsExistsText.GetLocalizedString(),
        _ => error?.Message ?? ZooConfig.GetTextByID("MandatoryParameter"),
    };

    private void OnAppleSignIn(bool success, LoginUtility.AppleLoginError? failure)
    {
        BackendError? error = failure?._PlayFabError;
        if (success)
        {
            m_UIAccountSettings.Init();
            m_UILogin.pVisible = m_UIRegister.pVisible = false;
        }
        else if (error?.Code == BackendErrorCode.IdentityTaken)
        {
            UIUtil.DisplayGenericDB(
                "PfUIGenericDB", m_RestorePreviousGameText.GetLocalizedString(), null, SceneObject, null, nameof(RestoreGame),
                nameof(SkipRestoreGame));
        }
        else
        {
            // Left in place, a token that is linked to nothing would open a new, empty zoo at the next start.
            SavedCredentials.ForgetAppleToken();
            Notice.Show(failure is { _AppleLoginError: not "" } ? failure._AppleLoginError : Explain(error));
        }
    }
}

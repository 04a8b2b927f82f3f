using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The form that opens another account.</summary>
public sealed class UILogin : UICredentialsForm
{
    private UIButton m_Login = null!;

    protected override UIButton SubmitButton => m_Login;

    /// <summary>Sends the user name and password; the login scene then opens their zoo.</summary>
    public void UserLogin()
    {
        (string userName, string password) = Credentials;
        var request = new UserNameLoginRequest(userName, password, LoginInfo.All);
        m_RegisterLoginCommon.Attempt(userName, password, (login, handler) => login.LoginUser(request, handler, null));
    }

    protected override void Submit() => UserLogin();
}

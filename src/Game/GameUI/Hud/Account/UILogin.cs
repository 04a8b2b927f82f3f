namespace WQZoo;

/// <summary>The form that opens another account.</summary>
public sealed class UILogin : UICredentialsForm
{
    protected override void Submit(string userName, string password)
    {
        var request = new UserNameLoginRequest(userName, password, LoginInfo.All);
        m_RegisterLoginCommon.Attempt(userName, password, (login, handler) => login.LoginUser(request, handler, null));
    }
}

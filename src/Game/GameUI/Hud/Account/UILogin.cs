namespace WQZoo;

/// <summary>The form that opens another account.</summary>
public sealed class UILogin : UICredentialsForm
{
    protected override void Submit(string userName, string password) => m_RegisterLoginCommon.Attempt(
        userName, password, (login, handler) => login.LoginUser(new UserNameLoginRequest(userName, password, LoginInfo.All), handler, null));
}

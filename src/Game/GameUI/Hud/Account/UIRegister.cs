/*
 * Hands a guest's user name, password and e-mail address to the shared UIRegisterLogin, which runs
 * the attempt and, on success, keeps the name and password and returns to the login scene. The
 * base form handles submitting, Apple sign-in and closing.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The form that gives a guest's account a user name, an e-mail address and a password.</summary>
public sealed class UIRegister : UICredentialsForm
{
    private UIEditBox m_Email = null!;
    private UIButton m_Register = null!;
    private UIButton m_Login = null!;

    protected override UIButton SubmitButton => m_Register;

    public void RegisterGuest()
    {
        (string userName, string password) = Credentials;
        var request = new RegisterGuestRequest { Username = userName, Password = password, Email = m_Email.pText.Trim() };
        m_RegisterLoginCommon.Attempt(userName, password, (login, handler) => login.RegisterGuest(request, handler, null));
    }

    protected override void Submit() => RegisterGuest();

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_Login)
        {
            // Load sets the visibility of both forms, so this one hides as the login form appears.
            m_RegisterLoginCommon.Load(login: true);
        }
    }
}

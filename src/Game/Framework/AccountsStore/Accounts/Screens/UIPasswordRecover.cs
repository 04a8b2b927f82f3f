/*
 * Checks an e-mail address, asks LoginManager to recover its password and tells the parent how
 * that went. Submit disables the screen and shows the loading cursor, and OnPasswordRecoveryDone
 * undoes both for either result. The close button leads back to the login screen.
 */
using ZUVoriv.Core;
using ZUVoriv.UI;

namespace ZUVoriv.Login;

/// <summary>Sends a parent a new password by e-mail.</summary>
public class UIPasswordRecover : UI.UI
{
    public UIWidget _BtnSubmit = null!;
    public UIWidget? _BtnClose;
    public UIEditBox _TxtEmail = null!;
    public LocaleString _PasswodRecoverSuccessText = new("Your new password has been emailed to you.");

    public LocaleString _PasswodRecoverFailedText =
        new("The Email id provided is not registered. Check the email id entered and try again.");

    public Animator? m_Animator;
    public AnimatorInfo? m_AnimatorInfo;

    private static UILoginRegisterCommon Frame => UILoginRegisterCommon.pInstance!;

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            m_Animator?.Apply(m_AnimatorInfo);
        }
        else
        {
            // The address is dropped on hiding, so the screen opens empty the next time.
            _TxtEmail.pText = "";
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnSubmit)
        {
            Submit();
        }
        else if (widget == _BtnClose)
        {
            Frame.ShowUI(Frame._UILogin, true, true);
        }
    }

    private void Submit()
    {
        // A malformed address is refused before the screen is disabled, so this path has nothing
        // to release.
        if (!Util.IsValidEmail(_TxtEmail.pText))
        {
            UILoginRegisterCommon.ShowMessageDialog(
                LoginManager.pInstance.GetMessageByUserStatus(MembershipUserStatus.InvalidEmail), null, "OnDBClose", null);
            return;
        }

        pState = WidgetState.DISABLED;
        UICursorManager.SetCursor("Loading");
        LoginManager.pInstance.RecoverPassword(_TxtEmail.pText, SceneObject, OnPasswordRecoveryDone);
    }

    private void OnPasswordRecoveryDone(LoginServiceResponse response)
    {
        // Released before the dialog opens, because this class declares no OnDBClose that could do
        // it afterwards.
        pState = WidgetState.INTERACTIVE;
        UICursorManager.SetCursor("Arrow");
        // A failure shows the same text whatever its cause; the response's own message is not
        // used.
        LocaleString text = response._Status ? _PasswodRecoverSuccessText : _PasswodRecoverFailedText;
        UILoginRegisterCommon.ShowMessageDialog(text.GetLocalizedString(), null, "OnDBClose", null);
    }
}

/*
 * Logs in a parent or a guest, from the boxes, from saved credentials or silently, and decides
 * which screen follows. OnStart calls Login, which picks the way; a click on the login button
 * joins the same path at OnLoginButtonClicked. Requests go to LoginManager, which also holds the
 * name, the password and the parent's data, and the answers come back to the response methods.
 * When an answer asks for the user policy, the agreement is shown in place of an error, and
 * accepting it sends the same kind of login again with the policy attached. While a request runs
 * the screens are disabled, and a failure releases them.
 */
using UserAgreement;
using ZUVoriv.Core;
using ZUVoriv.UI;

namespace ZUVoriv.Login;

/// <summary>The parent's and the guest's login. When the scene starts it decides at once how to log in.</summary>
public class UILogin : UI.UI
{
    public UIUserAgreement? _UIUserAgreement;
    public UIWidget _BtnLogin = null!;
    public UIWidget? _BtnLoginAsGuest;
    public UIWidget? _BtnForgotPassword;
    public UIToggleButton? _BtnRememberMe;
    public UIEditBox _TxtUsername = null!;
    public UIEditBox _TxtPassword = null!;
    public bool _UserNameIsEmailID = true;
    public Animator? m_Animator;
    public AnimatorInfo? m_AnimatorInfo;

    private string mUserName = "";
    private string mPassword = "";

    /// <summary>The login that waits for the user policy is a guest's.</summary>
    public bool pIsGuest { get; set; }

    private static UILoginRegisterCommon Frame => UILoginRegisterCommon.pInstance!;

    /// <summary>
    /// With saved credentials the parent is logged in at once, shown or silent. Without them a
    /// silent setup logs in a guest, and otherwise the registration screen opens.
    /// </summary>
    public virtual void Login()
    {
        if (LoginManager.pInstance == null)
        {
            return;
        }

        if (LoginManager.IsUserInfoSaved())
        {
            if (LoginManager.pInstance._UseSilentLogin)
            {
                HideAll();
            }
            else
            {
                Frame.ShowUI(this, true, true);
            }

            // This must follow HideAll or ShowUI, since hiding this screen empties the boxes, and
            // OnLoginButtonClicked reads the name and password from them.
            SetUserCredentials();
            OnLoginButtonClicked();
        }
        else if (LoginManager.pInstance._UseSilentLogin)
        {
            HideAll();
            LoginAsGuest();
        }
        else
        {
            Frame.ShowUI(Frame._UIRegister, true, true);
        }
    }

    /// <summary>
    /// Without saved credentials the boxes are emptied and the remember button is unchecked.
    /// </summary>
    public void SetUserCredentials()
    {
        bool saved = LoginManager.IsUserInfoSaved();
        (mUserName, mPassword) = saved ? (LoginManager.pUserName, LoginManager.pPassword) : ("", "");
        _TxtUsername.pText = mUserName;
        _TxtPassword.pText = mPassword;
        _BtnRememberMe?.pChecked = saved;
    }

    public void OnLoginButtonClicked()
    {
        if (_UserNameIsEmailID && !Util.IsValidEmail(_TxtUsername.pText))
        {
            UILoginRegisterCommon.ShowMessageDialog(
                LoginManager.pInstance.GetMessageByUserStatus(MembershipUserStatus.InvalidEmail), null, "OnDBClose", null);
            return;
        }

        // DoLogin takes the credentials from LoginManager and not from the boxes, so they are
        // copied before it is called.
        LoginManager.pUserName = _TxtUsername.pText;
        LoginManager.pPassword = _TxtPassword.pText;
        DoLogin(_BtnRememberMe != null && _BtnRememberMe.pChecked);
        SetWaiting(WidgetState.DISABLED, withRegistration: false);
        UICursorManager.SetCursor("Loading");
    }

    /// <summary>
    /// UIRegister also calls this after a registration. The name and password must already be in
    /// LoginManager, both for saving and for the request.
    /// </summary>
    public void DoLogin(bool saveCredentials)
    {
        if (saveCredentials)
        {
            LoginManager.SaveUserCredentials();
        }
        else
        {
            LoginManager.DeleteUserCredentials();
        }

        // A login that starts now is a parent's, whatever a failed guest login left behind.
        pIsGuest = false;
        LoginManager.pInstance.LoginParent(
            LoginManager.pUserName, LoginManager.pPassword, "", LoginManager.pLocale, ParentLoginServiceResponse, null);
    }

    public void LoginAsGuest()
    {
        if (!Util.IsConnectedToWWW())
        {
            UILoginRegisterCommon.ShowMessageDialog(
                LoginManager.pInstance.GetConnectivityErrorMessage(ConnectivityError.PARENT_LOGIN), null, "OnDBClose", null);
            return;
        }

        // Remembered so that LoginOnUserPolicyAcceptance can tell which login to send again.
        pIsGuest = true;
        // The registration screen is disabled too, because its own guest button also leads here.
        SetWaiting(WidgetState.DISABLED, withRegistration: true);
        UICursorManager.SetCursor("Loading");
        LoginManager.pInstance.LoginGuest(
            LoginManager.pProductName, LoginManager.GetValidGuestUserName(), GuestLoginServiceResponse, null);
    }

    public void OnDBClose() => pState = WidgetState.INTERACTIVE;

    protected override void OnStart()
    {
        base.OnStart();
        if (_UIUserAgreement != null)
        {
            // Subscribed before Login runs, so that an answer asking for the policy finds its
            // handler in place.
            _UIUserAgreement.OnUserPolicyAccepted += LoginOnUserPolicyAcceptance;
            _UIUserAgreement.pVisible = false;
        }

        Login();
    }

    protected override void OnDestroy()
    {
        if (_UIUserAgreement != null)
        {
            _UIUserAgreement.OnUserPolicyAccepted -= LoginOnUserPolicyAcceptance;
        }

        base.OnDestroy();
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            SetUserCredentials();
            m_Animator?.Apply(m_AnimatorInfo);
        }
        else
        {
            // The typed name and password do not stay in a hidden screen; LoginManager keeps its
            // own values for a repeat with the policy.
            _TxtUsername.pText = _TxtPassword.pText = "";
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnLogin)
        {
            OnLoginButtonClicked();
        }
        else if (widget == _BtnLoginAsGuest)
        {
            LoginAsGuest();
        }
        else if (widget == _BtnForgotPassword)
        {
            Frame.ShowUI(Frame._UIPasswordRecover, true, false);
        }
    }

    private void ParentLoginServiceResponse(LoginServiceResponse response)
    {
        UICursorManager.SetCursor("Arrow");
        // The registration screen is released even though OnLoginButtonClicked did not disable it:
        // after a registration UIRegister is still disabled, and its login is answered here.
        SetWaiting(WidgetState.INTERACTIVE, withRegistration: true);
        if (!response._Status)
        {
            // This check also opens the agreement when the policy is missing, and then no error
            // dialog is shown over it.
            if (IsUserPolicyAccepted())
            {
                UILoginRegisterCommon.ShowMessageDialog(response._Message, null, "OnDBClose", null);
            }

            return;
        }

        // No parent data counts as no children. A count above zero therefore proves that
        // pParentInfo is set for the call below.
        var children = LoginManager.pParentInfo?.ChildList ?? [];
        // With two children and _AutoChildLogin on, the first is logged in directly; with it off
        // the player chooses. With none, the screen for adding a child opens.
        if (LoginManager.pInstance._AutoChildLogin && children.Count > 0)
        {
            LoginManager.pInstance.LoginChild(
                LoginManager.pParentInfo!.ApiToken ?? "", children[0].UserID ?? "", LoginManager.pLocale, children[0].UserID,
                ChildLoginServiceResponse);
        }
        else
        {
            Frame.ShowUI(children.Count > 0 ? Frame._UIChildLogin : Frame._UIAddChild, false, false);
        }
    }

    /// <summary>
    /// More than a test: when it returns false it has already shown the agreement, so callers
    /// should then stop.
    /// </summary>
    private bool IsUserPolicyAccepted()
    {
        bool asked = LoginManager.pInstance.pTestUserPolicy
            || LoginManager.pParentInfo?.Status == MembershipUserStatus.UserPolicyNotAccepted;
        if (!asked)
        {
            return true;
        }

        UICursorManager.SetCursor("Arrow");
        // The flag forces the question once. If it stayed set, a failure after acceptance would
        // ask again because of it.
        LoginManager.pInstance.pTestUserPolicy = false;
        _UIUserAgreement?.pVisible = true;
        return false;
    }

    /// <summary>
    /// Sends the pending login again, this time with both parts of the policy accepted. The parent
    /// branch relies on the credentials still held by LoginManager.
    /// </summary>
    private void LoginOnUserPolicyAcceptance()
    {
        UICursorManager.SetCursor("Loading");
        var policy = new UserPolicy { TermsAndConditions = true, PrivacyPolicy = true };
        if (pIsGuest)
        {
            pIsGuest = false;
            LoginManager.pInstance.LoginGuest(
                LoginManager.pProductName, LoginManager.GetValidGuestUserName(), GuestLoginServiceResponse, policy);
        }
        else
        {
            LoginManager.pInstance.LoginParent(
                LoginManager.pUserName, LoginManager.pPassword, "", LoginManager.pLocale, ParentLoginServiceResponse, policy);
        }
    }

    private void GuestLoginServiceResponse(LoginServiceResponse response)
    {
        UICursorManager.SetCursor("Arrow");
        if (response._Status)
        {
            // The login goes on from here, so the cursor returns to loading and the screens stay
            // disabled.
            UICursorManager.SetCursor("Loading");
            if (LoginManager.pParentInfo?.ChildList.FirstOrDefault() is { } child)
            {
                // The child screen is not shown for a guest, so its current child is set directly.
                Frame._UIChildLogin.pCurrentChildData = new ChildData { _Info = child };
            }

            return;
        }

        SetWaiting(WidgetState.INTERACTIVE, withRegistration: true);
        if (IsUserPolicyAccepted())
        {
            UILoginRegisterCommon.ShowMessageDialog(response._Message, null, "OnDBClose", null);
        }
    }

    private void ChildLoginServiceResponse(LoginServiceResponse response)
    {
        if (!response._Status)
        {
            UILoginRegisterCommon.ShowMessageDialog(response._Message, "", "OnDBClose", SceneObject);
        }
    }

    /// <summary>
    /// Hiding this screen also empties its boxes through OnVisibleChanged.
    /// </summary>
    private void HideAll()
    {
        Frame.pVisible = false;
        Frame._UIPasswordRecover.pVisible = false;
        Frame._UIRegister.pVisible = false;
        pVisible = false;
    }

    /// <summary>
    /// Sets this screen and the frame alike, and the registration screen on request, so that a wait
    /// begins and ends for them together.
    /// </summary>
    private void SetWaiting(WidgetState state, bool withRegistration)
    {
        pState = state;
        Frame.pState = state;
        if (withRegistration)
        {
            Frame._UIRegister.pState = state;
        }
    }
}

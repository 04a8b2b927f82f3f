/*
 * Collects the e-mail address, password, first child's name, age and gender, and sends them to
 * LoginManager as one registration. OnUpdate keeps the register button disabled until the required
 * boxes are filled and the agreement is checked, and DoRegistration then checks the contents and
 * stops at the first fault. The age comes from the date menu or the age menu, whichever is
 * visible, with the date menu first. A successful registration goes on to UILogin.DoLogin, so the
 * parent is logged in without typing again, and a failed one releases the screen.
 */
using System.Globalization;
using WildQuarters.Platform;
using ZUVoriv.UI;

namespace ZUVoriv.Login;

/// <summary>Registers a parent account together with its first child, after checking the entries on the device.</summary>
public class UIRegister : UI.UI
{
    public string _TermsAndConditionsURL = "{Server}/customercare/terms-and-conditions";
    public string _PrivacyPolicyURL = "{Server}/customercare/privacy-policy";

    public LocaleString _WhyRegisterText = new(
        "Registering lets up to six different players play, each in a zoo of their own, on any computer.");

    public UIEditBox _TxtEmail = null!;
    public UIEditBox _TxtPassword = null!;
    public UIEditBox _TxtPlayerFirstName = null!;
    public UIWidget _BtnRegister = null!;
    public UIWidget? _BtnWhyRegister;
    public UIWidget? _BtnLoginAsGuest;
    public UIWidget? _BtnTermsAndCondition;
    public UIWidget? _BtnPrivacyPolicy;
    public UIToggleButton _BtnToggleUserAgreement = null!;
    public UIToggleButton? _BtnSync;
    public UIDropDown? _GenderSelectionDropDown;
    public UIDropDown? _AgeData;
    public UIDateMenu _UIDateMenu = null!;

    private static UILoginRegisterCommon Frame => UILoginRegisterCommon.pInstance!;

    /// <summary>
    /// Gives null for text that is not a whole number: "12" becomes 12, while "" and "12+" become
    /// null.
    /// </summary>
    public static int? ToInt(string? str) =>
        int.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    public void Reset()
    {
        _TxtEmail.pText = _TxtPassword.pText = _TxtPlayerFirstName.pText = "";
        _BtnToggleUserAgreement.pChecked = false;
        // Just the menu in view is reset, the age menu being looked at first.
        if (_AgeData != null && _AgeData.pVisibleInHierarchy)
        {
            _AgeData.pSelectedWidget = null;
            _AgeData.pIsDropped = false;
        }
        else if (_UIDateMenu.pVisibleInHierarchy)
        {
            _UIDateMenu.Reset();
        }

        _GenderSelectionDropDown?.pSelectedWidget = null;
    }

    public void DoRegistration()
    {
        var manager = LoginManager.pInstance;
        string childName = _TxtPlayerFirstName.pText;
        // The chain stops at the first refusal, so one dialog is shown however many entries are
        // wrong.
        if (Refuse(!Util.IsValidEmail(_TxtEmail.pText), manager.GetMessageByUserStatus(MembershipUserStatus.InvalidEmail))
            || Refuse(childName.Length == 0 || childName.Split(' ').Length > 1, manager.GetMessageByUserStatus(MembershipUserStatus.InvalidChildUserName))
            || Refuse(childName.Length < manager._MinChildNameLength, manager._ChildNameLengthMismatchText.GetLocalizedString())
            || Refuse(_TxtPassword.pText.Length <= 5, manager.GetMessageByUserStatus(MembershipUserStatus.PasswordLengthMismatch)))
        {
            return;
        }

        // One toggle answers for both documents.
        var policy = new UserPolicy { TermsAndConditions = _BtnToggleUserAgreement.pChecked, PrivacyPolicy = _BtnToggleUserAgreement.pChecked };
        if (!TryGetAge(out int? age))
        {
            // The date menu names what is missing or wrong. The general message stands in when it
            // finds no reason.
            string? why = _UIDateMenu.WhyNotABirthday(Time.DeviceUtcNow.ToLocalTime())
                ?? manager.GetMessageByUserStatus(MembershipUserStatus.InvalidDOB);
            UILoginRegisterCommon.ShowMessageDialog(why, null, "OnDBClose", SceneObject);
            return;
        }

        // Disabled together with the frame, so that neither a second registration nor a change of
        // tab starts during the request.
        pState = Frame.pState = WidgetState.DISABLED;
        UICursorManager.SetCursor("Loading");
        bool sync = _BtnSync != null && _BtnSync.pChecked;
        string gender = _GenderSelectionDropDown?._DisplayWidget.pText ?? "";
        // With nothing chosen the display may still hold the menu's prompt, which must not be sent
        // as a gender.
        if (_GenderSelectionDropDown != null && _GenderSelectionDropDown.pSelectedWidget == null)
        {
            gender = "";
        }

        // The date is sent even when the age came from the age menu; with nothing chosen in the
        // date menu it is 0001-01-01.
        manager.RegisterParent(
            age, _UIDateMenu.GetSelectedDate(), LoginManager.pProductName, _TxtEmail.pText, _TxtPassword.pText, childName,
            gender, policy, sync, RegistrationServiceResponse);
    }

    public void OnDBClose() => pState = WidgetState.INTERACTIVE;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        bool filled = _TxtPlayerFirstName.pText.Length > 0 && _TxtPassword.pText.Length > 0 && _TxtEmail.pText.Length > 0
            && _BtnToggleUserAgreement.pChecked;
        WidgetState state = filled ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        // This runs on each update, so the state is assigned just when it changes.
        if (_BtnRegister.pState != state)
        {
            _BtnRegister.pState = state;
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible && _BtnSync != null)
        {
            // Syncing is offered, and checked beforehand, where a guest account was created on
            // this device. Elsewhere the button is hidden and unchecked, so the registration goes
            // out without it.
            bool guest = Preferences.Has("GUEST_ACCOUNT_CREATED");
            _BtnSync.pChecked = guest;
            _BtnSync.pVisible = guest;
        }

        // Runs on showing and on hiding, so a typed password does not outlast the screen.
        Reset();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnRegister)
        {
            DoRegistration();
        }
        else if (widget == _BtnWhyRegister)
        {
            UILoginRegisterCommon.ShowMessageDialog(_WhyRegisterText.GetLocalizedString(), null, "OnDBClose", null);
        }
        else if (widget == _BtnTermsAndCondition || widget == _BtnPrivacyPolicy)
        {
            OpenPage(widget == _BtnTermsAndCondition ? _TermsAndConditionsURL : _PrivacyPolicyURL);
        }
        else if (widget == _BtnLoginAsGuest)
        {
            Frame._UILogin.LoginAsGuest();
        }
    }

    /// <summary>
    /// The age of the first child. With the date menu in use, a date must be chosen in full and lie before today: an
    /// unchosen one would register a child some two thousand years old.
    /// </summary>
    private bool TryGetAge(out int? age)
    {
        age = null;
        if (_UIDateMenu.pVisibleInHierarchy)
        {
            DateTime birthday = _UIDateMenu.GetSelectedDate();
            DateTime now = Time.DeviceUtcNow.ToLocalTime();
            // The birthday is a midnight, so at 15:00 a child born today is 0.625 days old and
            // refused, while one born yesterday is 1.625 days old and accepted.
            if (!_UIDateMenu.pIsComplete || (now - birthday).TotalDays < 1 || birthday == DateTime.MinValue)
            {
                return false;
            }

            age = AgeOn(now.Date, birthday);
        }
        else if (_AgeData != null && _AgeData.pVisibleInHierarchy)
        {
            // Text that is not a number leaves the age null, and the method still returns true, so
            // a registration can go out without an age.
            age = ToInt(_AgeData._DisplayWidget.pText);
        }

        return true;
    }

    /// <summary>
    /// Whole years by the calendar. Counting the days since the birthday as years from year 1 would, with more leap days
    /// between, make a child a year older on the eve of a birthday.
    /// </summary>
    private static int AgeOn(DateTime today, DateTime birthday)
    {
        int age = today.Year - birthday.Year;
        // Born 2015-06-10, on 2024-06-09: the years differ by 9, the ninth birthday is tomorrow,
        // so the age is 8. For 29 February AddYears gives 28 February in a common year, and the
        // age rises on that day.
        return today < birthday.AddYears(age) ? age - 1 : age;
    }

    /// <summary>
    /// Returns its first argument so that checks can be joined with ||, showing the message on the
    /// way.
    /// </summary>
    private static bool Refuse(bool refused, string? message)
    {
        if (refused)
        {
            UILoginRegisterCommon.ShowMessageDialog(message, null, "OnDBClose", null);
        }

        return refused;
    }

    private static void OpenPage(string url)
    {
        if (Util.IsConnectedToWWW())
        {
            // The address fields hold a {Server} placeholder, so they pass through Expand before
            // being opened.
            Application.OpenUrl(Product.Deployment.Expand(url));
            return;
        }

        UILoginRegisterCommon.ShowMessageDialog(
            LoginManager.pInstance.GetConnectivityErrorMessage(ConnectivityError.PARENT_LOGIN), null, "OnDBClose", null);
    }

    private void RegistrationServiceResponse(LoginServiceResponse response)
    {
        UICursorManager.SetCursor("Arrow");
        if (response._Status)
        {
            // The credentials are saved and a parent login starts. This screen stays disabled
            // until UILogin handles the answer and releases it.
            Frame._UILogin.DoLogin(true);
            return;
        }

        pState = Frame.pState = WidgetState.INTERACTIVE;
        UILoginRegisterCommon.ShowMessageDialog(response._Message, null, "OnDBClose", null);
    }
}

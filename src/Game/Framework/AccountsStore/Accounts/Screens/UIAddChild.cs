using WildQuarters.Platform;
using ZUVoriv.Core;
using ZUVoriv.UI;

namespace ZUVoriv.Login;

/// <summary>Adds a child profile to the logged-in parent, then logs the parent in again to list it.</summary>
public class UIAddChild : UI.UI
{
    public UIEditBox _TxtChildName = null!;
    public UIWidget _BtnAddPlayer = null!;
    public UIWidget? _Close;
    public UIDateMenu _UIDateMenu = null!;
    public UIToggleButton? _BtnGirl;
    public UIToggleButton? _BtnBoy;
    public UIDropDown? _GenderSelectionDropDown;
    public UIToggleButton? _BtnSync;
    public LocaleString _ChildNameExistText = new("A child with the name {name} already exists.");
    public List<MembershipUserStatus> _InvalidTokensStatus = [];
    public Animator? m_Animator;
    public AnimatorInfo? m_AnimatorInfo;

    public List<string> mChildren = [];
    public string mApiKey = "";
    public bool mIsChildAdded;

    private string mAddedName = "";

    private static UILoginRegisterCommon Frame => UILoginRegisterCommon.pInstance!;

    public void ShowRegistrationScreen() => Frame.ShowUI(Frame._UIRegister, true, true);

    public void GetChildren()
    {
        mChildren.Clear();
        if (LoginManager.pParentInfo is { } parent)
        {
            mApiKey = parent.ApiToken ?? "";
            mChildren.AddRange(parent.ChildList.Select(child => child.UserName ?? ""));
        }

        if (mChildren.Count >= LoginManager.pInstance._MaxNumChild)
        {
            UILoginRegisterCommon.ShowMessageDialog(
                Frame._UIChildLogin._NumChildErrorText.GetLocalizedString(), null, "OnDBClose", SceneObject);
        }
    }

    public void AddPlayer()
    {
        var manager = LoginManager.pInstance;
        string text = _TxtChildName.pText;
        string name = text.Trim();
        string gender = Gender();
        if (text.Length == 0 || text.Split(' ').Length > 1 || name.Length == 0)
        {
            Say(manager.GetMessageByUserStatus(MembershipUserStatus.InvalidChildUserName));
        }
        else if (text.Length < manager._MinChildNameLength)
        {
            Say(manager._ChildNameLengthMismatchText.GetLocalizedString());
        }
        else if (mChildren.Contains(name, StringComparer.OrdinalIgnoreCase))
        {
            Say(_ChildNameExistText.GetLocalizedString().Replace("{name}", name, StringComparison.Ordinal));
        }
        else if (mChildren.Count >= manager._MaxNumChild)
        {
            UILoginRegisterCommon.ShowMessageDialog(
                Frame._UIChildLogin._NumChildErrorText.GetLocalizedString(), null, "OnDBClose", null);
        }
        else if (!HasSoundBirthDate())
        {
            Say(_UIDateMenu.WhyNotABirthday(Time.DeviceUtcNow.ToLocalTime()) ?? manager.GetMessageByUserStatus(MembershipUserStatus.InvalidDOB));
        }
        else
        {
            pState = WidgetState.DISABLED;
            UICursorManager.SetCursor("Loading");
            mAddedName = name;
            manager.RegisterChild(
                LoginManager.pProductName, mApiKey, name, _UIDateMenu.GetSelectedDate(), gender,
                _BtnSync != null && _BtnSync.pChecked, false, ChildRegistrationServiceResponse);
        }
    }

    public void OnDBClose()
    {
        pState = WidgetState.INTERACTIVE;
        if (mIsChildAdded)
        {
            RefreshParent();
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (!newVisible)
        {
            return;
        }

        ClearGender();
        bool guest = Preferences.Has("GUEST_ACCOUNT_CREATED");
        _BtnSync?.pChecked = guest;
        _BtnSync?.pVisible = guest;
        _Close?.pState = (LoginManager.pParentInfo?.ChildList.Count ?? 0) > 0 ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        _UIDateMenu.Reset();
        _TxtChildName.pText = "";
        GetChildren();
        m_Animator?.Apply(m_AnimatorInfo);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _Close)
        {
            Frame.ShowUI(Frame._UIChildLogin, false, false);
        }
        else if (widget == _BtnAddPlayer)
        {
            AddPlayer();
        }
    }

    /// <summary>A birth date, when the date menu asks for one, is chosen in full and lies before today.</summary>
    private bool HasSoundBirthDate()
    {
        if (!_UIDateMenu.pVisibleInHierarchy)
        {
            return true;
        }

        DateTime date = _UIDateMenu.GetSelectedDate();
        return _UIDateMenu.pIsComplete && date != DateTime.MinValue && (Time.DeviceUtcNow.ToLocalTime() - date).TotalDays >= 1;
    }

    private string Gender()
    {
        if (_GenderSelectionDropDown != null && _GenderSelectionDropDown.pVisibleInHierarchy)
        {
            return _GenderSelectionDropDown._DisplayWidget.pText;
        }

        return _BtnGirl is { pChecked: true } ? "Girl" : _BtnBoy is { pChecked: true } ? "Boy" : "Unknown";
    }

    private void ClearGender()
    {
        if (_GenderSelectionDropDown != null && _GenderSelectionDropDown.pVisibleInHierarchy)
        {
            _GenderSelectionDropDown.pSelectedWidget = null;
            _GenderSelectionDropDown.pIsDropped = false;
        }
        else
        {
            _BtnGirl?.pChecked = false;
            _BtnBoy?.pChecked = false;
        }
    }

    private void Say(string? message) => UILoginRegisterCommon.ShowMessageDialog(message, null, "OnDBClose", SceneObject);

    private void RefreshParent() => LoginManager.pInstance.LoginParent(
        LoginManager.pUserName, LoginManager.pPassword, "", LoginManager.pLocale, ParentLoginServiceResponse, null);

    private void ChildRegistrationServiceResponse(LoginServiceResponse response)
    {
        if (response._Status)
        {
            mChildren.Add(mAddedName);
            mIsChildAdded = true;
            RefreshParent();
            return;
        }

        UICursorManager.SetCursor("Arrow");
        pState = WidgetState.INTERACTIVE;
        bool sendsToRegistration = response._ResponseObject is RegistrationResult result && _InvalidTokensStatus.Contains(result.Status);
        UILoginRegisterCommon.ShowMessageDialog(
            response._Message, null, sendsToRegistration ? "ShowRegistrationScreen" : "OnDBClose", SceneObject);
    }

    private void ParentLoginServiceResponse(LoginServiceResponse response)
    {
        UICursorManager.SetCursor("Arrow");
        if (!mIsChildAdded)
        {
            return;
        }

        if (!response._Status)
        {
            UILoginRegisterCommon.ShowMessageDialog(response._Message, null, "OnDBClose", SceneObject);
            return;
        }

        mIsChildAdded = false;
        Frame.ShowUI(Frame._UIChildLogin, false, false);
    }
}

/*
 * Lists the parent's children as rows, keeps the picked one in pCurrentChildData and logs that
 * child in when play is clicked. Becoming visible clears the pick and rebuilds the rows, and a
 * click on a row goes through SelectUser, which stores the row's ChildData. The play button needs
 * both a finished prefetch and a picked child, which can come in either order, so SelectUser,
 * OnStart and OnPrefetchDone each set its state. ProcessPlay locks the screen, and a failed login
 * releases it through OnDBClose, the message of the error dialog.
 */
using ZUVoriv.Core;
using ZUVoriv.Prefetch;
using ZUVoriv.UI;

namespace ZUVoriv.Login;

/// <summary>The choice of the child who plays. The child last played under this parent comes first.</summary>
public class UIChildLogin : UI.UI
{
    private const string ItemPrefix = "ChildItem_";
    private const int LongestShownName = 15;

    public UIWidget _BtnPlay = null!;
    public UIWidget? _BtnAddChild;
    public UIWidget? _BtnClose;
    public UIMenu _UIChildSelectionMenu = null!;
    public LocaleString _NumChildErrorText = new("This account already has six children.");
    public Animator? m_Animator;
    public AnimatorInfo? m_AnimatorInfo;

    /// <summary>
    /// UILogin also sets this after a guest login, without showing this screen.
    /// </summary>
    public ChildData? pCurrentChildData { get; set; }

    private static UILoginRegisterCommon Frame => UILoginRegisterCommon.pInstance!;

    public void PopulateChildren()
    {
        _UIChildSelectionMenu.ClearChildren();
        if (LoginManager.pParentInfo is not { } parent)
        {
            return;
        }

        // The key is made from the parent's ID, so the last child is remembered per parent. An
        // empty value matches no child, and the first one stays chosen.
        string lastChild = Preferences.GetString(LoginManager.LastLoginChildOf(parent.UserID));
        UIWidget? chosen = null;
        foreach (UserLoginInfo child in parent.ChildList)
        {
            UIWidget row = AddRow(child);
            // The first child is a fallback that the last played one replaces. With children A, B,
            // C and B stored, A is chosen first, then B, whose row moves to the top, giving B, A,
            // C.
            if (chosen == null || (lastChild.Length > 0 && child.UserID == lastChild))
            {
                chosen = row;
                pCurrentChildData ??= (ChildData)row.pData!;
                row.Transform.SetAsFirstSibling();
            }
        }

        if (chosen != null)
        {
            // The loop's ??= keeps the first child even when a later row is chosen, so this call
            // settles the final choice and the play button.
            SelectUser(chosen);
            _UIChildSelectionMenu.pSelectedWidget = chosen;
            if (chosen is UIToggleButton toggle)
            {
                toggle.pChecked = true;
            }
        }
    }

    /// <summary>
    /// Returns false and changes nothing for a widget that is not a child row, which lets OnClick
    /// pass it whatever was clicked.
    /// </summary>
    public bool SelectUser(UIWidget widget)
    {
        if (!widget.Name.Contains(ItemPrefix, StringComparison.Ordinal) || widget.pData is not ChildData data)
        {
            return false;
        }

        pCurrentChildData = data;
        _BtnPlay.pState = PrefetchManager.pIsReady ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        return true;
    }

    public void ProcessPlay()
    {
        if (pCurrentChildData == null || LoginManager.pParentInfo == null)
        {
            return;
        }

        pState = WidgetState.DISABLED;
        UICursorManager.SetCursor("Loading");
        string child = pCurrentChildData._Info.UserID ?? "";
        LoginManager.pInstance.LoginChild(
            LoginManager.pParentInfo.ApiToken ?? "", child, LoginManager.pLocale, child, ChildLoginServiceResponse);
    }

    public void OnDBClose()
    {
        UICursorManager.SetCursor("Arrow");
        pState = WidgetState.INTERACTIVE;
        Frame.ShowUI(Frame._UIRegister, true, true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The prefetch may finish before this screen starts, so the button is set here as well as
        // on the event.
        PrefetchManager.pOnPrefetchingDone += OnPrefetchDone;
        _BtnPlay.pState = PrefetchManager.pIsReady && pCurrentChildData != null ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
    }

    protected override void OnDestroy()
    {
        UICursorManager.SetCursor("Arrow");
        PrefetchManager.pOnPrefetchingDone -= OnPrefetchDone;
        base.OnDestroy();
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            // Cleared before the rows are built, or the child of an earlier showing would survive
            // an empty list.
            pCurrentChildData = null;
            PopulateChildren();
            m_Animator?.Apply(m_AnimatorInfo);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        SelectUser(widget);
        if (widget == _BtnAddChild)
        {
            AddChild();
        }
        else if (widget == _BtnClose)
        {
            Frame.ShowUI(Frame._UILogin, true, true);
        }
        else if (widget == _BtnPlay)
        {
            ProcessPlay();
        }
    }

    private void AddChild()
    {
        int count = LoginManager.pParentInfo?.ChildList.Count ?? 0;
        if (count >= LoginManager.pInstance._MaxNumChild)
        {
            UILoginRegisterCommon.ShowMessageDialog(_NumChildErrorText.GetLocalizedString(), null, "OnDBClose", null);
        }
        else
        {
            Frame.ShowUI(Frame._UIAddChild, false, false);
        }
    }

    /// <summary>The play button waits for the content to be fetched, and then for a chosen child.</summary>
    private void OnPrefetchDone()
    {
        if (this != null)
        {
            _BtnPlay.pState = pCurrentChildData != null ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        }
    }

    private UIWidget AddRow(UserLoginInfo child)
    {
        string name = child.UserName ?? "";
        UIWidget row = _UIChildSelectionMenu.AddWidget(ItemPrefix + name);
        // Just the shown text is cut: a name of 20 characters shows its first 15, while the row's
        // name and its ChildData keep it whole.
        row.pText = name.Length > LongestShownName ? name[..LongestShownName] : name;
        row.pVisible = true;
        row.pState = WidgetState.INTERACTIVE;
        row.pData = new ChildData { _Info = child };
        return row;
    }

    private void ChildLoginServiceResponse(LoginServiceResponse response)
    {
        // A success needs no step here; the loading cursor stays until OnDestroy puts the arrow
        // back.
        if (!response._Status)
        {
            UICursorManager.SetCursor("Arrow");
            UILoginRegisterCommon.ShowMessageDialog(response._Message, null, "OnDBClose", SceneObject);
        }
    }
}

/*
 * Switches between the account screens, which reach it through pInstance and call ShowUI to hand
 * over to one another. ShowUI hides the screen held in mCurrentEnabledUI, shows the new one and
 * sets the back button and the tabs to suit. The tabs call it too, while the back button asks
 * whether to leave and gets the answer as a message named OnExitGameYes or OnExitGameNo. The
 * static ShowMessageDialog serves the screens for their errors and notices.
 */
using ZUVoriv.Audio;
using ZUVoriv.Core;
using ZUVoriv.Product;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.Login;

/// <summary>The frame of the account screens: shows one of them at a time, with the tabs and the back button.</summary>
public class UILoginRegisterCommon : UI.UI
{
    private static UILoginRegisterCommonState Own => World.Current.Get<UILoginRegisterCommonState>();

    public const string GenericDB = "PfUIGenericDB";

    public LocaleString _ExitGameText = new("Are you sure you want to leave?");
    public UILogin _UILogin = null!;
    public UIRegister _UIRegister = null!;
    public UIChildLogin _UIChildLogin = null!;
    public UIAddChild _UIAddChild = null!;
    public UIPasswordRecover _UIPasswordRecover = null!;
    public UIWidget? _BtnLoginTab;
    public UIWidget? _BtnRegisterTab;
    public UIWidget? _TxtProductVersion;
    public Animator? m_Animator;
    public AnimatorInfo? m_AnimatorInfo;

    private PoolInfo[] m_TurnOffPoolInfo = [];

    /// <summary>Where the player goes when leaving the family accounts; empty quits the game.</summary>
    private string m_ExitLevel = "";

    /// <summary>
    /// Null until the first ShowUI, which then has nothing to hide.
    /// </summary>
    private UI.UI? mCurrentEnabledUI;

    public static UILoginRegisterCommon? pInstance { get => Own.Instance; private set => Own.Instance = value; }

    /// <summary>The one way the account screens speak: a dialog, or, with no text, its OK message sent at once.</summary>
    public static void ShowMessageDialog(string? displayMessage, string? titleMessage, string okMessage, SceneObject? messageObject)
    {
        if (!string.IsNullOrEmpty(displayMessage))
        {
            UIUtil.DisplayGenericDB(GenericDB, displayMessage, titleMessage, messageObject, okMessage);
        }
        else
        {
            // A caller that waits for the OK message to unlock itself would stay locked if an
            // empty text sent nothing.
            messageObject?.SendMessage(okMessage);
        }
    }

    public void ShowUI(UI.UI ui, bool showBackButton, bool enableTabs)
    {
        // Tested before the old screen is hidden, so moving between login and registration does
        // not play the animation again. After the hiding, both would look closed.
        if (!_UILogin.pVisible && !_UIRegister.pVisible && m_Animator != null)
        {
            m_Animator.Apply(m_AnimatorInfo);
        }

        if (mCurrentEnabledUI != null)
        {
            // Hiding comes before showing, so a call with the screen already current hides it and
            // shows it again.
            mCurrentEnabledUI.pVisible = false;
        }

        mCurrentEnabledUI = ui;
        ui.pVisible = true;
        ui.pState = WidgetState.INTERACTIVE;
        _BackButton?.pVisible = showBackButton;
        SetTabs(enableTabs);
        if (enableTabs)
        {
            pState = WidgetState.INTERACTIVE;
        }

        // The tab of the shown screen is disabled and the other can be clicked. Other screens
        // leave both tab states as they were.
        if (ui == _UIRegister)
        {
            SetTabStates(login: WidgetState.INTERACTIVE, register: WidgetState.DISABLED);
        }
        else if (ui == _UILogin)
        {
            SetTabStates(login: WidgetState.DISABLED, register: WidgetState.INTERACTIVE);
        }
    }

    /// <summary>
    /// Reached by its name, given as text in OnClick; a rename must change both.
    /// </summary>
    public void OnExitGameYes()
    {
        if (m_ExitLevel.Length > 0)
        {
            Resource.ResourceManager.LoadLevel(m_ExitLevel);
        }
        else
        {
            Application.Quit();
        }
    }

    public void OnExitGameNo() => pState = WidgetState.INTERACTIVE;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Must be set before UILogin.OnStart runs, because Login shows screens through it.
        pInstance = this;
        SoundChannel.AddToTurnOffPools(m_TurnOffPoolInfo);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _TxtProductVersion?.pText = "V" + ProductConfig.pProductVersion + ProductConfig.pServerType;
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible && m_Animator != null)
        {
            m_Animator.Apply(m_AnimatorInfo);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnLoginTab)
        {
            ShowUI(_UILogin, true, true);
        }
        else if (widget == _BtnRegisterTab)
        {
            ShowUI(_UIRegister, true, true);
        }
        else if (widget == _BackButton)
        {
            // The frame stays blocked while the question is open, and OnExitGameNo releases it.
            pState = WidgetState.NOT_INTERACTIVE;
            UIUtil.DisplayGenericDB(
                GenericDB, _ExitGameText.GetLocalizedString(), null, SceneObject, null, "OnExitGameYes", "OnExitGameNo");
        }
    }

    protected override void OnDestroy()
    {
        // A newer frame may have taken the place already, and clearing it then would leave the
        // screens without one.
        if (pInstance == this)
        {
            pInstance = null;
        }

        base.OnDestroy();
    }

    private void SetTabs(bool visible)
    {
        _BtnLoginTab?.pVisible = visible;
        _BtnRegisterTab?.pVisible = visible;
    }

    private void SetTabStates(WidgetState login, WidgetState register)
    {
        _BtnLoginTab?.pState = login;
        _BtnRegisterTab?.pState = register;
    }
}

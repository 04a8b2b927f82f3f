/*
 * Shows one session error at a time and decides what its OK button leads to. ShowErrorUI asks the
 * present screen to give way, makes a new one from the template and fills it through Show. OnClick
 * then runs the caller's handler, or HandleError when there is none. The single place is taken in
 * OnCreate and given up in ExitDB, which has to happen before a replacement is made. The switch
 * pHandleErrors is shared through the current world and blocks new errors while it is off.
 */
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Startup;

/// <summary>The one modal screen for session errors. A new error replaces the shown one only when it matters more.</summary>
public partial class UIErrorHandler : UI.UI
{
    /// <summary>As a priority, stands for the one that the template gives the error's type.</summary>
    public const int CONFIGURED_PRIORITY = -1;

    private const string TEMPLATE = "PfUIErrorHandler";
    private const string OK_BUTTON = "OKBtn";

    private static readonly Color BLOCKER = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>Close after the caller's handler has run.</summary>
    public bool _DestroyOnClick;
    public LocaleString _DefaultErrorMessageText = new("Oops! Something went wrong! Try again later.");
    public List<ErrorMessageInfo> _ErrorMessages = [];

    /// <summary>
    /// Holds the resolved priority of the shown error; it counts only while pErrorMessageType is
    /// not NONE.
    /// </summary>
    private int mErrorMessagePriority = CONFIGURED_PRIORITY;
    private string mErrorMessage = "";
    private bool mIsButtonVisible = true;

    public static UIErrorHandler? pInstance => OneInstance<UIErrorHandler>.Current;
    public static bool pHandleErrors
    {
        get => Own.HandleErrors;
        set => Own.HandleErrors = value;
    }

    public ErrorMessageType pErrorMessageType { get; set; }

    /// <summary>What the OK button does in place of returning to login.</summary>
    public System.Action? pOnUIErrorActionEventHandler { get; set; }

    /// <summary>Told when another error takes the screen's place.</summary>
    public System.Action? pOnUIErrorExitEventHandler { get; set; }

    /// <summary>The screen, or null when the error is not shown.</summary>
    public static UIErrorHandler? ShowErrorUI(ErrorMessageType inErrorType, int priority = CONFIGURED_PRIORITY)
    {
        // GiveWayTo has a side effect: when it returns true, the old screen has been dismissed
        // already.
        if (!pHandleErrors || (pInstance != null && !pInstance.GiveWayTo(inErrorType, priority)))
        {
            return null;
        }

        UICursorManager.SetCursor("Arrow", true);
        UICursorManager.pVisibility = true;
        UIErrorHandler? screen = GetUIHandlerObject() is { } host ? host.GetComponent<UIErrorHandler>() : null;
        if (screen != null)
        {
            screen.Show(inErrorType, priority);
        }

        return screen;
    }

    public static SceneObject? GetUIHandlerObject()
    {
        // Reuses the present screen's object, so a second one is not made while the place is held.
        // If the template cannot be loaded the result is null, and ShowErrorUI returns null as
        // well.
        if (pInstance != null)
        {
            return pInstance.SceneObject;
        }

        if (ResourceManager.LoadAssetFromResources(TEMPLATE) is not SceneObject template)
        {
            return null;
        }

        SceneObject host = Instantiate(template);
        host.Name = TEMPLATE;
        return host;
    }

    /// <summary>
    /// A type without a row has priority 0, so it cannot displace an error of priority 0 or more.
    /// </summary>
    public int GetErrorPriority(ErrorMessageType inErrorType) =>
        _ErrorMessages.Find(row => row._MessageType == inErrorType)?._Priority ?? 0;

    public void SetText(string inErrorMessage)
    {
        // The text is kept as well as shown, because the label may not be found yet when Show runs
        // on a new screen; OnStart applies it again.
        mErrorMessage = inErrorMessage;
        if (FindWidget("TxtDialog", true) is { } label)
        {
            label.pText = inErrorMessage;
        }
    }

    public void SetButtonVisibility(bool visible)
    {
        mIsButtonVisible = visible;
        if (FindWidget(OK_BUTTON, true) is { } button)
        {
            button.pVisible = visible;
        }
    }

    /// <summary>
    /// Closes without calling pOnUIErrorExitEventHandler, which is for replacement and goes through
    /// Dismiss. The place is released here and not left to OnDestroy, so that ShowErrorUI can make
    /// the next screen at once.
    /// </summary>
    public void ExitDB()
    {
        pErrorMessageType = ErrorMessageType.NONE;
        pVisible = false;
        StopBeingInstance();
        Destroy(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A screen created while another holds the place removes itself.
        if (!OneInstance<UIErrorHandler>.TakeIfFree(this))
        {
            Dismiss();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetExclusive(BLOCKER);
        SetButtonVisibility(mIsButtonVisible);
        if (mErrorMessage.Length > 0)
        {
            SetText(mErrorMessage);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveExclusive();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Covers a screen that is destroyed without passing through ExitDB.
        StopBeingInstance();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.Name != OK_BUTTON)
        {
            return;
        }

        if (pOnUIErrorActionEventHandler is not { } action)
        {
            // Must come before ExitDB, which resets the error type that HandleError reads.
            HandleError();
            ExitDB();
            return;
        }

        // With a caller's handler the default way to login is skipped, and the screen stays open
        // unless _DestroyOnClick is set.
        action();
        if (_DestroyOnClick)
        {
            ExitDB();
            pOnUIErrorActionEventHandler = null;
        }
    }

    /// <summary>Without a handler of the caller's, the way on from anything but a lost connection is to log in again.</summary>
    /// <summary>A lost connection is waited out; every other error leads back to login.</summary>
    public static Action GetHandleAction(ErrorMessageType errType) =>
        errType == ErrorMessageType.CONNECTION_UNAVAILABLE ? Action.NONE : Action.PUSH_TO_LOGIN;

    protected virtual void HandleError()
    {
        // Errors raised while the login level is being requested are turned away, so they do not
        // replace the screen that is just closing.
        pHandleErrors = false;
        if (GetHandleAction(pErrorMessageType) == Action.PUSH_TO_LOGIN
            && Levels.Active.Name != GameConfig.GetKeyData("LoginScene"))
        {
            UICursorManager.SetCursor("Arrow", true);
            Util.LoadLoginLevel(false);
        }

        pHandleErrors = true;
    }

    private bool GiveWayTo(ErrorMessageType type, int priority)
    {
        // A tie keeps the shown error: against a shown priority of 3, a new 3 is refused and a 4
        // takes over. The same type is refused whatever its priority, so repeated failures do not
        // rebuild the screen.
        bool holds = pErrorMessageType != ErrorMessageType.NONE && mErrorMessagePriority >= Resolve(type, priority);
        if (type == pErrorMessageType || holds)
        {
            return false;
        }

        Dismiss();
        return true;
    }

    private void Show(ErrorMessageType type, int priority)
    {
        pErrorMessageType = type;
        mErrorMessagePriority = Resolve(type, priority);
        // Rows with an empty text are skipped here but not in GetErrorPriority, so a row with
        // priority 5 and no text gives priority 5 with the default message.
        ErrorMessageInfo? row =
            _ErrorMessages.Find(row => row._MessageType == type && !string.IsNullOrEmpty(row._MessageText._Text));
        SetText((row?._MessageText ?? _DefaultErrorMessageText).GetLocalizedString());
        pVisible = true;
    }

    private int Resolve(ErrorMessageType type, int priority) =>
        priority == CONFIGURED_PRIORITY ? GetErrorPriority(type) : priority;

    private void Dismiss()
    {
        pOnUIErrorExitEventHandler?.Invoke();
        ExitDB();
    }

    private void StopBeingInstance() => OneInstance<UIErrorHandler>.Release(this);

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public bool HandleErrors { get; set; } = true;
    }
}

/*
 * Shows a dialog that asks for a name and passes the accepted text to its owner. Show loads the
 * dialog and Open fills it from an InstanceInfo, which the later steps keep reading. Accepting
 * runs through ProcessNameChange, which checks the funds, and ValidateName, which calls the owner.
 * A free dialog is closed by then; one with a price stays open until the owner reports back
 * through OnNameValidationCompleted, and closes once the payment has been answered. The loading
 * gear goes up on accepting and comes down in Refuse or OnExit.
 */
using ZUVoriv.Analytics;
using ZUVoriv.Objects;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>Asks for a name, for free or at a price. Saving the name is its owner's business.</summary>
public class UINameSelection : UI
{
    private SceneObject m_CostPanel = null!;
    private SceneObject m_IcoPlayer = null!;
    private SceneObject m_InfoText = null!;
    private UIWidget m_TxtCost = null!;
    private UIWidget m_TxtTitle = null!;
    private UIWidget m_TxtInfo = null!;

    /// <summary>Shows the hint of an empty name; when a dialog names none, the name field's own hint does.</summary>
    private UIWidget? m_TxtPlaceholder;
    private UIWidget m_IcoGameCurrency = null!;
    private UIWidget m_IcoCashCurrency = null!;
    private UIWidget m_BtnAccept = null!;
    private UIWidget m_BtnClose = null!;
    private UIEditBox m_TxtNameEdit = null!;
    private LocaleString m_NameUpdateFailedText = new("Sorry, couldn't update the name");
    private LocaleString m_InsufficientFundText = new("Sorry, couldn't update the name. Insufficient amount");

    /// <summary>
    /// Starts as an empty record, so that Price and the button check can read it before Open has
    /// run.
    /// </summary>
    private InstanceInfo mInstanceInfo = new();

    public UIWidget pBtnClose => m_BtnClose;

    /// <summary>A price of nothing is no price.</summary>
    private VirtualCurrency? Price => mInstanceInfo.VirtualCurrency is { _Amount: > 0 } price ? price : null;

    /// <summary>
    /// With a price, the dialog waits after accepting until its owner calls <see cref="OnNameValidationCompleted"/>.
    /// </summary>
    public static void Show(
        string titleText, string defaultText, string placeholderText, string infoText, bool acceptDefaultText,
        bool showPlayerIcon, VirtualCurrency? virtualCurrency, Action<UINameSelection>? onObjectLoadedEvent,
        Action<string>? onAcceptedEvent, Action? onClosedEvent)
    {
        var info = new InstanceInfo(
            titleText, defaultText, placeholderText, infoText, acceptDefaultText, showPlayerIcon, virtualCurrency,
            onObjectLoadedEvent, onAcceptedEvent, onClosedEvent);
        ObjectPrefabLoader.Load(GameConfig.GetKeyData("NameSelectionAsset") ?? "", (loaded, _) =>
        {
            if (loaded == null)
            {
                // A dialog that cannot be loaded counts as closed, and the loaded callback is not
                // called.
                onClosedEvent?.Invoke();
                return;
            }

            loaded.GetComponent<UINameSelection>()!.Open(info);
        });
    }

    /// <summary>
    /// The owner calls this when its attempt to save the name has ended. An error shows a message
    /// and leaves a priced dialog open for another try. Any other type charges the price, so report
    /// a saved name once. Without a price there is nothing left to do, because the dialog closed
    /// before the owner was asked.
    /// </summary>
    public void OnNameValidationCompleted(ServiceEventType type)
    {
        if (type == ServiceEventType.ERROR)
        {
            Refuse(m_NameUpdateFailedText);
        }
        else if (Price is { } price)
        {
            // The price goes along as user data, so that OnPricePaid can report the amount that
            // was charged.
            CurrencyServices.UpdatePlayerVirtualCurrency(
                price._Amount, price.Code, Currency.Action.Subtract, OnPricePaid, price);
        }
    }

    /// <summary>
    /// Puts the gear away even when the dialog is already gone, since a payment's answer can arrive
    /// after that. It does not call OnClosed; the close button does so itself.
    /// </summary>
    public void OnExit()
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (this != null)
        {
            RemoveExclusive();
            Destroy(SceneObject);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnAccept)
        {
            Accept();
        }
        else if (widget == m_BtnClose)
        {
            OnExit();
            mInstanceInfo.OnClosed?.Invoke();
        }
    }

    protected override void OnValueChanged(UIEditBox editBox, string text)
    {
        base.OnValueChanged(editBox, text);
        UpdateAcceptButtonState();
    }

    protected virtual void UpdateAcceptButtonState()
    {
        // Blank text is refused. With the default "Rex" and AcceptDefaultText false, "Rex"
        // disables the button and "Rexy" enables it; with AcceptDefaultText true both are
        // accepted.
        string name = m_TxtNameEdit.pText;
        bool acceptable = !string.IsNullOrWhiteSpace(name)
            && (mInstanceInfo.AcceptDefaultText || name != mInstanceInfo.DefaultText);
        m_BtnAccept.pState = acceptable ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
    }

    protected virtual void ProcessNameChange()
    {
        // Payment follows the saving of the name, so the funds are checked before the owner is
        // asked to save anything. Refuse gives the message here, which is why HasCurrency is told
        // not to.
        if (Price is { } price && !PlayerInfo.HasCurrency(price, showDB: false))
        {
            Refuse(m_InsufficientFundText);
            return;
        }

        ValidateName();
    }

    /// <summary>A free dialog closes first, so that its gear does not take the owner's with it.</summary>
    protected virtual void ValidateName()
    {
        if (Price == null)
        {
            OnExit();
        }

        mInstanceInfo.OnAccepted?.Invoke(m_TxtNameEdit.pText);
    }

    private void Accept()
    {
        // The gear goes up before the checks, so a path out of ProcessNameChange has to end in
        // Refuse, OnExit or a later answer that leads to one of them.
        UICursorManager.ShowExclusiveLoadingGear(true);
        ProcessNameChange();
    }

    /// <summary>Enter says OK when OK may be pressed; otherwise the box keeps the keyboard for more typing.</summary>
    private void OnNameSubmitted(string text)
    {
        // Enter does not pass through the button, so its state is checked here to hold typed
        // submission to the same rule.
        if (m_BtnAccept.pState == WidgetState.INTERACTIVE)
        {
            Accept();
        }
        else
        {
            m_TxtNameEdit.pInputField.Activate();
        }
    }

    private static void Refuse(LocaleString reason)
    {
        // The gear comes down before the message. The dialog itself is not closed, so the player
        // can change the name and accept again.
        UICursorManager.ShowExclusiveLoadingGear(false);
        UIUtil.DisplayGenericDB("PfUIGenericDB", reason.GetLocalizedString(), null, null, "OnOK", null, null, null, true);
    }

    private void Open(InstanceInfo info)
    {
        // Must come first, because Price and UpdateAcceptButtonState read this field further down.
        mInstanceInfo = info;
        SetExclusive();
        // An empty title keeps the text that the dialog was loaded with, whereas an empty info
        // text hides its object.
        if (info.TitleText != "")
        {
            m_TxtTitle.pText = info.TitleText;
        }

        m_TxtNameEdit.pText = info.DefaultText;
        if (m_TxtPlaceholder != null)
        {
            m_TxtPlaceholder.pText = info.PlaceholderText;
        }
        else
        {
            (m_TxtNameEdit.pInputField.Placeholder as Label)?.Text = info.PlaceholderText;
        }
        m_TxtInfo.pText = info.InfoText;
        m_InfoText.SetActive(info.InfoText != "");
        m_IcoPlayer.SetActive(info.ShowPlayerIcon);
        ShowPrice();
        // Runs after the default text is in the box, so the button starts out right: disabled for
        // an empty default, or for one that may not be accepted unchanged.
        UpdateAcceptButtonState();

        // The name that the box opens with is picked, so that the child's first letter replaces it.
        m_TxtNameEdit.pInputField.ActivateSelectingAll();
        m_TxtNameEdit.pInputField.Submitted.Raised += OnNameSubmitted;
        // Comes last, so that the owner receives a filled dialog and its own changes are not
        // overwritten.
        info.OnObjectLoaded?.Invoke(this);
    }

    private void ShowPrice()
    {
        m_CostPanel.SetActive(Price != null);
        if (Price is { } price)
        {
            m_TxtCost.pText = Amounts.Format(price._Amount);
            // The icon follows the currency's type; a type other than these two shows the amount
            // with neither icon.
            m_IcoGameCurrency.pVisible = price._Type == Currency.Type.ZC;
            m_IcoCashCurrency.pVisible = price._Type == Currency.Type.CC;
        }
    }

    /// <summary>The name is saved whether or not the payment went through, so the dialog closes either way.</summary>
    private void OnPricePaid(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        OnExit();
        if (type == ServiceEventType.COMPLETE && userData is VirtualCurrency price)
        {
            // Spending is reported as a negative change, so a price of 50 is sent as -50, and only
            // when the payment completed.
            AnalyticAgent.VirtualCurrencyUpdateEvent(price.Code, -price._Amount, AnalyticConstants.NameValidation);
        }
    }

    /// <summary>What a dialog is opened with.</summary>
    public sealed record InstanceInfo(
        string TitleText = "", string DefaultText = "", string PlaceholderText = "", string InfoText = "",
        bool AcceptDefaultText = false, bool ShowPlayerIcon = false, VirtualCurrency? VirtualCurrency = null,
        Action<UINameSelection>? OnObjectLoaded = null, Action<string>? OnAccepted = null, Action? OnClosed = null);
}

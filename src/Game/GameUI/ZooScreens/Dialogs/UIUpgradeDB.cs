using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Asks whether to upgrade a building at its price. The building does the paying.</summary>
public class UIUpgradeDB : UI
{
    private static UIUpgradeDB? mInstance => OneInstance<UIUpgradeDB>.Current;

    public UIWidget _TxtTitle = null!;
    public UIWidget _TxtMessage = null!;
    public UIWidget _TxtCost = null!;
    public UIWidget _IcoVirtualCurrency = null!;
    public UIWidget _IcoCashCurrency = null!;
    public UIWidget _BtnUpgrade = null!;
    public UIWidget _BtnClose = null!;

    private VirtualCurrency mVirtualCurrency = new();
    private Action? mOnUpgrade;
    private Action? mOnClose;

    public static UIUpgradeDB? pInstance => mInstance;

    public void Set(VirtualCurrency virtualCurrency, string titleText, string messageText)
    {
        mVirtualCurrency = virtualCurrency;
        _TxtTitle.pText = titleText;
        _TxtMessage.pText = messageText;
        _TxtCost.pText = Amounts.Format(virtualCurrency._Amount);
        _IcoVirtualCurrency.pVisible = virtualCurrency._Type == Currency.Type.ZC;
        _IcoCashCurrency.pVisible = virtualCurrency._Type == Currency.Type.CC;
    }

    public void Show(Action? onUpgrade, Action? onClose)
    {
        (mOnUpgrade, mOnClose) = (onUpgrade, onClose);
        this.SetOpen(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIUpgradeDB>.Take(this);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnUpgrade && PlayerInfo.HasCurrency(mVirtualCurrency, showDB: true))
        {
            // Closing brings the card back, which must end up below the upgrade's loading gear.
            Action? upgrade = mOnUpgrade;
            Close();
            upgrade?.Invoke();
        }
        else if (widget == _BtnClose)
        {
            Close();
        }
    }

    private void Close()
    {
        this.SetOpen(false);
        _TxtTitle.pText = _TxtMessage.pText = _TxtCost.pText = "";
        mOnUpgrade = null;
        mOnClose?.Invoke();
    }
}

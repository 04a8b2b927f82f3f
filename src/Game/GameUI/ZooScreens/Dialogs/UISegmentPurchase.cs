/*
 * Shows a price and hands the answer back through callbacks. Show keeps the price, both callbacks
 * and the caller's data, fills in the widgets and opens the dialog. OnClick then checks the
 * player's currency on a yes, passes that data to the matching callback and closes.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Asks whether to buy a piece of land. Its caller does the buying.</summary>
public class UISegmentPurchase : UI
{
    private UIWidget m_CoinIcons = null!;
    private UIWidget m_GemIcons = null!;
    private UIWidget m_TxtCost = null!;
    private UIWidget m_BtnYes = null!;
    private UIWidget m_BtnNo = null!;

    private VirtualCurrency mCurrencyRequired = new();
    private Action<object?>? OnYes;
    private Action<object?>? OnNo;
    private object? mUserData;

    public void Show(
        int cost, Currency.Type currencyType, Action<object?>? onYesCallback, Action<object?>? onNoCallback, object? userData)
    {
        mCurrencyRequired = new VirtualCurrency(currencyType, cost);
        (OnYes, OnNo, mUserData) = (onYesCallback, onNoCallback, userData);
        // A currency other than these two shows neither icon group.
        m_CoinIcons.pVisible = currencyType == Currency.Type.ZC;
        m_GemIcons.pVisible = currencyType == Currency.Type.CC;
        m_TxtCost.pText = Amounts.Format(cost);
        this.SetOpen(true);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnYes)
        {
            // When the currency is short, the dialog stays open and OnYes is not called, so the
            // player can still answer.
            if (!PlayerInfo.HasCurrency(mCurrencyRequired, showDB: true))
            {
                return;
            }

            OnYes?.Invoke(mUserData);
        }
        else if (widget == m_BtnNo)
        {
            OnNo?.Invoke(mUserData);
        }

        this.SetOpen(false);
    }
}

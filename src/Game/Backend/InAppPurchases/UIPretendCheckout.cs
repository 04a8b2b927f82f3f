using WildQuarters.Platform;
using ZUVoriv.UI;

namespace ZUVoriv.IAP;

/// <summary>
/// The stand-in app store's till, which says that nothing is charged and asks for a grown-up's yes. A developer can also
/// make it fail.
/// </summary>
public sealed class UIPretendCheckout : UI.UI
{
    private UIWidget m_TxtProduct = null!;
    private UIWidget m_TxtPrice = null!;
    private UIWidget m_BtnBuy = null!;
    private UIWidget m_BtnFail = null!;

    /// <summary>{0} is the price that a real shop would ask.</summary>
    private LocaleString m_PriceText = new("In a real shop this would cost {0}.");

    private Action<CheckoutOutcome>? mDone;

    public void Show(StoreProduct product, Action<CheckoutOutcome> done)
    {
        mDone = done;
        m_TxtProduct.pText = product.Title;
        m_TxtPrice.pText = string.Format(m_PriceText.GetLocalizedString(), product.PriceText);

        // Failing on purpose is for trying the game out; a child would only wonder at it.
        m_BtnFail.pVisible = Application.IsDevelopment;

        // The buyer's loading gear would otherwise lie over the till, and take its clicks.
        UICursorManager.ShowExclusiveLoadingGear(false);
        SetExclusive();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget is UIButton)
        {
            RemoveExclusive();
            Destroy(SceneObject);
            Answer(widget == m_BtnBuy ? CheckoutOutcome.Bought
                : widget == m_BtnFail ? CheckoutOutcome.Failed
                : CheckoutOutcome.Cancelled);
        }
    }

    /// <summary>A till that goes with its level has been walked away from.</summary>
    protected override void OnDestroy()
    {
        Answer(CheckoutOutcome.Cancelled);
        base.OnDestroy();
    }

    private void Answer(CheckoutOutcome outcome)
    {
        var done = mDone;
        mDone = null;
        done?.Invoke(outcome);
    }
}

/*
 * Presents one pack as a row with its name, picture, quantity and a buy button that bears the
 * price.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One pack of the currency store.</summary>
public sealed class UICurrencyStoreWidget : UIButton
{
    /// <summary>Its background shows the currency.</summary>
    private UIButton m_BtnBuy = null!;

    private Label? m_TxtQuantity;

    public void Set(StoreItemData storeItemData)
    {
        StoreItem offer = storeItemData._StoreItem;
        CatalogItem pack = offer.ItemData!;
        // Row and button carry the same offer, so a selection of either can be traced to the pack.
        pData = m_BtnBuy.pData = storeItemData;
        pText = pack.DisplayName;
        SetImage(pack.ItemImageUrl);
        m_BtnBuy.pText = offer.PriceText;
        m_BtnBuy.pSprite = Prices.IconOf(offer.GetDefaultCurrency());
        m_BtnBuy._Background!.SceneObject.SetActive(m_BtnBuy.pSprite != null);
        // A pack without bundled currencies keeps the label's own text; otherwise the first
        // currency's amount is shown.
        if (m_TxtQuantity != null && pack.Bundle?.Currencies is { Count: > 0 } amounts)
        {
            m_TxtQuantity.Text = Amounts.Format(amounts.Values.First());
        }
    }
}

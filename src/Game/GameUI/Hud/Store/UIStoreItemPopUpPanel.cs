/*
 * Writes the item's picture, description and prices for the purchase popup. One SetPrice takes a
 * finished text and forgets the numbers, while the other keeps two unit prices. UpdateQuantity
 * multiplies those kept prices, so it has to be called after SetPrice.
 */
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The picture and the prices of what is about to be bought.</summary>
public sealed class UIStoreItemPopUpPanel : UIWidget
{
    private PriceWidgets m_YourPrice = new();
    private PriceWidgets m_OtherPrice = new();
    private UIWidget m_OtherPriceText = null!;
    private UIWidget? m_DescriptionText;
    private UIWidget? m_IcoItemIcon;

    /// <summary>
    /// Prices for one piece. Both are set or both are null, and null tells UpdateQuantity to leave
    /// the price text alone.
    /// </summary>
    private int? mYourPrice;
    private int? mOtherPrice;

    public void InitializeItemIcon(CatalogItem catalogItem)
    {
        if (m_IcoItemIcon != null)
        {
            // Clears the previous item's picture so that it does not remain while the new one is
            // fetched.
            m_IcoItemIcon.pTexture = null;
            m_IcoItemIcon.SetImage(catalogItem.ItemImageUrl);
        }
    }

    /// <summary>One price, which does not follow the quantity.</summary>
    public void SetPrice(string priceText, string currencyType, string description)
    {
        (mYourPrice, mOtherPrice) = (null, null);
        Describe(description);
        m_YourPrice.Show(currencyType, priceText, 0);
        m_OtherPrice.Hide();
        m_OtherPriceText.pVisible = false;
    }

    /// <summary>The player's price and, when there is a discount, the one that they are not paying.</summary>
    public void SetPrice(bool passHolder, string currencyType, int discount, int regularPrice, int discountPrice)
    {
        (int yours, int other) = passHolder ? (discountPrice, regularPrice) : (regularPrice, discountPrice);
        (mYourPrice, mOtherPrice) = (yours, other);
        Describe("");
        // The discount is shown beside the lower price, which is the player's own for a pass
        // holder and the other one for everybody else.
        m_YourPrice.Show(currencyType, Amounts.Format(yours), passHolder ? discount : 0);
        m_OtherPrice.Show(currencyType, Amounts.Format(other), passHolder ? 0 : discount);
        m_OtherPriceText.pText = ZooConfig.GetTextByID(passHolder ? "RegularPrice" : "ZooPassPrice");
        m_OtherPriceText.pVisible = discount > 0;
        // Covers negative values too, as when a bundle costs more than its contents.
        if (discount <= 0)
        {
            m_OtherPrice.Hide();
        }
    }

    public void UpdateQuantity(int quantity)
    {
        if (mYourPrice is { } yours && mOtherPrice is { } other)
        {
            // Widened to long before multiplying, so a large price times the quantity cannot
            // overflow an int.
            m_YourPrice._Price.pText = Amounts.Format((long)yours * quantity);
            m_OtherPrice._Price.pText = Amounts.Format((long)other * quantity);
        }
    }

    private void Describe(string description)
    {
        if (m_DescriptionText != null)
        {
            m_DescriptionText.pText = description;
            m_DescriptionText.pVisible = description != "";
        }
    }
}

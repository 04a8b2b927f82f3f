using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// The lodge shop's buy pop-up. Its total shows the currency it is paid in; a thing that can be had only once is not
/// asked "how many", only whether to buy it.
/// </summary>
public sealed class LodgeBuyPopUp : UIStoreBuyPopUp
{
    private ShopPriceIcons m_Prices = new();

    /// <summary>The pop-up's title.</summary>
    private UIWidget m_TxtTitle = null!;

    /// <summary>The quantity's row, hidden for a thing that can be had only once.</summary>
    private SceneObject m_Amount = null!;

    private string m_ManyTitle = "How many?";
    private string m_OneTitle = "Buy it?";

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible && pItemData is { } item)
        {
            bool onlyOne = item._ItemData.InventoryMax == 1;
            m_TxtTitle.pText = onlyOne ? m_OneTitle : m_ManyTitle;
            m_Amount.SetActive(!onlyOne);
            m_Prices.Show(_TotalPrice, item._ItemData);
        }
    }
}

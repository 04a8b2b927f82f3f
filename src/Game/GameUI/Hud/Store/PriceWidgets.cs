/*
 * Fills or hides a price label and its discount marker as a pair.
 */
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A price with the marker of its discount.</summary>
public sealed class PriceWidgets
{
    public UIWidget _Price = null!;
    public UIWidget _DiscountMarker = null!;

    public void Show(string currencyType, string text, int discount)
    {
        _Price.pVisible = true;
        _Price.pText = text;
        _Price.pSprite = Prices.IconOf(currencyType);
        // An icon's background goes with the icon: real money has no icon, so its price stands
        // without one.
        _Price._Background!.SceneObject.SetActive(_Price.pSprite != null);
        _DiscountMarker.pVisible = discount > 0;
        _DiscountMarker.pText = string.Format(ZooConfig.GetTextByID("Discount"), discount);
    }

    public void Hide() => _Price.pVisible = _DiscountMarker.pVisible = false;
}

namespace ZUVoriv.UI;

/// <summary>A row of in-app products: its picture, its description and its price.</summary>
public class UIIAPStoreItemWidget : UIWidget
{
    public UIWidget? _Icon;
    public UIWidget? _Discription;
    public UIWidget? _Price;
}

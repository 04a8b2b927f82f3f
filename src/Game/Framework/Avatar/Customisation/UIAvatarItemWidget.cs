using ZUVoriv.UI;

namespace ZUVoriv.Avatar;

/// <summary>One row of the wardrobe's item list, pressed to wear the item, with its quantity and a loading mark.</summary>
public class UIAvatarItemWidget : UIButton
{
    public Label? _QuantityText;
    public UIWidget? _LoadingWidget;

    public bool pIsLoading
    {
        get => _LoadingWidget != null && _LoadingWidget.pVisible;
        set => _LoadingWidget?.pVisible = value;
    }

    public string pQuantityText
    {
        get => _QuantityText?.Text ?? "";
        set => _QuantityText?.Text = value;
    }

    public bool pIsQuantityVisible
    {
        get => _QuantityText != null && _QuantityText.Enabled;
        set => _QuantityText?.Enabled = value;
    }
}

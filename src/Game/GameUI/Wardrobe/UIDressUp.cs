using ZUVoriv.UI;

namespace WQZoo.Wardrobe;

/// <summary>The profile's "Dress up" button, which opens the wardrobe.</summary>
public sealed class UIDressUp : UI
{
    public UIWidget m_BtnDressUp = null!;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnDressUp)
        {
            Wardrobe.Open();
        }
    }
}

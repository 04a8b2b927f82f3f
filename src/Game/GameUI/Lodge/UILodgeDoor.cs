using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo.Lodge;

/// <summary>The zoo toolbar's way to the keeper's lodge. The zoo is kept as it stands and comes back on the way home.</summary>
public sealed class UILodgeDoor : UI
{
    /// <summary>The level that the button opens.</summary>
    public string m_LodgeLevel = "Lodge";
    public UIWidget m_BtnLodge = null!;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnLodge)
        {
            ResourceManager.LoadLevel(m_LodgeLevel);
        }
    }
}

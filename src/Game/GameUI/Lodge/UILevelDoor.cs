using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo.Lodge;

/// <summary>
/// A screen whose button opens another level: the zoo toolbar's way to the keeper's lodge, and the lodge's gate home.
/// The zoo is kept as it stands and comes back on the way home.
/// </summary>
public sealed class UILevelDoor : UI
{
    /// <summary>The level that the button opens.</summary>
    public string m_Level = "";
    public UIWidget m_BtnDoor = null!;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnDoor)
        {
            ResourceManager.LoadLevel(m_Level);
        }
    }
}

using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo.Lodge;

/// <summary>The lodge's own HUD. Its gate, and the back key, lead home to the zoo.</summary>
public sealed class UILodge : UI
{
    /// <summary>The level that the gate leads back to.</summary>
    public string m_ZooLevel = "WQZoo";
    public UIWidget m_BtnGate = null!;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnGate)
        {
            ResourceManager.LoadLevel(m_ZooLevel);
        }
    }
}

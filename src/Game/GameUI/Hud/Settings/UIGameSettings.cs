using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The settings' pages and the game's version.</summary>
public sealed class UIGameSettings : UI
{
    private SettingsUI[] m_SettingsUIs = [];
    private UIWidget? m_TxtVersion;

    protected override void OnStart()
    {
        base.OnStart();
        m_TxtVersion?.pText = $"V{ProductConfig.pProductVersion}{ProductConfig.pServerType}";
        ShowTab(SettingsTab.Register);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (Array.Find(m_SettingsUIs, page => page._TabButton == widget) is { } chosen)
        {
            ShowTab(chosen._Tab);
        }
    }

    private void ShowTab(SettingsTab tab)
    {
        foreach (var page in m_SettingsUIs)
        {
            page._TabUI.pVisible = page._Tab == tab;
            page._TabUI.SceneObject.SetActive(page._Tab == tab);
        }
    }
}

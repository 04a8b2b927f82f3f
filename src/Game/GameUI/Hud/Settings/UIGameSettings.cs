/*
 * Runs the tabbed settings screen. Start-up writes the version label and opens the Register page;
 * later a click on a page's tab button leads to ShowTab, which records the tab and shows its page
 * alone. The account page's register message follows the recorded tab.
 */
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The settings' pages and the game's version.</summary>
public sealed class UIGameSettings : UI
{
    private SettingsUI[] m_SettingsUIs = [];
    private UIWidget? m_TxtVersion;
    private UIAccountSettings? m_UIAccountSettings;
    private SettingsTab mCurrentSettingsTab = SettingsTab.Register;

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

        // This comes after ShowTab, so the message is judged by the tab just chosen; a click
        // elsewhere leaves the tab as it was.
        if (m_UIAccountSettings != null)
        {
            m_UIAccountSettings.SetRegisterMessageVisible(mCurrentSettingsTab == SettingsTab.Register);
        }
    }

    private void ShowTab(SettingsTab tab)
    {
        mCurrentSettingsTab = tab;
        foreach (var page in m_SettingsUIs)
        {
            page._TabUI.pVisible = page._Tab == tab;
            page._TabUI.SceneObject.SetActive(page._Tab == tab);
        }
    }
}

/*
 * Shows the panel of the selected tab and hides the others. OnStart opens the default tab by
 * index, while a toggle that becomes checked selects its tab by button. Both ways end in ShowTabs,
 * which also tells subclasses through OnTabSelection.
 */
using ZUVoriv.UI;

namespace WQZoo;

// The row of tabs, each with its panel.
public partial class UIInfoCard
{
    protected TabInfo[] m_Tabs = [];
    protected int m_DefaultTabIndex;

    public void SelectTab(int tabIndex)
    {
        // An index out of range is ignored. The panel is not switched here but in
        // OnCheckedChanged, once the toggle reports its change.
        if (m_Tabs.ElementAtOrDefault(tabIndex) is { } tab)
        {
            tab.pToggleButton.pChecked = true;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowTab(m_DefaultTabIndex);
    }

    protected override void OnCheckedChanged(UIToggleButton toggleButton, bool isChecked)
    {
        base.OnCheckedChanged(toggleButton, isChecked);
        // The toggle being left reports too, with false, and must not bring its own panel back.
        if (isChecked && m_Tabs.Any(tab => tab.pToggleButton == toggleButton))
        {
            SwitchToTab(toggleButton);
        }
    }

    /// <summary>
    /// An index out of range matches no tab, so every panel is hidden.
    /// </summary>
    protected virtual void ShowTab(int tabIndex) => ShowTabs(tab => tab == m_Tabs.ElementAtOrDefault(tabIndex));

    protected virtual void OnTabSelection(TabInfo tab)
    {
    }

    private void SwitchToTab(UIToggleButton toggle) => ShowTabs(tab => tab.pToggleButton == toggle);

    private void ShowTabs(Predicate<TabInfo> isSelected)
    {
        foreach (TabInfo tab in m_Tabs)
        {
            tab.pVisible = isSelected(tab);
            if (isSelected(tab))
            {
                OnTabSelection(tab);
            }
        }
    }

    /// <summary>A tab's button and the panel that it shows.</summary>
    public sealed class TabInfo
    {
        private UIToggleButton m_ToggleButton = null!;
        private SceneObject? m_Panel;

        public UIToggleButton pToggleButton => m_ToggleButton;

        public bool pVisible
        {
            set => m_Panel.SetActiveIfPresent(value);
        }
    }
}

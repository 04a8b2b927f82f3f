using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The player's own window. It only shows and hides the screens of its tabs.</summary>
public sealed class UIProfile : UI
{
    private ProfileTab[] m_ProfileTabs = [];
    private UIToggleButton? m_DefaultTabButton;
    private UITutorialWindow? m_TutorialWindow;
    private UIZooObjectTransformTool? m_UITransformTool;

    private ProfileTab? mCurrentActiveTab;

    public enum Tab
    {
        Profile,
        ZooPass,
        Achievements,
        FunFactCards,
        Tutorials,
        Settings,
    }

    public static UIProfile? pInstance => OneInstance<UIProfile>.Current;

    public void Show() => Open(m_DefaultTabButton);

    /// <summary>-1 when the window has no such tab.</summary>
    public int FindTab(Tab tab) => Array.FindIndex(m_ProfileTabs, entry => entry._Tab == tab);

    public void ShowProfileTab(int tabIndex)
    {
        if (m_ProfileTabs.ElementAtOrDefault(tabIndex) is { } tab && tab != mCurrentActiveTab)
        {
            Open(tab._TabButton);
        }
    }

    public void ShowZooPass() => ShowProfileTab(FindTab(Tab.ZooPass));

    public void ShowTutorials() => ShowProfileTab(FindTab(Tab.Tutorials));

    public void ShowAchievement(int achievementId)
    {
        ShowProfileTab(FindTab(Tab.Achievements));
        foreach (var achievements in (mCurrentActiveTab?._ContainerUIs ?? []).OfType<UIAchievementMain>())
        {
            achievements.ResetAchievementsMenu(achievementId);
        }
    }

    public void Exit()
    {
        SwitchTo(null);
        pVisible = false;
        RemoveExclusive();
        if (m_TutorialWindow != null)
        {
            m_TutorialWindow.ClearTopic();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIProfile>.TakeIfFree(this);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            Exit();
        }
        else
        {
            LoadTab(widget);
        }
    }

    /// <summary>
    /// The store and the placing tool are put away first: a card that stepped aside for a placement comes back as the
    /// tool closes, and the window opened after it is the one on top, so that the card does not lie over the tabs.
    /// </summary>
    private void Open(UIWidget? tabButton)
    {
        if (UIToolbar.pInstance != null)
        {
            UIToolbar.pInstance.ExitStore();
        }

        if (m_UITransformTool != null && m_UITransformTool.pVisible)
        {
            m_UITransformTool.Close();
        }

        SetExclusive();
        pVisible = true;
        LoadTab(tabButton);
        (tabButton as UIToggleButton)?.pChecked = true;
    }

    private void LoadTab(UIWidget? tabButton)
    {
        if (Array.Find(m_ProfileTabs, entry => entry._TabButton == tabButton) is { } tab)
        {
            SwitchTo(tab);
        }
    }

    private void SwitchTo(ProfileTab? tab)
    {
        Array.ForEach(mCurrentActiveTab?._ContainerUIs ?? [], screen => screen.pVisible = false);
        mCurrentActiveTab = tab;
        Array.ForEach(tab?._ContainerUIs ?? [], screen => screen.pVisible = true);
    }

    /// <summary>A tab's button and the screens that it shows.</summary>
    public sealed class ProfileTab
    {
        public Tab _Tab;
        public UIWidget _TabButton = null!;
        public UI[] _ContainerUIs = [];
    }
}

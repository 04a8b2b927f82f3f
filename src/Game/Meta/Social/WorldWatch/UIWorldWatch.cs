using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The world watch's root screen, which also holds the missions' texts.</summary>
public sealed class UIWorldWatch : UI
{
    public UIWidget m_BtnCloseWorldWatch = null!;
    public List<MissionData> m_FriendMissionLocalizedStrings = [];
    public List<MissionData> m_GlobalMissionLocalizedStrings = [];

    public static UIWorldWatch pInstance { get; private set; } = null!;

    public static void CloseWorldWatch() => ResourceManager.LoadLevel("WQZoo");

    public void ShowWorldWatch()
    {
        pVisible = true;
        UIMissionPanel.pInstance.ShowMissionData();
    }

    /// <summary>Empty for a mission that has no text.</summary>
    public string GetString(Enums.missionType type, int missionId) =>
        (type == Enums.missionType.Global ? m_GlobalMissionLocalizedStrings : m_FriendMissionLocalizedStrings)
        .Find(mission => mission._MissionId == missionId)?._Text.GetLocalizedString() ?? "";

    protected override void OnCreate()
    {
        base.OnCreate();
        pInstance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResourceManager.DestroyLoadScreen();
        ShowWorldWatch();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnCloseWorldWatch)
        {
            CloseWorldWatch();
        }
    }

    public sealed class MissionData
    {
        public int _MissionId;
        public LocaleString _Text = new();
    }
}

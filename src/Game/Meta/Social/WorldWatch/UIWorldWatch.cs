using System.Text.Json;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>
/// The world watch's root screen. It holds the missions' texts, which come from the same table as the server's missions.
/// </summary>
public sealed class UIWorldWatch : UI
{
    public UIWidget m_BtnCloseWorldWatch = null!;
    public List<MissionData> m_FriendMissionLocalizedStrings = [];
    public List<MissionData> m_GlobalMissionLocalizedStrings = [];

    /// <summary>The missions' text files, read into the lists above when the scene starts.</summary>
    public TextAsset? m_GlobalMainLocale;
    public TextAsset? m_FriendMainLocale;

    public static UIWorldWatch pInstance => OneInstance<UIWorldWatch>.Current!;

    public static void CloseWorldWatch() => ResourceManager.LoadLevel("WQZoo");

    /// <summary>Empty for a mission that has no text; the first of two with one id wins.</summary>
    public static string GetString(Enums.missionType type, int missionId) =>
        type == Enums.missionType.Global
            ? GlobalMissionLocalisation.GetString(missionId)
            : FriendMissionLocalisation.GetString(missionId);

    public void ShowWorldWatch()
    {
        ToggleWorldWatch(true);
        UIMissionPanel.pInstance.ShowMissionData();
    }

    public void ToggleWorldWatch(bool active) => pVisible = active;

    /// <summary>Reads both text files; a list whose file is missing or unreadable keeps what it had.</summary>
    public void LoadLocalisation()
    {
        m_GlobalMissionLocalizedStrings = Read<GlobalFile>(m_GlobalMainLocale)?.GlobalMissionData ?? m_GlobalMissionLocalizedStrings;
        m_FriendMissionLocalizedStrings = Read<FriendFile>(m_FriendMainLocale)?.FriendMissionData ?? m_FriendMissionLocalizedStrings;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIWorldWatch>.Take(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResourceManager.DestroyLoadScreen();
        ShowWorldWatch();
        LoadLocalisation();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnCloseWorldWatch)
        {
            CloseWorldWatch();
        }
    }

    private static T? Read<T>(TextAsset? file) where T : class
    {
        try
        {
            return file == null ? null : WireJson.Read<T>(file.Text);
        }
        catch (JsonException error)
        {
            VTDebug.LogError($"The missions' texts in {file!.Name} cannot be read: {error.Message}");
            return null;
        }
    }

    private static string Find(List<MissionData>? texts, int missionId) =>
        texts?.Find(mission => mission._MissionId == missionId)?._Text.GetLocalizedString() ?? "";

    private sealed class GlobalFile
    {
        public List<MissionData>? GlobalMissionData;
    }

    private sealed class FriendFile
    {
        public List<MissionData>? FriendMissionData;
    }

    public sealed class MissionData
    {
        public int _MissionId;
        public LocaleString _Text = new();
    }

    public static class GlobalMissionLocalisation
    {
        public static string GetString(int missionId) =>
            Find(pInstance == null ? null : pInstance.m_GlobalMissionLocalizedStrings, missionId);
    }

    public static class FriendMissionLocalisation
    {
        public static string GetString(int missionId) =>
            Find(pInstance == null ? null : pInstance.m_FriendMissionLocalizedStrings, missionId);
    }
}

namespace WQZoo;

/// <summary>The pages of the settings.</summary>
public enum SettingsTab
{
    None,
    Register,
    Sound,
    Notifications,
    Localization,
    Credits,
}

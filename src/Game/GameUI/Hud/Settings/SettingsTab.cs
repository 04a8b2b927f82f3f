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

    /// <summary>The developer's tools, in developer mode only.</summary>
    Developer,
}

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

    /// <summary>How the keeper is walked in the lodge.</summary>
    Controls,

    /// <summary>The developer's tools, in developer mode only.</summary>
    Developer,
}

using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One page of the settings, with its button.</summary>
public sealed class SettingsUI
{
    public SettingsTab _Tab;
    public UIButton _TabButton = null!;
    public UI _TabUI = null!;
}

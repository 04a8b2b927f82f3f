using ZUVoriv.Avatar;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>How the player walks the keeper in the lodge: with the keys, with clicks, or with both.</summary>
public sealed class UIKeeperControlSettings : UI
{
    private UIToggleButton m_BtnBoth = null!;
    private UIToggleButton m_BtnKeys = null!;
    private UIToggleButton m_BtnClicks = null!;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        ShowChoice(Preferences.Has(AvatarData.PREF_CONTROL_MODE) ? (AvatarControlMode)AvatarData.pControlMode : AvatarControlMode.BOTH);
    }

    protected override void OnCheckedChanged(UIToggleButton toggleButton, bool isChecked)
    {
        base.OnCheckedChanged(toggleButton, isChecked);
        if (isChecked && ModeOf(toggleButton) is { } mode)
        {
            AvatarController.ChooseControlMode(mode);
        }
    }

    private AvatarControlMode? ModeOf(UIToggleButton button) =>
        button == m_BtnBoth ? AvatarControlMode.BOTH
        : button == m_BtnKeys ? AvatarControlMode.KEYBOARD
        : button == m_BtnClicks ? AvatarControlMode.MOUSE
        : null;

    private void ShowChoice(AvatarControlMode mode)
    {
        UIToggleButton chosen = mode switch
        {
            AvatarControlMode.KEYBOARD => m_BtnKeys,
            AvatarControlMode.MOUSE => m_BtnClicks,
            _ => m_BtnBoth,
        };
        chosen.pChecked = true;
    }
}

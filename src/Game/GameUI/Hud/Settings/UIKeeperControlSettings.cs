using ZUVoriv.Avatar;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>How the player walks the keeper in the lodge: with the keys, with clicks, or with both.</summary>
public sealed class UIKeeperControlSettings : UI
{
    private UIToggleButton m_BtnBoth = null!;
    private UIToggleButton m_BtnKeys = null!;
    private UIToggleButton m_BtnClicks = null!;

    /// <summary>Only a player's choice is kept: the page's own showing of the choice, as it opens, is not one.</summary>
    private bool mShowing;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        ShowChoice(AvatarController.ChosenControlMode() ?? AvatarControlMode.BOTH);
    }

    protected override void OnCheckedChanged(UIToggleButton toggleButton, bool isChecked)
    {
        base.OnCheckedChanged(toggleButton, isChecked);
        if (!mShowing && isChecked && pVisibleInHierarchy && ModeOf(toggleButton) is { } mode)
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
        mShowing = true;
        chosen.pChecked = true;
        mShowing = false;
    }
}

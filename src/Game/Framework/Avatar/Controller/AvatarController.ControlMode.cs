using ZUVoriv.Input;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>Which input walks the keeper: the player's choice in the settings, once made, over the template's own.</summary>
public partial class AvatarController
{
    public void SetControlMode(AvatarControlMode mode) => _ControlMode = mode;

    /// <summary>The template's own way of walking, for a player who never chose one.</summary>
    private AvatarControlMode? mTemplateControlMode;

    /// <summary>
    /// The player's keeper takes the remembered choice. A player who never chose has the template's mode, since the
    /// stored default would be keys alone and a click on the ground would then walk nobody. The keeper lives through a
    /// change of player, so the mode is taken afresh each time rather than kept from whoever played before.
    /// </summary>
    private void ApplyControlModePreference()
    {
        mTemplateControlMode ??= _ControlMode;
        mControlModeFor = UserInfo.pInstance?.UserID;
        if (ChosenControlMode() is { } mode)
        {
            AvatarData.pControlMode = (int)mode;
            _ControlMode = mode;
        }
        else
        {
            _ControlMode = mTemplateControlMode.Value;
        }
    }

    /// <summary>The player whose way of walking the keeper has; none before the game knows who plays.</summary>
    private string? mControlModeFor;

    /// <summary>
    /// The keeper may be made before the game knows who plays, as it is after a restart, and lives through a change of
    /// child: whenever the player is another than the one whose way it walks, it takes the new player's way.
    /// </summary>
    private void FollowPlayersControlMode()
    {
        if (!string.Equals(UserInfo.pInstance?.UserID, mControlModeFor, StringComparison.Ordinal))
        {
            ApplyControlModePreference();
        }
    }

    /// <summary>The way of walking that the player now playing chose, if they chose one.</summary>
    public static AvatarControlMode? ChosenControlMode()
    {
        string key = AvatarData.pControlModeKey;
        var mode = (AvatarControlMode)Preferences.GetInt(key, 0);
        return Preferences.Has(key) && Enum.IsDefined(mode) && mode != AvatarControlMode.NONE ? mode : null;
    }

    /// <summary>
    /// Stores the player's choice and hands it to the keeper now walking, if any. Nothing here stops a keeper: the
    /// choice is one of keys, clicks or both.
    /// </summary>
    public static void ChooseControlMode(AvatarControlMode mode)
    {
        if (mode == AvatarControlMode.NONE)
        {
            return;
        }

        AvatarData.pControlMode = (int)mode;
        Preferences.SetInt(AvatarData.pControlModeKey, (int)mode);
        if (AvAvatar.pObject != null && AvAvatar.pObject.GetComponent<AvatarController>() is { } controller)
        {
            controller.SetControlMode(mode);
        }
    }

    /// <summary>
    /// Clicks alone still need a way to jump and to steer in the air: the jump key jumps, leaving a click path first,
    /// and in flight the arrows, which the pointer's movement also drives, steer as they do for the keys.
    /// </summary>
    internal void MouseModeActions()
    {
        if (mSpline != null && VTInput.GetButtonDown("Jump"))
        {
            ClearSpline();
        }

        mInput.ReadJumpKeys();
    }
}

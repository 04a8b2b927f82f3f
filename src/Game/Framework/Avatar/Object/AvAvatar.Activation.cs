/*
 * Switches the keeper, its toolbar and its camera, and carries the same flag through to input.
 * SetActive calls the two narrower switches and then the camera. SetUIActive always ends in
 * EnableAllInputs, so input follows the flag even when there is no toolbar.
 */
using ZUVoriv.Input;

namespace ZUVoriv.Avatar;

/// <summary>Switching the keeper, its toolbar and its camera on and off together.</summary>
public static partial class AvAvatar
{
    public static void SetActive(bool active)
    {
        SetOnlyAvatarActive(active);
        SetUIActive(active);
        if (Own.AvatarCam != null)
        {
            Own.AvatarCam.SetActive(active);
        }
    }

    /// <summary>Switching off, the keeper hears "OnActive" while it still runs.</summary>
    public static void SetOnlyAvatarActive(bool active)
    {
        SceneObject? avatar = Own.Object;
        if (avatar == null)
        {
            return;
        }

        CharacterMover? mover = avatar.GetComponent<CharacterMover>();
        if (mover != null)
        {
            // Collision detection is set on the mover separately from the object's own active
            // flag.
            mover.DetectCollisions = active;
        }

        if (active)
        {
            // Switched on before the message, so that its components are running when "OnActive"
            // reaches them.
            avatar.SetActive(true);
            SetDisplayNameVisible(true);
            avatar.SendMessage("OnActive", true);
        }
        else
        {
            avatar.SendMessage("OnActive", false);
            avatar.SetActive(false);
        }
    }

    public static void SetUIActive(bool active)
    {
        if (Own.Toolbar != null)
        {
            // The delay object stands until the toolbar is shown again; clearing the field keeps a
            // destroyed object from being used later.
            if (active && Own.DelayObject != null)
            {
                EngineObject.Destroy(Own.DelayObject);
                Own.DelayObject = null;
            }

            Own.Toolbar.SetActive(active);
        }

        EnableAllInputs(active);
    }

    public static bool GetUIActive() => Own.Toolbar != null && Own.Toolbar.ActiveSelf;

    public static void EnableAllInputs(bool active)
    {
        if (SceneObject.FindComponent<VTInput>() is { } hub)
        {
            hub.ShowInputs(active);
        }

        if (IsFlying())
        {
            // The message says disable, so the flag is turned round: active input sends false. It
            // goes out just while flying or gliding.
            Send("DisableFlightControls", !active);
        }

        ObjectClickable.pGlobalActive = active;
        if (!active)
        {
            Send("ResetVelocity");
        }
    }

    public static void SetDisplayNameVisible(bool visible)
    {
        // The keeper's own name label is not drawn over it in this game.
        _ = visible;
    }
}

/*
 * Keeps a temporary set of movement values for one medium as a component on the keeper, looked up
 * by its _State. SetOrCreate finds or adds the component and writes the new values through Set.
 * The override then lasts until OnRemove, reached by a direct call, a level load or the timer,
 * writes the recorded values back and destroys the component. Set does not start the timer:
 * OnStartTimer has to be called after it.
 */
namespace ZUVoriv.Avatar;

/// <summary>
/// Changes one medium's gravity, jump height and air speed for a while, then puts them back. The values go into the
/// controller's own record of that medium, and into its current record when that medium is current, so that they are
/// in force while the override lasts.
/// </summary>
public sealed class AvatarStateOverride : Component
{
    public AvatarSubState _State = AvatarSubState.NORMAL;
    public float _PreviousGravity;
    public float _PreviousJumpHeight = -1;
    public float _PreviousMaxAirSpeed;

    /// <summary>The override ends when a level is loaded.</summary>
    public bool _RemoveOnLevelLoad = true;
    public bool _RunTimer;

    /// <summary>Seconds from the start of the timer to the end of the override.</summary>
    public float _Timeout = 30;
    public float _EndTime = float.PositiveInfinity;

    public static AvatarStateOverride? FindOverride(SceneObject? avatar, AvatarSubState subState)
    {
        if (avatar == null)
        {
            VTDebug.LogError("ERROR: AVSTATEOVERRIDE FIND CALLED WITH NULL AVATAR OBJECT!!");
            return null;
        }

        return Array.Find(avatar.GetComponents<AvatarStateOverride>(), found => found._State == subState);
    }

    /// <summary>
    /// Reuses the medium's existing override, so a second request does not record already
    /// overridden values as the previous ones. Returns null, after logging, when there is no avatar
    /// or no controller on it.
    /// </summary>
    public static AvatarStateOverride? FindOrCreate(SceneObject? avatar, AvatarSubState subState)
    {
        if (FindOverride(avatar, subState) is { } found)
        {
            return found;
        }

        if (avatar == null || avatar.GetComponent<AvatarController>() is not { } controller)
        {
            VTDebug.LogError("ERROR: AVSTATEOVERRIDE CREATE CALLED WITH NULL AVATAR CONTROLLER: " + (avatar == null ? "" : avatar.Name));
            return null;
        }

        AvatarStateOverride made = avatar.AddComponent<AvatarStateOverride>();
        made._State = subState;
        // Recorded before Set writes anything, as these are the values that OnRemove puts back.
        if (controller.GetStateDataFromSubState(subState) is { } data)
        {
            (made._PreviousGravity, made._PreviousJumpHeight, made._PreviousMaxAirSpeed) =
                (data._Gravity, data._JumpValues._MaxJumpHeight, data._MaxAirSpeed);
        }

        return made;
    }

    public static AvatarStateOverride? SetOrCreate(
        SceneObject? avatar, AvatarSubState subState, bool removeOnLevelLoad, float timeout, float gravity, float jumpHeight,
        float maxAirSpeed)
    {
        AvatarStateOverride? found = FindOrCreate(avatar, subState);
        found?.Set(removeOnLevelLoad, timeout, gravity, jumpHeight, maxAirSpeed);
        return found;
    }

    /// <summary>
    /// Also cancels a running timer, so an override that is set again lasts until OnStartTimer is
    /// called anew. The previous values are left alone.
    /// </summary>
    public void Set(bool removeOnLevelLoad, float timeout, float gravity, float jumpHeight, float maxAirSpeed)
    {
        (_RunTimer, _Timeout, _EndTime, _RemoveOnLevelLoad) = (false, timeout, float.PositiveInfinity, removeOnLevelLoad);
        if (GetComponent<AvatarController>() is not { } controller)
        {
            VTDebug.LogError("ERROR: AVSTATEOVERRIDE SET CALLED WITH NULL AVATAR CONTROLLER!!");
            return;
        }

        Write(controller, gravity, jumpHeight, maxAirSpeed);
    }

    public void OnStartTimer()
    {
        _RunTimer = true;
        // With a _Timeout of 30, a start at second 12 ends the override at 42; starting again at
        // 20 moves the end to 50.
        _EndTime = Time.Now + _Timeout;
    }

    public void OnResetTimer()
    {
        _RunTimer = false;
        _EndTime = float.PositiveInfinity;
    }

    /// <summary>
    /// The values go back before the component is destroyed, since it holds the only record of them
    /// here.
    /// </summary>
    public void OnRemove()
    {
        if (GetComponent<AvatarController>() is { } controller)
        {
            Write(controller, _PreviousGravity, _PreviousJumpHeight, _PreviousMaxAirSpeed);
        }

        Destroy(this);
    }

    protected override void OnEnable() => Levels.LevelLoaded += OnSceneLoaded;

    /// <summary>
    /// Paired with OnEnable, so a disabled or destroyed override no longer hears of level loads.
    /// </summary>
    protected override void OnDisable() => Levels.LevelLoaded -= OnSceneLoaded;

    protected override void OnUpdate()
    {
        if (_RunTimer && Time.Now >= _EndTime)
        {
            OnRemove();
        }
    }

    /// <summary>
    /// The additive flag is not looked at: a level loaded on top of the current one ends the
    /// override too.
    /// </summary>
    private void OnSceneLoaded(Level level, bool additive)
    {
        if (_RemoveOnLevelLoad)
        {
            OnRemove();
        }
    }

    private void Write(AvatarController controller, float gravity, float jumpHeight, float maxAirSpeed)
    {
        WriteInto(controller.GetModifiedStateData(_State), gravity, jumpHeight, maxAirSpeed);
        // The current record is written only when it belongs to this medium; otherwise the values
        // would land on whichever medium the keeper is in now.
        if (controller.mSubState == _State)
        {
            WriteInto(controller.mCurrentStateData, gravity, jumpHeight, maxAirSpeed);
        }
    }

    private static void WriteInto(AvatarStateData? data, float gravity, float jumpHeight, float maxAirSpeed)
    {
        if (data != null)
        {
            data._Gravity = gravity;
            // AvatarStep.StartJump takes its height from _MinJumpHeight while FindOrCreate records
            // _MaxJumpHeight, so the one height goes into both.
            data._JumpValues._MinJumpHeight = data._JumpValues._MaxJumpHeight = jumpHeight;
            data._MaxAirSpeed = maxAirSpeed;
        }
    }
}

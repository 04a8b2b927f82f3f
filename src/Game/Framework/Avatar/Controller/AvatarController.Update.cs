using ZUVoriv.DevTools;
using ZUVoriv.Input;

namespace ZUVoriv.Avatar;

/// <summary>The keeper's step each frame, as the keeper shows it; the step component does the work.</summary>
public partial class AvatarController
{
    internal readonly AvatarStep mStep;

    /// <summary>Sine of 24 degrees: a surface steeper than 66 degrees is a wall.</summary>
    internal const float WALL_NORMAL_Y = 0.4067366f;

    internal const float GROUND_NORMAL_DOT = 0.707f;

    protected override void OnUpdate()
    {
        if (!IsCurrentPlayer)
        {
            mFlight.TiltOtherPlayersFlight();
            return;
        }

        FollowPlayersControlMode();
        mModifiers.SetUpHealthOnce();
        mModifiers.RefreshFlightData();
        DoUpdate();
    }

    public void DoUpdate() => mStep.DoUpdate();

    /// <summary>Eases the speed towards the target and points the level velocity where the keeper faces.</summary>
    public void VelocityUpdate(float target) => mStep.VelocityUpdate(target);

    /// <summary>The launch speed that reaches the height.</summary>
    public float GetJumpVelocity(float height) => mStep.GetJumpVelocity(height);

    public void JumpBack() => mStep.JumpBack();

    /// <summary>A rider tilts with the slope under the pet; a keeper on foot stays upright.</summary>
    public void OrientToNormal(Vector3 normal) => mStep.OrientToNormal(normal);

    /// <summary>Moves the keeper back above the ground when a move left it below the world.</summary>
    public void GroundFallThroughCheck(Vector3 previous) => mStep.GroundFallThroughCheck(previous);

    internal Vector3 FlatForward() => mStep.FlatForward();
}

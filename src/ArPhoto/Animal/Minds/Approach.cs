namespace ZERezedAD;

/// <summary>Closing on a target until it is within reach and straight ahead.</summary>
internal readonly struct Approach
{
    private const float FacingAngle = 20;

    private readonly Transform mHost;
    private readonly Vector3 mTarget;
    private readonly Vector3 mDirection;
    private readonly float mReach;

    public Approach(Transform host, Vector3 target, float reach)
    {
        (mHost, mTarget, mReach) = (host, target, reach);
        Vector3 offset = Utility.DirectionXZ(host.Position, target);
        Distance = offset.Length();
        mDirection = Distance > Utility.Epsilon ? offset / Distance : offset;
    }

    public float Distance { get; }

    /// <summary>An animal that has already arrived is allowed a degree more, so that it does not dither at the limit.</summary>
    public bool HasArrived(bool hadArrived) =>
        Distance < Utility.Epsilon
        || (Distance < mReach && Vector3.Angle(mHost.Forward.WithY(0), mDirection) < FacingAngle + (hadArrived ? 1 : 0));

    public void Aim(MoveCommand command, MoveCommand.MovementMode gait, float groundHeight)
    {
        command.Mode = Distance > mReach ? gait : MoveCommand.MovementMode.Rotate;
        if (command.Mode == MoveCommand.MovementMode.Rotate)
        {
            command.TargetRotation = Distance > Utility.Epsilon ? Quaternion.LookRotation(mDirection) : mHost.Rotation;
        }

        command.TargetPosition = (mTarget - mDirection * (0.9f * mReach)).WithY(groundHeight);
        command.SpeedScale = 1;
    }
}

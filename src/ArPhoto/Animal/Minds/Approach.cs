namespace ZERezedAD;

/// <summary>Closing on a target until it is within reach and straight ahead.</summary>
internal readonly struct Approach
{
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

    /// <summary>Within reach and facing the target to within so many degrees, or right on it.</summary>
    public bool HasArrived(float facingLimit) =>
        Distance < Utility.Epsilon
        || (Distance < mReach && Vector3.Angle(mHost.Forward.WithY(0), mDirection) < facingLimit);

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

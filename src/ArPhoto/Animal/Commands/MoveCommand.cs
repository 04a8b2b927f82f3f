namespace ZERezedAD;

/// <summary>Go to a place or along a direction, or turn on the spot.</summary>
public sealed class MoveCommand(AnimalMind.Intention? intention) : AnimalCommand(intention)
{
    public enum MovementMode
    {
        Walk,
        Run,
        Stealth,
        Rotate,
    }

    public MovementMode Mode { get; set; }
    public Vector3 TargetPosition { get; set; }
    public Vector3 TargetDirection { get; set; }
    public Quaternion TargetRotation { get; set; } = Utility.cZeroQuaternion;
    public float SpeedScale { get; set; } = 1;

    public bool HasTargetDirection() => !TargetDirection.IsNear(Vector3.Zero);
}

namespace WildQuarters.Engine.Collision;

/// <summary>
/// An upright capsule that code walks by a displacement. It slides along what it meets, climbs steps up to
/// <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and slips down steeper ground when moved down.
/// It answers rays, sets off triggers and, unless <see cref="DetectCollisions"/> is off, blocks other movers.
/// Position writes are taken as they stand, and a parent that moves, such as a platform, carries it.
/// </summary>
public sealed class CharacterMover : Collider, IWalker
{
    /// <summary>A longer move than this is taken for a fault in the caller, and refused.</summary>
    public const float MostMove = 1000;

    /// <summary>When off, other movers and bodies pass through this one; its own moves still collide.</summary>
    public bool DetectCollisions = true;

    private readonly MoverSweep mSweep = new();
    private readonly TriggerTracker mTriggers = new();
    private float mRadius = 0.5f;
    private float mHeight = 2;
    private bool mWarned;

    [Designer]
    public float Radius
    {
        get => mRadius;
        set => Resize(ref mRadius, MathF.Max(value, 0.01f));
    }

    /// <summary>The length from the bottom to the top.</summary>
    [Designer]
    public float Height
    {
        get => mHeight;
        set => Resize(ref mHeight, value);
    }

    /// <summary>Degrees from level of the steepest ground it stands on and walks up.</summary>
    [Designer]
    public float SlopeLimit { get; set; } = 45;

    /// <summary>The tallest step that it walks up without a jump.</summary>
    [Designer]
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>What the last move met.</summary>
    public MoveFlags Flags { get; private set; }

    public bool IsGrounded => (Flags & MoveFlags.Below) != 0;

    /// <summary>The last move's distance over the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Raised after a move, once for each collider that it touched, beside <see cref="IMoverHitHandler"/>.</summary>
    public event Action<MoverHit>? Hit;

    /// <summary>
    /// Moves as far as the world allows and returns what it met. A switched-off mover stays put. A displacement that is
    /// not a number, is endless or longer than <see cref="MostMove"/> moves nothing, returns <see cref="MoveFlags.None"/>
    /// and is logged once for this mover.
    /// </summary>
    public MoveFlags Move(Vector3 displacement)
    {
        // A switched-off mover is not among the colliders, and would walk through others that are not either.
        if (!IsActiveAndEnabled)
        {
            return MoveFlags.None;
        }

        if (!IsSound(displacement))
        {
            WarnOnce(displacement);
            return MoveFlags.None;
        }

        Vector3 start = Transform.Position;
        Flags = mSweep.Move(this, displacement);
        Velocity = Time.Delta > 0 ? (Transform.Position - start) / Time.Delta : Vector3.Zero;
        mSweep.Report(this, Hit);
        return Flags;
    }

    internal float Reach => mRadius * MathF.Max(Scale.X, Scale.Z);

    /// <summary>Half the distance between the centres of the two rounded ends.</summary>
    internal float HalfSpine => MathF.Max(mHeight * Scale.Y / 2 - Reach, 0);

    /// <summary>Where the capsule's middle is, from the object's origin, in world space.</summary>
    internal Vector3 MiddleOffset => WorldCenter - Transform.Position;

    internal bool Blocks(Collider other) =>
        other != this && !other.IsTrigger && other is not CharacterMover { DetectCollisions: false }
        && !other.Transform.IsChildOf(Transform);

    internal Shape ShapeAt(Vector3 position)
    {
        Vector3 middle = position + MiddleOffset;
        Vector3 halfSpine = Vector3.UnitY * HalfSpine;
        return Shape.Capsule(middle - halfSpine, middle + halfSpine, Reach);
    }

    protected override void OnPhysicsStep() => mTriggers.Update(this);

    protected override void OnDisable()
    {
        mTriggers.LeaveAll(this);
        base.OnDisable();
    }

    private protected override Shape Measure() => ShapeAt(Transform.Position);

    private static bool IsSound(Vector3 displacement) =>
        float.IsFinite(displacement.X) && float.IsFinite(displacement.Y) && float.IsFinite(displacement.Z)
        && displacement.Length() <= MostMove;

    private void WarnOnce(Vector3 displacement)
    {
        if (!mWarned)
        {
            mWarned = true;
            Log.Warning($"{SceneObject.Path} was asked to move by {displacement}, and stayed where it was.", this);
        }
    }
}

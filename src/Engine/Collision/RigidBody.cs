namespace WildQuarters.Engine.Collision;

/// <summary>Lets the collider on its object fall, bounce and set off triggers. What it hits does not give way.</summary>
public sealed class RigidBody : Component
{
    private const float SleepSpeed = 0.05f;
    private const float SleepSpin = 0.5f;
    private const float SleepAfter = 0.4f;
    private const float MostSpin = 12;

    public float Mass = 1;
    public bool UseGravity = true;

    /// <summary>A kinematic body is moved by code alone.</summary>
    public bool IsKinematic;

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    public float Bounce = 0.2f;
    public float Friction = 0.8f;

    /// <summary>The share of its speed, and of its spin, lost each second.</summary>
    public float Drag;
    public float SpinDrag = 1;

    private readonly TriggerTracker mTriggers = new();
    private readonly ContactSolver mSolver = new();
    private Collider? mCollider;
    private float mStillTime;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 Spin { get; set; }

    public bool IsSleeping => mStillTime >= SleepAfter;

    private Collider? Collider => mCollider != null ? mCollider : mCollider = GetComponent<Collider>();

    public void AddImpulse(Vector3 impulse)
    {
        mStillTime = 0;
        Velocity += impulse / Mass;
    }

    /// <summary>An impulse away from the body's centre also sets it spinning.</summary>
    public void AddImpulseAt(Vector3 impulse, Vector3 point)
    {
        AddImpulse(impulse);
        if (Collider != null)
        {
            Spin += Vector3.Cross(point - Collider.Shape.Center, impulse) / InertiaOf(Collider.Shape);
        }
    }

    /// <summary>One figure for every axis, which is close enough for things about as wide as they are long.</summary>
    internal float InertiaOf(in Shape shape) => MathF.Max(Mass * shape.HalfSize.LengthSquared() * 2 / 9, 1e-9f);

    protected override void OnPhysicsStep()
    {
        Collider? collider = Collider != null && Collider.IsActiveAndEnabled ? Collider : null;
        if (IsKinematic)
        {
            (Velocity, Spin, mStillTime) = (Vector3.Zero, Vector3.Zero, 0);
        }
        else if (!IsSleeping || Velocity != Vector3.Zero || mSolver.HasLostSupport)
        {
            Simulate(collider, Time.PhysicsDelta);
        }

        if (collider != null)
        {
            mTriggers.Update(collider);
        }
    }

    private void Simulate(Collider? collider, float seconds)
    {
        Velocity = (Velocity + (UseGravity ? Physics.Gravity * seconds : Vector3.Zero)) / (1 + Drag * seconds);
        Spin = Spin.ClampLength(MostSpin) / (1 + SpinDrag * seconds);
        if (collider == null || collider.IsTrigger)
        {
            Transform.Position += Velocity * seconds;
            return;
        }

        mSolver.Step(this, collider, seconds);
        bool isStill = Velocity.Length() < SleepSpeed && Spin.Length() < SleepSpin;
        mStillTime = isStill ? mStillTime + seconds : 0;
        if (IsSleeping)
        {
            (Velocity, Spin) = (Vector3.Zero, Vector3.Zero);
        }

        mSolver.ReportNewContacts(collider);
    }
}

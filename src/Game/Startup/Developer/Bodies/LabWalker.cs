namespace WQZoo.Developer;

/// <summary>
/// Walks its mover along a route under gravity, as a keeper would, for the developer's level of bodies. It rides on
/// what is tagged "Platform", pushes loose bodies, and gives up a leg that it cannot finish. At the end of the route it is
/// set down at <see cref="RestartAt"/> by a plain position write and sets off again.
/// </summary>
[Requires(typeof(CharacterMover))]
public sealed class LabWalker : Component, IMoverHitHandler
{
    private const float Arrived = 0.15f;
    private const float Resting = -1;

    /// <summary>A touch whose normal points up more than this is under the walker's feet.</summary>
    private const float Level = 0.7f;

    public List<Vector3> Route = [];

    /// <summary>Where it is set down at the end of the route; where it started if not given.</summary>
    public Transform? RestartAt;

    public float Speed = 2;

    /// <summary>The longest that it keeps at one leg of the route.</summary>
    public float LegSeconds = 6;

    /// <summary>The speed given to a body that it walks into.</summary>
    public float PushPower = 2.5f;

    /// <summary>Put back where they were, and stopped, each time the route starts again.</summary>
    public List<Transform> PutBack = [];

    private CharacterMover mMover = null!;
    private int mLeg;
    private float mLegTime;
    private float mFall;
    private int mPlatformFrame = -1;
    private int mPushedFrame = -1;
    private string mPushed = "";
    private string mStandingOn = "";
    private Vector3 mStart;
    private (Transform Thing, Vector3 At, Quaternion Turn)[] mPutBack = [];

    /// <summary>What the last move met, for the level's board.</summary>
    public string Describe()
    {
        string state = mMover.IsGrounded ? $"standing on the {mStandingOn}"
            : mMover.Flags == MoveFlags.Sides && mMover.Velocity.Y < 0 ? "sliding down the slope"
            : "in the air";
        string riding = Transform.Parent != null ? $", riding the {Transform.Parent.SceneObject.Name}" : "";
        string pushing = mPushedFrame == Time.Frame - 1 || mPushedFrame == Time.Frame ? $", pushing the {mPushed}" : "";
        return $"{Name}: {state}{riding}{pushing} (met: {mMover.Flags})";
    }

    public void OnMoverHit(MoverHit hit)
    {
        if (hit.Normal.Y > Level)
        {
            mStandingOn = hit.SceneObject.Name;
        }

        if (hit.SceneObject.Tag == "Platform")
        {
            mPlatformFrame = Time.Frame;
            if (Transform.Parent != hit.Transform)
            {
                Transform.SetParent(hit.Transform);
            }
        }
        else if (hit.Body is { IsKinematic: false } body && hit.MoveDirection.Y >= -0.3f)
        {
            body.Velocity = new Vector3(hit.MoveDirection.X, 0, hit.MoveDirection.Z) * PushPower;
            (mPushed, mPushedFrame) = (hit.SceneObject.Name, Time.Frame);
        }
    }

    protected override void OnStart()
    {
        mMover = GetComponent<CharacterMover>()!;
        mStart = Transform.Position;
        mPutBack = [.. PutBack.Select(thing => (thing, thing.Position, thing.Rotation))];
    }

    protected override void OnUpdate()
    {
        if (Time.Delta <= 0)
        {
            return;
        }

        Vector3 walk = Route.Count > 0 ? Heading() * Speed : Vector3.Zero;
        mFall = mMover.IsGrounded ? Resting : mFall + Physics.Gravity.Y * Time.Delta;
        mMover.Move((walk + Vector3.UnitY * mFall) * Time.Delta);
        LeavePlatform();
    }

    private Vector3 Heading()
    {
        mLegTime += Time.Delta;
        Vector3 toGoal = (Route[mLeg] - Transform.Position) with { Y = 0 };
        if (toGoal.Length() < Arrived || mLegTime > LegSeconds)
        {
            NextLeg();
            return Vector3.Zero;
        }

        Transform.Rotation = Quaternion.LookRotation(toGoal);
        return Vector3.Normalize(toGoal);
    }

    private void NextLeg()
    {
        mLegTime = 0;
        mLeg++;
        if (mLeg == Route.Count)
        {
            mLeg = 0;
            Transform.SetParent(null);
            Transform.Position = RestartAt != null ? RestartAt.Position : mStart;
            mFall = 0;
            foreach ((Transform thing, Vector3 at, Quaternion turn) in mPutBack)
            {
                (thing.Position, thing.Rotation) = (at, turn);
                if (thing.GetComponent<RigidBody>() is { } body)
                {
                    (body.Velocity, body.Spin) = (Vector3.Zero, Vector3.Zero);
                }
            }
        }
    }

    /// <summary>A platform touched this frame keeps the walker; anything else lets it go, as a keeper would.</summary>
    private void LeavePlatform()
    {
        if (Transform.Parent != null && (mPlatformFrame != Time.Frame || !mMover.IsGrounded))
        {
            Transform.SetParent(null);
        }
    }
}

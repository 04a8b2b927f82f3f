using WildQuarters.Engine.Collision;

namespace WildQuarters.Engine.Navigation;

/// <summary>Walks its object to a destination. Paths are found at once, so none is ever pending.</summary>
public sealed class NavAgent : Component, IWalker
{
    private const float WarpReach = 4;
    private const float SamePoint = 1e-6f;

    public float Speed = 3.5f;

    /// <summary>How quickly it gathers speed, in units a second each second; endless sets off at full speed.</summary>
    public float Acceleration = float.PositiveInfinity;

    /// <summary>When off, the agent stops where a path takes a link, and code carries it over and calls
    /// <see cref="CompleteLink"/>.</summary>
    public bool AutoTraverseLinks = true;

    /// <summary>
    /// When on, the collider on the agent's object sets off triggers as it walks, unless a body or a mover of that
    /// object already does.
    /// </summary>
    public bool SetsOffTriggers;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed = 360;

    /// <summary>How near its destination counts as being there. The agent itself walks right up to it.</summary>
    public float StoppingDistance = 0.1f;

    /// <summary>How far above the ground the object's origin rides.</summary>
    public float HeightOffset;

    /// <summary>The mask of areas that it may walk on.</summary>
    public int Areas = NavMap.AllAreas;

    private readonly TriggerTracker mTriggers = new();
    private Vector3 mGoal;
    private Collider? mTracked;
    private int mCheckedVersion;

    /// <summary>What is left of the walk, starting where the agent stands. Its length is exactly 0 on arrival.</summary>
    public NavPath Path { get; } = new();

    /// <summary>Where the walk really ends, which is as near to the goal as the ground allows.</summary>
    public Vector3 Destination => Path.Points.Count > 0 ? Path.Points[^1] + Lift : Transform.Position;

    public bool HasPath => Path.Points.Count > 1;

    /// <summary>Holds the agent still without losing its path.</summary>
    public bool IsPaused { get; set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>The length of what is left of the walk. A path is found at once, so none is ever pending.</summary>
    public float RemainingDistance => Path.Length;

    /// <summary>Waiting on a link for code to carry it over; <see cref="CurrentLink"/> tells which.</summary>
    public bool IsOnLink { get; private set; }

    public NavLinkCrossing CurrentLink { get; private set; }

    private float mSpeed;

    private Vector3 Lift => Vector3.UnitY * HeightOffset;

    private Vector3 Feet => Transform.Position - Lift;

    /// <summary>Sets off towards a goal; false when there is no ground to walk on.</summary>
    public bool SetDestination(Vector3 goal)
    {
        mGoal = goal;
        mCheckedVersion = NavGraph.Current.Version;
        if (!FindPath(goal, Path))
        {
            return false;
        }

        // Left off the ground, as when a building goes up underfoot, it first steps back on.
        if (Path.Points[0] != Feet)
        {
            Path.Points.Insert(0, Feet);
        }

        return true;
    }

    /// <summary>Works out a path without taking it.</summary>
    public bool FindPath(Vector3 goal, NavPath path) => NavMap.FindPath(Feet, goal, Areas, path);

    public void ClearPath()
    {
        Path.Clear();
        Velocity = Vector3.Zero;
        mSpeed = 0;
        (IsOnLink, CurrentLink) = (false, default);
    }

    /// <summary>Ends the crossing of a link at its far end, wherever code has left the agent, and walks on.</summary>
    public void CompleteLink()
    {
        if (!IsOnLink)
        {
            return;
        }

        Transform.Position = CurrentLink.EndPosition + Lift;
        (IsOnLink, CurrentLink) = (false, default);
        Path.Points[0] = Feet;
        if (Path.Points.Count > 1 && Vector3.DistanceSquared(Path.Points[1], Feet) < SamePoint)
        {
            Path.Points.RemoveAt(0);
        }
    }

    /// <summary>Jumps to the ground nearest a point; to the point itself, answering false, when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        ClearPath();
        bool found = NavMap.Sample(position, WarpReach + MathF.Abs(HeightOffset), Areas, out Vector3 ground);
        Transform.Position = found ? ground + Lift : position;
        return found;
    }

    protected override void OnUpdate()
    {
        Velocity = Vector3.Zero;
        if (HasPath && !IsPaused && !IsOnLink && Time.Delta > 0)
        {
            ReplanIfBlocked();
            mSpeed = MathF.Min(MathF.Max(Speed, 0), mSpeed + Acceleration * Time.Delta);
            Walk(mSpeed * Time.Delta);
        }
    }

    /// <summary>Tells of the triggers that the agent's collider walks through.</summary>
    protected override void OnPhysicsStep()
    {
        if (SetsOffTriggers && OwnCollider() is { } collider)
        {
            mTracked = collider;
            mTriggers.Update(collider);
        }
    }

    /// <summary>A walker switched off leaves its triggers on the next physics step, unless it walks on by then.</summary>
    protected override void OnDisable()
    {
        ClearPath();
        if (mTracked != null)
        {
            mTriggers.LeaveOnNextStep(mTracked);
        }
    }

    protected override void OnDestroy()
    {
        if (mTracked != null)
        {
            mTriggers.LeaveAll(mTracked);
        }
    }

    private void ReplanIfBlocked()
    {
        NavGraph graph = NavGraph.Current;
        bool wasCarried = Vector3.DistanceSquared(Feet, Path.Points[0]) > 0.01f;
        if (wasCarried || (mCheckedVersion != graph.Version && !graph.IsIntact(Path)))
        {
            SetDestination(mGoal);
        }

        mCheckedVersion = graph.Version;
    }

    private void Walk(float distance)
    {
        if (!HasPath)
        {
            return;
        }

        List<Vector3> corners = Path.Points;
        Vector3 start = corners[0];
        while (corners.Count > 1 && !StopsForLink() && Vector3.Distance(corners[0], corners[1]) is float leg && leg <= distance)
        {
            distance -= leg;
            corners.RemoveAt(0);
        }

        if (corners.Count > 1 && !IsOnLink)
        {
            corners[0] += Vector3.Normalize(corners[1] - corners[0]) * distance;
        }

        Transform.Position = corners[0] + Lift;
        Velocity = (corners[0] - start) / Time.Delta;
        Face(Velocity with { Y = 0 });
    }

    /// <summary>The collider that walks with the agent, unless a body or a mover of the same object follows it.</summary>
    private Collider? OwnCollider()
    {
        Collider? found = null;
        IReadOnlyList<Component> parts = SceneObject.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            switch (parts[i])
            {
                case RigidBody or CharacterMover:
                    return null;
                case Collider { IsActiveAndEnabled: true } collider when found == null:
                    found = collider;
                    break;
            }
        }

        return found;
    }

    /// <summary>Whether the next leg is a link that code crosses; if so the agent waits on it.</summary>
    private bool StopsForLink()
    {
        if (AutoTraverseLinks || IsOnLink)
        {
            return IsOnLink;
        }

        List<Vector3> corners = Path.Points;
        foreach (NavLinkCrossing crossing in Path.Crossings)
        {
            if (Vector3.DistanceSquared(corners[0], crossing.StartPosition) < SamePoint
                && Vector3.DistanceSquared(corners[1], crossing.EndPosition) < SamePoint)
            {
                (IsOnLink, CurrentLink) = (true, crossing);
                return true;
            }
        }

        return false;
    }

    private void Face(Vector3 heading)
    {
        if (heading.LengthSquared() > 1e-4f)
        {
            Transform.Rotation = Quaternion.RotateTowards(
                Transform.Rotation, Quaternion.LookRotation(heading), TurnSpeed * Time.Delta);
        }
    }
}

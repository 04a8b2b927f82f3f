/*
 * Steers an animal along the corners of a path from NavMap and falls back to straight-line
 * steering when the path has fewer than two. For a move command GetMoveStep keeps the path until
 * the target changes and walks it corner by corner; for a flee command it searches afresh on every
 * call. Both share mLatestPath and mTargetCornerIndex, where -1 makes the next move command search
 * again.
 */
namespace ZERezedAD;

/// <summary>Follows a path over the walkable ground, and heads straight on where there is none.</summary>
public sealed class NavMeshPathFinding(float searchRange) : IPathFinding
{
    private const float LookAhead = 10;

    private readonly NavPath mLatestPath = new();
    private readonly TrivalPathFinding mLatestTrivalPath = new();
    private Vector3 mLatestTargetPosition;
    private Vector3 mLatestTargetDirection;
    private int mTargetCornerIndex = -1;

    public override Quaternion GetMoveStep(AnimalControl host, MoveCommand command, out Vector3 targetPosition)
    {
        Vector3 position = host.Transform.Position;
        // Must run before the corners are read: it may refill the path, and then sets the index to
        // 1, the first corner after the start.
        KeepPathFor(command, position);
        IReadOnlyList<Vector3> corners = mLatestPath.Corners;
        if (corners.Count <= 1)
        {
            // Emptied so that GetLatestPath reports the straight line instead.
            mLatestPath.Clear();
            return mLatestTrivalPath.GetMoveStep(host, command, out targetPosition);
        }

        float radius = host.Collider == null ? 0 : host.Collider.Radius;
        // A corner counts as reached within the collider's radius. The last one is not passed, so
        // the index stays inside the list.
        if (mTargetCornerIndex < corners.Count - 1 && Vector3.Distance(position, corners[mTargetCornerIndex]) < radius)
        {
            mTargetCornerIndex++;
        }

        // The path's end, not the commanded point: a partial path stops short, and MoveAbility
        // tests arrival against this.
        targetPosition = corners[^1];
        return Facing(host.Transform, corners[mTargetCornerIndex]);
    }

    public override Quaternion GetMoveStep(AnimalControl host, FleeCommand command)
    {
        Vector3 position = host.Transform.Position;
        // The point one metre ahead only gives the direction; the search pushes it out to 10 m.
        EvaluatePathImpl(position, position + command.EscapeDirection * Vector3.Forward, searchRange, true, mLatestPath);
        // The path now belongs to the flight, so the next move command must not take it for its
        // own.
        mTargetCornerIndex = -1;
        return mLatestPath.Corners.Count > 1
            ? Facing(host.Transform, mLatestPath.Corners[1])
            : mLatestTrivalPath.GetMoveStep(host, command);
    }

    /// <summary>
    /// Works on a fresh path and copies the corners, so the path being walked is untouched.
    /// </summary>
    public override Vector3[] EvaluatePath(Vector3 rawStartPosition, Vector3 rawTargetPosition, float maxSearchRange) =>
        [.. EvaluatePathImpl(rawStartPosition, rawTargetPosition, maxSearchRange, useMinSearchDistance: false).Corners];

    /// <summary>The nearest walkable point within the range, or the point itself where there is none.</summary>
    public static Vector3 CorrectPosition(Vector3 position, float maxSearchRange) =>
        NavMap.Sample(position, maxSearchRange, NavMap.AllAreas, out Vector3 ground) ? ground : position;

    /// <summary>A new path between the walkable points nearest to the two given, complete, partial or empty.</summary>
    public static NavPath EvaluatePathImpl(
        Vector3 rawStartPosition, Vector3 rawTargetPosition, float maxSearchRange, bool useMinSearchDistance)
    {
        var path = new NavPath();
        EvaluatePathImpl(rawStartPosition, rawTargetPosition, maxSearchRange, useMinSearchDistance, path);
        return path;
    }

    public override IReadOnlyList<Vector3> GetLatestPath() =>
        mLatestPath.Corners.Count > 0 ? mLatestPath.Corners : mLatestTrivalPath.GetLatestPath();

    /// <summary>
    /// The index is what forces a new search; the old corners stay readable through GetLatestPath
    /// until then.
    /// </summary>
    public override void ResetDefault() =>
        (mLatestTargetPosition, mLatestTargetDirection, mTargetCornerIndex) = (default, default, -1);

    private static Quaternion Facing(Transform host, Vector3 point)
    {
        Vector3 direction = Utility.DirectionXZ(host.Position, point);
        // A point straight above or below the host gives no horizontal direction, so it keeps
        // facing forward.
        return Quaternion.LookRotation(direction.Length() < Utility.Epsilon ? host.Forward.WithY(0) : direction);
    }

    private void KeepPathFor(MoveCommand command, Vector3 position)
    {
        bool byDirection = command.HasTargetDirection();
        bool isCurrent = byDirection
            ? command.TargetDirection.IsNear(mLatestTargetDirection)
            : command.TargetPosition.IsNear(mLatestTargetPosition);
        // After a reset the remembered target is zero, which a real target could match, so the
        // index is checked too.
        if (isCurrent && mTargetCornerIndex >= 0)
        {
            return;
        }

        (mLatestTargetDirection, mLatestTargetPosition, mTargetCornerIndex) =
            (command.TargetDirection, command.TargetPosition, 1);
        EvaluatePathImpl(
            position, byDirection ? position + command.TargetDirection * LookAhead : command.TargetPosition, searchRange,
            useMinSearchDistance: byDirection, mLatestPath);
    }

    /// <summary>Fills a path kept for reuse. With <paramref name="useMinSearchDistance"/>, a target nearer than the
    /// look-ahead is pushed out to it, the same way.</summary>
    private static void EvaluatePathImpl(
        Vector3 rawStartPosition, Vector3 rawTargetPosition, float maxSearchRange, bool useMinSearchDistance, NavPath path)
    {
        Vector3 target = rawTargetPosition;
        // A target 3 m away becomes one 10 m away on the same line; one farther off is kept.
        if (useMinSearchDistance && Vector3.Distance(rawStartPosition, target) <= LookAhead)
        {
            target = rawStartPosition + (target - rawStartPosition).Normalized * LookAhead;
        }

        // Cleared first so that no corner of an earlier search outlives one that finds nothing.
        path.Clear();
        NavMap.FindPath(
            CorrectPosition(rawStartPosition, maxSearchRange), CorrectPosition(target, maxSearchRange), NavMap.AllAreas, path);
    }
}

namespace ZERezedAD;

/// <summary>Follows a path over the walkable ground, and heads straight on where there is none.</summary>
public sealed class NavMeshPathFinding(float searchRange) : IPathFinding
{
    private const float LookAhead = 10;

    private readonly NavPath mLatestPath = new();
    private readonly TrivalPathFinding mStandBy = new();
    private Vector3 mLatestTargetPosition;
    private Vector3 mLatestTargetDirection;
    private int mTargetCornerIndex = -1;

    public override Quaternion GetMoveStep(AnimalControl host, MoveCommand command, out Vector3 targetPosition)
    {
        Vector3 position = host.Transform.Position;
        KeepPathFor(command, position);
        IReadOnlyList<Vector3> corners = mLatestPath.Corners;
        if (corners.Count <= 1)
        {
            mLatestPath.Clear();
            return mStandBy.GetMoveStep(host, command, out targetPosition);
        }

        float radius = host.Collider == null ? 0 : host.Collider.Radius;
        if (mTargetCornerIndex < corners.Count - 1 && Vector3.Distance(position, corners[mTargetCornerIndex]) < radius)
        {
            mTargetCornerIndex++;
        }

        targetPosition = corners[^1];
        return Facing(host.Transform, corners[mTargetCornerIndex]);
    }

    public override Quaternion GetMoveStep(AnimalControl host, FleeCommand command)
    {
        Vector3 position = host.Transform.Position;
        EvaluatePathImpl(position, position + command.EscapeDirection * Vector3.Forward * LookAhead, mLatestPath);
        mTargetCornerIndex = -1;
        return mLatestPath.Corners.Count > 1
            ? Facing(host.Transform, mLatestPath.Corners[1])
            : mStandBy.GetMoveStep(host, command);
    }

    public override Vector3[] EvaluatePath(Vector3 rawStartPosition, Vector3 rawTargetPosition)
    {
        var path = new NavPath();
        EvaluatePathImpl(rawStartPosition, rawTargetPosition, path);
        return [.. path.Corners];
    }

    public override IReadOnlyList<Vector3> GetLatestPath() =>
        mLatestPath.Corners.Count > 0 ? mLatestPath.Corners : mStandBy.GetLatestPath();

    public override void ResetDefault() =>
        (mLatestTargetPosition, mLatestTargetDirection, mTargetCornerIndex) = (default, default, -1);

    private static Quaternion Facing(Transform host, Vector3 point)
    {
        Vector3 direction = Utility.DirectionXZ(host.Position, point);
        return Quaternion.LookRotation(direction.Length() < Utility.Epsilon ? host.Forward.WithY(0) : direction);
    }

    private void KeepPathFor(MoveCommand command, Vector3 position)
    {
        bool byDirection = command.HasTargetDirection();
        bool isCurrent = byDirection
            ? command.TargetDirection.IsNear(mLatestTargetDirection)
            : command.TargetPosition.IsNear(mLatestTargetPosition);
        if (isCurrent && mTargetCornerIndex >= 0)
        {
            return;
        }

        (mLatestTargetDirection, mLatestTargetPosition, mTargetCornerIndex) =
            (command.TargetDirection, command.TargetPosition, 1);
        Vector3 ahead = command.TargetDirection.Normalized * (LookAhead * MathF.Max(command.TargetDirection.Length(), 1));
        EvaluatePathImpl(position, byDirection ? position + ahead : command.TargetPosition, mLatestPath);
    }

    private void EvaluatePathImpl(Vector3 start, Vector3 target, NavPath path)
    {
        path.Clear();
        if (CorrectPosition(ref start) && CorrectPosition(ref target))
        {
            NavMap.FindPath(start, target, NavMap.AllAreas, path);
        }
    }

    private bool CorrectPosition(ref Vector3 position) => NavMap.Sample(position, searchRange, NavMap.AllAreas, out position);
}

/*
 * Steers an agent along the straight segment from where it stands to its goal, without looking for
 * obstacles, and records that segment in one reused array, so a path from GetLatestPath changes
 * with the next step.
 */
namespace ZERezedAD;

/// <summary>Heads straight for the target.</summary>
public sealed class TrivalPathFinding : IPathFinding
{
    private readonly Vector3[] mLatestPath = new Vector3[2];

    public override Quaternion GetMoveStep(AnimalControl host, MoveCommand command, out Vector3 targetPosition)
    {
        Vector3 position = host.Transform.Position;
        // Taking the host's own height keeps the heading level: from (0, 0.5, 0), a target at (3,
        // 2, 4) becomes (3, 0.5, 4).
        targetPosition = command.TargetPosition.WithY(position.Y);
        (mLatestPath[0], mLatestPath[1]) = (position, targetPosition);
        // At the target the difference is about zero and gives no direction to look in, so the
        // present rotation is kept.
        return Vector3.Distance(position, targetPosition) > Utility.Epsilon
            ? Quaternion.LookRotation(targetPosition - position)
            : host.Transform.Rotation;
    }

    public override Quaternion GetMoveStep(AnimalControl host, FleeCommand command)
    {
        Vector3 position = host.Transform.Position;
        (mLatestPath[0], mLatestPath[1]) = (position, position + command.EscapeDirection * Vector3.Forward);
        return command.EscapeDirection;
    }

    public override Vector3[] EvaluatePath(Vector3 rawStartPosition, Vector3 rawTargetPosition, float maxSearchRange) =>
        [rawStartPosition, rawTargetPosition];

    public override IReadOnlyList<Vector3> GetLatestPath() => mLatestPath;
}

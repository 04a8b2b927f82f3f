namespace ZERezedAD;

/// <summary>Chooses which way an animal faces next on its way somewhere.</summary>
public abstract class IPathFinding
{
    public static IPathFinding Create(PathFindingType type, float searchRange) =>
        type == PathFindingType.NavMesh ? new NavMeshPathFinding(searchRange) : new TrivalPathFinding();

    /// <summary>The heading for this frame, and where the walk will end.</summary>
    public abstract Quaternion GetMoveStep(AnimalControl host, MoveCommand command, out Vector3 targetPosition);

    public abstract Quaternion GetMoveStep(AnimalControl host, FleeCommand command);

    public abstract Vector3[] EvaluatePath(Vector3 rawStartPosition, Vector3 rawTargetPosition);

    public abstract IReadOnlyList<Vector3> GetLatestPath();

    public virtual void ResetDefault()
    {
    }
}

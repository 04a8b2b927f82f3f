namespace ZERezedAD;

/// <summary>Chooses which way an animal faces next on its way somewhere.</summary>
public abstract class IPathFinding
{
    public static IPathFinding Create(PathFindingType type, float searchRange) =>
        type == PathFindingType.NavMesh ? new NavMeshPathFinding(searchRange) : new TrivalPathFinding();

    /// <summary>The heading for this frame, and where the walk will end.</summary>
    public abstract Quaternion GetMoveStep(AnimalControl host, MoveCommand command, out Vector3 targetPosition);

    public abstract Quaternion GetMoveStep(AnimalControl host, FleeCommand command);

    /// <summary>The way between two points, each first moved onto the walkable ground within the range.</summary>
    public abstract Vector3[] EvaluatePath(Vector3 rawStartPosition, Vector3 rawTargetPosition, float maxSearchRange);

    public abstract IReadOnlyList<Vector3> GetLatestPath();

    public virtual void ResetDefault()
    {
    }

    /// <summary>Nothing to prepare by default: a finder takes its search range when it is made.</summary>
    public virtual void Initialize(MoveAbility ability)
    {
    }

    public virtual void Initialize(FlyAbility ability)
    {
    }

    /// <summary>The step together with the gait that the command's mode asks for.</summary>
    public void GetMoveStep(
        MoveAbility ability, MoveCommand command, ref Quaternion moveDir, ref float moveSpeed, ref float moveAnimationSpeed,
        ref float sp, ref float dirLerp, ref float speedChangeRate, ref Vector3 targetPosition)
    {
        (moveSpeed, moveAnimationSpeed, sp, _, dirLerp, speedChangeRate) = ability.GaitFor(command.Mode, command.SpeedScale);
        moveDir = GetMoveStep(ability.Host, command, out targetPosition);
    }

    /// <summary>A flight runs at full speed whatever the command's scale.</summary>
    public void GetMoveStep(
        MoveAbility ability, FleeCommand command, ref Quaternion moveDir, ref float moveSpeed, ref float moveAnimationSpeed,
        ref float sp, ref float dirLerp, ref float speedChangeRate)
    {
        (moveSpeed, moveAnimationSpeed, sp, _, dirLerp, speedChangeRate) = ability.GaitFor(MoveCommand.MovementMode.Run, 1);
        moveDir = GetMoveStep(ability.Host, command);
    }
}

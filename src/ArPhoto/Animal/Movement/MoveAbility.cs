/*
 * Carries out move and flee commands on the ground by turning the body towards a heading and
 * stepping it along its own forward direction. Activate accepts the command and starts the walk
 * movement; Simulate then takes the gait from GaitFor and the heading from the path finder, and
 * scales turn and step by the weight of the walk and run clips. Two speeds are eased separately:
 * mSpeed moves the body, mAnimationSpeed drives the legs through the StrideCycle that OnStart
 * builds. Without a command or a moving clip, both speeds run down to zero.
 */
namespace ZERezedAD;

/// <summary>Walks, runs, sneaks, turns and flees on the ground, keeping the legs in step with the speed.</summary>
public sealed class MoveAbility : AnimalAbility
{
    private const float cDefaultWalkSpeed = 0.2f;
    private const float cWalkDirLerp = 0.75f;
    private const float cRotateDirLerp = 1;
    private const float cWalkSpeedChangeRate = 4;
    private const float cRunSpeedChangeRate = 10;
    private const float cPositionLerpThreshold = 0.05f;
    private const float cPositionLerpScale = 10;

    private static readonly string[] MoveStates = ["Walk", "Run", "RunIn", "RunOut"];

    /// <summary>Metres a second. The walk clip plays at its own pace at this speed.</summary>
    public float WalkSpeed = cDefaultWalkSpeed;
    public float RunSpeed = 0.5f;
    public float StealthSpeed = 0.1f;

    /// <summary>How quickly it turns.</summary>
    public float WalkRotateSpeedScale = 1;
    public float RunRotateSpeedScale = 2.5f;

    /// <summary>Stamina spent each second.</summary>
    public float WalkSP = 0.5f;
    public float RunSP = 3;
    public float StealthSP = 0.5f;

    /// <summary>How far away it is heard, in metres.</summary>
    public float WalkNoiseRange = 3;
    public float RunNoiseRange = 8;
    public float StealthNoiseRange = 0.5f;
    public float WalkAnimationPlaybackSpeed = 1;

    /// <summary>How many times faster the run clip covers the ground than the walk clip.</summary>
    public float RunWalkAnimationSpeedRatio = 1.5f;
    public PathFindingType PathFindingMode = PathFindingType.NavMesh;

    /// <summary>How far from a point the walkable ground is looked for.</summary>
    [Designer]
    private float mNavMeshMaxSearchRange = 10;
    /// <summary>
    /// The body's speed before the clip weight is applied.
    /// </summary>
    private float mSpeed;
    /// <summary>
    /// The speed the legs show. It parts from mSpeed when turning on the spot, where the legs step
    /// but the body stays.
    /// </summary>
    private float mAnimationSpeed;
    /// <summary>
    /// Null until OnStart, and UpdateMoveAnimation changes nothing before then.
    /// </summary>
    private StrideCycle? mStride;

    public MoveAbility() => Performance = 15;

    public IReadOnlyList<Vector3> Path => PathFinding.GetLatestPath();

    /// <summary>
    /// Made on first use, so PathFindingMode and the search range count only as they stand then.
    /// </summary>
    private IPathFinding PathFinding => field ??= NewPathFinding();

    private Transform Body => Host.Transform;

    public bool IsMoveAnimationPlayingOrExiting() => Host.Animator.IsCurrentAnyOf(MoveStates);

    public bool IsMoveAnimationNext() => Host.Animator.IsNextAnyOf(MoveStates);

    public bool IsMoveAnimationPlaying() => !Host.Animator.InTransition && IsMoveAnimationPlayingOrExiting();

    /// <summary>
    /// A blend from Walk to Run also counts as exiting, not as playing, since only the transition
    /// flag tells the two apart.
    /// </summary>
    public bool IsMoveAnimationExiting() => Host.Animator.InTransition && IsMoveAnimationPlayingOrExiting();

    /// <summary>How much of the pose a walking or running clip makes up, at most all of it.</summary>
    public float GetMoveAnimationWeight()
    {
        Host.Animator.IsInAnyOf(MoveStates, out float weight);
        return weight;
    }

    public override float EvaluatePerformance(AnimalCommand? command) => command is MoveCommand or FleeCommand ? Performance : 0;

    public override void Activate(AnimalCommand? command)
    {
        // MakeWayFor is asked first, so it runs for commands of other kinds too, though those are
        // not taken on.
        if (!MakeWayFor(command) || command is not (MoveCommand or FleeCommand))
        {
            return;
        }

        base.Activate(command);
        if (command is FleeCommand)
        {
            Host.ResetLookAt();
        }

        // A flight starts as Walk too; UpdateMoveAnimation switches to the run clip when the leg
        // speed calls for it.
        Host.Animator.SetMovement(AnimalControl.MovementType.Walk);
        Trace(command is MoveCommand move ? move.Mode == MoveCommand.MovementMode.Rotate ? "Rotate" : "Move" : "Flee");
    }

    public override void ResetDefault()
    {
        PathFinding.ResetDefault();
        base.ResetDefault();
    }

    /// <summary>The body moves only as far as a walking or running clip is showing, so that the feet do not slide.</summary>
    public override void Simulate()
    {
        // The next state counts as well, so that travel begins while the walk is still blending
        // in, scaled by its small weight.
        bool isMoveState = IsMoveAnimationPlayingOrExiting() || IsMoveAnimationNext();
        float weight = GetMoveAnimationWeight();
        if (isMoveState && ActiveCommand is MoveCommand move)
        {
            Travel(move, weight);
        }
        else if (isMoveState && ActiveCommand is FleeCommand flee)
        {
            Flee(flee, weight);
        }
        else
        {
            // The body coasts to a stop as the moving clip fades out, instead of halting at once.
            UpdateSpeeds(0, 0, cWalkSpeedChangeRate);
            StepForward(weight);
        }

        UpdateMoveAnimation();
    }

    protected override void OnStart()
    {
        float walk = Host.Animator.ClipLength("Walk");
        float run = Host.Animator.ClipLength("Run", "Slide");
        if (walk <= 0)
        {
            Utility.LogError("MoveAbility: Failed to evaluate Walk animation clip length.");
        }

        if (run <= 0)
        {
            Utility.LogWarn("MoveAbility: Failed to evaluate Run animation clip length.");
        }

        // Without a run clip the walk clip's length is used, so that the run time still advances.
        mStride = new StrideCycle(Model, walk, run > 0 ? run : walk, $"{Host.Name} MoveAbility: ");
    }

    private IPathFinding NewPathFinding()
    {
        IPathFinding finder = IPathFinding.Create(PathFindingMode, mNavMeshMaxSearchRange);
        finder.Initialize(this);
        return finder;
    }

    /// <summary>
    /// The scale changes only the speeds, not stamina, noise or turning. Rotate has no ground speed
    /// but keeps a walking animation speed, so the legs step on the spot.
    /// </summary>
    internal Gait GaitFor(MoveCommand.MovementMode mode, float scale) => mode switch
    {
        MoveCommand.MovementMode.Walk => new Gait(
            WalkSpeed * scale, WalkSpeed * scale, WalkSP, WalkNoiseRange, WalkRotateSpeedScale * cWalkDirLerp,
                cWalkSpeedChangeRate),
        MoveCommand.MovementMode.Run => new Gait(
            RunSpeed * scale, RunSpeed * scale, RunSP, RunNoiseRange, RunRotateSpeedScale * cWalkDirLerp, cRunSpeedChangeRate),
        MoveCommand.MovementMode.Stealth => new Gait(
            StealthSpeed * scale, StealthSpeed * scale, StealthSP, StealthNoiseRange, cWalkDirLerp, cWalkSpeedChangeRate),
        MoveCommand.MovementMode.Rotate => new Gait(
            0, WalkSpeed * scale, WalkSP, WalkNoiseRange, WalkRotateSpeedScale * cRotateDirLerp, cWalkSpeedChangeRate),
        _ => UnknownGait(),
    };

    private Gait UnknownGait()
    {
        Utility.LogError($"{PathFinding.GetType().Name}.MoveStep(): unknown MoveCommand movement mode.");
        return default;
    }

    private void Travel(MoveCommand command, float weight)
    {
        Gait gait = GaitFor(command.Mode, command.SpeedScale);
        Quaternion heading = PathFinding.GetMoveStep(Host, command, out Vector3 target);
        bool turnsOnly = command.Mode == MoveCommand.MovementMode.Rotate;
        // While the animator is still running, the turn rate is 2.5 * 0.75 = 1.875 by default
        // whatever the mode, against 0.75 for a walk.
        float dirLerp = Model.GetBool(AnimalParameters.Running) ? RunRotateSpeedScale * cWalkDirLerp : gait.DirLerp;
        Turn(turnsOnly ? command.TargetRotation : heading, weight * dirLerp);

        // A walk by direction has no point to arrive at, so it keeps stepping. A walk to a point
        // stops stepping within 5 cm, where the body's forward direction no longer leads reliably
        // onto the target.
        if (turnsOnly || command.HasTargetDirection() || Utility.DistanceXZ(Body.Position, target) > cPositionLerpThreshold)
        {
            UpdateSpeeds(gait.Speed, gait.AnimationSpeed, gait.SpeedChangeRate);
            StepForward(weight);
        }
        else
        {
            // A share of the remaining gap, not a distance: 0.2 * 10 * 0.02 s = 0.04 in one
            // update, so the approach slows as it closes. Height is kept.
            float glide = WalkSpeed * cPositionLerpScale * GameClock.Delta;
            Body.Position = Vector3.LerpClamped(Body.Position, target.WithY(Body.Position.Y), glide);
            UpdateSpeeds(0, 0, gait.SpeedChangeRate);
        }

        Exert(gait);
    }

    private void Flee(FleeCommand command, float weight)
    {
        Gait gait = GaitFor(MoveCommand.MovementMode.Run, 1);
        // Unless the walk clip is active, the legs take the run pace at once; the body still
        // speeds up gradually.
        if (!Utility.IsAnimationStateActive(Host.Animator, "Walk"))
        {
            mAnimationSpeed = gait.Speed;
        }

        UpdateSpeeds(gait.Speed, gait.AnimationSpeed, gait.SpeedChangeRate);
        Turn(PathFinding.GetMoveStep(Host, command), weight * gait.DirLerp);
        StepForward(weight);
        Exert(gait);
    }

    /// <summary>Moves a speed towards its target by the walking speed times the rate each second, never past it.</summary>
    public void UpdateSpeed(ref float currSpeed, float targetSpeed, float changeRate) =>
        currSpeed = Maths.MoveTowards(currSpeed, targetSpeed, WalkSpeed * changeRate * GameClock.Delta);

    private void UpdateSpeeds(float speed, float animationSpeed, float changeRate)
    {
        // Change is measured against WalkSpeed: at the run rate 0.2 * 10 = 2 m/s each second, so
        // going from 0 to 0.5 takes 0.25 s.
        UpdateSpeed(ref mSpeed, speed, changeRate);
        UpdateSpeed(ref mAnimationSpeed, animationSpeed, changeRate);
    }

    /// <summary>
    /// The rate is a share of the remaining turn, so the turn eases out near the heading.
    /// </summary>
    private void Turn(Quaternion towards, float rate) =>
        Body.Rotation = Quaternion.LerpClamped(Body.Rotation, towards, rate * GameClock.Delta);

    /// <summary>
    /// Follows the body's forward direction, not the heading, so an animal still turning walks a
    /// curve. The height part is dropped, so a tilted body covers less ground.
    /// </summary>
    private void StepForward(float weight) => Body.Position += Body.Forward.WithY(0) * (weight * mSpeed * GameClock.Delta);

    private void Exert(Gait gait)
    {
        Host.AddSP(-gait.SP * GameClock.Delta);
        SetNoise(ActiveCommand);
    }

    /// <summary>Makes the noise of the way the animal moves now. The command given is not read: the active one counts.
    /// </summary>
    public void SetNoise(AnimalCommand? command) => Host.SetNoiseRange(ActiveCommand switch
    {
        FleeCommand => RunNoiseRange,
        MoveCommand move when Enum.IsDefined(move.Mode) => GaitFor(move.Mode, 1).NoiseRange,
        _ => 0,
    });

    /// <summary>Keeps the walk and run cycles in step with the speed the legs show.</summary>
    public void UpdateMoveAnimation()
    {
        // At the default run speed the walk clip's rate is 0.5 / 0.2 = 2.5 and the run clip's 2.5
        // / 1.5, about 1.67. WalkSpeed must not be zero.
        float rate = mAnimationSpeed / WalkSpeed * WalkAnimationPlaybackSpeed;
        // Null means that Running already has the right value.
        if (mStride?.Advance(rate, rate / RunWalkAnimationSpeedRatio) is { } running)
        {
            Host.Animator.SetBool(AnimalParameters.Running, running);
        }
    }
}

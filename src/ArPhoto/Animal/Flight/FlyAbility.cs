/*
 * Turns move and flee commands into flights along a Bezier curve. EvaluatePerformance bids for a
 * command; Activate then compares it with the present course and, through SetCourse, picks the
 * targets, plans a path, lays the curve and takes off if the bird is still down. Deactivate ends
 * the ability at once on the ground, but in the air it only starts a landing. OnStart must run
 * before a course is set, because it builds the planner and records the ground height.
 */
namespace ZERezedAD;

/// <summary>Carries a bird through the air to any target beyond a hop. Aloft, it claims every command.</summary>
public sealed partial class FlyAbility : AnimalAbility
{
    private const int cSegmentCount = 50;
    private const float cFlyDistance = 2.3f;
    private const float cFleeDistance = 10;
    private const float cCheckTargetChangedTime = 1.5f;
    private const float cPathFindingRange = 10;
    private const float ChangeOfCourse = 30;
    private const float PreferenceOverWalking = 10;

    /// <summary>Top speed, in metres a second.</summary>
    public float FlySpeed = 3;

    /// <summary>Stamina spent each second.</summary>
    public float FlySP = 6;
    public float FlyNoiseRange = 4;

    /// <summary>Performance while aloft. Keep it above every other ability's, or the bird stops in mid-air.</summary>
    public float FlyingPerformance = 105;
    public PathFindingType PathFindingMode = PathFindingType.NavMesh;

    /// <summary>For tuning: shows the curve, with a copy of the template at each control point.</summary>
    public LineRenderer? lineRenderer;
    public SceneObject? ReferencePoint;
    public int layerOrder;
    public float cMaxRoll = 30;

    private readonly BezierCurve mBezierCurve = new();
    private readonly List<SceneObject> mMarkers = [];
    [Designer]
    private float mNavMeshMaxSearchRange = cPathFindingRange;
    private FlightPlanner? mPlanner;
    private Vector3 mGroundPosition;
    /// <summary>
    /// What the command asked for, while mTarget is where the flight will end. Plan may shift
    /// mTarget to the last point of the path, so changes are measured against this field; otherwise
    /// a shifted end would look like a new order.
    /// </summary>
    private Vector3 mCommandTarget;
    private Vector3 mTarget;
    private Quaternion mFleeDirection = Quaternion.Identity;
    private float mTargetCheckTimer;
    private Vector3[] mFlyPath = [];

    public FlyAbility() => Performance = 15;

    /// <summary>The ground track of the present flight.</summary>
    public Vector3[] Path => mFlyPath;

    /// <summary>In the air, or about to be.</summary>
    public bool Flying => States.WillFlyActive(Host.Animator);

    private Transform Body => Host.Transform;

    private bool IsAboveGround => Body.Position.Y > mGroundPosition.Y;

    /// <summary>How much of the pose a flying or gliding clip makes up, at most all of it.</summary>
    public float GetFlyAnimationWeight()
    {
        Host.Animator.IsInAnyOf(FlyStates, out float weight);
        return weight;
    }

    public override float EvaluatePerformance(AnimalCommand? command)
    {
        if (Flying)
        {
            return FlyingPerformance;
        }

        // Each call on the ground adds a frame's time to the wait before a small shift of the
        // target counts as a change, so an extra call in a frame would shorten that wait.
        mTargetCheckTimer += GameClock.Delta;
        // With Performance at 15, a distant move or a flight from danger bids 25. A turn on the
        // spot, or a target 2 m away, bids only 1, and no command bids 0.
        return command switch
        {
            MoveCommand move when move.Mode == MoveCommand.MovementMode.Rotate
                || Utility.DistanceXZ(Body.Position, move.TargetPosition) <= cFlyDistance => 1,
            MoveCommand or FleeCommand => Performance + PreferenceOverWalking,
            _ => 0,
        };
    }

    public override void Activate(AnimalCommand? command)
    {
        if (command is not (MoveCommand or FleeCommand))
        {
            Deactivate();
            return;
        }

        bool isNew = command != ActiveCommand;
        if (isNew)
        {
            // Must come before the target check. Unless the bird is coming down, it puts
            // mCommandTarget back to the ground position, so the new command is not measured
            // against the old one's target.
            DeactivateImpl();
        }

        bool changed = HasTargetChanged(command);
        mTargetCheckTimer = changed ? 0 : mTargetCheckTimer;
        // A bird that is about to rise counts as Flying but is not yet above ground, and its
        // course is left alone until it is.
        if ((changed || isNew) && (IsAboveGround || !Flying))
        {
            SetCourse(command, changed);
        }

        Host.Animator.SetMovement(AnimalControl.MovementType.Stand);
        base.Activate(command);
    }

    /// <summary>In the air this starts a landing, and the ability stays active until that is done.</summary>
    public override void Deactivate()
    {
        if (!Flying)
        {
            DeactivateImpl();
        }
        else if (!IsComingDown)
        {
            Land();
        }
    }

    public override void ResetDefault()
    {
        StopAllRoutines();
        (mTakenOff, mIsLanding, mIsEnding, mFlownDistance) = (false, false, false, 0);
        DeactivateImpl();
        // Before OnStart there is no planner and no recorded ground height, so the body stays
        // where it is.
        if (mPlanner is not null)
        {
            Body.Position = Body.Position.WithY(mGroundPosition.Y);
        }
    }

    protected override void OnStart()
    {
        mCommandTarget = mGroundPosition = Body.Position;
        IPathFinding finder = IPathFinding.Create(PathFindingMode, mNavMeshMaxSearchRange);
        finder.Initialize(this);
        mPlanner = new FlightPlanner(finder, mGroundPosition.Y, mNavMeshMaxSearchRange);
        MeasureClips();
        lineRenderer = lineRenderer != null ? lineRenderer : GetComponent<LineRenderer>();
        if (lineRenderer != null)
        {
            lineRenderer.SortingOrder = layerOrder;
        }
    }

    private void DeactivateImpl()
    {
        ClearMarkers();
        // A descent under way keeps its targets, so that ending the command does not move the
        // landing point.
        if (!IsComingDown)
        {
            mCommandTarget = mTarget = mGroundPosition;
        }

        base.Deactivate();
    }

    private bool HasTargetChanged(AnimalCommand command)
    {
        if (command is FleeCommand flee)
        {
            // A flight from danger is renewed once half of its curve is flown, before the path
            // runs out, or at once when the escape direction turns by more than 30 degrees.
            return mFlownDistance > CurveLength / 2 || Quaternion.Angle(flee.EscapeDirection, mFleeDirection) > ChangeOfCourse;
        }

        // Levelling the height first means that only a horizontal shift counts.
        Vector3 target = ((MoveCommand)command).TargetPosition.WithY(mCommandTarget.Y);
        // For a bird level with a target 10 m off, a sideways shift of 3 m turns the line by about
        // 17 degrees and waits for the timer, while 6 m turns it by about 31 and counts at once.
        return Vector3.Distance(target, mCommandTarget) > 0.1f
            && (mTargetCheckTimer >= cCheckTargetChangedTime
                || Vector3.Angle(mCommandTarget - Body.Position, target - Body.Position) > ChangeOfCourse);
    }

    private void SetCourse(AnimalCommand command, bool changed)
    {
        bool aloft = IsAboveGround;
        Host.Animator.SetBool(AnimalParameters.Landing, false);
        TakeTargets(command);
        LogCourse(command, aloft, changed);
        float distance = Utility.DistanceXZ(Body.Position, mCommandTarget);
        // Both the command's target and the flight's end must lie beyond the threshold. A bird
        // aloft that is too near keeps the curve it has.
        if (MathF.Min(Vector3.Distance(Body.Position, mTarget), distance) > FlightPlanner.cArriveThreshold)
        {
            Plan(distance);
            if (!aloft)
            {
                TakeOff();
            }
        }
        else if (!aloft)
        {
            Utility.LogWarn("FlyAbility.Activate() - At target position already.");
        }
    }

    private void TakeTargets(AnimalCommand command)
    {
        if (command is MoveCommand move)
        {
            mCommandTarget = move.TargetPosition;
            mTarget = move.HasTargetDirection() ? Body.Position + move.TargetDirection * cFleeDistance : move.TargetPosition;
        }
        else
        {
            Host.ResetLookAt();
            mFleeDirection = ((FleeCommand)command).EscapeDirection;
            mTarget = mCommandTarget = Body.Position + mFleeDirection * Vector3.Forward * cFleeDistance;
        }

        // The flight ends at ground height whatever the command says, while mCommandTarget keeps
        // its own height.
        mTarget.Y = mGroundPosition.Y;
    }

    private void LogCourse(AnimalCommand command, bool aloft, bool changed)
    {
        string detail = aloft && command is MoveCommand ? $", targetChanged: {changed} mTargetPosition: {mTarget}" : "";
        string mind = command.Intention?.Mind.GetTypeName() ?? "";
        Utility.LogInfo(
            $"{Host.Name} {(aloft ? "Re-activate" : "Ability")}: FlyAbility: {mind} - {command.GetType().Name}{detail}");
    }

    private void Plan(float distance)
    {
        mFlyPath = mPlanner!.EvaluatePath(Body.Position, mTarget, distance);
        mTarget = mFlyPath.Length > 0 ? mFlyPath[^1] : mTarget;
        // With an empty path the curve has just two points and runs straight to the target.
        BezierCurveSetup(mFlyPath.Length > 0 ? mPlanner.ControlPoints(mFlyPath, Body.Forward) : [Body.Position, mTarget]);
    }

    private void BezierCurveSetup(IEnumerable<Vector3> pts)
    {
        ClearMarkers();
        mBezierCurve.ClearBezierPoint();
        foreach (Vector3 point in pts)
        {
            mBezierCurve.SetBezierPoint(point);
            if (ReferencePoint != null)
            {
                mMarkers.Add(Instantiate(ReferencePoint, point, Quaternion.Identity));
                mMarkers[^1].Name = $"p{mMarkers.Count - 1}";
            }
        }

        mBezierCurve.Prepare();
        // The new curve starts at the body's present position. A distance left from the old one
        // would trip the half-way test in HasTargetChanged too early.
        mFlownDistance = 0;
        DrawNControlPointsBezierCurve();
    }

    private void DrawNControlPointsBezierCurve()
    {
        if (lineRenderer != null)
        {
            // Dividing by 49 rather than 50 makes the 50 samples run from 0 to exactly 1, so that
            // the line reaches both ends of the curve.
            lineRenderer.Points =
                [.. Enumerable.Range(0, cSegmentCount)
                    .Select(i => mBezierCurve.CalculateNPointsBezierCurvePoint(i / (cSegmentCount - 1f)))];
        }
    }

    private void ClearMarkers()
    {
        mMarkers.ForEach(marker => Destroy(marker));
        mMarkers.Clear();
    }
}

using ZUVoriv.Avatar;

namespace ZUVoriv.AI;

/// <summary>Goes to a target along the navigation mesh, walking or running by how far it still is.</summary>
public class AIBehavior_PathTo : AIBehavior
{
    private static readonly float[] SampleReaches = [0, 3, 5200];

    public AITarget _Target = new();
    public float _DisablePathFindingIfFartherThan = 30;
    public float _ArriveWhenCloserThan = 0.05f;
    public string? _BoneName;
    public string _IdleStandAnim = "IdleStand";
    /// <summary>The walker's speeds; a pet's way takes its age's walk and run in their place at every step.</summary>
    public float _WalkSpeed = 3;
    public float _RunSpeed = 5;

    /// <summary>
    /// Where walking turns to running, in metres from the target: these choose the gait, and the speeds above (for a pet
    /// its age's) how fast each goes.
    /// </summary>
    public float _WalkWhenCloserThan = 7;
    public float _RunWhenFartherThan = 10;
    public bool _WalkWithAvatarSpeed;
    public string _WalkAnim = "Walk";
    public string _RunAnim = "Run";
    public bool _DisableNavAgentOnTerminate = true;
    public List<string> _NavMeshMaskAreas = [];

    private const float REPLAN_DISTANCE = 0.05f;
    private const float SHORT_OF_GOAL = 1;
    private Vector3 mPlannedTo;
    public NavAgent? mAgent;
    public Transform? mBone;

    public override void OnStart(AIActor Actor)
    {
        State = AIBehaviorState.ACTIVE;
        mAgent ??= Actor.GetComponent<NavAgent>();
        PutOnMesh(Actor);
        mAgent ??= AddAgent(Actor);
        _Target.Actor = Actor;
        mAgent.Enabled = true;
        mAgent.IsPaused = false;
        mAgent.SetDestination(_Target.GetLocation());
        mPlannedTo = _Target.GetLocation();
        if (!string.IsNullOrEmpty(_BoneName))
        {
            mBone = TransformUtil.FindChildTransform(Actor.SceneObject, _BoneName);
        }

        if (Actor.pClips is { } clips && clips[_IdleStandAnim] is { } idle)
        {
            clips.FadeTo(_IdleStandAnim, 0.2f, PlayMode.StopAll);
            idle.Wrap = ClipWrap.Loop;
        }
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (mAgent == null || mAgent.Path.Status != PathStatus.Complete)
        {
            return State = AIBehaviorState.FAILED;
        }

        Vector3 destination = _Target.GetLocation();
        if (Vector3.Distance(destination, Actor.Position) > _DisablePathFindingIfFartherThan)
        {
            mAgent.Enabled = false;
            return State = AIBehaviorState.FAILED;
        }

        // A goal off the walking ground is planned to the ground's nearest point: that way only leads to its edge.
        if (EndsShortOfItsGoal())
        {
            return State = AIBehaviorState.FAILED;
        }

        SetSpeed(GetSpeed(Actor));
        SetDestination(destination);
        if (HasArrived(Actor))
        {
            return State = AIBehaviorState.COMPLETED;
        }

        if (mAgent.IsOnLink)
        {
            CrossLink(Actor);
        }

        return State = AIBehaviorState.ACTIVE;
    }

    public override void OnTerminate(AIActor Actor)
    {
        State = AIBehaviorState.INACTIVE;
        if (mAgent != null && _DisableNavAgentOnTerminate)
        {
            mAgent.Enabled = false;
        }
        else
        {
            // An agent left on stops where it is, rather than walk on to a goal that nothing wants any more.
            mAgent?.ClearPath();
        }
    }

    public virtual float GetSpeed(AIActor Actor)
    {
        float walk = _WalkSpeed;
        if (_WalkWithAvatarSpeed && Actor.GetAvatar() is { } avatar && avatar.SceneObject.GetComponent<AvatarController>() is { } controller)
        {
            walk = MathF.Min(walk, MathF.Max(controller.pVelocity.Length(), walk / 3));
        }

        if (Actor.pClips is not { } clips)
        {
            return walk;
        }

        WalkOrRun.Choose(clips, Vector3.Distance(_Target.GetLocation(), Actor.Position), _WalkWhenCloserThan, _RunWhenFartherThan, _WalkAnim, _RunAnim);
        return clips.IsPlaying(_WalkAnim) ? walk : _RunSpeed;
    }

    public virtual void SetDestination(Vector3 point) => PlanTo(point);

    /// <summary>
    /// Plans a new path only when the destination has moved, or when the walker has lost its path: a plan starts from
    /// where the walker stands, and one made every frame from a pet lifted onto a low step would hold it there.
    /// </summary>
    protected void PlanTo(Vector3 point)
    {
        if (mAgent == null || (mAgent.HasPath && !mAgent.IsOnLink && Vector3.DistanceSquared(point, mPlannedTo) < REPLAN_DISTANCE * REPLAN_DISTANCE))
        {
            return;
        }

        if (!mAgent.IsOnLink)
        {
            mAgent.SetDestination(point);
            mPlannedTo = point;
        }
    }

    public void SetSpeed(float speed)
    {
        mAgent?.Speed = speed;
    }

    private bool EndsShortOfItsGoal() =>
        mAgent is { HasPath: true, IsOnLink: false } agent
        && Vector2.Distance(new(agent.Destination.X, agent.Destination.Z), new(mPlannedTo.X, mPlannedTo.Z)) > SHORT_OF_GOAL;

    public bool HasArrived(AIActor Actor)
    {
        float reach = _ArriveWhenCloserThan + (mBone != null ? Vector3.Distance(Actor.Position, mBone.Position) : 0);
        return mAgent is { HasPath: true } agent && agent.Path.Status == PathStatus.Complete && agent.RemainingDistance < reach;
    }

    /// <summary>Off-mesh links are crossed here rather than by the agent, walking straight to the far end.</summary>
    private void CrossLink(AIActor Actor)
    {
        Transform body = mAgent!.Transform;
        Vector3 end = mAgent.CurrentLink.EndPosition;
        Vector3 toEnd = end - body.Position;
        float step = mAgent.Speed * Actor.DeltaTime;
        body.Position = toEnd.Length() <= step ? end : body.Position + (Vector3.Normalize(toEnd) * step);
        Vector3 flat = body.Forward with { Y = 0 };
        if (flat.LengthSquared() > 0)
        {
            body.Rotation = Quaternion.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        }

        if (Vector3.Distance(body.Position, end) < 0.1f)
        {
            mAgent.CompleteLink();
        }
    }

    /// <summary>The ground that a way starts on, found nearest the walker: the walking ground.</summary>
    protected virtual int StartAreas(AIActor actor) => 1 << NavAreas.Walkable;

    private void PutOnMesh(AIActor actor)
    {
        mAgent?.Enabled = false;
        int areas = StartAreas(actor);
        foreach (float reach in SampleReaches)
        {
            if (NavMap.Sample(actor.Transform.Position, reach, areas, out Vector3 point))
            {
                actor.Transform.Position = point;
                break;
            }
        }

        mAgent?.Enabled = true;
    }

    private static NavAgent AddAgent(AIActor actor)
    {
        var agent = actor.SceneObject.AddComponent<NavAgent>();
        agent.Acceleration = 1000;
        agent.AutoTraverseLinks = false;
        agent.TurnSpeed = 300;

        // Water and other triggers hear of the walker, as they do of the keeper.
        agent.SetsOffTriggers = true;
        return agent;
    }
}

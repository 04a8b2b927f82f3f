namespace ZUVoriv.Avatar;

/// <summary>
/// Walks the keeper to a point over the walkable ground. While it walks, the keeper's own controller and animation
/// rest; when it stops, for whatever reason, it hands the keeper back and says so to the object it was given.
/// </summary>
public sealed class AvatarNavMeshAgent : Component
{
    public Vector3 mTargetPos;
    public SceneObject? mMessageObject;
    public NavAgent? mNavMeshAgent;
    public AvatarController? mAvatarController;
    public AvatarAnim? mAvatarAnim;
    public Animator? mAvatarAnimator;

    private readonly NavPath mProbe = new();

    public Vector3 pTargetPos
    {
        set => mTargetPos = value;
    }

    public SceneObject? pMessageObject
    {
        set => mMessageObject = value;
    }

    /// <summary>The object told when the walk ends; the controller hands over its own.</summary>
    public SceneObject? mEndSplineMessageObject
    {
        get => mMessageObject;
        set => mMessageObject = value;
    }

    public void EnableAvatarControlling(bool on)
    {
        if (mAvatarAnim != null)
        {
            mAvatarAnim.Enabled = on;
        }

        if (mAvatarController != null)
        {
            mAvatarController.Enabled = on;
        }
    }

    /// <summary>
    /// A keeper put away, as when the player leaves the level, ends its walk. Left switched on, the agent would set off
    /// again for a point of the level left behind when the keeper next comes in, and turn the keeper towards it.
    /// </summary>
    public void OnActive(bool active)
    {
        if (!active)
        {
            Enabled = false;
        }
    }

    protected override void OnCreate()
    {
        mNavMeshAgent = GetComponent<NavAgent>();
        mAvatarController = GetComponent<AvatarController>();
        mAvatarAnim = GetComponentInChildren<AvatarAnim>(includeInactive: true);
        mAvatarAnimator = mAvatarAnim == null ? null : mAvatarAnim.GetComponent<Animator>();
    }

    /// <summary>A point that a path reaches is walked to; one that none reaches is jumped to, as the ground allows.</summary>
    protected override void OnEnable()
    {
        if (mNavMeshAgent == null)
        {
            return;
        }

        mNavMeshAgent.Enabled = true;
        if (mNavMeshAgent.FindPath(mTargetPos, mProbe) && mProbe.Status != PathStatus.None)
        {
            EnableAvatarControlling(false);
            mNavMeshAgent.SetDestination(mTargetPos);
        }
        else
        {
            VTDebug.Log("Path cannot be reached!!!!");
            Transform.Position = mTargetPos;
        }
    }

    protected override void OnUpdate()
    {
        if (mNavMeshAgent == null || mNavMeshAgent.RemainingDistance <= mNavMeshAgent.StoppingDistance)
        {
            Enabled = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (mNavMeshAgent != null && mNavMeshAgent.RemainingDistance > 0 && mAvatarAnimator != null)
        {
            mAvatarAnimator.SetFloat("fSpeed", 1);
        }
    }

    protected override void OnDisable()
    {
        if (mMessageObject != null)
        {
            mMessageObject.SendMessage("OnPathEndReached", SceneObject, requireReceiver: true);
        }

        if (mNavMeshAgent != null)
        {
            mNavMeshAgent.ClearPath();
            mNavMeshAgent.Enabled = false;
        }

        EnableAvatarControlling(true);
    }
}

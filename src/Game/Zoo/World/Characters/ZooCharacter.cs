using System.Collections;
using ZUVoriv.Core;

namespace WQZoo;

/// <summary>A zoo object that wanders: it walks somewhere near, rests, perhaps fidgets, and walks on.</summary>
public class ZooCharacter : ZooObject, IWalker
{
    private const int SampleAttempts = 10;

    /// <summary>Seconds of rest between two walks.</summary>
    public MinMax m_ThinkTime = new(1, 3);

    /// <summary>How far away the next stop may be.</summary>
    public MinMax m_WanderRadius = new(4, 8);
    public NavAreaMask m_NavigationAreaMask = new();

    /// <summary>How far from a chosen spot the walkable ground may be.</summary>
    public float m_SamplePositionMaxDistance = 1;
    public List<AnimatorInfo> m_IdleAnimatorInfo = [];
    public List<AnimatorInfo> m_WalkAnimatorInfo = [];
    public FidgetAnimatorInfo m_FidgetAnimatorInfo = new();

    /// <summary>The chance, from 0 to 1, that a rest begins with a fidget.</summary>
    public float m_FidgetAnimProbability = 0.3f;

    protected MinMax mFidgetStartDuration = new(0.5f, 1);
    protected NavAgent? mAgent;
    protected Vector3? mDestinationPosition;
    protected Animator? mAnimator;
    protected Actions mCurrentState = Actions.Idle;
    private Routine? mResting;

    public enum Actions
    {
        Walk,
        Idle,
    }

    public bool pCanWander { get; set; }

    /// <summary>
    /// Holds up a bubble that can be seen, and so stays where it stands until the bubble is answered, gone or put away:
    /// a bubble that walked about would be hard for a child to press, and a press that missed it would open whatever
    /// lay beneath.
    /// </summary>
    public bool pHoldsBubble
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            if (mAgent == null)
            {
                return;
            }

            bool walking = mAgent.Enabled && mAgent.HasPath;
            mAgent.IsPaused = value;
            if (walking)
            {
                Action play = value ? PlayIdleAnim : PlayWalkAnim;
                play();
            }
        }
    }

    public float GetDistance(Vector3 dest) => Vector3.Distance(Transform.Position, dest);

    public virtual Vector3? GetRandomPositionOnNavMesh(Vector3 origin)
    {
        for (int attempt = 0; attempt < SampleAttempts; attempt++)
        {
            var random = Rand.InsideUnitSphere;
            var candidate =
                origin + (random * (m_WanderRadius.Max - m_WanderRadius.Min)) + (random.Normalized * m_WanderRadius.Min);
            if (NavMap.Sample(candidate, m_SamplePositionMaxDistance, m_NavigationAreaMask, out var position))
            {
                return position;
            }
        }

        return null;
    }

    public virtual void EnableMovement(bool enable)
    {
        pCanWander = enable;
        if (mAgent != null)
        {
            mAgent.Enabled = enable;
        }
    }

    public virtual void SetAgentPosition(Vector3 position)
    {
        if (mAgent != null)
        {
            mAgent.Warp(position);
        }
    }

    public virtual void PlayIdleAnim() => Animate(m_IdleAnimatorInfo);

    public virtual void PlayWalkAnim() => Animate(m_WalkAnimatorInfo);

    public virtual void PlayFidgetAnim()
    {
        // One setting picked at random, then the ordered ones, applied in turn without a list of them made each time.
        if (m_FidgetAnimatorInfo._Random.Count > 0)
        {
            AnimatorInfo picked = Rand.Pick(m_FidgetAnimatorInfo._Random);
            if (mAnimator != null)
            {
                mAnimator.Apply(picked);
                Animate(m_FidgetAnimatorInfo._Ordered);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mAnimator = GetComponentInChildren<Animator>();
        mAgent = mAgent != null ? mAgent : GetComponent<NavAgent>();
    }

    protected override void OnUpdate()
    {
        if (!pCanWander || mAgent == null || !mAgent.Enabled)
        {
            return;
        }

        if (mDestinationPosition == null)
        {
            if (!pHoldsBubble)
            {
                SetOff(mAgent);
            }
        }
        else if (mCurrentState == Actions.Walk && mAgent.Path.Length <= float.Epsilon)
        {
            mCurrentState = Actions.Idle;
            OnDestinationReached();
        }
    }

    /// <summary>Null when there is nowhere to go just now; it is asked again the next frame.</summary>
    protected virtual Vector3? GetDestination() => GetRandomPositionOnNavMesh(Transform.Position);

    /// <summary>A rest at each stop, in the routine of the last rest once that has ended: walkers stop many times a second.</summary>
    protected virtual void OnDestinationReached() => mResting = StartRoutine(Think(), mResting);

    /// <summary>0 when this rest has no fidget.</summary>
    protected virtual float GetFidgetStartTime() =>
        Rand.Value <= m_FidgetAnimProbability ? mFidgetStartDuration.GetRandomValue() : 0;

    protected IEnumerator Think()
    {
        PlayIdleAnim();
        if (GetFidgetStartTime() is > 0 and var delay)
        {
            yield return Wait.Seconds(delay);
            PlayFidgetAnim();
            yield return Wait.EndOfFrame;
            yield return Wait.Seconds(mAnimator != null ? mAnimator.NextState().Length : 0);
        }

        PlayIdleAnim();
        yield return Wait.Seconds(m_ThinkTime.GetRandomValue());
        mDestinationPosition = null;
    }

    private void SetOff(NavAgent agent)
    {
        if ((mDestinationPosition = GetDestination()) is { } destination)
        {
            mCurrentState = Actions.Walk;
            agent.SetDestination(destination);
            PlayWalkAnim();
        }
    }

    private void Animate(List<AnimatorInfo> settings)
    {
        if (mAnimator == null)
        {
            return;
        }

        // A loop rather than a method group, whose delegate would be made anew each time a walker sets off or stops.
        foreach (AnimatorInfo setting in settings)
        {
            mAnimator.Apply(setting);
        }
    }
}

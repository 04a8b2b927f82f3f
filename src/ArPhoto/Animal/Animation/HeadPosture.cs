namespace ZERezedAD;

/// <summary>Turns an animal's head towards a point over whatever clip is playing; the body follows a wide turn.</summary>
public abstract class HeadPosture
{
    private const float cBodyTurnThreshold = 60;
    private const float cEpsilon = 0.001f;
    private const float cHeadLerp = 1;
    private const float cInteractionLayerWeightLerp = 2;
    private const float cInteractionLayerWeightLerpTense = 10;
    private const int InteractionLayer = 1;

    private AnimalControl mHost = null!;
    private bool mLookAtMode;
    private Vector3 mLookAtWorldPosition;
    private float mTargetLookAtAngle;
    private Vector3 mCurrentHeadDir;
    private Quaternion mDefaultHeadBoneLocalRotation;

    /// <summary>False for an agent without a head.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The head's rest pose relative to the body, taken when the posture was set up.</summary>
    public Quaternion DefaultHeadBoneObjectSpaceRotation { get; private set; }

    protected Transform Head => mHost.HeadBone!;

    /// <summary>Where the look last put the head.</summary>
    protected Quaternion CurrentHeadBoneWorldSpaceRotation { get; private set; }

    protected Vector3 Forward => mHost.Transform.Forward.WithY(0);

    /// <summary>The sense the head must turn in this frame: +1 right, -1 left, 0 hold.</summary>
    protected int HeadLerpDir { get; private set; }

    public void Initialize(AnimalControl host)
    {
        mHost = host;
        if (host.HeadBone != null)
        {
            DefaultHeadBoneObjectSpaceRotation = Quaternion.Conjugate(host.Transform.Rotation) * Head.Rotation;
            mDefaultHeadBoneLocalRotation = Head.LocalRotation;
            Initialized = true;
        }
    }

    public void LookAt(Vector3 pos)
    {
        mLookAtWorldPosition = pos;
        if (Initialized && !mLookAtMode)
        {
            AnimatorStateManager.Singleton.BeginInteraction(mHost.Animator);
            (mLookAtMode, mTargetLookAtAngle) = (true, 0);
            (mCurrentHeadDir, CurrentHeadBoneWorldSpaceRotation) = (mHost.HeadDir, Head.Rotation);
            Trace("Start LookAt");
        }
    }

    public void ResetLookAt()
    {
        AnimatorStateManager.Singleton.EndInteraction(mHost.Animator);
        if (mLookAtMode)
        {
            mLookAtMode = false;
            OnLookEnded();
            Trace("End LookAt");
        }
    }

    /// <summary>Runs after the clips have posed the skeleton.</summary>
    public void LateUpdate()
    {
        if (!Initialized)
        {
            return;
        }

        if (mLookAtMode)
        {
            UpdateLookAt(GameClock.Delta);
        }
        else
        {
            Relax(Maths.Clamp01(GameClock.Delta));
        }

        WeighBodyLayer();
        mCurrentHeadDir = mHost.HeadDir;
    }

    /// <summary>Blends the long way round when the short way would turn against <paramref name="sense"/>.</summary>
    protected Quaternion LerpInSense(Quaternion p, Quaternion q, float t, bool shortWayAgrees) =>
        HeadLerpDir == 0 ? p : shortWayAgrees ? Utility.LerpShortPath(p, q, t) : Utility.LerpLongPath(p, q, t);

    protected virtual Vector3 ChooseSide(Vector3 direction) => direction;

    protected virtual void OnLookEnded()
    {
    }

    /// <summary>Eases the head back while nothing is being looked at.</summary>
    protected abstract void Relax(float amount);

    /// <summary>Blends the head from <paramref name="p"/> towards <paramref name="q"/> in this frame's sense.</summary>
    public abstract Quaternion HeadBoneLerp(Quaternion p, Quaternion q, float t);

    private static int SignOf(float value) => value > cEpsilon ? 1 : value < -cEpsilon ? -1 : 0;

    public void UpdateLookAt(float deltaTime)
    {
        Vector3 direction = ChooseSide(Utility.DirectionXZ(mHost.Transform.Position, mLookAtWorldPosition).Normalized);
        int side = Vector3.Cross(Forward, direction).Y < 0 ? -1 : 1;
        SignalBodyTurn(Vector3.Angle(Forward, direction), side);

        HeadLerpDir = GetHeadLerpDir(mCurrentHeadDir, direction);
        Quaternion target =
            Limited(Quaternion.LookRotation(direction, mHost.Transform.Up) * DefaultHeadBoneObjectSpaceRotation, side);
        Head.Rotation = CurrentHeadBoneWorldSpaceRotation =
            HeadBoneLerp(CurrentHeadBoneWorldSpaceRotation, target, Maths.Clamp01(cHeadLerp * deltaTime));
    }

    private void SignalBodyTurn(float angle, int side)
    {
        bool wasWide = mTargetLookAtAngle > cBodyTurnThreshold;
        mTargetLookAtAngle = angle;
        if (angle > cBodyTurnThreshold
            && (!wasWide || mHost.Animator.Animator.GetInt(AnimalParameters.InteractionTurnDir) != side))
        {
            mHost.Animator.SetInteger(AnimalParameters.InteractionTurnDir, side);
            Trace(side < 0 ? "InteractionTurnLeft" : "InteractionTurnRight");
        }
        else if (angle <= cBodyTurnThreshold && wasWide)
        {
            mHost.Animator.SetInteger(AnimalParameters.InteractionTurnDir, 0);
            Trace("InteractionReturn");
        }
    }

    private Quaternion Limited(Quaternion target, int side)
    {
        float turn = Quaternion.Angle(Quaternion.Conjugate(Head.Parent!.Rotation) * target, mDefaultHeadBoneLocalRotation);
        float excess = turn - mHost.Settings!.MaxHeadRotation;
        return excess > 0 ? Quaternion.AngleAxis(excess * -side, Vector3.Up) * target : target;
    }

    /// <summary>+1 to turn right, -1 left: always across the front of the body, never over its back.</summary>
    public int GetHeadLerpDir(Vector3 headWorldDirStart, Vector3 headWorldDirEnd)
    {
        float start = Vector3.Cross(headWorldDirStart, Forward).Y;
        float end = Vector3.Cross(headWorldDirEnd, Forward).Y;
        return start * end <= 0
            ? Math.Sign(SignOf(start) - SignOf(end))
            : SignOf(Vector3.Cross(headWorldDirStart, headWorldDirEnd).Y);
    }

    private void WeighBodyLayer()
    {
        Animator animator = mHost.Animator.Animator;
        float rate = mHost.Tense ? cInteractionLayerWeightLerpTense : cInteractionLayerWeightLerp;
        animator.SetLayerWeight(
            InteractionLayer,
            Maths.Lerp(animator.GetLayerWeight(InteractionLayer), mLookAtMode ? 1 : 0, rate * GameClock.Delta));
    }

    private void Trace(string text) => Utility.LogInfo($"{mHost.Name} PostureControl: {text}");
}

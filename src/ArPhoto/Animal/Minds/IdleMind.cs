/*
 * Alternates an animal between pausing and wandering at a low priority, and lets a tired one rest
 * at a higher priority. UpdateMind runs Simulate on every call: low health or stamina leads to
 * Recover, otherwise Think picks Pause or Wander once the next think time has passed. Wander,
 * KeepAway and TurnBackIfStraying aim the one shared move command, while Want decides which
 * command the intention carries. Times are compared with GameClock.Now, and -1 stands for due at
 * once or, for the rest, none under way.
 */
namespace ZERezedAD;

/// <summary>What an animal does when nothing else matters: pause, wander, keep its distance, and rest when tired.</summary>
public sealed class IdleMind : AnimalMind
{
    private const float IdlePriority = 5;
    private const float ShortestRest = 5;

    public float EnemyMinDistance = 6;
    public float StrangerMinDistance = 5;

    /// <summary>The share of its pauses that it spends lying down.</summary>
    public float RestProbability = 0.2f;

    /// <summary>Never wanders.</summary>
    public bool Stationary;

    private readonly RestCommand mRestCommand;
    private readonly IdleCommand mIdleCommand;
    private readonly MoveCommand mMoveCommand;
    /// <summary>
    /// Pauses since the last one spent lying down; Pause sets it back to 0 when it reaches
    /// mMaxRestIntension.
    /// </summary>
    private int mRestIntension;
    private int mMaxRestIntension;
    private float mNextThinkTime = -1;
    private float mNextMoveDirTime = -1;
    private float mNextKeepAwayTime = -1;
    private float mNextLimitDistanceTime = -1;
    private float mRestEndTime = -1;
    private float mRestPriority = -1;

    public IdleMind() => (mRestCommand, mIdleCommand, mMoveCommand) = (new(mIntention), new(mIntention), new(mIntention));

    public static bool cAlwaysKeepAwayFromEnemyAndStranger { get; set; }

    public static bool cAlwaysLimitDistanceFromPlayer { get; set; }

    private bool StaysPut => Stationary || PlayerControl.IsGodMode;

    /// <summary>The lower of health and stamina, as a share of its maximum.</summary>
    private float Vigour => MathF.Min(Host.HP / Host.MaxHP, Host.SP / Host.MaxSP);

    public override Intention UpdateMind(List<AnimalEvent> events)
    {
        // Makes Think due now, so that an animal told to stay put need not walk on until the
        // planned end of its wander.
        if (StaysPut && mIntention.FirstCommand == mMoveCommand)
        {
            mNextThinkTime = -1;
        }

        Simulate();
        return mIntention;
    }

    public override void BeginIntention(Intention intention)
    {
        base.BeginIntention(intention);
        // A time already set moves 3 s later, but -1 stays as it is, so a first think is not
        // delayed.
        mNextThinkTime += mNextThinkTime > 0 ? 3 : 0;
    }

    public override void ResetDefault() =>
        mNextThinkTime = mNextMoveDirTime = mNextKeepAwayTime = mNextLimitDistanceTime = mRestEndTime = mRestPriority = -1;

    /// <summary>Aims the walk away from any of the agents that are too near; false when none is.</summary>
    public bool KeepAway(List<AnimalControl.MonitorTarget> enemies, float minDistance)
    {
        if (Repulsion.From(enemies, Host.Transform, minDistance) is not { } away)
        {
            return false;
        }

        Vector3 heading = mMoveCommand.TargetDirection;
        // A heading within 60 degrees of the way out is kept, so that repeated calls do not make
        // the animal swerve. One shorter than a unit vector counts as not set.
        if (heading.Length() < 1 - Utility.Epsilon || Vector3.Angle(heading, away.Direction) > 60)
        {
            Head(Utility.TurnedAtRandom(away.Direction, 45), EscapeLength());
        }

        Utility.LogInfo($"{Host.Name} Mind: IdleMind: Keep away from {away.Nearest.Name}");
        return true;
    }

    protected override void OnStart()
    {
        mMoveCommand.TargetDirection = Host.Transform.Forward;
        // Read once, here: 0.2 gives a rest on every fifth pause, 0.3 truncates from 3.33 to every
        // third, and 0 turns these rests off.
        mMaxRestIntension = RestProbability > 0 ? (int)(1 / RestProbability) : 0;
    }

    private void Simulate()
    {
        // A rest under way runs to its end even after vigour climbs back over 0.5.
        if (Vigour < 0.5f || mRestEndTime > 0)
        {
            Recover();
        }
        else if (mNextThinkTime < GameClock.Now && !AnimatorStateManager.Singleton.IsIdleActive(Host.Animator))
        {
            Think();
        }

        // Only the move command's aim changes here, not the intention, so a resting animal goes on
        // resting.
        if (cAlwaysKeepAwayFromEnemyAndStranger && GameClock.IsDue(ref mNextKeepAwayTime, 0.1f))
        {
            float distance = Settings.FoodZoneOuterRadius + (Host.Flying ? 1 : 0.5f);
            KeepAwayFromAll(distance, distance);
        }

        if (cAlwaysLimitDistanceFromPlayer && GameClock.IsDue(ref mNextLimitDistanceTime, 1))
        {
            TurnBackIfStraying();
        }
    }

    /// <summary>A rest lasts a while at the highest priority that it reached.</summary>
    private void Recover()
    {
        float priority = Vigour < 0.1f ? 30 : Vigour < 0.25f ? 20 : 10;
        mNextThinkTime = GameClock.Now + Rand.Range(3f, 6f);
        // At vigour 0.2 a rest starts at priority 20 for 5 s. If vigour rises to 0.3 meanwhile,
        // the priority stays 20; a fall below 0.1 restarts the 5 s at 30.
        if (mRestEndTime < 0 || priority > mRestPriority)
        {
            (mRestEndTime, mRestPriority) = (GameClock.Now + ShortestRest, priority);
        }
        else if (mRestEndTime < GameClock.Now)
        {
            mRestEndTime = mRestPriority = -1;
        }

        mIntention.Want(mRestCommand, MathF.Max(priority, mRestPriority));
    }

    private void Think()
    {
        // A walk is followed by a pause and a pause by a walk; an empty intention starts with a
        // pause.
        if (StaysPut || mIntention.FirstCommand is null or MoveCommand)
        {
            Pause();
        }
        else
        {
            Wander();
        }
    }

    private void Pause()
    {
        bool rests = ++mRestIntension >= mMaxRestIntension && mMaxRestIntension >= 1;
        mRestIntension = rests ? 0 : mRestIntension;
        mIntention.Want(rests ? mRestCommand : mIdleCommand, IdlePriority);
        mNextThinkTime = GameClock.Now + Rand.Range(3f, 6f);
    }

    private void Wander()
    {
        mIntention.Want(mMoveCommand, IdlePriority);
        mNextThinkTime = GameClock.Now + Rand.Range(5f, 10f);
        // Getting clear of near agents takes precedence over both the stroll and the limit on
        // distance.
        if (KeepAwayFromAll(EnemyMinDistance, StrangerMinDistance))
        {
            return;
        }

        if (GameClock.Now > mNextMoveDirTime)
        {
            Head(Utility.TurnedAtRandom(Host.Transform.Forward, 120), StrollLength());
            mNextMoveDirTime = GameClock.Now + Rand.Range(3f, 8f);
        }

        if (TurnBackIfStraying())
        {
            Utility.LogInfo($"{Host.Name} Mind: IdleMind: Reach max walk distance. Reverse direction");
        }
    }

    /// <summary>
    /// Strangers are looked at only when no enemy is too near.
    /// </summary>
    private bool KeepAwayFromAll(float enemyDistance, float strangerDistance) =>
        KeepAway(Host.Enemies, enemyDistance) || KeepAway(Host.Strangers, strangerDistance);

    // For a bird the length decides whether it walks or takes off.
    private float StrollLength() => !Host.CanFly ? MathF.Max(Host.MaxMoveSpeed, 1) * 8
        : Rand.Value > 0.7f ? Rand.Range(1, 2.2f) : Rand.Range(2.3f, 4.5f);

    /// <summary>
    /// A bird in the air gets the longer range, a standing one in about 70% of cases, and one
    /// moving on the ground the shorter.
    /// </summary>
    private float EscapeLength() => !Host.CanFly ? MathF.Max(Host.MaxMoveSpeed, 1) * 10
        : Host.Flying || (!Host.Moving && Rand.Value < 0.7f) ? Rand.Range(2.3f, 4.5f) : Rand.Range(0.3f, 2.2f);

    private void Head(Vector3 direction, float length) =>
        (mMoveCommand.TargetDirection, mMoveCommand.TargetPosition) = (direction, Position + direction * length);

    private bool TurnBackIfStraying()
    {
        Vector3 toPlayer = Utility.DirectionXZ(Position, GameManager.Singleton.MainCamera.Transform.Position);
        // Even beyond the limit, a heading that leads at all towards the camera, or square to it,
        // is left alone.
        if (toPlayer.Length() <= Settings.SpawnDistanceFromPlayer || Vector3.Dot(mMoveCommand.TargetDirection, toPlayer) >= 0)
        {
            return false;
        }

        mMoveCommand.TargetDirection = -mMoveCommand.TargetDirection;
        // Mirrors the target through the animal: 4 m ahead becomes 4 m behind.
        mMoveCommand.TargetPosition = Position - (mMoveCommand.TargetPosition - Position);
        return true;
    }
}

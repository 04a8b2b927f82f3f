/*
 * Turns harm, noises and encounters into a single alert, flee, fight or move command. Each round
 * BeginMind brings back a reaction that is still running; the full meter, the events and the
 * remembered enemies then compete for the intention, and EndMind restores the deadline of a
 * reaction that nothing renewed. A step gives way to a higher priority already held. For alert and
 * flee commands an ExpireTime of 0 means not running. Events raise the FightFlightMeter, which
 * drains while it is not full.
 */
namespace ZERezedAD;

/// <summary>The animal's alarm: it looks at what startles it, runs from harm, and at a full meter attacks or bolts.</summary>
public sealed class FightFlightMind : AnimalMind
{
    private const float cFightFlightPriority = 100;
    private const float cFleePriority = 80;
    private const float cIrritatedPriority = 60;
    private const float cNoisePriority = 50;
    private const float cAlertPriority = 50;
    private const float cNewEnemyPriority = 45;
    private const float cNewStrangerPriority = 40;
    private const float cNewAllyPriority = 30;
    private const float cFleeMinDuration = 1.5f;
    private const float cFleeMaxDuration = 3.5f;
    private const float cIrritatedMinDuration = 2;
    private const float cIrritatedMaxDuration = 3;
    private const float cNearPlayerDistance = 1.5f;

    // A fighter already at the player is allowed a degree more, so that it does not dither at the limit.
    private const float cFightAngleSearchEpsilon = 20;
    private const float cFightAngleEpsilon = 21;
    private const float ForGood = 99999;

    public float SafeDistance = 5;

    /// <summary>It flees from enemies nearer than this.</summary>
    public float EnemyAlertDistance = 8;

    private readonly AlertCommand mAlertCommand;
    private readonly FleeCommand mFleeCommand;
    private readonly MoveCommand mMoveCommand;
    private readonly FightCommand mFightCommand;
    private Vector3 mStartPosition;
    private float mPrevCommandExpireTime;

    public FightFlightMind() =>
        (mAlertCommand, mFleeCommand, mMoveCommand, mFightCommand) =
            (new(mIntention), new(mIntention), new(mIntention), new(mIntention));

    /// <summary>
    /// Static, so one setting serves all animals. It applies to events that bring no durations of
    /// their own.
    /// </summary>
    public static float cAlertMinDuration { get; set; } = 3;

    public static float cAlertMaxDuration { get; set; } = 6;

    /// <summary>
    /// Clamping lets callers add freely: 0.9 plus 0.3 gives 1, the full meter that
    /// ProcessFightFlight tests for.
    /// </summary>
    public float FightFlightMeter { get; set => field = Maths.Clamp01(value); }

    /// <summary>Which way a full meter will go. It is settled once the meter starts to rise.</summary>
    public bool WillFight { get; private set; }

    public override Intention UpdateMind(List<AnimalEvent> events)
    {
        BeginMind();
        ProcessFightFlight();
        ProcessEvents(events);
        ProcessEnemies();
        EndMind();
        return mIntention;
    }

    /// <summary>Flees from remembered enemies outside the frame step.</summary>
    public void Simulate() => ProcessEnemies();

    /// <summary>Strangers call for no reaction of this mind; they are looked at through the new-stranger events.</summary>
    public void ProcessStrangers()
    {
    }

    public override void ResetDefault()
    {
        mPrevCommandExpireTime = 0;
        // Priorities go to 0 with the deadlines, since a leftover alert priority would keep out a
        // weaker alert.
        foreach (AnimalCommand command in (AnimalCommand[])[mAlertCommand, mFleeCommand, mMoveCommand, mFightCommand])
        {
            command.ExpireTime = command.Priority = 0;
        }
    }

    public override void BeginCommand(AnimalCommand command)
    {
        base.BeginCommand(command);
        Host.Tense = command is FleeCommand or MoveCommand { Mode: MoveCommand.MovementMode.Run };
    }

    public override void EndCommand(AnimalCommand command)
    {
        base.EndCommand(command);
        Host.Tense &= command is not (FleeCommand or MoveCommand);
    }

    protected override void OnStart()
    {
        mStartPosition = Position;
        RollTemper();
    }

    private static bool HasRunOut(AnimalCommand command) => command.ExpireTime > 0 && command.ExpireTime < GameClock.Now;

    private void RollTemper() => WillFight = Rand.Value <= Settings.FightChance;

    /// <summary>Rebuilds the intention from the reactions that are still running.</summary>
    private void BeginMind()
    {
        mIntention.Commands.Clear();
        mIntention.Priority = 0;
        if (HasRunOut(mAlertCommand))
        {
            // The priority is cleared too, because AlertEvents compares against it: a spent noise
            // at 50 would otherwise keep out a new ally at 30.
            mAlertCommand.ExpireTime = mAlertCommand.Priority = 0;
        }

        mFleeCommand.ExpireTime = HasRunOut(mFleeCommand) ? 0 : mFleeCommand.ExpireTime;
        // Flight comes second and takes over only at a higher priority, so the stronger of the two
        // ends up holding the intention.
        Resume(mAlertCommand);
        Resume(mFleeCommand);

        // With its deadline parked, the running command counts as free to be aimed again.
        if (mIntention.FirstCommand is { ExpireTime: > 0 } running)
        {
            (mPrevCommandExpireTime, running.ExpireTime) = (running.ExpireTime, 0);
        }
    }

    private void Resume(AnimalCommand command)
    {
        if (command.ExpireTime > 0 && command.Priority > mIntention.Priority)
        {
            mIntention.Want(command, command.Priority);
        }
    }

    private void EndMind()
    {
        // Say an alert due to end at 12 was parked at 0. If nothing renewed it, it gets 12 back;
        // if a noise at time 10 gave it 4 seconds, it holds 14 and is left alone.
        if (mIntention.FirstCommand is { ExpireTime: <= 0 } command)
        {
            command.ExpireTime = mPrevCommandExpireTime;
        }
    }

    private void ProcessFightFlight()
    {
        // Outside god mode a full meter skips CalmDown, so it does not drain by itself.
        if (FightFlightMeter < 1 || PlayerControl.IsGodMode)
        {
            CalmDown();
            return;
        }

        AnimalControl player = GameManager.Singleton.HumanControl;
        if (WillFight)
        {
            Attack(player);
        }
        else
        {
            FleeFrom(player.Transform.Position, cFightFlightPriority, ForGood);
        }

        Host.Encounter(player);
    }

    private void CalmDown()
    {
        float meter = FightFlightMeter - Settings.CalmDownRate * GameClock.Delta;
        // The local value is tested because the property is never below 0. At rest, each round's
        // drain falls below 0 and the temper is rolled again; once the meter exceeds one round's
        // drain, the last roll stands.
        if (meter < 0)
        {
            RollTemper();
        }

        FightFlightMeter = meter;
    }

    private void Attack(AnimalControl player)
    {
        var approach = new Approach(Host.Transform, player.Transform.Position, Host.Reach + cNearPlayerDistance);
        // BeginMind has cleared the fight command from the intention, so FirstCommand cannot show
        // a fight in progress. The Active flag does.
        if (approach.HasArrived(mFightCommand.Active ? cFightAngleEpsilon : cFightAngleSearchEpsilon))
        {
            mFightCommand.Enemy = player;
            mIntention.Want(mFightCommand, cFightFlightPriority);
        }
        else
        {
            approach.Aim(mMoveCommand, MoveCommand.MovementMode.Run, mStartPosition.Y);
            mIntention.Want(mMoveCommand, cFightFlightPriority);
        }
    }

    private void ProcessEvents(List<AnimalEvent> events)
    {
        if (events.Count == 0)
        {
            return;
        }

        ProcessIrritatedEvents(events);
        ProcessDisturbEvents(events);
        // These calls run from strongest to weakest, so a new ally at 30 cannot displace a noise
        // at 50 from the same round.
        AlertEvents<NoiseEvent>(events, cNoisePriority);
        AlertEvents<AlertEvent>(events, cAlertPriority);
        AlertEvents<NewEnemyEvent>(events, cNewEnemyPriority);
        AlertEvents<NewStrangerEvent>(events, cNewStrangerPriority);
        AlertEvents<NewAllyEvent>(events, cNewAllyPriority);
    }

    private void ProcessIrritatedEvents(List<AnimalEvent> events)
    {
        // The priority is read once, before the loop, so each hit adds to the meter and the last
        // one sets the direction of flight. During a flight at 80 or 100 hits are passed over,
        // meter included.
        foreach (IrritatedEvent hit in mIntention.Priority <= cIrritatedPriority ? events.OfType<IrritatedEvent>() : [])
        {
            FleeFrom(hit.SourcePosition, cIrritatedPriority, Rand.Range(cIrritatedMinDuration, cIrritatedMaxDuration));
            FightFlightMeter += hit.FightFlightDelta;
        }
    }

    private void ProcessDisturbEvents(List<AnimalEvent> events) =>
        FightFlightMeter += events.OfType<DisturbEvent>().Sum(disturbance => disturbance.FightFlightDelta);

    private void AlertEvents<T>(List<AnimalEvent> events, float priority) where T : AnimalEvent
    {
        // With no event of this kind MinBy returns null, and the method ends before the meter is
        // touched, just as it does under a higher priority.
        if (priority < mIntention.Priority
            || events.OfType<T>().MinBy(each => each.GetHostDistance(Position)) is not { } nearest)
        {
            return;
        }

        FightFlightMeter += events.OfType<T>().OfType<AlertEvent>().Sum(alert => alert.FightFlightDelta);
        float distance = nearest.GetHostDistance(Position);
        // A parked or spent alert takes the nearest event at any distance. One already set this
        // round gives way only to a nearer one: after a noise at 6 m, an alert event at 8 m is
        // ignored and one at 4 m takes over.
        if ((mAlertCommand.ExpireTime <= 0 || distance < mAlertCommand.Distance) && priority >= mAlertCommand.Priority)
        {
            float duration = nearest is AlertEvent timed
                ? Rand.Range(timed.MinDuration, timed.MaxDuration)
                : Rand.Range(cAlertMinDuration, cAlertMaxDuration);
            (mAlertCommand.Position, mAlertCommand.Distance) = (nearest.GetPosition(), distance);
            mAlertCommand.ExpireTime = GameClock.Now + duration;
            mIntention.Want(mAlertCommand, priority);
        }
    }

    private void ProcessEnemies()
    {
        // Allowing an equal priority lets an enemy still in range renew the flight each round, so
        // the animal runs on for 1.5 to 3.5 seconds after the last renewal.
        if (mIntention.Priority <= cFleePriority && Repulsion.From(Host.Enemies, Host.Transform, EnemyAlertDistance) is { } away)
        {
            Flee(away.Nearest.Transform.Position, away.Direction, cFleePriority, Rand.Range(cFleeMinDuration, cFleeMaxDuration));
            Host.Encounter(away.Nearest);
        }
    }

    private void FleeFrom(Vector3 threat, float priority, float duration)
    {
        Vector3 away = Utility.DirectionXZ(threat, Position);
        // On the very spot of the threat there is no direction away from it, so the animal flees
        // opposite to the way it faces.
        Flee(threat, away.Length() > Utility.Epsilon ? away : -Host.Transform.Forward, priority, duration);
    }

    private void Flee(Vector3 threat, Vector3 heading, float priority, float duration)
    {
        (mFleeCommand.ThreatPosition, mFleeCommand.EscapeDirection) = (threat, Quaternion.LookRotation(heading));
        mFleeCommand.ExpireTime = GameClock.Now + duration;
        mIntention.Want(mFleeCommand, priority);
    }
}

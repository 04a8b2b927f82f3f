/*
 * Remembers other agents in four lists by relation, and queues what happens to the animal until
 * its next update. A MonitorTarget keeps the time of the last touch; Encounter renews it, and
 * ForgetStaleAcquaintances, called from Simulate, drops the entries whose time has run out. The
 * event methods append to mExternalEvents, and OnStimulus to mStimuli; CollectEvents empties both.
 * An enemy or stranger lost through age puts an alert in the same event queue.
 */
namespace ZERezedAD;

public sealed partial class AnimalControl
{
    private readonly List<AnimalEvent> mExternalEvents = [];
    private readonly List<AnimalStimulus> mStimuli = [];

    public List<MonitorTarget> Allies { get; } = [];
    public List<MonitorTarget> Enemies { get; } = [];
    public List<MonitorTarget> Strangers { get; } = [];
    public List<MonitorTarget> Foods { get; } = [];

    /// <summary>
    /// Adds an entry without looking for an earlier one; Encounter or IsKnown tells beforehand
    /// whether the animal is remembered.
    /// </summary>
    public void NewAlly(AnimalControl animal) => Allies.Add(new(animal, MonitorTarget.cMaxAllyTouchTime));

    public void NewEnemy(AnimalControl animal) => Enemies.Add(new(animal, MonitorTarget.cMaxEnemyTouchTime));

    public void NewStranger(AnimalControl animal) => Strangers.Add(new(animal, MonitorTarget.cMaxStrangerTouchTime));

    public void NewFood(AnimalControl animal) => Foods.Add(new(animal, MonitorTarget.cMaxFoodTouchTime));

    /// <summary>Starts remembering another agent, in the list that its species calls for.</summary>
    public Relation Meet(AnimalControl other)
    {
        Relation relation = Species.RelationTo(other.Species);
        // Any relation other than food, ally or enemy ends up among the strangers.
        Action<AnimalControl> remember = relation switch
        {
            Relation.Food => NewFood,
            Relation.Ally => NewAlly,
            Relation.Enemy => NewEnemy,
            _ => NewStranger,
        };
        remember(other);
        return relation;
    }

    /// <summary>True for an agent that is not remembered; for one that is, freshens the memory.</summary>
    public bool Encounter(AnimalControl animal)
    {
        // Recall searches before anything is changed, so the result tells whether the animal was
        // known before this call. A true result adds nothing to memory; that takes a call to Meet.
        MonitorTarget? known = Recall(animal);
        known?.LastTouchTime = GameClock.Now;
        return known is null;
    }

    public bool IsKnown(AnimalControl animal) => Recall(animal) is not null;

    /// <summary>
    /// Measures with Utility.DistanceXZ and skips targets whose animal is gone. With nobody left to
    /// consider, the result is null and the distance float.MaxValue, so test the result before
    /// using the distance.
    /// </summary>
    public void GetNearsetEnemyOrStranger(out MonitorTarget? result, out float distance)
    {
        (result, distance) = (null, float.MaxValue);
        // Enemies come first and only a smaller distance replaces the best, so an enemy wins over
        // a stranger who is equally far away.
        foreach (MonitorTarget target in Enemies.Concat(Strangers).Where(target => target.Animal != null))
        {
            float away = Utility.DistanceXZ(Transform.Position, target.Animal.Transform.Position);
            (result, distance) = away < distance ? (target, away) : (result, distance);
        }
    }

    public void OnAttacked(AnimalControl opponent, float ap)
    {
        // Only queued here: the minds hear of the attack at the next CollectEvents, while the
        // memory of the enemy is there at once.
        mExternalEvents.Add(new AttackedEvent(opponent, ap));
        NewEnemy(opponent);
    }

    public void OnThreatened(AnimalControl opponent) => mExternalEvents.Add(new ThreatenedEvent(opponent));

    public void OnIrritated(Vector3 sourcePosition, float fightFlightDelta)
    {
        mExternalEvents.Add(new IrritatedEvent(sourcePosition, fightFlightDelta));
        Utility.LogInfo($"{Name} OnIrritated. ffDelta:{fightFlightDelta}");
    }

    public void OnDisturb(float fightFlightDelta)
    {
        mExternalEvents.Add(new DisturbEvent(fightFlightDelta));
        Utility.LogInfo($"{Name} OnDisturb. ffDelta:{fightFlightDelta}");
    }

    public void OnAlert(AnimalControl target, float fightFlightDelta, float minDuration, float maxDuration)
    {
        mExternalEvents.Add(new AlertEvent(target, fightFlightDelta, minDuration, maxDuration));
        Utility.LogInfo($"{Name} OnAlert. ffDelta:{fightFlightDelta}");
    }

    public void OnStimulus(AnimalStimulus stimulus)
    {
        // A stimulus does not reach the minds directly. Active abilities receive it in
        // CollectEvents and may turn it into events.
        mStimuli.Add(stimulus);
        Utility.LogInfo($"{Name} OnStimulus.");
    }

    private static MonitorTarget? Find(List<MonitorTarget> targets, AnimalControl animal)
    {
        foreach (MonitorTarget target in targets)
        {
            if (target.Animal == animal)
            {
                return target;
            }
        }

        return null;
    }

    /// <summary>
    /// The order matters for an agent in more than one list. An ally that has attacked is found
    /// among the enemies, so Encounter renews that entry while the one in Allies goes on ageing.
    /// </summary>
    private MonitorTarget? Recall(AnimalControl animal) =>
        Find(Enemies, animal) ?? Find(Allies, animal) ?? Find(Foods, animal) ?? Find(Strangers, animal);

    private void ForgetEverything()
    {
        Allies.Clear();
        Enemies.Clear();
        Strangers.Clear();
        Foods.Clear();
        // Queued events go as well, or the minds would react after a reset to something from
        // before it.
        mExternalEvents.Clear();
        mStimuli.Clear();
    }

    private void ForgetStaleAcquaintances()
    {
        RemoveOutdatedTargets(Allies, null);
        // Enemies and strangers raise an alert when they are forgotten; allies and foods pass null
        // and fade silently.
        RemoveOutdatedTargets(Enemies, AlertTarget);
        RemoveOutdatedTargets(Strangers, AlertTarget);
        RemoveOutdatedTargets(Foods, null);
    }

    /// <summary>Forgets what has not been seen for too long, and tells <paramref name="removeDelegate"/> of each in
    /// turn; what no longer exists is dropped without a word.</summary>
    public static void RemoveOutdatedTargets(List<MonitorTarget> targets, OnMonitorTargetRemoved? removeDelegate)
    {
        // Must come first, so that the delegate is handed only targets whose animal still exists.
        targets.RemoveAll(static target => target.Animal == null);
        // Copied out before removal, and reported after it, so the delegate finds the list already
        // up to date and may change it without disturbing a loop over it.
        List<MonitorTarget> removed = targets.FindAll(static target => target.IsOutdated);
        targets.RemoveAll(static target => target.IsOutdated);
        removed.ForEach(target => removeDelegate?.Invoke(target));
    }

    /// <summary>Hears of an acquaintance that has just been forgotten.</summary>
    public delegate void OnMonitorTargetRemoved(MonitorTarget target);

    /// <summary>Losing track of a threat makes the animal look for it.</summary>
    public void AlertTarget(MonitorTarget target) => mExternalEvents.Add(new AlertEvent(target.Animal));

    /// <summary>A remembered acquaintance.</summary>
    public sealed class MonitorTarget(AnimalControl animal, float maxTouchTime)
    {
        /// <summary>
        /// These limits are copied into MaxTouchTime when a target is made, so a change affects
        /// only agents remembered afterwards.
        /// </summary>
        public static float cMaxAllyTouchTime { get; set; } = 30;
        public static float cMaxEnemyTouchTime { get; set; } = 10;
        public static float cMaxStrangerTouchTime { get; set; } = 20;
        public static float cMaxFoodTouchTime { get; set; } = 100;

        public AnimalControl Animal { get; } = animal;
        public float MaxTouchTime { get; } = maxTouchTime;
        public float LastTouchTime { get; set; } = GameClock.Now;

        /// <summary>
        /// The limit itself still counts as remembered: an enemy with a limit of 10, last touched
        /// at 50, is kept at 60 and outdated at 60.5.
        /// </summary>
        public bool IsOutdated => MaxTouchTime < GameClock.Now - LastTouchTime;
    }
}

/*
 * Adds evaluators borrowed from beacons to the arbiter's own candidates. When a scan is due, Think
 * runs it before the base arbitration, so new offers can compete in the same tick. A scan first
 * drops beacons that have left the shared list, then pushes those newly perceived. mBeacons
 * records what each beacon lent, so that it can be returned.
 */
namespace ZUVoriv.AI;

/// <summary>An arbiter that also takes up the activities offered by beacons that the actor comes near.</summary>
public class AIBehavior_Arbiter_BeaconScanner : AIBehavior_Arbiter
{
    public float _TimeBetweenScans = 1;
    public float TimeOfNextScan;

    // Destroyed beacons stay usable as keys, so a beacon that is gone can still be dropped.
    public Dictionary<AIBeacon, AIEvaluator?> mBeacons = [];

    public virtual bool CanPerceive(AIBeacon Beacon, AIActor Actor) => true;

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (TimeOfNextScan <= Time.RealNow)
        {
            ScanForNewBeacons(Actor);
        }

        return base.Think(Actor);
    }

    public void ScanForNewBeacons(AIActor Actor)
    {
        TimeOfNextScan = Time.RealNow + _TimeBetweenScans;
        // The keys are copied first because DropBeacon removes entries from mBeacons during the
        // loop.
        foreach (AIBeacon gone in mBeacons.Keys.Where(beacon => !AIBeacon.Beacons.Contains(beacon)).ToList())
        {
            DropBeacon(gone, Actor);
        }

        foreach (AIBeacon beacon in AIBeacon.Beacons.ToList())
        {
            if (beacon != null && !mBeacons.ContainsKey(beacon) && CanPerceive(beacon, Actor) && beacon.CanBePerceivedBy(Actor, this))
            {
                PushBeacon(beacon, Actor);
            }
        }
    }

    public void PushBeacon(AIBeacon Beacon, AIActor Actor)
    {
        AIEvaluator? evaluator = Beacon.GetEvaluator();
        // Recorded even when there is no evaluator, so that later scans pass this beacon over.
        mBeacons[Beacon] = evaluator;
        if (evaluator != null)
        {
            PushEvaluator(evaluator);
        }
    }

    public void DropBeacon(AIBeacon Beacon, AIActor Actor)
    {
        if (!mBeacons.TryGetValue(Beacon, out AIEvaluator? evaluator))
        {
            return;
        }

        if (evaluator != null)
        {
            RemoveEvaluator(evaluator, Actor);
            // RemoveEvaluator has left the evaluator without a parent: a living beacon gets it
            // back, while one whose beacon is destroyed is destroyed too.
            if (!Beacon.IsDestroyed)
            {
                evaluator.Transform.SetParent(Beacon.Transform);
            }
            else
            {
                Destroy(evaluator.SceneObject);
            }
        }

        mBeacons.Remove(Beacon);
    }
}

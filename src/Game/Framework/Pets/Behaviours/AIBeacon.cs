/*
 * Publishes an evaluator in a list fetched from the current world, where scanners look for it.
 * OnStart finds the evaluator and registers the beacon, CanBePerceivedBy filters the actors, and
 * OnDestroy takes a registered beacon off the list.
 */
using ZUVoriv.Avatar;

namespace ZUVoriv.AI;

/// <summary>Offers an activity, its evaluator and behaviour, to the actors that come within its radius.</summary>
public class AIBeacon : Component
{
    public static List<AIBeacon> Beacons
    {
        get => Own.Beacons;
        set => Own.Beacons = value;
    }

    public AIEvaluator? _EvaluatorRoot;

    /// <summary>0 or less reaches every actor.</summary>
    public float _Radius = 10;
    public bool _OnlyMainAvatar;

    private bool mRegistered;

    public virtual AIEvaluator? GetEvaluator() => _EvaluatorRoot;

    public virtual bool CanBePerceivedBy(AIActor Actor, AIBehavior_Arbiter_BeaconScanner scanner)
    {
        // The edge counts as inside: with a radius of 10, an actor at 10 is accepted and one at
        // 10.1 is not.
        if (_Radius > 0 && Vector3.Distance(Actor.Position, Transform.Position) > _Radius)
        {
            return false;
        }

        return !_OnlyMainAvatar || (Actor.GetAvatar() is { } avatar && avatar == AvAvatar.mTransform);
    }

    protected override void OnStart()
    {
        // An evaluator assigned beforehand is kept; if none is found among the children either,
        // the beacon stays unregistered.
        _EvaluatorRoot ??= GetComponentInChildren<AIEvaluator>();
        if (_EvaluatorRoot == null)
        {
            return;
        }

        _EvaluatorRoot.CheckForChildEvaluators();
        Beacons.Add(this);
        mRegistered = true;
    }

    protected override void OnDestroy()
    {
        if (mRegistered)
        {
            Beacons.Remove(this);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public List<AIBeacon> Beacons { get; set; } = [];
    }
}

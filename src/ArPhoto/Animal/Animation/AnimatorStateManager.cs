/*
 * Arbitrates between the special animations of each animal. The public Begin and End methods look
 * up the animal's AnimatorInfo, choose the behaviour of the wanted kind and pass it to BeginState
 * or EndState. BeginState starts BeginRoutine, which ends whatever is active, waits frame by frame
 * until all is quiet, and then begins the new behaviour. Meanwhile PendingBehaviour and
 * PendingRoutine hold the one that waits, and StopWaiting clears both. An animator must be
 * registered first; for an unknown one these calls do nothing.
 */
using System.Collections;

namespace ZERezedAD;

/// <summary>Keeps each animal in one special animation at most: a new one waits until the others have been left.</summary>
public sealed class AnimatorStateManager
{
    /// <summary>
    /// Keyed by the AnimalAnimator object itself, so an agent given a new one must unregister the
    /// old and register again.
    /// </summary>
    private readonly Dictionary<AnimalAnimator, AnimatorInfo> mAnimatorStates = [];

    public static AnimatorStateManager Singleton { get; } = new();

    public AnimatorInfo? GetInfo(AnimalAnimator animator) => mAnimatorStates.GetValueOrDefault(animator);

    public void RegisterBehaviours(AnimalAnimator animator, string hostName)
    {
        // An existing info is kept, so a routine still waiting can be found and stopped. Only the
        // list is emptied; a slot keeps its behaviour until Register meets another of that kind.
        AnimatorInfo info = mAnimatorStates[animator] = GetInfo(animator) ?? new AnimatorInfo();
        info.Behaviours.Clear();
        foreach (AnimatorStateBehaviour behaviour in animator.Animator.GetBehaviours<AnimatorStateBehaviour>())
        {
            Register(behaviour, animator, hostName);
        }
    }

    /// <summary>Takes one special animation of an animal into its list and into the slot of its kind, where the last of
    /// a kind wins.</summary>
    public void Register(AnimatorStateBehaviour behaviour, AnimalAnimator animator, string hostName)
    {
        AnimatorInfo info = mAnimatorStates[animator] = GetInfo(animator) ?? new AnimatorInfo();
        (behaviour.Animator, behaviour.HostName) = (animator, hostName);
        info.Behaviours.Add(behaviour);
        // The cast gives null for any other kind, and the slot then keeps its value: a
        // FeedBehaviour changes only the feed slot.
        info.InteractionBehaviour = behaviour as InteractionBehaviour ?? info.InteractionBehaviour;
        info.FeedBehaviour = behaviour as FeedBehaviour ?? info.FeedBehaviour;
        info.StandIdleBehaviour = behaviour as StandIdleBehaviour ?? info.StandIdleBehaviour;
        info.RestIdleBehaviour = behaviour as RestIdleBehaviour ?? info.RestIdleBehaviour;
        info.FlyBehaviour = behaviour as FlyBehaviour ?? info.FlyBehaviour;
        info.FightBehaviour = behaviour as FightBehaviour ?? info.FightBehaviour;
    }

    /// <summary>Forgets an animal that has gone, with any animation that was waiting to begin on it.</summary>
    public void Unregister(AnimalAnimator animator)
    {
        if (mAnimatorStates.Remove(animator, out AnimatorInfo? info))
        {
            // Otherwise the routine would go on waiting for, and then animate, an animal that has
            // left. The handle is null when nothing waits.
            Utility.StopRoutine(info.PendingRoutine);
        }
    }

    public void BeginInteraction(AnimalAnimator animator) => Begin(animator, static info => info.InteractionBehaviour);

    public void EndInteraction(AnimalAnimator animator) => End(animator, static info => info.InteractionBehaviour);

    public void BeginFeed(AnimalAnimator animator) => Begin(animator, static info => info.FeedBehaviour);

    public void EndFeed(AnimalAnimator animator) => End(animator, static info => info.FeedBehaviour);

    /// <summary>Both kinds of fidget share their triggers, so either behaviour begins them.</summary>
    public void BeginIdle(AnimalAnimator animator) => Begin(animator, static info => info.RestIdleBehaviour);

    public void EndIdle(AnimalAnimator animator)
    {
        // The triggers are shared, so while a begin trigger is pending both behaviours count as
        // active. Ending the first withdraws that trigger, which makes the second inactive, and no
        // end trigger is left behind. If a fidget is already playing, only the behaviour in its
        // state receives the end trigger.
        End(animator, static info => info.RestIdleBehaviour);
        End(animator, static info => info.StandIdleBehaviour);
    }

    public bool IsIdleActive(AnimalAnimator animator) =>
        GetInfo(animator) is { } info
        && (IsStateActive(animator, info, info.RestIdleBehaviour) || IsStateActive(animator, info, info.StandIdleBehaviour));

    public void BeginFly(AnimalAnimator animator) => Begin(animator, static info => info.FlyBehaviour);

    public void EndFly(AnimalAnimator animator) => End(animator, static info => info.FlyBehaviour);

    public bool IsFlyActive(AnimalAnimator animator) =>
        GetInfo(animator) is { } info && IsStateActive(animator, info, info.FlyBehaviour);

    /// <summary>
    /// Looks further ahead than IsFlyActive: it is also true while the animator fades into "FlyIn"
    /// and while flying waits for another animation to end.
    /// </summary>
    public bool WillFlyActive(AnimalAnimator animator) =>
        IsFlyActive(animator)
        || (GetInfo(animator) is { } info
            && (animator.Animator.NextState().Is("FlyIn") || (info.PendingBehaviour != null && info.PendingBehaviour == info.FlyBehaviour)));

    public void BeginFight(AnimalAnimator animator) => Begin(animator, static info => info.FightBehaviour);

    public void EndFight(AnimalAnimator animator) => End(animator, static info => info.FightBehaviour);

    public bool IsFightActive(AnimalAnimator animator) =>
        GetInfo(animator) is { } info && IsStateActive(animator, info, info.FightBehaviour);

    /// <summary>
    /// A kind that the animal lacks is null and counts as inactive.
    /// </summary>
    public bool IsStateActive(AnimalAnimator animator, AnimatorInfo info, AnimatorStateBehaviour? behaviour) =>
        behaviour is { Active: true };

    /// <summary>Whether any special animation of the animal is playing or about to.</summary>
    public bool HasActiveState(AnimatorInfo info) => info.Behaviours.Exists(static behaviour => behaviour.Active);

    /// <summary>Begins a special animation once every other has been left. One that is ending may be begun again.</summary>
    public void BeginState(AnimalAnimator animator, AnimatorInfo info, AnimatorStateBehaviour? behaviour)
    {
        // Nothing to do for a missing kind, for one that plays and is not ending, or for one
        // already waiting. This lets callers repeat a request each frame without restarting the
        // wait.
        if (behaviour is null || (behaviour.Active && !behaviour.IsPendingEnd()) || behaviour == info.PendingBehaviour)
        {
            return;
        }

        if (info.PendingBehaviour is { } waiting)
        {
            // Only one may wait, so the newcomer displaces the earlier one. This must precede the
            // new routine, because EndState clears the pending slot that the routine fills.
            EndState(animator, info, waiting);
        }

        info.PendingRoutine = Utility.StartRoutine(BeginRoutine(animator, info, behaviour));
    }

    public void EndState(AnimalAnimator animator, AnimatorInfo info, AnimatorStateBehaviour? behaviour)
    {
        if (behaviour is null)
        {
            return;
        }

        // Active also covers a begin trigger not yet consumed; End then withdraws it instead of
        // setting the end trigger.
        if (behaviour.Active)
        {
            behaviour.End();
        }

        if (behaviour == info.PendingBehaviour)
        {
            // Stopped before StopWaiting, which discards the handle.
            Utility.StopRoutine(info.PendingRoutine);
            StopWaiting(animator, info);
        }
    }

    /// <summary>Ends every special animation that plays, then waits for the animator to leave them all before beginning
    /// the new one.</summary>
    public IEnumerator BeginRoutine(AnimalAnimator animator, AnimatorInfo info, AnimatorStateBehaviour beginBehaviour)
    {
        info.PendingBehaviour = beginBehaviour;
        animator.SetBool(AnimalParameters.PendingBehaviour, true);
        // Includes the behaviour that is to begin, if it is still playing its end; it must be left
        // before it can start afresh.
        foreach (AnimatorStateBehaviour behaviour in info.Behaviours)
        {
            if (behaviour.Active)
            {
                behaviour.End();
            }
        }

        // Checked once per frame. With nothing active the loop is skipped and the new animation
        // begins without a wait.
        while (HasActiveState(info))
        {
            yield return null;
        }

        // Sets the begin trigger, which makes the behaviour Active even before its state is
        // entered. It is thus covered against a second request when StopWaiting clears the pending
        // slot.
        beginBehaviour.Begin();
        StopWaiting(animator, info);
    }

    private static void StopWaiting(AnimalAnimator animator, AnimatorInfo info)
    {
        (info.PendingBehaviour, info.PendingRoutine) = (null, null);
        animator.SetBool(AnimalParameters.PendingBehaviour, false);
    }

    private void Begin(AnimalAnimator animator, Func<AnimatorInfo, AnimatorStateBehaviour?> kind)
    {
        if (GetInfo(animator) is { } info)
        {
            BeginState(animator, info, kind(info));
        }
    }

    private void End(AnimalAnimator animator, Func<AnimatorInfo, AnimatorStateBehaviour?> kind)
    {
        if (GetInfo(animator) is { } info)
        {
            EndState(animator, info, kind(info));
        }
    }

    /// <summary>One animal's special animations, and the one that is waiting its turn.</summary>
    public sealed class AnimatorInfo
    {
        /// <summary>
        /// The whole list decides whether the animal is busy, while the slots below only pick a
        /// behaviour by kind. One that is replaced in its slot still blocks others while it plays.
        /// </summary>
        public List<AnimatorStateBehaviour> Behaviours { get; } = [];
        public InteractionBehaviour? InteractionBehaviour { get; set; }
        public FeedBehaviour? FeedBehaviour { get; set; }
        public StandIdleBehaviour? StandIdleBehaviour { get; set; }
        public RestIdleBehaviour? RestIdleBehaviour { get; set; }
        public FlyBehaviour? FlyBehaviour { get; set; }
        public FightBehaviour? FightBehaviour { get; set; }
        /// <summary>
        /// Null when nothing waits. BeginState compares with it to ignore repeated requests, and
        /// EndState to recognise a wait that must be cancelled.
        /// </summary>
        public AnimatorStateBehaviour? PendingBehaviour { get; set; }
        public Routine? PendingRoutine { get; set; }
    }
}

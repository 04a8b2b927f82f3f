using System.Collections;

namespace ZERezedAD;

/// <summary>Keeps each animal in one special animation at most: a new one waits until the others have been left.</summary>
public sealed class AnimatorStateManager
{
    private readonly Dictionary<AnimalAnimator, AnimatorInfo> mAnimatorStates = [];

    public static AnimatorStateManager Singleton { get; } = new();

    public AnimatorInfo? GetInfo(AnimalAnimator animator) => mAnimatorStates.GetValueOrDefault(animator);

    public void RegisterBehaviours(AnimalAnimator animator, string hostName)
    {
        AnimatorInfo info = mAnimatorStates[animator] = GetInfo(animator) ?? new AnimatorInfo();
        info.Behaviours.Clear();
        foreach (AnimatorStateBehaviour behaviour in animator.Animator.GetBehaviours<AnimatorStateBehaviour>())
        {
            (behaviour.Animator, behaviour.HostName) = (animator, hostName);
            info.Behaviours.Add(behaviour);
        }
    }

    /// <summary>Forgets an animal that has gone, with any animation that was waiting to begin on it.</summary>
    public void Unregister(AnimalAnimator animator)
    {
        if (mAnimatorStates.Remove(animator, out AnimatorInfo? info))
        {
            Utility.StopRoutine(info.PendingRoutine);
        }
    }

    public void BeginInteraction(AnimalAnimator animator) => BeginState<InteractionBehaviour>(animator);

    public void EndInteraction(AnimalAnimator animator) => EndState<InteractionBehaviour>(animator);

    public void BeginFeed(AnimalAnimator animator) => BeginState<FeedBehaviour>(animator);

    public void EndFeed(AnimalAnimator animator) => EndState<FeedBehaviour>(animator);

    /// <summary>Both kinds of fidget share their triggers, so either behaviour begins them.</summary>
    public void BeginIdle(AnimalAnimator animator) => BeginState<RestIdleBehaviour>(animator);

    public void EndIdle(AnimalAnimator animator)
    {
        EndState<RestIdleBehaviour>(animator);
        EndState<StandIdleBehaviour>(animator);
    }

    public bool IsIdleActive(AnimalAnimator animator) =>
        IsStateActive<RestIdleBehaviour>(animator) || IsStateActive<StandIdleBehaviour>(animator);

    public void BeginFly(AnimalAnimator animator) => BeginState<FlyBehaviour>(animator);

    public void EndFly(AnimalAnimator animator) => EndState<FlyBehaviour>(animator);

    public bool IsFlyActive(AnimalAnimator animator) => IsStateActive<FlyBehaviour>(animator);

    public bool WillFlyActive(AnimalAnimator animator) =>
        IsFlyActive(animator)
        || (GetInfo(animator) is { } info
            && (animator.Animator.NextState().Is("FlyIn") || info.PendingBehaviour is FlyBehaviour));

    public void BeginFight(AnimalAnimator animator) => BeginState<FightBehaviour>(animator);

    public void EndFight(AnimalAnimator animator) => EndState<FightBehaviour>(animator);

    public bool IsFightActive(AnimalAnimator animator) => IsStateActive<FightBehaviour>(animator);

    private static void EndState(AnimatorInfo info, AnimatorStateBehaviour behaviour)
    {
        if (behaviour.Active)
        {
            behaviour.End();
        }

        if (behaviour == info.PendingBehaviour)
        {
            Utility.StopRoutine(info.PendingRoutine);
            StopWaiting(info, behaviour);
        }
    }

    private static IEnumerator BeginRoutine(AnimatorInfo info, AnimatorStateBehaviour beginBehaviour)
    {
        info.PendingBehaviour = beginBehaviour;
        beginBehaviour.Animator.SetBool(AnimalParameters.PendingBehaviour, true);
        foreach (AnimatorStateBehaviour behaviour in info.Behaviours.Where(behaviour => behaviour.Active))
        {
            behaviour.End();
        }

        while (info.HasActiveState)
        {
            yield return null;
        }

        beginBehaviour.Begin();
        StopWaiting(info, beginBehaviour);
    }

    private static void StopWaiting(AnimatorInfo info, AnimatorStateBehaviour behaviour)
    {
        (info.PendingBehaviour, info.PendingRoutine) = (null, null);
        behaviour.Animator.SetBool(AnimalParameters.PendingBehaviour, false);
    }

    private bool IsStateActive<T>(AnimalAnimator animator) where T : AnimatorStateBehaviour =>
        GetInfo(animator)?.Find<T>() is { Active: true };

    private void BeginState<T>(AnimalAnimator animator) where T : AnimatorStateBehaviour
    {
        if (GetInfo(animator) is not { } info || info.Find<T>() is not { } behaviour
            || (behaviour.Active && !behaviour.IsPendingEnd()) || behaviour == info.PendingBehaviour)
        {
            return;
        }

        if (info.PendingBehaviour is { } waiting)
        {
            EndState(info, waiting);
        }

        info.PendingRoutine = Utility.StartRoutine(BeginRoutine(info, behaviour));
    }

    private void EndState<T>(AnimalAnimator animator) where T : AnimatorStateBehaviour
    {
        if (GetInfo(animator) is { } info && info.Find<T>() is { } behaviour)
        {
            EndState(info, behaviour);
        }
    }

    /// <summary>One animal's special animations, and the one that is waiting its turn.</summary>
    public sealed class AnimatorInfo
    {
        public List<AnimatorStateBehaviour> Behaviours { get; } = [];
        public AnimatorStateBehaviour? PendingBehaviour { get; set; }
        public Routine? PendingRoutine { get; set; }

        public bool HasActiveState => Behaviours.Exists(static behaviour => behaviour.Active);

        public T? Find<T>() where T : AnimatorStateBehaviour => (T?)Behaviours.FindLast(static behaviour => behaviour is T);
    }
}

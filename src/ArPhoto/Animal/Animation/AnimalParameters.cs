/*
 * Holds the animator's parameter names in one place, so that code passing them to AnimalAnimator
 * cannot drift apart in spelling. Each string must match the controller's own parameter exactly,
 * since lookup is by name; renaming a constant is harmless, changing its text is not.
 */
namespace ZERezedAD;

/// <summary>The names of the parameters of the animals' animator controller.</summary>
internal static class AnimalParameters
{
    /// <summary>
    /// Receives the number of a MovementType: 0, 1 or 2 for the three real movements.
    /// </summary>
    public const string Movement = "Movement";
    public const string NextIdle = "NextIdle";
    public const string InteractionTurnDir = "InteractionTurnDir";
    public const string Running = "Running";
    public const string Tense = "Tense";
    /// <summary>
    /// True from the moment BeginRoutine starts until the waiting animation begins or is cancelled.
    /// </summary>
    public const string PendingBehaviour = "PendingBehaviour";
    public const string Landing = "Landing";
    public const string Gliding = "Gliding";
    public const string WalkAnimationTime = "WalkAnimationTime";
    public const string RunAnimationTime = "RunAnimationTime";
    public const string FlyAnimationTime = "FlyAnimationTime";
    public const string StartIdleAnimation = "StartIdleAnimation";
    public const string CancelIdleAnimation = "CancelIdleAnimation";
    public const string FeedStart = "FeedStart";
    public const string FeedEnd = "FeedEnd";
    public const string FightStart = "FightStart";
    public const string FightEnd = "FightEnd";
    public const string FlyStart = "FlyStart";
    public const string FlyEnd = "FlyEnd";
    public const string InteractionStart = "InteractionStart";
    public const string InteractionEnd = "InteractionEnd";
}

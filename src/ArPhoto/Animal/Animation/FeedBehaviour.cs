namespace ZERezedAD;

/// <summary>Marks the eating states.</summary>
public sealed class FeedBehaviour() : AnimatorStateBehaviour(AnimalParameters.FeedStart, AnimalParameters.FeedEnd);

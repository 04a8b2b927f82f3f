namespace ZUVoriv.Item;

/// <summary>What happens when a state's criteria are met.</summary>
public sealed class CompletionAction
{
    public StateTransition Transition = StateTransition.NextState;
}

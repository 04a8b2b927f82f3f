namespace ZUVoriv.AI;

/// <summary>A placeholder for a scripted step: with a think function it runs until terminated, without one it ends at once.</summary>
public class AIBehavior_CustomScriptedFunctions : AIBehavior
{
    public AICustomScriptFunctions StartFunction;
    public AICustomScriptFunctions ThinkFunction;
    public AICustomScriptFunctions TerminateFunction;

    public override void OnStart(AIActor Actor) =>
        State = ThinkFunction != AICustomScriptFunctions.NONE ? AIBehaviorState.ACTIVE : AIBehaviorState.COMPLETED;

    public override AIBehaviorState Think(AIActor Actor) => State;

    public override void OnTerminate(AIActor Actor) => State = AIBehaviorState.INACTIVE;

    /// <summary>No scripted function acts yet; the sleep particles are the pet's own.</summary>
    public void DoFunction(AICustomScriptFunctions Func)
    {
    }
}

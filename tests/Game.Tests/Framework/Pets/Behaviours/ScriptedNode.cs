using ZUVoriv.AI;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

/// <summary>A leaf that answers from a script, one answer a think (the last one for ever), and writes what it was asked.</summary>
public sealed class ScriptedNode : AIBehavior
{
    public List<string> Journal = [];
    public Queue<AIBehaviorState> Answers = new();
    public float Score;
    public bool Valid = true;

    public override AIBehaviorState Think(AIActor Actor)
    {
        Journal.Add("think " + Name);
        AIBehaviorState answer = Answers.Count > 1 ? Answers.Dequeue() : Answers.TryPeek(out AIBehaviorState last) ? last : AIBehaviorState.ACTIVE;
        return answer == AIBehaviorState.ACTIVE ? answer : State = answer;
    }

    public override bool CanBeExecuted(AIActor Actor) => Valid;

    public override void OnStart(AIActor Actor)
    {
        Journal.Add("start " + Name);
        base.OnStart(Actor);
    }

    public override void OnTerminate(AIActor Actor)
    {
        Journal.Add("end " + Name);
        base.OnTerminate(Actor);
    }
}

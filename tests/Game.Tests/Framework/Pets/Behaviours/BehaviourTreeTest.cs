using ZUVoriv.AI;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

/// <summary>Builds small trees of scripted leaves under one actor, all writing to one journal.</summary>
public abstract class BehaviourTreeTest : GameTest
{
    protected readonly List<string> Journal = [];
    protected readonly AIActor Actor;

    protected BehaviourTreeTest(Func<WorldOptions, WorldOptions>? configure = null)
        : base(configure) => Actor = Add<AIActor>("Actor");

    protected T Node<T>(string name, Transform? parent = null) where T : AIBehavior, new() => Add<T>(name, parent ?? Actor.Transform);

    /// <summary>Leaves under a parent, each answering its script: "c" completes, "f" fails, "a" stays active.</summary>
    protected ScriptedNode[] Leaves(AIBehavior parent, params string[] scripts) =>
        [.. scripts.Select((script, i) => Leaf(((char)('A' + i)).ToString(), parent.Transform, script))];

    protected ScriptedNode Leaf(string name, Transform parent, string script)
    {
        ScriptedNode leaf = Add<ScriptedNode>(name, parent);
        leaf.Journal = Journal;
        foreach (char answer in script)
        {
            leaf.Answers.Enqueue(answer switch { 'c' => AIBehaviorState.COMPLETED, 'f' => AIBehaviorState.FAILED, _ => AIBehaviorState.ACTIVE });
        }

        return leaf;
    }

    protected AIBehaviorState[] Ticks(AIBehavior node, int count) => [.. Enumerable.Range(0, count).Select(_ => node.Think(Actor))];
}

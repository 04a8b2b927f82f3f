/*
 * Checks the nodes of a behaviour tree that run other nodes (sequence, parallel, random) along
 * with the delay and function-call leaves. A test builds a node with Node, hangs scripted leaves
 * under it, and calls Think on it directly with the shared Actor. A leaf answers by its script: c
 * completes, f fails, a stays active. What leaves do is written to the shared Journal as lines
 * such as "start A", "think A" and "end A", so order can be checked as well as the state returned.
 * Random nodes need OnStart before Think, because that is where they choose their child.
 */
using ZUVoriv.AI;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

public sealed class CompositeNodeTests : BehaviourTreeTest
{
    /// <summary>
    /// The leaves are made out of order, so the run order can only come from sorting by name. Two
    /// are called Alpha to show that the sort keeps equal names in the order they were added.
    /// </summary>
    [Fact]
    public void ASequenceRunsItsChildrenInTheOrderOfTheirNamesAndChildrenNamedAlikeInTheirOwnOrder()
    {
        var sequence = Node<AIBehavior_Sequence>("Sequence");
        Leaf("Beta", sequence.Transform, "c");
        Leaf("Alpha", sequence.Transform, "c");
        Leaf("Gamma", sequence.Transform, "c");
        // This leaf gets a journal of its own, marked by its first entry. That tells it apart from
        // the first Alpha, and it is why the shared Journal below holds only one "think Alpha"
        // although two leaves of that name run.
        Leaf("Alpha", sequence.Transform, "c").Journal = ["second alpha"];

        Assert.Equal(AIBehaviorState.COMPLETED, sequence.Think(Actor));
        Assert.Equal(["Alpha", "Alpha", "Beta", "Gamma"], sequence.pList.Select(node => node.Name));
        Assert.Equal("second alpha", ((ScriptedNode)sequence.pList[1]).Journal[0]);
        Assert.Equal(["think Alpha", "think Beta", "think Gamma"], Journal.Where(line => line.StartsWith("think", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Columns are the children's answers, the completion condition, whether to yield after each
    /// child, the states expected tick by tick, and the children thought, in order.
    /// </summary>
    public static TheoryData<string, AIBehaviorAmount, bool, string[], string> Sequences => new()
    {
        // Three children that end at once: one tick, one a tick, and round again for ever.
        { "ccc", AIBehaviorAmount.ALL, false, ["COMPLETED"], "ABC" },
        { "ccc", AIBehaviorAmount.ALL, true, ["ACTIVE", "ACTIVE", "COMPLETED"], "ABC" },
        { "ccc", AIBehaviorAmount.NEVER, false, ["ACTIVE"], "ABC" },
        // The end of the list is reached without either condition: it completes.
        { "cfc", AIBehaviorAmount.ALL, false, ["COMPLETED"], "ABC" },
        { "caa", AIBehaviorAmount.ANY, false, ["COMPLETED"], "A" },
        // Every child failing fails it at the last.
        { "fff", AIBehaviorAmount.ALL, false, ["FAILED"], "ABC" },
    };

    /// <summary>
    /// FailCondition is left at its default, under which one failure among completions does not
    /// fail the sequence: "cfc" completes, while "fff" fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void ASequenceEndsByItsConditions(string answers, AIBehaviorAmount completed, bool yieldEach, string[] ticks, string thought)
    {
        var sequence = Node<AIBehavior_Sequence>("Sequence");
        (sequence.CompletedCondition, sequence.YieldAfterEveryAction) = (completed, yieldEach);
        // The string is split so that each letter becomes the whole script of one leaf: "cfc"
        // makes three leaves, A, B and C, not one leaf with three answers.
        Leaves(sequence, [.. answers.Select(answer => answer.ToString())]);

        Assert.Equal(ticks, Ticks(sequence, ticks.Length).Select(state => state.ToString()));
        // Only the beginning of the thought order is compared, because a sequence that never
        // completes goes round and thinks its children again, making the journal longer than the
        // expected text.
        Assert.Equal(thought, string.Concat(Journal.Where(line => line.StartsWith("think", StringComparison.Ordinal)).Select(line => line[^1])).Substring(0, thought.Length));
    }

    /// <summary>
    /// With NEVER, reaching the end of the list leads back to the first child instead of
    /// completing.
    /// </summary>
    [Fact]
    public void ASequenceThatRepeatsStartsItsFirstChildASecondTimeWithinTheTick()
    {
        var sequence = Node<AIBehavior_Sequence>("Sequence");
        sequence.CompletedCondition = AIBehaviorAmount.NEVER;
        Leaves(sequence, "c", "c", "c");

        Assert.Equal(AIBehaviorState.ACTIVE, sequence.Think(Actor));
        // The count is exact and covers a single Think. It will change if the point at which the
        // sequence wraps round, or gives up the tick, is moved.
        Assert.Equal(3, Journal.Count(line => line == "start A"));
    }

    /// <summary>
    /// Failing does not reset the sequence. The second Think carries on at C, after the failed B,
    /// and since OnStart is not called in between, C is thought without a start line.
    /// </summary>
    [Fact]
    public void AFailureEndsASequenceThatFailsOnAnyAndThoughtAgainItGoesOnWithoutStartingTheNext()
    {
        var sequence = Node<AIBehavior_Sequence>("Sequence");
        sequence.FailCondition = AIBehaviorAmount.ANY;
        Leaves(sequence, "c", "f", "c");

        Assert.Equal(AIBehaviorState.FAILED, sequence.Think(Actor));
        Assert.DoesNotContain("start C", Journal);
        Assert.Equal(AIBehaviorState.COMPLETED, sequence.Think(Actor));
        Assert.Contains("think C", Journal);
        Assert.DoesNotContain("start C", Journal);
    }

    /// <summary>
    /// A disabled child still gets its end call, so "end B" appears with no start or think before
    /// it. Code run at the end of a node must therefore cope with never having been started.
    /// </summary>
    [Fact]
    public void ADisabledChildCountsAsCompletedUnthoughtAndIsNotStarted()
    {
        var sequence = Node<AIBehavior_Sequence>("Sequence");
        ScriptedNode[] leaves = Leaves(sequence, "c", "c", "c");
        leaves[1].Enabled = false;

        Assert.Equal(AIBehaviorState.COMPLETED, sequence.Think(Actor));
        Assert.Equal(["start A", "think A", "end A", "end B", "start C", "think C", "end C"], Journal);
    }

    /// <summary>
    /// With removal on, two children that complete at once take two ticks, although
    /// YieldAfterEveryAction is not set here. Compare "ccc" above, which completes in one.
    /// </summary>
    [Fact]
    public void ASequenceThatRemovesEndedChildrenRunsOneATickAndCanDestroyThem()
    {
        var sequence = Node<AIBehavior_Sequence>("Sequence");
        (sequence._RemoveBehaviorsAfterCompleted, sequence._DestroyBehaviorsAfterCompleted) = (true, true);
        ScriptedNode[] leaves = Leaves(sequence, "c", "c");

        Assert.Equal(AIBehaviorState.ACTIVE, sequence.Think(Actor));
        Assert.Equal(AIBehaviorState.COMPLETED, sequence.Think(Actor));
        // A frame is stepped before the leaves are checked, so the test does not require them to
        // be gone within the Think that ended them.
        Step();
        Assert.All(leaves, leaf => Assert.True(leaf.IsDestroyed));
    }

    /// <summary>
    /// Failure is weighed before completion: "fc" with ANY for both meets both conditions and
    /// answers FAILED. With no children, ANY has no failure to find, while ALL is met by none out
    /// of none, so the empty row completes.
    /// </summary>
    [Theory]
    // answers of the children, when it fails, when it completes, what the first tick answers
    [InlineData("ca", AIBehaviorAmount.ALL, AIBehaviorAmount.ALL, AIBehaviorState.ACTIVE)]
    [InlineData("ca", AIBehaviorAmount.ALL, AIBehaviorAmount.ANY, AIBehaviorState.COMPLETED)]
    [InlineData("cc", AIBehaviorAmount.ALL, AIBehaviorAmount.ALL, AIBehaviorState.COMPLETED)]
    [InlineData("cc", AIBehaviorAmount.NEVER, AIBehaviorAmount.NEVER, AIBehaviorState.ACTIVE)]
    [InlineData("fa", AIBehaviorAmount.ANY, AIBehaviorAmount.ALL, AIBehaviorState.FAILED)]
    [InlineData("fa", AIBehaviorAmount.ALL, AIBehaviorAmount.ALL, AIBehaviorState.ACTIVE)]
    [InlineData("ff", AIBehaviorAmount.ALL, AIBehaviorAmount.ALL, AIBehaviorState.FAILED)]
    [InlineData("fc", AIBehaviorAmount.ALL, AIBehaviorAmount.ANY, AIBehaviorState.COMPLETED)]
    [InlineData("fc", AIBehaviorAmount.ANY, AIBehaviorAmount.ANY, AIBehaviorState.FAILED)]
    [InlineData("", AIBehaviorAmount.ANY, AIBehaviorAmount.ALL, AIBehaviorState.COMPLETED)]
    public void AParallelEndsByItsConditions(string answers, AIBehaviorAmount failed, AIBehaviorAmount completed, AIBehaviorState expected)
    {
        var parallel = Node<AIBehavior_Parallel>("Parallel");
        (parallel.FailCondition, parallel.CompletedCondition) = (failed, completed);
        Leaves(parallel, [.. answers.Select(answer => answer.ToString())]);

        Assert.Equal(expected, parallel.Think(Actor));
    }

    /// <summary>
    /// The first leaf completes, which is enough for ANY. The second is still active at that point
    /// and gets no end call from Think.
    /// </summary>
    [Fact]
    public void AParallelThinksOnlyItsRunningChildrenAndLeavesThemRunningWhenItEnds()
    {
        var parallel = Node<AIBehavior_Parallel>("Parallel");
        parallel.CompletedCondition = AIBehaviorAmount.ANY;
        ScriptedNode[] leaves = Leaves(parallel, "c", "a", "a");
        parallel.OnStart(Actor);
        // The state is changed after OnStart so that the third leaf counts as not running when
        // Think comes to it.
        leaves[2].State = AIBehaviorState.INACTIVE;

        Assert.Equal(AIBehaviorState.COMPLETED, parallel.Think(Actor));
        Assert.DoesNotContain("think C", Journal);
        // one not running, one running, none failed, one done
        Assert.Equal([1, 1, 0, 1], parallel.mResults);
        Assert.DoesNotContain(Journal, line => line.StartsWith("end", StringComparison.Ordinal));
    }

    /// <summary>
    /// The parallel keeps its default conditions. None of its no children failed, which satisfies
    /// "all failed", and that is looked at before completion. The random node has nothing to
    /// choose, so its index stays at -1.
    /// </summary>
    [Fact]
    public void AnEmptyParallelFailsWhenAllMustFailAndAnEmptyRandomNodeCompletes()
    {
        Assert.Equal(AIBehaviorState.FAILED, Node<AIBehavior_Parallel>("Parallel").Think(Actor));
        var random = Node<AIBehavior_Random>("Random");
        random.OnStart(Actor);
        Assert.Equal((AIBehaviorState.COMPLETED, -1), (random.Think(Actor), random.mCurrentBehavior));
    }

    /// <summary>
    /// If the three children are equally likely, the chance that a hundred starts miss one of them
    /// is about 3 × (2/3)^100, far too small to make the test flicker.
    /// </summary>
    [Fact]
    public void ARandomNodeChoosesEachOfItsChildrenOverManyStarts()
    {
        var random = Node<AIBehavior_Random>("Random");
        Leaves(random, "a", "a", "a");
        HashSet<int> chosen = [];
        for (int i = 0; i < 100; i++)
        {
            random.OnStart(Actor);
            chosen.Add(random.mCurrentBehavior);
            random.OnTerminate(Actor);
        }

        Assert.Equal([0, 1, 2], chosen.Order());
    }

    [Fact]
    public void ARandomNodeAnswersForItsChosenChildAndOnceThatHasEndedOnlyItsState()
    {
        var random = Node<AIBehavior_Random>("Random");
        // One leaf with two answers: active on its first think, failed on its second.
        Leaves(random, "af");
        random.OnStart(Actor);

        Assert.Equal(["ACTIVE", "FAILED", "FAILED"], Ticks(random, 3).Select(state => state.ToString()));
        // Three ticks give only two thinks: the third FAILED is read from the ended child without
        // running it again.
        Assert.Equal(2, Journal.Count(line => line == "think A"));
        // The node's own State is not updated by what Think returns; it stays ACTIVE until
        // OnTerminate.
        Assert.Equal(AIBehaviorState.ACTIVE, random.State);
        random.OnTerminate(Actor);
        Assert.Equal((-1, AIBehaviorState.COMPLETED), (random.mCurrentBehavior, random.Think(Actor)));
    }

    /// <summary>
    /// Four thinks of 0.25 s: after 0.75 s the delay still runs, and at 1 s it completes. Quarters
    /// add up exactly in floating point, so the last tick cannot miss by rounding.
    /// </summary>
    [Fact]
    public void ADelayCompletesOnTheFirstThinkAtWhichItsTimeHasPassed()
    {
        var delay = Node<AIBehavior_Delay>("Delay");
        delay.OnStart(Actor);
        Actor.DeltaTime = 0.25f;

        Assert.Equal(["ACTIVE", "ACTIVE", "ACTIVE", "COMPLETED"], Ticks(delay, 4).Select(state => state.ToString()));
    }

    /// <summary>
    /// The called method reports back through the actor's BehaviorFunctionCallResult rather than by
    /// a return value. If it leaves that alone, the node completes.
    /// </summary>
    [Fact]
    public void AFunctionCallCompletesInOneThinkUnlessTheMethodKeepsItRunningAndFailsWithoutATarget()
    {
        var call = Node<AIBehavior_FuncCall>("Call");
        var listener = Add<CallListener>("Listener");
        (call._ObjectWithScript, call._FunctionName) = (listener.SceneObject, nameof(CallListener.Heard));

        Assert.Equal(AIBehaviorState.COMPLETED, call.Think(Actor));
        listener.KeepRunning = true;
        Assert.Equal(AIBehaviorState.ACTIVE, call.Think(Actor));
        Assert.Equal(2, listener.Calls);

        call._ObjectWithScript = null;
        Assert.Equal(AIBehaviorState.FAILED, call.Think(Actor));
    }

    /// <summary>
    /// Receives the call by method name, so Heard must keep the signature that takes an AIActor.
    /// </summary>
    private sealed class CallListener : Component
    {
        public int Calls;
        public bool KeepRunning;

        public void Heard(AIActor actor)
        {
            Calls++;
            // When not kept running, the result is written back unchanged, so the COMPLETED seen
            // by the test comes from the node and not from here.
            actor.BehaviorFunctionCallResult = KeepRunning ? AIBehaviorState.ACTIVE : actor.BehaviorFunctionCallResult;
        }
    }
}

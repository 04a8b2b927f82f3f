/*
 * Checks how an arbiter picks which behaviour to run from the scores of its evaluators. Choice
 * hangs a scripted leaf with a settable score under the arbiter. Tests change scores between calls
 * to Think and read the best evaluator, the best behaviour and the journal that the leaves write
 * to. Because Think is called by hand, frames pass for the arbiter just where a test steps the
 * world.
 */
using ZUVoriv.AI;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

public sealed class ArbiterTests : BehaviourTreeTest
{
    private readonly AIBehavior_Arbiter mArbiter;

    public ArbiterTests() => mArbiter = Node<AIBehavior_Arbiter>("Arbiter");

    /// <summary>A choice of the arbiter: its scoring evaluator and the leaf it runs.</summary>
    private (ScoredEvaluator Evaluator, ScriptedNode Leaf) Choice(string name, float score, string script = "a")
    {
        ScriptedNode leaf = Leaf(name, mArbiter.Transform, script);
        ScoredEvaluator evaluator = leaf.SceneObject.AddComponent<ScoredEvaluator>();
        evaluator.Score = score;
        return (evaluator, leaf);
    }

    [Fact]
    public void TheBestScoreRunsTiesGoToTheEarlierAndArbitrationsComeAtTheirInterval()
    {
        (ScoredEvaluator first, _) = Choice("First", 1);
        (ScoredEvaluator second, _) = Choice("Second", 1);
        mArbiter.Think(Actor);
        Assert.Same(first, mArbiter.mBestEvaluator);

        second.Score = 2;
        Step(5);
        mArbiter.Think(Actor);
        // After 5 frames the interval is not over, so the higher score is not noticed yet. Three
        // more frames bring the next arbitration.
        Assert.Same(first, mArbiter.mBestEvaluator);
        Step(3);
        mArbiter.Think(Actor);
        Assert.Same(second, mArbiter.mBestEvaluator);
        // The switch happens within one Think: the old leaf ends, then the new one starts and
        // already thinks.
        Assert.Equal(["start First", "think First", "think First", "end First", "start Second", "think Second"], Journal);
    }

    [Fact]
    public void AForcingBehaviourRunsUntilItEndsWhateverScoresHigher()
    {
        (_, ScriptedNode forced) = Choice("Forced", 1, "aac");
        forced._ForceExecution = true;
        (ScoredEvaluator better, _) = Choice("Better", 0);
        mArbiter.Think(Actor);

        better.Score = 5;
        // Arbitration is asked for outright, so Forced staying on is due to its own flag and not
        // to the interval.
        mArbiter.mForceAbitrate = true;
        mArbiter.Think(Actor);
        Assert.Equal("Forced", mArbiter.mBestBehavior!.Name);
        // The third Think reaches the "c" of "aac". The leaf has then completed and no longer
        // holds off the better score.
        mArbiter.Think(Actor);
        mArbiter.Arbitrate(Actor);
        Assert.Same(better, mArbiter.mBestEvaluator);
    }

    [Fact]
    public void APushedGoalIsArbitratedAtOnceAndRemovingTheRunningOneStopsIt()
    {
        Choice("Stay", 1);
        mArbiter.Think(Actor);
        ScriptedNode goal = Leaf("Goal", Actor.Transform, "a");
        ScoredEvaluator evaluator = goal.SceneObject.AddComponent<ScoredEvaluator>();
        evaluator.Score = 3;
        evaluator.CheckForChildEvaluators();

        mArbiter.PushEvaluator(evaluator);
        // No frame passes between the two calls to Think, so the goal is taken up without waiting
        // for the interval. Pushing also moves it from the actor to the arbiter.
        mArbiter.Think(Actor);
        Assert.Equal((mArbiter.Transform, "Goal"), (goal.Transform.Parent, mArbiter.mBestBehavior?.Name));

        mArbiter.RemoveEvaluator(evaluator, Actor);
        // Removal detaches the goal and leaves no best behaviour until the next Think chooses Stay
        // again.
        Assert.Equal((null, null), (goal.Transform.Parent, mArbiter.mBestBehavior));
        Assert.Equal("end Goal", Journal[^1]);
        mArbiter.Think(Actor);
        Assert.Equal("Stay", mArbiter.mBestBehavior?.Name);
    }

    [Fact]
    public void AnObjectsEvaluatorsCombineByTheirBestScoreNeverBelowNothing()
    {
        (ScoredEvaluator one, _) = Choice("Both", 0.2f);
        ScoredEvaluator other = one.SceneObject.AddComponent<ScoredEvaluator>();
        other.Score = 0.7f;
        one.CheckForChildEvaluators();
        // The higher of 0.2 and 0.7 counts, not their sum. With -1 and -2 the result is held at 0.
        Assert.Equal(0.7f, one.GetDesirability(Actor, false, null));

        (one.Score, other.Score) = (-1, -2);
        Assert.Equal(0f, one.GetDesirability(Actor, false, null));
    }

    [Fact]
    public void AValidityEvaluatorScoresByWhetherItsBehaviourCanRun()
    {
        ScriptedNode leaf = Leaf("Leaf", Actor.Transform, "a");
        var evaluator = leaf.SceneObject.AddComponent<AIEvaluator_ValidBehavior>();
        (evaluator._Priority, evaluator._PriorityFactorWhenInvalid) = (2, 0.5f);
        Assert.Equal(2f, evaluator.OnGetDesirability(Actor, false, null));
        leaf.Valid = false;
        // An invalid behaviour still scores, at priority times factor: 2 x 0.5 = 1.
        Assert.Equal(1f, evaluator.OnGetDesirability(Actor, false, null));
    }

    /// <summary>
    /// Answers with whatever the test last set, regardless of actor or behaviour, so the outcome
    /// depends on the arbiter alone.
    /// </summary>
    public sealed class ScoredEvaluator : AIEvaluator
    {
        public float Score;

        public override float OnGetDesirability(AIActor Actor, bool IsActive, AIBehavior? Behavior) => Score;
    }
}

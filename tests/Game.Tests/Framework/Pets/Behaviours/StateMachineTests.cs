/*
 * Checks how a state machine node switches between child states, remembers the ones it left and
 * goes back, and how a pet's actor drives such a machine. The constructor builds one machine with
 * three scripted leaves, and the tests move it by index. Two records serve as evidence: the
 * machine's own history list, and the journal in which the leaves write their starts, ends and
 * thinks.
 */
using ZUVoriv.AI;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

public sealed class StateMachineTests : BehaviourTreeTest
{
    private readonly AIBehavior_FSM mMachine;
    private readonly ScriptedNode[] mStates;

    public StateMachineTests()
    {
        mMachine = Node<AIBehavior_FSM>("FSM");
        // Position in this array is the state's index in the tests: 0 Normal, 1 PetPlay, 2 Rest.
        // PetPlay alone is scripted to complete; the others stay active.
        mStates = [Leaf("Normal", mMachine.Transform, "a"), Leaf("PetPlay", mMachine.Transform, "c"), Leaf("Rest", mMachine.Transform, "a")];

        // A machine in a template has its states when it is made; this one gets them afterwards.
        mMachine.PopulateList();
    }

    [Fact]
    public void MovingToTheCurrentStateKeepsTheHistoryAndAMoveWithoutGoingBackEmptiesIt()
    {
        mMachine.MoveToState(0, Actor, bAllowGoBack: true);
        mMachine.MoveToState(1, Actor, bAllowGoBack: true);
        Assert.True(mMachine.MoveToState(1, Actor, bAllowGoBack: false));
        // The first move left no state, recorded as -1, and the second left 0. Asking for state 1
        // again adds nothing, and does not clear the list although going back is disallowed.
        Assert.Equal([-1, 0], mMachine.mPreviousStates);

        mMachine.MoveToState(2, Actor, bAllowGoBack: false);
        Assert.Empty(mMachine.mPreviousStates);
        Assert.Equal(["start Normal", "end Normal", "start PetPlay", "end PetPlay", "start Rest"], Journal);
    }

    [Fact]
    public void TheHistoryKeepsTheTwentyNewestStatesLeft()
    {
        for (int i = 0; i < 21; i++)
        {
            mMachine.MoveToState(i % 3, Actor, bAllowGoBack: true);
        }

        // The 21 moves leave -1 and then 0, 1, 2, 0 and so on, 21 entries in all, so the oldest,
        // -1, has been dropped.
        Assert.Equal([.. Enumerable.Range(0, 20).Select(i => i % 3)], mMachine.mPreviousStates);
    }

    [Fact]
    public void GoingBackRefusesAnEmptyHistoryAndOnlyDropsEntriesThatAreTheCurrentOrNoState()
    {
        Assert.False(mMachine.MoveToPreviousState(Actor));

        mMachine.MoveToState(0, Actor, bAllowGoBack: true);
        // The only entry is -1, so the call succeeds by removing it and state 0 stays current.
        Assert.True(mMachine.MoveToPreviousState(Actor));
        Assert.Equal(0, mMachine.mCurrentState);

        mMachine.MoveToState(2, Actor, bAllowGoBack: true);
        // Planted by hand so that the newest entry equals the current state: the first call only
        // uses it up, the second reaches 0.
        mMachine.mPreviousStates.Add(2);
        Assert.True(mMachine.MoveToPreviousState(Actor));
        Assert.Equal((2, 1), (mMachine.mCurrentState, mMachine.mPreviousStates.Count));
        Assert.True(mMachine.MoveToPreviousState(Actor));
        Assert.Equal(0, mMachine.mCurrentState);
    }

    [Fact]
    public void AStateThatCompletesStaysCurrentAndANoStateMachineAnswersActive()
    {
        mMachine.MoveToState(1, Actor, bAllowGoBack: false);
        Assert.Equal([AIBehaviorState.COMPLETED, AIBehaviorState.COMPLETED], Ticks(mMachine, 2));
        Assert.Equal(AIBehaviorState.COMPLETED, mMachine.State);

        // With three states, index 7 names none, yet the state being left must still be ended.
        mMachine.MoveToState(7, Actor, bAllowGoBack: false);
        Assert.Equal(AIBehaviorState.ACTIVE, mMachine.Think(Actor));
        Assert.Equal("end PetPlay", Journal[^1]);
    }

    [Fact]
    public void APetStateAskedForBeforeTheMachineIsFoundIsEnteredOnTheUpdateThatFindsItAndCinematicLeavesNoState()
    {
        var pet = Add<SanctuaryPet>("Pet");
        AIActor_Pet actor = pet.SceneObject.AddComponent<AIActor_Pet>();
        Assert.Same(actor, pet.AIActor);
        Assert.Equal(AISanctuaryPetFSM.CUSTOM, actor._State);

        actor.SetState(AISanctuaryPetFSM.REST);
        var root = Add<AIBehavior_Parallel>("Root", pet.Transform);
        mMachine.Transform.SetParent(root.Transform);
        actor._BehaviorsRoot = root;
        Step();

        Assert.Equal(2, mMachine.mCurrentState);
        // This machine has no state for swimming, so the map holds -1 for it.
        Assert.Equal(-1, actor.mStateMap![AISanctuaryPetFSM.SWIMMING]);
        actor.SetState(AISanctuaryPetFSM.CINEMATIC);
        Assert.Equal((-1, "end Rest"), (mMachine.mCurrentState, Journal[^1]));
    }

    [Fact]
    public void APetActorWithoutAPetNeverUpdatesAndAPausedPetsFirstUpdateSpansThePause()
    {
        var stray = Add<AIActor_Pet>("Stray");

        var pet = Add<SanctuaryPet>("Pet");
        AIActor_Pet actor = pet.SceneObject.AddComponent<AIActor_Pet>();
        Step(2);
        Assert.Equal(FrameTime, actor.DeltaTime, 0.0001f);
        pet.Enabled = false;
        Step(30);
        pet.Enabled = true;
        Step();
        // Thirty paused steps plus the one that resumes.
        Assert.Equal(31 * FrameTime, actor.DeltaTime, 0.001f);
        Assert.Equal((null, 0f), (stray.SanctuaryPet, stray.DeltaTime));
    }
}

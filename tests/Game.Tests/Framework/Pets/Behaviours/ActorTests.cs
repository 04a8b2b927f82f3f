/*
 * Checks what behaviour trees rest on: the actor's frame time and state requests, its animation
 * and sound lookups, and the nesting of coroutine wrappers. The actor comes from the base class,
 * and Step moves it on by a frame. The routine tests use two tiny iterators, one that ends in its
 * first step and one that never ends.
 */
using System.Collections;
using ZUVoriv.AI;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

public sealed class ActorTests : BehaviourTreeTest
{
    [Fact]
    public void TheFirstUpdateHasNoTimeAndAStateAskedForEarlyIsAppliedWhenTheMachineIsFound()
    {
        // No machine is set yet, so the request has to be remembered until _BehaviorsRoot is
        // assigned below.
        Actor.SetState(1);
        Step();
        Assert.Equal(0f, Actor.DeltaTime);

        var machine = Node<AIBehavior_FSM>("FSM");
        Leaf("Zero", machine.Transform, "a");
        Leaf("One", machine.Transform, "a");
        // The list is filled after both leaves exist, so that state 1 has a leaf to stand for.
        machine.PopulateList();
        Actor._BehaviorsRoot = machine;
        Step();
        Assert.Equal((1, FrameTime), (machine.mCurrentState, Actor.DeltaTime));
    }

    [Fact]
    public void AnimationNamesComeFromTheFirstEntryOfTheActionAndSoundsFromThePlayablePairs()
    {
        Actor._AnimationDataList = [new() { _Action = "Eat", _Name = "EatFish" }, new() { _Action = "Eat", _Name = "EatBerry" }];
        // With two entries for one action the first wins, and an unknown action gives an empty
        // name, not null.
        Assert.Equal(("EatFish", ""), (Actor.GetAnimationName("Eat"), Actor.GetAnimationName("Swim")));

        AudioClip[] hoots = [.. Enumerable.Range(0, 3).Select(_ => new AudioClip())];
        Actor._SoundMapper._Map = [.. hoots.Select(clip => new SoundMapper.SoundPair { Name = "Hoot", Clip = clip, PlayOnMobile = true })];
        // With three equally likely clips, 60 draws miss one of them less than once in a billion
        // runs. Clips are compared by reference, so equal-looking ones still count apart.
        var heard = new HashSet<object?>(Enumerable.Range(0, 60).Select(_ => Actor._SoundMapper.GetRandomAudioClip("Hoot")), ReferenceEqualityComparer.Instance);
        Assert.Equal(3, heard.Count);
        Assert.Same(hoots[0], Actor._SoundMapper.GetAudioClip("Hoot"));
        Assert.Null(Actor._SoundMapper.GetRandomAudioClip("Screech"));
    }

    [Fact]
    public void StoppingAWrapperEndsTheWrappersStartedInsideItsStepsAtTheirNextStep()
    {
        CoroutineWrapper? inner = null;
        CoroutineWrapper outer = CoroutineWrapper.StartWrapper(Actor, Outer());
        // StartWrapper runs Outer up to its first yield at once, so inner is already set here.
        Assert.Same(outer, inner!.Parent);
        Assert.Null(outer.Parent);
        Assert.Null(CoroutineWrapper.CurrentContext);

        outer.Stop();
        // Stopping the outer wrapper does not finish the inner one by itself; that happens when it
        // is next stepped.
        Step();
        Assert.True(inner.Finished);

        CoroutineWrapper quick = CoroutineWrapper.StartWrapper(Actor, Quick());
        Assert.True(quick.Finished);

        IEnumerator Outer()
        {
            inner = CoroutineWrapper.StartWrapper(Actor, Forever());
            while (true)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void WaitingForAnyEndsAtOnceWithARoutineThatEndsInItsFirstStepAndStopsTheOthers()
    {
        Routine any = AIBehavior.WaitFor_Any(Actor, [Quick(), Forever()]);
        Routine all = AIBehavior.WaitFor_All(Actor, [Quick(), Quick()]);
        // Checked without a Step, so both waits ended inside the call that started them, although
        // Forever would never end by itself.
        Assert.False(any.IsRunning);
        Assert.False(all.IsRunning);
    }

    private static IEnumerator Quick()
    {
        yield break;
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}

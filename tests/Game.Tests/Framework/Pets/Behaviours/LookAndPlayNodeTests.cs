/*
 * Checks the nodes that turn the actor, play clips on it, attach objects to it and idle. Clip
 * tests put a ClipPlayer on the actor's own object and register clips by name before the node
 * starts, since nodes refer to clips by name only. Nodes are driven by hand through OnStart, Think
 * and OnTerminate, and their internal fields are read to see what they decided. Where a clip has
 * to advance, Step runs a frame between thinks.
 */
using ZUVoriv.AI;
using ZUVoriv.Objects;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

public sealed class LookAndPlayNodeTests : BehaviourTreeTest
{
    /// <summary>
    /// The target lies along +X, a quarter turn from the actor's starting direction. At 0.15 s a
    /// tick the first think is still turning and the second arrives. With completion off the node
    /// goes on answering ACTIVE even though it already faces the target.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "ACTIVE", "COMPLETED", "COMPLETED" })]
    [InlineData(false, new[] { "ACTIVE", "ACTIVE", "ACTIVE" })]
    public void TurningTowardATargetEndsFacingItUnlessItIsToKeepOn(bool complete, string[] ticks)
    {
        var turn = Node<AIBehavior_RotateToward>("Turn");
        (turn._Target, turn._ReturnCompleteAfterFinishing) = (new AITarget(new Vector3(5, 0, 0)), complete);
        Actor.DeltaTime = 0.15f;

        Assert.Equal(ticks, Ticks(turn, 3).Select(state => state.ToString()));
        Assert.True(AIBehavior_RotateToward.Angle2D(Actor.Transform.Rotation, Quaternion.Euler(0, 90, 0)) < 0.5f);
    }

    /// <summary>A turn starts only past a degree off the target, so a small drift is let be.</summary>
    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(1.2f, 0f)]
    public void ATurnStartsOnlyWhenTheTargetIsMoreThanADegreeOff(float off, float left)
    {
        var turn = Node<AIBehavior_RotateToward>("Turn");
        (turn._Target, turn._ReturnCompleteAfterFinishing) = (new AITarget(Actor.Position + new Vector3(5, 0, 0)), false);
        // The target is at a yaw of 90, so the actor starts exactly the given number of degrees
        // short. 0.8 is left as it is, while 1.2 is closed fully in a single think.
        Actor.Transform.Rotation = Quaternion.Euler(0, 90 - off, 0);
        Actor.DeltaTime = 0.15f;

        Assert.Equal(AIBehaviorState.ACTIVE, turn.Think(Actor));
        Assert.Equal(left, AIBehavior_RotateToward.Angle2D(Actor.Transform.Rotation, Quaternion.Euler(0, 90, 0)), 0.05f);
    }

    /// <summary>
    /// With _CompletedAfterPlay the node is done on its first think, while the one-second clip goes
    /// on playing. Clearing the name makes it a one-shot, because a node without a name cannot be
    /// executed.
    /// </summary>
    [Fact]
    public void AClipWithoutANameIsNotPlayedAndOneThatIsToEndOnceStartedEndsAndForgetsItsName()
    {
        ClipPlayer clips = Actor.SceneObject.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip { Length = 1 }, "Hop");
        var play = Node<AIBehavior_PlayAnim>("Play");
        Assert.False(play.CanBeExecuted(Actor));

        (play._AnimName, play._CompletedAfterPlay, play._ClearAnimNameWhenCompleted, play._CrossFadeTime) = ("Hop", true, true, 0);
        Assert.True(play.CanBeExecuted(Actor));
        play.OnStart(Actor);
        Assert.Equal(AIBehaviorState.COMPLETED, play.Think(Actor));
        Assert.True(clips.IsPlaying("Hop"));
        Assert.Equal("", play._AnimName);
    }

    /// <summary>
    /// An empty list completes inside OnStart, before any Think. The index is -1 whenever no clip
    /// is chosen, both for the empty list and after OnTerminate.
    /// </summary>
    [Fact]
    public void AListOfClipsStartsWithItsFirstAndAnEmptyListEndsAtOnce()
    {
        ClipPlayer clips = Actor.SceneObject.AddComponent<ClipPlayer>();
        foreach (string name in (string[])["Hop", "Skip", "Jump"])
        {
            clips.AddClip(new AnimationClip { Length = 1 }, name);
        }

        var random = Node<AIBehavior_PlayRandomAnim>("Random");
        random.OnStart(Actor);
        Assert.Equal((AIBehaviorState.COMPLETED, -1), (random.State, random.mCurrentAnim));

        random._Animations = ["Hop", "Skip", "Jump"];
        random.OnStart(Actor);
        Assert.Equal((AIBehaviorState.ACTIVE, 0), (random.State, random.mCurrentAnim));
        Assert.True(clips.IsPlaying("Hop"));
        random.OnTerminate(Actor);
        Assert.Equal((AIBehaviorState.INACTIVE, -1), (random.State, random.mCurrentAnim));
    }

    /// <summary>
    /// _NumLoops counts repeats after the first play: 0.5 s × (1 + 2) = 1.5 s, which the range
    /// below allows for in whole frames.
    /// </summary>
    [Fact]
    public void AClipPlaysItsExtraLoopsThenCompletesAndAMissingClipFails()
    {
        ClipPlayer clips = Actor.SceneObject.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip { Length = 0.5f }, "Hop");
        var play = Node<AIBehavior_PlayAnim>("Play");
        (play._AnimName, play._NumLoops, play._CrossFadeTime) = ("Hop", 2, 0);

        play.OnStart(Actor);
        int frames = 0;
        // The frame cap ends the loop if the node never completes, so the state check afterwards
        // fails instead of the test hanging.
        while (play.Think(Actor) == AIBehaviorState.ACTIVE && frames < 200)
        {
            Step();
            frames++;
        }

        Assert.Equal(AIBehaviorState.COMPLETED, play.State);
        Assert.InRange(frames * FrameTime, 1.45f, 1.6f);

        play._AnimName = "Fly";
        // A missing clip is reported by Think, not by OnStart, so a caller sees the failure only
        // on the first tick.
        play.OnStart(Actor);
        Assert.Equal(AIBehaviorState.FAILED, play.Think(Actor));
    }

    /// <summary>
    /// The test never hands the node to the actor: it hangs under the actor's root by the name
    /// PlayCustomAnim, and the call still sets its _Mode. The clip plays at once, although the node
    /// itself stays INACTIVE.
    /// </summary>
    [Fact]
    public void ACustomClipFromTheActorLeavesItsNodeWaitingToStartInTheNewWrap()
    {
        ClipPlayer clips = Actor.SceneObject.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip { Length = 1 }, "PhotoPose");
        var root = Node<AIBehavior_Parallel>("Root");
        var custom = Node<AIBehavior_PlayAnim>("PlayCustomAnim", root.Transform);
        Actor._BehaviorsRoot = root;

        Actor.PlayCustomAnim("PhotoPose", ClipWrap.Loop, 0);
        Assert.True(clips.IsPlaying("PhotoPose"));
        Assert.Equal((AIBehaviorState.INACTIVE, ClipWrap.Loop), (custom.State, custom._Mode));
    }

    /// <summary>
    /// The bone is 1 above the actor and the offset adds 0.2, hence 1.2. Detaching clears the
    /// parent but keeps the toy's place in the world.
    /// </summary>
    [Fact]
    public void AnObjectIsAttachedToTheNamedBoneOrElseTheFirstLookAtBoneAndFreedWhereItIs()
    {
        Transform head = new SceneObject("Head").Transform;
        head.SetParent(Actor.Transform);
        head.LocalPosition = new Vector3(0, 1, 0);
        Transform toy = new SceneObject("Toy").Transform;
        toy.Position = new Vector3(3, 0, 0);
        var attach = Node<AIBehavior_AttachObjectTo>("Attach");
        (attach._Object, attach._BoneName, attach._OffsetPosition) = (toy, "Head", new Vector3(0, 0.2f, 0));

        Assert.Equal(AIBehaviorState.COMPLETED, attach.Think(Actor));
        Assert.Equal((head, new Vector3(0, 1.2f, 0)), (toy.Parent, toy.Position));

        attach._Attach = false;
        attach.Think(Actor);
        Assert.Equal((null, new Vector3(0, 1.2f, 0)), (toy.Parent, toy.Position));

        Transform eye = new SceneObject("Eye").Transform;
        eye.SetParent(Actor.Transform);
        eye.SceneObject.AddComponent<ObjectLookAt>();
        // No bone has this name, so the search falls back to the one that carries an ObjectLookAt.
        attach._BoneName = "Tail";
        Assert.Same(eye, attach.GetBone(Actor.Transform));
    }

    /// <summary>
    /// The plain idle plays no clip on its own: its count of clips starts at none, so each look only raises its state, to
    /// sleep at most. A clip it is told to play runs till 0.2 s before its end, and the one already looping goes on.
    /// </summary>
    [Fact]
    public void AnIdleRisesToSleepAndPlaysAClipTillJustBeforeItsEndWithoutRestartingOneThatLoops()
    {
        ClipPlayer clips = Actor.SceneObject.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip { Length = 1.5f }, "IdleStand");
        var idle = Node<AIBehavior_Idle>("Idle");
        Actor.DeltaTime = 0.1f;
        idle.OnStart(Actor);
        Assert.Equal(0, idle.mIdleState);
        // The state climbs by one a look and stops at 2, the sleep state, so the third look
        // changes nothing.
        Assert.Equal([1, 2, 2], Enumerable.Range(0, 3).Select(_ => { idle.Think(Actor); return idle.mIdleState; }));
        Assert.Null(idle.mCurrentAnim);

        idle.mNumAnimsRemaining = 3;
        idle.PlayAnim(Actor, "IdleStand", queued: true);
        // 1.5 s less the 0.2 s margin leaves 1.3 s, and playing has used up one of the three
        // clips.
        Assert.Equal((1.3f, 2, ClipWrap.Loop), (idle.mAnimRemainingTime, idle.mNumAnimsRemaining, idle.mCurrentAnim!.Wrap));
        Assert.True(clips.IsPlaying("IdleStand"));
        // The time is set by hand to a place a restart would lose. It is still 0.7 after the
        // second call, yet that call uses up another of the remaining clips.
        idle.mCurrentAnim.Time = 0.7f;
        idle.PlayAnim(Actor, "IdleStand", queued: false);
        Assert.Equal((0.7f, 1), (idle.mCurrentAnim.Time, idle.mNumAnimsRemaining));

        // A clip the body lacks is told of and counts for nothing, so another is tried on the next look.
        (idle.mAnimRemainingTime, VTDebug._Level) = (0, 100);
        idle.PlayAnim(Actor, "IdleYawn", queued: true);
        Assert.Null(idle.mCurrentAnim);
        Assert.Equal((0f, 1), (idle.mAnimRemainingTime, idle.mNumAnimsRemaining));
        Assert.Contains("mCurrentAnim is null. Could not find : IdleYawn", Messages(LogSeverity.Error));

        // From any place in the list, the first clip the body has is the one played.
        idle._SleepIdleAnims = ["IdleYawn", "IdleDream", "IdleStand", "IdleSnore"];
        // State 2 makes the idle choose from the sleep list. The one clip the body has is third of
        // four, so a search that begins at the last has to go round the end of the list to find
        // it.
        idle.mIdleState = 2;
        for (int i = 0; i < 12; i++)
        {
            // Cleared on every round, so a clip left from the round before cannot pass the check.
            idle.mCurrentAnim = null;
            idle.PlayNextAnimation(Actor);
            Assert.Equal("IdleStand", idle.mCurrentAnim?.Name);
        }

        idle.OnTerminate(Actor);
        Assert.Equal((AIBehaviorState.INACTIVE, null), (idle.State, idle.mCurrentAnim));
    }

    /// <summary>
    /// Normally the object's parent is attached in its place. If that parent is the bone, this
    /// would hang the bone on itself, so the object alone is attached and stays under the head.
    /// </summary>
    [Theory]
    [InlineData("Head", "Toy")]
    [InlineData("Hand", "Box")]
    public void AnObjectsHolderIsMovedInsteadUnlessTheHolderIsTheBoneItself(string holder, string moved)
    {
        Transform head = new SceneObject("Head").Transform;
        head.SetParent(Actor.Transform);
        Transform box = new SceneObject("Box").Transform;
        Transform toy = new SceneObject("Toy").Transform;
        // Any holder other than "Head" means the box.
        toy.SetParent(holder == "Head" ? head : box);
        var attach = Node<AIBehavior_AttachObjectTo>("Attach");
        (attach._Object, attach._BoneName, attach._UseObjectParent) = (toy, "Head", true);

        attach.Think(Actor);

        Assert.Same(head, (moved == "Toy" ? toy : box).Parent);
    }
}

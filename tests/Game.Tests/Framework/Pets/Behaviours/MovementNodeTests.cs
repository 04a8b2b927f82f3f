/*
 * Checks the nodes that move the actor over flat ground: going to a target, backing away from one
 * and settling to a height. The constructor lays the ground and fixes the tick at 0.1 s, so
 * distances and times can be worked out from the number of thinks. Move drives a node after its
 * OnStart has been called.
 */
using ZUVoriv.AI;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

public sealed class MovementNodeTests : BehaviourTreeTest
{
    // The game's settings name the layers that ground rays pass through; without them no ray finds the ground.
    public MovementNodeTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        // Half the thickness of 0.2 below zero puts the top of the ground at height 0, which the
        // height checks rely on.
        var ground = Add<BoxCollider>("Ground");
        (ground.Size, ground.Transform.Position) = (new Vector3(100, 0.2f, 100), new Vector3(0, -0.1f, 0));
        Actor._GroundCheckDist = 5;
        Actor.DeltaTime = 0.1f;
    }

    /// <summary>
    /// Thinks until the node ends or the ticks run out; a result of ACTIVE means it ran out.
    /// </summary>
    private AIBehaviorState Move(AIBehavior_MoveTo node, int ticks)
    {
        AIBehaviorState result = AIBehaviorState.ACTIVE;
        for (int i = 0; i < ticks && result == AIBehaviorState.ACTIVE; i++)
        {
            // The actor's Position is brought up to its transform before each think, as no frame
            // runs here to do it.
            Actor.Position = Actor.Transform.Position;
            result = node.Think(Actor);
        }

        return result;
    }

    /// <summary>
    /// The actor starts 1.5 above the ground and comes down 0.4 in the first tick, to 1.1, while it
    /// moves forward; it is on the ground by the time it arrives.
    /// </summary>
    [Fact]
    public void AMoveGoesStraightOverTheGroundTurnsToItsTargetAndArrives()
    {
        var move = Node<AIBehavior_MoveTo>("Move");
        move._Target = new AITarget(new Vector3(0, 0, 2));
        Actor.Transform.Position = new Vector3(0, 1.5f, 0);
        move.OnStart(Actor);

        Assert.Equal(AIBehaviorState.ACTIVE, Move(move, 1));
        Assert.Equal(1.1f, Actor.Transform.Position.Y, 0.001f);
        Assert.Equal(AIBehaviorState.COMPLETED, Move(move, 20));
        Assert.Equal(0f, Actor.Transform.Position.Y, 0.001f);
        Assert.True(Vector3.Dot(Actor.Transform.Forward, Vector3.UnitZ) > 0.99f);
    }

    /// <summary>
    /// The target is 5 straight up, which walking cannot reach. The node gives up once mStuckTime
    /// has reached a second; the range allows for ticks of 0.1 s.
    /// </summary>
    [Fact]
    public void AMoveThatCannotGetOnFailsOnceStuckForASecond()
    {
        var move = Node<AIBehavior_MoveTo>("Move");
        (move._Target, move._Speed) = (new AITarget(new Vector3(0, 5, 0)), 3);
        move.OnStart(Actor);

        Assert.Equal(AIBehaviorState.FAILED, Move(move, 30));
        Assert.InRange(move.mStuckTime, 1, 1.2f);
    }

    /// <summary>
    /// The actor has to end 2 from a target at Z 1, so it stops near Z -1. The walk plays in
    /// reverse meanwhile, and only OnTerminate sets its speed back to 1.
    /// </summary>
    [Fact]
    public void BackingAwayKeepsFacingTheTargetAndLeavesTheWalkPlayingForwards()
    {
        ClipPlayer clips = Actor.SceneObject.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip { Length = 1 }, "Walk");
        var back = Node<AIBehavior_MoveBackwardFrom>("Back");
        (back._Target, back._HowFarToMove) = (new AITarget(new Vector3(0, 0, 1)), 2);
        back.OnStart(Actor);

        Assert.Equal(AIBehaviorState.COMPLETED, Move(back, 40));
        Assert.Equal(-1f, clips["Walk"]!.Speed);
        Assert.True(Vector3.Dot(Actor.Transform.Forward, Vector3.UnitZ) > 0.99f, "It turned its back on what it backs from.");
        Assert.Equal(-1f, Actor.Transform.Position.Z, 0.06f);

        back.OnTerminate(Actor);
        Assert.Equal(1f, clips["Walk"]!.Speed);
    }

    /// <summary>
    /// The step grows more slowly than the distance: 20 down moves 0.075, only three times the
    /// 0.025 for 1 up. Equal heights stay put.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.025f)]
    [InlineData(0, -20, -0.075f)]
    [InlineData(3, 3, 3)]
    public void AHeightOverADropApproachesTheKeepersFasterTheFartherItIs(float from, float to, float expected)
    {
        var fall = Node<AIBehavior_FallToGround>("Fall");
        Step();
        Assert.Equal(expected, fall.TweenY(from, to), 0.001f);
    }
}

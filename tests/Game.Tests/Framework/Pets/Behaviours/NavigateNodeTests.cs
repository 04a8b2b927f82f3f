/*
 * Checks how the actor gets to a goal by walking, flying, teleporting or backing off, and the
 * shape and timing of a flight. The constructor lays two squares of 20 by 20 centred on X 0 and
 * 30, so the ground is missing between 10 and 20. Tests of whole journeys set the navigating node
 * as the actor's root and step frames, which makes the engine run the tree. Tests of single
 * decisions or of the arc's sums call the node directly instead.
 */
using ZUVoriv.AI;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

/// <summary>Two pieces of walkable ground with a gap between: the far one can be flown to, not walked to.</summary>
public sealed class NavigateNodeTests : BehaviourTreeTest
{
    private readonly AIBehavior_NavigateTo mNavigate;

    public NavigateNodeTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        foreach (float x in new[] { 0f, 30f })
        {
            // Each square needs both parts: the surface is what can be walked, the box is what
            // ground rays hit.
            var surface = Add<NavSurface>("Ground" + x);
            surface.Transform.Position = new Vector3(x, 0, 0);
            surface.Size = new Vector2(20, 20);
            // Rebuilt after place and size are set, so that the surface is built from them.
            surface.Rebuild();
            var ground = Add<BoxCollider>("Floor" + x);
            (ground.Size, ground.Transform.Position) = (new Vector3(20, 0.2f, 20), new Vector3(x, -0.1f, 0));
        }

        mNavigate = Node<AIBehavior_NavigateTo>("Navigate");
        (mNavigate._ArriveDistance, mNavigate._TeleportIfFartherThan) = (0.3f, 60);
    }

    /// <summary>
    /// Starts the journey and steps frames until it ends or the time is up. OnStart is called here,
    /// but the thinking is left to the frames, so the result is read from State and not from Think.
    /// </summary>
    private AIBehaviorState Go(Vector3 goal, float seconds)
    {
        mNavigate._Target = new AITarget(goal);
        Actor._BehaviorsRoot = mNavigate;
        Actor.Position = Actor.Transform.Position;
        mNavigate.OnStart(Actor);
        AIBehaviorState result = AIBehaviorState.ACTIVE;
        for (float time = 0; time < seconds && result == AIBehaviorState.ACTIVE; time += FrameTime)
        {
            Step();
            result = mNavigate.State;
        }

        return result;
    }

    [Fact]
    public void AGoalOnTheSameGroundIsWalkedTo()
    {
        Assert.Equal(AIBehaviorState.COMPLETED, Go(new Vector3(6, 0, 4), 10));
        Assert.Equal(NavigateToBehaviorState.FOLLOWING_PATH, mNavigate.mNavigationState);
        Assert.True(AIEvaluator.Dist2D(Actor.Transform.Position, new Vector3(6, 0, 4)) < 0.5f);
    }

    /// <summary>
    /// Half of the 30 to go is 15, and 1.3 times that puts the top of the arc at 19.5, inside the
    /// range below.
    /// </summary>
    [Fact]
    public void AGoalAcrossTheGapIsFlownToInAnArcAndLandedOn()
    {
        float highest = 0;
        mNavigate._Target = new AITarget(new Vector3(30, 0, 0));
        Actor._BehaviorsRoot = mNavigate;
        mNavigate.OnStart(Actor);
        for (int i = 0; i < 600 && mNavigate.State != AIBehaviorState.COMPLETED; i++)
        {
            Step();
            highest = MathF.Max(highest, Actor.Transform.Position.Y);
        }

        Assert.Equal((AIBehaviorState.COMPLETED, NavigateToBehaviorState.FLYING_TO), (mNavigate.State, mNavigate.mNavigationState));
        Assert.InRange(highest, 15, 25);
        Assert.True(Vector3.Distance(Actor.Transform.Position, new Vector3(30, 0, 0)) < 0.1f);
    }

    /// <summary>
    /// A roof 5 above the start bars the way up, so the flight is ruled out and the actor is put at
    /// the goal directly. Two seconds are enough for that.
    /// </summary>
    [Fact]
    public void UnderARoofAGoalAcrossTheGapIsReachedByTeleport()
    {
        var roof = Add<BoxCollider>("Roof");
        (roof.Size, roof.Transform.Position) = (new Vector3(4, 0.2f, 4), new Vector3(0, 5, 0));

        Assert.Equal(AIBehaviorState.COMPLETED, Go(new Vector3(30, 0, 0), 2));
        Assert.Equal(NavigateToBehaviorState.TELEPORTING, mNavigate.mNavigationState);
        Assert.True(Vector3.Distance(Actor.Transform.Position, new Vector3(30, 0, 0)) < 0.1f);
    }

    /// <summary>
    /// The arc's top stands 1.3 times half the way above the higher end, half the way counting at most 40; the landing is
    /// on the ground found below the target, or at the target's own height where there is none.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 0, 3, 55, 40)]
    [InlineData(0, 1, 20, 1, 14, 10)]
    [InlineData(30, 5, 0, 0, 19.5f, 15)]
    public void AFlightsArcRisesByTheWayItSpansAndLandsOnTheGround(float x, float y, float z, float landing, float top, float half)
    {
        // For X 100, half the way is 50, cut to 40; 40 × 1.3 + 3 = 55. For X 30 the target is at
        // height 5, but there is ground beneath it, so the landing is at 0 and the top at 15 × 1.3
        // = 19.5. The way is measured flat, without the difference in height.
        AIBehavior_TeleportByFlying fly = Node<AIBehavior_TeleportByFlying>("Fly");
        (fly.mStartPos, fly._Target) = (Vector3.Zero, new AITarget(new Vector3(x, y, z)));

        fly.ComputeMiddleAndEnd(Actor);

        Assert.Equal(landing, fly.mEndPos.Y, 3);
        Assert.Equal(new Vector3(x / 2, top, z / 2), fly.mMiddlePos);
        // The last share shrinks as the flight gets longer: 3.21 / 15 = 0.214, but 3.21 / 40 =
        // 0.08025.
        Assert.Equal((0.7f, 3.21f / half), (fly.mPctToMoveEachFrame, fly.mPctToMoveEachFrameAtTheEnd));
    }

    /// <summary>The climb is quick at first and slows to the top; the descent is slow at first and quickest at the landing.</summary>
    [Theory]
    [InlineData(TeleportFlyState.FLYING_UP, 0.25f, 2.5f, 8.75f)]
    [InlineData(TeleportFlyState.FLYING_UP, 1, 10, 20)]
    [InlineData(TeleportFlyState.FLYING_DOWN, 0.25f, 12.5f, 18.75f)]
    [InlineData(TeleportFlyState.LANDING, 1.5f, 20, 0)]
    public void AFlightClimbsFastAndSlowsThenComesDownSlowAndQuickens(TeleportFlyState phase, float progress, float x, float y)
    {
        // Across the ground the movement is even; only the height is curved. A quarter of the way
        // up gives 20 × (1 - 0.75²) = 8.75, a quarter of the way down 20 × (1 - 0.25²) = 18.75. In
        // the landing phase the place is the end point, even with progress past 1.
        AIBehavior_TeleportByFlying fly = Node<AIBehavior_TeleportByFlying>("Fly");
        (fly.mStartPos, fly.mMiddlePos, fly.mEndPos) = (Vector3.Zero, new Vector3(10, 20, 0), new Vector3(20, 0, 0));
        (fly.mFlyState, fly.mMovementPct) = (phase, progress);

        Assert.Equal(new Vector3(x, y, 0), fly.GetCurrentTrayectoryPos());
    }

    /// <summary>
    /// A goal 0.03 away is inside the arrival distance of 0.3, yet it is answered by backing off,
    /// not by completing at once.
    /// </summary>
    [Fact]
    public void AGoalTooNearIsBackedAwayFromAndOneTooFarToWalkIsFlownToFromTheFirstFrame()
    {
        mNavigate._Target = new AITarget(Actor.Transform.Position + new Vector3(0.03f, 0, 0));
        Actor.Position = Actor.Transform.Position;
        mNavigate.OnStart(Actor);
        Assert.Equal(NavigateToBehaviorState.MOVING_BACKWARDS, mNavigate.mNavigationState);
        Assert.IsType<AIBehavior_MoveBackwardFrom>(mNavigate.mBehavior);

        (Actor.Transform.Position, Actor.Position) = (new Vector3(-1, 0, 0), new Vector3(-1, 0, 0));
        (mNavigate._Target, mNavigate._TeleportIfFartherThan) = (new AITarget(new Vector3(39, 0, 0)), 30);
        mNavigate.OnStart(Actor);
        // OnStart does not yet look at the distance of 40 against the limit of 30. The first think
        // does, and switches to flying.
        Assert.Equal(NavigateToBehaviorState.FOLLOWING_PATH, mNavigate.mNavigationState);
        mNavigate.Think(Actor);
        Assert.Equal((NavigateToBehaviorState.FLYING_TO, true), (mNavigate.mNavigationState, mNavigate.IsForcingExecution()));
    }

    /// <summary>
    /// A flight faces the keeper all the way, not where it goes; it holds the idle choice up while it lasts; without a
    /// landing clip it ends the frame after landing, and the way to the goal reports that one frame later.
    /// </summary>
    [Fact]
    public void AFlightFacesTheKeeperHoldsTheIdleChoiceAndEndsTheFrameAfterItLands()
    {
        var keeper = new SceneObject("PfAvatar");
        keeper.Transform.Position = new Vector3(15, 0, -30);
        // The keeper is found through this static, not through the actor, so it must be set before
        // the flight begins.
        AvAvatar.pObject = keeper;
        // The flight set on the node's own object, with its idle choice, is the one it flies by.
        AIBehavior_TeleportByFlying fly = mNavigate.SceneObject.AddComponent<AIBehavior_TeleportByFlying>();
        AIEvaluator idle = Add<AIEvaluator>("Idle");
        (fly.EvaluatorIdle, idle._Priority) = (idle, 0.5f);
        mNavigate._Target = new AITarget(new Vector3(30, 0, 0));
        Actor._BehaviorsRoot = mNavigate;
        mNavigate.OnStart(Actor);

        var frames = new List<(TeleportFlyState Phase, AIBehaviorState Navigate, float Priority, bool Forcing, float Facing)>();
        for (int i = 0; i < 600 && mNavigate.State == AIBehaviorState.ACTIVE; i++)
        {
            Step();
            // Height is dropped, because the actor only turns about the vertical and would
            // otherwise seem to look past a keeper far below.
            Vector3 toKeeper = Vector3.Normalize((keeper.Transform.Position - Actor.Transform.Position) with { Y = 0 });
            frames.Add((fly.mFlyState, mNavigate.State, idle._Priority, mNavigate.IsForcingExecution(), Vector3.Dot(Actor.Transform.Forward, toKeeper)));
        }

        int landed = frames.FindIndex(frame => frame.Phase == TeleportFlyState.LANDING);
        Assert.True(landed > 0, "The flight landed.");
        Assert.Equal(AIBehaviorState.COMPLETED, frames[^1].Navigate);
        // The landing frame itself, one frame for the flight to end and one for the navigating
        // node to report it.
        Assert.Equal(landed + 2, frames.Count - 1);
        Assert.All(frames.Take(landed), frame => Assert.Equal((1f, true), (frame.Priority, frame.Forcing)));
        // The priority ends at 0, not at the 0.5 it had before the flight.
        Assert.Equal(0, frames[^1].Priority);
        // The first 15 frames are left out to give the actor time to turn to the keeper.
        Assert.All(frames.Skip(15).Take(landed - 15), frame => Assert.True(frame.Facing > 0.99f, $"Facing {frame.Facing} in {frame.Phase}."));
    }
}

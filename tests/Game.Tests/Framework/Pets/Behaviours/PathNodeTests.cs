using WildQuarters.Game.Tests.Framework.Avatar;
using ZUVoriv.AI;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

/// <summary>
/// A long walk and, past its end, a small island reached by a link: a walker that goes there along the ground must
/// carry itself over the link.
/// </summary>
public sealed class PathNodeTests : BehaviourTreeTest
{
    private readonly AIBehavior_PathTo mPath;

    public PathNodeTests()
    {
        foreach ((float x, float width) in new[] { (0f, 70f), (45f, 10f) })
        {
            var surface = Add<NavSurface>("Ground" + x);
            surface.Transform.Position = new Vector3(x, 0, 0);
            surface.Size = new Vector2(width, 10);
            surface.Rebuild();
        }

        var link = Add<NavLink>("Link");
        (link.Start, link.End) = (new Vector3(34.5f, 0, 0), new Vector3(40.5f, 0, 0));
        link.Rebuild();
        mPath = Node<AIBehavior_PathTo>("Path");
    }

    private AIBehaviorState Go(Vector3 from, Vector3 to, float seconds, Action? everyFrame = null)
    {
        Actor.Transform.Position = from;
        Actor.Position = from;
        mPath._Target = new AITarget(to);
        Actor._BehaviorsRoot = mPath;
        mPath.OnStart(Actor);
        for (float time = 0; time < seconds && mPath.State == AIBehaviorState.ACTIVE; time += FrameTime)
        {
            Step();
            everyFrame?.Invoke();
        }

        return mPath.State;
    }

    [Fact]
    public void AWalkerIsSetOnTheGroundGivenAnAgentOnceAndFailsWithoutOneOrWhenTheGoalIsFar()
    {
        Assert.Equal(AIBehaviorState.FAILED, mPath.Think(Actor));

        // Off the ground by more than the first reach: set down on it by the next.
        Assert.Equal(AIBehaviorState.ACTIVE, Go(new Vector3(-10, 2, 1), new Vector3(10, 0, 1), 0));
        Assert.True(Vector3.Distance(new Vector3(-10, 0, 1), Actor.Transform.Position) < 0.01f, $"Set at {Actor.Transform.Position}.");
        NavAgent agent = Actor.GetComponent<NavAgent>()!;
        Assert.Same(agent, mPath.mAgent);
        Assert.Equal((1000f, false, 300f, true), (agent.Acceleration, agent.AutoTraverseLinks, agent.TurnSpeed, agent.Enabled));

        // The goal's distance counts in all three axes, and only past the limit turns the agent off.
        foreach ((Vector3 goal, AIBehaviorState expected) in new[]
        {
            (new Vector3(19.5f, 0, 1), AIBehaviorState.ACTIVE),
            (new Vector3(20.5f, 0, 1), AIBehaviorState.FAILED),
            (new Vector3(19.5f, 5.5f, 1), AIBehaviorState.FAILED),
        })
        {
            Assert.Equal(AIBehaviorState.ACTIVE, Go(new Vector3(-10, 0, 1), goal, 0));
            Actor.Position = Actor.Transform.Position;
            Assert.Equal(expected, mPath.Think(Actor));
            Assert.Equal(expected != AIBehaviorState.FAILED, agent.Enabled);
        }

        // Started again, the walker keeps the agent it was given.
        Go(new Vector3(-10, 0, 1), new Vector3(0, 0, 1), 0);
        Assert.Single(Actor.SceneObject.GetComponents<NavAgent>());
    }

    [Fact]
    public void AGoalPastALinkIsReachedByCarryingTheWalkerOverTheLinkAtItsSpeed()
    {
        int framesOnLink = 0;
        AIBehaviorState result = Go(new Vector3(30, 0, 0), new Vector3(45, 0, 0), 10, () => framesOnLink += mPath.mAgent!.IsOnLink ? 1 : 0);

        Assert.Equal(AIBehaviorState.COMPLETED, result);
        Assert.True(Vector3.Distance(Actor.Transform.Position, new Vector3(45, 0, 0)) < 0.1f, $"Ended at {Actor.Transform.Position}.");
        Assert.False(mPath.mAgent!.IsOnLink);
        // Six metres of link at the walking speed (no animation: it never runs), ending 0.1 m short of the far end.
        float expected = 6 / mPath._WalkSpeed / FrameTime;
        Assert.InRange(framesOnLink, expected - 4, expected + 2);
    }

    [Theory]
    [InlineData(null, 0, 0.1f)]
    [InlineData("Head", 1.5f, 1.6f)]
    public void AWalkerArrivesWhenItsWayIsShorterThanTheArrivalDistancePlusItsBonesReach(string? bone, float fromGoal, float atMost)
    {
        var head = new SceneObject("Head");
        head.Transform.SetParent(Actor.Transform, false);
        head.Transform.LocalPosition = new Vector3(0, 0, 1.5f);
        mPath._BoneName = bone;

        Assert.Equal(AIBehaviorState.COMPLETED, Go(new Vector3(0, 0, 0), new Vector3(8, 0, 0), 5, () => Actor.Position = Actor.Transform.Position));

        Assert.InRange(Vector3.Distance(Actor.Transform.Position, new Vector3(8, 0, 0)), fromGoal - 0.1f, atMost);
    }

    /// <summary>A walker that keeps to the keeper's pace walks no faster than the keeper, but never under a third of its own.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(10, 3)]
    public void AWalkerThatKeepsToTheKeepersPaceWalksAtItButNotBelowAThirdOfItsOwn(float keeperSpeed, float expected)
    {
        AvatarController keeper = KeeperFixture.Make(new Vector3(0, 0, 0));
        Go(new Vector3(-20, 0, 0), new Vector3(-5, 0, 0), 0);
        keeper.pVelocity = new Vector3(0, 0, keeperSpeed);
        mPath._WalkWithAvatarSpeed = true;

        Assert.Equal(expected, mPath.GetSpeed(Actor), 3);
        mPath._WalkWithAvatarSpeed = false;
        Assert.Equal(mPath._WalkSpeed, mPath.GetSpeed(Actor));
    }

    [Fact]
    public void AWalkerWithoutAnimationsWalksHoweverFarAndEndingTurnsTheAgentOffOnlyWhenAsked()
    {
        Go(new Vector3(-20, 0, 0), new Vector3(20, 0, 0), 0);
        Assert.Equal(mPath._WalkSpeed, mPath.GetSpeed(Actor));
        mPath._WalkSpeed = 2;
        Assert.Equal(2, mPath.GetSpeed(Actor));

        mPath._DisableNavAgentOnTerminate = false;
        mPath.OnTerminate(Actor);
        Assert.Equal((AIBehaviorState.INACTIVE, true), (mPath.State, mPath.mAgent!.Enabled));
        mPath.OnStart(Actor);
        mPath._DisableNavAgentOnTerminate = true;
        mPath.OnTerminate(Actor);
        Assert.Equal((AIBehaviorState.INACTIVE, false), (mPath.State, mPath.mAgent.Enabled));
    }
}

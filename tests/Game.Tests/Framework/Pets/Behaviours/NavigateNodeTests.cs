using ZUVoriv.AI;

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
            var surface = Add<NavSurface>("Ground" + x);
            surface.Transform.Position = new Vector3(x, 0, 0);
            surface.Size = new Vector2(20, 20);
            surface.Rebuild();
            var ground = Add<BoxCollider>("Floor" + x);
            (ground.Size, ground.Transform.Position) = (new Vector3(20, 0.2f, 20), new Vector3(x, -0.1f, 0));
        }

        mNavigate = Node<AIBehavior_NavigateTo>("Navigate");
        (mNavigate._ArriveDistance, mNavigate._TeleportIfFartherThan) = (0.3f, 60);
    }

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

    [Fact]
    public void UnderARoofAGoalAcrossTheGapIsReachedByTeleport()
    {
        var roof = Add<BoxCollider>("Roof");
        (roof.Size, roof.Transform.Position) = (new Vector3(4, 0.2f, 4), new Vector3(0, 5, 0));

        Assert.Equal(AIBehaviorState.COMPLETED, Go(new Vector3(30, 0, 0), 2));
        Assert.Equal(NavigateToBehaviorState.TELEPORTING, mNavigate.mNavigationState);
        Assert.True(Vector3.Distance(Actor.Transform.Position, new Vector3(30, 0, 0)) < 0.1f);
    }
}

using WQZoo;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class ZooCharacterTests : GameTest
{
    [Fact]
    public void ACharacterWalksAndRestsInTurnOnItsOwnGroundUntilItIsStopped()
    {
        var yard = Add<NavSurface>("Yard");
        yard.Size = new Vector2(20, 20);
        yard.Rebuild();
        var walker = Add<NavAgent>("Walker").SceneObject.AddComponent<ZooCharacter>();
        (walker.m_NavigationAreaMask, walker.m_SamplePositionMaxDistance) = (1, 8);

        walker.EnableMovement(true);
        var trail = Trail(walker, seconds: 30);
        Assert.All(trail, place => Assert.True(Math.Max(Math.Abs(place.X), Math.Abs(place.Z)) <= 10.01f));
        Assert.InRange(trail.Distinct().Count(), 10, trail.Count - 10);

        walker.EnableMovement(false);
        Assert.Single(Trail(walker, seconds: 10).Distinct());
    }

    [Fact]
    public void ACharacterHoldingUpABubbleStandsWhereItIsAndWalksOnOnceItIsLetGo()
    {
        var yard = Add<NavSurface>("Yard");
        yard.Size = new Vector2(20, 20);
        yard.Rebuild();
        var walker = Add<NavAgent>("Walker").SceneObject.AddComponent<ZooCharacter>();
        (walker.m_NavigationAreaMask, walker.m_SamplePositionMaxDistance, walker.m_ThinkTime) = (1, 8, new(0.5f, 0.5f));
        walker.EnableMovement(true);
        Run(1);

        // Held both in mid-walk and through the rests that would have sent it on.
        walker.pHoldsBubble = true;
        Assert.Single(Trail(walker, seconds: 20).Distinct());

        walker.pHoldsBubble = false;
        Assert.InRange(Trail(walker, seconds: 10).Distinct().Count(), 5, int.MaxValue);
    }

    private List<Vector3> Trail(ZooCharacter walker, int seconds) => [.. Enumerable.Range(0, seconds * 2).Select(_ =>
    {
        Run(0.5f);
        return walker.Transform.Position;
    })];
}

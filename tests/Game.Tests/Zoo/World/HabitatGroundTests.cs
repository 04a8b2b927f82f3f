using WQZoo;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class HabitatGroundTests : GameTest
{
    [Theory]
    [InlineData("PfWetlandSmall", 2.5f, -1.5f)]
    [InlineData("PfDesertSmall", 2.5f, -1.5f)]
    public void NoOneIsSentToStandInThePondButTheYardAroundItIsStillGround(string pen, float pondX, float pondZ)
    {
        SceneObject habitat = EngineObject.Instantiate(LoadGameBundle("data/buildings").Get<SceneObject>(pen)!);
        habitat.Transform.Position = new Vector3(40, 0, 10);
        Step(2);

        Vector3 pond = habitat.Transform.TransformPoint(new Vector3(pondX, 0, pondZ));
        Assert.False(NavMap.Sample(pond, 0.5f, 2, out _));
        Assert.True(NavMap.Sample(habitat.Transform.TransformPoint(new Vector3(0, 0, -12)), 0.5f, 2, out _));
    }
}

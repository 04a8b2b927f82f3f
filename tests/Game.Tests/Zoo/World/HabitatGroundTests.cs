using WQZoo;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class HabitatGroundTests : GameTest
{
    /// <summary>Room for a keeper standing at the gate's inner end, beyond the water's rim, in metres.</summary>
    private const float KeeperWidth = 0.5f;

    private static readonly string[] Sizes = ["Small", "Medium", "Large"];

    private static readonly string[] Biomes = ["Savanna", "Forest", "Jungle", "Desert", "Arctic", "Wetland", "Mountain"];

    [Theory]
    [InlineData("PfWetlandSmall", 2.5f, -2.5f)]
    [InlineData("PfDesertSmall", 2.5f, -2.5f)]
    public void NoOneIsSentToStandInThePondButTheYardAroundItIsStillGround(string pen, float pondX, float pondZ)
    {
        SceneObject habitat = EngineObject.Instantiate(LoadGameBundle("data/buildings").Get<SceneObject>(pen)!);
        habitat.Transform.Position = new Vector3(40, 0, 10);
        Step(2);

        Vector3 pond = habitat.Transform.TransformPoint(new Vector3(pondX, 0, pondZ));
        Assert.False(NavMap.Sample(pond, 0.5f, 2, out _));
        Assert.True(NavMap.Sample(habitat.Transform.TransformPoint(new Vector3(0, 0, -12)), 0.5f, 2, out _));
    }

    /// <summary>
    /// A keeper comes into a pen through the gate in its fence; in no pen, of any size or land, may the pond's water
    /// reach the gate, or the keeper is seen walking through the fence into the water.
    /// </summary>
    [Fact]
    public void EveryPondLeavesTheKeepersGateDry()
    {
        // The fence's materials are built in.
        Bundle.Load(File.ReadAllBytes(Path.Combine(GameContent, WildQuarters.Engine.World.BuiltInFile)));
        Bundle buildings = LoadGameBundle("data/buildings");
        var wet = new List<string>();
        foreach (string size in Sizes)
        {
            Vector2[] gate = buildings.Get<SceneObject>($"PfPen{size}")!.Transform.Find("KeepersGate")!.SceneObject
                .GetComponent<NavSurface>()!.Polygons.Single();
            foreach (string biome in Biomes)
            {
                Transform pond = buildings.Get<SceneObject>($"Pf{biome}{size}")!.Transform.Find("Pond")!;
                // The pond's square is as wide as the water's radius.
                float radius = pond.SceneObject.GetComponent<NavObstacle>()!.Size.X;
                var centre = new Vector2(pond.LocalPosition.X, pond.LocalPosition.Z);
                float driest = gate.Min(corner => Vector2.Distance(corner, centre)) - radius;
                if (driest < KeeperWidth)
                {
                    wet.Add($"{biome} {size}: {driest:0.00} m");
                }
            }
        }

        Assert.Empty(wet);
    }
}

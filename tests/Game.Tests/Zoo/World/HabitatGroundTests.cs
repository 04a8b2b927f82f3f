using WQZoo;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class HabitatGroundTests : GameTest
{
    /// <summary>Room for a keeper standing at the gate's inner end, beyond the water's rim, in metres.</summary>
    private const float KeeperWidth = 0.5f;

    private static readonly string[] Sizes = ["Small", "Medium", "Large"];

    private static readonly string[] Biomes = ["Savanna", "Forest", "Jungle", "Desert", "Arctic", "Wetland", "Mountain"];

    /// <param name="rim">The outer radius of the pond's rim, before the oval's stretch: 1.15 times across, 0.9 times deep.</param>
    [Theory]
    [InlineData("PfWetlandSmall", 2.5f, -2.5f, 3.6f * 1.15f)]
    [InlineData("PfDesertSmall", 2.5f, -2.5f, 3.6f * 0.55f)]
    public void NoOneIsSentToStandInThePondButTheYardAroundItIsStillGround(string pen, float pondX, float pondZ, float rim)
    {
        SceneObject habitat = EngineObject.Instantiate(LoadGameBundle("data/buildings").Get<SceneObject>(pen)!);
        habitat.Transform.Position = new Vector3(40, 0, 10);
        Step(2);

        // The middle of the water, and near its edge across, deep and on the slant.
        var (across, deep) = (1.15f * (rim - 0.6f), 0.9f * (rim - 0.6f));
        foreach (Vector2 wet in new Vector2[] { new(0, 0), new(0.78f * across, 0), new(0, -0.78f * deep), new(-0.55f * across, 0.55f * deep) })
        {
            Vector3 water = habitat.Transform.TransformPoint(new Vector3(pondX + wet.X, 0, pondZ + wet.Y));
            Assert.False(NavMap.Sample(water, 0.3f, 2, out Vector3 ground), $"{wet} of the pond's middle is ground at {ground}");
        }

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
                // The cut's long box reaches the water's rim at either end.
                float radius = pond.Find("Across")!.SceneObject.GetComponent<NavObstacle>()!.Size.X / 2;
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

/*
 * Checks where keepers go when they stroll and when they work. The first test sends a strolling
 * keeper over walkable ground and waits for it to vanish indoors, with no building, one or two to
 * choose from. The second asks a working area directly for its habitats and static buildings,
 * without any walking.
 */
using HexTileMap;
using WQZoo;
using WQZoo.Staff;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class KeeperStrollTests : GameTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AStrollingKeeperWalksToOneBuildingAndGoesIndoors(int buildings)
    {
        var yard = Add<NavSurface>("Yard");
        yard.Size = new Vector2(80, 80);
        yard.Rebuild();
        for (int index = 0; index < buildings; index++)
        {
            Add<StaticBuilding>($"Building{index}").Transform.Position = new Vector3(20 * index - 10, 0, 15);
        }

        var keeper = Add<NavAgent>("Keeper").SceneObject.AddComponent<Staff>();
        (keeper.m_NavigationAreaMask, keeper.m_SamplePositionMaxDistance) = (1, 8);
        var data = new StaffData(new CatalogItem { ItemId = "KeeperOllie" }, new StaffConfig());

        keeper.StartWandering(data);
        // With no building to go to, the stroll is over at once; otherwise it lasts until the
        // keeper arrives.
        Assert.Equal(buildings > 0, data.pIsWandering);
        Run(60);

        // The variable still refers to the keeper, so this holds only because a destroyed object
        // compares equal to null.
        Assert.True(keeper == null, "The keeper is still out.");
        Assert.False(data.pIsWandering);
    }

    [Fact]
    public void AWorkingKeeperVisitsEachHabitatOnceBeforeAnyAgainAndAStrollerLeavesTheLastBuildingOut()
    {
        var grid = Add<HexGrid>("Grid");
        var habitats = new[] { Add<Habitat>("A"), Add<Habitat>("B"), Add<Habitat>("C") };
        var area = new StaffNavigationData();
        area.Init([.. habitats.Select((habitat, index) => new HexCell(new HexCoords(index, 0), grid) { pData = habitat })]);

        Habitat?[] visited = [area.GetRandomHabitat(), area.GetRandomHabitat(), area.GetRandomHabitat()];
        // Sorted names are compared because the order of the draws is random; a habitat drawn
        // twice would leave another out.
        Assert.Equal(habitats.Select(each => each.Name).Order(), visited.Select(each => each!.Name).Order());
        Assert.Null(area.GetRandomHex());

        var shop = Add<StaticBuilding>("Shop");
        area.InitStaticBuildingArea();
        Assert.Equal(shop, area.GetRandomStaticBuilding());
        // The shop is the only building, so leaving it out gives null and not the shop again.
        Assert.Null(area.GetRandomStaticBuilding(shop));
    }
}

using WQZoo;
using WQZoo.Staff;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

/// <summary>The keepers' lodge hands itself to those who look for it and tells the keepers' manager when it is tapped.</summary>
public sealed class StaffBuildingTests : BuildingTest
{
    [Fact]
    public void TheLodgeIsFoundThroughItsReferenceAndATapOpensTheKeepers()
    {
        var lodge = Load<StaffBuilding>(Own("StaffBuilding"));
        var reference = (ComponentReference)ZUVoriv.Resource.ResourceManager.LoadAssetFromResources("StaffBuildingReference")!;
        var heard = new List<IZooObject>();
        lodge.OnStaffBuildingSelected += heard.Add;

        lodge.OnSelected();

        Assert.Same(lodge, reference.m_Component);
        Assert.Equal([lodge], heard);
    }
}

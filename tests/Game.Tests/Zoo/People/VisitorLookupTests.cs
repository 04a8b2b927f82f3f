using WQZoo;
using WQZoo.VisitorSystem;

namespace WildQuarters.Game.Tests.Zoo.People;

/// <summary>The lookups by which a visitor chooses where to go, on land with nothing built.</summary>
public sealed class VisitorLookupTests : GameTest
{
    [Fact]
    public void EmptyLandOffersNoCellNoHabitatAndNoShare()
    {
        var holder = SceneObject.Create<Transform>("Segment");
        holder.SetActive(false);
        var segment = holder.AddComponent<ZooSegment>();

        Assert.Equal((0, 0), (VisitorManager.GetSegmentOccupiedPercentage(segment), VisitorManager.GetHabitatsCountPresent(segment)));
        Assert.Empty(VisitorManager.GetAvailableCellsList(null));
        Assert.Empty(VisitorManager.GetUnoccupiedCellsList(null));
        Assert.Empty(VisitorManager.GetHabitatsList([]));
        Assert.Equal(0, VisitorManager.GetRandomIndexFromWeights([]));
    }
}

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

    /// <summary>
    /// A draw from 0 to the sum, both included, goes to the first choice whose running total reaches it, so the first
    /// wins a draw of 0 even when it weighs nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5 }, new[] { 1, 5 })]
    [InlineData(new[] { 1, 1, 2 }, new[] { 2, 1, 2 })]
    [InlineData(new[] { 3 }, new[] { 1 })]
    public void AWeightedChoiceFavoursEachChoiceByItsWeight(int[] weights, int[] shares)
    {
        const int Draws = 6000;
        int[] counts = new int[weights.Length];
        for (int draw = 0; draw < Draws; draw++)
        {
            counts[VisitorManager.GetRandomIndexFromWeights(weights)]++;
        }

        double parts = shares.Sum();
        Assert.All(counts.Index(), each => Assert.InRange(each.Item / (double)Draws, (shares[each.Index] / parts) - 0.03, (shares[each.Index] / parts) + 0.03));
    }
}

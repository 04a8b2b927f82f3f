namespace WildQuarters.Engine.Tests.Core;

public sealed class SearchTests : EngineTest
{
    [Theory]
    [InlineData("Gate", "Yard/Gate")]
    [InlineData("/Gate", "Gate")]
    [InlineData("Post", "Yard/Fence/Post")]
    [InlineData("Fence/Post", "Yard/Fence/Post")]
    [InlineData("Hidden", null)]
    [InlineData("Latch", "Gate/Latch")]
    [InlineData("Lamp", "Yard/Lamp(Clone)")]
    public void AnObjectIsFoundFirstInHierarchyOrderAndOnlyWhereActive(string path, string? expected)
    {
        Yard();
        Assert.Equal(expected, SceneObject.Find(path) is { } found ? PathOf(found) : null);
    }

    [Fact]
    public void ObjectsWithATagComeInHierarchyOrder()
    {
        Yard();
        Assert.Equal(
            ["Yard/Fence/Post", "Yard/Fence/Post 2", "Yard/Gate", "Gate"],
            SceneObject.FindAllWithTag("Wood").Select(PathOf));
    }

    [Fact]
    public void ASearchByNameGathersNothingOfTheWholeScene()
    {
        SceneObject crowd = new("Crowd");
        for (int i = 0; i < 20_000; i++)
        {
            new SceneObject($"Visitor {i}").Transform.SetParent(crowd.Transform);
        }

        _ = SceneObject.Find("Visitor 19999");
        long before = GC.GetAllocatedBytesForCurrentThread();
        SceneObject? last = SceneObject.Find("Visitor 19999");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Visitor 19999", last?.Name);
        // A list of the 20,001 objects alone would take 160 KB; the walk holds only the path down to where it is.
        Assert.InRange(allocated, 0, 4096);
    }

    /// <summary>
    /// Two roots, each with a gate: the first root's comes first. Posts lie deep and shallow, the deep one first in order,
    /// an inactive branch hides what lies below it, and a copy answers to its template's name.
    /// </summary>
    private static void Yard()
    {
        SceneObject yard = Child("Yard", null);
        SceneObject fence = Child("Fence", yard);
        Child("Post", fence).Tag = "Wood";
        Child("Gate", yard).Tag = "Wood";
        Child("Post 2", fence).Tag = "Wood";
        SceneObject shed = Child("Shed", yard);
        shed.SetActive(false);
        Child("Hidden", shed).Tag = "Wood";
        Child("Lamp(Clone)", yard);
        SceneObject gate = Child("Gate", null);
        gate.Tag = "Wood";
        Child("Latch", gate);

        static SceneObject Child(string name, SceneObject? parent)
        {
            var each = new SceneObject(name);
            each.Transform.SetParent(parent?.Transform);
            return each;
        }
    }

    private static string PathOf(SceneObject found) =>
        found.Transform.Parent is { } parent ? $"{PathOf(parent.SceneObject)}/{found.Name}" : found.Name;
}

/*
 * Checks models that borrow another model's skeleton, and how paint affects colour regions. The
 * first two tests append parts to the shared Body text and load both together, so that a part's
 * use of Body can be resolved. A part has to match the body's bone list exactly, because its
 * vertices refer to bones by index.
 */
namespace WildQuarters.Content.Tests;

public sealed class SkeletonPartTests : EngineTest
{
    private const string Body = """
        Body:
          kind: model
          shapes:
            - { ball: 0.3, at: [0, 0.9, 0], region: skin, bone: Chest, shapes: [
                { ball: 0.45, at: [0, 0.6, 0], region: skin, bone: Head },
                { box: 0.1, at: [0.4, 0, 0], mirror: x, bone: Hand } ] }
        """;

    [Fact]
    public void APartIsSkinnedToItsBodysBonesInTheBodysOrder()
    {
        Bundle bundle = LoadContent(Body + """

            Hat:
              kind: model
              skeleton: { use: Body }
              shapes: [{ in: Head, cone: [0.3, 0.4], at: [0, 0.3, 0], region: primary }]
            Gloves:
              kind: model
              skeleton: { use: Body }
              shapes: [{ in: Hand, ball: 0.08 }]
            """);
        Mesh body = bundle.Get<Mesh>("Body.Mesh")!, hat = bundle.Get<Mesh>("Hat.Mesh")!, gloves = bundle.Get<Mesh>("Gloves.Mesh")!;

        // The unnamed root comes first, and the mirrored Hand becomes two bones, HandR and HandL.
        Assert.Equal(["", "Chest", "Head", "HandR", "HandL"], body.Data.BoneNames);
        Assert.Equal(body.Data.BoneNames, hat.Data.BoneNames);
        Assert.Equal(body.Data.BindPoses, hat.Data.BindPoses);
        // Index 2 is Head in the list above, the bone the hat names with in.
        Assert.All(hat.Data.Bones, blend => Assert.Equal(2, blend.First));
        // The gloves name Hand once but get a ball on both sides, at indices 3 and 4.
        Assert.Equal([3, 4], gloves.Data.Bones.Select(blend => (int)blend.First).Distinct().Order());
        Assert.All(hat.Regions, region => Assert.Equal((byte)ColorRegion.Primary, region));
        // The hat's own object carries no copy of the body's bones.
        Assert.Null(bundle.Get<SceneObject>("Hat")!.Transform.Find("Chest"));
    }

    [Theory]
    [InlineData("shapes: [{ in: Tail, ball: 0.1 }]", "bone or part called Tail")]
    [InlineData("shapes: [{ in: Head, ball: 0.1, bone: Bobble }]", "adds no bones")]
    [InlineData("shapes: [{ in: Head, ball: 0.1, region: purple }]", "A region is")]
    public void APartThatReachesPastItsSkeletonIsRefusedWithItsLine(string shapes, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(
            () => LoadContent(Body + $"\nPart: {{ kind: model, skeleton: {{ use: Body }}, {shapes} }}"));

        Assert.Contains("test.yaml:7", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void PaintOverARegionKeepsItsOwnColour()
    {
        Mesh mesh = LoadContent("""
            Shirt: { kind: model, shapes: [{ box: 1, region: secondary, shapes: [{ paint: black, above: 0 }] }] }
            """).Get<Mesh>("Shirt.Mesh")!;

        // Black vertices have no red, which sets the painted ones apart from the rest.
        var painted = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Colors[i].R == 0).ToList();
        Assert.NotEmpty(painted);
        // Region 0 marks a vertex as outside the recolourable regions, so paint stays black
        // whatever the secondary colour is.
        Assert.All(painted, i => Assert.Equal(0, mesh.Regions[i]));
        // The paint stops at height 0, so the lower part must still carry the region.
        Assert.Contains((byte)ColorRegion.Secondary, mesh.Regions);
    }
}

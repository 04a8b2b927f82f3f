/*
 * Compiles short model descriptions and checks the resulting geometry, error messages and
 * pictures. The geometry tests pass a fragment to TrianglesOf, which wraps it in a model and
 * yields coloured triangles, from which they sum a volume or an area. The other tests call
 * LoadContent themselves, for the exception it throws or for the bundle it returns.
 */
namespace WildQuarters.Content.Tests;

public sealed class ModelTests : EngineTest
{
    // A face turned inwards, or a gap in the surface, changes the volume that the triangles enclose.
    [Theory]
    [InlineData("ball: [1, 2, 3], detail: 3", 25.13)]
    [InlineData("box: [1, 2, 3]", 6)]
    [InlineData("box: 1, at: [2, 0, 0], turn: [20, 30, 0], mirror: x", 2)]
    [InlineData("cone: [1, 3], detail: 3, around: 2", 6.28)]
    [InlineData("hoop: [2, 0.5], detail: 3", 8.88)]
    [InlineData("tube: [[0, 0, 0, 1], [4, 0, 0, 1]], detail: 3", 16.76)]
    [InlineData("tube: [[0, 0, 0, 1], [0, 2, 0, 1], [0, 4, 0, 1]], ends: flat, detail: 3", 12.57)]
    [InlineData("prism: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 2", 6)]
    [InlineData("ball: 1, detail: 3, shapes: [{ paint: black, stripes: 0.3, wave: 0.2, above: -0.4 }]", 4.19)]
    public void AShapeIsClosedAndFacesOutwards(string shape, double volume)
    {
        // Sums the signed tetrahedra between each triangle and the point (1, 1, 1). For a closed
        // surface the choice of point does not matter, but a missing face in a plane through the
        // point would add nothing and go unnoticed, so the origin is avoided. The L-shaped prism
        // has an area of 3 and a depth of 2, hence 6.
        double enclosed = TrianglesOf(shape)
            .Sum(each => Vector3.Dot(each.A - Vector3.One, Vector3.Cross(each.B - Vector3.One, each.C - Vector3.One)) / 6);

        // The range reaches further down than up because flat facets cut inside a round surface
        // and enclose a little less.
        Assert.InRange(enclosed / volume, 0.97, 1.01);
    }

    [Theory]
    [InlineData("ahead: 3", 20)]
    [InlineData("stripes: 1, width: 0.3", 30)]
    [InlineData("patch: [2, 1, 3], at: [1, 0, 0]", 19.1)]
    [InlineData("outline: [[0, 0], [4, 0], [4, 4], [2, 2], [0, 4]], turn: [-90, 0, 0]", 12)]
    public void PaintCoversItsAreaHoweverCoarseTheFaces(string paint, double area)
    {
        // A triangle counts whole, by the colour of its first corner, so the sum is right only if
        // faces are split along the paint's edge. The outline is a 4 by 4 square less a notch of
        // 4, hence 12.
        double covered = TrianglesOf($"sheet: 10, shapes: [{{ paint: black, {paint} }}]")
            .Where(each => each.Color.R == 0)
            .Sum(each => Vector3.Cross(each.B - each.A, each.C - each.A).Length() / 2);

        Assert.Equal(area, covered, tolerance: 0.1);
    }

    [Theory]
    [InlineData("shapes: [{ bal: 1 }]", "\"bal\" is unknown")]
    [InlineData("shapes: [{ ball: 1, in: Head }]", "called Head")]
    [InlineData("shapes: [{ ball: 1 }, { paint: black, on: Tail }]", "called Tail")]
    [InlineData("shapes: [{ tube: [[0, 0, 0], [1, 1, 1]] }]", "4 numbers")]
    [InlineData("shapes: [{ ball: 1, bone: Hub, around: 2 }]", "two bones")]
    [InlineData("shapes: [{ ball: 1, bone: Hub }], clips: { Spin: { moves: [{ bone: Hob }] } }", "no bone Hob")]
    public void AMistakeIsReportedWithItsLine(string body, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(() => LoadContent($"\nThing: {{ kind: model, {body} }}"));

        Assert.Contains("test.yaml:2", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void APictureShowsTheModelsFrontUprightOnAClearGround()
    {
        Bundle bundle = LoadContent("""
            Skittle:
              kind: model
              pictures: { Picture: { size: 32, yaw: 0, pitch: 0 } }
              shapes:
                - { box: 1, color: "#ff0000", shapes: [{ paint: "#00ff00", behind: 0 }] }
                - { box: 1, at: [0, 1, 0], color: "#0000ff" }
            """);

        Texture picture = bundle.Get<Sprite>("SkittlePicture")!.Texture!;

        // Pixel rows count from the bottom, so row 8 shows the lower box and row 24 the upper. Red
        // without green means the front is seen, as the green paint lies behind.
        Assert.True(picture.GetPixel(16, 8) is { R: > 0.5f, G: 0, A: 1 });
        Assert.True(picture.GetPixel(16, 24) is { B: > 0.5f, A: 1 });
        Assert.Equal(0, picture.GetPixel(2, 16).A);
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Rgba Color)> TrianglesOf(string shape)
    {
        Mesh mesh = LoadContent($"Thing: {{ kind: model, shapes: [{{ {shape} }}] }}").Get<Mesh>("Thing.Mesh")!;
        // Three indices make a triangle; the colour is that of its first corner alone.
        return mesh.Triangles.Chunk(3)
            .Select(at => (mesh.Vertices[at[0]], mesh.Vertices[at[1]], mesh.Vertices[at[2]], mesh.Colors[at[0]]));
    }
}

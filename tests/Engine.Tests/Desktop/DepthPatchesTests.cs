using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed class DepthPatchesTests : EngineTest
{
    /// <summary>
    /// Rectangles as (low x, low y, high x, high y), how many are left once they are joined (only where the rectangle around
    /// two covers no more than they do apart), and which of them, if any, is left as it was.
    /// </summary>
    [Theory]
    [InlineData("apart", new[] { 0f, 0, 1, 1, 2, 2, 3, 3 }, 1, 2)]
    [InlineData("one inside the other", new[] { 0f, 0, 4, 4, 1, 1, 2, 2 }, 0, 1)]
    [InlineData("the same twice", new[] { 0f, 0, 2, 2, 0, 0, 2, 2 }, 0, 1)]
    [InlineData("side by side, sharing an edge", new[] { 0f, 0, 1, 1, 1, 0, 2, 1 }, -1, 1)]
    [InlineData("crossed, the box around them larger", new[] { 0f, 1, 3, 2, 1, 0, 2, 3 }, -1, 2)]
    [InlineData("three in a row, the middle one joining them", new[] { 0f, 0, 2, 1, 3, 0, 5, 1, 1, 0, 4, 1 }, -1, 1)]
    public void OverlappingPatchesAreJoinedWhereThatCopiesNoMore(string layout, float[] edges, int keptIndex, int left)
    {
        Vector3[] corners = Corners(edges);
        int count = DepthPatches.Merge(corners);

        Assert.True(count == left, $"{layout}: {count} rectangles left, {left} expected");
        if (keptIndex >= 0)
        {
            Assert.Contains(Rectangle(edges, keptIndex), Rectangles(corners, count));
        }
    }

    /// <summary>
    /// However a crowd's patches lie, every texel of each is still put back, and no more texels are copied than before.
    /// </summary>
    [Fact]
    public void JoinedPatchesCoverEveryPatchAndCopyNoMore()
    {
        var random = new Random(7);
        for (int round = 0; round < 200; round++)
        {
            float[] edges = new float[random.Next(1, 40) * 4];
            for (int i = 0; i < edges.Length; i += 4)
            {
                (float x, float y) = (random.Next(0, 60), random.Next(0, 60));
                (edges[i], edges[i + 1], edges[i + 2], edges[i + 3]) = (x, y, x + random.Next(1, 20), y + random.Next(1, 20));
            }

            Vector3[] corners = Corners(edges);
            (float X0, float Y0, float X1, float Y1)[] merged = Rectangles(corners, DepthPatches.Merge(corners));

            for (int i = 0; i < edges.Length / 4; i++)
            {
                (float x0, float y0, float x1, float y1) = Rectangle(edges, i);
                Assert.Contains(merged, outer => outer.X0 <= x0 && outer.Y0 <= y0 && outer.X1 >= x1 && outer.Y1 >= y1);
            }

            float before = Enumerable.Range(0, edges.Length / 4).Sum(i => Area(Rectangle(edges, i)));
            Assert.True(merged.Sum(Area) <= before, $"round {round}: {merged.Sum(Area)} texels copied, {before} before");
        }
    }

    private static Vector3[] Corners(float[] edges)
    {
        var corners = new Vector3[edges.Length];
        for (int i = 0; i < edges.Length / 4; i++)
        {
            (float x0, float y0, float x1, float y1) = Rectangle(edges, i);
            (corners[i * 4], corners[i * 4 + 1], corners[i * 4 + 2], corners[i * 4 + 3]) =
                (new(x0, y0, 0), new(x1, y0, 0), new(x1, y1, 0), new(x0, y1, 0));
        }

        return corners;
    }

    private static (float X0, float Y0, float X1, float Y1) Rectangle(float[] edges, int index) =>
        (edges[index * 4], edges[index * 4 + 1], edges[index * 4 + 2], edges[index * 4 + 3]);

    /// <summary>The rectangles left, read back from their corners, which must still go round each one in order.</summary>
    private static (float X0, float Y0, float X1, float Y1)[] Rectangles(Vector3[] corners, int count) =>
    [
        .. Enumerable.Range(0, count).Select(i =>
        {
            Assert.Equal(
                [new(corners[i * 4].X, corners[i * 4].Y), new(corners[i * 4 + 2].X, corners[i * 4].Y),
                    new(corners[i * 4 + 2].X, corners[i * 4 + 2].Y), new Vector2(corners[i * 4].X, corners[i * 4 + 2].Y)],
                corners.Skip(i * 4).Take(4).Select(corner => corner.AsVector2()));
            return (corners[i * 4].X, corners[i * 4].Y, corners[i * 4 + 2].X, corners[i * 4 + 2].Y);
        }),
    ];

    private static float Area((float X0, float Y0, float X1, float Y1) rectangle) =>
        (rectangle.X1 - rectangle.X0) * (rectangle.Y1 - rectangle.Y0);
}

namespace WildQuarters.Engine.Tests.Maths;

public sealed class TriangleCutTests
{
    private static readonly Vector3 A = new(0, 0, 0);
    private static readonly Vector3 B = new(2, 0, 0);
    private static readonly Vector3 C = new(0, 2, 0);

    /// <summary>A line through the triangle from either face gives the share of its way at which it passes; one beside it
    /// or along its plane gives none.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -4, 0, 0, 8, 0.5f)]
    [InlineData(0.5f, 0.5f, 4, 0, 0, -2, 2f)]
    [InlineData(0.5f, 0.5f, 4, 0, 0, 2, -2f)]
    [InlineData(1.5f, 1.5f, -4, 0, 0, 8, null)]
    [InlineData(-0.1f, 0.5f, -4, 0, 0, 8, null)]
    [InlineData(0.5f, 0.5f, 0, 1, 0, 0, null)]
    public void ALineCutsATriangleAtAShareOfItsWay(float x, float y, float z, float wayX, float wayY, float wayZ, float? share)
    {
        float? cut = WildQuarters.Engine.Maths.CutTriangle(new Vector3(x, y, z), new Vector3(wayX, wayY, wayZ), A, B, C);

        if (share is { } expected)
        {
            Assert.NotNull(cut);
            Assert.Equal(expected, cut.Value, 4);
        }
        else
        {
            Assert.Null(cut);
        }
    }
}

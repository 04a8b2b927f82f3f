using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed class ShadowStandInsTests : EngineTest
{
    private static readonly Vector3[] Sunbeams =
        [new(0.1f, -1, 0.2f), new(-0.7f, -0.7f, 0.1f), new(0.3f, -0.5f, -0.8f), new(0.6f, 0.2f, 0.7f)];

    /// <summary>
    /// However a bone turns, stretches or mirrors its box, the triangles sent cover just what the sun sees of it: they all
    /// wind one way as the sun sees them, so none lies over another, and together they are as large as the faces it sees.
    /// </summary>
    [Theory]
    [InlineData("as modelled")]
    [InlineData("turned")]
    [InlineData("mirrored")]
    [InlineData("stretched, turned and moved")]
    [InlineData("mirrored twice and turned")]
    public void TheFacesSentAreThoseTheSunSees(string bone)
    {
        Matrix4x4 toWorld = bone switch
        {
            "turned" => Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), 0.8f),
            "mirrored" => Matrix4x4.CreateScale(-1, 1, 1),
            "stretched, turned and moved" => Matrix4x4.CreateScale(2, 0.5f, 1)
                * Matrix4x4.CreateFromYawPitchRoll(2.1f, -0.4f, 0.3f) * Matrix4x4.CreateTranslation(5, 1, -3),
            "mirrored twice and turned" => Matrix4x4.CreateScale(-1, -1, 1) * Matrix4x4.CreateRotationY(1.2f),
            _ => Matrix4x4.Identity,
        };
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(corner => Vector3.Transform(Corner(corner), toWorld))];

        foreach (Vector3 sunbeam in Sunbeams)
        {
            Vector3 toSun = -Vector3.Normalize(sunbeam);
            int[] triangles = [.. ShadowStandIns.OutlineTriangles(ShadowStandIns.SidesFacing(corners, toSun))];

            float[] areas = [.. triangles.Chunk(3).Select(triangle => SeenArea(corners, triangle, toSun) / 2)];
            Assert.True(areas.All(area => area > 0) || areas.All(area => area < 0), string.Join(", ", areas));
            float seen = LitFaces(corners, toSun).Sum(face => MathF.Abs(SeenArea(corners, face, toSun)));
            Assert.Equal(seen, MathF.Abs(areas.Sum()), seen * 1e-4f);
            Assert.Equal(ShadowStandIns.CornersSent, triangles.Distinct().Count());
        }
    }

    /// <summary>
    /// The area, as the sun sees it and signed by its winding, of the parallelogram on three corners: the first and the two
    /// beside it.
    /// </summary>
    private static float SeenArea(Vector3[] corners, int[] three, Vector3 toSun) =>
        Vector3.Dot(Vector3.Cross(corners[three[1]] - corners[three[0]], corners[three[2]] - corners[three[0]]), toSun);

    private static Vector3 Corner(int number) =>
        new((number & 4) != 0 ? 1 : -1, (number & 2) != 0 ? 1 : -1, (number & 1) != 0 ? 1 : -1);

    /// <summary>
    /// The faces whose outward normals lean towards the sun, each as three of its corners that span it: one corner and its
    /// two neighbours on the face.
    /// </summary>
    private static IEnumerable<int[]> LitFaces(Vector3[] corners, Vector3 toSun)
    {
        Vector3 middle = corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / 8;
        foreach (int axis in new[] { 4, 2, 1 })
        {
            foreach (int side in new[] { 0, axis })
            {
                int[] face = [.. Enumerable.Range(0, 8).Where(corner => (corner & axis) == side)];
                Vector3 normal = Vector3.Cross(corners[face[1]] - corners[face[0]], corners[face[2]] - corners[face[0]]);
                Vector3 outward = face.Aggregate(Vector3.Zero, (sum, corner) => sum + corners[corner]) / 4 - middle;
                normal *= MathF.Sign(Vector3.Dot(normal, outward));
                if (Vector3.Dot(normal, toSun) > 0)
                {
                    yield return face[..3];
                }
            }
        }
    }
}

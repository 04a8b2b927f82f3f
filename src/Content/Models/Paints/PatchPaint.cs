/*
 * Lays an ellipsoid's cross-section with each uncut face over the coat as an overlay. Faces are
 * moved into a space where the ellipsoid is a unit ball, trimmed there and moved back.
 */
namespace WildQuarters.Content.Models;

/// <summary>Paint on whatever lies inside an ellipsoid.</summary>
internal sealed class PatchPaint(MapNode node, Frame frame) : Paint(node, frame)
{
    private readonly Vector3 mRadii = node["patch"]!.AsVector();

    public override void Apply(Coat coat)
    {
        // Dividing by the radii after entering paint space makes the ellipsoid a unit ball, and
        // flat faces stay flat.
        Matrix4x4 toBall = ToPaint * Matrix4x4.CreateScale(Vector3.One / mRadii);
        Matrix4x4.Invert(toBall, out Matrix4x4 toModel);
        Vector2[] circle = Loops.Circle(coat.Detail < 1 ? 7 : 16);
        coat.Overlay(coat.Uncut.Select(face => Moved(InsideUnitBall(Moved(face, toBall), circle), toModel)), Color);
    }

    /// <summary>
    /// Normals stay in model space, where Coat.Overlay needs them to lift the layer.
    /// </summary>
    private static Face Moved(Face face, Matrix4x4 matrix) =>
        new(Array.ConvertAll(face.Corners, corner => corner with { Position = Vector3.Transform(corner.Position, matrix) }));

    /// <summary>The face's plane meets the ball in a circle: the face is trimmed to that.</summary>
    private static Face InsideUnitBall(Face face, Vector2[] circle)
    {
        Vector3 normal = Vector3.Normalize(face.AreaVector);
        float distance = Vector3.Dot(normal, face.Corners[0].Position);
        // Written as a negation so that NaN, as from a face without area, also counts as a miss.
        if (!(MathF.Abs(distance) < 1))
        {
            return new Face([]);
        }

        // A plane 0.6 from the centre cuts the ball in a circle of radius 0.8.
        float radius = MathF.Sqrt(1 - distance * distance);
        (Vector3 right, Vector3 up) = Stencil.AxesAcross(normal);
        for (int i = 0; i < circle.Length && !face.IsEmpty; i++)
        {
            face = face.Behind(new Plane(right * circle[i].X + up * circle[i].Y, -radius));
        }

        return face;
    }
}

namespace WildQuarters.Content.Models;

/// <summary>An outline drawn in the XY plane and cast on the faces that look along +Z: a sign, a blaze, a continent.</summary>
internal sealed class OutlinePaint(MapNode node, Frame frame) : Paint(node, frame)
{
    public override void Apply(Coat coat)
    {
        Node outline = Settings["outline"]!;
        Vector3 towards = Vector3.TransformNormal(Vector3.UnitZ, ToModel);
        List<Face> facing = [.. coat.Uncut.Where(face => Vector3.Dot(face.AreaVector, towards) > 0)];
        IEnumerable<Vector2[]> triangles = Polygons.Triangulate(outline.AsPoints(atLeast: 3), outline);
        coat.Overlay(triangles.SelectMany(triangle => Stencil.Trim(facing, Walls(triangle))), Color);
    }

    private Plane[] Walls(Vector2[] triangle) => [.. triangle.Select((from, i) =>
    {
        Vector2 along = triangle[(i + 1) % 3] - from;
        var outwards = new Vector2(along.Y, -along.X);
        return Plane.Transform(new Plane(outwards.X, outwards.Y, 0, -Vector2.Dot(outwards, from)), ToModel);
    })];
}

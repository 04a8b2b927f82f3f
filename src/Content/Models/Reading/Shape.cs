namespace WildQuarters.Content.Models;

/// <summary>One solid of a model, in its place, with the paints that fall on it.</summary>
internal sealed class Shape(string kind, MapNode node, Frame frame)
{
    public Frame Frame { get; } = frame;

    public string[] Names { get; } = node.Names("name");

    public List<Paint> Paints { get; } = [];

    /// <summary>For a jointed tube, the bone that moves it from each of its points onwards.</summary>
    public List<Bone?> Joints { get; } = [];

    /// <summary>Its unpainted faces in the model's space, each running clockwise as seen from outside.</summary>
    public List<Face> Build(float detail, float modelSize)
    {
        Matrix4x4.Invert(Frame.ToModel, out Matrix4x4 inverse);
        Matrix4x4 forNormals = Matrix4x4.Transpose(inverse);
        var fineness = new Fineness(detail * Frame.Detail, Frame.Scale / modelSize, node["sides"]?.AsInt());
        List<Face> faces = [.. ShapeKinds.All[kind](node, fineness)];
        if (Frame.Mapped)
        {
            Map(faces);
        }

        faces.ForEach(face => Place(face, forNormals));
        return faces;
    }

    /// <summary>
    /// Wraps texture coordinates round the shape's own upright axis, from the bottom up, the front (+Z) in the middle, so
    /// that a face drawn in the middle of a picture lies on the front of a head. A shape's own coordinates are kept.
    /// </summary>
    private static void Map(List<Face> faces)
    {
        IEnumerable<float> heights = faces.SelectMany(face => face.Corners).Select(corner => corner.Position.Y);
        (float low, float high) = (heights.Min(), heights.Max());
        foreach (Face face in faces)
        {
            foreach (ref Corner corner in face.Corners.AsSpan())
            {
                Vector3 at = corner.Position;
                corner.Uv = corner.Uv != default ? corner.Uv : new Vector2(
                    MathF.Atan2(at.X, at.Z) / MathF.Tau + 0.5f, high > low ? (at.Y - low) / (high - low) : 0.5f);
            }
        }
    }

    /// <summary>
    /// A jointed tube bends smoothly: each joint takes over from the one before across half a span either side.
    /// </summary>
    public BoneBlend BonesAt(float along)
    {
        int point = Math.Min((int)MathF.Round(along), Joints.Count - 1);
        Bone? after = point < 0 ? Frame.Bone : Joints[point];
        Bone? before = point > 0 ? Joints[point - 1] : after;
        return new BoneBlend(
            (byte)(before?.Index ?? 0), (byte)(after?.Index ?? 0), (byte)(Math.Clamp(along - point + 0.5f, 0, 1) * 255));
    }

    private void Place(Face face, in Matrix4x4 forNormals)
    {
        Vector3 outwards = Vector3.Zero;
        foreach (ref Corner corner in face.Corners.AsSpan())
        {
            corner.Position = Vector3.Transform(corner.Position, Frame.ToModel);
            corner.Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, forNormals));
            corner.Color = Frame.Color;
            corner.Region = Frame.Region;
            outwards += corner.Normal;
        }

        if (Vector3.Dot(face.AreaVector, outwards) < 0)
        {
            Array.Reverse(face.Corners);
        }

        if ((Frame.Flat || kind == "blob") && face.AreaVector != Vector3.Zero)
        {
            Vector3 normal = Vector3.Normalize(face.AreaVector);
            foreach (ref Corner corner in face.Corners.AsSpan())
            {
                corner.Normal = normal;
            }
        }
    }
}

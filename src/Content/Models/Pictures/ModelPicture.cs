/*
 * Renders a model to a PNG inside a sprite's node. SkinOf gives one matrix per bone slot, Describe
 * multiplies the view into them, and Light poses and colours the vertices in view space. Describe
 * then frames the points, on the whole model or on a named focus, and a Rasteriser draws them.
 */
namespace WildQuarters.Content.Models;

/// <summary>A picture of a model in daylight on a clear ground, framed to fill it.</summary>
internal static class ModelPicture
{
    private const float Filling = 0.94f;

    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.45f, 0.65f, -0.6f));

    /// <summary>The fields of a sprite.</summary>
    public static MapNode Describe(MapNode node, Model model, MeshData mesh, IReadOnlyDictionary<string, Clip> clips)
    {
        node.AllowOnly("size", "yaw", "pitch", "focus", "reach", "clip", "time");
        Matrix4x4 toView = Matrix4x4.CreateRotationY(float.DegreesToRadians(180 + node.Number("yaw", 40)))
            * Matrix4x4.CreateRotationX(float.DegreesToRadians(-node.Number("pitch", 20)));
        // With the view in the skin, normals come out in view space too, so the sun and sky stay
        // fixed to the camera whatever the yaw.
        Matrix4x4[] skin = Array.ConvertAll(SkinOf(node, model, clips), bone => bone * toView);
        (Vector3[] points, Vector3[] colors) = Light(mesh, skin);
        Bounds all = Boxes.Around(points);
        (Vector3 middle, float reach) = node["focus"] is { } focus
            ? Focus(model.FramesNamed(focus)[0], skin, node.Number("reach", 1))
            : (all.Center, MathF.Max(all.Extents.X, all.Extents.Y) / Filling);
        // Smaller Z is nearer in view space, while Rasteriser wants nearness above 0. With a
        // greatest Z of 3, a point at 3 gets 1 and one at -1 gets 5.
        float farthest = all.Max.Z + 1;
        var rasteriser = new Rasteriser(node.Get("size", 256));
        // X and Y share one divisor, which keeps the model's proportions.
        Vector3[] framed = Array.ConvertAll(points, point => ((point - middle) / reach) with { Z = farthest - point.Z });
        rasteriser.Draw(framed, colors, mesh.Triangles);
        var texture =
            new MapNode { { nameof(Texture.File), new BlobNode(rasteriser.EncodePng(round: node["focus"] is not null)) } };
        return new MapNode { { nameof(Sprite.Texture), texture } };
    }

    private static Matrix4x4[] SkinOf(MapNode node, Model model, IReadOnlyDictionary<string, Clip> clips)
    {
        if (node["clip"] is not { } name)
        {
            // One matrix more than there are bones, as slot 0 is the root.
            return [.. Enumerable.Repeat(Matrix4x4.Identity, model.Bones.Count + 1)];
        }

        Clip clip = clips.GetValueOrDefault(name.AsText()) ?? throw name.Problem($"There is no clip {name.AsText()}.");
        return clip.SkinAt(node.Number("time", 0));
    }

    /// <summary>
    /// The focus moves with its bone, so it follows the clip's pose; a frame without a bone uses
    /// the root's slot. Reach is in the frame's units.
    /// </summary>
    private static (Vector3 Middle, float Reach) Focus(Frame frame, Matrix4x4[] skin, float reach) =>
        (Vector3.Transform(frame.ToModel.Translation, skin[frame.Bone?.Index ?? 0]), reach * frame.Scale);

    private static (Vector3[] Points, Vector3[] Colors) Light(MeshData mesh, Matrix4x4[] skin)
    {
        (Vector4 sun, Vector4 sky, Vector4 ground) =
            (Daylight.Sun.ToVector(), Daylight.Sky.ToVector(), Daylight.Ground.ToVector());
        var points = new Vector3[mesh.Vertices.Length];
        var colors = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            (points[i], Vector3 normal) = mesh.Bones.Length > 0
                ? mesh.Posed(i, skin)
                : (Vector3.Transform(mesh.Vertices[i], skin[0]), Vector3.TransformNormal(mesh.Normals[i], skin[0]));
            // A normal facing straight up takes the sky's light, straight down the ground's, and
            // level an even mix. Sunlight adds to that on sides turned towards it, so the sum is
            // capped at 1 below.
            Vector4 light = Vector4.Lerp(ground, sky, normal.Y / 2 + 0.5f) + sun * MathF.Max(Vector3.Dot(normal, ToSun), 0);
            colors[i] = Vector3.Min((mesh.Colors[i].ToVector() * light).AsVector3(), Vector3.One);
        }

        return (points, colors);
    }
}

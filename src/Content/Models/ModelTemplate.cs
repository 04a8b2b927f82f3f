/*
 * Writes the node trees that stand for a model's template and for raw mesh data. The first
 * Describe assembles the root's renderer and, if there are clips, an animator, then has ChildrenOf
 * walk the bones from the root down, hanging markers on the bone they belong to. The names used
 * here for the mesh and clips must match those under which ModelGenerator yields them. What the
 * body gives under "template" is laid over the result last.
 */
using WildQuarters.Engine.Animation;

namespace WildQuarters.Content.Models;

/// <summary>Writes a model's template: its renderer and animator on the root, and its bones and markers as children.</summary>
internal static class ModelTemplate
{
    public static MapNode Describe(string name, MapNode body, Model model, IReadOnlyCollection<string> clips)
    {
        string rendererType = model.Bones.Count > 0 ? nameof(SkinnedRenderer) : nameof(MeshRenderer);
        var components = new MapNode { { rendererType, Renderer(name, body, model) } };
        if (clips.Count > 0)
        {
            // "plays" names a single clip and takes precedence over "controller".
            components.Add(nameof(Animator), new MapNode
            {
                { nameof(Animator.Clips), clips.Select(clip => new AssetLinkNode($"{name}.{clip}")) },
                { nameof(Animator.Controller), body["plays"] is { } clip ? Playing(clip) : body["controller"] },
            });
        }

        var template = new MapNode { { "components", components }, { "children", ChildrenOf(null, model) } };
        return Merging.Overlay(template, body["template"]?.AsMap() ?? []);
    }

    /// <summary>
    /// Also used for a marker's box, where nothing but the vertices is filled in.
    /// </summary>
    public static MapNode Describe(MeshData mesh) => new()
    {
        { nameof(MeshData.Vertices), Node.Pack<Vector3>(mesh.Vertices) },
        { nameof(MeshData.Normals), Node.Pack<Vector3>(mesh.Normals) },
        { nameof(MeshData.Uvs), Node.Pack<Vector2>(mesh.Uvs) },
        { nameof(MeshData.Colors), Node.Pack<Rgba>(mesh.Colors) },
        { nameof(MeshData.Bones), Node.Pack<BoneBlend>(mesh.Bones) },
        { nameof(MeshData.BindPoses), Node.Pack<Matrix4x4>(mesh.BindPoses) },
        { nameof(MeshData.Regions), Node.Pack<byte>(mesh.Regions) },
        { nameof(MeshData.BoneNames), Node.Of(mesh.BoneNames) },
        { nameof(MeshData.Triangles), Node.Pack<int>(mesh.Triangles) },
    };

    private static MapNode Renderer(string name, MapNode body, Model model)
    {
        var renderer = new MapNode
        {
            { nameof(MeshRenderer.Mesh), new AssetLinkNode($"{name}.Mesh") },
            { nameof(MeshRenderer.CastShadows), body.Get("shadows", true) },
            { nameof(MeshRenderer.SharedMaterials), body["material"]?.AsList() ?? [] },
        };
        // The root comes first, to line up with the identity bind pose that MeshBuilder puts in
        // slot 0. A model on another's skeleton lists no bones here.
        if (model.Bones.Count > 0 && model.Skeleton is null)
        {
            renderer.Add(nameof(SkinnedRenderer.Bones), model.Bones.Select(bone => $"$self/{bone.Path}").Prepend("$self"));
        }

        return renderer;
    }

    /// <summary>
    /// Wraps one clip name in the smallest controller that plays it: one layer with one state.
    /// </summary>
    private static MapNode Playing(Node clip)
    {
        var layer = new MapNode { { nameof(AnimatorLayer.States), new MapNode { { nameof(AnimatorState.Name), clip } } } };
        return new MapNode { { nameof(AnimatorController.Layers), layer } };
    }

    /// <summary>
    /// Recurses through the bones; a null parent stands for the root, and takes the bones and
    /// markers that have no bone above them.
    /// </summary>
    private static MapNode ChildrenOf(Bone? parent, Model model)
    {
        var children = new MapNode();
        // A part's bones are its skeleton's, which the body that wears it already has.
        foreach (Bone bone in model.Bones.Where(bone => bone.Parent == parent && model.Skeleton is null))
        {
            children.Add(bone.Name, new MapNode { { "position", bone.LocalPosition }, { "children", ChildrenOf(bone, model) } });
        }

        foreach (Marker marker in model.Markers.Where(marker => marker.Frame.Bone == parent))
        {
            // Namesakes are counted over the whole model and not just under this parent, so three
            // markers called "Seat" become Seat, Seat2 and Seat3 even on different bones.
            int namesakes = model.Markers.TakeWhile(other => !ReferenceEquals(other, marker))
                .Count(other => other.Name == marker.Name);
            children.Add(namesakes == 0 ? marker.Name : $"{marker.Name}{namesakes + 1}", Describe(marker));
        }

        return children;
    }

    private static MapNode Describe(Marker marker)
    {
        // Bones are unrotated in the bind pose, so subtracting the bone's position is enough to
        // make the marker local: (0, 2, 0) on a bone at (0, 1.5, 0) gives (0, 0.5, 0).
        Matrix4x4 toModel = marker.Frame.ToModel;
        var node = new MapNode
        {
            { "position", toModel.Translation - (marker.Frame.Bone?.Position ?? Vector3.Zero) },
            { "rotation", Quaternion.LookRotation(toModel.Z.AsVector3(), toModel.Y.AsVector3()).EulerAngles },
        };
        if (marker.Size is { } size)
        {
            // The node carries position and rotation but no scale, so the frame's scale goes into
            // the box itself: a size of (1, 1, 1) in a frame scaled by 2 becomes (2, 2, 2).
            size *= new Vector3(toModel.X.Length(), toModel.Y.Length(), toModel.Z.Length());
            IEnumerable<Corner> corners = Blocks.Box(size, 0).SelectMany(face => face.Corners);
            // The box has vertices without triangles and its renderer is disabled: it records the
            // marker's extent and draws nothing.
            var box = new MeshData { Vertices = [.. corners.Select(at => at.Position).Distinct()] };
            var mesh = new MapNode { { nameof(Mesh.Data), Describe(box) } };
            var renderer = new MapNode { { nameof(MeshRenderer.Mesh), mesh }, { nameof(MeshRenderer.Enabled), false } };
            node.Add("components", new MapNode { { nameof(MeshRenderer), renderer } });
        }

        return node;
    }
}

namespace WildQuarters.Content.Models;

/// <summary>A model's tree of parts, read into flat lists of shapes, bones and markers.</summary>
internal sealed class Model
{
    /// <summary>Keys of a whole model. A model that is used as a part of another leaves them behind.</summary>
    public static readonly string[] OwnKeys =
        ["fit", "clips", "controller", "plays", "pictures", "material", "shadows", "coarse", "template", "skeleton"];

    private static readonly string[] PartKeys =
    [
        "name", "in", "bone", "marker", "size", "shapes",
        .. Placement.Keys, .. ShapeKinds.All.Keys, .. ShapeKinds.Options, .. OwnKeys,
    ];

    private static readonly string[] PaintKeys = ["in", "on", .. Placement.Keys, .. Paint.Keys];

    private readonly List<(string Name, Frame Frame)> mFrames = [];
    private readonly List<(string Name, Frame Frame)> mBoneFrames = [];
    private readonly List<(MapNode Node, Frame Frame, List<Shape> Siblings)> mPaints = [];

    /// <param name="skeleton">The body whose bones a part is made on: it may use them, and add none.</param>
    public Model(MapNode body, float scale = 1, Model? skeleton = null)
    {
        Scale = scale;
        Skeleton = skeleton;
        if (skeleton is not null)
        {
            Bones.AddRange(skeleton.Bones);
            mFrames.AddRange(skeleton.mBoneFrames);
        }

        Read(body, Frame.Root.Within(Matrix4x4.CreateScale(scale)), []);
        mPaints.ForEach(paint => Assign(paint.Node, paint.Frame, paint.Siblings));
        if (Shapes.Count == 0)
        {
            throw body.Problem("The model has no shapes.");
        }

        if (Bones.Count >= SkinnedRenderer.MostBones)
        {
            throw body.Problem($"The model has {Bones.Count} bones; {SkinnedRenderer.MostBones - 1} is the most.");
        }
    }

    /// <summary>Metres to one of the units it is written in.</summary>
    public float Scale { get; }

    /// <summary>The body whose bones this part is made on, if it is a part.</summary>
    public Model? Skeleton { get; }

    /// <summary>The bones' names in the order of the skin, the root first: the same array for a body and all its parts.</summary>
    public string[] BoneNames => Skeleton?.BoneNames ?? (field ??= ["", .. Bones.Select(bone => bone.Name)]);

    public List<Shape> Shapes { get; } = [];

    /// <summary>Parents come before their children.</summary>
    public List<Bone> Bones { get; } = [];

    public List<Marker> Markers { get; } = [];

    /// <summary>The frames of the groups, shapes and bones of that name: two where they are mirrored.</summary>
    public List<Frame> FramesNamed(Node name) =>
        mFrames.Where(each => each.Name == name.AsText()).Select(each => each.Frame).ToList() is { Count: > 0 } found
            ? found
            : throw name.Problem(Skeleton is null
                ? $"No part before this is called {name.AsText()}."
                : $"Neither the skeleton nor any part before this has a bone or part called {name.AsText()}.");

    private void Read(MapNode node, Frame parent, List<Shape> siblings)
    {
        bool isPaint = node["paint"] is not null;
        node.AllowOnly(isPaint ? PaintKeys : PartKeys);
        List<Frame> homes = node["in"] is { } home ? FramesNamed(home) : [parent];
        foreach (Frame frame in homes.SelectMany(each => Placement.Copies(node, each)))
        {
            if (isPaint)
            {
                mPaints.Add((node, frame, siblings));
            }
            else
            {
                ReadPart(node, node["bone"] is { IsNull: false } bone ? AddBone(bone, frame) : frame, siblings);
            }
        }
    }

    private void ReadPart(MapNode node, Frame frame, List<Shape> siblings)
    {
        mFrames.AddRange(node.Names("name").Select(name => (name, frame)));
        if (node["marker"] is { } marker)
        {
            Markers.Add(new Marker(marker.AsText() + frame.Side, frame, node["size"]?.AsVector()));
        }

        List<Shape> family = [.. node.Keys.Where(ShapeKinds.All.ContainsKey).Select(kind => AddShape(kind, node, frame))];
        siblings.AddRange(family);
        foreach (Node child in node["shapes"]?.AsList() ?? [])
        {
            Read(child.AsMap(), frame, family);
        }
    }

    private Shape AddShape(string kind, MapNode node, Frame frame)
    {
        var shape = new Shape(kind, node, frame);
        Shapes.Add(shape);
        if (kind == "tube" && node["joints"] is { } joints)
        {
            foreach ((Node joint, Vector4 point) in joints.AsList().Zip(Tube.PointsOf(node)))
            {
                Frame there = frame.Within(Matrix4x4.CreateTranslation(point.AsVector3())) with
                {
                    Bone = shape.Joints.Count > 0 ? shape.Joints[^1] : frame.Bone,
                };
                shape.Joints.Add(joint.IsNull ? there.Bone : AddBone(joint, there).Bone);
            }
        }

        return shape;
    }

    private Frame AddBone(Node name, Frame frame)
    {
        if (Skeleton is not null)
        {
            throw name.Problem(
                $"A part adds no bones to its skeleton, which has {string.Join(", ", Skeleton.Bones.Select(each => each.Name))}.");
        }

        var bone = new Bone(Bones.Count + 1, name.AsText(), frame.Side, frame.Bone, frame.ToModel.Translation);
        if (Bones.Exists(other => other.Name == bone.Name))
        {
            throw name.Problem($"There are two bones called {bone.Name}.");
        }

        Bones.Add(bone);
        mFrames.Add((bone.BaseName, frame with { Bone = bone }));
        mBoneFrames.Add(mFrames[^1]);
        return mFrames[^1].Frame;
    }

    private void Assign(MapNode node, Frame frame, List<Shape> siblings)
    {
        string[] names = node.Names("on");
        if (Array.Find(names, name => !Shapes.Exists(shape => shape.Names.Contains(name))) is { } unknown)
        {
            throw node.Problem($"No shape is called {unknown}.");
        }

        var paint = Paint.Read(node, frame);
        List<Shape> targets = names.Length == 0 ? siblings : Shapes.FindAll(shape => shape.Names.Intersect(names).Any());
        foreach (Shape shape in targets.Where(shape => !shape.Frame.IsOpposite(frame)))
        {
            shape.Paints.Add(paint);
        }
    }
}

using WildQuarters.Engine.Animation;

namespace WildQuarters.Content.Models;

/// <summary>A clip of a model: the sum of its movements, sampled into tracks.</summary>
internal sealed class Clip
{
    private const float SamplesPerSecond = 12;
    private const int FewestSamples = 16;

    private readonly Model mModel;
    private readonly MeshData mMesh;
    private readonly List<Movement> mMovements;
    private readonly float mLength;
    private readonly bool mLoops;
    private readonly int[] mSoles;

    /// <param name="mesh">The model's coarse mesh, by which it is stood on the ground.</param>
    public Clip(MapNode node, Model model, MeshData mesh)
    {
        node.AllowOnly("length", "loop", "ground", "moves", "events");
        (mModel, mMesh, mLoops) = (model, mesh, node.Get("loop", true));
        mLength = node.Number("length", 1) is > 0 and var length
            ? length
            : throw node.Problem("A clip's length must be above 0.");
        mMovements = [.. node["moves"]?.AsList().SelectMany(Flatten).Select(move => new Movement(move, model)) ?? []];
        Events = node["events"] ?? new ListNode([]);
        HashSet<int> feet = [.. node.Names("ground").SelectMany(name =>
            model.Bones.FindAll(bone => bone.BaseName == name) is { Count: > 0 } bones
                ? bones.Select(bone => bone.Index)
                : throw node.Problem($"There is no bone {name}."))];
        mSoles = [.. Enumerable.Range(0, mesh.Bones.Length).Where(vertex => feet.Contains(mesh.Bones[vertex].Second))];
    }

    private Node Events { get; }

    /// <summary>For each bone, the matrix from the modelled pose to the pose at a time from 0 to 1.</summary>
    public Matrix4x4[] SkinAt(float time) => SkinOf(PoseAt(time));

    /// <summary>The fields of an <see cref="AnimationClip"/>. What it leaves at rest gets no track.</summary>
    public MapNode Describe(string title)
    {
        int steps = Math.Max(FewestSamples, (int)(mLength * SamplesPerSecond));
        BonePose[][] poses = [.. Enumerable.Range(0, steps + 1).Select(step => PoseAt((float)step / steps))];
        return new MapNode
        {
            { nameof(AnimationClip.Title), title },
            { nameof(AnimationClip.Length), mLength },
            { nameof(AnimationClip.Wrap), mLoops ? ClipWrap.Loop : ClipWrap.Once },
            { nameof(AnimationClip.Bones), mModel.Bones.Select(bone => TrackOf(bone, poses)).Where(track => track.Count > 1) },
            { nameof(AnimationClip.Events), Events },
        };
    }

    // A line may be a group of lines, so that a pose or a gait can be written once and used in many clips.
    private static IEnumerable<MapNode> Flatten(Node line) =>
        line.AsMap()["moves"] is { } group ? group.AsList().SelectMany(Flatten) : [line.AsMap()];

    private static MapNode TrackOf(Bone bone, BonePose[][] poses)
    {
        var track = new MapNode { { nameof(BoneTrack.Path), bone.Path } };
        Add(nameof(BoneTrack.Positions), pose => pose.Position, bone.LocalPosition);
        Add(nameof(BoneTrack.Rotations), pose => pose.Rotation, Quaternion.Identity);
        Add(nameof(BoneTrack.Scales), pose => pose.Scale, Vector3.One);
        return track;

        void Add<T>(string field, Func<BonePose, T> read, T rest)
            where T : unmanaged, IEquatable<T>
        {
            T[] samples = Array.ConvertAll(poses, pose => read(pose[bone.Index - 1]));
            bool holdsStill = Array.TrueForAll(samples, samples[0].Equals);
            if (!holdsStill || !samples[0].Equals(rest))
            {
                track.Add(field, Node.Pack<T>(holdsStill ? samples.AsSpan(0, 1) : samples));
            }
        }
    }

    private BonePose[] PoseAt(float time)
    {
        var sums = new (Vector3 Turn, Vector3 Move, Vector3 Swell)[mModel.Bones.Count];
        foreach (Movement movement in mMovements)
        {
            foreach ((Bone bone, bool mirrored) in movement.Bones)
            {
                (Vector3 turn, Vector3 move, Vector3 swell) = movement.At(time, mirrored);
                ref var sum = ref sums[bone.Index - 1];
                sum = (sum.Turn + turn, sum.Move + move, sum.Swell + swell);
            }
        }

        BonePose[] pose = [.. mModel.Bones.Zip(sums, (bone, sum) =>
            new BonePose(bone.LocalPosition + sum.Move, Quaternion.Euler(sum.Turn), Vector3.One + sum.Swell))];
        StandOnGround(pose);
        return pose;
    }

    /// <summary>
    /// Raises or lowers the body until its soles touch the ground; a move of a topmost bone then lifts it off.
    /// </summary>
    private void StandOnGround(BonePose[] pose)
    {
        if (mSoles.Length == 0)
        {
            return;
        }

        Matrix4x4[] skin = SkinOf(pose);
        float lowest = float.MaxValue;
        foreach (int vertex in mSoles)
        {
            lowest = MathF.Min(lowest, Vector3.Transform(mMesh.Vertices[vertex], skin[mMesh.Bones[vertex].Second]).Y);
        }

        float lift = pose[0].Position.Y - mModel.Bones[0].Position.Y;
        foreach (Bone bone in mModel.Bones.Where(bone => bone.Parent is null))
        {
            pose[bone.Index - 1].Position += Vector3.UnitY * (lift - lowest);
        }
    }

    private Matrix4x4[] SkinOf(BonePose[] pose)
    {
        var toModel = new Matrix4x4[pose.Length + 1];
        toModel[0] = Matrix4x4.Identity;
        foreach (Bone bone in mModel.Bones)
        {
            toModel[bone.Index] = pose[bone.Index - 1].Matrix * toModel[bone.Parent?.Index ?? 0];
        }

        return [.. mMesh.BindPoses.Zip(toModel, (bind, placed) => bind * placed)];
    }
}

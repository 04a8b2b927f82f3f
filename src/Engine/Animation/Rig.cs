namespace WildQuarters.Engine.Animation;

/// <summary>The bones and properties under an object that its clips move, and the blending of those clips into a pose.</summary>
internal sealed class Rig(Transform root)
{
    private readonly Dictionary<AnimationClip, BoundClip> mClips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(EngineObject Target, object What), Channel> mChannelOf = [];
    private readonly List<Channel> mChannels = [];

    /// <summary>Whether a clip drives more than bones, and so can bring an unseen object into view.</summary>
    public bool DrivesProperties { get; private set; }

    /// <summary>Matches a clip to the objects under the root. What they hold when first matched is their rest pose.</summary>
    public BoundClip Bind(AnimationClip clip)
    {
        if (!mClips.TryGetValue(clip, out BoundClip? bound) || bound.Revision != clip.Revision)
        {
            mClips[clip] = bound = new BoundClip(clip);
            BindBones(clip, bound);
            BindProperties(clip, bound);
        }

        return bound;
    }

    public void Add(AnimationClip clip, float phase, float weight)
    {
        if (weight > 0)
        {
            Bind(clip).Add(phase, weight);
        }
    }

    /// <summary>Adds a clip's difference from the rest pose over the whole blend, once every layer has ended.</summary>
    public void AddOnTop(AnimationClip clip, float phase, float weight)
    {
        if (weight > 0)
        {
            Bind(clip).Add(phase, weight, additive: true);
        }
    }

    public void EndLayer(float weight)
    {
        foreach (Channel channel in mChannels)
        {
            channel.EndLayer(weight);
        }
    }

    /// <summary>Writes the pose. What no playing clip keyed is put at rest, or else left as it stands.</summary>
    public void Apply(bool restUnkeyed)
    {
        for (int i = 0; i < mChannels.Count; i++)
        {
            mChannels[i].Apply(restUnkeyed);
        }
    }

    // Clips are shared between bodies, so a bone that this one lacks is passed over.
    private void BindBones(AnimationClip clip, BoundClip bound)
    {
        foreach (BoneTrack track in clip.Bones)
        {
            Transform? bone = Find(track.Path);
            if (bone != null)
            {
                BindSamples(bone, ChannelKind.Position, track.Positions, bound.Vectors);
                BindSamples(bone, ChannelKind.Rotation, track.Rotations, bound.Rotations);
                BindSamples(bone, ChannelKind.Scale, track.Scales, bound.Vectors);
            }
        }
    }

    private void BindSamples<T>(Transform bone, ChannelKind kind, T[] samples, List<(Channel, T[])> tracks)
    {
        if (samples.Length > 0)
        {
            tracks.Add((ChannelFor(bone, kind, () => new Channel(bone, kind)), samples));
        }
    }

    private void BindProperties(AnimationClip clip, BoundClip bound)
    {
        foreach (PropertyTrack track in clip.Properties.Where(track => !track.DrivesParameter))
        {
            EngineObject? target = FindTarget(track);
            if (target == null)
            {
                Log.Warning($"Clip {clip.Name} finds no {track.Component} at '{track.Path}' under {root.Name}.");
                continue;
            }

            var property = PropertyAccess.For(target.GetType(), track.Property);
            bound.Curves.Add((ChannelFor(target, property, () => new Channel(target, property)), track.Curve));
            DrivesProperties = true;
        }
    }

    private Channel ChannelFor(EngineObject target, object what, Func<Channel> create)
    {
        if (!mChannelOf.TryGetValue((target, what), out Channel? channel))
        {
            mChannelOf[(target, what)] = channel = create();
            mChannels.Add(channel);
        }

        return channel;
    }

    private Transform? Find(string path) => path.Length == 0 ? root : root.Find(path);

    private EngineObject? FindTarget(PropertyTrack track)
    {
        Transform? owner = Find(track.Path);
        if (owner == null)
        {
            return null;
        }

        return track.Component.Length == 0
            ? owner.SceneObject
            : owner.SceneObject.GetComponents<Component>().FirstOrDefault(each => IsKind(each.GetType(), track.Component));
    }

    private static bool IsKind(Type? type, string name) =>
        type is not null && (type.Name == name || IsKind(type.BaseType, name));
}

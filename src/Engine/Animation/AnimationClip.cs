namespace WildQuarters.Engine.Animation;

/// <summary>A stretch of movement: tracks on bones and properties, and the events along the way.</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Seconds. Bone tracks spread their samples evenly over it.</summary>
    public float Length;
    public float FrameRate = 30;
    public ClipWrap Wrap;
    public List<BoneTrack> Bones = [];
    public List<PropertyTrack> Properties = [];
    public List<ClipEvent> Events = [];

    /// <summary>The name that players call it by, where that is not its name in content.</summary>
    [Designer]
    public string Title
    {
        get => Name;
        set => Name = value;
    }

    public bool Loops => Wrap is ClipWrap.Loop or ClipWrap.PingPong;

    /// <summary>Counts run-time edits, so that whoever plays the clip knows to bind it again.</summary>
    internal int Revision { get; private set; }

    /// <summary>Drives a property such as "AnchoredPosition.X" by a curve, lengthening the clip to hold it.</summary>
    public void SetCurve<TComponent>(string path, string property, Curve curve) where TComponent : Component
    {
        string component = typeof(TComponent).Name;
        Properties.RemoveAll(track => track.Path == path && track.Component == component && track.Property == property);
        Properties.Add(new PropertyTrack { Path = path, Component = component, Property = property, Curve = curve });
        Length = MathF.Max(Length, curve.Duration);
        Revision++;
    }

    /// <summary>Where in the clip (0 to 1) playback is after <paramref name="progress"/> lengths.</summary>
    internal static float PhaseAt(float progress, ClipWrap wrap) => wrap switch
    {
        ClipWrap.Loop => progress - MathF.Floor(progress),
        ClipWrap.PingPong => 1 - MathF.Abs(progress - 2 * MathF.Floor(progress / 2) - 1),
        _ => Math.Clamp(progress, 0, 1),
    };

    /// <summary>Sends the events that playback passed on its way forward, counting from the start and not the end.</summary>
    internal void SendEvents(SceneObject target, float fromProgress, float toProgress, bool loops)
    {
        for (int i = 0; i < Events.Count && target != null; i++)
        {
            float at = Length > 0 ? Events[i].Time / Length : 0;
            float due = loops ? at + MathF.Max(MathF.Ceiling(fromProgress - at), 0) : MathF.Min(at, 1 - 1e-5f);
            if (fromProgress <= due && due < toProgress)
            {
                Events[i].SendTo(target);
            }
        }
    }
}

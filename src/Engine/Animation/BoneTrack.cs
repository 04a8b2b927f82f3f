namespace WildQuarters.Engine.Animation;

/// <summary>One bone's pose as evenly spaced samples. One sample holds still; none leaves it alone.</summary>
public sealed class BoneTrack
{
    /// <summary>The bone's path under the animated object; empty for the object itself.</summary>
    public string Path = "";
    public Vector3[] Positions = [];
    public Quaternion[] Rotations = [];
    public Vector3[] Scales = [];
}

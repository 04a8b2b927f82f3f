namespace WildQuarters.Engine.Video;

/// <summary>A place for a video's camera, which always looks at the actor.</summary>
public sealed class VideoView
{
    /// <summary>Degrees round from the actor's front.</summary>
    public float Yaw;

    /// <summary>Degrees above the horizon.</summary>
    public float Pitch = 10;

    /// <summary>In lengths of the actor's longest side.</summary>
    public float Distance = 2;
}

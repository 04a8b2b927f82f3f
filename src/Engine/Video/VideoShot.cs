namespace WildQuarters.Engine.Video;

/// <summary>A stretch of a video: one clip of the actor, one caption, and the camera gliding between two views.</summary>
public sealed class VideoShot
{
    public float Seconds = 5;

    /// <summary>The title of one of the actor's clips, played over and over.</summary>
    public string Clip = "";

    public string Caption = "";
    public VideoView From = new();
    public VideoView To = new();
}

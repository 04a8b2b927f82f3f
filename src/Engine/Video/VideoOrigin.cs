namespace WildQuarters.Engine.Video;

/// <summary>Whether a projector is handed its script or fetches it.</summary>
public enum VideoOrigin
{
    Script,
    Address,
}

namespace WildQuarters.Engine.Video;

/// <summary>Where a projector's picture goes.</summary>
public enum VideoOutput
{
    Texture,
    Screen,
}

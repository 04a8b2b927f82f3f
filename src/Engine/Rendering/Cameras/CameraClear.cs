namespace WildQuarters.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>A gradient from the background colour at the horizon to a deeper blue overhead.</summary>
    Sky,
    Color,

    /// <summary>Keeps the picture of the cameras before it and draws on top.</summary>
    Depth,
    Nothing,
}

namespace WildQuarters.Engine.Animation;

/// <summary>How a playing clip is laid on the pose beneath it.</summary>
public enum ClipBlending
{
    /// <summary>Shares the pose with the other clips of its layer by weight, over the layers beneath.</summary>
    Blend,

    /// <summary>Adds its difference from the bones' rest pose, times its weight, on top of everything else.</summary>
    Additive,
}

namespace WildQuarters.Engine.Audio;

/// <summary>How a sound in the scene fades between its source's minimum and maximum distance.</summary>
public enum Rolloff
{
    /// <summary>Halves with every doubling of the distance, and fades no further beyond the maximum.</summary>
    Inverse,

    /// <summary>Falls evenly, to silence at the maximum.</summary>
    Linear,
}

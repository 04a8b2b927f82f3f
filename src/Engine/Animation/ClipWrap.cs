namespace WildQuarters.Engine.Animation;

/// <summary>What playback does at the end of a clip.</summary>
public enum ClipWrap
{
    /// <summary>Leaves the choice to the player, then to the clip; failing both, <see cref="Once"/>.</summary>
    Default,
    Once,
    Loop,
    PingPong,

    /// <summary>Keeps playing the last pose.</summary>
    Hold,
}

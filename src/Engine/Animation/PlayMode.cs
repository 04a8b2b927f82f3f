namespace WildQuarters.Engine.Animation;

/// <summary>Which other clips of a <see cref="ClipPlayer"/> give way to one that starts.</summary>
public enum PlayMode
{
    /// <summary>Those of its own layer.</summary>
    StopSameLayer,

    /// <summary>Every other clip, whatever its layer.</summary>
    StopAll,
}

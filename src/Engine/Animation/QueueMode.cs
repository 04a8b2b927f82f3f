namespace WildQuarters.Engine.Animation;

/// <summary>When a queued clip of a <see cref="ClipPlayer"/> begins.</summary>
public enum QueueMode
{
    /// <summary>Once the clips it would stop have ended by themselves.</summary>
    CompleteOthers,

    /// <summary>At once, as if it had been played.</summary>
    PlayNow,
}

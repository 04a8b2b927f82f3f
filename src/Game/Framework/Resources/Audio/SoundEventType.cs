namespace ZUVoriv.Audio;

/// <summary>What a channel reports to its event target.</summary>
public enum SoundEventType
{
    NONE,
    PLAY,
    PAUSE,
    STOP,
    END,
    END_QUEUE,
    TRIGGER,
}

namespace ZUVoriv.Audio;

/// <summary>The argument of "OnSnEvent" and of the message for its kind. Only a TRIGGER event has a trigger name.</summary>
public readonly record struct SoundEvent(
    SoundEventType mType, string mPool, string mChannel, string? mTrigger, AudioClip? mClip);

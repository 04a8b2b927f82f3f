namespace WildQuarters.Engine.Audio;

/// <summary>Where a voice is in its life.</summary>
public enum VoiceState
{
    Playing,
    Paused,

    /// <summary>Cut off before its end.</summary>
    Stopped,

    /// <summary>Played to its end by the engine's clock; a device that runs late may still finish it.</summary>
    Finished,
}

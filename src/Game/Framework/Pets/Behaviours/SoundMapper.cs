using ZUVoriv.Core.Util;

namespace ZUVoriv.AI;

/// <summary>An actor's sounds by name; several clips of one name are variations to choose among.</summary>
public sealed class SoundMapper
{
    public SoundPair[] _Map = [];

    public AudioClip? GetAudioClip(string SoundName) =>
        Array.Find(_Map, pair => string.Equals(pair.Name, SoundName, StringComparison.Ordinal) && pair.IsPlayable)?.Clip;

    public AudioClip? GetRandomAudioClip(string SoundName)
    {
        AudioClip?[] clips = [.. _Map.Where(pair => string.Equals(pair.Name, SoundName, StringComparison.Ordinal) && pair.IsPlayable).Select(pair => pair.Clip)];
        return clips.Length == 0 ? null : clips[Rand.Range(0, clips.Length)];
    }

    /// <summary>One named clip; a pair left off phones and tablets is passed over there.</summary>
    public sealed class SoundPair
    {
        public string Name = "";
        public AudioClip? Clip;
        public bool PlayOnMobile;

        internal bool IsPlayable => PlayOnMobile || !PlatformUtil.IsMobile();
    }
}

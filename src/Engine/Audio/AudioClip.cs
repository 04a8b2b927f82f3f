namespace WildQuarters.Engine.Audio;

/// <summary>A sound as mono 16-bit samples; its place in the stereo picture comes from the source that plays it.</summary>
public sealed class AudioClip : Asset
{
    public int SampleRate = 22050;
    public short[] Samples = [];

    /// <summary>Seconds, at normal pitch.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}

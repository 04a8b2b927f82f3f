namespace ZUVoriv.Audio;

/// <summary>Makes the stream that fetches a placeholder's real clip.</summary>
/// <remarks>Streams are only ever made for a channel's placeholder: by name alone none is made.</remarks>
public static class SoundStream
{
    public static ISoundStream Create(AudioSource inSource, SoundChannel? inChannel) => new BundleStream(inSource, inChannel);

    public static ISoundStream? Create(string inStreamName) => Create(inStreamName, 0);

    public static ISoundStream? Create(string inStreamName, int inPriority) => Create(inStreamName, inPriority, 1);

    public static ISoundStream? Create(string inStreamName, int inPriority, float inVolume) => null;
}

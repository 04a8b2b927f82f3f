namespace ZUVoriv.Audio;

/// <summary>Makes the stream that fetches a placeholder's real clip.</summary>
public static class SoundStream
{
    public static ISoundStream Create(AudioSource inSource, SoundChannel? inChannel) => new BundleStream(inSource, inChannel);
}

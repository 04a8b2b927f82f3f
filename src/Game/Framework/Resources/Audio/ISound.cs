namespace ZUVoriv.Audio;

/// <summary>A description of something to hear. Playing gives the channel, or null when none could be had.</summary>
public interface ISound
{
    SoundChannel? Play();

    SoundChannel? Play(bool inForce);
}

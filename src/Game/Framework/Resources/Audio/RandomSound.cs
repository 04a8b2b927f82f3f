/*
 * Draws an index over the whole list and hands that clip, with the shared settings, to
 * SoundChannel.Play.
 */
namespace ZUVoriv.Audio;

/// <summary>Plays one clip of a list, picked anew each time.</summary>
public class RandomSound : ISound
{
    public SoundSettings _Settings = new();
    public AudioClip?[]? _ClipList;

    public RandomSound()
    {
    }

    public RandomSound(AudioClip?[]? clipList, SoundSettings? settings = null)
    {
        _ClipList = clipList;
        _Settings = settings ?? _Settings;
    }

    public SoundChannel? Play() => Play(false);

    public SoundChannel? Play(bool force)
    {
        if (_ClipList is not { Length: > 0 })
        {
            return null;
        }

        AudioClip? clip = _ClipList[Rand.Range(0, _ClipList.Length)];
        // Empty slots are drawn like any other, and drawing one plays nothing and gives null.
        return clip == null ? null : SoundChannel.Play(clip, _Settings, force);
    }
}

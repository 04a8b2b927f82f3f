/*
 * Represents a playback channel; playing a clip gives null, and stopping has no effect.
 */
namespace ZUVoriv.Audio;

public partial class SoundChannel : Component
{
    public AudioClip? pClip => null;
    public static SoundChannel? Play(AudioClip? clip, string? poolName, bool force, SceneObject? eventTarget = null) => null;
    /// <summary>
    /// Two null clips count as the same clip.
    /// </summary>
    public static bool ClipCompare(AudioClip? clip1, AudioClip? clip2) => clip1 == clip2;
    public void Stop() { }
}

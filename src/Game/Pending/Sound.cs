/*
 * Wraps a clip whose Play yields null, so test the channel before using it.
 */
namespace ZUVoriv.Audio;

public class Sound { public AudioClip? _AudioClip; public SoundChannel? Play(bool inForce) => null; }

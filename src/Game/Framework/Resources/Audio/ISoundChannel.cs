/*
 * Lets a caller steer a sound without knowing the class behind it: AudioSequencer keeps the
 * channel of its last play in this form and returns it. A channel can be without a clip, a stream
 * or an event target, so those may read null.
 */
namespace ZUVoriv.Audio;

/// <summary>What the holder of a playing sound may do with its channel.</summary>
public interface ISoundChannel
{
    string pName { get; }
    string pPool { get; }
    int pPriority { get; set; }
    float pUseTime { get; }
    bool pInUse { get; }
    bool pIsStreaming { get; }
    bool pIsPlaying { get; }
    string? pClipName { get; }
    AudioClip? pClip { get; set; }
    AudioSource pAudioSource { get; }
    ISoundStream? pAudioStream { get; }
    SceneObject pSceneObject { get; }
    Transform pTransform { get; }
    float pVolume { get; set; }
    bool pLoop { get; set; }
    float pRolloffBegin { get; set; }
    float pRolloffEnd { get; set; }
    bool pUseRolloffDistance { get; set; }
    bool pReleaseOnStop { get; set; }
    bool pFollowListener { get; set; }
    SceneObject? pEventTarget { get; set; }
    SoundEventType pLastEvent { get; }
    SoundTriggerList? pTriggers { get; set; }
    bool pLoopQueue { get; set; }
    /// <summary>
    /// Null stands for no queue, and a single entry may be null too, so check both before using a
    /// clip.
    /// </summary>
    AudioClip?[]? pClipQueue { get; set; }
    SoundTriggerList?[]? pTriggerQueue { get; set; }
    SoundSettings? pDefaultSettings { get; set; }

    bool Acquire();
    bool Release();
    void ApplySettings(SoundSettings settings);
    void Play();
    void Play(SoundSettings settings);
    void Pause();
    void Stop();
    void Mute(bool mute);
    void Kill();
    void Tick();
    void LoadTriggers(string url);
}

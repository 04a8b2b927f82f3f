namespace ZUVoriv.Audio;

/// <summary>A fixed number of slots whose clips play one after another on one channel.</summary>
public class SoundQueue : ISound
{
    public SoundSettings _Settings;
    public AudioClip?[] _ClipQueue;

    /// <summary>The triggers of the slot with the same index; may be shorter than the clips.</summary>
    public SoundTriggerList?[]? _TriggerQueue;

    public SoundQueue()
        : this(0)
    {
    }

    public SoundQueue(int size, SoundSettings? settings = null)
        : this(new AudioClip?[size], settings ?? new SoundSettings(), new SoundTriggerList?[size])
    {
    }

    public SoundQueue(AudioClip?[] clipQueue, SoundSettings settings, SoundTriggerList?[]? triggerQueue = null)
    {
        _ClipQueue = clipQueue;
        _Settings = settings;
        _TriggerQueue = triggerQueue;
    }

    public void Clear()
    {
        _Settings = new SoundSettings();
        Array.Clear(_ClipQueue);
        _TriggerQueue.AsSpan().Clear();
    }

    public int GetNextAvailableIndex() => Array.FindIndex(_ClipQueue, clip => clip == null);

    /// <summary>Fills the first free slot and returns it, or -1 when the queue is full.</summary>
    public int AddClip(AudioClip clip, SoundTriggerList? triggers = null)
    {
        int slot = FillFreeSlot(clip);
        if (slot >= 0 && slot < _TriggerQueue?.Length)
        {
            _TriggerQueue[slot] = triggers;
        }

        return slot;
    }

    public int AddClip(AudioClip clip, SoundTrigger[]? triggers) =>
        triggers == null ? FillFreeSlot(clip) : AddClip(clip, new SoundTriggerList(triggers));

    public SoundChannel? Play() => Play(false);

    public SoundChannel? Play(bool force) => SoundChannel.Play(_ClipQueue, _Settings, _TriggerQueue, force);

    private int FillFreeSlot(AudioClip clip)
    {
        int slot = GetNextAvailableIndex();
        if (slot >= 0)
        {
            _ClipQueue[slot] = clip;
        }

        return slot;
    }
}

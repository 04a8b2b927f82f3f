/*
 * Reports a channel's progress to a scene object through messages and works out which timed
 * triggers playback has passed. State changes go through SendEvent, which records the kind in
 * mLastEvent; the playback code reads that field to tell a playing channel from a paused or
 * finished one. Triggers are gathered by GetTickTriggerEvents first and sent by SendTriggerEvents
 * afterwards, without touching mLastEvent. Both paths end in Deliver.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Audio;

// The messages that tell an event target how its sound is getting on, timed triggers included.
public partial class SoundChannel
{
    private SoundEventType mLastEvent;
    private float mLastTriggerTime = -1;
    /// <summary>
    /// Index of the last trigger collected, -1 before the first; the scan resumes at the entry
    /// after it, so no trigger fires twice in one pass through the clip.
    /// </summary>
    private int mLastTrigger = -1;

    public SoundEventType pLastEvent => mLastEvent;

    public SoundTriggerList? pTriggers
    {
        get => _Triggers;
        set
        {
            _Triggers = value;
            ResetTriggerScan();
        }
    }

    /// <summary>Takes the triggers from a text in a loaded bundle; a missing or unreadable one changes nothing.</summary>
    public void LoadTriggers(string url)
    {
        if (ResourceManager.LoadAssetFromBundle(url, typeof(TextAsset)) is TextAsset file
            && SoundTriggerList.Parse(file.Text) is { } triggers)
        {
            pTriggers = triggers;
        }
    }

    /// <summary>An event of the same kind as the last one is dropped.</summary>
    public void SendEvent(SoundEventType eventType, AudioClip? clip, SceneObject? eventTarget)
    {
        if (eventType != mLastEvent)
        {
            // Recorded before delivery, so a receiver that calls back into the channel already
            // meets the new state.
            mLastEvent = eventType;
            Deliver(new SoundEvent(eventType, _Pool, pName, null, clip), eventTarget);
        }
    }

    private static void SendTriggerEvents(List<SoundEvent>? events, SceneObject? eventTarget)
    {
        for (int i = 0; i < events?.Count; i++)
        {
            Deliver(events[i], eventTarget);
        }
    }

    private static void Deliver(SoundEvent soundEvent, SceneObject? target)
    {
        SendGuarded(target, "OnSnEvent", soundEvent);
        if (MessageFor(soundEvent.mType) is { } message)
        {
            SendGuarded(target, message, soundEvent);
        }
    }

    private static string? MessageFor(SoundEventType eventType) => eventType switch
    {
        SoundEventType.PLAY => "OnSnPlay",
        SoundEventType.PAUSE => "OnSnPause",
        SoundEventType.STOP => "OnSnStop",
        SoundEventType.END => "OnSnEnd",
        SoundEventType.END_QUEUE => "OnSnEndQueue",
        SoundEventType.TRIGGER => "OnSnTrigger",
        _ => null,
    };

    /// <summary>A faulty receiver must not leave the channel half way through a release or a queue step.</summary>
    private static void SendGuarded(SceneObject? target, string message, SoundEvent soundEvent)
    {
        if (target == null)
        {
            return;
        }

        try
        {
            target.SendMessage(message, soundEvent);
        }
        catch (Exception exception)
        {
            Log.Error("EXCEPTION: " + exception);
        }
    }

    private void ResetTriggerScan()
    {
        mLastTriggerTime = -1;
        mLastTrigger = -1;
    }

    private List<SoundEvent>? GetTickTriggerEvents()
    {
        if (_Triggers == null)
        {
            return null;
        }

        if (pClip == null)
        {
            Log.Error("ERROR: Trigger events are not valid with a null clip reference!! channel = " + pName);
            ResetTriggerScan();
            return null;
        }

        List<SoundEvent>? events = null;
        float time = pAudioSource.PlaybackTime;
        // A position behind the last one means that a looping clip has started over: with a clip
        // of length 3, a last time of 2.8 and a time of 0.2, the triggers left before 3 are
        // collected first, then the scan restarts for those before 0.2.
        bool wrapped = pAudioSource.Loop && time < mLastTriggerTime;
        if (wrapped)
        {
            CollectTriggersBefore(pClip.Length, _Triggers, ref events);
            ResetTriggerScan();
        }

        CollectTriggersBefore(time, _Triggers, ref events);
        mLastTriggerTime = time;
        return events;
    }

    private void CollectTriggersBefore(float time, SoundTriggerList triggers, ref List<SoundEvent>? events)
    {
        // Stops at the first trigger not yet passed, so the list must be in ascending time; the
        // comparison is strict, so a trigger at 1.0 waits until the time is beyond 1.0.
        while (mLastTrigger + 1 < triggers.pLength && triggers[mLastTrigger + 1] is { } trigger && time > trigger._Time)
        {
            mLastTrigger++;
            events ??= [];
            events.Add(new SoundEvent(SoundEventType.TRIGGER, _Pool, pName, trigger._Name, pClip));
        }
    }
}

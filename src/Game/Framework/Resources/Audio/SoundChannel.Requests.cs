/*
 * Funnels the Play and AcquireChannel overloads into a few that do the work. Each working Play
 * first acquires a channel, then gives it its clip or queue and its settings, and starts it last.
 * Requests without settings use the channel's defaults through ApplyDefaultSettings; those with
 * settings take pool, channel name and priority from them.
 */
namespace ZUVoriv.Audio;

// Asking for a channel and playing on it. Each request gives the channel, or null when none could be had.
public partial class SoundChannel
{
    public static SoundChannel? AcquireChannel(int priority = 0) => AcquireChannel(null, priority, false);

    public static SoundChannel? AcquireChannel(string? poolName, bool force) => AcquireChannel(poolName, 0, force);

    public static SoundChannel? AcquireChannel(string? poolName, int priority, bool force) =>
        FindPool(poolName)?.AcquireChannel(priority, force);

    public static SoundChannel? AcquireChannel(string? poolName, string? channel, bool force) =>
        AcquireChannel(poolName, channel, 0, force);

    /// <summary>A busy channel asked for by name is given up only to a request that is forced and outranks it.</summary>
    public static SoundChannel? AcquireChannel(string? poolName, string? channelName, int priority, bool force)
    {
        if (string.IsNullOrEmpty(channelName))
        {
            return AcquireChannel(poolName, priority, force);
        }

        SoundChannel? channel = FindChannel(poolName, channelName);
        // For a channel busy at priority 2, a forced request of 3 succeeds, while a forced 2 and
        // an unforced 3 fail; in Pool.AcquireChannel either force or a higher priority would do.
        if (channel == null || (channel.pInUse && !(force && channel._Priority < priority)))
        {
            return null;
        }

        // The request's priority is not stored here, unlike in Pool.AcquireChannel; Play does that
        // when it applies settings.
        channel.Acquire();
        return channel;
    }

    public static SoundChannel? Play(AudioClip? clip, bool force) => Play(clip, 0, force);

    public static SoundChannel? Play(AudioClip? clip, int priority = 0, bool force = false) =>
        Play(clip, null, null, priority, force);

    /// <summary>
    /// Never forced, so a busy channel of that name is refused whatever the priority.
    /// </summary>
    public static SoundChannel? Play(AudioClip? clip, string channelName, int priority = 0) =>
        Play(clip, null, channelName, priority, false);

    public static SoundChannel? Play(AudioClip? clip, string? poolName, bool force, SceneObject? eventTarget = null) =>
        Play(clip, poolName, null, 0, force, eventTarget);

    public static SoundChannel? Play(
        AudioClip? clip, string? poolName, int priority, bool force, SceneObject? eventTarget = null) =>
        Play(clip, poolName, null, priority, force, eventTarget);

    /// <summary>
    /// With priority 0, even force takes a busy named channel only if its own priority is below 0.
    /// </summary>
    public static SoundChannel? Play(
        AudioClip? clip, string? poolName, string? channelName, bool force, SceneObject? eventTarget = null) =>
        Play(clip, poolName, channelName, 0, force, eventTarget);

    public static SoundChannel? Play(
        AudioClip? clip, string? poolName, string? channelName, int priority, bool force, SceneObject? eventTarget = null)
    {
        SoundChannel? channel = AcquireChannel(poolName, channelName, priority, force);
        if (channel != null)
        {
            channel.SetClip(clip);
            channel.ApplyDefaultSettings(priority, eventTarget);
            channel.Play();
        }

        return channel;
    }

    public static SoundChannel? Play(
        AudioClip?[] clipQueue, string? poolName, int priority, bool force, SceneObject? eventTarget)
    {
        SoundChannel? channel = AcquireChannel(poolName, priority, force);
        if (channel != null)
        {
            // Settings come before the queue, because PlayQueue reads the loop flag they leave.
            channel.ApplyDefaultSettings(priority, eventTarget);
            channel.PlayQueue(clipQueue, null);
        }

        return channel;
    }

    public static SoundChannel? Play(AudioClip? clip, SoundSettings settings, bool force) => Play(clip, settings, null, force);

    public static SoundChannel? Play(AudioClip? clip, SoundSettings settings, SoundTriggerList? triggers, bool force)
    {
        SoundChannel? channel = AcquireChannel(settings._Pool, settings._Channel, settings._Priority, force);
        if (channel != null)
        {
            channel.SetClip(clip);
            // Assigned even when null, so triggers from an earlier sound do not fire for this
            // clip.
            channel.pTriggers = triggers;
            channel.Play(settings);
        }

        return channel;
    }

    public static SoundChannel? Play(
        AudioClip?[] clipQueue, SoundSettings settings, SoundTriggerList?[]? triggerQueue, bool force)
    {
        SoundChannel? channel = AcquireChannel(settings._Pool, settings._Channel, settings._Priority, force);
        if (channel != null)
        {
            channel.ApplySettings(settings);
            channel.PlayQueue(clipQueue, triggerQueue);
        }

        return channel;
    }

    private void ApplyDefaultSettings(int priority, SceneObject? eventTarget)
    {
        if (mDefaultSettings != null)
        {
            // The defaults carry a priority of their own, so the request's is written back after
            // them.
            ApplySettings(mDefaultSettings);
            _Priority = priority;
        }

        // Set last, so the request's target, null included, replaces one that the defaults
        // brought.
        _EventTarget = eventTarget;
    }

    /// <summary>The loop setting repeats the whole queue: a looping first clip would never give way to the second.</summary>
    private void PlayQueue(AudioClip?[] clipQueue, SoundTriggerList?[]? triggerQueue)
    {
        // With looping set and three clips, _LoopQueue becomes true and each clip plays once
        // before index 2 leads back to 0. pLoop must be read before it is cleared.
        _LoopQueue = pLoop;
        pLoop = false;
        pClipQueue = clipQueue;
        // Must be in place before Play, which selects the first clip together with its triggers.
        _TriggerQueue = triggerQueue;
        Play();
    }
}

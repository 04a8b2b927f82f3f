/*
 * Runs one routine at a time that walks an event entry's moments in order and messages the target
 * as the clip reaches each. Animate starts it for clips this object has, and starting another
 * matching entry stops the routine before it.
 */
using System.Collections;

namespace ZUVoriv.Avatar;

/// <summary>Sends timed messages while one of its object's clips plays; a clip that stops early sends the rest at once.</summary>
public sealed class AnimEvents : VTKinetBehaviour
{
    public AvatarAnimEvent[] _Events = [];

    private Routine? mRunning;

    public void Animate(AvatarAnimation inSettings)
    {
        if (inSettings.mName is { } name && GetComponent<ClipPlayer>() is { } clips && clips.HasClip(name))
        {
            StartAnimationEventProcessing(name);
        }
    }

    public void StartAnimationEventProcessing(string inAnimName)
    {
        // The first entry with a target and this clip name wins. Without a match, a routine
        // already running carries on.
        AvatarAnimEvent? entry = Array.Find(_Events, candidate => candidate._Target != null && candidate._Animation == inAnimName);
        if (entry != null)
        {
            StopAnimatingEventProcessing();
            mRunning = StartRoutine(ProcessAnimationEvents(entry));
        }
    }

    public void StopAnimatingEventProcessing()
    {
        StopRoutine(mRunning);
        mRunning = null;
    }

    public IEnumerator ProcessAnimationEvents(AvatarAnimEvent inEvent)
    {
        ClipPlayer? clips = GetComponent<ClipPlayer>();
        // Moments need ascending times, since each wait holds up those after it. With moments at
        // 0.5 and 1.2 and a clip stopped at 0.8, the second goes out on the next check.
        foreach (AnimData moment in inEvent._Times)
        {
            while (clips != null && clips[inEvent._Animation] is { IsPlaying: true } state && moment._Time > state.Time)
            {
                yield return null;
            }

            if (inEvent._Target != null)
            {
                // The same entry object is sent each time with its data replaced, so a receiver
                // that keeps it will later see another moment.
                inEvent.mData = moment;
                inEvent._Target.SendMessage(inEvent._Function, inEvent, requireReceiver: true);
            }
        }
    }
}

/*
 * Plays one layer of a controller for one animator. Advance enters the first state if need be,
 * looks for a transition when none is under way, moves the playing states on and ends a fade that
 * is due. GoTo begins every change of state, whether a transition or a caller asks for it. A fade
 * holds two states, mCurrent and mNext, and an mNext without a node means that there is none.
 * AddPose mixes the two by the fade's progress and closes the layer on the rig.
 */
namespace WildQuarters.Engine.Animation;

/// <summary>One animator's progress through one layer: its state, and the transition under way.</summary>
internal sealed class LayerRun(ControllerRun owner, int index, float weight)
{
    private StateRun mCurrent = new(owner.Graph.Layers[index][0], 0);
    private StateRun mNext;
    /// <summary>
    /// Holds back the first state's entry until the first Advance or GoTo, and lets Leave skip a
    /// layer that never began.
    /// </summary>
    private bool mEntered;
    private float mFadeLength;
    private float mFadeTime;

    public float Weight { get; set; } = weight;

    public bool InTransition => mNext.Node is not null;

    public StateSnapshot Current => Describe(mCurrent, 1 - NextShare);

    public StateSnapshot Next => Describe(mNext, NextShare);

    /// <summary>
    /// A fade of 0.2 seconds that is 0.05 in gives 0.25. Zero length gives 0, avoiding a division
    /// by zero.
    /// </summary>
    private float NextShare => InTransition && mFadeLength > 0 ? MathF.Min(mFadeTime / mFadeLength, 1) : 0;

    public StateNode? Find(AnimatorKey state)
    {
        foreach (StateNode node in owner.Graph.Layers[index])
        {
            // The hash covers the bare state name, so the first of several namesakes is found; the
            // full path tells them apart.
            if (node.Hash == state.Hash || node.Path == state.Name)
            {
                return node;
            }
        }

        return null;
    }

    public void Advance(float seconds)
    {
        EnterFirstState();
        if (!InTransition)
        {
            // Tested before time moves on, so a state that reaches its After in this step leaves
            // in the next one.
            TakeTransition();
        }

        Advance(ref mCurrent, seconds);
        if (InTransition)
        {
            Advance(ref mNext, seconds);
            mFadeTime += seconds;
            FinishFadeWhenDue();
        }
    }

    /// <summary>Starts towards a state, cutting short any transition under way.</summary>
    public void GoTo(StateNode node, float fade, float progress)
    {
        EnterFirstState();
        if (InTransition)
        {
            // Only two states can be held, so the interrupted target becomes current at full share
            // and the new fade starts from it.
            FinishFade();
        }

        mNext = new StateRun(node, progress);
        mFadeLength = fade;
        mFadeTime = 0;
        Announce(mNext, entering: true);
        // With no fade time the change completes here, and the old state hears its exit straight
        // after the new one's entry.
        FinishFadeWhenDue();
    }

    /// <summary>Tells the behaviours that their states are over, so that none is left believing it is in one.</summary>
    public void Leave()
    {
        if (mEntered)
        {
            Announce(mCurrent, entering: false);
            Announce(mNext, entering: false);
        }
    }

    public void AddPose(Rig rig)
    {
        AddPose(rig, mCurrent, 1 - NextShare);
        AddPose(rig, mNext, NextShare);
        rig.EndLayer(Weight);
    }

    private void EnterFirstState()
    {
        if (!mEntered)
        {
            mEntered = true;
            Announce(mCurrent, entering: true);
        }
    }

    private void TakeTransition()
    {
        foreach (TransitionEdge edge in mCurrent.Node!.Exits)
        {
            if (mCurrent.Progress >= edge.After && Condition.AllHold(edge.Conditions, owner.Values))
            {
                // Cleared only once the whole edge holds, so a failed edge leaves its triggers
                // set. A group's entry conditions are tested later and already see 0.
                ConsumeTriggers(edge.Conditions);
                GoTo(edge.Group is null ? edge.Targets[0] : EnterGroup(edge.Group, edge.Targets), edge.Fade, 0);
                return;
            }
        }
    }

    private void ConsumeTriggers(Condition[] conditions)
    {
        foreach (Condition condition in conditions)
        {
            if (condition.ConsumesTrigger)
            {
                owner.Values[condition.Parameter] = 0;
            }
        }
    }

    private StateNode EnterGroup(StateGroup group, StateNode[] members)
    {
        // The group's behaviours lead each member's list, so any member would serve to find their
        // slots.
        foreach (int slot in members[0].Behaviours.AsSpan(0, group.Behaviours.Count))
        {
            owner.Behaviours[slot].OnGroupEnter(owner.Animator, group.Name);
        }

        foreach (StateNode member in members)
        {
            if (Condition.AllHold(member.Entry, owner.Values))
            {
                return member;
            }
        }

        // When no member's conditions hold, the first is the fallback.
        return members[0];
    }

    private void FinishFadeWhenDue()
    {
        if (InTransition && mFadeTime >= mFadeLength)
        {
            FinishFade();
        }
    }

    private void FinishFade()
    {
        StateRun left = mCurrent;
        // The states are swapped before the exit is announced, so a behaviour that asks for the
        // current state sees the new one.
        mCurrent = mNext;
        mNext = default;
        Announce(left, entering: false);
    }

    private void Announce(StateRun run, bool entering)
    {
        foreach (int slot in run.Node?.Behaviours ?? [])
        {
            if (entering)
            {
                owner.Behaviours[slot].OnStateEnter(owner.Animator, Describe(run, 0), index);
            }
            else
            {
                owner.Behaviours[slot].OnStateExit(owner.Animator, Describe(run, 0), index);
            }
        }
    }

    private void Advance(ref StateRun run, float seconds)
    {
        StateNode node = run.Node!;
        Motion motion = Motion.Of(node, owner.Clips, owner.Values);
        float length = motion.Length;
        float before = run.Progress;
        float given = owner.ValueOr(node.TimeBy, -1);
        // Progress counts passes: 0.5 seconds at speed 2 in a clip of 4 seconds adds 0.25. A
        // motion without length counts one second as a pass. A TimeBy value of 0 or more replaces
        // progress outright.
        run.Progress = given >= 0 ? given : before + seconds * SpeedOf(node) / (length > 0 ? length : 1);

        // A layer of no weight still advances and changes state, but sends no events and drives no
        // parameters. In a blend only the heavier clip does either.
        if (motion.Main is { } clip && Weight > 0)
        {
            owner.DriveParameters(clip, PhaseOf(run, clip));
            clip.SendEvents(owner.Animator.SceneObject, before, run.Progress, clip.Loops);
        }
    }

    private void AddPose(Rig rig, StateRun run, float share)
    {
        if (run.Node is null)
        {
            return;
        }

        Motion motion = Motion.Of(run.Node, owner.Clips, owner.Values);
        if (motion.First is { } first)
        {
            // A state's share of 0.75 with a SecondShare of 0.2 gives the clips 0.6 and 0.15. A
            // missing clip's part is not passed to the other.
            rig.Add(first, PhaseOf(run, first), share * (1 - motion.SecondShare));
        }

        if (motion.Second is { } second)
        {
            rig.Add(second, PhaseOf(run, second), share * motion.SecondShare);
        }
    }

    private float SpeedOf(StateNode node) => node.State.Speed * owner.ValueOr(node.SpeedBy, 1);

    /// <summary>
    /// The offset shifts only the pose and driven parameters; transitions and events go by the
    /// unshifted progress.
    /// </summary>
    private float PhaseOf(StateRun run, AnimationClip clip) =>
        AnimationClip.PhaseAt(run.Progress + owner.ValueOr(run.Node!.OffsetBy, 0), clip.Wrap);

    private StateSnapshot Describe(StateRun run, float share)
    {
        if (run.Node is null)
        {
            return default;
        }

        Motion motion = Motion.Of(run.Node, owner.Clips, owner.Values);
        float speed = MathF.Abs(SpeedOf(run.Node));
        // Length is the time a pass really takes, so 2 seconds at speed -2 gives 1; at speed 0 the
        // motion's own length stands.
        return new StateSnapshot(run.Node)
        {
            Length = speed > 0 ? motion.Length / speed : motion.Length,
            Progress = run.Progress,
            Loops = motion.Main is { Loops: true },
            Clip = motion.Main,
            Weight = share,
        };
    }
}

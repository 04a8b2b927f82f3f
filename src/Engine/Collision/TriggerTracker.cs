using WildQuarters.Engine.Navigation;

namespace WildQuarters.Engine.Collision;

/// <summary>Remembers which triggers a body's, a mover's or an agent's collider is in, and reports the changes.</summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> mInside = [];
    private readonly List<Collider> mOverlaps = [];

    /// <summary>Whether the owner was switched off and its triggers wait to be left on the coming physics step.</summary>
    private bool mLeaving;

    /// <summary>Whether the triggers were followed again since the owner was switched off.</summary>
    private bool mFollowed;

    /// <summary>Whether the object follows its own meetings with triggers, so that others need not tell it.</summary>
    public static bool TracksItself(SceneObject owner) =>
        owner.GetComponent<RigidBody>() != null || owner.GetComponent<CharacterMover>() != null
        || owner.GetComponent<NavAgent>() != null;

    public void Update(Collider own)
    {
        mFollowed = true;
        Physics.Overlap(own.Shape, mOverlaps, Physics.AllLayers);
        for (int i = mInside.Count - 1; i >= 0; i--)
        {
            Collider other = mInside[i];
            if (!mOverlaps.Contains(other) || !other.IsActiveAndEnabled)
            {
                mInside.RemoveAt(i);
                TellBoth(own, other, static (handler, collider) => handler.OnTriggerLeft(collider));
            }
            else
            {
                TellBoth(own, other, static (handler, collider) => handler.OnTriggerStayed(collider));
            }
        }

        foreach (Collider other in mOverlaps)
        {
            if (other != own && (other.IsTrigger || own.IsTrigger) && !mInside.Contains(other))
            {
                mInside.Add(other);
                TellBoth(own, other, static (handler, collider) => handler.OnTriggerEntered(collider));
            }
        }
    }

    /// <summary>
    /// Leaves every trigger on the coming physics step, unless the owner follows them again in that step. An owner
    /// switched off and straight back on, as when one state of a behaviour tree hands a walker to the next, has not
    /// parted from what it stands in, and its triggers hear nothing of it.
    /// </summary>
    public void LeaveOnNextStep(Collider own)
    {
        mFollowed = false;
        if (mInside.Count > 0 && !mLeaving)
        {
            mLeaving = true;
            World.Current.Get<Partings>().Add(this, own);
        }
    }

    /// <summary>Leaves every trigger at once, as when the collider is gone for good.</summary>
    public void LeaveAll(Collider own)
    {
        Collider[] inside = [.. mInside];
        mInside.Clear();
        foreach (Collider other in inside)
        {
            TellBoth(own, other, static (handler, collider) => handler.OnTriggerLeft(collider));
        }
    }

    private void Settle(Collider own)
    {
        mLeaving = false;
        if (!mFollowed)
        {
            LeaveAll(own);
        }
    }

    private static void TellBoth(Collider own, Collider other, Action<ITriggerHandler, Collider> notice)
    {
        if (other == null)
        {
            return;
        }

        Tell(own, other, notice);

        // Another body tracks the same meeting for itself.
        if (!TracksItself(other.SceneObject))
        {
            Tell(other, own, notice);
        }
    }

    private static void Tell(Collider listener, Collider about, Action<ITriggerHandler, Collider> notice)
    {
        if (listener == null)
        {
            return;
        }

        IReadOnlyList<Component> parts = listener.SceneObject.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is ITriggerHandler handler)
            {
                notice(handler, about);
            }
        }
    }

    /// <summary>
    /// The owners switched off and waiting to leave their triggers, settled after the components' own physics steps. One
    /// switched off during a physics step waits for the next, so that it has had a step of its own in which to walk on.
    /// </summary>
    private sealed class Partings : WorldSystem
    {
        private List<(TriggerTracker Tracker, Collider Own)> mDue = [];
        private List<(TriggerTracker Tracker, Collider Own)> mSettling = [];
        private readonly List<(TriggerTracker Tracker, Collider Own)> mNextStep = [];

        public void Add(TriggerTracker tracker, Collider own) =>
            (World.Current.Clock.InPhysicsStep ? mNextStep : mDue).Add((tracker, own));

        protected internal override void PhysicsStep()
        {
            if (mDue.Count == 0 && mNextStep.Count == 0)
            {
                return;
            }

            (mDue, mSettling) = (mSettling, mDue);
            foreach ((TriggerTracker tracker, Collider own) in mSettling)
            {
                tracker.Settle(own);
            }

            mSettling.Clear();
            mDue.AddRange(mNextStep);
            mNextStep.Clear();
        }
    }
}

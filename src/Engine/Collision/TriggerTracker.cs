using WildQuarters.Engine.Navigation;

namespace WildQuarters.Engine.Collision;

/// <summary>Remembers which triggers a body's, a mover's or an agent's collider is in, and reports the changes.</summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> mInside = [];
    private readonly List<Collider> mOverlaps = [];

    /// <summary>Whether the object follows its own meetings with triggers, so that others need not tell it.</summary>
    public static bool TracksItself(SceneObject owner) =>
        owner.GetComponent<RigidBody>() != null || owner.GetComponent<CharacterMover>() != null
        || owner.GetComponent<NavAgent>() != null;

    public void Update(Collider own)
    {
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

    /// <summary>Leaves every trigger at once, as when the collider is switched off.</summary>
    public void LeaveAll(Collider own)
    {
        Collider[] inside = [.. mInside];
        mInside.Clear();
        foreach (Collider other in inside)
        {
            TellBoth(own, other, static (handler, collider) => handler.OnTriggerLeft(collider));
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
}

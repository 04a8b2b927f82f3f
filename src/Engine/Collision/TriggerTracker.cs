namespace WildQuarters.Engine.Collision;

/// <summary>Remembers which triggers a body's collider is in, and reports the changes.</summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> mInside = [];
    private readonly List<Collider> mOverlaps = [];

    public void Update(Collider own)
    {
        Physics.Overlap(own.Shape, mOverlaps, Physics.AllLayers);
        for (int i = mInside.Count - 1; i >= 0; i--)
        {
            Collider other = mInside[i];
            if (!mOverlaps.Contains(other))
            {
                mInside.RemoveAt(i);
                TellBoth(own, other, static (handler, collider) => handler.OnTriggerLeft(collider));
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

    private static void TellBoth(Collider own, Collider other, Action<ITriggerHandler, Collider> notice)
    {
        if (other == null)
        {
            return;
        }

        Tell(own, other, notice);

        // Another body tracks the same meeting for itself.
        if (other.GetComponent<RigidBody>() == null)
        {
            Tell(other, own, notice);
        }
    }

    private static void Tell(Collider listener, Collider about, Action<ITriggerHandler, Collider> notice)
    {
        foreach (ITriggerHandler handler in listener.GetComponents<ITriggerHandler>())
        {
            notice(handler, about);
        }
    }
}

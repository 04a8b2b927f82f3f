namespace WildQuarters.Engine.Collision;

/// <summary>The world's enabled colliders. Those that moved are measured again only when a query comes.</summary>
internal sealed class ColliderIndex : WorldSystem
{
    private readonly BoundsTree<Collider> mTree = new();
    private readonly List<Collider> mStale = [];
    private readonly List<Collider> mFound = [];

    public static ColliderIndex Current => World.Current.Get<ColliderIndex>();

    public void MarkStale(Collider collider)
    {
        collider.IsStale = true;
        mStale.Add(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.IsStale)
        {
            collider.IsStale = false;
            mStale.RemoveAt(mStale.LastIndexOf(collider));
        }

        mTree.Remove(collider);
    }

    /// <summary>The colliders whose boxes the probe touches. The list is only good until the next query.</summary>
    public List<Collider> Near<TProbe>(in TProbe probe) where TProbe : struct, IProbe
    {
        foreach (Collider collider in mStale)
        {
            mTree.Place(collider, collider.Remeasure());
        }

        mStale.Clear();
        mTree.Find(probe, mFound);
        return mFound;
    }
}

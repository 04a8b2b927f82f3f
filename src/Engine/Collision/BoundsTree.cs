/*
 * Finds the items whose boxes touch a probe, using a binary tree of joined boxes stored in one
 * array. Place puts a new item among the unsorted ones and patches the box of one already in the
 * tree; Remove empties its leaf. Neither rebuilds: Find does that first, once the unsorted items
 * or the counted changes pass their limits, then searches the tree and tests the unsorted items
 * one by one. An item is in either mLeafOf or mUnsorted, never both.
 */
namespace WildQuarters.Engine.Collision;

/// <summary>A spatial index of boxes. Changes are patched in cheaply, and the tree is rebuilt once they add up.</summary>
internal sealed class BoundsTree<T> where T : class
{
    private const int None = -1;
    private const int MostUnsorted = 32;
    private const int MovesPerItemBeforeRebuild = 8;

    /// <summary>
    /// Items are matched by identity, whatever equality T defines.
    /// </summary>
    private readonly Dictionary<T, int> mLeafOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<T, Extent> mUnsorted = new(ReferenceEqualityComparer.Instance);
    private Node[] mNodes = [];
    private Node[] mLeaves = [];
    private float[] mSortKeys = [];
    private int mNodeCount;
    private int mChanges;

    /// <summary>Adds the item, or moves it when it is already in.</summary>
    public void Place(T item, Extent extent)
    {
        if (!mLeafOf.TryGetValue(item, out int leaf))
        {
            mUnsorted[item] = extent;
            return;
        }

        mChanges++;
        mNodes[leaf].Extent = extent;
        // Recomputes each ancestor from its two children, so that it still encloses what lies
        // below it and Descend can skip whole branches.
        for (int node = mNodes[leaf].Parent; node != None; node = mNodes[node].Parent)
        {
            mNodes[node].Extent = mNodes[node + 1].Extent.Joined(mNodes[mNodes[node].Right].Extent);
        }
    }

    public void Remove(T item)
    {
        if (!mUnsorted.Remove(item) && mLeafOf.Remove(item, out int leaf))
        {
            // The leaf keeps its box and place until the rebuild; Descend passes over it because
            // the item is null.
            mNodes[leaf].Item = null;
            mChanges += MovesPerItemBeforeRebuild;
        }
    }

    /// <summary>Replaces the contents of <paramref name="found"/> with the items whose boxes the probe touches.</summary>
    public void Find<TProbe>(in TProbe probe, List<T> found) where TProbe : struct, IProbe
    {
        // Of 100 leaves, the 801st move or the 51st removal triggers a rebuild, the latter because
        // 51 * 8 exceeds 49 * 8.
        if (mUnsorted.Count > MostUnsorted || mChanges > mLeafOf.Count * MovesPerItemBeforeRebuild)
        {
            Rebuild();
        }

        found.Clear();
        if (mNodeCount > 0)
        {
            Descend(0, probe, found);
        }

        foreach ((T item, Extent extent) in mUnsorted)
        {
            if (probe.Touches(extent))
            {
                found.Add(item);
            }
        }
    }

    private void Descend<TProbe>(int index, in TProbe probe, List<T> found) where TProbe : struct, IProbe
    {
        ref Node node = ref mNodes[index];
        if (!probe.Touches(node.Extent))
        {
            return;
        }

        if (node.Right != None)
        {
            Descend(index + 1, probe, found);
            Descend(node.Right, probe, found);
        }
        else if (node.Item is not null)
        {
            found.Add(node.Item);
        }
    }

    private void Rebuild()
    {
        // Must come first, since it reads the nodes and both dictionaries that are cleared next.
        int count = GatherLeaves();
        mLeafOf.Clear();
        mUnsorted.Clear();
        Array.Clear(mNodes);
        mNodeCount = 0;
        mChanges = 0;
        if (count > 0)
        {
            Build(0, count, None);
        }

        Array.Clear(mLeaves);
    }

    private int GatherLeaves()
    {
        int count = mLeafOf.Count + mUnsorted.Count;
        if (mLeaves.Length < count)
        {
            mLeaves = new Node[count * 2];
            mSortKeys = new float[count * 2];
            // Resize keeps the old nodes, which are still to be read below. A tree of n leaves
            // needs 2n - 1 nodes, so twice the length of mLeaves is enough.
            Array.Resize(ref mNodes, count * 4);
        }

        int next = 0;
        foreach (int leaf in mLeafOf.Values)
        {
            mLeaves[next++] = mNodes[leaf];
        }

        foreach ((T item, Extent extent) in mUnsorted)
        {
            mLeaves[next++] = new Node { Item = item, Extent = extent, Right = None };
        }

        return count;
    }

    private int Build(int first, int count, int parent)
    {
        int index = mNodeCount++;
        if (count == 1)
        {
            mNodes[index] = mLeaves[first] with { Parent = parent };
            mLeafOf[mLeaves[first].Item!] = index;
            return index;
        }

        SortAlongWidestAxis(first, count);
        // The left child takes the next index, as Descend and Place expect. Three leaves give root
        // 0, left leaf 1, right branch 2 and its leaves 3 and 4.
        int left = Build(first, count / 2, index);
        int right = Build(first + count / 2, count - count / 2, index);
        mNodes[index] = new Node { Extent = mNodes[left].Extent.Joined(mNodes[right].Extent), Parent = parent, Right = right };
        return index;
    }

    private void SortAlongWidestAxis(int first, int count)
    {
        Extent centers = Extent.Around(mLeaves[first].Extent.Center, 0);
        for (int i = first + 1; i < first + count; i++)
        {
            centers = centers.Joined(Extent.Around(mLeaves[i].Extent.Center, 0));
        }

        Vector3 size = centers.Max - centers.Min;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        for (int i = first; i < first + count; i++)
        {
            mSortKeys[i] = mLeaves[i].Extent.Center[axis];
        }

        // Reorders the leaves together with their keys, so that the halves Build takes lie apart
        // along this axis.
        Array.Sort(mSortKeys, mLeaves, first, count);
    }

    /// <summary>A leaf, or a branch whose left child is the next node.</summary>
    private struct Node
    {
        public Extent Extent;
        public int Parent;
        public int Right;
        public T? Item;
    }
}

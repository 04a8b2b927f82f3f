namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// The device's copies of assets: made on first use, remade on change, and let go once unused for a while, or soon after a
/// level has gone when the levels that followed did not draw them.
/// </summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload, bool keepsUnused = false) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{

    private readonly Dictionary<TAsset, Entry> mEntries = new(ReferenceEqualityComparer.Instance);
    private readonly LevelWatch mLevels = new();
    private int mFrame;
    private int mSweepAfterALevel = -1;

    public int Count => mEntries.Count;

    public TCopy Get(TAsset asset, int version)
    {
        if (!mEntries.TryGetValue(asset, out Entry? entry) || entry.Version != version)
        {
            // The stale copy leaves the cache as it is let go of: were the new upload to fail, the cache would otherwise
            // hold a copy already let go of, and let go of it again at every ask and sweep, freeing a name that the
            // device may since have given to another asset's copy.
            if (entry != null)
            {
                mEntries.Remove(asset);
                entry.Copy.Dispose();
            }

            mEntries[asset] = entry = new Entry(upload(asset), version);
        }

        entry.Used = true;
        return entry.Copy;
    }

    public void EndFrame()
    {
        ++mFrame;
        if (mLevels.HasOneGone())
        {
            // Only what is drawn from now on counts as in use.
            ForgetUse();
            mSweepAfterALevel = mFrame + GpuSweep.FramesAfterALevel;
        }

        if (mFrame % GpuSweep.FramesBetweenSweeps != 0 && mFrame != mSweepAfterALevel)
        {
            return;
        }

        foreach ((TAsset asset, Entry entry) in mEntries)
        {
            if (asset == null || !(entry.Used || keepsUnused))
            {
                entry.Copy.Dispose();
                mEntries.Remove(asset!);
            }

            entry.Used = false;
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in mEntries.Values)
        {
            entry.Copy.Dispose();
        }

        mEntries.Clear();
    }

    private void ForgetUse()
    {
        foreach (Entry entry in mEntries.Values)
        {
            entry.Used = false;
        }
    }

    private sealed record Entry(TCopy Copy, int Version)
    {
        public bool Used { get; set; }
    }
}

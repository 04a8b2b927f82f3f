namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// The device's copies of assets: made on first use, remade on change, and let go once unused for a while, or soon after a
/// level has gone when the levels that followed did not draw them. A cache that keeps its copies while they are unused
/// (a render texture's picture exists nowhere else) lets a copy go in the first frame that does not draw it once its asset
/// is destroyed: such copies are few and large, a screen's worth of colour and depth each.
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
            entry?.Copy.Dispose();
            mEntries[asset] = entry = new Entry(upload(asset), version);
        }

        entry.Used = true;
        entry.DrawnIn = mFrame;
        return entry.Copy;
    }

    public void EndFrame()
    {
        ++mFrame;
        if (keepsUnused)
        {
            DropDestroyed();
        }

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

    /// <summary>Lets go of the copies of destroyed assets that the frame before did not draw.</summary>
    private void DropDestroyed()
    {
        foreach ((TAsset asset, Entry entry) in mEntries)
        {
            if (asset == null && entry.DrawnIn < mFrame - 1)
            {
                entry.Copy.Dispose();
                mEntries.Remove(asset!);
            }
        }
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

        /// <summary>The frame that last drew it.</summary>
        public int DrawnIn { get; set; }
    }
}

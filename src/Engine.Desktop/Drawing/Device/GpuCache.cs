namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>The device's copies of assets: made on first use, remade on change, and let go once unused for a while.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload, bool keepsUnused = false) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{

    private readonly Dictionary<TAsset, Entry> mEntries = new(ReferenceEqualityComparer.Instance);
    private int mFrame;

    public TCopy Get(TAsset asset, int version)
    {
        if (!mEntries.TryGetValue(asset, out Entry? entry) || entry.Version != version)
        {
            entry?.Copy.Dispose();
            mEntries[asset] = entry = new Entry(upload(asset), version);
        }

        entry.Used = true;
        return entry.Copy;
    }

    public void EndFrame()
    {
        if (++mFrame % GpuSweep.FramesBetweenSweeps != 0)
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

    private sealed record Entry(TCopy Copy, int Version)
    {
        public bool Used { get; set; }
    }
}

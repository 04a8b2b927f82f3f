using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed class GpuCacheTests : EngineTest
{
    private readonly Dictionary<Texture, Copy> mCopies = [];
    private int mFrames;

    [Fact]
    public void WhatALevelAloneDrewGoesSoonAfterItAndWhatIsStillDrawnStays()
    {
        LoadContent("Round: { kind: level }");
        using var cache = new GpuCache<Texture, Copy>(texture => mCopies[texture] = new Copy());
        var (left, kept, idle) = (new Texture(), new Texture(), new Texture());
        Levels.Load("Round");
        Step();
        Draw(cache, [left, kept, idle]);

        // The next level draws only one of them, and the others go once it has drawn for a while.
        Levels.Load("Round");
        Step();
        Draw(cache, [kept], frames: GpuSweep.FramesAfterALevel);
        Assert.False(mCopies[left].IsDisposed);
        Draw(cache, [kept]);
        Assert.Equal((true, false, true), (mCopies[left].IsDisposed, mCopies[kept].IsDisposed, mCopies[idle].IsDisposed));

        // With no level gone, a copy stays until a sweep finds that it was not drawn since the one before.
        Draw(cache, [left]);
        Copy again = mCopies[left];
        Draw(cache, [kept], frames: 2 * GpuSweep.FramesBetweenSweeps - 1 - mFrames);
        Assert.Equal((false, 2), (again.IsDisposed, cache.Count));
        Draw(cache, [kept]);
        Assert.Equal((true, false, 1), (again.IsDisposed, mCopies[kept].IsDisposed, cache.Count));
    }

    private void Draw(GpuCache<Texture, Copy> cache, Texture[] drawn, int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++, mFrames++)
        {
            cache.EndFrame();
            foreach (Texture texture in drawn)
            {
                _ = cache.Get(texture, texture.Version);
            }
        }
    }

    private sealed class Copy : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}

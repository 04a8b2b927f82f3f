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

    [Fact]
    public void ADestroyedTargetsCopyGoesInTheFirstFrameThatDoesNotDrawItAndOneStillDrawnStays()
    {
        using var cache = new GpuCache<Texture, Copy>(texture => mCopies[texture] = new Copy(), keepsUnused: true);
        var (gone, stillDrawn, unused) = (new Texture(), new Texture(), new Texture());
        Draw(cache, [gone, stillDrawn, unused]);
        EngineObject.Destroy(gone);
        EngineObject.Destroy(stillDrawn);
        Step();
        Assert.True(IsDestroyed(gone) && IsDestroyed(stillDrawn));

        // A texture may be destroyed before the frame that last draws it, so the frame after a draw keeps its copy.
        Draw(cache, [stillDrawn]);
        Assert.False(mCopies[gone].IsDisposed);
        Draw(cache, [stillDrawn]);
        Assert.Equal((true, false, false), (mCopies[gone].IsDisposed, mCopies[stillDrawn].IsDisposed, mCopies[unused].IsDisposed));

        // Once nothing draws it, it goes too; an unused copy whose texture lives stays through the sweeps.
        Draw(cache, [], frames: 2 * GpuSweep.FramesBetweenSweeps);
        Assert.Equal((true, false, 1), (mCopies[stillDrawn].IsDisposed, mCopies[unused].IsDisposed, cache.Count));
    }

    private static bool IsDestroyed(Texture texture) => texture == null;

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

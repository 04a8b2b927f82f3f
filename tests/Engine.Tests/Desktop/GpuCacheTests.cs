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
    public void ACopyWhoseReplacementFailsToUploadIsLetGoOfOnceAndNoMore()
    {
        var texture = new Texture();
        bool fails = false;
        using var cache = new GpuCache<Texture, Copy>(
            _ => fails ? throw new InvalidDataException("not a picture") : mCopies[texture] = new Copy());
        Copy first = cache.Get(texture, 0);

        // The texture changes and its new pixels cannot be uploaded: asked again, swept and disposed of, the old copy
        // is let go of only the once.
        fails = true;
        for (int ask = 0; ask < 2; ask++)
        {
            Assert.Throws<InvalidDataException>(() => cache.Get(texture, 1));
        }

        Draw(cache, [], frames: GpuSweep.FramesBetweenSweeps);
        Assert.Equal((1, 0), (first.Disposals, cache.Count));

        // Once it uploads, the new copy is the one kept.
        fails = false;
        Copy second = cache.Get(texture, 1);
        Assert.Same(second, cache.Get(texture, 1));
        cache.Dispose();
        Assert.Equal((1, 1), (first.Disposals, second.Disposals));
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
        public bool IsDisposed => Disposals > 0;

        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }
}

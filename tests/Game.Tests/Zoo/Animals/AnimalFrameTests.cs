using WQZoo;

namespace WildQuarters.Game.Tests.Zoo.Animals;

public sealed class AnimalFrameTests : AnimalTest
{
    /// <summary>A full zoo steps every animal every frame, so what an idle animal allocates is paid many times over.</summary>
    [Fact]
    public void PennedAnimalsAddNoGarbageToAnIdleFrame()
    {
        const int more = 20;
        const int frames = 60;
        Adopt();
        long withOne = BytesOver(frames);
        for (int i = 0; i < more; i++)
        {
            Adopt();
        }

        long withMany = BytesOver(frames);
        Assert.True(withMany - withOne < more * frames * 8, $"{more} more animals allocated {withMany - withOne} bytes in {frames} frames");
    }

    private long BytesOver(int frames)
    {
        Step(frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

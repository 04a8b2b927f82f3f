/*
 * Steps the world by chosen delays to pin down how named countdown timers count and how a
 * material's texture offset scrolls. The timer tests go through the shared DateTimeManager
 * instance: a timer is added by name, the world is stepped, and the callbacks' values are
 * collected in lists. The scroll tests compare a renderer's own material with the shared one it
 * came from.
 */
using Utilities.Timer;
using ZUVoriv.Graphics;

namespace WildQuarters.Game.Tests.Framework.MediaTools;

public sealed class TimerAndScrollTests : GameTest
{
    [Fact]
    public void ATimerCountsWholeSecondsDownAndEndsOnce()
    {
        List<int> ends = [];
        // A timer of zero seconds is not registered, so looking it up gives null.
        DateTimeManager.pInstance.AddTimer("Egg", 0, null, null);
        Assert.Null(DateTimeManager.pInstance.LinkWithTimer("Egg"));

        DateTimeManager.pInstance.AddTimer("Egg", 3, (left, _) => ends.Add(left), null);
        World.Step(1.4f);
        TimeCalculator timer = DateTimeManager.pInstance.LinkWithTimer("Egg")!;
        // 1.4 seconds take one whole second off 3, leaving 2.
        Assert.Equal(2, timer.GetTotalSeconds());
        World.Step(1.6f);
        World.Step(0.1f);
        World.Step(0.1f);
        // The end comes on the frame after the count reaches 0, and the further step does not
        // repeat it.
        Assert.Equal([0], ends);
        Assert.False(timer.Start);

        DateTimeManager.pInstance.AddTimer("Egg", 90061, null, null);
        // Adding under a name already used leaves one entry, not two.
        Assert.Single(DateTimeManager.pInstance.timerList);
        // 90061 = 86400 + 3600 + 60 + 1, hence one day, hour, minute and second.
        Assert.Equal((1, 1, 1, 1, 1501, 62), (timer.GetDays(), timer.GetHours(), timer.GetMinutes(), timer.GetSeconds(), timer.GetTotalHours(), timer.GetTotalDays()));

        DateTimeManager.pInstance.RemoveTimerObject("Nobody");
        DateTimeManager.pInstance.RemoveTimerObject("Egg");
        Assert.Empty(DateTimeManager.pInstance.timerList);
    }

    /// <summary>Rows: the seconds given, the frame delays, the seconds shown on each frame, and what the end reports.</summary>
    [Theory]
    [InlineData(2, new[] { 0.5f, 1.6f, 0.1f }, new[] { 2, 2, 0 }, new[] { 0 })]
    [InlineData(1, new[] { 2.6f, 0.1f }, new[] { 1 }, new[] { -2 })]
    [InlineData(3, new[] { 2.5f, 0.1f, 0.1f }, new[] { 3, 1, 1 }, new int[0])]
    [InlineData(5, new[] { 0.9f, 0.9f }, new[] { 5, 5 }, new int[0])]
    public void TheTimeLeftIsShownOnEveryFrameAndTheEndOnceWithWhatIsLeft(int seconds, float[] delays, int[] shown, int[] ends)
    {
        List<int> shownSeconds = [], endedWith = [];
        DateTimeManager.pInstance.AddTimer("Hatch", seconds, (left, _) => endedWith.Add(left), (_, _, _, second) => shownSeconds.Add(second));
        // A frame shows what was left before its own delay. In the second row 2.6 seconds take
        // three off 1, so the next frame ends with -2 and shows nothing. In the last row 0.9 is
        // short of a second, so 5 stays.
        foreach (float delay in delays)
            World.Step(delay);
        Assert.Equal(shown, shownSeconds);
        Assert.Equal(ends, endedWith);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.25f, 0.25f)]
    [InlineData(-1.25f, -0.25f)]
    public void AnOffsetKeepsWithinOneTurn(float value, float kept) => Assert.Equal(kept, ScrollUV.Frac(value), 5);

    [Fact]
    public void OnlyTheRenderersCopyOfTheNamedMaterialScrolls()
    {
        var water = new Material { Name = "Water" };
        var renderer = Add<MeshRenderer>("Pond");
        renderer.SharedMaterials = [new Material { Name = "Stone" }, water];
        var scroll = renderer.SceneObject.AddComponent<ScrollUV>();
        (scroll._Material, scroll._USpeed, scroll._VSpeed) = (water, 0.5f, -0.25f);
        // Neither of these finds a material to scroll: one has no renderer, the other's renderer
        // lacks the named material.
        var idle = Add<ScrollUV>("Idle");
        var dry = Add<MeshRenderer>("Dry");
        dry.SharedMaterials = [new Material { Name = "Stone" }];
        var puddle = dry.SceneObject.AddComponent<ScrollUV>();
        (puddle._Material, puddle._USpeed) = (water, 1);

        Run(1);
        Assert.Equal(0.5f, scroll.pMaterial!.TextureOffset.X, 0.02f);
        Assert.Equal(-0.25f, scroll.pMaterial.TextureOffset.Y, 0.02f);
        Assert.Equal((Vector2.Zero, (Material?)null, (Material?)null), (water.TextureOffset, idle.pMaterial, puddle.pMaterial));
        Assert.Equal(Vector2.Zero, dry.Materials[0].TextureOffset);

        // Past a whole turn the offset drops it, and keeps flowing from there.
        Run(2);
        Assert.Equal(0.5f, scroll.pMaterial.TextureOffset.X, 0.05f);
        Assert.Equal(-0.75f, scroll.pMaterial.TextureOffset.Y, 0.05f);
        Run(1.5f);
        // After 4.5 seconds in total, u is 2.25 with two turns dropped and v is -1.125 with one
        // dropped. The sign is kept.
        Assert.Equal(0.25f, scroll.pMaterial.TextureOffset.X, 0.05f);
        Assert.Equal(-0.125f, scroll.pMaterial.TextureOffset.Y, 0.05f);
    }
}

using Utilities.Timer;
using ZUVoriv.Graphics;

namespace WildQuarters.Game.Tests.Framework.MediaTools;

public sealed class TimerAndScrollTests : GameTest
{
    [Fact]
    public void ATimerCountsWholeSecondsDownAndEndsOnce()
    {
        List<int> ends = [];
        DateTimeManager.pInstance.AddTimer("Egg", 0, null, null);
        Assert.Null(DateTimeManager.pInstance.LinkWithTimer("Egg"));

        DateTimeManager.pInstance.AddTimer("Egg", 3, (left, _) => ends.Add(left), null);
        World.Step(1.4f);
        TimeCalculator timer = DateTimeManager.pInstance.LinkWithTimer("Egg")!;
        Assert.Equal(2, timer.GetTotalSeconds());
        World.Step(1.6f);
        World.Step(0.1f);
        World.Step(0.1f);
        Assert.Equal([0], ends);
        Assert.False(timer.Start);

        DateTimeManager.pInstance.AddTimer("Egg", 90061, null, null);
        Assert.Single(DateTimeManager.pInstance.timerList);
        Assert.Equal((1, 1, 1, 1, 1501, 62), (timer.GetDays(), timer.GetHours(), timer.GetMinutes(), timer.GetSeconds(), timer.GetTotalHours(), timer.GetTotalDays()));

        DateTimeManager.pInstance.RemoveTimerObject("Nobody");
        DateTimeManager.pInstance.RemoveTimerObject("Egg");
        Assert.Empty(DateTimeManager.pInstance.timerList);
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
        var idle = Add<ScrollUV>("Idle");

        Run(1);
        Assert.Equal(0.5f, scroll.pMaterial!.TextureOffset.X, 0.02f);
        Assert.Equal(-0.25f, scroll.pMaterial.TextureOffset.Y, 0.02f);
        Assert.Equal((Vector2.Zero, (Material?)null), (water.TextureOffset, idle.pMaterial));
    }
}

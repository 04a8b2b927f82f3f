namespace WildQuarters.Engine.Tests.Core;

public sealed class WorldSystemTests : EngineTest
{
    /// <summary>
    /// Each class of system has one instance in a world, made when first asked for, even by another system as that one is
    /// made, and stepped with the world; another world has instances of its own.
    /// </summary>
    [Fact]
    public void EachWorldHasOneOfEachSystemAndStepsThemAll()
    {
        Asking asking = World.Get<Asking>();
        Assert.Same(asking.Asked, World.Get<Asked>());
        Assert.Same(asking, World.Get<Asking>());
        Assert.NotSame((object)World.Get<Asked>(), World.Get<Asking>());

        World.Step(FrameTime);
        Assert.Equal((1, 1), (asking.Frames, asking.Asked.Frames));

        using var other = new World(new WorldOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        Asked elsewhere = other.Get<Asked>();
        Assert.NotSame(asking.Asked, elsewhere);
        Assert.Same(elsewhere, other.Get<Asking>().Asked);
        World.MakeCurrent();
    }

    private class Counted : WorldSystem
    {
        public int Frames { get; private set; }

        protected internal override void AfterUpdate() => Frames++;
    }

    private sealed class Asked : Counted;

    private sealed class Asking : Counted
    {
        public Asked Asked { get; } = World.Current.Get<Asked>();
    }
}

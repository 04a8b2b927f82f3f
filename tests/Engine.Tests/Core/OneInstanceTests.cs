/*
 * Checks how OneInstance keeps a single current component of a type: Claim favours the copy that
 * came first, Replace the newest, and Release works only for the holder. The losing copy is
 * destroyed with the frame, so the tests step before they compare it with null.
 */
namespace WildQuarters.Engine.Tests.Core;

public sealed class OneInstanceTests : EngineTest
{
    [Fact]
    public void TheFirstCopyStaysAcrossLevelsAndALaterOneTakesItsObjectAway()
    {
        LoadContent("Next: { kind: level, children: { Ground: {} } }");
        (Lone first, Lone second) = (Add<Lone>("First"), Add<Lone>("Second"));

        Assert.True(OneInstance<Lone>.Claim(first, keepAcrossLevels: true));
        // The holder may claim again, and leaving the flag out this time does not undo its stay
        // across levels.
        Assert.True(OneInstance<Lone>.Claim(first));
        Assert.False(OneInstance<Lone>.Claim(second, keepAcrossLevels: true));
        Levels.Load("Next");
        Step();

        Assert.True(second == null && first != null);
        Assert.Same(first, OneInstance<Lone>.Current);
    }

    [Fact]
    public void TheNewestCopyReplacesAndOnlyTheHolderLetsGo()
    {
        (Lone first, Lone second) = (Add<Lone>("First"), Add<Lone>("Second"));
        OneInstance<Lone>.Replace(first);
        OneInstance<Lone>.Replace(second);
        // A copy that has been replaced can't clear the place of its successor.
        Assert.False(OneInstance<Lone>.Release(first));
        Assert.Same(second, OneInstance<Lone>.Current);
        Step();
        Assert.True(first == null && second != null);

        Assert.True(OneInstance<Lone>.Release(second));
        Assert.Null(OneInstance<Lone>.Current);
    }

    [Fact]
    public void AGoneCopyGivesWayToTheNext()
    {
        Lone first = Add<Lone>("First");
        OneInstance<Lone>.Claim(first);
        // The first copy goes without releasing its place, so the next claim has to see that the
        // holder is destroyed.
        EngineObject.Destroy(first.SceneObject);
        Step();
        Lone second = Add<Lone>("Second");
        Assert.True(OneInstance<Lone>.Claim(second));
        Step();
        Assert.True(second != null);
    }

    private sealed class Lone : Component;
}

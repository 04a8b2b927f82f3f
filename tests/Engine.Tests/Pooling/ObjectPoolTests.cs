/*
 * Checks that a named pool hands a despawned copy out again in the state it was left in, and makes
 * a fresh copy when the pooled one was destroyed.
 */
namespace WildQuarters.Engine.Tests.Pooling;

public sealed class ObjectPoolTests : EngineTest
{
    [Fact]
    public void ACopyComesBackOnceWithItsStateAndADestroyedOneNever()
    {
        var template = new SceneObject("Bubble");
        ObjectPool pool = ObjectPool.Named("Bubbles");
        SceneObject first = pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        first.Tag = "Used";
        // Looking the name up again reaches the same pool, which is why the second despawn through
        // the first reference is refused.
        Assert.True(ObjectPool.Named("Bubbles").Despawn(first));
        Assert.False(pool.Despawn(first));
        Assert.False(first.ActiveSelf);

        SceneObject again = pool.Spawn(template, Vector3.One, Quaternion.Identity);
        Assert.Equal(("Used", true, Vector3.One), (again.Tag, again.ActiveSelf, again.Transform.Position));

        pool.Despawn(again);
        EngineObject.DestroyNow(again);
        Assert.Equal("", pool.Spawn(template, Vector3.Zero, Quaternion.Identity).Tag);
    }
}

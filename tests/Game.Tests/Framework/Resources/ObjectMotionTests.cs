namespace WildQuarters.Game.Tests.Framework.Resources;

public class ObjectMotionTests : GameTest
{
    [Fact]
    public void AFloatSwingsOnlyAlongAxesWithASpeed()
    {
        ObjectFloat bob = Add<ObjectFloat>();
        (bob._Speed, bob._Distance) = (new Vector3(0.5f, 0, 0), new Vector3(2, 2, 0));
        Run(1);

        Assert.InRange(Vector3.Distance(new Vector3(2, 0, 0), bob.Transform.Position), 0, 0.01f);
    }

    [Fact]
    public void ASelfDestructTimerStartsAfreshWhenEnabledAgain()
    {
        ObjectSelfDestructTimer timer = Add<ObjectSelfDestructTimer>();
        Run(0.8f);
        timer.Enabled = false;
        timer.Enabled = true;
        Run(0.8f);
        Assert.False(timer == null);

        Run(0.3f);
        Assert.True(timer == null);
    }

    [Fact]
    public void ObjectsThatNameAMissingParentShareOneNewOne()
    {
        Add<ObjectAutoParent>()._ParentObjectName = "Litter";
        Add<ObjectAutoParent>()._ParentObjectName = "Litter";
        Step();

        Assert.Equal(2, SceneObject.Find("Litter")!.Transform.ChildCount);
        Assert.Null(SceneObject.FindComponent<ObjectAutoParent>());
    }
}

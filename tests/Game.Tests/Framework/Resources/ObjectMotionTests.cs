/*
 * Checks small motion and lifetime components by adding one to the scene, running game time, and
 * reading its position, angle or existence. Settings are written before the first frame runs, so
 * the component starts with them.
 */
namespace WildQuarters.Game.Tests.Framework.Resources;

public class ObjectMotionTests : GameTest
{
    [Fact]
    public void AFloatSwingsOnlyAlongAxesWithASpeed()
    {
        ObjectFloat bob = Add<ObjectFloat>();
        (bob._Speed, bob._Distance) = (new Vector3(0.5f, 0, 0), new Vector3(2, 2, 0));
        // After one second x is at its full distance of 2, while y has a distance of 2 but no
        // speed and stays at 0.
        Run(1);

        Assert.InRange(Vector3.Distance(new Vector3(2, 0, 0), bob.Transform.Position), 0, 0.01f);
    }

    /// <summary>Rows: whether a switch flips the motion whatever it says, the switches sent, and whether it still turns.</summary>
    [Theory]
    [InlineData(false, new[] { false }, false)]
    [InlineData(false, new[] { false, true }, true)]
    [InlineData(true, new[] { true }, false)]
    [InlineData(true, new[] { false }, false)]
    [InlineData(true, new[] { false, false }, true)]
    public void ASpinnerFollowsItsSwitchOrFlipsOnEachOne(bool flips, bool[] switches, bool turns)
    {
        ObjectRotate spinner = Add<ObjectRotate>();
        (spinner._Speed, spinner._NegateSwitch) = (new Vector3(0, 90, 0), flips);
        // With flips on, the value sent does not matter: one switch stops the spinner, and two
        // leave it turning. At 90 degrees a second, half a second gives 45.
        Array.ForEach(switches, spinner.OnStateChange);
        Run(0.5f);

        Assert.Equal(turns ? 45 : 0, spinner.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void ASelfDestructTimerStartsAfreshWhenEnabledAgain()
    {
        ObjectSelfDestructTimer timer = Add<ObjectSelfDestructTimer>();
        Run(0.8f);
        timer.Enabled = false;
        timer.Enabled = true;
        // The timer has now run 1.6 seconds in all but only 0.8 since it was enabled again, so it
        // lives. The next 0.3 brings that to 1.1 and ends it.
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
        // The parent is looked for when a frame runs, by which time both objects have their name
        // set. The second finds the Litter made for the first, and both components are gone
        // afterwards.
        Step();

        Assert.Equal(2, SceneObject.Find("Litter")!.Transform.ChildCount);
        Assert.Null(SceneObject.FindComponent<ObjectAutoParent>());
    }
}

/*
 * Calls an animal's VisionAbility directly against one other agent of a started round, with no
 * frame stepped between placing and looking. Prepare has to come first: it starts the round, sets
 * the eyes and empties the animal's four target lists. Place then moves the other agent, and the
 * list UpdatePassiveAbility returns holds what was newly seen.
 */
namespace WildQuarters.ArPhoto.Tests;

/// <summary>What an animal's eyes report: only what lies strictly within its range and its field of view, once.</summary>
public sealed class SightTests : PhotoTest
{
    [Theory]
    [InlineData(4.99f, 0f, true)]
    [InlineData(5f, 0f, false)]
    [InlineData(3f, 49f, true)]
    [InlineData(3f, 50f, false)]
    public void AnAgentIsSeenOnlyStrictlyInsideTheRangeAndHalfTheFieldOfView(float distance, float angle, bool seen)
    {
        (VisionAbility eyes, AnimalControl other) = Prepare();
        Place(other, distance, angle);

        // Half of the 100 degree field is 50, so 49 counts and 50 does not, just as 4.99 m lies
        // inside the range of 5 m and 5 m does not.
        Assert.Equal(seen ? 1 : 0, eyes.UpdatePassiveAbility([]).Count);
    }

    [Fact]
    public void AKnownAgentIsNotReportedAgainButItsMemoryIsFreshened()
    {
        (VisionAbility eyes, AnimalControl other) = Prepare();
        Place(other, 3, 0);
        Assert.Single(eyes.UpdatePassiveAbility([]));
        // The agent may be filed under whichever relation it has, so the four lists are searched
        // together; Single also fails if it was filed twice.
        AnimalControl.MonitorTarget known = Animal.Allies.Concat(Animal.Enemies).Concat(Animal.Strangers).Concat(Animal.Foods)
            .Single(target => target.Animal == other);
        // Backdated so that a fresh stamp shows although no game time has passed between the two
        // looks.
        known.LastTouchTime = -100;

        Assert.Empty(eyes.UpdatePassiveAbility([]));
        Assert.True(known.LastTouchTime > -100);
    }

    /// <summary>The animal forgets everyone, and sees as far whether things move or not.</summary>
    private (VisionAbility Eyes, AnimalControl Other) Prepare()
    {
        StartFeeding();
        VisionAbility eyes = Animal.GetComponentInChildren<VisionAbility>()!;
        (eyes.AbsoluteRange, eyes.MovingRange, eyes.Fov) = (5, 5, 100);
        AnimalControl other = AnimalWorld.Singleton.Animals.First(agent => agent != Animal && agent.Enabled);
        // An agent still listed would count as known and go unreported.
        foreach (List<AnimalControl.MonitorTarget> list in (List<AnimalControl.MonitorTarget>[])[Animal.Allies, Animal.Enemies, Animal.Strangers, Animal.Foods])
        {
            list.Clear();
        }

        return (eyes, other);
    }

    /// <summary>
    /// Measures the angle from where the head points, not the body, on the level; the other agent
    /// keeps its own height.
    /// </summary>
    private static void Place(AnimalControl other, float distance, float angle)
    {
        Vector3 ahead = Animal.HeadDir.WithY(0).Normalized;
        Vector3 offset = Quaternion.AngleAxis(angle, Vector3.Up) * ahead * distance;
        other.Transform.Position = (Animal.Transform.Position + offset).WithY(other.Transform.Position.Y);
    }
}

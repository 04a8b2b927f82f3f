namespace WildQuarters.ArPhoto.Tests;

/// <summary>What the player's own presence does to the animals: a camera held low, the red zone, idle taps.</summary>
public sealed class PresenceTests : PhotoTest
{
    private static PlayerControl Player => PlayerControl.Singleton;

    private static float Meter => Animal.FightFlightMind!.FightFlightMeter;

    [Theory]
    [InlineData(0.69f, false)]
    [InlineData(0.7f, true)]
    [InlineData(1.6f, true)]
    public void ACameraHeldBelowSeventyCentimetresAsksThePlayerToStandUp(float height, bool fine)
    {
        StartFeeding();
        Hud.HideInstantMessage();
        Run(0.5f);
        Vector3 floor = new(3, -1, 2);

        Assert.Equal(fine, PlayerControl.CheckFloor(floor + new Vector3(0, height, 0), floor, 0.3f));
        Run(0.3f);
        Assert.Equal(fine ? 0 : 1, Hud.InstantMessage.Alpha);
        if (!fine)
        {
            Assert.Equal(
                "Camera too close to floor\nStand up!", Hud.InstantMessage.GetComponentInChildren<Label>(includeInactive: true)!.Text);
        }
    }

    /// <summary>
    /// The red zone is the larger of three fifths of the food ring and its hole; stepping in costs the animal its
    /// approach penalty at once, stepping out ends it the next frame.
    /// </summary>
    [Theory]
    [InlineData(-0.05f, true)]
    [InlineData(0.05f, false)]
    public void StepsIntoTheRedZoneAlarmTheAnimalAtOnce(float beyondEdge, bool inside)
    {
        StartFeeding();
        AnimalSettings settings = Animal.Settings!;
        (settings.MaxApproachSpeed, settings.EyeContactTimerLength) = (1000, 3);
        float edge = MathF.Max(settings.FoodZoneOuterRadius * 0.6f, settings.FoodZoneInnerRadius);

        Place(edge + beyondEdge);
        Assert.Equal(inside, Player.IsAnimalInRedZone(Animal));
        Run(0.2f);
        Assert.Equal(inside ? settings.ApproachPenalty : 0, Meter, 0.02f);

        Place(edge + 1);
        Assert.False(Player.IsAnimalInRedZone(Animal));
    }

    [Fact]
    public void ATapWithNoAnimalAlertedDisturbsNone()
    {
        StartFeeding();
        Player.DisturbAlertedAnimals();
        Run(0.5f);
        Assert.Equal((0f, false), (Meter, Player.IsAnimalAlerted(Animal)));
    }

    /// <summary>Puts the animal so far from the player on the level, and lets a frame pass.</summary>
    private void Place(float distance)
    {
        Vector3 player = Player.Transform.Position;
        Vector3 away = Vector3.Normalize(Utility.DirectionXZ(player, Animal.Transform.Position));
        Animal.Transform.Position = (player + away * distance).WithY(Animal.Transform.Position.Y);
        Step(2);
    }
}

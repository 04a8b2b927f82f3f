namespace WildQuarters.ArPhoto.Tests;

/// <summary>The animal's alarm, given what it heard and felt in one step, as its mind reacts to it.</summary>
public sealed class AlarmTests : PhotoTest
{
    private static FightFlightMind Mind => Animal.FightFlightMind!;

    [Fact]
    public void AMeterCalmsDownByItsRateOverASecond()
    {
        StartFeeding();
        (Mind.FightFlightMeter, Animal.Settings!.CalmDownRate) = (0.95f, 0.05f);
        int frames = Maths.RoundToInt(1 / GameClock.Delta);
        for (int frame = 0; frame < frames; frame++)
        {
            Mind.UpdateMind([]);
        }

        Assert.Equal(0.9f, Mind.FightFlightMeter, 0.002f);
    }

    /// <summary>A disturbance and an alert add up, and the alert turns the animal's head at the alert's priority.</summary>
    [Fact]
    public void ADisturbanceAndAnAlertAddUpAndTheAnimalLooks()
    {
        StartFeeding();
        Mind.FightFlightMeter = 0;
        AnimalMind.Intention intention = Mind.UpdateMind([new DisturbEvent(0.3f), new AlertEvent(Player, 0.2f, 3, 3)]);

        Assert.Equal(0.5f, Mind.FightFlightMeter, 0.001f);
        Assert.Equal(50, intention.Priority);
        var alert = Assert.IsType<AlertCommand>(intention.FirstCommand);
        Assert.Equal(GameClock.Now + 3, alert.ExpireTime, 0.001f);
    }

    /// <summary>Running from an enemy it ignores a hit, meter and all; a disturbance still counts.</summary>
    [Fact]
    public void AHitWhileFleeingFromAnEnemyIsIgnoredButADisturbanceCounts()
    {
        StartFeeding();
        Animal.NewEnemy(Player);
        Mind.FightFlightMeter = 0;
        Assert.Equal(80, Mind.UpdateMind([]).Priority);

        AnimalMind.Intention intention = Mind.UpdateMind(
            [new IrritatedEvent(Animal.Transform.Position + Vector3.UnitX, 0.4f), new DisturbEvent(0.1f)]);
        Assert.Equal(0.1f, Mind.FightFlightMeter, 0.001f);
        Assert.Equal(80, intention.Priority);
        Assert.Equal(Player.Transform.Position, Assert.IsType<FleeCommand>(intention.FirstCommand).ThreatPosition);
    }

    /// <summary>
    /// The nearer of two noises is looked at. The look under way counts as free in the next step, so a new noise, even a
    /// farther one, turns the head to it.
    /// </summary>
    [Fact]
    public void TheNearestNoiseIsLookedAtAndTheNextNoiseTakesTheLookOver()
    {
        StartFeeding();
        Vector3 near = new(2, 0, 0), far = new(3, 0, 0), farther = new(4, 0, 0);
        Assert.Equal(near, Look(Mind.UpdateMind([new NoiseEvent(far, 3), new NoiseEvent(near, 2)])));
        Assert.Equal(farther, Look(Mind.UpdateMind([new NoiseEvent(farther, 4)])));
    }

    /// <summary>A full meter sends an animal that will not fight away for good; in god mode it only calms down.</summary>
    [Theory]
    [InlineData(false, 100, true)]
    [InlineData(true, 0, false)]
    public void AFullMeterBoltsForGoodUnlessNothingCanBeLost(bool godMode, float priority, bool full)
    {
        StartFeeding();
        Animal.Settings!.FightChance = -1;
        Mind.FightFlightMeter = 0;
        Mind.UpdateMind([]);
        PlayerControl.Singleton.GodMode = godMode;
        Mind.FightFlightMeter = 1;

        AnimalMind.Intention intention = Mind.UpdateMind([]);
        Assert.Equal((false, priority, full), (Mind.WillFight, intention.Priority, Mind.FightFlightMeter == 1));
        if (!godMode)
        {
            Assert.Equal(GameClock.Now + 99999, Assert.IsType<FleeCommand>(intention.FirstCommand).ExpireTime, 1);
        }
    }

    private static AnimalControl Player => GameManager.Singleton.HumanControl;

    private static Vector3 Look(AnimalMind.Intention intention) => Assert.IsType<AlertCommand>(intention.FirstCommand).Position;
}

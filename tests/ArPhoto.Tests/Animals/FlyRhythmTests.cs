namespace WildQuarters.ArPhoto.Tests;

/// <summary>How a bird's spells on the ground keep its wings folded.</summary>
public sealed class FlyRhythmTests : PhotoTest
{
    /// <summary>A spell on the ground lasts two to four seconds about one time in three, and four to eight otherwise.
    /// </summary>
    [Fact]
    public void ABirdsSpellOnTheGroundIsMostlyFourToEightSecondsAndSometimesTwoToFour()
    {
        (FlyMind mind, FlyAbility wings) = StartBird();
        List<float> spells = [];
        for (int spell = 0; spell < 40; spell++)
        {
            Routine cycle = mind.StartRoutine(mind.GroundFlyCycle());
            Until(() => mind.pStaysOnGround);
            float began = Game.GameTime;
            Until(() => !mind.pStaysOnGround);
            spells.Add(Game.GameTime - began);
            mind.StopRoutine(cycle);
        }

        Assert.All(spells, spell => Assert.InRange(spell, 2 - FrameTime, 8 + (2 * FrameTime)));
        Assert.InRange(spells.Count(spell => spell < 4), 6, 20);
        Assert.False(wings.Active);
    }

    /// <summary>During a spell on the ground the wings are switched off, even for a flight that was just setting off,
    /// and switched on again once it is over; a mind that is off leaves them as they are.</summary>
    [Fact]
    public void ASpellOnTheGroundSwitchesTheWingsOffUntilItIsOverUnlessTheMindIsOff()
    {
        (FlyMind mind, FlyAbility wings) = StartBird();
        mind.StartRoutine(mind.GroundFlyCycle());
        Until(() => mind.pStaysOnGround);
        wings.Active = true;
        Run(0.5f);
        Assert.True(wings.Active);

        wings.Activate(new MoveCommand(null) { TargetPosition = Eye.Position });
        mind.Simulate();
        Assert.False(wings.Active);
        Until(() => !mind.pStaysOnGround);
        mind.Simulate();
        Assert.True(wings.Active);
    }

    /// <summary>A bird on the ground, past the pause after any flight, with its fly mind off and its wings folded.</summary>
    private (FlyMind Mind, FlyAbility Wings) StartBird()
    {
        StartFeeding("WQZMacawScarlet", "Female");
        Game.EndGameTime = 100000;
        FlyMind mind = Animal.GetComponent<FlyMind>()!;
        FlyAbility wings = Animal.GetComponentInChildren<FlyAbility>()!;
        mind.Active = false;
        Until(() => !Animal.Flying && !wings.Activated, seconds: 30);
        Run(1.6f);
        mind.StopAllRoutines();
        wings.Active = false;
        return (mind, wings);
    }
}

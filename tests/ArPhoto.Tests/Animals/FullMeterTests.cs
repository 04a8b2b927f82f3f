namespace WildQuarters.ArPhoto.Tests;

/// <summary>What an animal whose fight-or-flight meter is full does about the player.</summary>
public sealed class FullMeterTests : PhotoTest
{
    /// <summary>One that fights runs at the player until it is within its reach and a metre and a half, turns until it
    /// faces the player to within 20 degrees, and then fights; one that does not runs away from the player for good.
    /// </summary>
    [Theory]
    [InlineData(true, -0.3f, 19.5f, "fight")]
    [InlineData(true, -0.3f, -19.5f, "fight")]
    [InlineData(true, -0.3f, 20.5f, "turn")]
    [InlineData(true, 0.2f, 0, "run")]
    [InlineData(false, -0.3f, 0, "flee")]
    public void AFullMeterSendsItAtThePlayerOrAwayForGood(bool fights, float beyondReach, float off, string does)
    {
        StartFeeding();
        Animal.Enabled = false;
        FightFlightMind mind = Animal.FightFlightMind!;
        Animal.Settings!.FightChance = fights ? 1 : 0;
        mind.FightFlightMeter = 0;
        mind.UpdateMind([]);
        Assert.Equal(fights, mind.WillFight);

        Vector3 player = Game.HumanControl.Transform.Position;
        Vector3 toPlayer = Utility.DirectionXZ(Animal.Transform.Position, player).Normalized;
        float reach = Animal.Reach + 1.5f;
        Animal.Transform.Position = (player - (toPlayer * (reach + beyondReach))).WithY(Animal.Transform.Position.Y);
        Animal.Transform.Rotation = Quaternion.LookRotation(Quaternion.AngleAxis(off, Vector3.Up) * toPlayer);
        mind.FightFlightMeter = 1;
        AnimalMind.Intention intention = mind.UpdateMind([]);

        Assert.Equal(100, intention.Priority);
        string done = intention.FirstCommand switch
        {
            FightCommand fight when fight.Enemy == Game.HumanControl => "fight",
            MoveCommand { Mode: MoveCommand.MovementMode.Rotate } turn
                when Quaternion.Angle(turn.TargetRotation, Quaternion.LookRotation(toPlayer)) < 0.5f => "turn",
            MoveCommand { Mode: MoveCommand.MovementMode.Run } run
                when Utility.DistanceXZ(run.TargetPosition, player - (toPlayer * 0.9f * reach)) < 0.01f => "run",
            FleeCommand flee when Vector3.Dot(flee.EscapeDirection * Vector3.Forward, toPlayer) < -0.99f
                && flee.ExpireTime > Game.GameTime + 99000 => "flee",
            var other => $"{other}",
        };
        Assert.Equal(does, done);
    }
}

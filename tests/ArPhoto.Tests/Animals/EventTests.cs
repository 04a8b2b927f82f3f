namespace WildQuarters.ArPhoto.Tests;

public sealed class EventTests : PhotoTest
{
    [Fact]
    public void AnEventIsMeasuredAcrossTheGroundOrByWhatWasPerceived()
    {
        Assert.Equal(0, new IrritatedEvent(new Vector3(1, 5, 2), 0.5f).GetHostDistance(new Vector3(1, 0, 2)));
        Assert.Equal(7, new NoiseEvent(new Vector3(100, 0, 0), 7).GetHostDistance(Vector3.Zero));
        Assert.Equal(Vector3.Zero, new AttackedEvent(null, 3).GetPosition());

        var wary = new AlertEvent(null!);
        Assert.Equal((0f, 3f, 6f), (wary.FightFlightDelta, wary.MinDuration, wary.MaxDuration));
        FightFlightMind.cAlertMaxDuration = 3;
        Assert.Equal(3, new AlertEvent(null!).MaxDuration);

        var move = new MoveCommand(null);
        Assert.False(move.HasTargetDirection());
        Assert.Equal((MoveCommand.MovementMode.Walk, 1f, -1f, false), (move.Mode, move.SpeedScale, move.ExpireTime, move.Active));
        move.TargetDirection = Vector3.UnitX;
        Assert.True(move.HasTargetDirection());
    }
}

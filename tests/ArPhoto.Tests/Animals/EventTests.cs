/*
 * Checks the values that animal events, movement commands and game events hand on to the code that
 * uses them. The first test builds events and commands directly, while the others first start a
 * round, because they need its animal, player or audio player. The cue test finds events, raising
 * methods and clips by reflection, so their shared names are part of what it checks.
 */
namespace WildQuarters.ArPhoto.Tests;

public sealed class EventTests : PhotoTest
{
    [Fact]
    public void AnEventIsMeasuredAcrossTheGroundOrByWhatWasPerceived()
    {
        // The two points differ only in height, so a distance over the ground is 0 where a
        // straight line would give 5.
        Assert.Equal(0, new IrritatedEvent(new Vector3(1, 5, 2), 0.5f).GetHostDistance(new Vector3(1, 0, 2)));
        // The noise lies 100 away, yet the 7 it was given comes back: the host's position does not
        // enter into it.
        Assert.Equal(7, new NoiseEvent(new Vector3(100, 0, 0), 7).GetHostDistance(Vector3.Zero));
        Assert.Equal(Vector3.Zero, new AttackedEvent(null, 3).GetPosition());

        var wary = new AlertEvent(null!);
        Assert.Equal((0f, 3f, 6f), (wary.FightFlightDelta, wary.MinDuration, wary.MaxDuration));
        // The limit is static, so an alert made after this gets 3 where the one above had 6.
        FightFlightMind.cAlertMaxDuration = 3;
        Assert.Equal(3, new AlertEvent(null!).MaxDuration);

        var move = new MoveCommand(null);
        Assert.False(move.HasTargetDirection());
        Assert.Equal((MoveCommand.MovementMode.Walk, 1f, -1f, false), (move.Mode, move.SpeedScale, move.ExpireTime, move.Active));
        move.TargetDirection = Vector3.UnitX;
        Assert.True(move.HasTargetDirection());
    }

    // A disturbance is where the player is now, not where the player stood when it happened; a sighting keeps the
    // distance at which it was made.
    [Fact]
    public void ADisturbanceFollowsThePlayerAndASightingKeepsItsDistance()
    {
        StartFeeding();
        var disturbed = new DisturbEvent(0.1f);
        var seen = new NewAllyEvent(Game.HumanControl, 2.5f);
        // Both events exist before the player moves, so a position copied at their creation would
        // no longer match. The rise of 1 also tells ground distance from straight-line distance.
        Eye.Root.Position += new Vector3(3, 1, -2);
        Step();

        Assert.Equal(Game.HumanControl.Transform.Position, disturbed.GetPosition());
        Assert.Equal(Utility.DistanceXZ(Game.HumanControl.Transform.Position, Animal.Transform.Position),
            disturbed.GetHostDistance(Animal.Transform.Position), 4);
        Assert.Equal((Game.HumanControl.Transform.Position, 2.5f), (seen.GetPosition(), seen.GetHostDistance(Vector3.Zero)));
    }

    // Every event but the three about loading and starting plays the cue of its own name, once, over what already plays.
    [Fact]
    public void EachGameEventPlaysTheCueOfItsNameAndTheQuietOnesNone()
    {
        Start();
        AudioPlayer player = SceneObject.FindComponent<AudioPlayer>()!;
        List<AudioClip> heard = [];
        AudioSystem.Current.VoiceStarted += voice => heard.Add(voice.Clip);
        GameEventManager events = GameEventManager.Singleton;
        string[] quiet = ["GameLoaded", "GameUnloaded", "GameStarted"];
        foreach (string name in typeof(GameEventManager).GetEvents().Select(e => e.Name))
        {
            // Emptied for each event, so that the comparison below also catches a cue started
            // twice.
            heard.Clear();
            typeof(GameEventManager).GetMethod($"On{name}")!.Invoke(events, null);
            // A quiet event has no clip to look up and gives null; any other event without a clip
            // fails the comparison.
            object? cue = typeof(AudioPlayer).GetField(name)?.GetValue(player);
            Assert.Equal(quiet.Contains(name) ? [] : [(AudioClip)cue!], heard);
        }

        // Raised one after another in the same frame, every cue is still sounding: none cut off the one before.
        Assert.Equal(21, AudioSystem.Current.Voices.Where(voice => voice.Source.SceneObject == player.SceneObject)
            .Count(voice => voice.State == VoiceState.Playing));

        // 24 events less the 3 quiet ones leave 21 clips, so adding an event or a clip means
        // changing these counts.
        Assert.Equal(24, typeof(GameEventManager).GetEvents().Length);
        Assert.Equal(21, typeof(AudioPlayer).GetFields().Count(field => field.FieldType == typeof(AudioClip)));
    }

    [Fact]
    public void APathStepComesWithTheGaitOfItsModeAndAFlightAlwaysRuns()
    {
        StartFeeding();
        MoveAbility legs = Animal.GetComponent<MoveAbility>()!;
        var finder = new TrivalPathFinding();
        // The height of 9 is there to be dropped: the step's target must come back at the animal's
        // own height.
        var command = new MoveCommand(null) { Mode = MoveCommand.MovementMode.Stealth, SpeedScale = 0.5f, TargetPosition = new Vector3(3, 9, 4) };
        Quaternion heading = default;
        float speed = 0, shown = 0, sp = 0, turn = 0, rate = 0;
        Vector3 target = default;

        finder.GetMoveStep(legs, command, ref heading, ref speed, ref shown, ref sp, ref turn, ref rate, ref target);
        // The scale of 0.5 halves both speeds but leaves the SP value whole.
        Assert.Equal((legs.StealthSpeed * 0.5f, legs.StealthSpeed * 0.5f, legs.StealthSP, 0.75f, 4f), (speed, shown, sp, turn, rate));
        Assert.Equal(Animal.Transform.Position.Y, target.Y);

        // The variables still hold the stealth results, so the running values must overwrite them.
        finder.GetMoveStep(legs, new FleeCommand(null), ref heading, ref speed, ref shown, ref sp, ref turn, ref rate);
        Assert.Equal((legs.RunSpeed, legs.RunSP, legs.RunRotateSpeedScale * 0.75f, 10f), (speed, sp, turn, rate));
    }
}

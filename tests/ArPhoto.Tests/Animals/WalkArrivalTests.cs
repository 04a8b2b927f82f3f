namespace WildQuarters.ArPhoto.Tests;

/// <summary>How an animal's walk ends on its target, and how far ahead it plans a walk that has only a heading.</summary>
public sealed class WalkArrivalTests : PhotoTest
{
    /// <summary>Within 5 cm of a place it is sent to, an animal slides onto it with its legs still; further away, or
    /// sent along a heading, it walks.</summary>
    [Theory]
    [InlineData(0.045f, false, false)]
    [InlineData(0.055f, false, true)]
    [InlineData(0.045f, true, true)]
    public void AnAnimalSlidesOntoAPlaceWithinFiveCentimetresAndWalksToOneFurther(float away, bool byHeading, bool walks)
    {
        StartFeeding();
        Animal.Enabled = false;
        MoveAbility legs = Animal.GetComponent<MoveAbility>()!;
        Vector3 ahead = Animal.Transform.Forward.WithY(0).Normalized;
        Vector3 target = Animal.Transform.Position + (ahead * away);
        legs.Activate(new MoveCommand(null) { TargetPosition = target, TargetDirection = byHeading ? ahead : Vector3.Zero });

        Animator model = Animal.Animator.Animator;
        Until(() =>
        {
            legs.Simulate();
            return legs.IsMoveAnimationPlayingOrExiting() || legs.IsMoveAnimationNext();
        });
        float stride = model.GetFloat(AnimalParameters.WalkAnimationTime);
        float closest = float.MaxValue;
        for (float time = 0; time < 1; time += FrameTime)
        {
            legs.Simulate();
            Step();
            closest = MathF.Min(closest, Utility.DistanceXZ(Animal.Transform.Position, target));
        }

        Assert.Equal(walks, MathF.Abs(model.GetFloat(AnimalParameters.WalkAnimationTime) - stride) > 0.0001f);
        if (!walks)
        {
            Assert.InRange(Utility.DistanceXZ(Animal.Transform.Position, target), 0, 0.001f);
        }
        else
        {
            Assert.True(byHeading || closest < 0.05f, $"{closest}");
        }
    }

    /// <summary>A walk along a heading is planned 10 m ahead however short the heading's vector; a walk to a place is
    /// planned to that place.</summary>
    [Fact]
    public void AWalkAlongAHeadingIsPlannedTenMetresAheadAndAWalkToAPlaceToThePlace()
    {
        StartFeeding();
        Animal.Enabled = false;
        MoveAbility legs = Animal.GetComponent<MoveAbility>()!;
        Vector3 start = Animal.Transform.Position;
        Vector3 ahead = Utility.DirectionXZ(start, Eye.Position).Normalized;

        float PlannedFor(Vector3 direction, Vector3 place)
        {
            legs.ResetDefault();
            legs.Activate(new MoveCommand(null) { TargetDirection = direction, TargetPosition = place });
            Until(() => legs.IsMoveAnimationPlayingOrExiting() || legs.IsMoveAnimationNext());
            legs.Simulate();
            Animal.Transform.Position = start;
            return Utility.DistanceXZ(start, legs.Path[^1]);
        }

        float shortHeading = PlannedFor(ahead * 0.3f, Vector3.Zero);
        float wholeHeading = PlannedFor(ahead, Vector3.Zero);
        Assert.InRange(shortHeading, 3.5f, 10.01f);
        Assert.Equal(wholeHeading, shortHeading, 0.01f);
        Assert.Equal(3, PlannedFor(Vector3.Zero, start + (ahead * 3)), 0.05f);

        float Reach(bool pushedOut) =>
            Utility.DistanceXZ(start, NavMeshPathFinding.EvaluatePathImpl(start, start + (ahead * 3), 10, pushedOut).Corners[^1]);
        Assert.Equal(shortHeading, Reach(pushedOut: true), 0.05f);
        Assert.Equal(3, Reach(pushedOut: false), 0.05f);
    }

    /// <summary>A moving animal can be heard as far as its way of moving carries: running and fleeing furthest, sneaking
    /// least; the turn on the spot sounds like a walk.</summary>
    [Theory]
    [InlineData("walk", 3)]
    [InlineData("run", 8)]
    [InlineData("sneak", 0.5f)]
    [InlineData("turn", 3)]
    [InlineData("flee", 8)]
    public void AMovingAnimalIsHeardAsFarAsItsWayOfMovingCarries(string way, float heard)
    {
        StartFeeding();
        Animal.Enabled = false;
        MoveAbility legs = Animal.GetComponent<MoveAbility>()!;
        (legs.WalkNoiseRange, legs.RunNoiseRange, legs.StealthNoiseRange) = (3, 8, 0.5f);
        AnimalCommand command = way == "flee" ? new FleeCommand(null) : new MoveCommand(null)
        {
            Mode = way switch
            {
                "run" => MoveCommand.MovementMode.Run,
                "sneak" => MoveCommand.MovementMode.Stealth,
                "turn" => MoveCommand.MovementMode.Rotate,
                _ => MoveCommand.MovementMode.Walk,
            },
            TargetPosition = Eye.Position,
            TargetRotation = Quaternion.Identity,
        };
        legs.Activate(command);
        Until(() => legs.IsMoveAnimationPlayingOrExiting() || legs.IsMoveAnimationNext());
        Animal.NoiseRange = 0;
        legs.Simulate();
        Assert.Equal(heard, Animal.NoiseRange);
    }
}

/*
 * Checks the parts of an animal that work without a round: its meters, its memory of others, its
 * mark, and how it turns its head, picks an ability, moves and arrives. Most tests get their
 * animal from Agent, which puts a species with a new GUID on a scene object and then adds the
 * AnimalControl. The ability and gait tests build theirs by hand, because their abilities go on
 * before the AnimalControl. The methods are called directly with no game time run in between, so
 * the clock stays at 0 and a remembered time of -10 means ten seconds ago.
 */
namespace WildQuarters.ArPhoto.Tests;

/// <summary>An animal's meters, its memory of others and the mark over its head, on a bare agent outside a round.</summary>
public sealed class AgentTests : EngineTest
{
    /// <summary>
    /// The rows also fix the starting values: HP and Food begin at 100, since -30 leaves 70 and +5
    /// changes nothing, and FP begins at its own ceiling of 1000, since -999 leaves 1.
    /// </summary>
    [Theory]
    [InlineData("HP", -150f, 0f)]
    [InlineData("HP", -30f, 70f)]
    [InlineData("HP", 5f, 100f)]
    [InlineData("SP", -100f, 0f)]
    [InlineData("SP", 1f, 100f)]
    [InlineData("Food", -30f, 70f)]
    [InlineData("Food", 5f, 100f)]
    [InlineData("Water", -200f, 0f)]
    [InlineData("FP", -999f, 1f)]
    [InlineData("FP", 1f, 1000f)]
    public void AMeterGainsAndLosesOnlyWithinItsRange(string meter, float change, float after)
    {
        AnimalControl animal = Agent("zebra", Vector3.Zero);
        // A name without an arm of its own falls through to FP, both here and where the result is
        // read, so a new meter needs an arm in both switches.
        Action<float> add = meter switch
        {
            "HP" => animal.AddHP,
            "SP" => animal.AddSP,
            "Food" => animal.AddFood,
            "Water" => animal.AddWater,
            _ => animal.AddFP,
        };
        add(change);

        Assert.Equal(after, meter switch
        {
            "HP" => animal.HP,
            "SP" => animal.SP,
            "Food" => animal.Food,
            "Water" => animal.Water,
            _ => animal.FP,
        });
    }

    [Fact]
    public void TheLoudestNoiseOfAFrameIsTheOneHeard()
    {
        AnimalControl animal = Agent("zebra", Vector3.Zero);
        // The ranges are set one after another on the same animal with no frame between them, so
        // each reading is the largest so far: 2, still 2 after the 1, then 3.
        float[] heard = [.. new[] { 2f, 1f, 3f }.Select(range =>
        {
            animal.SetNoiseRange(range);
            return animal.NoiseRange;
        })];

        Assert.Equal([2f, 2f, 3f], heard);
    }

    [Fact]
    public void MeetingAStrangerAgainOnlyFreshensTheFirstMemoryOfIt()
    {
        AnimalControl animal = Agent("zebra", Vector3.Zero);
        AnimalControl other = Agent("owl", new Vector3(1, 0, 0));

        // Encounter answers true for an animal not met before but does not store it; the caller
        // has to do that through NewStranger or NewEnemy.
        Assert.True(animal.Encounter(other));
        Assert.False(animal.IsKnown(other));
        Assert.Empty(animal.Strangers);

        animal.NewStranger(other);
        // The same animal goes into both lists, and both times are set back to -5, so that the
        // entry Encounter refreshes to the present 0 can be told from the one it leaves alone.
        animal.NewEnemy(other);
        (animal.Strangers[0].LastTouchTime, animal.Enemies[0].LastTouchTime) = (-5, -5);

        Assert.False(animal.Encounter(other));
        Assert.True(animal.IsKnown(other));
        // The enemy entry is refreshed and the stranger entry keeps its -5, so the enemies are
        // looked through first and the first match ends the search.
        Assert.Equal((0f, -5f), (animal.Enemies[0].LastTouchTime, animal.Strangers[0].LastTouchTime));
    }

    /// <summary>
    /// A negative distance leaves that animal out. In the second row the stranger is 2.9 away on
    /// the ground but 10 up, about 10.4 in a straight line, and still beats the enemy at 3, so
    /// height does not count.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, 10f, "enemy")]
    [InlineData(3f, 2.9f, 10f, "stranger")]
    [InlineData(2f, 2.5f, -2f, "enemy")]
    [InlineData(-1f, 2f, 0f, "stranger")]
    [InlineData(-1f, -1f, 0f, "")]
    public void TheNearestThreatIsMeasuredAcrossTheGroundAndAnEnemyWinsATie(
        float enemyAway, float strangerAway, float strangerAbove, string nearest)
    {
        AnimalControl animal = Agent("zebra", Vector3.Zero);
        if (enemyAway >= 0)
        {
            animal.NewEnemy(Agent("enemy", new Vector3(enemyAway, 0, 0)));
        }

        if (strangerAway >= 0)
        {
            animal.NewStranger(Agent("stranger", new Vector3(0, strangerAbove, strangerAway)));
        }

        // With both lists empty the target comes back null and the distance is float.MaxValue,
        // which a caller can compare without a special case.
        animal.GetNearsetEnemyOrStranger(out AnimalControl.MonitorTarget? result, out float distance);

        Assert.Equal(nearest, result?.Animal.Name ?? "");
        Assert.Equal(nearest switch
        {
            "enemy" => enemyAway,
            "stranger" => strangerAway,
            _ => float.MaxValue,
        }, distance, 4);
    }

    [Fact]
    public void WhatWasNotSeenForLongerThanItsMemoryIsForgottenInOrderAndWhatIsGoneWithoutAWord()
    {
        AnimalControl animal = Agent("zebra", Vector3.Zero);
        string[] names = ["just kept", "forgotten first", "gone", "forgotten second", "fresh"];
        // With a memory of 10 and the clock at 0, a sighting at -10 is exactly at the limit and is
        // kept, while -10.5 is over it and is dropped.
        float[] seen = [-10, -10.5f, -30, -40, 0];
        List<AnimalControl.MonitorTarget> targets = [.. names.Zip(seen, (name, last) =>
            new AnimalControl.MonitorTarget(Agent(name, Vector3.Zero), 10) { LastTouchTime = last })];
        // The destroyed animal was last seen at -30, so it is outdated as well; its absence from
        // the told names shows that a destroyed target is removed without the callback.
        EngineObject.DestroyNow(targets[2].Animal.SceneObject);
        List<string> told = [];

        // The list is changed in place, and the callback receives the forgotten targets in list
        // order.
        AnimalControl.RemoveOutdatedTargets(targets, target => told.Add(target.Animal.Name));

        Assert.Equal(["forgotten first", "forgotten second"], told);
        Assert.Equal(["just kept", "fresh"], targets.Select(target => target.Animal.Name));
    }

    [Fact]
    public void TheMarkShowsWhileAnyCountIsUpAndYellowCoversWhite()
    {
        AnimalControl animal = Agent("zebra", Vector3.Zero, withMark: true);
        // The steps share one animal and depend on their order, each starting from the counts the
        // last one left. The first shows that a count stops at 0: if it fell to -1, two raises and
        // one lowering would give 0 and hide the mark, where the third step expects it shown.
        SceneObject mark = animal.ExclamationMark!;
        (string Step, Action Do, bool White, bool Yellow, bool Shown)[] steps =
        [
            ("lowered at nought", () => animal.DeactivateExclamation(AnimalControl.ExclamationColour.White), false, false, false),
            ("white twice", () =>
            {
                animal.ActivateExclamation(AnimalControl.ExclamationColour.White);
                animal.ActivateExclamation(AnimalControl.ExclamationColour.White);
            }, true, false, true),
            ("white lowered once", () => animal.DeactivateExclamation(AnimalControl.ExclamationColour.White), true, false, true),
            ("yellow", () => animal.ActivateExclamation(AnimalControl.ExclamationColour.Yellow), true, true, true),
            ("white lowered again", () => animal.DeactivateExclamation(AnimalControl.ExclamationColour.White), false, true, true),
            ("yellow lowered", () => animal.DeactivateExclamation(AnimalControl.ExclamationColour.Yellow), false, false, false),
            ("both, then reset", () =>
            {
                animal.ActivateExclamation(AnimalControl.ExclamationColour.White);
                animal.ActivateExclamation(AnimalControl.ExclamationColour.Yellow);
                // One reset clears both colours, however high their counts are.
                animal.ResetExclamation();
            }, false, false, false),
        ];

        Assert.All(steps, step =>
        {
            step.Do();
            // The step's name stands on both sides so that a failure message says which step went
            // wrong.
            Assert.Equal(
                (step.Step, step.White, step.Yellow, step.Shown),
                (step.Step, animal.IsExclamationActive(AnimalControl.ExclamationColour.White),
                    animal.IsExclamationActive(AnimalControl.ExclamationColour.Yellow), mark.ActiveSelf));
        });
    }

    // The head always sweeps across the front of the body: from one side to the other it turns towards the far side,
    // even when the short way lies behind; on one side it takes the short way; from or to straight ahead it turns
    // towards the side it is heading for.
    [Theory]
    [InlineData(-1f, 0f, 1f, 0f, 1)]
    [InlineData(1f, 0f, -1f, 0f, -1)]
    [InlineData(-1f, -1f, 1f, -1f, 1)]
    [InlineData(1f, -1f, -1f, -1f, -1)]
    [InlineData(0f, 1f, 1f, 0f, 1)]
    [InlineData(0f, 1f, -1f, 0f, -1)]
    [InlineData(1f, 0f, 0f, 1f, -1)]
    [InlineData(-1f, 0f, 0f, 1f, 1)]
    [InlineData(0f, 1f, 0f, 1f, 0)]
    [InlineData(0f, -1f, 1f, 0f, 1)]
    [InlineData(0f, -1f, -1f, 0f, -1)]
    [InlineData(-1f, 1f, -1f, 0f, -1)]
    [InlineData(-1f, 0f, -1f, 1f, 1)]
    [InlineData(-1f, 0f, -1f, 0f, 0)]
    public void AWatchingHeadTurnsAcrossTheFrontOfTheBody(float fromX, float fromZ, float toX, float toZ, int sense)
    {
        // The result is the turning sense: 1 towards +X, -1 towards -X and 0 for no turn. From
        // (-1, -1) to (1, -1) the short way is 90 degrees behind the body, yet the answer is 1,
        // the long way round the front.
        var posture = new PostureControl();
        posture.Initialize(Agent("zebra", Vector3.Zero));

        // The two directions differ in height by 0.3, and the rows that expect 0 show that such a
        // difference alone does not start a turn.
        Assert.Equal(sense, posture.GetHeadLerpDir(new Vector3(fromX, 0.3f, fromZ), new Vector3(toX, 0, toZ)));
    }

    // A mind keeps its more urgent wish: a new command of lower priority is refused, one of the same or higher replaces.
    [Theory]
    [InlineData(20f, false)]
    [InlineData(30f, true)]
    [InlineData(31f, true)]
    public void AMindsWishGivesWayOnlyToOneAsUrgent(float newPriority, bool replaced)
    {
        // The intention needs no mind behind it to hold a command, so null is enough here.
        var intention = new AnimalMind.Intention(null!);
        var held = new RestCommand(null) { Priority = 30 };
        var offered = new IdleCommand(null) { Priority = newPriority };
        intention.SetCommand(held);

        intention.SetCommand(offered);

        Assert.Equal([replaced ? offered : held], intention.Commands);
        // An accepted command is linked to the intention that holds it; a refused one keeps its
        // Intention null.
        Assert.Same(replaced ? intention : null, offered.Intention);
    }

    /// <summary>Abilities in the animal's order, each with its score for a rest and whether it works; the one that gets
    /// the rest (-1 for none). The best score wins, a tie and a score of 0 go to the earliest, -1 never wins, and an ability
    /// switched off is not asked.</summary>
    [Theory]
    [InlineData("0 0 0", "", 0)]
    [InlineData("0 5 5", "", 1)]
    [InlineData("0 5 7", "", 2)]
    [InlineData("-1 -1", "", -1)]
    [InlineData("3 5 4", "1", 2)]
    [InlineData("0 0", "0", 1)]
    public void ACommandGoesToTheAbilityThatScoresItBest(string scores, string off, int chosen)
    {
        Transform root = SceneObject.Create<Transform>("zebra").Transform;
        root.SceneObject.AddComponent<AnimalSpecies>().NewGUID();
        // The abilities are added in the order of the scores and before the AnimalControl, so an
        // index in the row is also the ability's place in the animal's order.
        Scored[] abilities = [.. scores.Split(' ').Select(score =>
        {
            var ability = root.SceneObject.AddComponent<Scored>();
            ability.Score = float.Parse(score, System.Globalization.CultureInfo.InvariantCulture);
            return ability;
        })];
        foreach (string index in off.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            abilities[int.Parse(index, System.Globalization.CultureInfo.InvariantCulture)].Active = false;
        }

        AnimalControl animal = root.SceneObject.AddComponent<AnimalControl>();
        var rest = new RestCommand(null);
        animal.ExecuteCommand(rest);
        // FindIndex gives -1 when no ability was activated, which matches the -1 a row uses for
        // none. In the row "3 5 4" with ability 1 off, the 5 is passed over and the 4 wins.
        Assert.Equal(chosen, Array.FindIndex(abilities, ability => ability.Activated));
        Assert.Equal(chosen < 0 ? null : rest, chosen < 0 ? null : abilities[chosen].ActiveCommand);
        // GetTypeName gives the bare class name, without the namespace or the enclosing test
        // class.
        Assert.Equal("Scored", abilities[0].GetTypeName());

        // Once another ability takes over, the one before lets go.
        if (chosen >= 0 && chosen + 1 < abilities.Length && abilities[chosen + 1].Active)
        {
            // A score of 100 is above all the others, so the next command must go to this
            // neighbour. The step is skipped when the chosen ability is the last one, so it runs
            // for the first two rows.
            abilities[chosen + 1].Score = 100;
            animal.ExecuteCommand(new IdleCommand(null));
            Assert.Equal((false, true), (abilities[chosen].Activated, abilities[chosen + 1].Activated));
        }
    }

    /// <summary>With a speed scale of 2: each way of moving, its speed and the speed its legs show, its stamina cost per
    /// second, its noise, how fast it turns and how fast it speeds up. An unknown way stands still and says so.</summary>
    [Theory]
    [InlineData(MoveCommand.MovementMode.Walk, 2, 2, 5, 11, 1.5f, 4)]
    [InlineData(MoveCommand.MovementMode.Run, 6, 6, 7, 13, 3, 10)]
    [InlineData(MoveCommand.MovementMode.Stealth, 1, 1, 9, 17, 0.75f, 4)]
    [InlineData(MoveCommand.MovementMode.Rotate, 0, 2, 5, 11, 2, 4)]
    [InlineData((MoveCommand.MovementMode)9, 0, 0, 0, 0, 0, 0)]
    public void EachWayOfMovingHasItsOwnPaceCostNoiseAndTurn(
        MoveCommand.MovementMode mode, float speed, float legs, float sp, float noise, float turn, float speedUp)
    {
        Transform root = SceneObject.Create<Transform>("zebra").Transform;
        root.SceneObject.AddComponent<AnimalSpecies>().NewGUID();
        // The costs and noise ranges all differ, so a value taken from the wrong field shows up.
        // The speeds are doubled by the scale: walking 1 gives 2, running 3 gives 6 and stealth
        // 0.5 gives 1.
        var move = root.SceneObject.AddComponent<MoveAbility>();
        (move.WalkSpeed, move.RunSpeed, move.StealthSpeed, move.WalkRotateSpeedScale, move.RunRotateSpeedScale) = (1, 3, 0.5f, 2, 4);
        (move.WalkSP, move.RunSP, move.StealthSP, move.WalkNoiseRange, move.RunNoiseRange, move.StealthNoiseRange) =
            (5, 7, 9, 11, 13, 17);
        root.SceneObject.AddComponent<AnimalControl>();
        // Logging has to be on before GaitFor is called, because the last check reads the message
        // from the log.
        Utility.SetLogEnabled(true);

        Assert.Equal(new Gait(speed, legs, sp, noise, turn, speedUp), move.GaitFor(mode, 2));
        // Rotating on the spot also has speed 0, but its legs show walking speed 2, so the message
        // is expected just for the unknown mode, where both are 0.
        Assert.Equal(
            speed == 0 && legs == 0,
            Logged.Any(entry => entry.Message.EndsWith("PathFinding.MoveStep(): unknown MoveCommand movement mode.", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Builds the smallest animal these tests can use. The position is set and the species gets its
    /// GUID before the AnimalControl is added; the mark is a child of the animal and stays null
    /// unless asked for.
    /// </summary>
    private static AnimalControl Agent(string name, Vector3 position, bool withMark = false)
    {
        Transform root = SceneObject.Create<Transform>(name).Transform;
        root.Position = position;
        root.SceneObject.AddComponent<AnimalSpecies>().NewGUID();
        AnimalControl animal = root.SceneObject.AddComponent<AnimalControl>();
        animal.ExclamationMark = withMark ? SceneObject.Create<Transform>("ExclamationMark", root) : null;
        return animal;
    }

    /// <summary>
    /// Gives the same score whatever the command is, even null, so a test decides which ability
    /// wins. The score is read at each evaluation, so changing it affects the next command.
    /// </summary>
    private sealed class Scored : AnimalAbility
    {
        public float Score;

        public override float EvaluatePerformance(AnimalCommand? command) => Score;
    }

    /// <summary>An animal has reached what it closes on once it is within reach and faces it to within the limit, or
    /// stands right on it; a limit a degree wider lets one that has arrived keep it.</summary>
    [Theory]
    [InlineData(1, 19.5f, 20, true)]
    [InlineData(1, 20.5f, 20, false)]
    [InlineData(1, 20.5f, 21, true)]
    [InlineData(1.99f, 0, 20, true)]
    [InlineData(2.01f, 0, 20, false)]
    [InlineData(0, 0, 20, true)]
    public void AnAnimalArrivesWithinReachAndFacingItsTarget(float distance, float off, float limit, bool arrived)
    {
        Transform host = SceneObject.Create<Transform>("Host").Transform;
        // The host stands at the origin facing forward, so turning the forward vector by off
        // degrees makes off the angle between its heading and the target. At distance 0 the target
        // is the host's own place, where no angle can be measured and arrival counts regardless.
        Vector3 target = Quaternion.AngleAxis(off, Vector3.Up) * Vector3.Forward * distance;
        Assert.Equal(arrived, new Approach(host, target, reach: 2).HasArrived(limit));
    }
}

/*
 * Plays rounds with full animals and checks how they wander, flee, feed, fly and animate, with a
 * few tests of flight curves and counting at the end. StartFeeding begins a round and comes first
 * in the tests that use Animal, since that property refers to the animal of the current round.
 * Step, Run, Until and Within then move the game on, by frames, by seconds or until a condition
 * holds, and the checks read the animal, its animator and the round afterwards. Tests set fields
 * of the minds and abilities directly to reach a state quickly. FoodAt makes food that is merely
 * remembered, while DropFoodAt sends a real throw through the round.
 */
namespace WildQuarters.ArPhoto.Tests;

public sealed class AnimalTests : PhotoTest
{
    /// <summary>
    /// Reads the current animal's meter anew at each use, so it also follows the animal of a round
    /// started later in the same test.
    /// </summary>
    private static float Meter => Animal.FightFlightMind!.FightFlightMeter;

    [Fact]
    public void OnMediumItFidgetsWandersAndRestsNearThePlayerAndOnEasyItStaysPut()
    {
        StartFeeding(easy: false);
        // The end of the round is moved far out so that two minutes of watching do not run into
        // it.
        Game.EndGameTime = 1000;
        HashSet<string> states = [];
        float furthest = 0;
        MoveAbility legs = Animal.GetComponent<MoveAbility>()!;
        HashSet<(bool Playing, bool Exiting, bool Next)> walking = [];
        // The condition returns false each time, so Within runs for the full 120 seconds and
        // serves as a loop that samples each step.
        Within(120, () =>
        {
            states.Add(Animal.RawAnimator!.CurrentState().Name);
            Animator animator = Animal.RawAnimator!;
            (bool walks, bool blends) = (animator.CurrentState().Is("Walk"), animator.NextState().Length > 0);
            // Walking counts as playing while Walk is the current state with no next one, and as
            // exiting once a next state is being blended in; the two are not true together.
            Assert.Equal((walks && !blends, walks && blends), (legs.IsMoveAnimationPlaying(), legs.IsMoveAnimationExiting()));
            // A walk playing alone must have the full weight of 1; during a blend, or without a
            // walk, anything from 0 to 1 is accepted.
            Assert.InRange(legs.GetMoveAnimationWeight(), walks && !blends ? 1 : 0, 1);
            walking.Add((legs.IsMoveAnimationPlaying(), legs.IsMoveAnimationExiting(), legs.IsMoveAnimationNext()));
            furthest = MathF.Max(furthest, Utility.DistanceXZ(Eye.Position, Animal.Transform.Position));
            return false;
        });
        Assert.Superset(new HashSet<string> { "Stand", "Walk", "Rest", "LookAround" }, states);
        // The three rows are the phases of a walk: playing alone, fading out, and coming in as the
        // next state. Each must have been seen at least once; other combinations are allowed.
        Assert.Superset(
            new HashSet<(bool, bool, bool)> { (true, false, false), (false, true, false), (false, false, true) }, walking);
        // The animal may stray up to 2 beyond its spawn distance, measured over the ground.
        Assert.InRange(furthest, 0, Animal.Settings!.SpawnDistanceFromPlayer + 2);
        Assert.False(Game.GameOver);

        // A new round without easy: false is an easy one. The place is read after the start,
        // because the round brings its own animal.
        StartFeeding();
        Vector3 place = Animal.Transform.Position;
        Assert.False(Within(60, () => Vector3.Distance(place, Animal.Transform.Position) > 0.3f));
    }

    [Fact]
    public void AnEnemyWithinReachStartsAFlightThatOutlastsTheEnemyBeingForgotten()
    {
        StartFeeding();
        FightFlightMind mind = Animal.FightFlightMind!;
        AnimalControl player = GameManager.Singleton.HumanControl;
        Animal.NewEnemy(player);
        // The mind has to process and simulate while the enemy is still in the list, as this is
        // what starts the flight; the list is emptied afterwards to show that the flight goes on
        // without it.
        mind.ProcessStrangers();
        mind.Simulate();
        Animal.Enemies.Clear();

        AnimalMind.Intention intention = mind.UpdateMind([]);
        Assert.IsType<FleeCommand>(intention.FirstCommand);
        Assert.Equal(80, intention.Priority);
        // EscapeDirection is a rotation, so it is applied to the Z axis to get a heading. A dot
        // product above 0.99 keeps that heading within about 8 degrees of straight away from the
        // player.
        Assert.True(Vector3.Dot(((FleeCommand)intention.FirstCommand!).EscapeDirection * Vector3.UnitZ,
            Utility.DirectionXZ(player.Transform.Position, Animal.Transform.Position)) > 0.99f);
    }

    [Fact]
    public void TheOtherFlyingRhythmKeepsABirdDownForTwoToEightSecondsAndThenLetsItFly()
    {
        StartFeeding("WQZMacawScarlet", "Female");
        FlyMind mind = Animal.GetComponent<FlyMind>()!;
        // The mind is made inactive before GroundFlyCycle is started by hand, so that the flag
        // watched below follows this rhythm.
        mind.Active = false;
        mind.StartRoutine(mind.GroundFlyCycle());

        Until(() => mind.pStaysOnGround);
        float landed = GameManager.Singleton.GameTime;
        Until(() => !mind.pStaysOnGround);
        // The 0.1 on either side allows for the time being read at whole steps.
        Assert.InRange(GameManager.Singleton.GameTime - landed, 2 - 0.1f, 8 + 0.1f);
        // Once let off the ground, the bird must stay free of another spell there for 11 seconds.
        Assert.False(Within(11, () => mind.pStaysOnGround));
    }

    // A flight the bird takes for its own sake is ended by a rest at top priority three to five seconds after take-off;
    // once down, its wings stay folded for half a second to a second and a half unless a spell on the ground begins.
    /// <summary>On the ground a bird bids for a walk farther than 2.3 m above walking, for a flight from danger too, and
    /// only 1 for a nearer walk or a turn; for anything else nothing.</summary>
    [Theory]
    [InlineData("walk", 2.299f, 1)]
    [InlineData("walk", 2.301f, 25)]
    [InlineData("turn", 5, 1)]
    [InlineData("flee", 0, 25)]
    [InlineData("rest", 0, 0)]
    public void ABirdBidsToFlyOnlyForAWalkTooFarOrAnEscape(string command, float distance, float score)
    {
        StartFeeding("WQZEagleBald");
        FlyAbility wings = Animal.GetComponentInChildren<FlyAbility>()!;
        // The bids checked here are those of a bird on the ground, so the test waits until it is
        // down.
        Until(() => !Animal.Flying);
        wings.Performance = 15;
        // The offsets 0.6 and 0.8 form a direction of length 1, so the target lies exactly the
        // given distance away over the ground. It is also 7 higher, and 2.299 still bids 1, so
        // height is left out of the measure.
        AnimalCommand offered = command switch
        {
            "walk" or "turn" => new MoveCommand(null)
            {
                Mode = command == "turn" ? MoveCommand.MovementMode.Rotate : MoveCommand.MovementMode.Walk,
                TargetPosition = Animal.Transform.Position + new Vector3(0.6f * distance, 7, 0.8f * distance),
            },
            "flee" => new FleeCommand(null),
            _ => new RestCommand(null),
        };
        Assert.Equal(score, wings.EvaluatePerformance(offered));
    }

    /// <summary>Each of eight glides lasts half a second to two seconds; one ends at once when the bird begins to land.</summary>
    [Fact]
    public void AGlideEndsWithinTwoSecondsOrWhenTheBirdLands()
    {
        StartFeeding("WQZEagleBald");
        FlyAbility wings = Animal.GetComponentInChildren<FlyAbility>()!;
        Animator model = Animal.Animator.Animator;
        // Landing is cleared first, because a glide ends at once while it is set.
        model.SetBool(AnimalParameters.Landing, false);
        // The length of a glide varies, so eight are tried. Each must still run after 0.45
        // seconds, just under the shortest, and be over after 2.05, just above the longest.
        for (int glide = 0; glide < 8; glide++)
        {
            wings.StartRoutine(wings.Gliding());
            Run(0.45f);
            Assert.True(model.GetBool(AnimalParameters.Gliding));
            Run(1.6f);
            Assert.False(model.GetBool(AnimalParameters.Gliding));
        }

        wings.StartRoutine(wings.Gliding());
        Step();
        model.SetBool(AnimalParameters.Landing, true);
        // The routine needs a step to see that Landing was set and to clear Gliding.
        Step(2);
        Assert.False(model.GetBool(AnimalParameters.Gliding));
    }

    [Fact]
    public void AnIdleFlightIsCutShortAndTheWingsRestAfterEveryLanding()
    {
        StartFeeding("WQZEagleBald", easy: false);
        Game.EndGameTime = 1000;
        FlyMind mind = Animal.GetComponent<FlyMind>()!;
        FlyAbility wings = Animal.GetComponentInChildren<FlyAbility>()!;
        // One entry for each flight: the mind whose command the wings carried out, the seconds
        // from take-off to the rest that cut it short or -1 if none came, the seconds the wings
        // then stayed folded, whether a spell on the ground began, and the whole time in the air.
        List<(string Flier, float CutAfter, float Folded, bool Grounded, float Flew)> flights = [];
        Within(400, () =>
        {
            // Nothing is recorded until the bird is in the air. From there the waits inside this
            // condition move the game on themselves, so one call covers a whole flight and the
            // pause after it.
            if (!Animal.Flying)
            {
                return false;
            }

            float start = Game.GameTime;
            string flier = "";
            float cut = -1;
            Until(() =>
            {
                // The first name found is kept, because the wings may have no command at the first
                // step and get another one later in the flight.
                flier = flier.Length > 0 ? flier : wings.ActiveCommand?.Intention?.Mind.GetTypeName() ?? "";
                // Just the first rest of priority 100 from the FlyMind is timed; once cut is no
                // longer negative it is left as it is.
                cut = cut < 0 && Animal.ActiveCommand is RestCommand { Intention.Mind: FlyMind } rest && rest.Priority == 100
                    ? Game.GameTime - start
                    : cut;
                return !Animal.Flying;
            }, seconds: 60);
            float landed = Game.GameTime;
            // The wings may still be active at the moment of landing. Without this wait for them
            // to switch off, the next one would end at once and the folded time would come out
            // near 0.
            Until(() => !wings.Active || mind.pStaysOnGround, seconds: 1);
            Until(() => wings.Active || mind.pStaysOnGround, seconds: 10);
            flights.Add((flier, cut, Game.GameTime - landed, mind.pStaysOnGround, landed - start));
            return flights.Count == 3;
        });

        // Without a flight taken by the IdleMind the checks on cutting short would prove nothing,
        // so at least one is required; the message lists all the flights.
        Assert.True(flights.Count > 0 && flights.Exists(flight => flight.Flier == "IdleMind"), string.Join(", ", flights));
        Assert.All(flights, flight =>
        {
            bool idle = flight.Flier == "IdleMind";
            // A flight that another mind asked for must not be cut short.
            Assert.True(idle || flight.CutAfter < 0, $"{flight}");
            // A cut must come 3 to 5.1 seconds after take-off. An idle flight without a cut must
            // have ended by itself before 5.1 seconds, and other flights may last longer.
            Assert.True(flight.CutAfter < 0 ? flight.Flew < 5.1f || !idle : flight.CutAfter is >= 3 and <= 5.1f, $"{flight}");
            // The limits are half a second and a second and a half with 0.05 to spare; a flight
            // followed by a spell on the ground is exempt.
            Assert.True(flight.Grounded || flight.Folded is >= 0.45f and <= 1.55f, $"{flight}");
        });
        // These two make sure that the rules for a cut and for folded wings were each met by at
        // least one flight, so the checks above cannot pass for want of cases.
        Assert.Contains(flights, flight => flight.CutAfter > 0);
        Assert.Contains(flights, flight => !flight.Grounded);
    }

    // Watching something more than 60 degrees off its heading turns the body towards that side; watching within 60
    // degrees lets it come back; the head alone follows a narrow look.
    [Fact]
    public void AWideLookTurnsTheBodyToItsSideAndANarrowOneLetsItReturn()
    {
        StartFeeding();
        // The order matters: the narrow look comes after a wide one, so its 0 shows the body being
        // let back rather than never having turned.
        Transform body = Animal.Transform;
        (string Look, float Degrees, int Turn)[] looks =
            [("wide right", 90, 1), ("wide left", -90, -1), ("narrow", 30, 0), ("wide right again", 100, 1)];

        Assert.All(looks, look =>
        {
            // The angle is taken from the body's present heading, flattened to the ground, so a
            // turn caused by an earlier look does not shift the next one.
            Vector3 aside = Quaternion.AngleAxis(look.Degrees, Vector3.Up) * body.Forward.WithY(0).Normalized;
            Animal.LookAt(body.Position + (aside * 3));
            Step();
            Assert.Equal((look.Look, look.Turn), (look.Look, Animal.RawAnimator!.GetInt(AnimalParameters.InteractionTurnDir)));
        });
    }

    // Hunger sets how badly it wants food: below a third of its hungry point most, below five sixths less, below the
    // point or until it has eaten its fill a little, and not at all when full.
    [Theory]
    [InlineData(29.5f, "ate", 35)]
    [InlineData(30f, "ate", 25)]
    [InlineData(74f, "ate", 25)]
    [InlineData(75f, "ate", 15)]
    [InlineData(89f, "ate", 15)]
    [InlineData(95f, "hungry", 15)]
    [InlineData(95f, "filled up without eating", 15)]
    [InlineData(95f, "ate", 0)]
    public void HungerDecidesHowBadlyItGoesForFood(float food, string before, float priority)
    {
        StartFeeding();
        FeedMind mind = Animal.GetComponent<FeedMind>()!;
        // Whatever the round had the animal remember is dropped, leaving one food with 100 to give
        // at a distance of 2, so that hunger alone decides the priority.
        Animal.Foods.Clear();
        Animal.NewFood(FoodAt(2, 100));
        (Animal.Feeding, Animal.Food) = (false, 80);
        // The mind remembers hunger from one update to the next. This first update at 80 makes it
        // hungry, since the rows put the hungry point at 90: a third of that is 30 and five sixths
        // are 75, where the priority changes.
        mind.UpdateMind([]);
        (Animal.Feeding, Animal.Food) = before == "hungry" ? (false, 80) : (before == "ate", 100);
        // The second update sees either no change, 100 while feeding, or 100 without feeding. Just
        // the meal ends the hunger, which is why 95 gives 0 after "ate" but 15 in the other two
        // cases.
        mind.UpdateMind([]);
        Animal.Feeding = false;

        Animal.Food = food;
        Assert.Equal(priority, mind.UpdateMind([]).Priority);
    }

    // The best food gives the most per step away; food with nothing left or already being eaten is never chosen, and of
    // two equally good the one remembered first wins.
    [Theory]
    [InlineData("near and empty, being eaten, good, as good", "good")]
    [InlineData("as good, good", "as good")]
    [InlineData("near and empty, being eaten", "")]
    public void ItChoosesTheFoodThatGivesMostForTheWay(string remembered, string chosen)
    {
        StartFeeding();
        FeedMind mind = Animal.GetComponent<FeedMind>()!;
        Animal.Foods.Clear();
        foreach (string name in remembered.Split(", "))
        {
            // Worth is what the food has left divided by the way to it: "good" gives 100 / 2 = 50
            // and "as good" 200 / 4 = 50, a true tie. "being eaten" would win with 500 / 1, so it
            // is passed over for its flag alone.
            AnimalControl food = name switch
            {
                "near and empty" => FoodAt(1, 0),
                "being eaten" => FoodAt(1, 500),
                "good" => FoodAt(2, 100),
                _ => FoodAt(4, 200),
            };
            food.SceneObject.Name = name;
            food.BeingEaten = name == "being eaten";
            Animal.NewFood(food);
        }

        // At 50 the animal is between 30 and 75, the range that gives priority 25 when there is
        // food to go for.
        Animal.Food = 50;
        AnimalMind.Intention intention = mind.UpdateMind([]);

        Assert.Equal(chosen, mind.LatestTarget?.Name ?? "");
        Assert.Equal(chosen.Length > 0 ? 25 : 0, intention.Priority);
    }

    /// <summary>Each bite takes what the food has left at most, and what the food loses the animal gains.</summary>
    [Fact]
    public void AnEatingAnimalTakesNoMoreThanTheFoodHasLeft()
    {
        StartFeeding();
        Feed();
        AnimalControl food = Assert.IsType<FeedCommand>(Animal.ActiveCommand).Food!;
        (Animal.FoodConsumeRate, Animal.Food, food.FP) = (0, 10, 0.5f);
        // With its own consumption set to 0 the animal loses nothing, so its 10 and the food's 0.5
        // must add up to 10.5 after any number of bites.
        Run(0.2f);
        Assert.InRange(food.FP, 0, 0.49f);
        Assert.Equal(10.5f - food.FP, Animal.Food, 0.001f);

        Run(3);
        // Three seconds later the last bite has been limited to what was left, so the total is
        // 10.5 and no higher.
        Assert.Equal(10.5f, Animal.Food, 0.001f);
    }

    /// <summary>
    /// Puts a bare food animal straight ahead of the current animal, away measured over the ground,
    /// with fp as what it has to give. The animal does not know of it until NewFood is called.
    /// </summary>
    private AnimalControl FoodAt(float away, float fp)
    {
        Transform root = SceneObject.Create<Transform>("food").Transform;
        root.Position = Animal.Transform.Position + (Animal.Transform.Forward.WithY(0).Normalized * away);
        root.SceneObject.AddComponent<AnimalSpecies>().NewGUID();
        AnimalControl food = root.SceneObject.AddComponent<AnimalControl>();
        food.FP = fp;
        return food;
    }

    [Fact]
    public void WalkingFastAlertsItUntilThePlayerKeepsStillAndLooksAside()
    {
        StartFeeding();
        FaceAnimal();
        PushStick(new Vector2(0, 110), 2.1f);
        Assert.True(Animal.IsExclamationActive(AnimalControl.ExclamationColour.White));

        Run(9);
        Assert.True(UI.IsImageEnabled(Hud.EyeContactAlert));
        // Nine seconds on, the animal is alarmed but its meter is not full, so the round is still
        // open.
        Assert.InRange(Meter, 0.1f, 0.9f);
        // Both directions are flattened to the ground, so the animal's head being higher or lower
        // than the player's does not count against the 20 degrees.
        Assert.InRange(
            Vector3.Angle(Animal.HeadDir.WithY(0), Utility.DirectionXZ(Animal.Transform.Position, Eye.Position)), 0, 20);

        PushStick(new Vector2(110, 0), 0.5f);
        // The meter has to fall all the way to 0; the mark and the player's alert are checked
        // after that.
        Until(() => Meter == 0);
        Assert.False(Animal.ExclamationMark!.ActiveSelf || PlayerControl.Singleton.IsAnimalAlerted(Animal));
    }

    [Theory]
    [InlineData(Zebra, 0, "GameFailedFlight")]
    [InlineData(Zebra, 1, "GameFailedFight")]
    [InlineData("WQZMacawScarlet", 0, "GameFailedFlight")]
    [InlineData("WQZMacawScarlet", 1, "GameFailedFight")]
    public void HitByFoodItFleesOrChargesAndTheRoundIsLost(string species, float fightChance, string outcome)
    {
        StartFeeding(species);
        // The chance is set before the hit so that the outcome is certain: 0 makes the animal flee
        // and 1 makes it charge.
        Animal.Settings!.FightChance = fightChance;

        // A player's first throw comes a moment into the round; the bag opens on the animal's food, so taking it is quick.
        Run(1);
        DropFoodAt(Animal.Transform.Position + Vector3.Up * 2.5f);
        AwaitWord(outcome);
        Assert.True(Animal.IsExclamationActive(AnimalControl.ExclamationColour.Yellow));

        // The message box comes after the outcome word, which gives the animal time to run off or
        // close in before the distance is measured.
        Until(() => Shows("MessageBox"));
        float distance = Utility.DistanceXZ(Eye.Position, Animal.Transform.Position);
        // An animal that charged must end nearer than 4, and one that fled must be 4 or more away.
        Assert.Equal(fightChance == 1, distance < 4);
        Click("BtnAnswer0");
        // A full feeding after the answer shows that the game can be played again after a lost
        // round.
        Feed();
    }

    [Fact]
    public void FoodInTheRingsHoleAlarmsItAndFoodItDislikesIsLeft()
    {
        StartFeeding();
        // The point lies 0.25 inside the inner ring, to the animal's side and a little above the
        // ground, so the food falls into the hole without hitting the animal.
        DropFoodAt(Animal.Transform.TransformPoint(new Vector3(Animal.Settings!.FoodZoneInnerRadius - 0.25f, 0.5f, 0)),
            favourite: false);
        Until(() => PlayerControl.Singleton.IsAnimalAlerted(Animal));
        // A single alarm of this kind lifts the meter to about half, which is not enough to lose
        // the round.
        Assert.Equal(0.5f, Meter, 0.02f);
        Assert.False(Within(15, () => Animal.Feeding));
    }

    // Inside the inner ring alarms; anywhere inside the outer ring the animal notices the food, and the next food waits
    // four seconds for it; beyond, the food stays unnoticed and the next comes at once.
    [Theory]
    [InlineData(false, -0.15f, true, true)]
    [InlineData(false, 0.15f, false, true)]
    [InlineData(true, -0.15f, false, true)]
    [InlineData(true, 0.15f, false, false)]
    public void WhereTheFoodLandsDecidesAlarmNoticeAndTheNextFood(bool outerRing, float beyond, bool alarms, bool noticed)
    {
        StartFeeding();
        float ring = outerRing ? Animal.Settings!.FoodZoneOuterRadius : Animal.Settings!.FoodZoneInnerRadius;
        Transform thrown = DropFoodAt(Animal.Transform.TransformPoint(new Vector3(ring + beyond, 0.3f, 0)), favourite: false);
        bool alarmed = false;
        // An alert aimed at another animal is not counted, and |= keeps one that has been raised
        // even if more events follow.
        thrown.GetComponent<FoodControl>()!.OnAlert += (_, target) => alarmed |= target == Animal;
        Until(() => Game.FeedState.LatestLanding?.Food == thrown, seconds: 2);

        Run(0.5f);
        // Noticed food shows in its AnimalControl being enabled.
        Assert.Equal((alarms, noticed), (alarmed, thrown.GetComponent<AnimalControl>()!.Enabled));
        // Half a second after landing the next food must already be there if this one went
        // unnoticed, and must still be missing if it was noticed.
        Assert.Equal(!noticed, Game.FeedState.FoodInstance != null);
        // Together with the half second above this makes 4.2 seconds, just past the four the next
        // food may wait.
        Run(3.7f);
        Assert.NotNull(Game.FeedState.FoodInstance);
    }

    [Fact]
    public void ABirdTakesOffBanksGlidesAndLandsAndItsRingFadesMeanwhile()
    {
        StartFeeding("WQZEagleBald", easy: false);
        Game.EndGameTime = 1000;
        Material ring = SceneObject.Find(HudControl.DiscName)!.GetComponent<Renderer>()!.Material;
        // A flight with a glide in it comes in the bird's own time, so the wait is a long one, and
        // the end of the round was moved out for it.
        Until(() => Animal.RawAnimator!.CurrentState().Is("Glide"), seconds: 200);
        Assert.InRange(Animal.Transform.Position.Y, 0.01f, 3);
        Assert.Equal(0, ring.GetFloat("_Alpha"));

        Until(() => !Animal.Flying);
        // The ring needs a moment after the landing to come back from 0 to its alpha of 0.5.
        Run(0.3f);
        Assert.Equal((0, 0.5f), (Animal.Transform.Position.Y, ring.GetFloat("_Alpha")));
        // Banking tilts the body in flight, so the bird must be upright again, to within 2
        // degrees, once it is down.
        Assert.InRange(Vector3.Angle(Animal.Transform.Up, Vector3.Up), 0, 2);
    }

    [Fact]
    public void ASpecialAnimationWaitsForTheLastAndIsDroppedWithItsAnimal()
    {
        StartFeeding();
        AnimatorStateManager states = AnimatorStateManager.Singleton;
        AnimalAnimator animator = Animal.Animator;
        // The animal is disabled so that its own behaviour does not ask for animations while the
        // test does.
        Animal.Enabled = false;
        states.BeginFight(animator);
        Until(() => Animal.RawAnimator!.CurrentState().Is("Fight"));

        states.BeginFeed(animator);
        // While the fight still plays, the feed is merely noted as pending; FeedStart is held back
        // until the fight has ended.
        Assert.Equal((true, false), (animator.Animator.GetBool("PendingBehaviour"), animator.Animator.GetBool("FeedStart")));
        Until(() => Utility.IsAnimationStateActive(animator, "FeedStart"));
        Assert.False(states.IsFightActive(animator));

        states.BeginFight(animator);
        // The routine is fetched before the restart, because the manager then drops its entry for
        // the animator and with it the way to reach the routine.
        Routine waiting = states.GetInfo(animator)!.PendingRoutine!;
        Game.RestartGame();
        Step();
        Assert.False(waiting.IsRunning);
        Assert.Null(states.GetInfo(animator));
    }

    /// <summary>With nothing else going on a special animation is asked for at once; withdrawn before the animator takes
    /// it, it is never played; one waiting for another to end gives way to a newer one, and a flight counts as begun
    /// while it waits.</summary>
    [Fact]
    public void ASpecialAnimationBeginsAtOnceWhenNothingElsePlaysAndAWaitingOneGivesWayToTheNewest()
    {
        StartFeeding("WQZEagleBald");
        AnimatorStateManager states = AnimatorStateManager.Singleton;
        AnimalAnimator animator = Animal.Animator;
        Animator model = animator.Animator;
        AnimatorStateManager.AnimatorInfo info = states.GetInfo(animator)!;
        Animal.Enabled = false;
        // The idle animation has to end first, or BeginFeed would have something to wait for and
        // the case of an immediate start would not be tested.
        states.EndIdle(animator);
        Until(() => !states.HasActiveState(info));

        // A leftover FeedEnd is planted here. BeginFeed has to clear it, or the feed could be
        // ended by the old trigger as soon as it began.
        model.SetTrigger("FeedEnd");
        states.BeginFeed(animator);
        Assert.Equal((true, false, false), (model.GetBool("FeedStart"), model.GetBool("FeedEnd"), model.GetBool("PendingBehaviour")));
        // The feed is ended before the animator has taken FeedStart, so the request itself is
        // withdrawn and no FeedEnd is left behind to end a later one.
        states.EndFeed(animator);
        Assert.Equal((false, false), (model.GetBool("FeedStart"), model.GetBool("FeedEnd")));
        Run(0.5f);
        Assert.False(Utility.IsAnimationStateActive(animator, "FeedStart"));

        states.BeginFight(animator);
        Until(() => model.CurrentState().Is("Fight"));
        states.BeginFeed(animator);
        // The waiting feed has asked the fight to end, and the flight does not count as coming
        // until BeginFly is called.
        Assert.Equal((true, true, false), (model.GetBool("FightEnd"), model.GetBool("PendingBehaviour"), states.WillFlyActive(animator)));
        states.BeginFly(animator);
        Assert.True(states.WillFlyActive(animator));
        // Followed over each step until FlyIn plays: the flight counts as begun throughout, and
        // the feed it replaced must not start in between.
        bool steady = true;
        Until(() =>
        {
            steady &= states.WillFlyActive(animator) && !model.GetBool("FeedStart");
            return states.IsFlyActive(animator) && model.CurrentState().Is("FlyIn");
        });
        Assert.True(steady);
    }

    [Fact]
    public void AStrangerOnTheVerySpotPushesItBackwards()
    {
        StartFeeding();
        // The player's root is moved by the ground offset between eye and animal, which puts the
        // eye right above the animal's spot and leaves its height as it was.
        Eye.Root.Position += (Animal.Transform.Position - Eye.Position).WithY(0);
        // With both on one spot there is no direction from one to the other, so the push falls
        // back to the animal's own backward direction.
        Assert.True(Repulsion.From(Animal.Strangers, Animal.Transform, 1)!.Value.Direction.IsNear(-Animal.Transform.Forward));
    }

    [Fact]
    public void ScalingGrowsTheZonesAndFitsThePhotoDistanceToTheBody()
    {
        Transform template = Template($"Pf{Zebra}MaleAR");
        // The scale is set on the template before it is instantiated; the new animal comes out
        // scaled while the template keeps its own sizes, which the checks below compare with.
        var scaling = template.GetComponent<ARAnimalPrefabControl>()!;
        (scaling.animalScale, scaling.autoMaxPhotoDistance) = (2, true);
        AnimalSettings before = template.GetComponent<AnimalSettings>()!;
        var animal = EngineObject.Instantiate(template).GetComponent<AnimalControl>()!;

        Assert.Equal(2 * before.FoodZoneOuterRadius, animal.Settings!.FoodZoneOuterRadius);
        Assert.Equal(2 * template.GetComponent<CapsuleCollider>()!.Radius, animal.Collider!.Radius);
        Assert.True(animal.Settings.MaxPhotoDistance >= 1.5f * animal.Settings.FoodZoneOuterRadius);

        // A giraffe is taller than its food zone is wide, so its height sets how far off a photo may be taken.
        AnimalSettings giraffe = EngineObject.Instantiate(Template("PfWQZGiraffeReticulatedMaleAR"))
            .GetComponent<AnimalSettings>()!;
        // The lower limit of 1.6 is above the 1.5 that the food zone accounts for, so passing it
        // takes the giraffe's height; the spawn distance is the upper limit.
        Assert.InRange(giraffe.MaxPhotoDistance, 1.6f * giraffe.FoodZoneOuterRadius, giraffe.SpawnDistanceFromPlayer);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    public void AFlightCurveOfAnyLengthIsFollowedByDistance(int points)
    {
        var curve = new BezierCurve();
        // The points lie on a line at 0, 1, 4, 9 and so on, so their spacing is uneven and the
        // length is the square of the last index: 1 for two points and 1521 for forty.
        Enumerable.Range(0, points).ToList().ForEach(i => curve.SetBezierPoint(Vector3.UnitX * i * i));
        // Prepare comes after the last point and before the length or a distance is asked for.
        curve.Prepare();
        float length = (points - 1) * (points - 1);

        Assert.Equal(length, curve.BezierCurveLength, 0.01f);
        // A third of the length must be found at a third of the line, 507 of 1521, although far
        // more than a third of the points lie before it.
        Assert.Equal(length / 3, curve.CalculateNPointsBezierCurvePointByDistance(length / 3).X, 0.1f);
    }

    // Along a straight flight 101 long each measured chord is 1, so a distance names its own point; a bend is weighed
    // by its neighbours and heads from the first leg to the last.
    [Fact]
    public void AFlightCurveGivesItsPointsAndHeadingsByDistanceAndAlongTheWay()
    {
        BezierCurve straight = Curve(Vector3.Zero, Vector3.UnitX * 101);
        // At half way the three points weigh 0.25, 0.5 and 0.25, so X is 0.5 + 0.75 = 1.25 and Y
        // is 1. The heading there is the mean of the legs (1, 2) and (2, -2), which is (1.5, 0).
        BezierCurve bend = Curve(Vector3.Zero, new Vector3(1, 2, 0), new Vector3(3, 0, 0));
        (string Case, Vector3 Got, Vector3 Expected)[] rows =
        [
            ("start", straight.CalculateNPointsBezierCurvePointByDistance(0), Vector3.Zero),
            ("on a measured point", straight.CalculateNPointsBezierCurvePointByDistance(37), Vector3.UnitX * 37),
            ("half way", straight.CalculateNPointsBezierCurvePointByDistance(50.5f), Vector3.UnitX * 50.5f),
            ("just short of the end", straight.CalculateNPointsBezierCurvePointByDistance(100.99f), Vector3.UnitX * 100.99f),
            ("the end", straight.CalculateNPointsBezierCurvePointByDistance(101), Vector3.UnitX * 101),
            ("past the end", straight.CalculateNPointsBezierCurvePointByDistance(500), Vector3.UnitX * 101),
            ("bend half way", bend.CalculateNPointsBezierCurvePoint(0.5f), new Vector3(1.25f, 1, 0)),
            ("heading at the start", bend.GetTangentVector(0), new Vector3(1, 2, 0)),
            ("heading half way", bend.GetTangentVector(0.5f), new Vector3(1.5f, 0, 0)),
            ("heading at the end", bend.GetTangentVector(1), new Vector3(2, -2, 0)),
            ("one point has no heading", Curve(Vector3.One).GetTangentVector(0.5f), Vector3.Zero),
            ("no points", Curve().CalculateNPointsBezierCurvePoint(0.5f), Vector3.Zero),
        ];

        Assert.Equal(101, straight.BezierCurveLength, 0.001f);
        Assert.All(rows, row => Assert.True(Vector3.Distance(row.Got, row.Expected) < 0.001f, $"{row.Case}: {row.Got}"));

        static BezierCurve Curve(params Vector3[] points)
        {
            var curve = new BezierCurve();
            Array.ForEach(points, curve.SetBezierPoint);
            curve.Prepare();
            return curve;
        }
    }

    /// <summary>
    /// Takes food from the bag and throws it the regular way, so the round counts it as thrown,
    /// then puts it at the given place without speed or spin so that it drops straight down.
    /// </summary>
    private Transform DropFoodAt(Vector3 place, bool favourite = true)
    {
        TakeFood(favourite);
        // The food is fetched before the throw, because FoodInstance may be null afterwards until
        // the next food comes.
        Transform food = Game.FeedState.FoodInstance!;
        Game.FeedState.OnThrow(Vector2.UnitY, 1, 0);
        var body = food.GetComponent<RigidBody>()!;
        (food.Position, body.Velocity, body.Spin) = (place, Vector3.Zero, Vector3.Zero);
        return food;
    }

    // Whole-number counting: r ≤ 0 chooses in one way, and choosing more than there are passes through 0.
    [Theory]
    [InlineData(5, 2, 10, 20)]
    [InlineData(7, 0, 1, 1)]
    [InlineData(2, 3, 0, 0)]
    [InlineData(20, 10, 184756, 670442572800)]
    public void ChoosingAndArrangingCountInWholeNumbers(int n, int r, long choices, long arrangements)
    {
        // Arranging 2 of 5 gives 5 * 4 = 20, and dividing by 2 gives the 10 choices. The last
        // row's arrangements are too large for an int, so the results have to be long.
        Assert.Equal((choices, arrangements), (Utility.nCr(n, r), Utility.nPr(n, r)));
        // FactorialDivision(5, 3) multiplies just what lies above 3, so 4 * 5 = 20; with the
        // smaller number first nothing is left to multiply and the result is 1.
        Assert.Equal(
            (1L, 1L, 120L, 20L, 1L),
            (Utility.Factorial(0), Utility.Factorial(1), Utility.Factorial(5), Utility.FactorialDivision(5, 3),
                Utility.FactorialDivision(3, 5)));
    }
}

/*
 * Checks how an animal and its pen change as time passes: hunger, comfort, wellness, sickness,
 * experience, coins and mess. A test adopts animals into the shared Pen, sets food, cleanliness or
 * the shared Config, and lets minutes pass, either with Live for an animal or by moving the server
 * clock and calling Pen.Simulate. It then reads the values back or listens for quest objectives
 * and dialogs. Listeners are attached after the setup, so that only the change under test is
 * heard. Several expected numbers rest on the game's own configuration and move with it.
 */
using WQZoo;
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Zoo.Animals;

public sealed class AnimalSimulationTests : AnimalTest
{
    /// <summary>
    /// The date "ud" may be Unix seconds or a written date; 1577836800 is the start of 2020, so
    /// both records name the same moment. Hunger is missing from both and falls back to 100. Text
    /// that is no record gives a new first-level one, whose date is not 2020.
    /// </summary>
    [Theory]
    [InlineData("""{"al":3,"ud":"1577836800"}""", 3)]
    [InlineData("""{"al":3,"ud":"01/01/2020 00:00:00"}""", 3)]
    [InlineData("not a record", 1)]
    public void ARecordIsReadInEitherFormOfItsDate(string text, int level)
    {
        var record = Animal.SimulationData.Parse(text);

        Assert.Equal((level, 100), (record.AnimalLevel, record.Hunger));
        Assert.Equal(level == 3, record.UpdateDate == new DateTime(2020, 1, 1));
    }

    /// <summary>
    /// The comparison must respect case, because the word "Female" also contains "male".
    /// </summary>
    [Theory]
    [InlineData(Zebra, Animal.Gender.Female)]
    [InlineData("MaleWQZZebraGrevys", Animal.Gender.Male)]
    public void AnAnimalIsMaleOnlyWhenItsKindSaysMaleWithACapital(string itemId, Animal.Gender gender) =>
        Assert.Equal(gender, Adopt(itemId).pGender);

    /// <summary>
    /// Empty text gives the starting values. Stamp then writes the record with the given moment,
    /// and an animal adopted with that text takes up its simulation from there.
    /// </summary>
    [Fact]
    public void ANewRecordIsAFedFirstLevelAnimalAndASaveRoundsItsProgressAndMarksTheMoment()
    {
        var record = Animal.SimulationData.Parse("");
        Assert.Equal(
            (100, 100, 0, 1, 0f, 0f),
            (record.Wellness, record.Hunger, record.Comfort, record.AnimalLevel, record.Xp, record.CoinStored));
        Assert.Equal(ServerTime.pCurrentTime, record.UpdateDate);

        // Halves go to the even digit.
        (record.Xp, record.CoinStored) = (0.125f, 0.375f);
        // 0.125 and 0.375 are exact in binary, so both are true ties at two decimals: the first
        // goes down to 0.12 and the second up to 0.38.
        DateTime saved = Utility.FromUnixTime(1_800_000_000);
        string text = record.Stamp(saved);
        Assert.Contains("\"ud\":\"1800000000\"", text);

        Animal zebra = Adopt(record: text);
        Assert.Equal((0.12f, 0.38f), (zebra.pSimulationData.Xp, zebra.pSimulationData.CoinStored));
        Assert.Equal(saved, zebra.GetSimulationStartTime());
    }

    /// <summary>
    /// The zoo's figure is the mean of both animals with its fraction dropped: 80 and 51 give 65.5,
    /// told as 65, and 30 and 50 give 40. Wellness starts at 10, so setting 10 is no rise and 5 is
    /// a fall, and neither is told.
    /// </summary>
    [Theory]
    [InlineData(80, 51, "80 Zoo:65")]
    [InlineData(30, 50, "30 Zoo:40")]
    [InlineData(10, 50, "")]
    [InlineData(5, 50, "")]
    public void ARiseInWellnessIsToldForTheAnimalAndThenForTheWholeZoo(int wellness, int other, string told)
    {
        Animal zebra = Adopt();
        Animal neighbour = Adopt();
        (zebra.pWellness, neighbour.pWellness) = (10, other);
        var heard = new List<string>();
        QuestEvent.AddObjectiveListener(objective =>
        {
            var node = WireJson.ToNode(objective)!;
            if ((int?)node["type"] == (int)ObjectiveType.RaiseWellness)
            {
                // An objective with an item is the animal's own and is noted by its level alone.
                // The zoo's has no item; its categories are a JSON array held in a string, so they
                // are parsed a second time to get the first name.
                heard.Add(node["item"] != null ? $"{node["level"]}" : $"{WireJson.Read<string[]>((string)node["categories"]!)![0]}:{node["level"]}");
            }
        });

        zebra.pWellness = wellness;

        Assert.Equal(told, string.Join(' ', heard));
    }

    /// <summary>
    /// Only the step from ARMode to Placed counts, and not during the PlaceAnimal stage; going
    /// straight from Arrival to Placed counts nothing.
    /// </summary>
    [Theory]
    [InlineData(AnimalStates.ARMode, FTUEStage.ConstructHabitat, 1)]
    [InlineData(AnimalStates.ARMode, FTUEStage.PlaceAnimal, 0)]
    [InlineData(AnimalStates.Arrival, FTUEStage.ConstructHabitat, 0)]
    public void AWelcomedAnimalCountsAsAdoptedOnceItIsPlacedOutsideTheFirstSteps(string from, FTUEStage stage, int adoptions)
    {
        Animal zebra = Adopt();
        zebra.SetState(new UserItemState { Name = from });
        // Set after the animal has entered its first state, so the stage bears only on the
        // placement that follows.
        FTUEController.pStage = stage;
        int counted = 0;
        QuestEvent.AddObjectiveListener(objective =>
            counted += (int?)WireJson.ToNode(objective)!["type"] == (int)ObjectiveType.Adopt ? 1 : 0);

        zebra.SetState(new UserItemState { Name = AnimalStates.Placed });

        Assert.Equal(adoptions, counted);
    }

    [Fact]
    public void MealsCarryTheirFractionsAndAShortStoreIsEmptied()
    {
        Animal zebra = Adopt(record: """{"hu":50}""");
        zebra.pAnimalConfig._FoodRequiredPerMinute = 1.5f;
        Pen.pFoodStore = 4;

        // Two minutes at 1.5 a minute eat 3 of the 4 in store, leaving 1, and hunger, where higher
        // means better fed, climbs from 50 to 70.
        Live(zebra, 2);
        Assert.Equal((1, 70), (Pen.pFoodStore, zebra.pHunger));

        // One step of 150 seconds asks for 3.75 with only 1 in store: the store stops at zero
        // instead of going negative, and hunger slips from 70 to 68.
        Live(zebra, 2.5f, stepSeconds: 150);
        Assert.Equal((0, 68), (Pen.pFoodStore, zebra.pHunger));
    }

    [Fact]
    public void AnEmptyStoreStarvesEvenInShortStepsButAnAbsenceOnlySoFar()
    {
        Animal zebra = Adopt();
        Pen.pFoodStore = 0;

        // Ten hours offline take hunger only one point past the allowed drop, and the animal is
        // not sick. Each step is a twelfth of a minute, so small losses have to add up across
        // steps.
        Live(zebra, 600, stepSeconds: 5, offline: true);
        Assert.Equal(100 - Config._MaxHungerIncreaseThreshold - 1, zebra.pHunger);
        Assert.False(zebra.IsSick);

        // With the player present the limit no longer holds: an hour more brings hunger down to
        // zero and the animal falls sick.
        Live(zebra, 60, stepSeconds: 5);
        Assert.Equal(0, zebra.pHunger);
        Assert.True(zebra.IsSick);
    }

    [Fact]
    public void ComfortFollowsTheGroupTheNeighboursAndTheBiome()
    {
        Animal zebra = Adopt();
        List<int> comforts = [zebra.pComfort];
        foreach (string newcomer in new[] { "MaleWQZZebraGrevys", Zebra, "MaleWQZMeerkat", "MaleWQZLionAfrican" })
        {
            // Each adoption must itself refresh the comfort of those already in the pen, because
            // the zebra's value is read straight afterwards with no recalculation here.
            Adopt(newcomer);
            comforts.Add(zebra.pComfort);
        }

        Pen.pCurrentBiomeData = CatalogManager.GetItem("ArcticSmall");
        zebra.CalculateComfort(save: false);

        // Alone the zebra has 40; the two further zebras add 12 and 8 and the meerkat 4, then the
        // lion takes 20 and the arctic biome 30.
        Assert.Equal([40, 52, 60, 64, 44, 14], [.. comforts, zebra.pComfort]);
        // Hint names may end in digits, which are trimmed before comparing. The order counts too:
        // the biome comes before the animal.
        Assert.Equal(
            ["WrongBiome IncompatibleBiomeText", "WrongAnimal IncompatibleAnimalText"],
            AnimalHint.Of(zebra).Select(hint => $"{hint.Name.TrimEnd([.. "0123456789"])} {hint.TextID}"));
    }

    [Fact]
    public void AMoveBetweenHabitatsReckonsComfortAfreshInBoth()
    {
        Add<ZooGridManager>();
        Animal mover = Adopt();
        Animal left = Adopt("MaleWQZZebraGrevys");
        Habitat other = NewPen("Other");
        Animal host = Adopt("MaleWQZZebraGrevys", pen: other);
        // Two zebras together have 52 each and one alone has 40, so after the move the figures of
        // the two pens should change places.
        Assert.Equal((52, 40), (mover.pComfort, host.pComfort));

        mover.MoveInto(other);
        mover.OnPlacementComplete(true);
        Settle();

        int[] moved = [mover.pComfort, host.pComfort, left.pComfort];
        // Reckoning all three again must change nothing. A pen that the move had left with an old
        // figure would show up here as a difference.
        Array.ForEach([mover, host, left], animal => animal.CalculateComfort(save: false));
        int[] afresh = [mover.pComfort, host.pComfort, left.pComfort];
        Assert.Equal(afresh, moved);
        Assert.Equal((52, 40), (mover.pComfort, left.pComfort));
    }

    /// <summary>
    /// Coins come at the rate of the highest wellness row that the animal's own wellness reaches, none below every
    /// row; the keepers' help, a whole number and then a share of it, shows in the wellness but earns nothing more.
    /// </summary>
    [Theory]
    [InlineData(19, 0, 0, 0, 19)]
    [InlineData(49, 0, 0, 2, 49)]
    [InlineData(50, 0, 0, 4, 50)]
    [InlineData(79, 0, 0, 4, 79)]
    [InlineData(80, 0, 0, 6, 80)]
    [InlineData(75, 3.6f, 10, 4, 85)]
    public void CoinsComeAtTheRateOfTheHighestWellnessReached(int wellness, float help, float helpShare, int coins, int shown)
    {
        // The second number is a bonus in percent on the base of 2 coins a minute: 0 gives 2, 100
        // gives 4 and 200 gives 6. Below 20 no row is reached and nothing is earned.
        Config._AnimalCoinGenerationSpeeds = [Row(80, 200), Row(50, 100), Row(20, 0)];
        Animal zebra = Adopt();
        zebra.m_CoinsPerMinute = 2;
        // In the last case 3.6 counts as 3, making 78, and a tenth more gives 85.8, shown as 85.
        // Coins still follow the animal's own 75, in the row of 50, although 85 would reach the
        // row of 80.
        zebra.AddAttributeModifier(new() { pSourceID = "Keeper", _Type = ZooAttributeModifierType.Wellness, _Value = help });
        zebra.AddAttributeModifier(new()
        {
            pSourceID = "Keeper",
            _Type = ZooAttributeModifierType.Wellness,
            _ValueType = ZooAttributeValueType.Percentage,
            _Value = helpShare,
        });
        // Going through zero makes the next assignment a real change, whatever wellness the animal
        // started with.
        zebra.pWellness = 0;
        zebra.pWellness = wellness;

        Live(zebra, 1);

        Assert.Equal((coins, shown), ((int)Math.Round(zebra.pCoinStored), zebra.pWellness));

        static ThresholdData Row(int threshold, int bonus) => new() { _Threshold = threshold, _Value = bonus };
    }

    /// <summary>
    /// A hunter within reach pounces at once; its prey goes to hospital once the admission delay has passed from that
    /// moment, and the hunter wanders on; an attack stopped during the wait sends nobody, and both wander again.
    /// </summary>
    [Theory]
    [InlineData(false, "zebra", AnimalAction.Wandering, AnimalAction.Wandering)]
    [InlineData(true, "", AnimalAction.Wandering, AnimalAction.Wandering)]
    public void APreyGoesToHospitalOnceTheDelayHasPassedUnlessTheAttackIsStopped(
        bool stopped, string sent, AnimalAction hunter, AnimalAction prey)
    {
        Add<ZooGridManager>()._GridManager = Add<HexTileMap.HexGridManager>();
        Config._HospitalAdmissionDelay = 2;
        Animal lion = Adopt("MaleWQZLionAfrican"), zebra = Adopt();
        // Half a unit apart is within reach, so the attack is under way after a single step, with
        // no chase first.
        zebra.Transform.Position = lion.Transform.Position + new Vector3(0.5f, 0, 0);
        List<string> hospital = [];
        zebra.OnHospitalizationTriggered += _ => hospital.Add("zebra");

        var attack = Pen.StartRoutine(lion.AttackPrey(zebra));
        Step();
        Assert.Equal((AnimalAction.Attacking, AnimalAction.BeingAttacked), (lion.pCurrentAnimalAction, zebra.pCurrentAnimalAction));
        // Stops just short of the two-second delay; the 0.2 seconds further down carry the wait
        // past it.
        Run(1.9f);
        Assert.Empty(hospital);
        if (stopped)
        {
            // Takes the routine that Pen started, so its handle has to be kept from the start of
            // the attack.
            lion.StopAttack(attack);
        }

        Run(0.2f);
        Assert.Equal((sent, hunter, prey), (string.Join(' ', hospital), lion.pCurrentAnimalAction, zebra.pCurrentAnimalAction));
    }

    [Fact]
    public void ExperienceAndCoinsStopAtTheLevelsLimitsAndKeepersAddToTheirOwnSpeciesOnly()
    {
        Animal zebra = Adopt(record: """{"al":2,"xp":11}""");
        zebra.AddAttributeModifier(new() { pSourceID = "Keeper", _Type = ZooAttributeModifierType.XP, _Value = 2 });
        // Meant for another species, so its 50 must never reach the zebra. It has no source and is
        // not taken away with the keeper's.
        zebra.AddAttributeModifier(
            new() { _Type = ZooAttributeModifierType.XP, _Value = 50, _AssociatedItems = ["MaleWQZKoala"] });

        Live(zebra, 2);
        zebra.RemoveAttributeModifier("Keeper");
        Live(zebra, 1);
        // Two minutes at 3 plus the keeper's 2 add 10, and one minute without the keeper adds 3:
        // from 11 to 24, give or take 0.1 for float steps.
        Assert.Equal(11 + 2 * (3 + 2) + 3, zebra.pCurrentXp, 0.1);

        Live(zebra, 120);
        // Both limits of a level 2 animal are read from the entry for level 3; two hours are
        // enough to reach them.
        LevelInfo next = zebra.pAnimalConfig.GetLevelInfo(3)!;
        Assert.Equal((next._RequiredXp, next._CoinGenerationLimit), (zebra.pCurrentXp, zebra.pCoinStored));
    }

    [Fact]
    public void AWanderingAnimalStandsStillWhileItsCoinsOrItsLevelUpAreOfferedAndWalksOnOnceTheyAreTaken()
    {
        EngineObject.Instantiate((SceneObject)ZUVoriv.Resource.ResourceManager.LoadAssetFromResources("PfUIZooObjectBubble")!);
        Animal zebra = Adopt();
        zebra.EnableMovement(true);
        Step(3);
        Assert.False(zebra.pHoldsBubble);

        zebra.pCoinStored = zebra.pAnimalConfig.GetLevelInfo(1)!._CoinGenerationLimit;
        Live(zebra, 1);
        Step();
        // Experience is still short here, so it is the full purse and not a level-up that holds
        // the animal.
        Assert.True(zebra.pCurrentXp < zebra.pRequiredXp && zebra.pHoldsBubble);

        // The purse is emptied before experience is filled, so the next hold can only come from
        // the level-up.
        zebra.CollectGeneratedCoin();
        zebra.pCurrentXp = zebra.pRequiredXp;
        Live(zebra, 1);
        Step();
        Assert.True(zebra.pHoldsBubble);

        // Not while it is kept still anyway, as in its crate or a close view.
        zebra.EnableMovement(false);
        Step();
        Assert.False(zebra.pHoldsBubble);
    }

    /// <summary>
    /// A level-up is offered once the experience reaches what the next level asks, never at the last level, and only once
    /// while one is on offer: "short" is half way there, "twice" two steps with the experience reached.
    /// </summary>
    [Theory]
    [InlineData("reached", 1)]
    [InlineData("short", 0)]
    [InlineData("last", 0)]
    [InlineData("twice", 1)]
    public void ALevelUpIsOfferedOnceTheNextLevelsExperienceIsReached(string when, int offers)
    {
        EngineObject.Instantiate((SceneObject)ZUVoriv.Resource.ResourceManager.LoadAssetFromResources("PfUIZooObjectBubble")!);
        Animal zebra = Adopt();
        if (when == "last")
        {
            // The level equals the number of level entries, so there is no next one. The first
            // animal stays in the pen with its ordinary experience.
            zebra = Adopt(record: $$"""{"al":{{zebra.pAnimalConfig._LevelInfo.Count}}}""");
        }

        zebra.pCurrentXp = zebra.pRequiredXp * (when == "short" ? 0.5f : 1);
        for (int step = when == "twice" ? 2 : 1; step > 0; step--)
        {
            // Only 0.6 seconds pass, too little for the animal at half its experience to earn the
            // rest.
            Live(zebra, 0.01f);
            Step();
        }

        Assert.Equal(offers, SceneObject.FindComponents<UIBubbleWidget>().Count(bubble => bubble.pType == BubbleType.AnimalLevelUp));
    }

    [Fact]
    public void CollectingSavesTheEmptyPurseAtOnceAndAFailedCreditRefillsIt()
    {
        Animal zebra = Adopt(record: """{"cs":12.7}""");
        int coins = PlayerInfo.GetCurrency("ZC");

        // Whole coins are paid out, 12 of 12.7, and the record on the server then holds zero: the
        // odd 0.7 does not stay in the purse.
        zebra.CollectGeneratedCoin();
        Settle();
        string saved = OnServer(player => player.Inventory.Get(zebra.pItemInstance!.ItemInstanceId).CustomData["SD"]);
        Assert.Equal((coins + 12, 0), (PlayerInfo.GetCurrency("ZC"), Animal.SimulationData.Parse(saved).CoinStored));

        zebra.pCoinStored = 9;
        // With the server gone the credit fails, so the 9 coins must return to the purse and the
        // balance stay as it was.
        Server.Dispose();
        zebra.CollectGeneratedCoin();
        Settle();
        Assert.Equal((coins + 12, 9), (PlayerInfo.GetCurrency("ZC"), zebra.pCoinStored));
    }

    [Fact]
    public void SicknessIsAnnouncedOnceAtEachStageAndALateWarningLeavesHalfTheTime()
    {
        Animal zebra = Adopt(record: """{"hu":0}""");
        Pen.pFoodStore = 0;
        // The sickness time is in seconds and Live takes minutes, so dividing by 120 gives half of
        // it in minutes.
        float half = Config._SicknessTime / 120f;

        Live(zebra, 3);
        Dismiss(zebra.StartSicknessTimer);
        // Twice the whole sickness time passes, yet only one dialog may be open at the end:
        // Dismiss fails on none and on two.
        Live(zebra, half * 4);
        Dismiss(zebra.OnOk);
        // Counted from the late answer, half the time is still left: a minute before its end
        // nothing is shown, and a minute after it the next dialog is.
        Live(zebra, half - 1);
        Assert.Empty(SceneObject.FindComponents<UIGenericDB>());
        Live(zebra, 2);
        Dismiss(() => Pen.pFoodStore = 100);

        // Fed again, the animal recovers, and its timer and notice are cleared so that a later
        // sickness starts afresh.
        Live(zebra, 3);
        Assert.Equal((null, false), (zebra.pSicknessData.Time, zebra.pSicknessData.Notified));
    }

    /// <summary>A group of two to three zebras; hunger and mess count from the game's own thresholds.</summary>
    [Theory]
    [InlineData(1, 100, 100, 100, "Lonely AnimalLonelyText")]
    [InlineData(2, 100, 100, 100, "")]
    [InlineData(3, 100, 100, 100, "")]
    [InlineData(4, 100, 100, 100, "Crowded HabitatOvercrowdedText")]
    [InlineData(2, 0, 50, 100, "Hungry AnimalHungryText")]
    [InlineData(2, 0, 51, 100, "")]
    [InlineData(2, 1, 10, 100, "")]
    [InlineData(2, 100, 100, 40, "Messy HabitatMessyText")]
    [InlineData(2, 100, 100, 41, "")]
    public void TheCardTellsWhatBothersAnAnimal(int zebras, int food, int hunger, int cleanliness, string hints)
    {
        // With the group set to two or three, one zebra is lonely and four are crowded. Hunger
        // bothers an animal only when the store is empty and hunger is at most 50, so a single
        // unit of food silences it even at 10. Mess counts from 40 down.
        Animal zebra = Adopt(record: $$"""{"hu":{{hunger}}}""");
        (zebra.pAnimalConfig._MinimumGroupCount, zebra.pAnimalConfig._MaximumGroupCount) = (2, 3);
        for (int more = 1; more < zebras; more++)
        {
            Adopt("MaleWQZZebraGrevys");
        }

        (Pen.pFoodStore, zebra.pCleanliness) = (food, cleanliness);

        // Other hints, such as those about the biome, are left out so that they cannot disturb the
        // comparison.
        string[] told = [.. AnimalHint.Of(zebra).Where(hint => hint.Name is "Lonely" or "Crowded" or "Hungry" or "Messy").Select(hint => $"{hint.Name} {hint.TextID}")];
        Assert.Equal(hints == "" ? [] : [hints], told);
    }

    /// <summary>An animal whose wellness has come down to the sickness threshold is sick; one a little above it is not.</summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(-0.5f, false)]
    public void AnAnimalIsSickOnceItsWellnessIsDownToTheThreshold(float thresholdAboveWellness, bool sick)
    {
        Animal zebra = Adopt();
        Pen.pFoodStore = 100;
        // A first minute lets wellness settle, because the threshold is set relative to the value
        // read next.
        Live(zebra, 1);
        Config._WellnessThresholdForSickness = zebra.pWellness + thresholdAboveWellness;

        Live(zebra, 1);

        string expected = string.Format(ZooConfig.GetTextByID("StartSicknessTimer"), zebra.pName);
        Assert.Equal(sick ? [expected] : [], SceneObject.FindComponents<UIGenericDB>().Select(dialog => dialog._TxtDialog.pText));
    }

    /// <summary>
    /// The time runs from the answer to the first dialog. One minute before the half no new dialog
    /// may be open, and one minute after it the warning is.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void ASickAnimalsKeeperIsWarnedOnlyOnceHalfItsTimeHasPassed(int minutesPastHalf, bool warned)
    {
        Animal zebra = Adopt(record: """{"hu":0}""");
        Pen.pFoodStore = 0;
        Live(zebra, 3);
        Dismiss(zebra.StartSicknessTimer);

        Live(zebra, (Config._SicknessTime / 120f) + minutesPastHalf);

        Assert.Equal(warned, SceneObject.FindComponents<UIGenericDB>().Any());
    }

    /// <summary>
    /// One animal's mess takes 20 points in twenty minutes. A keeper who removes 1.2 a minute holds
    /// the pen at 100, which counts as two cleanings, but as none while the player is away.
    /// </summary>
    [Theory]
    [InlineData(1.2f, false, 2, 100)]
    [InlineData(1.2f, true, 0, 100)]
    [InlineData(0, false, 0, 80)]
    public void AKeeperWhoKeepsUpWithTheMessCountsAsCleaningTheHabitat(float cleaning, bool away, int cleanings, int left)
    {
        Adopt();
        Pen.mHabitatName = "Savanna";
        // This pass runs before cleanliness is set to 100, so whatever it takes off is no part of
        // the result.
        Pen.Simulate(away, ServerTime.pCurrentTime, save: false, batchCall: false);
        Pen.pCleanliness = 100;
        if (cleaning > 0)
        {
            Pen.AddAttributeModifier(new()
            {
                pSourceID = "Keeper",
                _Type = ZooAttributeModifierType.Cleanliness,
                _Value = -cleaning,
            });
        }

        int counted = 0;
        QuestEvent.AddObjectiveListener(objective =>
            counted += (int?)WireJson.ToNode(objective)!["type"] == (int)ObjectiveType.CleanHabitat ? 1 : 0);
        for (int minute = 1; minute <= 20; minute++)
        {
            ServerTime.AddOffsetTime(60);
            Pen.Simulate(away, ServerTime.pCurrentTime, save: false, batchCall: false);
        }

        Assert.Equal((cleanings, left), (counted, Pen.pCleanliness));
    }

    /// <summary>A keepers' share of the mess is the same whether the time passes at once or minute by minute.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void AKeepersShareOfTheMessDoesNotGrowWithTheLengthOfAStep(int steps)
    {
        Adopt();
        Pen.mHabitatName = "Savanna";
        Pen.Simulate(false, ServerTime.pCurrentTime, save: false, batchCall: false);
        Pen.pCleanliness = 100;
        Pen.AddAttributeModifier(new()
        {
            pSourceID = "Keeper",
            _Type = ZooAttributeModifierType.Cleanliness,
            _ValueType = ZooAttributeValueType.Percentage,
            _Value = 50,
        });

        for (int step = 0; step < steps; step++)
        {
            // Whole-number division: a new case should use a number of steps that divides 1200, or
            // less than twenty minutes will pass.
            ServerTime.AddOffsetTime(20 * 60 / steps);
            Pen.Simulate(false, ServerTime.pCurrentTime, save: false, batchCall: false);
        }

        // The keeper's 50 percent is added to the mess, hence 1.5 times the usual loss, with the
        // fraction dropped only once at the end.
        Assert.Equal(100 - (int)(20 * Config._CleanlinessReducePerMinute * 1.5f), Pen.pCleanliness);
    }

    /// <summary>
    /// Each animal costs a point a minute, and fractions carry over: two animals lose 3 in 90
    /// seconds, 3.67 in 110, still shown as 97, and 4.33 in 130, shown as 96. Ninety minutes with
    /// one animal lead to 10, but only to 40 while the player is away.
    /// </summary>
    [Theory]
    [InlineData(2, false, "90", 97)]
    [InlineData(2, false, "90 20", 97)]
    [InlineData(2, false, "90 20 20", 96)]
    [InlineData(0, false, "600", 100)]
    [InlineData(1, false, "1800 1800 1800", 10)]
    [InlineData(1, true, "1800 1800 1800", 40)]
    public void APenGetsMessierWithEachAnimalAndOnlySoFarWhileThePlayerIsAway(
        int animals, bool away, string stepSeconds, int cleanliness)
    {
        Pen.mHabitatName = "Savanna";
        Pen.Simulate(away, ServerTime.pCurrentTime, save: false, batchCall: false);
        // ToList makes every adoption happen; asking the lazy sequence for its last element could
        // skip the earlier ones. With no animals the result is null.
        var animal = Enumerable.Range(0, animals).Select(_ => Adopt()).ToList().LastOrDefault();
        Pen.pCleanliness = 100;

        foreach (int seconds in stepSeconds.Split(' ').Select(int.Parse))
        {
            ServerTime.AddOffsetTime(seconds);
            Pen.Simulate(away, ServerTime.pCurrentTime, save: false, batchCall: false);
        }

        Assert.Equal(cleanliness, Pen.pCleanliness);
        // The animal must report the same figure as its pen; without an animal the expected value
        // is compared with itself and passes.
        Assert.Equal(cleanliness, animal?.pCleanliness ?? cleanliness);
    }

    /// <summary>
    /// Closes the one open dialog and then calls its answer directly, in place of a button press.
    /// It fails unless exactly one is open, so each call also checks that a dialog appeared. The
    /// old one goes first, so a dialog opened by the answer stays.
    /// </summary>
    private void Dismiss(Action answer)
    {
        EngineObject.DestroyNow(Assert.Single(SceneObject.FindComponents<UIGenericDB>()).SceneObject);
        answer();
        Settle();
    }
}

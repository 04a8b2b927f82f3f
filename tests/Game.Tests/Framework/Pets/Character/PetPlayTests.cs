using WQZoo.Lodge;
using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets.Character;

/// <summary>The owl as the game makes it, as the player's current pet with its meters, before a camera.</summary>
public sealed class PetPlayTests : GameTest
{
    private readonly SanctuaryPet mPet;
    private readonly RaisedPetData mData = new() { PetTypeID = 11, pStage = RaisedPetStage.ADULT, Gender = Gender.Female, pNoSave = true };

    public PetPlayTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        var settings = Add<SanctuaryData>("PfSanctuaryData");
        settings._Settings.Add(new SanctuaryPetTypeSettings
        {
            _Name = "Default",
            _UpdateFrequency = 1000,
            _Meters = [new() { _Type = SanctuaryPetMeterType.HAPPINESS, _DecreaseRate = 0 }, new() { _Type = SanctuaryPetMeterType.ENERGY, _DecreaseRate = 0 }],
            _ActionMeterData =
            [
                new() { _ID = PetActions.BRUSH, _MeterType = SanctuaryPetMeterType.HAPPINESS, _Delta = 10 },
                new() { _ID = PetActions.TOW, _MeterType = SanctuaryPetMeterType.HAPPINESS, _Delta = 15 },
                new() { _ID = PetActions.EAT, _MeterType = SanctuaryPetMeterType.ENERGY, _Delta = 10 },
            ],
        });
        settings._PetTypes.Add(new SanctuaryPetTypeInfo { _Name = "EagleOwl", _TypeID = 11, _Settings = "Default", _AgeData = [.. Enumerable.Range(0, 5).Select(_ => new PetAgeData())] });
        Add<BoxCollider>("Ground").Size = new Vector3(40, 0.2f, 40);
        var camera = Add<Camera>("Camera");
        camera.SceneObject.Tag = Camera.MainTag;
        camera.Transform.SetPose(new Vector3(0, 2.5f, -5), Quaternion.Euler(15, 0, 0));
        Step();

        SceneObject owl = EngineObject.Instantiate(LoadGameBundle("data/pets").Get<SceneObject>("PfEagleOwlAdultFemale")!);
        owl.Transform.Rotation = Quaternion.Euler(0, 180, 0);
        mPet = owl.GetComponent<SanctuaryPet>()!;
        mPet.Init(mData, false);
        SanctuaryManager.pCurPetInstance = mPet;
        mPet.AIActor!.SetState(AISanctuaryPetFSM.NORMAL);
        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, 50, true);
        mPet.SetMeter(SanctuaryPetMeterType.ENERGY, 50, true);
        Run(0.5f);
    }

    public override void Dispose()
    {
        SanctuaryManager.pCurPetInstance = null;
        base.Dispose();
    }

    private float Happiness => mPet.GetMeterValue(SanctuaryPetMeterType.HAPPINESS);

    private void PressOn(Vector3 world)
    {
        Vector3 screen = Camera.Main!.WorldToScreen(world);
        Handheld.Current.MovePointer(new Vector2(screen.X, screen.Y));
        Handheld.Current.PressPointer();
    }

    [Theory]
    // what the developer types after "Pet", what the console says, and the owl's happiness after
    [InlineData("", "", 50)]
    [InlineData("happy", "", 50)]
    [InlineData("happy 42", "- pet meter happy set to .42", 42)]
    [InlineData("happy lots", "- pet meter happy set to .0", 0)]
    [InlineData("energy 7", "- pet meter energy set to .7", 50)]
    [InlineData("meter", "Happy : 50, Energy : 50", 50)]
    [InlineData("empty", "- all pet meters set empty", 0)]
    [InlineData("fire", "", 50)]
    [InlineData("clean", "", 50)]
    [InlineData("feed", "", 50)]
    [InlineData("feed bread", "", 50)]
    [InlineData("hunt 2", "Error !!! No message object", 50)]
    [InlineData("reset", "", 50)]
    public void TheDevelopersPetCommandShowsAndSetsTheCurrentPetsMeters(string typed, string said, float happiness)
    {
        Add<SanctuaryConsole>("PfSanctuaryConsole");
        Command pet = CommandsList.pCommands.Single(command => command.pName == "Pet");
        List<string> lines = [];
        pet.OnWritingLine += lines.Add;

        pet.Execute(typed.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(said.Length == 0 ? [] : [said], lines);
        Assert.Equal(happiness, Happiness);
        Assert.Equal(typed == "reset" ? RaisedPetStage.BABY : RaisedPetStage.ADULT, mData.pStage);
    }

    [Fact]
    public void WithoutACurrentPetThePetCommandSaysSoAndAGrownPetCannotBeResetTwice()
    {
        Add<SanctuaryConsole>("PfSanctuaryConsole");
        Command command = CommandsList.pCommands.Single(each => each.pName == "Pet");
        List<string> lines = [];
        command.OnWritingLine += lines.Add;

        command.Execute(["reset"]);
        command.Execute(["reset"]);
        SanctuaryManager.pCurPetInstance = null;
        command.Execute(["age", "2"]);
        command.Execute(["give", "999"]);

        Assert.Equal(["you need to incubate your larva first.", "No pet found!!!"], lines);
    }

    /// <summary>"give" alone gives a baby eagle-owl, the default kind, named after its kind and never saved.</summary>
    [Fact]
    public void GiveWithNoWordsMakesABabyOfTheDefaultKindInPlaceOfTheCurrentPet()
    {
        Add<SanctuaryManager>("PfSanctuaryManager")._SanctuaryDataURL = "";
        Add<SanctuaryConsole>("PfSanctuaryConsole");
        Command command = CommandsList.pCommands.Single(each => each.pName == "Pet");

        Step();

        command.Execute(["give"]);
        Step(2);

        RaisedPetData given = SanctuaryManager.pCurPetData!;
        Assert.NotSame(mData, given);
        Assert.Equal((11, RaisedPetStage.BABY, Gender.Male, "EagleOwl", true), (given.PetTypeID, given.pStage, given.Gender, given.Name, given.pNoSave));
        Assert.Equal(11, SanctuaryManager.pCurrentPetType);
        Assert.True(mPet == null);
    }

    [Theory]
    // happiness as a share of its greatest, in per cent; the mood's threshold; whether it shows
    [InlineData(49.2f, 50, true)]
    [InlineData(48.9f, 50, false)]
    [InlineData(49f, 50, false)]
    [InlineData(50f, 50, true)]
    [InlineData(94.5f, 95, true)]
    [InlineData(0f, 0, true)]
    public void AMoodShowsOnceItsMeterRoundedUpToAWholePercentReachesItsThreshold(float percent, int threshold, bool shows)
    {
        float most = SanctuaryData.GetMaxMeter(SanctuaryPetMeterType.HAPPINESS, mData);
        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, most * percent / 100, true);
        Assert.Equal(shows, mPet.PetMoodParticleAllowed(SanctuaryPetMeterType.HAPPINESS, threshold));
    }

    /// <summary>The effect's template arrives as the content would deliver it; only the mood asked for last takes it.</summary>
    [Fact]
    public void AMoodEffectStopsWhenItsMeterFallsAndAnotherMeterBelowItsThresholdDoesNotReplaceIt()
    {
        float most = SanctuaryData.GetMaxMeter(SanctuaryPetMeterType.HAPPINESS, mData);
        PetMoodParticleData happy = new() { _Type = SanctuaryPetMeterType.HAPPINESS, _ParticleObject = "RS_DATA/pets/PfPetMoodHearts", _ParentBone = "Head", _ParticleOffset = Vector3.UnitY, _ThresholdPercentage = 90, _AllowInLowDevice = true };
        PetMoodParticleData lively = new() { _Type = SanctuaryPetMeterType.ENERGY, _ParticleObject = "RS_DATA/pets/PfPetSkinSparkles", _ParentBone = "Head", _ThresholdPercentage = 90, _AllowInLowDevice = true };
        mPet.pCurAgeData!._MoodParticlesOnPet = [happy, lively];
        var hearts = new SceneObject("Effect");
        void Arrives(PetMoodParticleData entry) =>
            mPet.OnMoodPrtEffectEventHandler(entry._ParticleObject, ZUVoriv.Resource.ResourceLoadEvent.COMPLETE, 1, hearts, entry);

        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, most, true);
        mPet.SetMeter(SanctuaryPetMeterType.ENERGY, 0, true);
        mPet.PlayPetMoodParticle("happiness", false);
        Arrives(lively);
        Assert.Null(mPet.pMoodPrtEffect);
        Arrives(happy);
        Assert.Equal(("PfPetMoodHearts", Vector3.UnitY), (mPet.pMoodPrtEffect!.Name, mPet.pMoodPrtEffect.Transform.LocalPosition));
        Assert.Same(mPet.FindBone("Head"), mPet.pMoodPrtEffect.Transform.Parent);

        mPet.PlayPetMoodParticle(SanctuaryPetMeterType.ENERGY, false);
        Arrives(lively);
        Assert.Equal("PfPetMoodHearts", mPet.pMoodPrtEffect!.Name);

        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, most / 2, true);
        mPet.PlayPetMoodParticle(SanctuaryPetMeterType.HAPPINESS, false);
        Assert.Null(mPet.pMoodPrtEffect);
        // Forced, a mood shows whatever its meter says.
        mPet.PlayPetMoodParticle(SanctuaryPetMeterType.ENERGY, true);
        Arrives(lively);
        Assert.Equal("PfPetSkinSparkles", mPet.pMoodPrtEffect!.Name);
    }

    [Fact]
    public void HoldingThePointerOnItsHeadPetsItForFourSecondsAtATimeAndEachWholeStrokeMakesItHappier()
    {
        mPet.SetCanBePetted(true);
        Step();
        PressOn(mPet.mPettingBones![0]!.Transform.Position);
        Step(2);
        Assert.Equal((Character_State.petting, "PettingHead"), (mPet.GetState(), mPet.mPettingPartName));

        Run(3.5f);
        Assert.Equal(50, Happiness);
        Run(1f);
        Assert.Equal(60, Happiness);

        Handheld.Current.ReleasePointer();
        Run(1f);
        Assert.Equal(Character_State.idle, mPet.GetState());
        Assert.InRange(Happiness, 60, 70);
    }

    [Fact]
    public void LettingGoBeforeTheStrokeEndsCountsForNothing()
    {
        mPet.SetCanBePetted(true);
        Step();
        PressOn(mPet.mPettingBones![1]!.Transform.Position);
        Run(2);
        Handheld.Current.ReleasePointer();
        Run(1);
        Assert.Equal((Character_State.idle, 50f), (mPet.GetState(), Happiness));
    }

    /// <summary>Eating is an action whose clip decides its end; a pet whose actions were all taken for tugging ate for ever.</summary>
    /// <remarks>A full pet refuses the fish: it takes no energy from it and the fish does not stay in its beak.</remarks>
    [Theory]
    [InlineData(false, 60f)]
    [InlineData(true, 50f)]
    public void AFishFromTheBucketIsEatenForAsLongAsTheEatingClipPlaysAndThenIsGone(bool full, float energy)
    {
        var fish = new SceneObject("Fish");
        fish.SetActive(false);
        var bucket = Add<PlayFishBucket>("Bucket");
        bucket._Fish = fish;
        mPet.SetMood(Character_Mood.full, full);
        bucket.OnActivate();
        Assert.Equal(!full, bucket.pFish != null);
        Run(1);
        Assert.Equal(energy, mPet.GetMeterValue(SanctuaryPetMeterType.ENERGY));
        if (full)
        {
            RunUntil(() => SceneObject.Find("Fish") == null, 5);
            Assert.Equal(AISanctuaryPetFSM.NORMAL, mPet.AIActor!._State);
            return;
        }

        Assert.Equal((Character_State.action, AISanctuaryPetFSM.PET_PLAY), (mPet.GetState(), mPet.AIActor!._State));
        Assert.True(SceneObject.Find("Fish") != null);

        RunUntil(() => mPet.GetState() == Character_State.idle, 5);
        Step();
        Assert.Equal(AISanctuaryPetFSM.NORMAL, mPet.AIActor._State);
        Assert.True(SceneObject.Find("Fish") == null);
    }

    [Theory]
    [InlineData(2.8f, 50)]
    [InlineData(3.3f, 65)]
    public void ATugToyCountsAsPlayOnlyAfterThreeSecondsOfTugging(float seconds, float happiness)
    {
        mPet.SetCanBePetted(true);
        var toy = new SceneObject("Rope");
        toy.AddComponent<SphereCollider>().Radius = 0.3f;
        Assert.True(mPet.SetTOW(toy.Transform));
        Step();

        PressOn(toy.Transform.Position);
        Run(seconds);
        Assert.True((mPet.GetState(), toy.ActiveInHierarchy) == (Character_State.action, true), "The rope goes out of sight while it is tugged.");
        Handheld.Current.ReleasePointer();
        Run(0.5f);
        Assert.True(toy != null);
        Run(2);

        Assert.True(toy == null);
        Assert.Equal(happiness, Happiness);
    }

    [Fact]
    public void AToyNobodyTugsIsDroppedAfterTenSecondsAndAnAngryPetWillNotTakeOne()
    {
        var toy = new SceneObject("Rope");
        var play = Add<DoneHeard>("Play");
        mPet._ActionDoneMessageObject = play.SceneObject;
        mPet.SetTOW(toy.Transform);
        Run(9.5f);
        Assert.Same(toy.Transform, mPet.mTOWObj);
        Run(1);
        Assert.Equal((true, 50f), (toy == null, Happiness));
        Assert.Equal([PetActions.TOW], play.Done);

        // An angry pet puts away a tug toy or a chew toy it is given, and takes neither in its beak.
        mPet.SetMood(Character_Mood.angry, true);
        var refused = new SceneObject("Rope");
        Assert.False(mPet.SetTOW(refused.Transform));
        Assert.Null(mPet.mTOWObj);
        var chew = new SceneObject("Chew");
        Assert.False(mPet.DoChewToy(chew.Transform));
        Assert.Equal((false, false, null), (refused.ActiveSelf, chew.ActiveSelf, chew.Transform.Parent));
    }

    /// <summary>A power-up lasts the seconds its food gave it, and then ends by itself.</summary>
    [Fact]
    public void APowerUpEndsByItselfWhenItsTimeIsUp()
    {
        mPet.StartPowerUp(SanctuaryPowerUpType.SHRIMP, "2/0.5");
        Run(1.5f);
        Assert.Equal(SanctuaryPowerUpType.SHRIMP, mPet.pPowerUpType);
        Run(1);
        Assert.Equal(SanctuaryPowerUpType.NONE, mPet.pPowerUpType);
    }

    /// <summary>A chew toy is held in the beak and eaten; when the eating ends it is gone and the play hears of it.</summary>
    [Fact]
    public void AChewToyIsChewedInTheBeakUntilTheEatingEnds()
    {
        var chew = new SceneObject("Chew");
        Assert.True(mPet.DoChewToy(chew.Transform));
        Assert.True(mPet.mChewToy);
        Assert.Same(mPet.FindBoneTransform(mPet._Bone_Nose), chew.Transform.Parent);

        RunUntil(() => chew == null, 10);
        Assert.Equal(Character_State.idle, mPet.GetState());
    }

    /// <summary>
    /// Sight counts what is drawn: a board with nothing solid to it hides the pet and what it holds as a wall does, and
    /// the owl's own body hides what it holds behind it, though the owl's colliders hide nothing.
    /// </summary>
    [Fact]
    public void APetAndWhatItHoldsAreHiddenByWhatIsDrawnBeforeThemTheOwlsOwnBodyIncluded()
    {
        Camera camera = Camera.Main!;
        Vector3 middle = mPet.Transform.Position + (Vector3.UnitY * 1.2f);
        Vector3 toCamera = (camera.Transform.Position - middle).Normalized;
        var fish = Add<MeshRenderer>("Fish");
        fish.Mesh = Mesh.Quad();
        fish.Transform.LocalScale = new Vector3(0.3f);
        fish.Transform.Position = middle + (toCamera * 1.8f);
        var board = Add<MeshRenderer>("Board");
        board.Mesh = Mesh.Quad();
        board.Enabled = false;
        board.Transform.Position = (camera.Transform.Position + fish.Transform.Position) / 2;
        Step();

        Assert.Equal((null, true), (PlayInView.HiddenBy(fish.Transform, mPet.Transform), PlayInView.Shows(camera, mPet, mPet.Transform.Position)));

        board.Enabled = true;
        Step();
        Assert.StartsWith("Board", PlayInView.HiddenBy(fish.Transform, mPet.Transform));
        board.Transform.Position = (camera.Transform.Position + middle) / 2;
        Step();
        Assert.False(PlayInView.Shows(camera, mPet, mPet.Transform.Position));

        board.Enabled = false;
        fish.Transform.Position = middle - (toCamera * 0.6f);
        Step();
        Assert.Contains("EagleOwl", PlayInView.HiddenBy(fish.Transform, mPet.Transform));
    }

    /// <summary>
    /// A pet that the camera does not show well hops to a place by the keeper where it does, however the camera frames
    /// the keeper: from high and far off as the lodge's camera starts, or pulled in low and close, as it is in front of
    /// what stands behind the keeper, when the keeper's own feet and every place at its side lie below the clear part of
    /// the view.
    /// </summary>
    [Theory]
    [InlineData(24, 9, 8, 0)]
    [InlineData(8, 2.6f, 1.3f, 0)]
    [InlineData(2, 3.5f, -1.3f, 0.5f)]
    public void APetOutOfTheClearPartOfTheViewIsBroughtWhereTheCameraShowsIt(float pitch, float distance, float petX, float petZ)
    {
        var yard = Add<NavSurface>("Yard");
        yard.Size = new Vector2(40, 40);
        yard.Rebuild();
        AvAvatar.pObject = new SceneObject("Keeper");
        Camera camera = Camera.Main!;
        camera.FieldOfView = 40;
        // The lodge's camera looks at a point above the keeper's head, along the keeper's way.
        Vector3 look = new(0, 2.1f, 0);
        Quaternion turn = Quaternion.Euler(pitch, 0, 0);
        camera.Transform.SetPose(look - (turn * Vector3.UnitZ * distance), turn);
        mPet.Transform.Position = new Vector3(petX, 0, petZ);
        mPet.AIActor!.SetState(AISanctuaryPetFSM.PET_PLAY);
        Step();
        Assert.False(PlayInView.Shows(camera, mPet, mPet.Transform.Position));

        Assert.True(PlayInView.Bring(mPet), "The pet was left where the camera does not show it.");
        Vector3 at = mPet.Transform.Position;
        Assert.True(PlayInView.Shows(camera, mPet, at), $"The pet was brought to {at}, at {camera.WorldToViewport(at)} of the view.");
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), Vector2.Zero) < 7, $"The pet was brought to {at}, far from its keeper.");
    }

    /// <summary>Missing skills count for growing only by what they have reached; an age that asks for none never grows.</summary>
    [Fact]
    public void APetMayGrowOnceItsAgesSkillsAreLearntAndItsProgressCountsMissingSkillsByWhatTheyReached()
    {
        mData.pStage = RaisedPetStage.TEEN;
        mPet.pCurAgeData = new PetAgeData { _MinTotalSkillLevelToNextAge = 6 };
        Assert.False(mPet.CheckForSkillCompleted());

        mPet.pCurAgeData._SkillsRequired = [new() { _Skill = PetSkills.PLAY, _Level = 3 }, new() { _Skill = PetSkills.EAT, _Level = 2 }];
        mData.UpdateSkillData("PLAY", 4, false);
        mData.UpdateSkillData("EAT", 1, false);
        Assert.False(mPet.CheckForSkillCompleted());
        Assert.Equal(5, mPet.pSkillLevel);

        mData.UpdateSkillData("EAT", 2, false);
        Assert.True(mPet.CheckForSkillCompleted());
        Assert.Equal(6, mPet.pSkillLevel);
    }

    /// <summary>The play's message object, which hears each action the pet has done.</summary>
    private sealed class DoneHeard : Component
    {
        public readonly List<PetActions> Done = [];

        public void OnActionDone(PetActions action) => Done.Add(action);
    }
}

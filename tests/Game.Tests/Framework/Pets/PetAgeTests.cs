using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets;

public sealed class PetAgeTests : GameTest
{
    private readonly SanctuaryManager mManager;

    public PetAgeTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        var settings = Add<SanctuaryData>("PfSanctuaryData");
        settings._PetTypes.Add(
            new SanctuaryPetTypeInfo
            {
                _Name = "EagleOwl",
                _TypeID = 11,
                _AgeData =
                [
                    .. new[] { "Baby", "Child", "Teen" }.Select(age => new PetAgeData
                    {
                        _Name = age,
                        _PetResList = [new SantuayPetResourceInfo { _Gender = Gender.Female, _Prefab = "RS_DATA/pets/PfEagleOwl" + age + "Female" }],
                    }),
                ],
            });
        mManager = Add<SanctuaryManager>("PfSanctuaryManager");
        mManager._SanctuaryDataURL = "";
        Step();
    }

    /// <summary>An egg has the age index of a baby but no baby's stage: it is left as it is, not made anew each time.</summary>
    [Fact]
    public void AnEggInHandKeepsItsStageWhileAHatchedPetOfAnotherAgeIsMadeAnewForIt()
    {
        var egg = new RaisedPetData { PetTypeID = 11, pStage = RaisedPetStage.EGGINHAND, Gender = Gender.Female };
        Add<SanctuaryPet>("Egg").Init(egg, false);
        Assert.Null(SanctuaryManager.pCurPetData);
        Assert.Equal(RaisedPetStage.EGGINHAND, egg.pStage);

        var baby = new RaisedPetData { PetTypeID = 11, pStage = RaisedPetStage.BABY, Gender = Gender.Female, pNoSave = true };
        var pet = Add<SanctuaryPet>("Baby");
        pet.Init(baby, false);
        Assert.Null(SanctuaryManager.pCurPetData);
        Assert.True(pet.SetAge(2, false, false, null));

        Assert.Same(baby, SanctuaryManager.pCurPetData);
        Assert.Equal((RaisedPetStage.TEEN, "RS_DATA/pets/PfEagleOwlTeenFemale"), (baby.pStage, baby.Geometry));
    }

    /// <summary>With no manager to make the pet anew, the pet takes the age itself and its record the age's stage; an
    /// egg keeps its stage.</summary>
    [Theory]
    [InlineData(RaisedPetStage.BABY, 2, RaisedPetStage.TEEN)]
    [InlineData(RaisedPetStage.TEEN, 1, RaisedPetStage.CHILD)]
    [InlineData(RaisedPetStage.EGGINHAND, 0, RaisedPetStage.EGGINHAND)]
    public void WithNoManagerAPetTakesTheAgeAndItsRecordTheStage(RaisedPetStage stage, int age, RaisedPetStage after)
    {
        EngineObject.Destroy(mManager.SceneObject);
        Step();
        var record = new RaisedPetData { PetTypeID = 11, pStage = stage, Gender = Gender.Female, pNoSave = true };
        var pet = Add<SanctuaryPet>("Pet");
        pet.Init(record, false);

        Assert.True(pet.SetAge(age, false, false, null));

        Assert.Equal((age, after), (pet.pAge, record.pStage));
    }

    /// <summary>A baby grows straight to a teen, a child to a teen, and a pet at its type's last age grows no more.</summary>
    [Theory]
    [InlineData(RaisedPetStage.BABY, true, RaisedPetStage.TEEN)]
    [InlineData(RaisedPetStage.CHILD, true, RaisedPetStage.TEEN)]
    [InlineData(RaisedPetStage.TEEN, false, RaisedPetStage.TEEN)]
    public void APetGrowsToItsNextAgeSkippingChildhoodAndNoFurtherThanItsLast(RaisedPetStage stage, bool grows, RaisedPetStage after)
    {
        var record = new RaisedPetData { PetTypeID = 11, pStage = stage, Gender = Gender.Female, pNoSave = true };
        var pet = Add<SanctuaryPet>("Pet");
        pet.Init(record, false);
        VTDebug._Level = 100;

        Assert.Equal(grows, pet.GrowToNextAge());
        Assert.Equal(after, record.pStage);
        Assert.Equal(grows ? [] : ["Pet growing :: Already reached max age"], Messages(LogSeverity.Error));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void AnAgeTheTypeDoesNotHaveIsRefused(int age)
    {
        var pet = Add<SanctuaryPet>("Pet");
        pet.Init(new RaisedPetData { PetTypeID = 11, pStage = RaisedPetStage.CHILD, Gender = Gender.Female, pNoSave = true }, false);
        Assert.False(pet.SetAge(age, false, false, null));
        Assert.Equal(1, pet.pAge);
    }

    [Fact]
    public void OnlyEggsInHandAndHatchedPetsGetAnObjectAndABlockedStageGetsNone()
    {
        RaisedPetStage[] allowed = [.. Enum.GetValues<RaisedPetStage>().Where(stage => SanctuaryManager.IsPetInstanceAllowed(new RaisedPetData { pStage = stage }))];
        Assert.Equal([RaisedPetStage.EGGINHAND, RaisedPetStage.BABY, RaisedPetStage.CHILD, RaisedPetStage.TEEN, RaisedPetStage.ADULT, RaisedPetStage.TITAN], allowed);

        mManager._BlockedStages = [RaisedPetStage.TEEN];
        Assert.False(SanctuaryManager.IsPetInstanceAllowed(new RaisedPetData { pStage = RaisedPetStage.TEEN }));
        Assert.False(SanctuaryManager.IsPetInstanceAllowed(new RaisedPetData { pStage = RaisedPetStage.BABY, pPriority = -999 }));
    }

    /// <summary>
    /// The manager lives on across levels, and a later level's manager hands its design over to it: the effects too, since
    /// those of the level that the first came from went with that level.
    /// </summary>
    [Fact]
    public void ALaterLevelsManagerHandsOverItsEffectsForThoseOfTheFirstAreGone()
    {
        var (ripples, splash) = (new SceneObject("Ripples"), new SceneObject("Splash").Transform);
        (mManager._PetSwimIdleFx, mManager._PetSwimFx) = (ripples, splash);
        EngineObject.Destroy(ripples);
        EngineObject.Destroy(splash.SceneObject);
        Step();

        var later = Add<SanctuaryManager>("PfSanctuaryManager");
        (later._SanctuaryDataURL, later._PetSwimIdleFx, later._PetSwimFx) = ("", new SceneObject("NewRipples"), new SceneObject("NewSplash").Transform);
        Step();

        Assert.Same(mManager, SanctuaryManager.pInstance);
        Assert.Equal(("NewRipples", "NewSplash"), (mManager._PetSwimIdleFx!.Name, mManager._PetSwimFx!.Name));
        Assert.True(mManager._PetSwimIdleFx != null && mManager._PetSwimFx != null);
    }

    /// <summary>
    /// A pet put to bed lies on its gender's bed: a nursery pet on it, or in it when pets belong to their beds; any other
    /// pet, and any pet without a bed but a nursery one, is put out of sight.
    /// </summary>
    [Theory]
    [InlineData(Gender.Female, RaisedPetStage.BABY, true, true, "in Girls 0 0.25 0")]
    [InlineData(Gender.Female, RaisedPetStage.BABY, true, false, "on 10 0.25 0")]
    [InlineData(Gender.Male, RaisedPetStage.BABY, true, false, "on -10 0.25 0")]
    [InlineData(Gender.Female, RaisedPetStage.ADULT, true, true, "on 10 -500 0")]
    [InlineData(Gender.Female, RaisedPetStage.ADULT, false, false, "on 0 -500 0")]
    [InlineData(Gender.Female, RaisedPetStage.BABY, false, false, "on 3 4 5")]
    public void APetGoesToTheBedOfItsGender(Gender gender, RaisedPetStage stage, bool beds, bool attached, string place)
    {
        if (beds)
        {
            mManager._PetSleepMarkerFemale = SceneObject.Create<Transform>("Girls").Transform;
            mManager._PetSleepMarkerFemale.Position = new(10, 0, 0);
            mManager._PetSleepMarkerMale = SceneObject.Create<Transform>("Boys").Transform;
            mManager._PetSleepMarkerMale.Position = new(-10, 0, 0);
        }

        (mManager._NurseryAges, mManager._AttachPetToBed) = ([RaisedPetStage.BABY], attached);
        var pet = Add<SanctuaryPet>("Pet");
        pet.Init(new RaisedPetData { PetTypeID = 11, pStage = stage, Gender = gender, pNoSave = true }, false);
        pet.Transform.Position = new(3, 4, 5);

        mManager.SendPetToBed(pet);

        bool inBed = pet.Transform.Parent != null;
        var at = inBed ? pet.Transform.LocalPosition : pet.Transform.Position;
        string parent = inBed ? $"in {pet.Transform.Parent!.Name} " : "on ";
        Assert.Equal(place, FormattableString.Invariant($"{parent}{at.X:0.##} {at.Y:0.##} {at.Z:0.##}"));
    }
}

using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Pet;
using ZUVoriv.User;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WildQuarters.Game.Tests.Framework.Pets.Character;

/// <summary>The owl's meters as the current pet, once the keeper's points are in: their bounds, moods, fall and skills.</summary>
public sealed class PetMeterTests : OwlTest
{
    private readonly SanctuaryPet mPet;
    private readonly RaisedPetData mData = new() { PetTypeID = 11, pStage = RaisedPetStage.ADULT, Gender = Gender.Female, pNoSave = true };

    public PetMeterTests()
    {
        ServeRanks();
        UserRankData.Init();
        RunUntil(() => UserRankData.pIsReady);

        mPet = RaiseOwl(mData, settings =>
        {
            settings._UpdateFrequency = 5;
            settings._Meters =
            [
                new() { _Type = SanctuaryPetMeterType.HAPPINESS, _DecreaseRate = 0.01f },
                new() { _Type = SanctuaryPetMeterType.ENERGY, _DecreaseRate = 0 },
            ];
            settings._ActionMeterData =
            [
                new() { _ID = PetActions.BRUSH, _MeterType = SanctuaryPetMeterType.HAPPINESS, _Delta = 0.2f },
                new() { _ID = PetActions.TOW, _MeterType = SanctuaryPetMeterType.HAPPINESS, _Delta = -0.6f },
            ];
        });
    }

    private float Most(SanctuaryPetMeterType type) => SanctuaryData.GetMaxMeter(type, mData);

    private float Happiness => mPet.GetMeterValue(SanctuaryPetMeterType.HAPPINESS);

    [Theory]
    // the meter; the energy's share added at the owl's age (and at which age); the energy shares of the held worn items; the most
    [InlineData(SanctuaryPetMeterType.HAPPINESS, 0.5f, RaisedPetStage.ADULT, "", 1)]
    [InlineData(SanctuaryPetMeterType.ENERGY, 0f, RaisedPetStage.ADULT, "", 2)]
    [InlineData(SanctuaryPetMeterType.ENERGY, 0.5f, RaisedPetStage.ADULT, "", 3)]
    [InlineData(SanctuaryPetMeterType.ENERGY, 0.5f, RaisedPetStage.CHILD, "", 2)]
    [InlineData(SanctuaryPetMeterType.ENERGY, 0f, RaisedPetStage.ADULT, "1", 4)]
    [InlineData(SanctuaryPetMeterType.ENERGY, 0f, RaisedPetStage.ADULT, "1 2", 8)]
    [InlineData(SanctuaryPetMeterType.ENERGY, 0.5f, RaisedPetStage.ADULT, "1", 6)]
    [InlineData(SanctuaryPetMeterType.HEALTH, 0f, RaisedPetStage.ADULT, "", 50)]
    public void TheMostOfAMeterComesFromTheRankTheAgeAndWhatThePetWears(
        SanctuaryPetMeterType meter, float share, RaisedPetStage atAge, string worn, float most)
    {
        SanctuaryData.pInstance!._Settings[0]._EnergyModifier = new() { _MeterMultiplierAtAge = [new() { _PetStage = atAge, _Value = share }] };
        int id = 21700;
        foreach (string bonus in worn.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var item = new ZUVoriv.Item.ItemData { ItemID = ++id, Attribute = [new ZUVoriv.Item.ItemAttribute { Key = "EnergyMultiplier", Value = bonus }] };
            ZUVoriv.CommonInventory.CommonInventoryData.pInstance.AddItem(new ZUVoriv.CommonInventory.UserItemData { Item = item, Quantity = 1 }, false);
            mData.SetAccessory(id % 2 == 0 ? RaisedPetAccType.Hat : RaisedPetAccType.Saddle, "RS_DATA/pets/Thing" + id, "", id);
        }

        Assert.Equal(most, Most(meter), 4);
    }

    [Theory]
    // the value set, as a share of the most; the value kept, likewise; a new meter starts full
    [InlineData(0f, -1f)]
    [InlineData(-3f, -1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void AMeterKeepsBetweenItsLeastValueAndItsMost(float set, float kept)
    {
        float most = Most(SanctuaryPetMeterType.HAPPINESS);
        Assert.Equal(most, Happiness);
        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, set * most, true);
        Assert.Equal(kept < 0 ? mPet._MinPetMeterValue : kept * most, Happiness, 4);
    }

    [Theory]
    // happiness and energy as shares of their most; the mood; whether the owl is tired
    [InlineData(0.95f, 0.5f, Character_Mood.firedup, false)]
    [InlineData(0.9f, 0.5f, Character_Mood.firedup, false)]
    [InlineData(0.89f, 0.5f, Character_Mood.happy, false)]
    [InlineData(0.5f, 0.2f, Character_Mood.happy, true)]
    [InlineData(0.49f, 0.21f, Character_Mood.angry, false)]
    public void TheMoodFollowsHappinessAndTirednessFollowsEnergy(float happiness, float energy, Character_Mood mood, bool tired)
    {
        mPet.SetMeter(SanctuaryPetMeterType.ENERGY, energy * Most(SanctuaryPetMeterType.ENERGY), true);
        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, happiness * Most(SanctuaryPetMeterType.HAPPINESS), true);

        Character_Mood[] moods = [Character_Mood.firedup, Character_Mood.happy, Character_Mood.angry];
        Assert.Equal([mood], moods.Where(each => mPet.HasMood(each)));
        Assert.Equal(tired, mPet.HasMood(Character_Mood.tired));
    }

    [Fact]
    public void AMeterFallsByTheWholeIntervalOnceItIsOverAndNotWhileAFoodHoldsIt()
    {
        float start = Happiness;
        Run(4.8f);
        Assert.Equal(start, Happiness);
        Run(0.4f);
        Assert.Equal(start - (0.01f * 5), Happiness, 2);

        float fed = Happiness;
        mData.pFoodEffect[(int)SanctuaryPetMeterType.HAPPINESS] = ServerTime.pCurrentTime.AddHours(1);
        Run(5.2f);
        Assert.Equal(fed, Happiness);
        // While the food holds it, an action may raise the meter but not lower it.
        mPet.UpdateActionMeters(PetActions.TOW, 1, false, false);
        Assert.Equal(fed, Happiness);
        // Half a stroke counts half: from a quarter full, the meter rises by half of the brush's 0.2.
        float low = Most(SanctuaryPetMeterType.HAPPINESS) / 4;
        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, low, true);
        mPet.UpdateActionMeters(PetActions.BRUSH, 0.5f, false, false);
        Assert.Equal(low + 0.1f, Happiness, 4);
    }

    [Theory]
    // happiness as a share of its most, and whether tugging, which takes 0.6 of it, may be done
    [InlineData(0.59f, false)]
    [InlineData(0.6f, true)]
    [InlineData(0.9f, true)]
    public void AnActionThatWouldTakeMoreThanAMeterHoldsIsNotAllowed(float happiness, bool allowed)
    {
        float most = Most(SanctuaryPetMeterType.HAPPINESS);
        Assert.Equal(1, most);
        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, happiness, true);
        Assert.Equal(allowed, mPet.IsActionAllowed(PetActions.TOW));
        Assert.True(mPet.IsActionAllowed(PetActions.BRUSH));
    }

    [Theory]
    [InlineData(PetActions.CHEWTOY, "PLAY")]
    [InlineData(PetActions.ZORBEL, "PLAY")]
    [InlineData(PetActions.BATH, "BATHE")]
    [InlineData(PetActions.SLEEP, "SLEEP")]
    [InlineData(PetActions.EAT, "EAT")]
    [InlineData(PetActions.RACING, "RACING")]
    [InlineData(PetActions.UNKNOWN, "")]
    public void EachActionRaisesItsSkill(PetActions action, string skill) => Assert.Equal(skill, SanctuaryPet.GetSkillName(action));

    [Theory]
    // whether a skill is raised only once a day, its level before, how many days ago it last rose, and after two brushings
    [InlineData(true, 3, 1, 4)]
    [InlineData(true, 3, 0, 3)]
    [InlineData(false, 3, 0, 5)]
    [InlineData(true, 0, 0, 1)]
    public void ASkillRisesOnceADayWhenSoToldAndASkillAtNothingAlwaysRises(bool onceADay, int before, int daysAgo, int after)
    {
        SanctuaryPet.pSkillNoDateCheck = !onceADay;
        mData.UpdateSkillData("PLAY", before, false);
        mData.GetSkillData("PLAY")!.UpdateDate = ServerTime.pCurrentTime.AddDays(-daysAgo);
        mPet.UpdateActionMeters(PetActions.BRUSH, 0, true, false);
        mPet.UpdateActionMeters(PetActions.BRUSH, 0, true, false);
        Assert.Equal(after, mPet.GetSkillLevel(PetSkills.PLAY));
    }
}

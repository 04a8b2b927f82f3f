using WildQuarters.Game.Tests.Framework.Avatar;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets.Riding;

/// <summary>
/// A keeper on a lawn with a model and a fly bone, and the game's grown owl as the current pet, of a kind whose
/// settings an angry pet slows: what riding needs and no more.
/// </summary>
public abstract class RidingTest : GameTest
{
    protected readonly AvatarController mKeeper;
    protected readonly Transform mKeeperModel;
    protected readonly SanctuaryPet mPet;
    protected readonly SanctuaryPetTypeInfo mType;

    protected RidingTest()
        : base(options => options with { ContentFolder = GameContent })
    {
        mType = new SanctuaryPetTypeInfo
        {
            _Name = "EagleOwl",
            _TypeID = 11,
            _Settings = "Default",
            _MinAgeToMount = 2,
            _AgeData = [.. new[] { "Baby", "Child", "Teen", "Adult" }.Select(age => new PetAgeData { _Name = age })],
        };
        var settings = Add<SanctuaryData>("PfSanctuaryData");
        settings._PetTypes.Add(mType);
        settings._Settings.Add(new SanctuaryPetTypeSettings
        {
            _Name = "Default",
            _SpeedModifers = [new SanctuaryPetSpeedModifier { _Mood = Character_Mood.angry, _Mounted = 0.5f, _Flight = 0.25f }],
        });
        Add<SanctuaryManager>("PfSanctuaryManager")._SanctuaryDataURL = "";
        Step();

        mKeeper = KeeperFixture.Make(Vector3.Zero);
        mKeeperModel = new SceneObject("Avatar").Transform;
        mKeeperModel.SetParent(mKeeper.Transform, keepWorldPose: false);
        mKeeper._FlyingBone = new SceneObject("FlyingBone").Transform;
        mKeeper._FlyingBone.SetParent(mKeeper.Transform, keepWorldPose: false);

        SceneObject owl = EngineObject.Instantiate(LoadGameBundle("data/pets").Get<SceneObject>("PfEagleOwlAdultFemale")!);
        owl.Transform.Position = new Vector3(2, 0, 0);
        mPet = owl.GetComponent<SanctuaryPet>()!;
        mPet.Init(new RaisedPetData { PetTypeID = 11, pStage = RaisedPetStage.ADULT, Gender = Gender.Female, pNoSave = true }, false);
        SanctuaryManager.pCurPetInstance = mPet;
        Step(2);
    }

    /// <summary>Asks for a ride on the ground and lets the pet's next frame complete it.</summary>
    protected void MountOnTheGround()
    {
        mPet.Mount(mKeeper.SceneObject, PetSpecialSkillType.RUN);
        Step(2);
    }
}

using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>
/// A world whose current pet is the eagle owl, on the ground of the lodge, under pet settings of the test's own beside the
/// mood thresholds the game's pets share.
/// </summary>
public abstract class OwlTest : WebTest
{
    public override void Dispose()
    {
        (SanctuaryManager.pCurPetInstance, SanctuaryManager.pCurPetData) = (null, null);
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Raises the owl from its record as the current pet, once its settings are tuned as the test needs.</summary>
    protected SanctuaryPet RaiseOwl(RaisedPetData data, Action<SanctuaryPetTypeSettings> tune)
    {
        var settings = new SanctuaryPetTypeSettings
        {
            _Name = "Default",
            _FiredUpThreshold = 0.9f,
            _HappyThreshold = 0.5f,
            _TiredThreshold = 0.2f,
        };
        tune(settings);
        var sanctuary = Add<SanctuaryData>("PfSanctuaryData");
        sanctuary._Settings.Add(settings);
        sanctuary._PetTypes.Add(new SanctuaryPetTypeInfo { _Name = "EagleOwl", _TypeID = 11, _Settings = "Default", _AgeData = [.. Enumerable.Range(0, 5).Select(_ => new PetAgeData())] });
        Add<BoxCollider>("Ground").Size = new Vector3(40, 0.2f, 40);
        Step();

        SceneObject owl = EngineObject.Instantiate(LoadGameBundle("data/pets").Get<SceneObject>("PfEagleOwlAdultFemale")!);
        var pet = owl.GetComponent<SanctuaryPet>()!;
        pet.Init(data, false);
        (SanctuaryManager.pCurPetInstance, SanctuaryManager.pCurPetData) = (pet, data);
        Step();
        return pet;
    }
}

using ZUVoriv.AI;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets.Behaviours;

/// <summary>The lodge's owl as the game makes it, with its own tree, following a keeper.</summary>
internal static class OwlFixture
{
    /// <summary>An owl of the age: the model of its age from the pets' bundle, bound to a record of that age.</summary>
    public static SanctuaryPet Make(Bundle pets, string age, Transform keeper, Vector3 at)
    {
        SceneObject owl = EngineObject.Instantiate(pets.Get<SceneObject>($"PfEagleOwl{age}Female")!);
        owl.Transform.Position = at;
        var pet = owl.GetComponent<SanctuaryPet>()!;
        var stage = Enum.Parse<RaisedPetStage>(age, ignoreCase: true);
        pet.Init(new RaisedPetData { PetTypeID = 11, pStage = stage, Gender = Gender.Female, Name = "Pip", pNoSave = true }, true);
        pet.SetAvatar(keeper, false, false);
        pet.AIActor!.SetState(AISanctuaryPetFSM.NORMAL);
        return pet;
    }
}

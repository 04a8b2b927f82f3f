/*
 * Builds an adult female owl from the pets bundle, puts a saddle and then a skin on it, and checks
 * which meshes its renderers hold. The constructor waits for the bundle, instantiates the prefab
 * and gives it pet and age data. The test then passes UpdateMaterials a skin object to apply the
 * skin and null to remove it.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Pet;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>A grown owl of the game's content, loaded as the game loads it, trying a skin on and taking it off.</summary>
public sealed class PetSkinTests : WebTest
{
    private readonly SanctuaryPet mPet;

    public PetSkinTests()
    {
        ServeGameBundles();
        bool loaded = false;
        // Loading reports back through a callback, so the asset is fetched only after COMPLETE has
        // been seen; the or-assignment keeps a later event from clearing the flag.
        ResourceManager.Load("RS_DATA/pets", (_, loadEvent, _, _, _) => loaded |= loadEvent == ResourceLoadEvent.COMPLETE);
        RunUntil(() => loaded);
        var template = (SceneObject)ResourceManager.LoadAssetFromBundle("RS_DATA/pets/PfEagleOwlAdultFemale", typeof(SceneObject))!;
        mPet = EngineObject.Instantiate(template).GetComponent<SanctuaryPet>()!;
        mPet.pData = new RaisedPetData { PetTypeID = 11, pStage = RaisedPetStage.ADULT, Gender = Gender.Female, pNoSave = true };
        // The male model is listed first, so picking the first entry instead of matching the pet's
        // gender would give the wrong one.
        mPet.pCurAgeData = new PetAgeData
        {
            _PetResList =
            [
                new() { _Gender = Gender.Male, _Prefab = "RS_DATA/pets/PfEagleOwlAdultMale" },
                new() { _Gender = Gender.Female, _Prefab = "RS_DATA/pets/PfEagleOwlAdultFemale" },
            ],
        };
        Step();
    }

    [Fact]
    public void TakingASkinOffGivesTheOwlItsOwnLookAndLeavesItsSaddleOn()
    {
        SkinnedRenderer body = mPet.SceneObject.GetComponent<SkinnedRenderer>()!;
        // The name is read before the skin replaces the mesh, as it is what the body must return
        // to.
        string own = body.Mesh!.Name;
        SkinnedRenderer seat = mPet.FindBone("SaddleSeat")!.SceneObject.GetComponent<SkinnedRenderer>()!;
        var saddle = new SceneObject("PfPetSaddle");
        saddle.AddComponent<SkinnedRenderer>().Mesh = new Mesh(new MeshData()) { Name = "PfPetSaddle.Mesh" };
        // The saddle goes on before the skin, so that removing the skin has a worn accessory it
        // could disturb; its mesh is expected on the SaddleSeat renderer at the end.
        mPet.SetAccessory(RaisedPetAccType.Saddle, saddle, (Texture?)null);
        var skin = Add<PetSkin>("Starry");
        skin._RenderersToChange = ["PfEagleOwl"];
        skin._Mesh = new Mesh(new MeshData()) { Name = "Skinned" };
        skin._Materials = [new Material(Shader.Find("Masked")!)];

        mPet.UpdateMaterials(skin.SceneObject);
        Assert.Equal(("Starry", "Skinned"), (mPet.mSkinApplied, body.Mesh!.Name));
        mPet.UpdateMaterials(null);

        Assert.Equal(("", own), (mPet.mSkinApplied, body.Mesh!.Name));
        Assert.Equal("PfPetSaddle.Mesh", seat.Mesh?.Name);
    }
}

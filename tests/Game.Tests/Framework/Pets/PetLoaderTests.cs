/*
 * Loads a saddle and an eagle owl through their item loaders and checks what reaches the caller.
 * Each test builds a loader from a record and calls LoadResource, then uses RunUntil to let the
 * game run until the result or a log entry appears. The constructor serves the game's bundles
 * first, because the model paths in the records are read from them. Told is the receiver of the
 * message that announces a finished pet.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>Making a pet and a piece it wears from their records, out of the game's own content bundles.</summary>
public sealed class PetLoaderTests : WebTest
{
    public PetLoaderTests() => ServeGameBundles();

    [Fact]
    public void AWornPieceIsMadeAtTheOriginAndOneWithoutAModelIsHandedBackAtOnceWithNone()
    {
        List<SanctuaryPetAccData> ready = [];
        var saddle = new SanctuaryPetAccData(new RaisedPetAccessory { Type = "Saddle", Geometry = "RS_DATA/pets/PfPetSaddle&21010" }, ready.Add);
        saddle.LoadResource();
        RunUntil(() => ready.Count == 1, 10);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (saddle.mObj!.Transform.Position, saddle.mObj.Transform.Rotation));
        Assert.StartsWith("PfPetSaddle", saddle.mObj.Name, StringComparison.Ordinal);

        // With no Geometry there is nothing to wait for: the callback has already run when
        // LoadResource returns, so no RunUntil stands before the check.
        var nothing = new SanctuaryPetAccData(new RaisedPetAccessory { Type = "Hat" }, ready.Add);
        nothing.LoadResource();
        Assert.Same(nothing, ready[^1]);
        Assert.Null(nothing.mObj);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void APetIsMadeWhereAskedAndItsMessageObjectHearsOfItEvenWhenAsleep(bool pooled, bool made)
    {
        var told = Add<Told>("Receiver");
        told.SceneObject.SetActive(false);
        var record = new RaisedPetData { PetTypeID = 11, pStage = RaisedPetStage.ADULT, Gender = Gender.Female, Geometry = "RS_DATA/pets/PfEagleOwlAdultFemale", pNoSave = true };
        var loader = new SanctuaryPetItemData(record, new Vector3(2, 0, 3), Quaternion.Identity, told.SceneObject, null, pooled);
        loader.LoadResource();
        // Waits for either outcome, so the unpooled row ends at the logged failure instead of
        // running out its limit.
        RunUntil(() => loader.pPet != null || Logged.Exists(entry => entry.Message.Contains("cant create", StringComparison.Ordinal)), 10);

        Assert.Equal(made, loader.pPet != null);
        Assert.Equal(made ? 1 : 0, told.Pets.Count);
        Assert.False(told.SceneObject.ActiveSelf);
        if (made)
        {
            // Height is left out of the comparison; X and Z must lie within 0.01 of the place
            // asked for.
            Assert.True(Vector3.Distance(new Vector3(2, 0, 3), loader.pPet!.Transform.Position.WithY(0)) < 0.01f, $"The pet is at {loader.pPet.Transform.Position}.");
            Assert.Same(record, loader.pPet.pData);
        }
        else
        {
            Assert.Contains(Logged, entry => entry.Message == "Pet instance cant create");
            Logged.Clear();
        }
    }

    private sealed class Told : Component
    {
        public readonly List<SanctuaryPet> Pets = [];

        public void OnPetCreated(SanctuaryPet pet) => Pets.Add(pet);
    }
}

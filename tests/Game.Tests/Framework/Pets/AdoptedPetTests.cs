/*
 * Checks how PetData loads, keeps, saves and forgets the player's pets, and how the lodge's simple
 * pet builds on it. Web answers are scripted per operation, a call is made, Settle lets the
 * replies arrive, and the Listener component records what its scene object was told. PetData keeps
 * what it loaded in static state, so a second look can be answered without a request. The later
 * tests run a PsPet, alone or through the lodge's loader, and read the saves it sends.
 */
using System.Net;
using WildQuarters.Game.Tests.Framework.Avatar;
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>The older record of the player's adopted pets and of the simple pet that follows the keeper.</summary>
public sealed class AdoptedPetTests : WebTest
{
    private const string FoxCub = "RS_DATA/pets/PfLodgeFoxCub";
    private readonly Listener mListener;

    public AdoptedPetTests()
    {
        ServeGameBundles();
        mListener = Add<Listener>("Pets screen");
        // Saves and deletes succeed unless a test says otherwise. Loads have no answer here, so a
        // test that needs one serves its own.
        Web.Serve("SetCurrentPet", "<boolean>true</boolean>");
        Web.Serve("DelCurrentPet", "<boolean>true</boolean>");
        Web.Serve("SetAdoptedPet", "<boolean>true</boolean>");
    }

    private static string Pets(params string[] pets) =>
        "<PetData>" + string.Concat(pets.Select(pet => $"<Pet>{pet}</Pet>")) + "</PetData>";

    /// <summary>
    /// The body of the latest request for an operation, URL-decoded so that the XML tags in it can
    /// be searched for as plain text. It throws when no such request was made.
    /// </summary>
    private string Sent(string operation) => WebUtility.UrlDecode(Web.RequestsFor(operation)[^1].Body);

    [Fact]
    public void TheCurrentPetIsLoadedOnceAndThenAnsweredFromWhatWasLoaded()
    {
        Web.Serve("GetCurrentPet", Pets("<Geometry>RS_SHARED/PetCat.kinet3d/PfPetCatMagic</Geometry><Name>Tabby</Name>"));
        PetData.InitCurrent(mListener.SceneObject);
        Settle();
        Assert.Equal(["Tabby"], mListener.Current.Select(pet => pet.Name));
        Assert.True(PetData.HasCurrentPet());

        PetData.InitCurrent(mListener.SceneObject);
        // The second answer is there before Settle, so it came from the kept pet. Settling before
        // the count would bring out a request still on its way.
        Assert.Equal(["Tabby", "Tabby"], mListener.Current.Select(pet => pet.Name));
        Settle();
        Assert.Single(Web.RequestsFor("GetCurrentPet"));
    }

    [Theory]
    // what the service answers; whether the screen hears, and of a pet without a model
    [InlineData("<PetData />", true)]
    [InlineData("", true)]
    [InlineData(null, false)]
    public void WithoutACurrentPetTheScreenHearsOfOneWithoutAModelAndAFailureTellsItNothing(string? reply, bool heard)
    {
        // A null row stands for a failed request. An empty string is a reply that arrived but
        // holds nothing, and counts as having no pet.
        if (reply == null)
        {
            Web.Fail("GetCurrentPet");
        }
        else
        {
            Web.Serve("GetCurrentPet", reply);
        }

        PetData.InitCurrent(mListener.SceneObject);
        Settle();

        Assert.Equal(heard ? [""] : [], mListener.Current.Select(pet => pet.Geometry));
        Assert.False(PetData.HasCurrentPet());
        // Nothing was kept, so the next look asks again.
        PetData.InitCurrent(mListener.SceneObject);
        Settle();
        Assert.Equal(2, Web.RequestsFor("GetCurrentPet").Length);
    }

    [Fact]
    public void SavingACurrentPetKeepsAndSendsItAndSavingNoneForgetsItAndDeletesIt()
    {
        var cat = new PetDataPet { Geometry = "RS_SHARED/PetCat.kinet3d/PfPetCatMagic", Name = "Tabby" };
        PetData.SaveCurrent(cat);
        Settle();
        // The very object passed in is kept, not a copy, so later changes to it show in PetData as
        // well.
        Assert.Same(cat, PetData.pCurrentPet!.Pet![0]);
        Assert.Contains("<Name>Tabby</Name>", Sent("SetCurrentPet"));

        // Saving null goes to the delete operation instead of sending an empty pet.
        PetData.SaveCurrent(null);
        Settle();
        Assert.False(PetData.HasCurrentPet());
        Assert.Single(Web.RequestsFor("DelCurrentPet"));
    }

    [Fact]
    public void SavedAdoptedPetsAreNeverQuiteCleanOrQuiteDirtyAndTheScreenHearsOfTheSave()
    {
        Web.Serve("GetAdoptedPet", Pets("<Name>Mud</Name><Dirtiness>1.5</Dirtiness>", "<Name>Soap</Name><Dirtiness>0</Dirtiness>",
            "<Name>Fair</Name><Dirtiness>0.5</Dirtiness>", "<Name>Edge</Name><Dirtiness>0.99</Dirtiness>"));
        PetData.InitPets(mListener.SceneObject);
        Settle();
        PetData loaded = Assert.Single(mListener.Adopted);

        PetData.SavePets(mListener.SceneObject);
        Settle();
        // Dirtiness is held between 0.01 and 0.99: 1.5 becomes 0.99, 0 becomes 0.01, and 0.5 and
        // 0.99 stay. The loaded pets themselves are changed by the save, not just the text that is
        // sent.
        Assert.Equal([0.99f, 0.01f, 0.5f, 0.99f], loaded.Pet!.Select(pet => pet.Dirtiness));
        string sent = Sent("SetAdoptedPet");
        Assert.Contains("<Dirtiness>0.99</Dirtiness>", sent);
        Assert.Contains("<Dirtiness>0.01</Dirtiness>", sent);
        Assert.DoesNotContain("<Dirtiness>0</Dirtiness>", sent);
        Assert.Equal(1, mListener.Saves);

        // A failed save is heard of too, and the loaded pets are kept.
        Web.Fail("SetAdoptedPet");
        PetData.SavePets(mListener.SceneObject);
        Settle();
        Assert.Equal(2, mListener.Saves);
        PetData.InitPets(mListener.SceneObject);
        // No Settle is needed before this check, because the kept record is handed out within the
        // call.
        Assert.Same(loaded, mListener.Adopted[^1]);
    }

    [Fact]
    public void AFailedLoadOfTheAdoptedPetsKeepsNothingAndTellsNothing()
    {
        Web.Fail("GetAdoptedPet");
        PetData.InitPets(mListener.SceneObject);
        Settle();
        Assert.Empty(mListener.Adopted);

        // Since the failure kept nothing, this look asks again. An empty reply does reach the
        // listener, as a record whose pet list is null.
        Web.Serve("GetAdoptedPet", "");
        PetData.InitPets(mListener.SceneObject);
        Settle();
        Assert.Null(Assert.Single(mListener.Adopted).Pet);
    }

    [Theory]
    // accessory geometry and texture before, whether slashes are put in, and after
    [InlineData("", "", true, "/", "/")]
    [InlineData(null, "RS_SHARED/Hat", true, "/", "RS_SHARED/Hat")]
    [InlineData("/", "/", false, "", "")]
    [InlineData("RS_SHARED/Hat", "/", false, "RS_SHARED/Hat", "")]
    [InlineData("/", "", true, "/", "/")]
    public void EmptyAccessoriesAreWrittenAsASlashAndReadBack(string? geometry, string texture, bool addSlash, string geometryAfter, string textureAfter)
    {
        var record = new PetData { Pet = [new PetDataPet { AccessoryGeometry = geometry, AccessoryTexture = texture }] };
        // When slashes are put in, null and empty both become "/" and a slash already there stays
        // single. The other way "/" becomes empty, so a null written out comes back as an empty
        // string.
        PetData.ChangeEmptyStrings(record, addSlash);
        Assert.Equal((geometryAfter, textureAfter), (record.Pet[0].AccessoryGeometry, record.Pet[0].AccessoryTexture));
    }

    [Fact]
    public void FreePetsAreKnownByTheirModelAndAPetIsFoundByModelAndSkin()
    {
        // The two models differ just in the ending "Magic", and that decides it.
        Assert.True(PetData.IsFreePet(new PetDataPet { Geometry = "RS_SHARED/PetTurtle.kinet3d/PfPetTurtleMagic" }));
        Assert.False(PetData.IsFreePet(new PetDataPet { Geometry = "RS_SHARED/PetTurtle.kinet3d/PfPetTurtle" }));

        var plain = new PetDataPet { Geometry = "cat", Texture = "plain" };
        var striped = new PetDataPet { Geometry = "cat", Texture = "striped" };
        var record = new PetData { Pet = [plain, striped, new PetDataPet { Geometry = "cat", Texture = "striped" }] };
        // Two entries match both model and skin, and the first in the list wins.
        Assert.Same(striped, record.FindMatch("cat", "striped"));
        Assert.Null(record.FindMatch("dog", "plain"));
        Assert.Null(new PetData().FindMatch("cat", "plain"));
    }

    [Fact]
    public void TheNextPlayerOnTheDeviceIsAskedForAfresh()
    {
        Add<ZUVoriv.Events.EventManager>();
        PetData.SaveCurrent(new PetDataPet { Geometry = FoxCub });
        Settle();
        // The kept pet is static and would otherwise outlive the session, showing the next player
        // someone else's pet.
        Util.Logout();
        Assert.False(PetData.HasCurrentPet());
    }

    [Fact]
    public void ThePlayersFirstSimplePetIsTheLodgesAndIsSavedAsTheirCurrentAndAdoptedPet()
    {
        Web.Serve("GetCurrentPet", "<PetData />");
        Web.Serve("GetAdoptedPet", "<PetData />");
        PsPet made = Lodge(new PetDataPet { Geometry = FoxCub, Name = "Rusty", Type = "FoxCub" });

        Assert.Equal("Rusty", made._Name);
        // Lodge returns as soon as the pet exists, which can be before its saves have gone out, so
        // the adopted save is waited for.
        RunUntil(() => Web.RequestsFor("SetAdoptedPet").Length == 1, 5);
        Assert.Contains("<Name>Rusty</Name>", Sent("SetCurrentPet"));
        Assert.Contains($"<Geometry>{FoxCub}</Geometry>", Sent("SetCurrentPet"));
        Assert.Contains("<Type>FoxCub</Type>", Sent("SetAdoptedPet"));
    }

    [Fact]
    public void AReturningPlayerMeetsTheSimplePetTheySavedAndNothingIsSaved()
    {
        Web.Serve("GetCurrentPet", Pets($"<Geometry>{FoxCub}</Geometry><Name>Ginger</Name><Type>FoxCub</Type>"));
        PsPet made = Lodge(new PetDataPet { Geometry = FoxCub, Name = "Rusty", Type = "FoxCub" });

        // Model and type are the same in both records, so the name alone tells the saved pet from
        // the lodge's.
        Assert.Equal("Ginger", made._Name);
        // A second is left for a stray save to turn up before the requests are counted.
        Run(1);
        Assert.Empty(Web.RequestsFor("SetCurrentPet"));
        Assert.Empty(Web.RequestsFor("GetAdoptedPet"));
    }

    [Fact]
    public void ASimplePetSavesWhatItIsAsTheCurrentPetAndOneSentAwayLeavesNone()
    {
        PsPet pet = Add<PsPet>("Pet");
        (pet._PfName, pet._TexName, pet._Type, pet._Name) = (FoxCub, "", "FoxCub", "Rusty");
        pet.SaveAsCurrent();
        Settle();
        Assert.Equal(("Rusty", FoxCub), (PetData.pCurrentPet!.Pet![0].Name, PetData.pCurrentPet.Pet[0].Geometry));
        Assert.Contains("<Type>FoxCub</Type>", Sent("SetCurrentPet"));

        pet.SetNoCurrentPet();
        Settle();
        // Sending the pet away clears its own data as well as the kept current pet and the one on
        // the server.
        Assert.Null(pet.mData);
        Assert.False(PetData.HasCurrentPet());
        Assert.Single(Web.RequestsFor("DelCurrentPet"));
    }

    /// <summary>The lodge's pet loader with its own record, beside a keeper standing on a lawn.</summary>
    private PsPet Lodge(PetDataPet record)
    {
        KeeperFixture.Make(Vector3.Zero);
        var loader = new SceneObject("SimplePetLoader");
        PsPet pets = loader.AddComponent<PsPet>();
        // The record is set straight after the component is added and before the world runs, so
        // the loader has it by its first frame.
        loader.AddComponent<LodgeSimplePet>()._Record = record;
        // Creation takes a number of frames, so the world runs until the pet appears, for at most
        // 10.
        RunUntil(() => pets.pCreatedPet != null, 10);
        return pets.pCreatedPet!;
    }

    /// <summary>
    /// PetData is given just the scene object, so these methods are reached through it. Their names
    /// and parameters must stay as they are, or the tests would hear nothing.
    /// </summary>
    private sealed class Listener : Component
    {
        public readonly List<PetDataPet> Current = [];
        public readonly List<PetData> Adopted = [];
        public int Saves;

        public void OnCurPetDataLoaded(PetDataPet pet) => Current.Add(pet);

        public void OnPetDataLoaded(PetData pets) => Adopted.Add(pets);

        public void OnPetDataSaved() => Saves++;
    }
}

using WildQuarters.Game.Tests.Backend;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>The pet store against a real server: creation, loading, and saves that fail and are sent again.</summary>
public sealed class PetSavingTests : BackendTest
{
    public PetSavingTests()
    {
        UserInfo.Init();
        Answered();
    }

    [Fact]
    public void ACreatedPetIsStoredSelectedAndItsSavesGoOutOneAFrameAndArriveWhole()
    {
        RaisedPetData pet = Create();
        Assert.Equal((RaisedPetStage.BABY, true), (pet.pStage, pet.pIsActive));
        pet.Name = "Hoot";
        pet.SetStateData("ENERGY", 42);
        pet.SaveData();
        RaisedPetData.FlushSaveCache(11);
        Assert.False(pet.mIsDirty);
        // Only what that save carried is settled; a change made while it was on its way goes with the next one.
        pet.SetAttrData("_LastCustomizedStage", "BABY", DataType.STRING);
        Answered();
        Assert.Equal(["_LastCustomizedStage"], pet.mChangedAttributeNames);

        RaisedPetData.Reset();
        List<RaisedPetData>? loaded = null;
        RaisedPetData.GetSelectedRaisedPet(true, (_, pets, _) => loaded = pets, null);
        Answered();
        RaisedPetData read = Assert.Single(loaded!);
        Assert.Equal(("Hoot", 42f, RaisedPetStage.BABY), (read.Name, read.FindStateData("ENERGY")!.Value, read.pStage));
        Assert.Equal("False", read.FindAttrData("NameCustomized")!.Value);
    }

    [Fact]
    public void AFailedSaveKeepsTheMarkAndItsChangesAndAnswersEveryCaller()
    {
        RaisedPetData pet = Create();
        var answers = new List<RaisedPetSetResult?>();
        pet.Name = "Nameless";
        Server.Dispose();
        pet.SaveDataReal(response => answers.Add(response?.RaisedPetSetResult), null, false);
        // A second caller while the first is on its way is told at once that its save did not go.
        pet.SaveDataReal(response => answers.Add(response?.RaisedPetSetResult), null, false);
        Answered();

        Assert.Equal([RaisedPetSetResult.Failure, RaisedPetSetResult.Failure], answers);
        Assert.True(pet.mIsDirty);
        Assert.Contains("Priority", pet.mChangedAttributeNames);
    }

    [Fact]
    public void AFailedRequestStillAnswersItsCallerAndLetsGoOfAWaitingRelease()
    {
        RaisedPetData pet = Create();
        Server.Dispose();
        int? type = 0;
        bool called = false;
        RaisedPetData.GetSelectedRaisedPet(true, (ptype, pets, _) => (type, called) = (pets == null ? ptype : null, true), null);
        var released = new List<bool>();
        pet.ReleasePet(released.Add);
        Answered();
        pet.ReleasePet(released.Add);
        Answered();

        Assert.True(called);
        Assert.Equal(0, type);
        Assert.Equal([false, false], released);
    }

    /// <summary>
    /// A logout forgets the player's pets. The next player on the device, as a guest after a family's child, is asked
    /// for in the store and the pet manager afresh, and meets none of the last player's pets.
    /// </summary>
    [Fact]
    public void TheNextPlayerOnTheDeviceMeetsNoneOfTheLastPlayersPets()
    {
        // The records hear of a logout from the events manager that was there when they arrived.
        Add<ZUVoriv.Events.EventManager>();
        UserInfo.Reset();
        UserInfo.Init();
        Answered();
        RaisedPetData first = Create();
        first.Name = "Pip";
        SanctuaryManager.pCurPetData = first;
        SanctuaryManager.SetAndSaveCurrentType(11);

        Util.Logout();
        Assert.Empty(RaisedPetData.pActivePets);
        Assert.Equal((null, -1), (SanctuaryManager.pCurPetData, SanctuaryManager.pCurrentPetType));

        LogIn();
        UserInfo.Init();
        Answered();
        List<RaisedPetData>? theirs = null;
        RaisedPetData.GetSelectedRaisedPet(true, (_, pets, _) => theirs = pets ?? [], null);
        Answered();
        Assert.Empty(theirs!);
        Assert.Null(RaisedPetData.GetCurrentInstance(11));

        // The next player's own pet is theirs to name and save.
        RaisedPetData second = Create();
        Assert.NotEqual(first.UserID, second.UserID);
        second.Name = "Dot";
        RaisedPetSetResult? saved = null;
        second.SaveDataReal(response => saved = response?.RaisedPetSetResult, null, false);
        Answered();
        Assert.Equal(RaisedPetSetResult.Success, saved);
    }

    /// <summary>
    /// Replies that come after a logout were asked for the player who has gone: they fill nothing for the next one and
    /// answer none of the last one's callers, and a release left waiting does not hold up the next.
    /// </summary>
    [Fact]
    public void RepliesThatArriveAfterTheLogoutAreDropped()
    {
        Add<ZUVoriv.Events.EventManager>();
        RaisedPetData pet = Create();
        RaisedPetData.Reset();
        var late = new List<string>();
        RaisedPetData.GetSelectedRaisedPet(true, (_, _, _) => late.Add("pets"), null);
        RaisedPetData.CreateNewPet(11, false, false, (_, _, _) => late.Add("created"), null);
        pet.ReleasePet(_ => late.Add("released"));

        Util.Logout();
        Answered();
        Assert.Empty(late);
        Assert.Empty(RaisedPetData.pActivePets);

        // The requests of the session that follows are answered as ever.
        bool loaded = false;
        RaisedPetData.GetSelectedRaisedPet(true, (_, _, _) => loaded = true, null);
        var released = new List<bool>();
        Create().ReleasePet(released.Add);
        Answered();
        Assert.True(loaded);
        Assert.Equal([true], released);
    }

    /// <summary>Runs until every web-service call has been answered.</summary>
    private void Answered()
    {
        Step();
        RunUntil(() => ZUVoriv.Service.WWWAsync.pPendingProcessCount == 0, seconds: 60);
    }

    private RaisedPetData Create()
    {
        RaisedPetData? created = null;
        RaisedPetData.CreateNewPet(11, true, true, (_, pet, _) => created = pet, null);
        Answered();
        Assert.True(created != null, string.Join("\n", Messages(LogSeverity.Error).Concat(Messages(LogSeverity.Warning)).Concat(Messages(LogSeverity.Info).TakeLast(12)).Append("END")));
        return created;
    }
}

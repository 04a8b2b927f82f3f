using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// A keeper's first visit to the lodge brings the pet: the server makes a baby of the lodge's pet type, it is given a
/// gender and its first model, comes out beside the keeper, and the naming screen opens. A pet that has not been named
/// yet gets the naming screen at the next visit too.
/// </summary>
public sealed class LodgePetArrival : Component
{
    public const string NAMING_SCREEN = "PfUiDragonName";

    /// <summary>The kind of pet that the lodge gives.</summary>
    public int _PetTypeID = 11;

    private bool mAsked;
    private bool mNaming;

    /// <summary>The naming screen was opened on this visit: the pet is new to the keeper.</summary>
    public bool pAskedForName => mNaming;

    /// <summary>The pet is in the yard, and named or being asked for its name.</summary>
    public bool pSettled => SanctuaryManager.pCurPetInstance is { } pet && pet != null
        && (pet.pData?.pIsNameCustomized == true || SceneObject.Find(NAMING_SCREEN) is { } screen && screen != null);

    protected override void OnStart() => PetRankData.InitAchievementInfo(null);

    protected override void OnUpdate()
    {
        if (SanctuaryManager.pInstance is not { } manager || manager == null || !SanctuaryManager.pIsReady || !SanctuaryManager.pLevelReady)
        {
            return;
        }

        if (SanctuaryManager.pCurPetData == null && !mAsked)
        {
            mAsked = true;
            RaisedPetData.CreateNewPet(_PetTypeID, true, true, OnPetCreated, null);
        }
        else if (SanctuaryManager.pCurPetData is { pIsNameCustomized: false } && SanctuaryManager.pCurPetInstance != null && !mNaming)
        {
            mNaming = true;
            manager.LoadPetNameSelectionScreen();
        }
    }

    /// <summary>The new pet's look is chosen here and saved before it is shown; a failed creation waits for the next visit.</summary>
    private void OnPetCreated(int ptype, RaisedPetData? pdata, object? inUserData)
    {
        if (pdata == null || SanctuaryManager.pInstance is not { } manager || manager == null)
        {
            return;
        }

        pdata.Gender = Rand.Range(0, 2) == 0 ? Gender.Female : Gender.Male;
        manager.SetAge(pdata, 0, false);
        pdata.SaveDataReal(response =>
        {
            if (this != null && manager != null)
            {
                manager.ReloadPet(true, SceneObject);
            }
        }, null, false);
    }

    public void OnPetReloaded(bool created)
    {
        if (!created)
        {
            mAsked = false;
        }
    }
}

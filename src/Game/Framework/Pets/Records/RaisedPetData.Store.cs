using ZUVoriv.Service;

namespace ZUVoriv.Pet;

/// <summary>
/// The device's store of the current user's pets: the active and the released, by type. A logout empties it, with the
/// pet manager's current pet, so that whoever logs in next on this device meets their own pet and not the last player's.
/// </summary>
public sealed partial class RaisedPetData
{
    public static Dictionary<int, List<RaisedPetData>?> pActivePets { get; } = [];
    public static Dictionary<int, List<RaisedPetData>?> pReleasedPets { get; } = [];
    public static Dictionary<int, List<RaisedPetGrowthState>?> pGrowStates { get; } = [];

    private static readonly LogoutListener mLogoutListener = new();

    public static void Reset()
    {
        pActivePets.Clear();
        pReleasedPets.Clear();
    }

    public static void SetGrowthState(int inTypeID, List<RaisedPetGrowthState>? inGrowthState) => pGrowStates[inTypeID] = inGrowthState;

    /// <summary>Among the selected records, the last that reaches the running best priority; else the first record.</summary>
    public static RaisedPetData? GetCurrentInstance(int ptype)
    {
        if (pActivePets.GetValueOrDefault(ptype) is not { Count: > 0 } pets)
        {
            return null;
        }

        RaisedPetData best = pets[0];
        int bestPriority = best.pPriority;
        foreach (RaisedPetData pet in pets.Where(pet => pet.IsSelected && pet.pPriority >= bestPriority))
        {
            best = pet;
            bestPriority = pet.pPriority;
        }

        return best;
    }

    public static RaisedPetData? GetByID(int raisedPetID) =>
        raisedPetID <= 0 ? null : GetActiveDragons().FirstOrDefault(pet => pet.RaisedPetID == raisedPetID);

    public static RaisedPetData? GetByEntityID(Guid? entityID) =>
        entityID == null ? null : GetActiveDragons().FirstOrDefault(pet => pet.EntityID == entityID);

    public static RaisedPetData? GetHatchingPet(int incubatorID) =>
        GetActiveDragons().FirstOrDefault(pet => pet.pIncubatorID == incubatorID);

    public static List<RaisedPetData> GetActiveDragons() => [.. pActivePets.Values.SelectMany(list => list ?? [])];

    public static bool IsActivePetDataReady(int ptype) => pActivePets.GetValueOrDefault(ptype) != null;

    public static bool IsReleasedPetDataReady(int ptype) => pReleasedPets.GetValueOrDefault(ptype) != null;

    public static void UpdateActivePet(int petTypeID, RaisedPetData data)
    {
        data.pIsActive = true;
        pActivePets[petTypeID] = [data];
    }

    public static void ResetActivePets(int ptype)
    {
        if (pActivePets.GetValueOrDefault(ptype) != null)
        {
            pActivePets[ptype] = null;
            VTDebug.Log("Active pet reset");
        }
    }

    public static void DumpActivePets(int ptype)
    {
        if (!pActivePets.TryGetValue(ptype, out List<RaisedPetData>? pets))
        {
            return;
        }

        if (pets == null)
        {
            Log.Error("Active pet not ready yet");
            return;
        }

        VTDebug.Log("dump active pets starts , ptype = " + ptype);
        pets.ForEach(pet => pet.DumpData());
        VTDebug.Log("dump end");
    }

    public static void SetAllPetUnselected() => GetActiveDragons().ForEach(pet => pet.IsSelected = false);

    public bool AppendToActivePet() => Append(pActivePets, this, true);

    public bool AppendToInactivePet() => Append(pReleasedPets, this, false);

    public static void AppendToPetArray(Dictionary<int, List<RaisedPetData>?> petArray, List<RaisedPetData>? pDataArray) =>
        pDataArray?.ForEach(pet => Append(petArray, pet, petArray == pActivePets));

    public bool RemoveFromActivePet() => Remove(pActivePets, this);

    public bool RemoveFromInactivePet() => Remove(pReleasedPets, this);

    /// <summary>Lists are replaced, never changed in place, so that a list handed out stays as it was.</summary>
    private static bool Append(Dictionary<int, List<RaisedPetData>?> store, RaisedPetData pet, bool active)
    {
        pet.pIsActive = active;
        List<RaisedPetData>? pets = store.GetValueOrDefault(pet.PetTypeID);
        if (pets != null && pets.Exists(other => other.RaisedPetID == pet.RaisedPetID))
        {
            return false;
        }

        store[pet.PetTypeID] = [.. pets ?? [], pet];
        return true;
    }

    private static bool Remove(Dictionary<int, List<RaisedPetData>?> store, RaisedPetData pet)
    {
        if (store.GetValueOrDefault(pet.PetTypeID) is not { } pets || !pets.Contains(pet))
        {
            return false;
        }

        store[pet.PetTypeID] = pets.Count == 1 ? null : [.. pets.Where(other => other != pet)];
        return true;
    }

    /// <summary>
    /// From the first request, a logout empties the store again and lets go of a waiting selection or release. The
    /// listener is handed to whichever events manager the run has now.
    /// </summary>
    private static void ForgetAtLogout()
    {
        if (Events.EventManager.pInstance is { } events)
        {
            events.RemoveEventListener(mLogoutListener);
            events.AddEventListener(mLogoutListener);
        }
    }

    private sealed class LogoutListener : Events.iEventListener
    {
        public void OnAppFocus()
        {
        }

        public void OnUserLogout()
        {
            Own.mSelectCallback = null;
            Own.mReleaseCallback = null;
            Reset();
            SanctuaryManager.ForgetCurrentPet();
        }
    }
}

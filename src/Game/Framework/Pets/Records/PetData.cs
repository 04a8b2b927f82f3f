/*
 * Loads, caches and saves two separate things through PetService: the list of adopted pets, and
 * the one current pet, kept as the first entry of its own PetData. The Init methods answer from
 * the cache with a message at once, or else start a request whose handler fills the cache and
 * sends the same message later. Loads hand the service the receiver's name and look it up again
 * when the answer comes. Both caches live in the PetDataState of the current world and are emptied
 * at logout by a listener that the Init methods and SaveCurrent register.
 */
using System.Xml.Serialization;
using ZUVoriv.Service;

namespace ZUVoriv.Pet;

/// <summary>
/// The older record of a user's adopted pets and of the one pet that follows the keeper, cached for the run. Screens that
/// list adopted pets are told by messages sent to a scene object.
/// </summary>
[XmlRoot("PetData")]
public sealed class PetData
{
    /// <summary>
    /// Fetched from the current world at each use and not held in a static field, so the caches are
    /// those of whichever world is current.
    /// </summary>
    private static PetDataState Own => World.Current.Get<PetDataState>();

    private static readonly string[] FreePets =
    [
        "RS_SHARED/PullToyDragon.kinet3d/PfPullToyDragon",
        "RS_SHARED/PetBunny.kinet3d/PfPetBunnyMagic",
        "RS_SHARED/PetCat.kinet3d/PfPetCatMagic",
        "RS_SHARED/PetLamb.kinet3d/PfPetLambMagic",
        "RS_SHARED/PetTurtle.kinet3d/PfPetTurtleMagic",
    ];

    private static readonly LogoutListener mLogoutListener = new();

    [XmlElement("Pet")] public PetDataPet[]? Pet;

    public static PetData? pCurrentPet => Own.mCurPetData;

    public static bool HasCurrentPet() => Own.mCurPetData != null;

    public static bool IsFreePet(PetDataPet pd) => FreePets.Contains(pd.Geometry);

    /// <summary>
    /// The message can arrive before this method returns, when the pet is cached, so the receiver
    /// must be ready for it beforehand. A null receiver still loads the cache, without a message.
    /// </summary>
    public static void InitCurrent(SceneObject? msgObj)
    {
        ForgetAtLogout();
        if (Own.mCurPetData?.Pet is { Length: > 0 } pets)
        {
            msgObj?.SendMessage("OnCurPetDataLoaded", pets[0]);
        }
        else
        {
            PetService.GetCurrentPetData(WsGetCurEventHandler, msgObj?.Name);
        }
    }

    /// <summary>
    /// Null deletes the current pet. The cache changes before the service answers, and a failed
    /// call is logged without putting the old pet back.
    /// </summary>
    public static void SaveCurrent(PetDataPet? pd)
    {
        ForgetAtLogout();
        if (pd == null)
        {
            Own.mCurPetData = null;
            PetService.DeleteCurrentPetData(WsSetCurEventHandler, null);
            return;
        }

        Own.mCurPetData ??= new PetData { Pet = [pd] };
        // A cached record may hold a null or empty list, which has no first slot to write to; it
        // gets a list of one. In a longer list just the first entry is replaced.
        Own.mCurPetData.Pet = Own.mCurPetData.Pet is { Length: > 0 } list ? list : [pd];
        Own.mCurPetData.Pet[0] = pd;
        PetService.SetCurrentPetData(Own.mCurPetData, WsSetCurEventHandler, null);
    }

    public static void InitPets(SceneObject? msgObj)
    {
        ForgetAtLogout();
        if (Own.PetData == null)
        {
            PetService.GetAdoptedPetData(WsGetEventHandler, msgObj?.Name);
        }
        else
        {
            msgObj?.SendMessage("OnPetDataLoaded", Own.PetData);
        }
    }

    public static void SavePets(SceneObject? msgObj)
    {
        foreach (PetDataPet pet in Own.PetData?.Pet ?? [])
        {
            // Changes the cached pets themselves, not just what is sent: a dirtiness of 0 becomes
            // 0.01 and 1 becomes 0.99.
            pet.Dirtiness = Math.Clamp(pet.Dirtiness, 0.01f, 0.99f);
        }

        PetService.SetAdoptedPetData(Own.PetData, WsSetEventHandler, msgObj);
    }

    /// <summary>
    /// With addSlash, a null or empty accessory string becomes "/"; without it, "/" becomes "". A
    /// null therefore comes back from the round trip as "". The pets are changed in place.
    /// </summary>
    public static void ChangeEmptyStrings(PetData petData, bool addSlash)
    {
        foreach (PetDataPet pet in petData.Pet ?? [])
        {
            pet.AccessoryGeometry = Swap(pet.AccessoryGeometry, addSlash);
            pet.AccessoryTexture = Swap(pet.AccessoryTexture, addSlash);
        }
    }

    public PetDataPet? FindMatch(string geo, string tex)
    {
        if (Pet == null)
        {
            return null;
        }

        // Geometry and texture must both be equal, case included, and the first such pet wins; a
        // miss is logged, while a null list above returns null silently.
        PetDataPet? match = Array.Find(Pet, pet => pet.Geometry == geo && pet.Texture == tex);
        if (match == null)
        {
            Log.Error("-adopted pet " + geo + "-" + tex + " not found");
        }

        return match;
    }

    /// <summary>The next player on this device is asked for afresh and never handed the last player's pets.</summary>
    private static void ForgetAtLogout()
    {
        if (Events.EventManager.pInstance is { } events)
        {
            // This runs on many calls with the same listener object; removing it before adding
            // keeps it from being registered twice.
            events.RemoveEventListener(mLogoutListener);
            events.AddEventListener(mLogoutListener);
        }
    }

    private sealed class LogoutListener : Events.iEventListener
    {
        public void OnAppFocus()
        {
        }

        public void OnUserLogout() => (Own.mCurPetData, Own.PetData) = (null, null);
    }

    private static string? Swap(string? value, bool addSlash) =>
        addSlash ? (string.IsNullOrEmpty(value) ? "/" : value) : (value == "/" ? "" : value);

    private static SceneObject? FindReceiver(object? inUserData)
    {
        // No name means that nobody asked to be told, so it is not logged; a name that no longer
        // finds an object is.
        if (inUserData is not string { Length: > 0 } name)
        {
            return null;
        }

        SceneObject? receiver = SceneObject.Find(name);
        if (receiver == null)
        {
            Log.Error("Pet loading notification object [" + name + "]doesn't exist");
        }

        return receiver;
    }

    private static void WsGetCurEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        // Other events, such as progress, must not reach the code below, which would take their
        // missing data for an empty answer and clear the cache.
        if (inEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR))
        {
            return;
        }

        SceneObject? receiver = FindReceiver(inUserData);
        if (inEvent == ServiceEvent.ERROR)
        {
            Log.Error("-----WEB SERVICE CALL GeCurPetData FAILED!!!");
            Own.mCurPetData = null;
            return;
        }

        if (inObject is not PetData)
        {
            VTDebug.Log("------WEB SERVICE CALL GetCurPetData RETURNED NO DATA!!!");
        }

        // An answer without pets is cached as null, so the next InitCurrent asks the service
        // again. The receiver still gets a message, with a pet whose Geometry is "" to stand for
        // none.
        Own.mCurPetData = inObject as PetData is { Pet.Length: > 0 } loaded ? loaded : null;
        receiver?.SendMessage("OnCurPetDataLoaded", Own.mCurPetData?.Pet![0] ?? new PetDataPet { Geometry = "" });
    }

    private static void WsSetCurEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ServiceEvent.COMPLETE && inType == PetService.SET_CURRENT_PET)
        {
            VTDebug.Log("------WEB SERVICE CALL SetCurrentPet RETURNED completed.");
        }
        else if (inEvent == ServiceEvent.ERROR)
        {
            // SaveCurrent also uses this handler for deletions, so a failed deletion is logged
            // with this text too.
            Log.Error("-----WEB SERVICE CALL SetCurrentPet FAILED!!!");
        }
    }

    private static void WsGetEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR))
        {
            return;
        }

        SceneObject? receiver = FindReceiver(inUserData);
        if (inEvent == ServiceEvent.ERROR)
        {
            Log.Error("-----WEB SERVICE CALL GeCurPetData FAILED!!!");
            Own.PetData = null;
            return;
        }

        if (inObject is not PetData)
        {
            VTDebug.Log("------WEB SERVICE CALL GetPetData RETURNED NO DATA!!!");
        }

        // Unlike the current pet, an answer without data is cached as an empty record, so later
        // InitPets calls are served from it without a new request.
        Own.PetData = inObject as PetData ?? new PetData();
        receiver?.SendMessage("OnPetDataLoaded", Own.PetData);
    }

    private static void WsSetEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ServiceEvent.COMPLETE && inType == PetService.SET_ADOPTED_PET)
        {
            VTDebug.Log("------WEB SERVICE CALL SetPet RETURNED completed.");
        }
        else if (inEvent == ServiceEvent.ERROR)
        {
            Log.Error("-----WEB SERVICE CALL SetPet FAILED!!!");
        }

        // Sent after success and failure alike, so OnPetDataSaved says that the save has ended,
        // not that it worked. The receiver is the object itself here, not its name, and may be
        // gone by now, hence the null test.
        if (inEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR && inUserData is SceneObject receiver && receiver != null)
        {
            receiver.SendMessage("OnPetDataSaved");
        }
    }
}

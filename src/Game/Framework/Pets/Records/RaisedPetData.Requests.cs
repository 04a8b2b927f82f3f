/*
 * Sends the pet requests to PetService and works their replies into the active and released
 * stores. Requests take their reply handler from InThisSession, which drops replies that cross a
 * logout and passes the rest to ServiceEventHandler. From there AnswerFailure or OnReply picks the
 * work by the request's name and by the type of the context object sent along. Lists go through
 * OnRecords and Store, while create, select and release have a handler each. Select and release
 * callbacks wait in one slot each on Own, and the others travel in the context.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>The store's requests to the pet web services, and what their replies do to it.</summary>
public sealed partial class RaisedPetData
{
    private static string CurrentUser => UserInfo.pInstance?.UserID ?? "";

    public static void GetActivePets(int ptype, RaisedPetGetEventHandler? callback, object? inUserData) =>
        GetStored(pActivePets, ptype, callback, inUserData, PetService.GetActivePet, "Calling GetActivePets again before the first call returns");

    public static void GetReleasedPets(int ptype, RaisedPetGetEventHandler? callback, object? inUserData) =>
        GetStored(pReleasedPets, ptype, callback, inUserData, PetService.GetReleasedPet, "Calling GetReleasedPets again before the first call returns");

    /// <summary>
    /// A null array sends nothing and leaves the callback uncalled. The context carries type 0
    /// because several types are asked for at once, so the caller is told 0 and must read the type
    /// from each record.
    /// </summary>
    public static void GetUnselectedPetsByTypes(int[]? ptypes, RaisedPetGetEventHandler? callback, object? inUserData)
    {
        if (ptypes != null)
        {
            PetService.GetUnselectedPetsByTypes(CurrentUser, ptypes, InThisSession(), Context(callback, inUserData, 0));
        }
    }

    /// <summary>
    /// The 0 in the context reaches the caller only on failure. A reply that completes reports the
    /// first record's type, or -1 when there is none.
    /// </summary>
    public static void GetSelectedRaisedPet(bool selected, RaisedPetGetEventHandler? callback, object? inUserData) =>
        PetService.GetSelectedRaisedPet(CurrentUser, selected, InThisSession(), Context(callback, inUserData, 0));

    public static void GetAllActivePets(bool active, RaisedPetGetEventHandler? callback, object? inUserData) =>
        PetService.GetAllActivePetsByuserId(CurrentUser, active, InThisSession(), Context(callback, inUserData, 0));

    /// <summary>Another user's pets of a type, handed to the caller and never stored.</summary>
    public static void GetUserPetData(int ptype, string userID, bool isActive, RaisedPetGetEventHandler? callback, object? inUserData)
    {
        // mIsMMOUser makes OnRecords go round Store, which keeps another player's pets out of this
        // user's dictionaries.
        var context = new RaisedPetGetData { mCallback = callback, mUserData = inUserData, mType = ptype, mIsMMOUser = true };
        if (isActive)
        {
            PetService.GetActivePet(userID, ptype, InThisSession(), context);
        }
        else
        {
            PetService.GetReleasedPet(userID, ptype, InThisSession(), context);
        }
    }

    public static void CreateNewPet(
        int ptype, bool setAsSelectedPet, bool unselectOtherPets, RaisedPetCreateEventHandler? callback, object? inUserData)
    {
        VTDebug.Log("New Pet Creating type = " + ptype);
        PetService.CreateRaisedPet(ptype, setAsSelectedPet, unselectOtherPets, InThisSession(),
            new RaisedPetCreateData { mCallback = callback, mUserData = inUserData, mType = ptype });
    }

    /// <summary>
    /// Shares its context type with the shorter overload, so OnCreated and AnswerFailure answer
    /// both alike. OnReply takes the record out of a CreatePetResponse where the reply is wrapped
    /// in one.
    /// </summary>
    public static void CreateNewPet(int ptype, bool setAsSelectedPet, bool unselectOtherPets, RaisedPetData inData,
        List<CommonInventoryRequest>? inInventoryRequest, RaisedPetCreateEventHandler? callback, object? inUserData)
    {
        VTDebug.Log("New Pet Creating type = " + ptype);
        PetService.CreatePet(ptype, setAsSelectedPet, unselectOtherPets, inData, inInventoryRequest, InThisSession(),
            new RaisedPetCreateData { mCallback = callback, mUserData = inUserData, mType = ptype });
    }

    public static void SetSelectedPet(int petID, bool unselectOtherPets, RaisedPetSelectEventHandler? callback, object? inUserData)
    {
        // The callback waits on Own because inUserData fills the context. OnReply casts that
        // context to RaisedPetData, so pass the record being selected: it is the one OnSelected
        // marks.
        Own.mSelectCallback = callback;
        PetService.SetSelectedPet(petID, unselectOtherPets, InThisSession(), inUserData);
    }

    public void ReleasePet(RaisedPetReleaseEventHandler? callback)
    {
        // A filled slot means that a release is still under way. The second call is turned away
        // before it sends anything, and its callback is not called.
        if (Own.mReleaseCallback != null)
        {
            VTDebug.Log("Calling Releasing Pet twice");
            return;
        }

        // The empty lambda keeps the slot filled when the caller passes no callback, since null
        // would read as no release under way. The slot is set before the request so that the reply
        // finds it.
        Own.mReleaseCallback = callback ?? (_ => { });
        PetService.SetRaisedPetInactive(RaisedPetID, InThisSession(), this);
    }

    /// <summary>
    /// The reply of every request but a save. A failed request still answers its caller, with no records or false, and
    /// lets go of a waiting selection or release, so that nothing waits for ever on a reply that never comes.
    /// </summary>
    public static void ServiceEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        // Events other than ERROR and COMPLETE, such as progress, are passed over, so a caller
        // hears nothing until the request ends.
        if (inEvent == ServiceEvent.ERROR)
        {
            Log.Error("!!!" + inType + " failed!!!!");
            AnswerFailure(inType, inUserData);
        }
        else if (inEvent == ServiceEvent.COMPLETE)
        {
            OnReply(inType, inObject, inUserData);
        }
    }

    /// <summary>
    /// The reply handler for a request made now. A reply that comes after a logout was asked for the player who has gone:
    /// it is dropped, and neither fills the next player's store nor answers a caller of the last one.
    /// </summary>
    private static ServiceEventHandler InThisSession()
    {
        // A dropped reply never reaches the Take methods, so the listener registered here is what
        // empties the select and release slots at a logout. Without it, a release cut off by a
        // logout would leave its slot filled and ReleasePet would refuse the next one.
        ForgetAtLogout();
        // Each request captures its own count. One made at count 2 whose reply arrives at count 3
        // is dropped, while a request made at 3 is still answered.
        int session = Events.EventManager.pLogouts;
        return (inType, inEvent, inProgress, inObject, inUserData) =>
        {
            if (session != Events.EventManager.pLogouts)
            {
                VTDebug.Log("A reply to " + inType + " came after the logout and is dropped");
                return;
            }

            ServiceEventHandler(inType, inEvent, inProgress, inObject, inUserData);
        };
    }

    private static void AnswerFailure(string inType, object? inUserData)
    {
        switch (inType)
        {
            case PetService.SET_SELECTED_PET:
                TakeSelectCallback()?.Invoke(false);
                break;
            case PetService.SET_RAISED_PET_INACTIVE:
                TakeReleaseCallback()?.Invoke(false);
                break;
            // The when clause covers both names. Without a create context the case falls to
            // default, which finds no get context either, and nobody is called.
            case PetService.CREATE_RAISED_PET or PetService.CREATE_PET when inUserData is RaisedPetCreateData create:
                create.mCallback?.Invoke(create.mType, null, create.mUserData);
                break;
            default:
                if (inUserData is RaisedPetGetData get)
                {
                    get.mCallback?.Invoke(get.mType, null, get.mUserData);
                }

                break;
        }
    }

    private static void OnReply(string inType, object? inObject, object? inUserData)
    {
        switch (inType)
        {
            case PetService.CREATE_RAISED_PET or PetService.CREATE_PET:
                // The reply may be a wrapper or the bare record. Anything else becomes null, which
                // OnCreated treats as a failed creation.
                OnCreated(inObject is CreatePetResponse created ? created.RaisedPetData : inObject as RaisedPetData,
                    inUserData as RaisedPetCreateData);
                break;
            case PetService.SET_SELECTED_PET:
                // Only a boxed true counts as success; null or another type is handled as a
                // refusal.
                OnSelected(inObject is true, inUserData as RaisedPetData);
                break;
            case PetService.SET_RAISED_PET_INACTIVE:
                OnReleased(inObject is true, inUserData as RaisedPetData);
                break;
            default:
                if (inUserData is RaisedPetGetData get)
                {
                    // A completed reply without an array becomes an empty list, so the caller is
                    // still answered.
                    OnRecords(inType, ((inObject as RaisedPetData[]) ?? []).ToList(), get);
                }

                break;
        }
    }

    private static void OnRecords(string inType, List<RaisedPetData> pets, RaisedPetGetData get)
    {
        bool released = inType == PetService.GET_RELEASED_RAISED_PET;
        ResolvePetArray(pets, !released);
        // An empty reply turns into null, the store's mark for a type that is not loaded.
        // GetStored then asks the server again instead of answering with an empty list.
        List<RaisedPetData>? list = pets.Count > 0 ? pets : null;
        int type = get.mType;
        if (!get.mIsMMOUser)
        {
            type = Store(inType, list, get);
        }
        else if (inType == PetService.GET_SELECTED_RAISED_PET)
        {
            type = list?[0].PetTypeID ?? -1;
        }

        get.mCallback?.Invoke(type, list, get.mUserData);
    }

    /// <summary>Stores what a list reply brought, and gives the type that its caller is told of.</summary>
    private static int Store(string inType, List<RaisedPetData>? list, RaisedPetGetData get)
    {
        switch (inType)
        {
            case PetService.GET_SELECTED_RAISED_PET:
                // Appending files each record under its own PetTypeID and skips an ID already held
                // there, so the instance already in the store stays.
                AppendToPetArray(pActivePets, list);
                return list?[0].PetTypeID ?? -1;
            case PetService.GET_ACTIVE_RAISED_PET or PetService.GET_SELECTED_RAISED_PET_BY_TYPE:
                // The whole list of the type is replaced, even by null, after which
                // IsActivePetDataReady gives false for it.
                pActivePets[get.mType] = list;
                if (list == null)
                {
                    Log.Error((inType == PetService.GET_ACTIVE_RAISED_PET ? "No pet data  for type:" : "No selected pet data  for type:") + get.mType);
                }

                return get.mType;
            case PetService.GET_UNSELECTED_PETS_BY_TYPES:
                FlushIfAsked(get);
                AppendToPetArray(pActivePets, list);
                return get.mType;
            case PetService.GET_ALL_ACTIVE_PETS_BY_USER_ID:
                // The flush has to come before the append, or it would wipe the records just
                // received. It clears the active lists of all types.
                FlushIfAsked(get);
                AppendToPetArray(pActivePets, list);
                // The last selected record decides. With types 3 selected, 5 unselected and 7
                // selected the caller is told 7; with none selected, -1.
                return list?.LastOrDefault(pet => pet.IsSelected)?.PetTypeID ?? -1;
            case PetService.GET_RELEASED_RAISED_PET:
                pReleasedPets[get.mType] = list;
                return get.mType;
            default:
                return get.mType;
        }
    }

    private static void FlushIfAsked(RaisedPetGetData get)
    {
        if (get.mFlushCache)
        {
            pActivePets.Clear();
        }
    }

    private static void OnCreated(RaisedPetData? pet, RaisedPetCreateData? create)
    {
        // This is the type that was asked for, or 0 without a create context. The record itself is
        // filed under its own PetTypeID.
        int type = create?.mType ?? 0;
        if (pet == null)
        {
            VTDebug.Log("Failed creating pet data for type:" + type);
        }
        else
        {
            // The record is resolved before it is filed, so the store and the callback both get it
            // in its resolved state.
            pet.ResolveLoadedData(true);
            VTDebug.Log("New Created Pet Data is ready");
            pet.DumpData();
            pet.AppendToActivePet();
            if (pGrowStates.TryGetValue(pet.PetTypeID, out var states) && states == null)
            {
                Log.Error("Should not be here!!!");
            }
        }

        create?.mCallback?.Invoke(type, pet, create.mUserData);
    }

    private static void OnSelected(bool success, RaisedPetData? selected)
    {
        if (success)
        {
            // Clearing comes first because it covers every stored active pet; the other way round
            // it would undo the new selection. A failed reply leaves the flags alone.
            SetAllPetUnselected();
            selected?.IsSelected = true;
        }
        else
        {
            Log.Error("Select Pet failed");
        }

        TakeSelectCallback()?.Invoke(success);
    }

    private static void OnReleased(bool success, RaisedPetData? released)
    {
        if (success && released != null)
        {
            VTDebug.Log("Release Pet successful");
            released.RemoveFromActivePet();
            // The pet joins the released list only if that list is loaded. Otherwise a list of
            // this one pet would pass for the full one, and GetStored would answer from it instead
            // of fetching the rest.
            if (IsReleasedPetDataReady(released.PetTypeID))
            {
                released.AppendToInactivePet();
            }
        }
        else if (!success)
        {
            Log.Error("Release Pet failed");
        }

        TakeReleaseCallback()?.Invoke(success);
    }

    /// <summary>
    /// The slot is emptied before the caller invokes the callback, so a callback that starts
    /// another selection does not have its new callback wiped.
    /// </summary>
    private static RaisedPetSelectEventHandler? TakeSelectCallback()
    {
        RaisedPetSelectEventHandler? callback = Own.mSelectCallback;
        Own.mSelectCallback = null;
        return callback;
    }

    /// <summary>
    /// Emptying the slot first lets the callback release another pet at once; with the slot still
    /// filled, ReleasePet would turn that call away.
    /// </summary>
    private static RaisedPetReleaseEventHandler? TakeReleaseCallback()
    {
        RaisedPetReleaseEventHandler? callback = Own.mReleaseCallback;
        Own.mReleaseCallback = null;
        return callback;
    }

    private static RaisedPetGetData Context(RaisedPetGetEventHandler? callback, object? inUserData, int type) =>
        new() { mCallback = callback, mUserData = inUserData, mType = type };

    /// <summary>
    /// Tells three states of a type apart: a missing key is only logged, a list answers at once,
    /// and a null entry sends the request. ResetActivePets or the removal of a type's last pet
    /// leaves such a null entry.
    /// </summary>
    private static void GetStored(Dictionary<int, List<RaisedPetData>?> store, int ptype, RaisedPetGetEventHandler? callback,
        object? inUserData, Action<string, int, ServiceEventHandler, object?> fetch, string tooEarly)
    {
        if (!store.TryGetValue(ptype, out List<RaisedPetData>? pets))
        {
            Log.Error(tooEarly);
        }
        else if (pets != null)
        {
            // This runs before the method returns, so a caller must be ready for its callback
            // during the call as well as later.
            callback?.Invoke(ptype, pets, inUserData);
        }
        else
        {
            fetch(CurrentUser, ptype, InThisSession(), Context(callback, inUserData, ptype));
        }
    }
}

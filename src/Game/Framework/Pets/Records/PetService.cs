/*
 * Turns each pet operation into a request to the content service and hands the outcome to the
 * caller's ServiceEventHandler. A public method builds a request with the operation's name, adds
 * its parameters, signs it where the operation calls for that, and starts it through ServiceCall,
 * whose type argument names the expected answer. Reads that return pets share GetList, writes of
 * plain XML share SetXml, and writes wrapped in a RaisedPetRequest and signed share SetRequest.
 * The class holds no state of its own, so calls do not depend on one another here.
 */
using System.Globalization;
using ZUVoriv.CommonInventory;
using ZUVoriv.Product;
using ZUVoriv.Service;

namespace ZUVoriv.Pet;

/// <summary>The pet web services: forms posted to the content service, answered in XML, with signed writes.</summary>
public sealed class PetService : Component
{
    /// <summary>
    /// These texts are sent to the service as operation names, so they must match it letter for
    /// letter, even where the constant is named otherwise: SET_ACTIVE_RAISED_PET is "SetRaisedPet"
    /// and GET_RELEASED_RAISED_PET is "GetInactiveRaisedPet".
    /// </summary>
    public const string GET_CURRENT_PET = "GetCurrentPet";
    public const string SET_CURRENT_PET = "SetCurrentPet";
    public const string DEL_CURRENT_PET = "DelCurrentPet";
    public const string GET_ADOPTED_PET = "GetAdoptedPet";
    public const string SET_ADOPTED_PET = "SetAdoptedPet";
    public const string SET_SELECTED_PET = "SetSelectedPet";
    public const string GET_ACTIVE_RAISED_PET = "GetActiveRaisedPet";
    public const string GET_UNSELECTED_PETS_BY_TYPES = "GetUnselectedPetByTypes";
    public const string GET_ALL_ACTIVE_PETS_BY_USER_ID = "GetAllActivePetsByuserId";
    public const string GET_RELEASED_RAISED_PET = "GetInactiveRaisedPet";
    public const string CREATE_RAISED_PET = "CreateRaisedPet";
    public const string GET_SELECTED_RAISED_PET = "GetSelectedRaisedPet";
    public const string CREATE_PET = "CreatePet";
    public const string SET_RAISED_PET_INACTIVE = "SetRaisedPetInactive";
    public const string SET_ACTIVE_RAISED_PET = "SetRaisedPet";
    public const string GET_SELECTED_RAISED_PET_BY_TYPE = "GetSelectedPetByType";

    /// <summary>
    /// Names of the request's parameters, also fixed by the service. mActive and mIsActive are two
    /// different names, and each operation uses its own.
    /// </summary>
    public const string PARAM_USER_ID = "userID";
    public const string mPetTypeID = "petTypeID";
    public const string mPetTypeIDs = "petTypeIDs";
    public const string mActive = "active";
    public const string mIsActive = "isActive";
    public const string mRequest = "request";
    public const string mContentXML = "contentXML";
    public const string mRaisedPetID = "raisedPetID";
    public const string mUnselectOtherPets = "unselectOtherPets";

    /// <summary>
    /// No user id is passed, unlike the raised-pet reads, which name the user in a parameter.
    /// </summary>
    public static void GetCurrentPetData(ServiceEventHandler? inCallback, object? inUserData) =>
        ServiceCall<PetData>.Create(Request(WebService.mContentURL, GET_CURRENT_PET, inCallback, inUserData)).DoGet();

    public static void SetCurrentPetData(PetData inData, ServiceEventHandler? inCallback, object? inUserData) =>
        SetXml(SET_CURRENT_PET, Util.ProcessSendObject(inData), inCallback, inUserData);

    public static void DeleteCurrentPetData(ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = Request(WebService.mContentURL, DEL_CURRENT_PET, inCallback, inUserData);
        // There are no parameters, so no values are given to the signature.
        WebService.Sign(request);
        ServiceCall<bool>.Create(request).DoSet();
    }

    public static void GetAdoptedPetData(ServiceEventHandler? inCallback, object? inUserData) =>
        ServiceCall<PetData>.Create(Request(WebService.mContentURL, GET_ADOPTED_PET, inCallback, inUserData)).DoGet();

    /// <summary>
    /// Null is sent as an empty PetData, so the service still receives a well-formed record.
    /// </summary>
    public static void SetAdoptedPetData(PetData? inData, ServiceEventHandler? inCallback, object? inUserData) =>
        SetXml(SET_ADOPTED_PET, Util.ProcessSendObject(inData ?? new PetData()), inCallback, inUserData);

    public static void SetSelectedPet(int raisedPetID, bool unselectOtherPets, ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = Request(WebService.mContentURL, SET_SELECTED_PET, inCallback, inUserData);
        request.AddParam(mRaisedPetID, raisedPetID);
        request.AddParam(mUnselectOtherPets, unselectOtherPets);
        // The values are signed in the order in which they were added. A parameter added to this
        // request has to be considered here too.
        WebService.Sign(request, raisedPetID, unselectOtherPets);
        ServiceCall<bool>.Create(request).DoSet();
    }

    /// <summary>
    /// The answer is an array of pets even though one type is asked for, because GetList reads each
    /// of its replies that way.
    /// </summary>
    public static void GetActivePet(string userID, int petTypeID, ServiceEventHandler? inCallback, object? inUserData) =>
        GetList(Request(WebService.mContentURL, GET_ACTIVE_RAISED_PET, inCallback, inUserData), (mPetTypeID, petTypeID), (PARAM_USER_ID, userID));

    /// <summary>
    /// The types go as one parameter joined by commas: 3 and 7 become "3,7", and an empty array
    /// becomes an empty text. The invariant culture keeps the digits and signs independent of the
    /// device's language.
    /// </summary>
    public static void GetUnselectedPetsByTypes(string userID, int[] petTypeIDs, ServiceEventHandler? inCallback, object? inUserData) =>
        GetList(Request(WebService.mContentURL, GET_UNSELECTED_PETS_BY_TYPES, inCallback, inUserData),
            (PARAM_USER_ID, userID), (mPetTypeIDs, string.Join(",", petTypeIDs.Select(id => id.ToString(CultureInfo.InvariantCulture)))));

    /// <summary>
    /// Goes to the second version of the content service, while the other list reads use the first.
    /// The address and the operation name belong together.
    /// </summary>
    public static void GetAllActivePetsByuserId(string userID, bool active, ServiceEventHandler? inCallback, object? inUserData) =>
        GetList(Request(WebService.mContentV2URL, GET_ALL_ACTIVE_PETS_BY_USER_ID, inCallback, inUserData), (PARAM_USER_ID, userID), (mActive, active));

    public static void GetReleasedPet(string userID, int petTypeID, ServiceEventHandler? inCallback, object? inUserData) =>
        GetList(Request(WebService.mContentURL, GET_RELEASED_RAISED_PET, inCallback, inUserData), (mPetTypeID, petTypeID), (PARAM_USER_ID, userID));

    /// <summary>Asked before the game has a token, so it carries neither token nor key.</summary>
    public static void GetSelectedRaisedPet(string userID, bool selected, ServiceEventHandler? inCallback, object? inUserData) =>
        GetList(new ServiceRequest(WebService.mContentURL, GET_SELECTED_RAISED_PET, inCallback, inUserData), (PARAM_USER_ID, userID), (mIsActive, selected));

    /// <summary>
    /// Narrows GetSelectedRaisedPet to one type, but is built through Request like the other reads.
    /// </summary>
    public static void GetSelectedRaisedPetByType(string userID, int petTypeID, bool selected, ServiceEventHandler? inCallback, object? inUserData) =>
        GetList(Request(WebService.mContentURL, GET_SELECTED_RAISED_PET_BY_TYPE, inCallback, inUserData),
            (PARAM_USER_ID, userID), (mPetTypeID, petTypeID), (mIsActive, selected));

    public static void CreateRaisedPet(int petTypeID, bool selectPet, bool unselectOtherPets, ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = Request(WebService.mContentV2URL, CREATE_RAISED_PET, inCallback, inUserData);
        // Carries only the type and the two selection flags; the remaining fields keep their
        // defaults. CreatePet is the call that also sends a pet record and inventory requests.
        var body = new RaisedPetRequest { PetTypeID = petTypeID, SetAsSelectedPet = selectPet, UnSelectOtherPets = unselectOtherPets };
        request.AddParam(mRequest, Util.SerializeToString(body));
        // The answer is read as the new pet's record itself, whereas CreatePet expects a
        // CreatePetResponse.
        ServiceCall<RaisedPetData>.Create(request).DoSet();
    }

    /// <summary>
    /// Sends the new pet's record and any inventory requests in a single body, so one call carries
    /// both.
    /// </summary>
    public static void CreatePet(int petTypeID, bool selectPet, bool unselectOtherPets, RaisedPetData inData,
        List<CommonInventoryRequest>? inInventoryRequest, ServiceEventHandler? inCallback, object? inUserData)
    {
        var body = new RaisedPetRequest
        {
            PetTypeID = petTypeID,
            SetAsSelectedPet = selectPet,
            UnSelectOtherPets = unselectOtherPets,
            ProductGroupID = ProductConfig.pProductGroupID,
            CommonInventoryRequests = inInventoryRequest?.ToArray(),
            RaisedPetData = inData,
        };
        SetRequest<CreatePetResponse>(WebService.mContentV2URL, CREATE_PET, body, inCallback, inUserData);
    }

    public static void SetRaisedPetInactive(int petID, ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = Request(WebService.mContentURL, SET_RAISED_PET_INACTIVE, inCallback, inUserData);
        request.AddParam(mRaisedPetID, petID);
        // Only the pet's id is sent and signed; the answer is a plain yes or no.
        WebService.Sign(request, petID);
        ServiceCall<bool>.Create(request).DoSet();
    }

    /// <summary>The outer type is 0: the record says whose type it is.</summary>
    public static void SetRaisedPet(RaisedPetData inData, List<CommonInventoryRequest>? inInventoryRequest, ServiceEventHandler? inCallback, object? inUserData)
    {
        // Takes the pet's own record from the caller as it stands, so changes must be in inData
        // before the call. The selection flags are left at their defaults.
        var body = new RaisedPetRequest { CommonInventoryRequests = inInventoryRequest?.ToArray(), RaisedPetData = inData };
        // The only call here to the third version of the service, with an answer type of its own.
        SetRequest<SetRaisedPetResponse>(WebService.mContentV3URL, SET_ACTIVE_RAISED_PET, body, inCallback, inUserData);
    }

    /// <summary>
    /// The common start of nearly all requests, so a change to how they are built reaches them from
    /// one place. GetSelectedRaisedPet deliberately goes round it.
    /// </summary>
    private static ServiceRequest Request(string url, string operation, ServiceEventHandler? callback, object? userData) =>
        WebService.NewRequest(url, operation, callback, userData);

    /// <summary>
    /// Takes text that is already serialised, and uses that one string for both the parameter and
    /// the signature. Serialising again for either could let them differ.
    /// </summary>
    private static void SetXml(string operation, string xml, ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = Request(WebService.mContentURL, operation, inCallback, inUserData);
        request.AddParam(mContentXML, xml);
        WebService.Sign(request, xml);
        ServiceCall<bool>.Create(request).DoSet();
    }

    /// <summary>The signature covers exactly the text that is sent.</summary>
    private static void SetRequest<TAnswer>(
        string url, string operation, RaisedPetRequest body, ServiceEventHandler? inCallback, object? inUserData)
    {
        ServiceRequest request = Request(url, operation, inCallback, inUserData);
        // Serialised after the body is complete, as later changes to it would not reach the text.
        string xml = Util.ProcessSendObject(body);
        request.AddParam(mRequest, xml);
        WebService.Sign(request, xml);
        // TAnswer affects only how the reply is read; the request is the same for each answer
        // type.
        ServiceCall<TAnswer>.Create(request).DoSet();
    }

    /// <summary>
    /// Values are passed as objects so that numbers, flags and texts can share one list. The caller
    /// supplies the request, which lets GetSelectedRaisedPet bring one built differently.
    /// </summary>
    private static void GetList(ServiceRequest request, params (string Key, object Value)[] parameters)
    {
        foreach ((string key, object value) in parameters)
        {
            request.AddParam(key, value);
        }

        // Started only after the parameters are in, since the call is made from the finished
        // request.
        ServiceCall<RaisedPetData[]>.Create(request).DoGet();
    }
}

namespace ZUVoriv.PlayFabServices;

/// <summary>Reads user data from the backend, past the login's copy.</summary>
public static class UserDataService
{
    /// <summary>Answers with a <see cref="UserDataResult"/>.</summary>
    public static void GetUserData(ServiceEventHandler? callback, object? userData)
    {
        var caller = new ServiceRequest(callback, userData);
        BackendRoad.Send("GetUserData", new UserDataRequest(),
            result => caller.Complete(ServiceTypes.GetUserData, result),
            error => caller.Fail(ServiceTypes.GetUserData, error.Message));
    }

    /// <summary>Answers with the records by key, as far as a visitor may see them.</summary>
    public static void GetUserDataById(string userId, ServiceEventHandler? callback, object? userData)
    {
        var caller = new ServiceRequest(callback, userData);
        BackendRoad.Call<UserDataResult>("GetUserDataById", new("GetUserDataById", new { PlayerId = userId }),
            result => caller.Complete(ServiceTypes.GetUserDataById, result?.Data),
            error => caller.Fail(ServiceTypes.GetUserDataById, error.Message));
    }
}

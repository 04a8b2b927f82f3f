namespace ZUVoriv.PlayFabServices;

/// <summary>Adds rank points on the backend without touching the local tracks.</summary>
public static class RankService
{
    /// <summary>Answers with the track as the server now has it.</summary>
    public static void UpdatePlayerXP(int xp, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        BackendRoad.CallForResult<UserRankData>("UpdatePlayerXP", new("UpdatePlayerXP", new { xp }),
            track => caller.Complete(ServiceTypes.UpdatePlayerXP, track),
            _ => caller.Fail(ServiceTypes.UpdatePlayerXP, null));
    }
}

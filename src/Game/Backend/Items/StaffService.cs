/*
 * Sends a shift request to the server and, on success, copies the outcome into the player's
 * balances and the keeper's inventory record before the caller's handler runs.
 */
using WQZoo;
using ZUVoriv.Analytics;

namespace ZUVoriv.PlayFabServices;

/// <summary>Has the server put a keeper on a shift.</summary>
public static class StaffService
{
    /// <summary>The keeper's item and the balances are up to date by the time the handler gets the result.</summary>
    public static void ScheduleStaff(ScheduleStaffRequest request, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        BackendRoad.CallForResult<ScheduleStaffResult>(
            "ScheduleStaff", new("scheduleStaff", new { request = WireJson.Write(request) }),
            result =>
            {
                // An empty result changes nothing here, yet the call still completes, with null.
                if (result != null)
                {
                    Apply(request, result);
                }

                caller.Complete(ServiceTypes.ScheduleStaff, result);
            },
            error => caller.Fail(ServiceTypes.ScheduleStaff, error.Message));
    }

    private static void Apply(ScheduleStaffRequest request, ScheduleStaffResult result)
    {
        if (result.ModifiedCurrencyResult is { } balances)
        {
            CurrencyServices.ReplaceBalances(balances, AnalyticConstants.StaffScheduled);
        }

        // The balances are already replaced by now, so a keeper missing from the inventory misses
        // only the attribute update.
        if (PlayerInfo.Inventory.GetItemByInstanceID(request.StaffId) is not { } keeper)
        {
            return;
        }

        foreach (var (logicalKey, value) in request.ToCustomData(result))
        {
            string key = ZooConfig.GetKeyData(logicalKey);
            // Drops an unsaved local value under this key, since a later save would send it over
            // the one the server has just set.
            keeper.ModifiedAttributes.Remove(key);
            keeper.CustomData[key] = value;
        }
    }
}

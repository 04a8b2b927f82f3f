using WQZoo;
using ZUVoriv.Analytics;

namespace ZUVoriv.PlayFabServices;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>Earns and pays currency on the backend.</summary>
public static class CurrencyServices
{
    /// <summary>
    /// Answers with a <see cref="CurrencyResponse"/>. An amount below 1 fails at once. The HUD follows the new balance by itself.
    /// </summary>
    public static void UpdatePlayerVirtualCurrency(
        int amount, string currencyType, Currency.Action currencyOperation, ServiceEventHandler? handler,
        object? userData = null)
    {
        var caller = new ServiceRequest(handler, userData);
        if (amount <= 0)
        {
            caller.Fail(ServiceTypes.UpdatePlayerCurrency, currencyType + " update value less than equal 0");
            return;
        }

        var parameters = new { amount, currency = currencyType, type = currencyOperation };
        BackendRoad.CallForResult<CurrencyResponse>(
            "UpdatePlayerVirtualCurrency", new("updatePlayerVirtualCurrency", parameters),
            response =>
            {
                if (response != null)
                {
                    PlayerInfo.UpdateCurrencyInfo(response.VirtualCurrency, response.Balance, replace: true);
                }

                caller.Complete(ServiceTypes.UpdatePlayerCurrency, response);
            },
            error => caller.Fail(ServiceTypes.UpdatePlayerCurrency, error.Message));
    }

    /// <summary>Stores new balances, after reporting how each one changed.</summary>
    public static void ReplaceBalances(
        Dictionary<string, int> balances, string source, Dictionary<string, object>? details = null)
    {
        AnalyticAgent.VirtualCurrencyUpdateEvent(balances, source, details, checkDelta: true);
        PlayerInfo.UpdateCurrencyInfo(balances, replace: true);
    }
}

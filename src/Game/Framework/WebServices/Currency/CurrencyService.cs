/*
 * Builds each currency request against the content address and hands it to a typed ServiceCall,
 * whose type argument is the shape of the answer. Reads go out through DoGet; the one write is
 * signed and goes out through DoSet. The callback and its user data travel with the request, which
 * is how Money gets back the amount it sent.
 */
using ZUVoriv.Service;

namespace ZUVoriv.Currency;

/// <summary>The web-service operations on a user's currencies.</summary>
public static class CurrencyService
{
    public static void GetGameCurrency(ServiceEventHandler? callback, object? userData) =>
        ServiceCall<int>.Create(WebService.NewRequest(WebService.mContentURL, "GetGameCurrency", callback, userData)).DoGet();

    public static void GetGameCurrencyByUserID(string userId, ServiceEventHandler? callback, object? userData) =>
        ReadOfUser<int>("GetGameCurrencyByUserID", userId, callback, userData);

    public static void GetUserGameCurrency(string userId, ServiceEventHandler? callback, object? userData) =>
        ReadOfUser<UserGameCurrency>("GetUserGameCurrency", userId, callback, userData);

    /// <summary>Sends a change, up or down; the answer is the new total.</summary>
    public static void SetGameCurrency(int amount, ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = WebService.NewRequest(WebService.mContentURL, "SetGameCurrency", callback, userData);
        request.AddParam("amount", amount);
        WebService.Sign(request, amount);
        ServiceCall<int>.Create(request).DoSet();
    }

    /// <summary>
    /// The id is sent as given, so the empty one that Money passes when there is no user still
    /// makes a request.
    /// </summary>
    private static void ReadOfUser<T>(string operation, string userId, ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = WebService.NewRequest(WebService.mContentURL, operation, callback, userData);
        request.AddParam("userId", userId);
        ServiceCall<T>.Create(request).DoGet();
    }
}

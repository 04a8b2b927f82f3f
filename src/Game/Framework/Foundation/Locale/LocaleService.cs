/*
 * Sends the request for locale data in one of two forms: a plain one, and one to the V2 address
 * that names the locale in a serialised GetLocaleRequest. Both use the name GET_LOCALE_DATA, which
 * LocaleData.ServiceEventHandler checks before it accepts an answer.
 */
using ZUVoriv.Service;

namespace ZUVoriv.Locale;

/// <summary>Fetches locale data from the web services.</summary>
public static class LocaleService
{
    public const string GET_LOCALE_DATA = "GetLocaleData";

    public static void GetLocaleData(ServiceEventHandler? handler, object? userData) =>
        ServiceCall<LocaleData>.Create(WebService.NewRequest(WebService.mLocaleURL, GET_LOCALE_DATA, handler, userData)).DoGet();

    public static void GetLocaleData(ServiceEventHandler? handler, string locale, object? userData)
    {
        ServiceRequest request = WebService.NewRequest(WebService.mLocaleV2URL, GET_LOCALE_DATA, handler, userData);
        request.AddParam("getLocaleRequest", Util.ProcessSendObject(new GetLocaleRequest { Locale = locale }));
        ServiceCall<LocaleData>.Create(request).DoGet();
    }
}

/*
 * Turns events and purchases into dictionaries of texts and adds them to the event journal under
 * this agent's name. Both LogEvent overloads and PurchaseEvent end in Send, which refuses an event
 * with a missing value and formats the rest without regard to the device's language.
 */
using System.Globalization;
using WildQuarters.Platform;

namespace ZUVoriv.Analytics;

/// <summary>Forwards events and purchases to the install-attribution service, which takes only texts.</summary>
public sealed class AppsFlyerAnalyticAgent : AnalyticAgentBase
{
    public override string GetAgentName() => "AppsFlyer";

    public override void LogEvent(string inEventName, Dictionary<string, object>? inParameter) => Send(inEventName, inParameter);

    public override void LogEvent(string inEventName, Dictionary<string, string>? inParameter) => Send(inEventName, inParameter);

    /// <summary>
    /// The event is sent as af_purchase whatever inEventName says.
    /// </summary>
    public override void PurchaseEvent(string inEventName, StoreProduct product)
    {
        // The invariant culture keeps the decimal point: 4.99 stays "4.99" on a device that would
        // write "4,99".
        string revenue = product.Price.ToString(CultureInfo.InvariantCulture);
        Dictionary<string, string> values = new() { ["af_revenue"] = revenue };
        AddIfPresent("af_content_id", product.Id, "AppsFlyer :storeSpecificId is null");
        AddIfPresent("af_price", product.PriceText, "AppsFlyer :PRICE String is null");
        AddIfPresent("af_description", product.Title, "AppsFlyer :DESCRIPTION is null");
        AddIfPresent("af_receipt_id", product.TransactionId, "AppsFlyer :transactionID is null");
        AddIfPresent("af_currency", product.CurrencyCode, "AppsFlyer :isoCurrencyCode is null");
        VTDebug.Log($"AppsFlyer :localizedPrice is {revenue}");
        Send("af_purchase", values);

        // Leaves an absent detail out and logs it, so that the purchase still goes out with the
        // others; a null among the values would make Send drop the whole event.
        void AddIfPresent(string key, string? value, string complaint)
        {
            if (string.IsNullOrEmpty(value))
            {
                VTDebug.Log(complaint);
                return;
            }

            values[key] = value;
        }
    }

    private void Send<T>(string name, Dictionary<string, T>? values)
    {
        // One null value is enough to refuse the event, and nothing is thrown despite the wording
        // of the log. An empty dictionary passes.
        if (values is null || HasNoValue(values))
        {
            VTDebug.LogError($"There was an exception with AppsFlyer event: {name} lacks a value.");
            return;
        }

        // Every value goes as its text in the invariant culture.
        var texts = new Dictionary<string, object>(values.Count);
        foreach ((string key, T value) in values)
        {
            texts.Add(key, string.Create(CultureInfo.InvariantCulture, $"{value}"));
        }

        EventJournal.Current.AddMadeForIt(GetAgentName(), name, texts);
    }

    /// <summary>
    /// Null can occur even where T is a non-nullable type, since those annotations are not enforced
    /// at run time.
    /// </summary>
    private static bool HasNoValue<T>(Dictionary<string, T> values)
    {
        foreach (T value in values.Values)
        {
            if (value is null)
            {
                return true;
            }
        }

        return false;
    }
}

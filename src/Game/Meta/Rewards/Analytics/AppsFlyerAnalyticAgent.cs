using System.Globalization;
using WildQuarters.Platform;

namespace ZUVoriv.Analytics;

/// <summary>Forwards events and purchases to the install-attribution service, which takes only texts.</summary>
public sealed class AppsFlyerAnalyticAgent : AnalyticAgentBase
{
    public override string GetAgentName() => "AppsFlyer";

    public override void LogEvent(string inEventName, Dictionary<string, object>? inParameter) => Send(inEventName, inParameter);

    public override void LogEvent(string inEventName, Dictionary<string, string>? inParameter) => Send(inEventName, inParameter);

    public override void PurchaseEvent(string inEventName, StoreProduct product)
    {
        string revenue = product.Price.ToString(CultureInfo.InvariantCulture);
        Dictionary<string, string> values = new() { ["af_revenue"] = revenue };
        AddIfPresent("af_content_id", product.Id, "AppsFlyer :storeSpecificId is null");
        AddIfPresent("af_price", product.PriceText, "AppsFlyer :PRICE String is null");
        AddIfPresent("af_description", product.Title, "AppsFlyer :DESCRIPTION is null");
        AddIfPresent("af_receipt_id", product.TransactionId, "AppsFlyer :transactionID is null");
        AddIfPresent("af_currency", product.CurrencyCode, "AppsFlyer :isoCurrencyCode is null");
        VTDebug.Log($"AppsFlyer :localizedPrice is {revenue}");
        Send("af_purchase", values);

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
        if (values is null || values.Values.Any(value => value is null))
        {
            VTDebug.LogError($"There was an exception with AppsFlyer event: {name} lacks a value.");
            return;
        }

        EventJournal.Current.Add(
            GetAgentName(), name, values.ToDictionary(
                each => each.Key, object (each) => FormattableString.Invariant($"{each.Value}")));
    }
}

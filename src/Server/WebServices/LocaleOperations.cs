/*
 * Picks a locale, then filters the "Locales" data down to that locale's texts and fonts in one
 * LocaleData element. The two operations differ only in the choice: one takes the data's default,
 * the other the locale in the request.
 */
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Hands out a locale's translated texts and fonts. A locale that has none gets an empty record.</summary>
internal static class LocaleOperations
{
    [WebOperation(WebServicePaths.Locale, "GetLocaleData")]
    private static XElement GetDefaultLocale(WebCall call) => Describe(call, LocalesOf(call).Default);

    /// <summary>
    /// The default stands in only when the request has no Locale element; a locale that is named
    /// but unknown is not replaced by it.
    /// </summary>
    [WebOperation(WebServicePaths.LocaleV2, "GetLocaleData")]
    private static XElement GetRequestedLocale(WebCall call) =>
        Describe(call, (string?)call.Xml("getLocaleRequest").Element("Locale") ?? LocalesOf(call).Default);

    private static Locales LocalesOf(WebCall call) => call.Call.Data.Get<Locales>("Locales");

    /// <summary>
    /// Locales are compared exactly, case included, so "en-us" does not find rows marked "en-US".
    /// </summary>
    private static XElement Describe(WebCall call, string locale) => new(
        "LocaleData",
        from text in LocalesOf(call).Texts
        where text.Locale == locale
        select new XElement("ls", new XElement("rid", text.Id), new XElement("s", text.Text), new XElement("l", locale)),
        from font in LocalesOf(call).Fonts
        where font.Locale == locale
        select new XElement(
            "fi", new XElement("l", locale), new XElement("bf", font.Replaces), new XElement("lf", font.Address)));

    private sealed record Locales(string Default, Translation[] Texts, LocaleFont[] Fonts);

    private sealed record Translation(string Locale, int Id, string Text);

    private sealed record LocaleFont(string Locale, string Replaces, string Address);
}

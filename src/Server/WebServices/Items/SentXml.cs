using System.Globalization;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Reads numbers out of XML that a client sent, refusing what is none.</summary>
internal static class SentXml
{
    public static List<int> Numbers(this XElement parent, string name) => [.. parent.Elements(name).Select(Parse)];

    /// <summary>Null for an element that is absent or nil.</summary>
    public static int? OptionalNumber(this XElement parent, string name) =>
        parent.Element(name) is { Value.Length: > 0 } element ? Parse(element) : null;

    private static int Parse(XElement element) => int.TryParse(element.Value, CultureInfo.InvariantCulture, out int number)
        ? number
        : throw new Refusal($"{element.Name} is no number.");
}

using System.Globalization;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>A sale in a store: a fraction off the price of some items, or of a category's, while its window is open.</summary>
internal sealed record WebSale(
    int Id, float Modifier, string Icon, List<int>? Items, List<int>? Categories, DateTime? Start, DateTime? End)
{
    public bool AppliesTo(int itemId, List<int> categories) =>
        Items?.Contains(itemId) == true || Categories?.Any(categories.Contains) == true;

    /// <summary>Both ends are inclusive, and an end that is not given leaves that side open.</summary>
    public bool IsRunning(DateTime now) => !(now < Start) && !(now > End);

    public XElement Describe() => new(
        "ss",
        new XElement("pcid", Id),
        new XElement("m", Modifier.ToString(CultureInfo.InvariantCulture)),
        new XElement("ic", Icon),
        Items?.Select(id => new XElement("iids", id)),
        Categories?.Select(id => new XElement("cids", id)),
        Start is { } start ? new XElement("sd", start) : null,
        End is { } end ? new XElement("ed", end) : null);
}

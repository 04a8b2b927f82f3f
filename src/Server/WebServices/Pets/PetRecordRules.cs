using System.Globalization;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>
/// Checks a pet record that a game sent, keeping only what a pet's record may hold, each value in its bounds. What the
/// server decides itself (ids, owner, type, selection, dates) is never taken from the game.
/// </summary>
internal static class PetRecordRules
{
    private const int LongestText = 256;
    private const int LongestKey = 64;
    private const int LongestValue = 1024;
    private const int MostEntries = 32;

    private static readonly string[] AccessoryTypes =
        ["None", "Hat", "Texture", "BumpMap", "Saddle", "Horn", "PatternTexture", "Materials"];

    /// <summary>The members that a save replaces, each written by the rule that checks it.</summary>
    public static readonly (string Name, Func<XElement, XElement?> Check)[] Members =
    [
        ("g", element => Text(element, LongestText)),
        ("t", element => Text(element, LongestText)),
        ("gd", element => Number(element, 0, 2)),
        ("ip", element => element.IsNil() ? element.Nil() : Number(element, 0, 9999)),
    ];

    /// <summary>Lists that a save replaces whole when it carries any entry of them, and how one entry is checked.</summary>
    public static readonly (string Name, Func<XElement, XElement> Check)[] Lists =
    [
        ("ac", Accessory),
        ("c", Colour),
        ("sk", Skill),
        ("st", MeterValue),
    ];

    public static readonly XNamespace Xsi = "http://www.w3.org/2001/XMLSchema-instance";

    /// <summary>An attribute of the record, checked; a save merges these by key.</summary>
    public static XElement Attribute(XElement entry) => new(
        "at",
        new XElement("k", Key(entry.Element("k"))),
        new XElement("v", Text(entry.Element("v"), LongestValue)?.Value ?? ""),
        new XElement("dt", (int?)Number(entry.Element("dt"), 1, 14) ?? 11));

    public static void RefuseLongLists(XElement record)
    {
        foreach (string name in Lists.Select(list => list.Name).Append("at"))
        {
            Refusal.Unless(record.Elements(name).Count() <= MostEntries, $"A pet has too many of {name}.");
        }
    }

    public static bool IsNil(this XElement element) => (bool?)element.Attribute(Xsi + "nil") == true;

    public static XElement Nil(this XElement element) => new(element.Name, new XAttribute(Xsi + "nil", true));

    /// <summary>Whether a pet's name, which other players see, passes the server's name rules.</summary>
    public static bool PassesNameRules(WebCall call, string name) => PassesNameRules(call.Call.Data, name);

    /// <summary>The same, judged on arrival, as a pet's name need be no one else's.</summary>
    public static bool PassesNameRules(GameData data, string name) => NameRules.Judge(data, name).Verdict == NameVerdict.Ok;

    /// <summary>Letters only, so that a name can't break the record's text form or the screens that show it.</summary>
    public static string CleanName(string name) =>
        new string([.. name.Where(letter => !char.IsControl(letter) && letter is not ('*' or '$' or '<' or '>'))]).Trim();

    private static XElement Accessory(XElement entry)
    {
        string type = (string?)entry.Element("tp") ?? "";
        Refusal.Unless(AccessoryTypes.Contains(type), "That is no kind of accessory.");
        return new XElement(
            "ac",
            new XElement("tp", type),
            Text(entry.Element("g"), LongestText) ?? new XElement("g", ""),
            Text(entry.Element("t"), LongestText) ?? new XElement("t", ""),
            entry.Element("uiid") is { IsEmpty: false } id ? Number(id, 0, int.MaxValue) : new XElement("uiid").Nil());
    }

    private static XElement Colour(XElement entry) => new(
        "c",
        Number(entry.Element("o"), 0, MostEntries) ?? new XElement("o", 0),
        Fraction(entry, "r"),
        Fraction(entry, "g"),
        Fraction(entry, "b"));

    private static XElement Skill(XElement entry) => new(
        "sk",
        new XElement("k", Key(entry.Element("k"))),
        new XElement("v", Real(entry.Element("v"), -1e6f, 1e6f)),
        new XElement("ud", Date(entry.Element("ud"))));

    private static XElement MeterValue(XElement entry) => new(
        "st", new XElement("k", Key(entry.Element("k"))), new XElement("v", Real(entry.Element("v"), -1e6f, 1e6f)));

    private static XElement Fraction(XElement entry, string name) => new(name, Math.Clamp(Real(entry.Element(name), 0, 1), 0, 1));

    private static XElement? Text(XElement? element, int longest)
    {
        if (element == null)
        {
            return null;
        }

        Refusal.Unless(element.Value.Length <= longest && !element.Value.Any(char.IsControl), $"{element.Name} is too long.");
        return new XElement(element.Name, element.Value);
    }

    private static string Key(XElement? element)
    {
        string key = element?.Value ?? "";
        Refusal.Unless(key.Length is > 0 and <= LongestKey && !key.Any(char.IsControl), "A key is empty or too long.");
        return key;
    }

    private static XElement? Number(XElement? element, int least, int most)
    {
        if (element == null)
        {
            return null;
        }

        bool read = int.TryParse(element.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number);
        Refusal.Unless(read && number >= least && number <= most, $"{element.Name} makes no sense.");
        return new XElement(element.Name, number);
    }

    private static float Real(XElement? element, float least, float most)
    {
        bool read = float.TryParse(element?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number);
        Refusal.Unless(read && float.IsFinite(number) && number >= least && number <= most, "A value makes no sense.");
        return number;
    }

    private static DateTime Date(XElement? element) =>
        DateTime.TryParse(element?.Value, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out DateTime date)
            ? date
            : DateTime.MinValue;
}
